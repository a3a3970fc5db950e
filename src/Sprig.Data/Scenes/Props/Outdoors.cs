/*
 * Paints a garden once onto a large quad and floats cloud sprites in front of it, all under one
 * node that plays a slow drifting loop. AddTo builds the scene from two cached textures, which
 * PaintGarden and PaintCloud fill. PaintGarden works from far to near, since later paint covers
 * earlier: sky, sun, three ridges with their trees, then flowers.
 */
namespace Sprig.Data;

/// <summary>The sunny garden that is seen through windows: a painted sky with hills, and clouds that drift across it.</summary>
public static class Outdoors
{
    private const float HALF_WIDTH = 36;
    private const float BOTTOM = -6;
    private const float TOP = 50;

    private static readonly (float X, float Y, float Size)[] Clouds =
        [(0.5f, 15.5f, 1), (-2, 21.5f, 0.75f), (-14, 15, 0.9f), (14, 14.5f, 1.1f), (18, 22, 0.8f), (-9, 31, 1.5f), (9, 34, 1.3f),
            (22, 30, 1.2f), (-22, 35, 1.4f)];

    /// <summary>Put it well behind the wall, so that it shifts as the camera moves. The hills lie between y = 0 and 10.</summary>
    public static Node AddTo(Node parent, float z)
    {
        Node outdoors = parent.AddChild("Outdoors", new Vector3(0, 0, z));
        // The quad is 72 by 56 units, so this size gives 24 pixels to the unit both ways; change
        // them together or the picture stretches.
        var garden = Materials.Unlit(Cached.Texture("Garden", 1728, 1344, PaintGarden, shrinks: false));
        outdoors.AddMesh("Garden", Mesh.Quad(2 * HALF_WIDTH, TOP - BOTTOM), new Vector3(0, (TOP + BOTTOM) / 2, 0), garden);

        var cloud = Materials.Sprite(Cached.Texture("Cloud", 256, 128, PaintCloud));
        var drift = Clip.Loop("Drift", 70);
        foreach (var (i, (x, y, size)) in Clouds.Index())
        {
            // Each cloud stands 0.1 nearer than the one before, so overlapping sprites never share
            // a plane. The quad's 2:1 shape matches the texture's.
            outdoors.AddMesh($"Cloud {i}", Mesh.Quad(7 * size, 3.5f * size), new Vector3(x, y, 1 + 0.1f * i), cloud);
            drift.Bob($"Cloud {i}", new Vector3(3.5f, 0, 0), phase: i * 0.37f);
        }

        return outdoors.Playing(drift);
    }

    private static void PaintGarden(Painter p)
    {
        // Left and right are swapped because screen right is -x, which makes painted x agree with
        // the scene's x.
        p.Frame(HALF_WIDTH, BOTTOM, -HALF_WIDTH, TOP);
        p.Fill(Ink.Upward(0xFFF3CF, 0xFFF3CF, 0xDDF3EA, 0x9FDBF8, 0x7CC8F7, 0x6BBDF5, 0x62B4F2, 0x5AACF0));
        p.Circle(15, 19, 15, Ink.Glow(0xFFF7D0, 0.85f));
        p.Circle(15, 19, 2.3f, Ink.Outward(0xFFFDE8, 0xFFF6B8, 0xFFE680));

        PaintHills(p, 9.2f, 1.3f, 0.3f, Ink.Upward(0xC9EBD0, 0xC9EBD0, 0x9CD6C8));
        PaintHills(p, 7.2f, 1.1f, 2.4f, Ink.Upward(0x8ED188, 0xA6DD8E, 0xBFE896), trees: 19);
        PaintHills(p, 4.6f, 0.8f, 4.1f, Ink.Upward(0x62BC6C, 0x7BCB6E, 0xA2DE72), trees: 0);
        for (int i = 0; i < 260; i++)
            p.Circle(HALF_WIDTH * Shape.Wobble(2 * i), 1 + 2.7f * Shape.Wobble(2 * i + 1), 0.13f,
                i % 3 == 0 ? 0xFFB8CF : i % 3 == 1 ? 0xFFF6E0 : 0xFFE070);
    }

    private static void PaintHills(Painter p, float level, float swell, float phase, Ink ink, int trees = 0)
    {
        // The two sines add up to at most 1.4 swells, so the middle ridge, at 7.2 with swell 1.1,
        // stays between 5.66 and 8.74.
        float HeightAt(float x) => level + swell * (MathF.Sin(x * 0.33f + phase) + 0.4f * MathF.Sin(x * 0.71f + 2 * phase));

        // Steps of half a unit from -36 to 36, so the crest spans the whole frame before the
        // bottom corners close it.
        var crest = Enumerable.Range(0, 145).Select(i => i / 2f - HALF_WIDTH).Select(x => new Vector2(x, HeightAt(x)));
        p.Fill(Outline.Polygon([.. crest, new(HALF_WIDTH, BOTTOM), new(-HALF_WIDTH, BOTTOM)]), ink);
        for (int i = 0; i < trees; i++)
        {
            // Integer division centres the row: 19 trees run from -9 to 9 pitches, before the
            // shift and wobble.
            float x = (i - trees / 2) * 3.7f + 1.4f + Shape.Wobble(i);
            // Planted 0.4 below the crest, so the trunk does not float on a slope.
            p.At(x, HeightAt(x) - 0.4f, () => PaintTree(p, blossom: i % 3 == 1), scale: 0.9f + 0.25f * Shape.Wobble(i + 40));
        }
    }

    private static void PaintTree(Painter p, bool blossom)
    {
        var crown = blossom ? Ink.Upward(0xF7AFC4, 0xFFDDE4) : Ink.Upward(0x62BA84, 0x9FDD86);
        p.Box(0, 0.5f, 0.26f, 1.2f, 0xB98F72, 0.1f);
        p.Fill(Outline.Circle(0.62f).Move(-0.45f, 1.35f) + Outline.Circle(0.62f).Move(0.45f, 1.35f)
            + Outline.Circle(0.7f).Move(0, 1.95f), crown);
    }

    private static void PaintCloud(Painter p)
    {
        p.Frame(-2, -1, 2, 1);
        (float X, float Y, float Radius)[] puffs = [(-1.3f, -0.3f, 0.45f), (-0.55f, 0.02f, 0.72f), (0.4f, 0.12f, 0.8f), (1.25f, -0.25f, 0.5f)];
        // The rectangle fills the gaps under the puffs down to y -0.75, and no puff reaches lower,
        // which gives the cloud a flat base.
        var cloud = puffs.Aggregate(
            Outline.Rectangle(2.55f, 0.5f).Move(0, -0.5f), (sum, puff) => sum + Outline.Circle(puff.Radius, 40).Move(puff.X, puff.Y));
        p.Fill(cloud, Ink.Upward(0xE6E8FA, 0xFFFFFF, 0xFFFEF4).Blurred(0.03f));
    }
}
