namespace Sprig.Data;

/// <summary>Chooses where to cut a patch: more lines where it is large and curved, few where it is small or flat.</summary>
internal static class GridLines
{
    /// <summary>Two lines closer than this are the two sides of a sharp change of colour, with no triangles between them.</summary>
    public const float HAIRLINE = 3e-4f;

    /// <summary>How far a facet may stray from the true surface at detail 1.</summary>
    private const float TOLERANCE = 0.011f;

    /// <summary>Straight stretches are still cut, for gradients, shade and bending: this often, but no more than a few times.</summary>
    private const float LONGEST_ROW = 0.6f;
    private const float MOST_STRAIGHT_ROWS = 6;

    /// <param name="thinning">
    /// How much coarser than usual the model is being cut to fit its budget, from 1 (not at all) down, and how large the
    /// model is. Authored grids follow it too: a part that is large beside the model, whose outline is seen, gives up few
    /// of its lines, and a small one many.
    /// </param>
    public static float[] Columns(Patch patch, float detail, Thinning thinning = default)
    {
        var sheet = patch.Sheet;
        var lines = sheet.Columns?.Invoke(detail * ScaleOf(patch)) ?? Geometry.Steps(CountColumns(patch, detail));
        return WithEdges(sheet.IsFixed ? Thinned(lines, thinning.For(patch), sheet.Wraps ? 8 : 3) : lines, patch.Coat?.Paint.EdgesU);
    }

    public static float[] Rows(Patch patch, float detail, Thinning thinning = default)
    {
        var sheet = patch.Sheet;
        var lines = sheet.Rows?.Invoke(detail * ScaleOf(patch)) ?? MeasureRows(patch, detail);
        return WithEdges(sheet.IsFixed ? Thinned(lines, thinning.For(patch), thinning.FewestRows) : lines, patch.Coat?.Paint.EdgesV);
    }

    /// <summary>
    /// Keeps every so many of the lines, the first and last among them, so that the cuts that remain are ones that were
    /// meant. A grid never drops below <paramref name="least"/> spans, nor loses lines when it has that few already.
    /// </summary>
    internal static float[] Thinned(float[] lines, float thinning, int least)
    {
        int spans = lines.Length - 1, kept = Math.Max(Math.Min(spans, least), (int)MathF.Round(spans * thinning));
        if (kept >= spans)
            return lines;

        var result = new float[kept + 1];
        for (int i = 0; i <= kept; i++)
            result[i] = lines[(int)MathF.Round((float)i * spans / kept)];
        return result;
    }

    private static float ScaleOf(Patch patch) => MathF.Pow(MathF.Abs(patch.Placement.GetDeterminant()), 1f / 6);

    private static int CountColumns(Patch patch, float detail)
    {
        const int PROBES = 12;
        var sheet = patch.Sheet;
        Span<Vector3> points = stackalloc Vector3[PROBES + 1];
        Span<float> needs = stackalloc float[PROBES];
        foreach (float v in (ReadOnlySpan<float>)[0.02f, 0.25f, 0.5f, 0.75f, 0.98f])
        {
            for (int i = 0; i <= PROBES; i++)
                points[i] = patch.At((float)i / PROBES, v);
            RaiseNeeds(points, needs, straightRows: !sheet.Wraps);
        }

        int count = Math.Max((int)MathF.Round(Sum(needs) * detail), Least(sheet.MinColumns, detail));
        return (count + sheet.ColumnMultiple - 1) / sheet.ColumnMultiple * sheet.ColumnMultiple;
    }

    private static float[] MeasureRows(Patch patch, float detail)
    {
        var probes = patch.Sheet.Probes;
        var points = new Vector3[probes.Length];
        var needs = new float[probes.Length - 1];
        foreach (float u in (ReadOnlySpan<float>)[0.25f, 0.5f])
        {
            for (int i = 0; i < probes.Length; i++)
                points[i] = patch.At(u, probes[i]);
            RaiseNeeds(points, needs, straightRows: true);
        }

        float total = Sum(needs), passed = 0;
        var rows = Geometry.Steps(Math.Max((int)MathF.Round(total * detail), Least(patch.Sheet.MinRows, detail)));
        for (int row = 1, span = 0; row < rows.Length - 1 && total > 0; row++)
        {
            float wanted = rows[row] * total;
            while (span < needs.Length - 1 && passed + needs[span] < wanted)
                passed += needs[span++];
            rows[row] = Maths.Lerp(probes[span], probes[span + 1], (wanted - passed) / needs[span]);
        }

        return rows;
    }

