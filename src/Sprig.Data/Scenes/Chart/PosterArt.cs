/*
 * Builds the chart's poster as flat printed meshes at stepped depths, with the battens, rope and
 * nail as a solid model in front. AddTo makes the Poster node and hangs the wall, paper, heading,
 * borders, beds and battens on it. The methods that take a Print lay figures down in the order
 * they are called, later ones on top, so reordering their lines changes what hides what. Positions
 * come from ChartLayout.Paper and ChartLayout.CrossBreed, and HalfWidth, Top and HeadingBounds
 * tell callers how far the result reaches.
 */
namespace Sprig.Data;

/// <summary>The poster itself, on the lab's wall: paper between two battens, a border of vines, a title, and a wreath for the newest cross-breed.</summary>
internal static class PosterArt
{
    /// <summary>
    /// A greater z is nearer the viewer: the wall is at -14, the paper at -12, the heading and
    /// borders at -11, the beds from -10 and the battens at -9. Layers inside one printed mesh are
    /// only 0.001 apart, so they stay within these unit steps.
    /// </summary>
    private const float WALL_Z = -14;
    private const float PAPER_Z = -12;
    private const float WALL_TILE = 20;
    private const float BORDER_INSET = 0.85f;
    private const float WREATH_RADIUS = 4.75f;
    private const int VINE = 0x7DBB68;

    /// <summary>How far each batten reaches past the paper's side, and the knob on its end.</summary>
    private const float BATTEN_OVERHANG = 0.6f;
    private const float KNOB_RADIUS = 0.85f;
    /// <summary>
    /// The knob's centre lies this far past the batten's end. HalfWidth repeats the sum that
    /// AddBattens builds with, 0.6 + 0.2 + 0.85 = 1.65 past the paper's side, so the two must
    /// change together.
    /// </summary>
    private const float KNOB_OFFSET = 0.2f;

    /// <summary>
    /// The leaves pick from this with a literal % 3 or % 2, so it needs at least three entries, and
    /// a fourth would go unused. Blossoms is indexed by its own length instead.
    /// </summary>
    private static readonly Paint[] Greens = [0x5FB060, 0x8FCF6A, 0x49A070];
    private static readonly Paint[] Blossoms = [0xFF8FA8, 0xFFC247, 0xB895F0, 0xFF9560];
    private static readonly Outline Blossom = Outline.Flower(0.5f, depth: 0.45f);

    /// <summary>From the poster's middle to the far side of a batten's knob.</summary>
    public static float HalfWidth => ChartLayout.Paper.Max.X + BATTEN_OVERHANG + KNOB_OFFSET + KNOB_RADIUS;

    /// <summary>The top of the upper batten's knobs.</summary>
    public static float Top => ChartLayout.Paper.Max.Y + KNOB_RADIUS;

    /// <summary>The title with its garlands and the wreath, on the poster.</summary>
    public static Bounds HeadingBounds => HeadingMesh.Bounds;

    /// <summary>
    /// HeadingBounds and AddTo both ask here under one name, so what is measured is what is shown.
    /// The bounds are in the mesh's own space: x and y agree with the poster's, but z lacks the
    /// node's offset.
    /// </summary>
    private static Mesh HeadingMesh => Print.Mesh("Chart heading", PrintHeading);

    public static Node AddTo(Node parent)
    {
        Node poster = parent.AddChild("Poster");
        AddWall(poster);
        poster.AddMesh("Paper", Print.Mesh("Chart poster", PrintPaper), new(0, 0, PAPER_Z), Materials.Unlit());
        poster.AddMesh("Heading", HeadingMesh, new(0, 0, PAPER_Z + 1), Materials.Unlit());
        foreach (float x in (float[])[ChartLayout.Paper.Min.X + BORDER_INSET, ChartLayout.Paper.Max.X - BORDER_INSET])
            poster.AddMesh("Border", Print.Mesh("Chart border", PrintBorder), new(x, 0, PAPER_Z + 1), Materials.Unlit());

        PosterBeds.AddTo(poster, PAPER_Z + 2);
        poster.AddModel("Chart battens", AddBattens, new(0, 0, PAPER_Z + 3));
        return poster;
    }

