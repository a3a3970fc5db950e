using static Sprig.Data.LabLayout;

namespace Sprig.Data;

/// <summary>Honey-coloured boards with a round rug, and the sun from each window lying across them.</summary>
internal static class LabFloor
{
    private const float DEPTH = DRAWN_FRONT - DRAWN_BACK;
    private const float BOARD_WIDTH = 1.6f;
    private const int SHADE = 0x5A3060;

    /// <summary>Covers the whole of <see cref="Sheet"/>.</summary>
    public static Texture Picture => Cached.Texture("Lab floor", 2048, 1024, Paint);

    /// <summary>The drawn floor, in the world's space.</summary>
    public static Shape Sheet => Shape.Panel(2 * DRAWN_HALF_WIDTH, DEPTH).Turn(x: -90).Move(0, 0, DRAWN_BACK + DEPTH / 2);

    /// <summary>The painted floor as seen: its picture, looked up by where a point of it lies.</summary>
    public static Material Material { get; } = LabToys.Floor(Picture, DRAWN_HALF_WIDTH, DRAWN_BACK, DRAWN_FRONT);

    /// <summary>
    /// Flat and cut coarsely: a bulge is drawn by a finely cut patch of the same picture that goes with it, and elsewhere the floor
    /// stays flat.
    /// </summary>
    public static Node AddTo(Node parent) => parent.AddModel("Lab floor", model => model.Add(Sheet.Segments(4, 2)).Occlusion = 0, material: Material);

    // The painter's x and y are the world's x and z.
    private static void Paint(Painter p)
    {
        p.Frame(DRAWN_HALF_WIDTH, DRAWN_FRONT, -DRAWN_HALF_WIDTH, DRAWN_BACK);
        p.Fill(0xA8663E);
        for (int board = -12; board <= 12; board++)
            PaintBoard(p, board);

        PaintRug(p, 0, 0.2f);
        foreach (var window in LabWindow.All)
            PaintSunPatch(p, window);

        p.Box(0, DRAWN_BACK, 60, 3, Ink.Hex(SHADE, 0.42f).Blurred(2));
        foreach (float side in new[] { -1, 1 })
        {
            p.Box(side * DRAWN_HALF_WIDTH, 0, 2, 60, Ink.Hex(SHADE, 0.35f).Blurred(1.5f));
            p.Box(side * SHELF_X - 0.3f, DRAWN_BACK + 2, SHELF_WIDTH + 0.4f, 6, Ink.Hex(SHADE, 0.42f).Blurred(1), 1);
        }

        p.Box(BENCH_X - 0.3f, (DRAWN_BACK + SHELF_FRONT) / 2, BENCH_WIDTH + 0.6f, SHELF_FRONT - DRAWN_BACK + 1.2f,
            Ink.Hex(SHADE, 0.42f).Blurred(1), 1);
        PaintFlowerBed(p);
    }

    private static void PaintFlowerBed(Painter p)
    {
        const float WIDTH = DRAWN_FRONT - LabFlowerBed.EDGE;
        p.Box(0, LabFlowerBed.EDGE, 60, 1.6f, Ink.Hex(SHADE, 0.25f).Blurred(1));
        p.Box(0, LabFlowerBed.EDGE + WIDTH / 2, 60, WIDTH, Ink.Upward(0x2C7A5C, 0x4FA468, 0x62B46C));
        for (int i = 0; i < 700; i++)
        {
            var leaf = Ink.Hex(i % 2 == 0 ? 0x86D070 : 0x2F8A60, 0.7f);
            float x = DRAWN_HALF_WIDTH * Shape.Wobble(3 * i), z = LabFlowerBed.EDGE + 1 + (WIDTH - 1) / 2 * (1 + Shape.Wobble(3 * i + 1));
            p.Oval(x, z, 0.16f, 0.36f, leaf, 70 * Shape.Wobble(3 * i + 2));
        }
    }

    private static void PaintBoard(Painter p, int board)
    {
        const float LENGTH = 9;
        float x = board * BOARD_WIDTH;
        for (int piece = 0; piece < 5; piece++)
        {
            int seed = 300 + board * 11 + piece;
            float z = DRAWN_BACK + (piece - (board + 12) * 0.37f % 1 + 0.5f) * LENGTH;
            var wood = Maths.Lerp(Color.Hex(0xDB9A58), Color.Hex(0xEDB56E), (Shape.Wobble(seed) + 1) / 2);
            p.Box(x, z, BOARD_WIDTH - 0.06f, LENGTH - 0.08f, Ink.Across(Maths.Lerp(wood, Color.Hex(0xB87040), 0.16f), wood, wood), 0.1f);
            for (int streak = 0; streak < 4; streak++)
            {
                float across = x + 0.55f * Shape.Wobble(seed * 5 + streak), along = z + 2.2f * Shape.Wobble(seed * 7 + streak);
                p.Oval(across, along, 0.03f, 2, Ink.Hex(0xA8663E, 0.2f));
            }
        }
    }

    private static void PaintRug(Painter p, float x, float z)
    {
        const float RADIUS = 4.3f;
        int[] braids = [0xF08A72, 0xFBE9CF, 0x7CC9BC, 0xFBE9CF, 0xF7CD86, 0xFCEFDA, 0xFBE9CF];
        p.Circle(x - 0.05f, z + 0.2f, RADIUS + 0.15f, Ink.Hex(SHADE, 0.35f).Blurred(0.25f));
        p.Fill(Outline.Flower(RADIUS + 0.2f, 36, 0.06f).Move(x, z), 0xFBE9CF);
        foreach (var (ring, color) in braids.Index())
        {
            float radius = RADIUS - 0.15f - 0.42f * ring;
            p.Circle(x, z, radius, color);
            p.Stroke(Outline.Circle(radius, 64).Move(x, z), 0.05f, Ink.Hex(SHADE, 0.12f));
        }
    }

    /// <summary>The window's panes, thrown forward and a little to screen right.</summary>
    private static void PaintSunPatch(Painter p, LabWindow window)
    {
        var sun = Ink.Hex(0xFFF6C0, 0.38f).Blurred(0.25f);
        int rows = window.IsRound ? 2 : 4;
        for (int pane = 0; pane < 2 * rows; pane++)
        {
            float near = -2.5f + pane / 2 * 2.9f, far = near + 2.6f;
            float left = window.X + (pane % 2 == 0 ? window.Radius : -0.12f), right = left - window.Radius + 0.12f;
            static Vector2 Slanted(float x, float z) => new(x - 0.16f * (z - DRAWN_BACK), z);
            p.Fill(Outline.Polygon(Slanted(left, near), Slanted(right, near), Slanted(right, far), Slanted(left, far)), sun);
        }
    }
}