    /// <summary>Raises each span's need to the number of cuts that this line asks for there.</summary>
    private static void RaiseNeeds(ReadOnlySpan<Vector3> points, Span<float> needs, bool straightRows)
    {
        Span<float> lengths = stackalloc float[needs.Length];
        Span<float> curvatures = stackalloc float[points.Length];
        for (int i = 0; i < needs.Length; i++)
            lengths[i] = Vector3.Distance(points[i], points[i + 1]);

        for (int i = 1; i < needs.Length; i++)
        {
            float turn = Vector3.Distance(Geometry.Unit(points[i] - points[i - 1]), Geometry.Unit(points[i + 1] - points[i]));
            curvatures[i] = 2 * turn / MathF.Max(lengths[i - 1] + lengths[i], 1e-6f);
        }

        curvatures[0] = curvatures[1];
        curvatures[^1] = curvatures[^2];
        float straight = straightRows ? 1 / MathF.Max(LONGEST_ROW, Sum(lengths) / MOST_STRAIGHT_ROWS) : 0;
        for (int i = 0; i < needs.Length; i++)
        {
            // A long straight span beside a tight corner is still straight.
            float curvature = lengths[i] > 0 ? MathF.Min((curvatures[i] + curvatures[i + 1]) / 2, 1 / lengths[i]) : 0;
            needs[i] = MathF.Max(needs[i], lengths[i] * MathF.Max(MathF.Sqrt(curvature / (8 * TOLERANCE)), straight));
        }
    }

    /// <summary>Ribs and lobes give up some of their lines at low detail; the smallest grids cannot.</summary>
    private static int Least(int least, float detail) => Math.Max(Math.Min(least, 4), (int)(least * Math.Clamp(detail, 0.6f, 1)));

    private static float[] WithEdges(float[] lines, float[]? edges)
    {
        if (edges is null || edges.Length == 0)
            return lines;

        var inner = edges.Where(edge => edge is > 0 and < 1).Distinct().ToArray();
        float crowded = 0.3f / lines.Length;
        var kept = lines.Where(line => line is 0 or 1 || !inner.Any(edge => MathF.Abs(edge - line) < crowded));
        return [.. kept.Concat(inner.SelectMany(edge => new[] { edge - HAIRLINE / 30, edge + HAIRLINE / 30 })).Order()];
    }

    private static float Sum(ReadOnlySpan<float> values)
    {
        float sum = 0;
        foreach (float value in values)
            sum += value;
        return sum;
    }

    /// <summary>
    /// How much coarser a model is cut than usual, and the size of the model, for sharing the cut among its parts; and the
    /// fewest rows that an authored grid may be thinned to.
    /// </summary>
    public readonly record struct Thinning(float Factor, float ModelSize, int FewestRows = Model.FEWEST_ROWS)
    {
        /// <summary>Parts at least this share of the model's size are thinned least.</summary>
        private const float LARGE = 0.5f;
        private const float SMALL_PART_POWER = 1.3f, LARGE_PART_POWER = 0.4f;

        public float For(Patch patch)
        {
            if (Factor is 0 or >= 1)
                return 1;

            float share = Maths.Clamp01(SizeOf(patch) / MathF.Max(ModelSize, 1e-4f) / LARGE);
            return MathF.Pow(Factor, Maths.Lerp(SMALL_PART_POWER, LARGE_PART_POWER, share));
        }

        private static float SizeOf(Patch patch)
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 15; i++)
            {
                var point = patch.At(i % 5 / 4f, i / 5 / 2f);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }

            var size = max - min;
            return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        }
    }
}
