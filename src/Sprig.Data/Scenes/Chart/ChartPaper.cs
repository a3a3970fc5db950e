namespace Sprig.Data;

/// <summary>The cream paper that the chart is printed on, and the sprigs that are printed on it.</summary>
internal static class ChartPaper
{
    public const int CREAM = 0xFBF1D9;
    public const int PRINT = 0xF1E0BC;

    /// <summary>A square of paper with a faint print of leaves and flowers, which tiles.</summary>
    public static Texture Tile => Cached.Texture("Chart paper", 512, 512, PaintTile, repeats: true);

    /// <summary>A leaf of length 1 that grows up from the origin.</summary>
    public static Outline Leaf { get; } = LeafOf(corners: 28);

    /// <summary>The same with few corners, for printing by the hundred.</summary>
    public static Outline SmallLeaf { get; } = LeafOf(corners: 12);

    /// <summary>A twig of length 1 with pairs of leaves, growing up from the origin.</summary>
    public static void PaintSprig(Painter painter, Ink ink, int pairs = 3)
    {
        painter.Line([new(0, 0), new(0.02f, 0.35f), new(0, 0.72f)], 0.03f, ink);
        painter.At(0, 0.68f, () => painter.Fill(Leaf, ink), scale: 0.34f);
        for (int pair = 0; pair < pairs; pair++)
        {
            foreach (float degrees in (float[])[52, -52])
                painter.At(0.015f, 0.14f + 0.6f * pair / pairs, () => painter.Fill(Leaf, ink), degrees, scale: 0.95f / pairs + 0.03f);
        }
    }

    private static Outline LeafOf(int corners) => Outline.Of(along =>
    {
        float rise = 1 - MathF.Abs(2 * along - 1);
        return new Vector2(Maths.Sign(0.5f - along) * 0.27f * MathF.Sin(MathF.PI * MathF.Pow(rise, 0.85f)), rise);
    }, corners);

    private static void PaintTile(Painter painter)
    {
        const int ROWS = 4;
        painter.Fill(CREAM);

        // One place more on every side, so that what crosses an edge comes back in at the other.
        for (int row = -1; row <= ROWS; row++)
        {
            for (int column = -1; column <= ROWS; column++)
            {
                int place = (row + ROWS) % ROWS * ROWS + (column + ROWS) % ROWS;
                float x = (column + (row & 1) * 0.5f + 0.12f * Shape.Wobble(place)) / ROWS;
                float y = (row + 0.12f * Shape.Wobble(place + 40)) / ROWS;
                painter.At(x, y, () => PaintMotif(painter, place + place / ROWS), degrees: 70 * Shape.Wobble(place + 20), scale: 0.17f);
                painter.Circle(x + 0.125f, y + 0.03f, 0.006f, PRINT);
            }
        }
    }

    private static void PaintMotif(Painter painter, int index)
    {
        if (index % 3 == 0)
        {
            painter.Fill(Outline.Flower(0.28f, lobes: 5 + index % 2, depth: 0.5f), PRINT);
            painter.Circle(0, 0, 0.08f, CREAM);
        }
        else
        {
            painter.At(0, -0.5f, () => PaintSprig(painter, PRINT, pairs: index % 3 == 1 ? 2 : 4));
        }
    }
}