    private static void AddWall(Node poster)
    {
        // At 20 units a tile, 90 by 180 repeats the pattern 4.5 times across and 9 times up, so
        // the tiles stay square if the size changes.
        var size = new Vector2(90, 180);
        var wall = Materials.Unlit(ChartPaper.Tile).With("_TilingAndOffset", new Vector4(size / WALL_TILE, 0, 0));
        wall.Color = Color.Hex(0xB4F0F0);
        // One past the opaque queue, the wall is drawn after the opaque things that stand before
        // it.
        wall.Queue = RenderQueue.OPAQUE + 1;
        poster.AddMesh("Wall", Mesh.Quad(size.X, size.Y), new(0, 0, WALL_Z), wall);
    }

    private static void PrintPaper(Print print)
    {
        // The sheet is moved only in y, so it fits the layout's rectangle only while that is
        // centred on x = 0. HalfWidth and the mirrored battens rely on the same.
        Rect paper = ChartLayout.Paper;
        Outline sheet = Outline.Rectangle(paper.Width, paper.Height).Move(0, paper.Center.Y);
        // The shadow is the same sheet moved right and down, and has to be printed first to lie
        // beneath.
        print.Fill(sheet.Move(0.45f, -0.45f), 0x94C3B8);
        print.Fill(sheet, Paint.Upward(0xF8E9C8, 0xFFF8E4));

        // The same hem as on the rolled-up chart.
        for (int i = 0; i < 58; i++)
            print.Stamp(ChartPaper.SmallLeaf, new(paper.Min.X + 0.4f + i * 0.8f, paper.Min.Y), Greens[i % 2], scale: i % 2 == 0 ? 1.7f : 1.2f);
    }

    private static void PrintBorder(Print print)
    {
        const int BENDS = 22;
        float bottom = ChartLayout.Paper.Min.Y, step = ChartLayout.Paper.Height / BENDS;
        // There are 23 points for 22 bends, alternating 0.22 to either side of x = 0. The mesh is
        // drawn about its own middle because AddTo sets the same one at both sides of the paper.
        Vector2[] bends = [.. Enumerable.Range(0, BENDS + 1).Select(i => new Vector2(i % 2 == 0 ? 0.22f : -0.22f, bottom + i * step))];
        print.Fill(Print.Band(0.12f, bends), VINE);
        // The first and last points get no leaves, and stopping before the last keeps bends[i + 1]
        // in range. Even bends from 2 to 20 also get a blossom, printed after their own leaf so
        // that it lies over it.
        for (int i = 1; i < BENDS; i++)
        {
            float side = Maths.Sign(bends[i].X);
            print.Stamp(ChartPaper.SmallLeaf, bends[i], Greens[i % 3], 38 * side, scale: 1.15f);
            print.Stamp(ChartPaper.SmallLeaf, (bends[i] + bends[i + 1]) / 2, Greens[(i + 1) % 3], -32 * side, scale: 0.95f);
            if (i % 2 == 0)
                PrintBlossom(print, bends[i], i / 2, scale: 0.95f);
        }
    }

