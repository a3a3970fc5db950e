/*
 * Builds one shakeable container on the shelf for each NutrientType. Add nests three nodes: a root
 * with the touch box and spouts, a mesh node that is handed to ShakeableContainer as its
 * meshTransform, and a body with the visible model. The state machine on the mesh node sways the
 * body inside it, so the swaying does not write to the node that the component is given. The
 * type's number also sets the place on the shelf, the sway's phase, the intro delay and the audio
 * index, so renumbering the enum changes them together.
 */
using static Sprig.Data.NutritionLayout;

namespace Sprig.Data;

/// <summary>
/// The three containers on the shelf: a tied sack of manure, a tin shaker of blue crystals and a squeezy bottle of green
/// feed. Each stands about two and a half units tall round its middle, with its opening on top.
/// </summary>
internal static class FoodContainers
{
    /// <summary>
    /// The flag that switches the graph between Rest and Held. Whatever sets it must use this same
    /// name.
    /// </summary>
    private const string ACTIVE = "active";

    /// <summary>From the middle up to the opening, where the pieces come out.</summary>
    private const float OPENING = 1.25f;

    private static readonly Paint Burlap = Paint.Upward(0xB9834A, 0xE9C27E).Matte().Glowing(0.18f);
    private static readonly Paint Tin = Paint.Upward(0x4A3FD8, 0x8C7BFF).Glossy(0.9f).Glowing(0.15f);
    private static readonly Paint Bottle = Paint.Upward(0x1E9E4A, 0x6FE05C).Glossy().Glowing(0.2f);

    /// <summary>
    /// Enum.GetValues goes by ascending value, so the array's order follows the enum's numbers and
    /// not the order of the cases in Model.
    /// </summary>
    public static ShakeableContainer[] AddTo(Node shelf) =>
        [.. Enum.GetValues<NutrientType>().Select(type => Add(shelf, type))];

    /// <summary>Builds the meshes ahead. Any thread may call it.</summary>
    public static void WarmUp()
    {
        // The scratch node is joined to no scene and the returned array is dropped: the calls are
        // made only for the meshes they build.
        var scratch = new Node("Containers");
        AddTo(scratch);
    }

    private static ShakeableContainer Add(Node shelf, NutrientType type)
    {
        // The middle stands 1.15 above the board while the models reach down about 1.2, so their
        // feet sink slightly into the mats and no gap shows.
        Node root = shelf.AddChild($"{type} container", new Vector3(ContainerX(type), OPENING - 0.1f, 0.2f));
        root.Layer = Layer.Named(CONTAINER_LAYER);
        Node mesh = root.AddChild($"{type} mesh");
        Node body = mesh.AddModel($"{type} container body", model =>
        {
            (model.Detail, model.OcclusionReach) = (1.2f, 0.5f);
            model.Add(Model(type));
        }, material: Materials.Lit().With("_Glow", 0.1f));
        // The clips find the body by its name, so the body must exist first, and its name carries
        // the type to tell the containers apart.
        mesh.Add(new StateMachine { Graph = Handling(body.Name, (int)type) });

        // The curves run opposite ways, from short and thick at 0 to long and thin at 1, with no
        // change at 0.5. Taken as offsets from a scale of 1, the ends give 0.86 * 1.1 * 1.1 = 1.04
        // and 1.16 * 0.92 * 0.92 = 0.98, so the volume hardly changes.
        var squash = body.Add(new SquashAndStretch
        {
            lengthWobble = Curve.Smooth((0, -0.14f), (0.5f, 0), (1, 0.16f)),
            thicknessWobble = Curve.Smooth((0, 0.1f), (0.5f, 0), (1, -0.08f)),
        });

        // For 0, 1 and 2 the intro delays come to 0.7, 0.95 and 1.2, and the audio indices to 1, 2
        // and 3.
        int index = (int)type;
        // The initializer runs before the outer Add, so the touch box and the spouts are already
        // on the root when the component joins it. The return and xIntroMove curves all end at 1,
        // and yIntroMove at 0, after overshoots that make the landing springy.
        return root.Add(new ShakeableContainer
        {
            nutrientType = type,
            touchCollider = root.Add(new BoxCollider { Size = new Vector3(2.4f, 3, 2.2f), IsTrigger = true }),
            nutrientSpawnPositions = [.. Enumerable.Range(-1, 3).Select(i => AddSpout(root, i))],
            meshTransform = mesh,
            nutrientPrefab = FoodPieces.Of(type),
            scaler = squash,
            xReturnCurve = Curve.Smooth((0, 0), (0.7f, 0.97f), (1, 1)),
            yReturnCurve = Curve.Smooth((0, 0), (0.55f, 1.12f), (0.8f, 0.97f), (1, 1)),
            yReturnCurveWhenAboveTarget = Curve.Smooth((0, 0), (0.6f, 0.9f), (0.85f, 1.03f), (1, 1)),

            // Each slides in from the side a little after the one to its left, and hops into place.
            introWobbleDelay = 0.7f + 0.25f * index,
            xIntroMove = Curve.Smooth((0, 0), (0.45f, 1.08f), (0.7f, 0.97f), (1, 1)),
            yIntroMove = Curve.Smooth((0, 0), (0.2f, 0.45f), (0.45f, 0), (0.62f, 0.14f), (0.8f, 0), (1, 0)),
            maxZ = -0.3f,
            zPushRenderers = [body.Get<MeshRenderer>()],
            audioIndex = index + 1,
        });
    }

