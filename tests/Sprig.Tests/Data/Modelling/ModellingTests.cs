/*
 * Checks that shapes turn into sound meshes: closed, facing outward, shaded in their creases and
 * within a triangle budget. Most tests add shapes to a Model, bake it with ToMesh and compare the
 * result with figures worked out by hand, or with a second bake. Others ask a shape or model for
 * its surface with FrontAt or Nearest, which must agree with the mesh. Nothing is shared between
 * tests but the table of solids, which feeds the first one.
 */
namespace Sprig.Tests;

public sealed class ModellingTests
{
    /// <summary>
    /// Each shape with the volume expected of it. The ball's is 4/3 π, the ring's 2π² × 2 × 0.5² =
    /// 9.87, and the rod's that of a cylinder 4 long, 3.14, plus a ball of radius 0.5, 0.52.
    /// Flipping, bending or turning must leave the volume alone.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["ball"] = (Shape.Ball(1), 4.19f),
        ["mirrored, bent and striped"] = (Shape.Ball(1).Flipped().Bend(20).Painted(Paint.Stripes(6, 0xFF0000, 0xFFFFFF)), 4.19f),
        ["bumpy"] = (Shape.Ellipsoid(1, 1, 1, bumps: 14), 3.5f),
        ["box"] = (Shape.Box(1, 2, 3, 0.1f).Turn(20, 30, 40), 5.9f),
        ["flipped box"] = (Shape.Box(1, 2, 3, 0.1f).Flipped(), 5.9f),
        ["ring"] = (Shape.Ring(2, 0.5f), 9.87f),
        ["tube"] = (Shape.Tube(Spline.Arc(4, 150), 0.5f), 3.66f),
        ["tube toward the viewer"] = (Shape.Rod(Vector3.Zero, new Vector3(0, 0, 4), 0.5f), 3.66f),
        ["cylinder"] = (Shape.Cylinder(1, 2), 6.25f),
        ["profile drawn downward"] = (Shape.Turned([new(0, 2), new(1, 2), new(1, 0), new(0, 0)]), 6.25f),
        ["leaf"] = (Shape.Leaf(3, 2, outline: LeafOutline.Oval), 0.85f),
        ["biscuit with a hole"] = (Shape.Puffy(Outline.Rectangle(4, 4) - Outline.Circle(1), 0.2f), 2.93f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        var (shape, volume) = Solids[name];
        // Moved off the origin, because the volume sum below comes out the same anywhere only for
        // a closed mesh; a gap would shift it.
        var mesh = new Model { Detail = 2 }.Add(shape.Move(3, 4, 5)).ToMesh();
        var faces = mesh.Triangles.Chunk(3).Select(corners => (
            Corner: mesh.Positions[corners[0]],
            Area: Vector3.Cross(mesh.Positions[corners[1]] - mesh.Positions[corners[0]],
                mesh.Positions[corners[2]] - mesh.Positions[corners[0]]),
            Normal: mesh.Normals[corners[0]] + mesh.Normals[corners[1]] + mesh.Normals[corners[2]])).ToArray();

        // Each term is six times the signed volume of the tetrahedron from the origin to a face,
        // and faces turned inward would make the sum negative. Flat facets cut inside a curve, so
        // more is allowed below than above: 3.56 to 4.40 for the ball.
        Assert.InRange(faces.Sum(face => Vector3.Dot(face.Corner, face.Area)) / 6, volume * 0.85f, volume * 1.05f);
        // The winding of each triangle must agree with the normals at its corners.
        Assert.All(faces, face => Assert.True(Vector3.Dot(face.Area, face.Normal) > 0));
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), 0.01f));
    }

    [Fact]
    public void Letters_keep_their_holes()
    {
        var letter = Shape.Puffy(Outline.Text("o", 4), 0.1f);
        var (min, max) = letter.Extent;

        // The middle of the "o" is its hole, so nothing is found there. A little above its bottom
        // edge lies the stroke, whose front is at half the thickness of 0.1.
        Assert.Null(letter.FrontAt(0, (min.Y + max.Y) / 2));
        Assert.Equal(0.05f, letter.FrontAt(0, min.Y + 0.25f)!.Value.Position.Z, 0.001f);
    }

    [Fact]
    public void Shade_gathers_where_shapes_meet_and_not_on_open_surfaces()
    {
        // The ball and its mirror image overlap around X = 0 and meet in a crease there, about
        // 0.44 from the axis. The far side, at X = 1.9, faces open space.
        var mesh = new Model().Add(Shape.Ball(1).Move(0.9f, 0).Mirrored()).ToMesh();
        float ShadeNear(Vector3 point) => mesh.Surfaces[mesh.Positions.Index().MinBy(at => Vector3.Distance(at.Item, point)).Index].Occlusion;

        Assert.InRange(ShadeNear(new Vector3(0.05f, 0, 0.5f)), 0.4f, 1);
        Assert.InRange(ShadeNear(new Vector3(1.9f, 0, 0)), 0, 0.08f);
    }

    [Fact]
    public void A_model_keeps_to_its_budget_and_its_surface_can_be_found()
    {
        var model = new Model { Budget = 500 }.Add(Shape.Ball(3)).Add(Shape.Ball(1).Move(0, 0, 3));

        // The lower bound matters too: a model cut far below its budget would lose detail for
        // nothing.
        Assert.InRange(model.ToMesh().TriangleCount, 400, 500);
        // The small ball sits on the front of the large one, at 3 + 1 = 4. The point 3.5 to the
        // side is past the large ball's radius of 3.
        Assert.Equal(4, model.FrontAt(0, 0)!.Value.Position.Z, 0.05f);
        Assert.Null(model.FrontAt(3.5f, 0));
    }

    [Fact]
    public void A_model_that_forgot_its_cuts_bakes_and_finds_its_surface_as_before()
    {
        var model = new Model { Budget = 500 }.Add(Shape.Ball(3)).Add(Shape.Ball(1).Move(0, 0, 3)).AddShade(Shape.Ball(1).Move(3, 0, 0));
        var first = model.ToMesh();

        // What is forgotten has to be worked out anew, to exactly the same positions, triangles
        // and surfaces.
        model.ForgetCuts();
        var again = model.ToMesh();

        Assert.Equal(first.Positions, again.Positions);
        Assert.Equal(first.Triangles, again.Triangles);
        Assert.Equal(first.Surfaces, again.Surfaces);
        Assert.Equal(4, model.FrontAt(0, 0)!.Value.Position.Z, 0.05f);
    }

    [Fact]
    public void A_place_found_on_a_model_has_the_normal_that_its_mesh_has_there()
    {
        // One shape of many patches, some mirrored, so that each vertex must be matched with the patch that made it.
        var model = new Model().Add(Shape.Group(
            Shape.Ball(1).Move(-2, 0), Shape.Box(1, 1, 1, 0.1f).Turn(z: 30).Move(2, 0).Flipped(), Shape.Ball(0.5f).Move(0.8f, 2).Mirrored()));
        Vector3[] places = [new(-3, 0.2f, 0.1f), new(2, 0.1f, 1), new(2.6f, 0.6f, 0.2f), new(1.2f, 2.1f, 0.1f), new(-0.9f, 2.3f, 0.2f)];

        // Looked up before the mesh is baked, which works out every normal at once.
        var found = Array.ConvertAll(places, place => model.Nearest(place)!.Value);
        var front = model.FrontAt(-2, 0.3f)!.Value;
        var mesh = model.ToMesh();

        // Only an exact match will do: a found position that isn't a vertex of the mesh gives the
        // index -1, and the lookup throws.
        Assert.All(found, place => Assert.Equal(mesh.Normals[Array.IndexOf(mesh.Positions, place.Position)], place.Normal));
        // On a ball the normal points straight away from the centre, here (-2, 0, 0).
        Assert.True(Vector3.Dot(front.Normal, (front.Position - new Vector3(-2, 0, 0)).Normalized()) > 0.99f);
    }

    [Fact]
    public void Authored_grids_give_way_to_a_budget_and_small_parts_give_up_more_than_large_ones()
    {
        var head = Shape.Ball(1).Segments(24, 14);
        var cheek = Shape.Ball(0.15f).Segments(24, 14).Move(0, 0, 1.5f);
        int whole = new Model().Add(head).ToMesh().TriangleCount;
        var model = new Model { Budget = 500 }.Add(head).Add(cheek);
        var mesh = model.ToMesh();
        // The head ends at Z = 1 and the cheek begins at 1.35, so 1.3 tells their triangles apart.
        int headTriangles = mesh.Triangles.Chunk(3).Count(corners => mesh.Positions[corners[0]].Z < 1.3f);

        Assert.InRange(mesh.TriangleCount, 250, 500);
        Assert.True(headTriangles > 0.7f * mesh.TriangleCount, $"the head kept {headTriangles} of {mesh.TriangleCount}");
        Assert.True(headTriangles < whole, "the head itself gave way too");
        // Without a set budget both balls keep their authored grids, and equal grids have equal
        // counts whatever their size.
        Assert.Equal(2 * whole, new Model().Add(head).Add(cheek).ToMesh().TriangleCount);
    }

    [Fact]
    public void Small_parts_of_a_model_seen_only_from_afar_may_give_up_more_rows()
    {
        // A tuft of bent needles beside a large ball, far over its budget, as the side of a potted stem is.
        var needle = Shape.Tube(Spline.Arc(0.4f, 60), _ => 0.02f, open: true).Segments(3, 8);
        var tuft = Shape.Repeat(10, i => needle.Turn(y: 36 * i)) + Shape.Ball(1.5f).Segments(16, 10).Move(0, 2);
        // No model can get down to one triangle, so this budget pushes every part to the fewest
        // rows it may have.
        Mesh Cut(int fewestRows) => new Model { Budget = 1, FewestRows = fewestRows }.Add(tuft).ToMesh();
        // The needles are 0.4 long and the ball's lowest point is at 2 - 1.5 = 0.5, so the height
        // separates the two.
        int NeedleTriangles(Mesh mesh) => mesh.Triangles.Chunk(3).Count(corners => mesh.Positions[corners[0]].Y < 0.45f);

        var usual = Cut(fewestRows: 4);
        var sparse = Cut(fewestRows: 2);

        Assert.Equal(usual.Triangles, new Model { Budget = 1 }.Add(tuft).ToMesh().Triangles);
        // Ten needles of 3 sides and 4 rows, with two triangles to each cell, make 240; with 2
        // rows they make 120.
        Assert.Equal(10 * 3 * 4 * 2, NeedleTriangles(usual));
        Assert.Equal(10 * 3 * 2 * 2, NeedleTriangles(sparse));
        // The ball keeps the same count in both, so only the needles paid for the lower limit.
        Assert.Equal(usual.TriangleCount - NeedleTriangles(usual), sparse.TriangleCount - NeedleTriangles(sparse));
    }

    [Fact]
    public void A_gradient_hands_over_from_a_swatch_to_a_fixed_colour_and_weights_follow_the_chain()
    {
        var paint = Paint.Upward(Swatch.Petal, 0xFF0000).Even();
        var mesh = new Model().Add(Shape.Panel(1, 2).Segments(1, 2), paint, Skin.ByHeight((3, -1), (5, 1))).ToMesh();
        // Two rows over a height of 2 put the middle vertices at exactly 0, halfway along both the
        // gradient and the bones' range.
        int middle = Array.FindIndex(mesh.Positions, position => position.Y == 0);

        // The swatch fades to half its weight here, while the fixed colour stays at its full value
        // and isn't darkened by the blend.
        Assert.Equal(new Vector4(0, 0, 0.5f, 0), mesh.Swatches[middle]);
        Assert.Equal(new Color(1, 0, 0), mesh.Colors[middle]);
        Assert.Equal(BoneWeights.Between(3, 5, 0.5f), mesh.Skin[middle]);
    }
}
