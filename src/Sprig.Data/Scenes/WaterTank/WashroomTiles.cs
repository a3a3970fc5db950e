/*
 * Paints the washroom's wall and floor into two cached textures and hangs them on two quads. Both
 * painters work in world units, so a prop's coordinates in Washroom can be used directly for what
 * is painted behind or beneath it. Within a painter the order of calls is the layering: tiles
 * first, then pictures, then the blurred shade over them. The shade is drawn from fixed shapes and
 * not from the props, so it does not follow them by itself.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>The washroom's painted wall and floor, with the shade of what stands before them painted in.</summary>
internal static class WashroomTiles
{
    /// <summary>
    /// Washroom sizes its modelled frame by this too, so the ring and the painted view stay
    /// matched.
    /// </summary>
    public const float PORTHOLE_RADIUS = 2;

    private const float HALF = 14;
    private const float TOP = 28;
    private const float FRONT = 22;
    /// <summary>
    /// The height at which dark tiles give way to light ones, with the wave border centred on it.
    /// </summary>
    private const float BORDER = 7;
    private const int SHADE = 0x3A3F9A;

    public static readonly Vector2 Porthole = new(1, 11.3f);

    public static void AddTo(Node room)
    {
        // The wall is 28 by 30 units, so the texture has 64 pixels to the unit both ways: 1792 /
        // 28 and 1920 / 30. New measures need a new texture size to keep the tiles sharp and
        // square.
        var wall = Materials.Unlit(Cached.Texture("Washroom wall", 1792, 1920, PaintWall));
        room.AddMesh("Wall", Mesh.Quad(2 * HALF, TOP - FLOOR), new Vector3(0, (TOP + FLOOR) / 2, WALL), wall);

        var floor = Materials.Unlit(Cached.Texture("Washroom floor", 1792, 1536, PaintFloor));
        room.AddMesh("Floor", Mesh.Quad(2 * HALF, FRONT - WALL), new Vector3(0, FLOOR, (FRONT + WALL) / 2), floor)
            .LocalEuler = new Vector3(-90, 0, 0);
    }

    private static void PaintWall(Painter p)
    {
        // The horizontal limits run from plus to minus, which makes the painter's x the world's x
        // on this quad. Swapped, the picture would be mirrored and the porthole would miss its
        // frame.
        p.Frame(HALF, FLOOR, -HALF, TOP);
        p.Fill(0xDDF0FB);
        for (int row = 0; row < 21; row++)
        {
            // Odd rows shift by half a tile, 0.75. Ten columns either way reach past the edges at
            // 14 even so. Wobble's argument steps by 23 a row, more than the 21 columns, so no two
            // tiles share one.
            for (int column = -10; column <= 10; column++)
                PaintWallTile(p, (column + row % 2 / 2f) * 1.5f, FLOOR + 0.75f + row * 1.5f, Shape.Wobble(row * 23 + column + 50));
        }

        PaintWaveBorder(p);
        p.Circle(Porthole.X, Porthole.Y, 8, Ink.Glow(0xFFFBDC, 0.55f));
        PaintFish(p, -1.6f, 14.9f, 0xFFB066, -1);
        PaintFish(p, 4.6f, 14.9f, 0xFF9FB8, 1);
        PaintFish(p, -4.4f, 19.2f, 0xFFD86A, -1);
        PaintPortholeView(p);

        // The shade comes last, to darken tiles and pictures alike. It lies a little lower and
        // towards smaller x than the props: the pipe at x = -6.3 has its shade at -6.75, the one
        // at y = 16.6 at 16.1.
        Ink shade = Ink.Hex(SHADE, 0.25f).Blurred(0.35f);
        p.Stroke(Outline.Circle(PORTHOLE_RADIUS, 48).Move(Porthole.X - 0.12f, Porthole.Y - 0.22f), 0.7f, shade);
        p.Box(-6.75f, 7.2f, 0.65f, 18.4f, shade);
        p.Box(-2.8f, 16.1f, 7.5f, 0.65f, shade);
        p.Box(5.1f, 7.4f, 4.2f, 1.1f, shade, 0.4f);
        p.Box(0, FLOOR, 2 * HALF, 2.4f, Ink.Hex(SHADE, 0.3f).Blurred(1));
    }

    private static void PaintWallTile(Painter p, float x, float y, float tone)
    {
        // The joint between rows 5 and 6, centred at y = 6.25 and 7.75, falls at 7, so no tile
        // straddles the change. A tone from -1 to 1 becomes a blend from 0 to 1.
        var (dark, light) = y < BORDER ? (0x4F94E0u, 0x6CB0F0u) : (0x92C8F2u, 0xADDAF8u);
        Color glaze = Maths.Lerp(Color.Hex(dark), Color.Hex(light), (tone + 1) / 2);
        p.Box(x, y, 1.42f, 1.42f, Ink.Upward(glaze, Maths.Lerp(glaze, Color.White, 0.16f)), 0.16f);
        p.Box(x + 0.22f, y + 0.52f, 0.62f, 0.08f, Ink.Hex(0xFFFFFF, 0.32f), 0.04f);
    }

    private static void PaintWaveBorder(Painter p)
    {
        p.Box(0, BORDER - 0.2f, 2 * HALF, 1.2f, Ink.Hex(SHADE, 0.25f).Blurred(0.2f));
        p.Box(0, BORDER, 2 * HALF, 1.2f, Ink.Upward(0xF4E8DA, 0xFFFBEE));
        // 57 points at steps of 0.5 run from -14 to 14, so the count depends on HALF. Even points
        // go up by 0.16 and odd ones down.
        p.Line([.. Enumerable.Range(0, 57).Select(i => new Vector2(i * 0.5f - HALF, BORDER + (i % 2 == 0 ? 0.16f : -0.16f)))], 0.2f,
            0x58B4EE);
    }

    /// <summary>
    /// Heading is 1 or -1 and multiplies the x offsets. At 1 the tail is at plus x and the fish
    /// looks towards minus x.
    /// </summary>
    private static void PaintFish(Painter p, float x, float y, int color, float heading)
    {
        Outline fish = Outline.Circle(0.55f, 32).Scale(1.4f, 1)
            + Outline.Polygon(new(0.5f, 0), new(1.3f, -0.5f), new(1.15f, 0), new(1.3f, 0.5f));
        p.At(x, y, () =>
        {
            // The pale outline goes first, so that the fill covers its inner half.
            p.Stroke(fish.Scale(heading, 1), 0.2f, 0xFFFBEE);
            p.Fill(fish.Scale(heading, 1), Ink.Upward(color, Maths.Lerp(Color.Hex((uint)color), Color.White, 0.35f)));
            p.Circle(-0.4f * heading, 0.12f, 0.08f, 0x5A4A8A);
            p.Oval(0.1f * heading, -0.08f, 0.22f, 0.13f, Ink.Hex(0xFFFFFF, 0.5f), -25 * heading);
            // Three bubbles rise ahead of the mouth, growing from 0.1 to 0.18 and stepping from
            // side to side.
            for (int i = 0; i < 3; i++)
                p.Stroke(Outline.Circle(0.1f + 0.04f * i).Move((-1.1f - 0.15f * (i % 2)) * heading, 0.4f + 0.45f * i), 0.05f,
                    Ink.Hex(0xFFFFFF, 0.85f));
        }, scale: 0.85f);
    }

    /// <summary>A rainbow over the garden after a shower.</summary>
    private static void PaintPortholeView(Painter p) => p.At(Porthole.X, Porthole.Y, () => p.Inside(Outline.Circle(PORTHOLE_RADIUS, 48), () =>
    {
        // The sky is 0.1 larger than the clip, so no bare rim is left.
        p.Circle(0, 0, PORTHOLE_RADIUS + 0.1f, Ink.Upward(0xFFF3CF, 0xD5F1F2, 0x8FD3F8, 0x6BBDF5));
        // Radii go from 2.75 down by 0.19 a band. Strokes of 0.2 overlap slightly, so no sky shows
        // between them.
        foreach (var (band, color) in new[] { 0xFF9AA8, 0xFFC680, 0xFFF08F, 0xA8E8A0, 0xB4A8F5 }.Index())
            p.Stroke(Outline.Circle(2.75f - 0.19f * band, 64).Move(-0.8f, -1.7f), 0.2f, Ink.Hex(color, 0.9f));
        p.Fill(Outline.Circle(0.4f).Move(0.35f, 0.95f) + Outline.Circle(0.48f).Move(0.85f, 1.05f)
            + Outline.Circle(0.36f).Move(1.3f, 0.9f), 0xFFFFFF);
        // The hills are painted after the rainbow and hide its foot.
        p.Oval(1.2f, -1.9f, 2.4f, 1.15f, Ink.Upward(0x8ED188, 0xBFE896));
        p.Oval(-1.3f, -2.1f, 2.3f, 1.1f, Ink.Upward(0x62BC6C, 0xA2DE72));
    }));

    // The painter's x and y are the world's x and z.
    private static void PaintFloor(Painter p)
    {
        p.Frame(HALF, FRONT, -HALF, WALL);
        p.Fill(0xC4D4EC);
        // Rows from -4 to 13 at 1.7 cover z = -6.8 to 22.1, and with the tiles' own width the
        // whole floor.
        for (int row = -4; row < 14; row++)
        {
            for (int column = -9; column <= 9; column++)
            {
                // The remainder of a negative odd sum is -1, as for row -4 and column 1, so the
                // test is against 0 and not 1.
                Color glaze = Color.Hex((row + column) % 2 == 0 ? 0xFBF1E0u : 0x86B8EEu);
                p.Box(column * 1.7f, row * 1.7f, 1.63f, 1.63f,
                    Maths.Lerp(glaze, Color.White, 0.1f + 0.1f * Shape.Wobble(row * 19 + column + 99)), 0.14f);
            }
        }

        PaintMat(p, 1.6f, 8.9f);
        Outline puddle = Outline.Flower(1, 5, 0.25f).Scale(1.5f, 0.8f).Move(-3.6f, 5.1f);
        p.Fill(puddle, Ink.Hex(0x6FD0FF, 0.7f));
        p.Stroke(puddle, 0.06f, Ink.Hex(0xFFFFFF, 0.8f));

        // Centred on the wall's foot, so half of its depth of 4 falls on the floor.
        p.Box(0, WALL, 2 * HALF, 4, Ink.Hex(SHADE, 0.35f).Blurred(2));
        p.Box(-0.3f, 0.1f, 2 * HALF_WIDTH + 1.4f, 2 * HALF_DEPTH + 1.8f, Ink.Hex(SHADE, 0.45f).Blurred(0.6f), 0.6f);
        (float X, float Z, float Radius)[] feet =
            [(Basin.X, Basin.Z, 1.8f), (3.7f, 4.5f, 1.7f), (-3.1f, 10.4f, 1.5f), (-2.3f, 6.4f, 1.1f), (7, -2, 2), (-7.1f, -1, 1.7f)];
        // One soft spot for each planter, the basin, the bucket and the sponge, and one for the
        // pair of boots. Only the basin's is read from TankLayout; the others repeat numbers from
        // Washroom.
        foreach (var (x, z, radius) in feet)
            p.Circle(x - 0.15f, z + 0.1f, radius, Ink.Glow(SHADE, 0.6f));
    }

    private static void PaintMat(Painter p, float x, float z)
    {
        int[] braids = [0xFF9A88, 0xFFF3DC, 0xFFD470, 0xFFF3DC, 0x86D8C4];
        p.Oval(x - 0.05f, z + 0.12f, 2.9f, 2, Ink.Hex(SHADE, 0.35f).Blurred(0.2f));
        p.Fill(Outline.Flower(1, 28, 0.07f).Scale(2.9f, 2).Move(x, z), 0xFFF3DC);
        // Each oval covers the middle of the one before, so the order makes the rings. The last is
        // 1.16 by 0.55; a sixth would be down to 0.8 by 0.25.
        foreach (var (ring, color) in braids.Index())
            p.Oval(x, z, 2.6f - 0.36f * ring, 1.75f - 0.3f * ring, color);
    }
}