    /// <summary>A point at the opening; its up axis is the way that pieces are thrown.</summary>
    private static Node AddSpout(Node root, int side)
    {
        // Side runs from -1 to 1, giving Spout 1 to Spout 3. A negative turn about z leans the up
        // axis toward +x, so each outer spout throws 12 degrees away from the middle one.
        Node spout = root.AddChild($"Spout {side + 2}", new Vector3(0.22f * side, OPENING, 0));
        spout.LocalEuler = new Vector3(0, 0, -12 * side);
        return spout;
    }

    /// <summary>
    /// Being picked up fades in quickly, over 0.1, and being put down slowly, over 0.3. The phase
    /// keeps resting containers from swaying in step.
    /// </summary>
    private static StateGraph Handling(string body, int index) => new StateGraph()
        .State(Clip.Loop("Rest", 5).Sway(body, new Vector3(0, 4, 1.5f), phase: index * 0.3f)).When(ACTIVE, true, "Held", fade: 0.1f)
        .State(Clip.Loop("Held", 0.5f).Sway(body, new Vector3(0, 10, 4), cycles: 1)).When(ACTIVE, false, "Rest", fade: 0.3f);

    /// <summary>One container's shape, about two and a half units tall round its middle. The lab's door carries small copies.</summary>
    internal static Shape Model(NutrientType type) => type switch
    {
        NutrientType.Manure => Sack(),
        NutrientType.Chemical => Shaker(),
        _ => SqueezyBottle(),
    };

    private static Shape Sack()
    {
        Shape body = Shape.Lathe([new(0, -1.2f), new(0.85f, -1.12f), new(1.05f, -0.5f), new(0.98f, 0.35f), new(0.55f, 0.85f),
            new(0.36f, 0.95f)]).Painted(Burlap);
        // Starts a little below the body's top edge at the same radius, so the two overlap without
        // a gap, and the tie covers the join. It is an open surface, so it needs both sides drawn
        // for its inside to show.
        Shape frill = Shape.Lathe([new(0.36f, 0.92f), new(0.55f, 1.1f), new(0.72f, 1.28f)], ribs: 9, depth: 0.18f)
            .TwoSided().Painted(Burlap.Lighter(0.15f));
        Shape tie = Shape.Ring(0.4f, 0.09f).Turn(x: 90).Move(0, 0.95f).Painted(Palette.Coral)
            + Shape.Ellipsoid(0.22f, 0.12f, 0.1f).Turn(z: 30).Move(0.3f, 0.95f, 0.35f).Painted(Palette.Coral);
        Shape inside = Shape.Dome(0.6f, 0.22f).Move(0, 1.06f).Painted(Paint.Hex(0x6B3A22).Matte());
        Shape patch = Shape.Puffy(Outline.Flower(0.42f, 7, 0.12f), 0.06f).Move(0, -0.3f, 1.0f).Painted(Palette.Cream)
            + Shape.Leaf(0.55f, 0.34f, -0.2f).Turn(z: -20).Move(0.05f, -0.45f, 1.07f).Painted(Palette.Leaf)
            + Shape.Ball(0.12f).Move(-0.12f, -0.22f, 1.05f).Painted(FoodPieces.PaintOf(NutrientType.Manure));
        Shape stitches = Shape.Box(0.06f, 0.16f, 0.04f, 0.02f).Row(7, new Vector3(0.18f, 0, 0)).Move(0, -0.9f, 0.92f)
            .Painted(Paint.Hex(0x7A4A28).Matte());
        Shape straw = Shape.Rod(new(0.1f, 1.05f, 0.1f), new(0.35f, 1.55f, 0.2f), 0.035f)
            + Shape.Rod(new(-0.15f, 1.05f, 0), new(-0.45f, 1.45f, 0.1f), 0.03f);
        return body + frill + tie + inside + patch + stitches + straw.Painted(Paint.Upward(0xE8B84A, 0xFFE27A).Matte());
    }