    private static void PrintHeading(Print print)
    {
        Vector2 middle = ChartLayout.CrossBreed;
        foreach (var (word, side) in new[] { ("Hortus", -1), ("Mirabilis", 1) })
        {
            // Side is -1 or 1 and mirrors the word's place and its garlands about x = 0, while the
            // lettering itself is not mirrored.
            Outline lettering = Outline.Text(word, 3.3f).Move(13.3f * side, middle.Y - 1.3f);
            print.Fill(lettering.Move(0.1f, -0.16f), 0xE9D5B4);
            print.Fill(lettering, Paint.Upward(0x2F9468, 0x7CC94F));
            PrintGarland(print, side, middle.Y - 2.4f, sag: 1.2f);
            PrintGarland(print, side, middle.Y + 4.9f, sag: 1.1f);
        }

        // The wreath's disc follows the garlands and words, then come the heart, the leaves on the
        // rim and the blossoms over the leaves.
        print.Stamp(Outline.Circle(WREATH_RADIUS, 48), middle, Paint.Upward(0xF1DCF5, 0xFFF3F0));
        print.Stamp(Outline.Heart(2.7f), middle + new Vector2(0, 0.1f), 0xFFFDF8);
        for (int i = 0; i < 44; i++)
            print.Stamp(ChartPaper.SmallLeaf, middle + Print.Toward(i * 360f / 44) * WREATH_RADIUS, Greens[i % 3], i * 360f / 44 + (i % 2 == 0 ? 32 : -22), 1.55f);
        for (int i = 0; i < 9; i++)
            PrintBlossom(print, middle + Print.Toward(10 + i * 40) * WREATH_RADIUS, i, scale: 1.25f);
    }

    private static void PrintGarland(Print print, float side, float height, float sag)
    {
        // Along runs from 0 at the wreath's end to 1 at the outer end. The sine leaves both ends
        // at the given height and drops the middle by the full sag: at 0.5 the point is x = 13.4 *
        // side, y = height - sag.
        Vector2 At(float along) => new(side * Maths.Lerp(6.2f, 20.6f, along), height - sag * MathF.Sin(along * MathF.PI));
        print.Fill(Print.Band(0.12f, [.. Enumerable.Range(0, 5).Select(i => At(i / 4f))]), VINE);
        for (int i = 0; i <= 15; i++)
            print.Stamp(ChartPaper.SmallLeaf, At(i / 15f), Greens[i % 3], -side * (i % 2 == 0 ? 55 : 125), scale: 1.15f);
        for (int i = 0; i < 4; i++)
            PrintBlossom(print, At(0.02f + i * 0.29f), i + (int)height, scale: 1.1f);
    }

    private static void PrintBlossom(Print print, Vector2 at, int index, float scale)
    {
        // The index picks both colour and turn, so neighbours differ: 5 gives the second colour,
        // turned 155 degrees. It must not be negative, as the remainder would then fall outside
        // the array.
        print.Stamp(Blossom, at, Blossoms[index % Blossoms.Length], degrees: 31 * index, scale);
        print.Stamp(Outline.Circle(0.15f, 10), at, 0xFFFBE6, scale: scale);
    }

    private static void AddBattens(Model model)
    {
        model.Occlusion = 0;
        Rect paper = ChartLayout.Paper;
        float reach = paper.Max.X + BATTEN_OVERHANG;
        // Mirrored applies to the ball alone, giving a knob at each end of a tube that already
        // spans both sides. The whole batten is then added at the paper's top and bottom edges.
        Shape batten = Shape.Tube(Spline.Through(new(-reach, 0, 0), new(reach, 0, 0)), _ => 0.6f, open: true).Segments(12, 2)
                .Painted(Paint.Hex(0xEFAE5E).Glossy(0.5f))
            + Shape.Ball(KNOB_RADIUS).Segments(16, 10).Move(reach + KNOB_OFFSET, 0).Painted(Palette.Coral).Mirrored();
        model.Add(batten.Move(0, paper.Max.Y) + batten.Move(0, paper.Min.Y));

        var nail = new Vector3(0, paper.Max.Y + 9, -1);
        // One rod rises from x = 15 on the upper batten to the nail, and its mirror image makes
        // the other half of the rope. Top does not count the nail, 9 above the paper.
        model.Add(Shape.Rod(new(15, paper.Max.Y, -1), nail, 0.14f).Segments(6, 4).Mirrored(), Palette.Rope);
        model.Add(Shape.Ball(0.7f).Segments(14, 8).Move(nail), Palette.Brass);
    }
}