    private static Shape Shaker()
    {
        Shape can = Shape.Cylinder(0.78f, 2.05f, 0.18f).Move(0, -1.18f).Painted(Tin);
        // At radius 0.8 the band stands 0.02 proud of the can's 0.78, which keeps the two surfaces
        // from coinciding.
        Shape band = Shape.Cylinder(0.8f, 0.85f, 0.05f).Move(0, -0.6f).Painted(Palette.Cream.Glossy(0.5f));
        Shape badge = Shape.Puffy(Outline.Star(0.36f, 6, 0.55f), 0.08f).Move(0, -0.18f, 0.82f)
            .Painted(FoodPieces.PaintOf(NutrientType.Chemical));
        Shape lid = Shape.Turned([new(0.8f, 0.82f), new(0.84f, 1.02f), new(0.55f, 1.22f), new(0, 1.26f)], 0.1f).Painted(Palette.Cream);
        Shape holes = Shape.Ball(0.06f).Rosette(6, 0.28f).Turn(x: -90).Move(0, 1.24f).Painted(Paint.Hex(0x3A2E7A).Matte());
        // Row spreads both ways from its middle, so two rings 1.7 apart moved to -0.22 land at
        // -1.07 and 0.63, near the can's foot and shoulder.
        Shape rims = Shape.Ring(0.8f, 0.06f).Turn(x: 90).Row(2, new Vector3(0, 1.7f, 0)).Move(0, -0.22f).Painted(Palette.Brass);
        return can + band + badge + lid + holes + rims;
    }

    private static Shape SqueezyBottle()
    {
        Shape bottle = Shape.Lathe([new(0, -1.2f), new(0.72f, -1.15f), new(0.88f, -0.6f), new(0.84f, 0.2f), new(0.5f, 0.7f),
            new(0.3f, 0.8f)]).Painted(Bottle);
        Shape label = Shape.Cylinder(0.9f, 0.8f, 0.05f).Move(0, -0.75f).Painted(Palette.Cream.Glossy(0.4f))
            + Shape.Puffy(Outline.Drop(0.28f), 0.08f).Move(0, -0.35f, 0.9f).Painted(FoodPieces.PaintOf(NutrientType.Fertilizer));
        // The nozzle ends at OPENING, where the spouts are. The sack's frill and the shaker's lid
        // have their heights written as numbers, so a change of OPENING must be carried over to
        // them by hand.
        Shape cap = Shape.Turned([new(0.34f, 0.75f), new(0.36f, 0.98f), new(0.16f, 1.05f), new(0.1f, OPENING), new(0, OPENING)], 0.06f)
            .Painted(Paint.Upward(0xFF8A1F, 0xFFC24A).Glossy(0.8f));
        Shape gleam = Shape.Ellipsoid(0.1f, 0.45f, 0.05f).Move(0.45f, -0.3f, 0.72f).Painted(Paint.Hex(0xFFFFFF).Glowing(0.8f));
        return bottle + label + cap + gleam;
    }
}
