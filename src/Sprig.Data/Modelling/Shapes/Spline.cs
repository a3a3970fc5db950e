namespace Sprig.Data;

/// <summary>A smooth line through space, measured by its length: 0 is its start and 1 its end.</summary>
public sealed class Spline
{
    private const int SAMPLES_PER_SPAN = 8;

    private readonly Func<float, Vector3> _curve;
    private readonly Vector3[] _tangents;
    private readonly Vector3[] _backs;

    private Spline(Func<float, Vector3> curve, int samples)
    {
        _curve = curve;
        Marks = new float[samples + 1];
        _tangents = new Vector3[samples + 1];
        _backs = new Vector3[samples + 1];

        float step = 1f / samples;
        for (int i = 0; i <= samples; i++)
        {
            float t = i * step;
            Length += i > 0 ? Vector3.Distance(curve(t - step), curve(t)) : 0;
            Marks[i] = Length;
            _tangents[i] = Geometry.Unit(curve(MathF.Min(t + step / 8, 1)) - curve(MathF.Max(t - step / 8, 0)));
            _backs[i] = Geometry.Across(_tangents[i], i > 0 ? _backs[i - 1] : -Vector3.UnitZ);
        }

        for (int i = 0; i <= samples; i++)
            Marks[i] = Length > 0 ? Marks[i] / Length : i * step;
    }

    public float Length { get; }

    /// <summary>Places along the line, closer together where it has more detail.</summary>
    internal float[] Marks { get; }

    /// <summary>Any curve, given for 0 to 1.</summary>
    public static Spline Of(Func<float, Vector3> curve, int samples = 48) => new(curve, samples);

    /// <summary>Flows through every point.</summary>
    public static Spline Through(params Vector3[] points) => Flowing(points, i => Heading(points, i));

    /// <summary>Runs straight from corner to corner and rounds each one off, as a pipe does.</summary>
    public static Spline Rounded(float rounding, params Vector3[] corners)
    {
        var pieces = new List<(Vector3 From, Vector3 Pull, Vector3 To)>();
        var reached = corners[0];
        for (int i = 1; i < corners.Length - 1; i++)
        {
            var enter = StepToward(corners[i], corners[i - 1], rounding);
            var leave = StepToward(corners[i], corners[i + 1], rounding);
            pieces.Add((reached, (reached + enter) / 2, enter));
            pieces.Add((enter, corners[i], leave));
            reached = leave;
        }

        pieces.Add((reached, (reached + corners[^1]) / 2, corners[^1]));
        return new Spline(t =>
        {
            int i = Math.Clamp((int)(t * pieces.Count), 0, pieces.Count - 1);
            float s = t * pieces.Count - i;
            return (1 - s) * (1 - s) * pieces[i].From + 2 * s * (1 - s) * pieces[i].Pull + s * s * pieces[i].To;
        }, pieces.Count * SAMPLES_PER_SPAN);
    }

    /// <summary>Rises from the origin and bows over toward +z by the given angle.</summary>
    public static Spline Arc(float length, float degrees) =>
        new(t => Geometry.Bend(new Vector3(0, t * length, 0), degrees * Geometry.RADIANS / length), 24);

    /// <summary>Rises from the origin and rolls up toward +x like a fiddlehead.</summary>
    public static Spline Curl(float length, float turns)
    {
        const int STEPS = 32;
        var points = new Vector3[STEPS + 1];
        for (int i = 1; i <= STEPS; i++)
        {
            float angle = turns * MathF.Tau * MathF.Pow((i - 0.5f) / STEPS, 3);
            points[i] = points[i - 1] + new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0) * (length / STEPS);
        }

        return new Spline(Through(points)._curve, 2 * STEPS);
    }

    /// <summary>A spring round the y axis.</summary>
    public static Spline Helix(float radius, float height, float turns) =>
        new(t => Geometry.Round(t * turns) * radius + new Vector3(0, t * height, 0), 8 + (int)(turns * 16));

    public Vector3 At(float along)
    {
        var (index, rest) = Locate(along);
        return _curve((index + rest) / (Marks.Length - 1));
    }

    public Vector3 Direction(float along) => Frame(along).Forward;

    /// <summary>The line's direction, and a direction across it that twists as little as it can.</summary>
    internal (Vector3 Forward, Vector3 Back) Frame(float along)
    {
        var (i, rest) = Locate(along);
        var forward = Geometry.Unit(_tangents[i] + (_tangents[i + 1] - _tangents[i]) * rest);
        return (forward, Geometry.Across(forward, _backs[i] + (_backs[i + 1] - _backs[i]) * rest));
    }

    /// <summary>A lathe's profile. An end that meets the axis at a shallow angle is levelled, so that a dome has no point on it.</summary>
    internal static Spline Profile(Vector3[] points) => Flowing(points, i =>
    {
        var heading = Heading(points, i);
        return points[i].X == 0 && MathF.Abs(heading.Y) < 0.6f ? Geometry.Unit(heading.WithY(0)) : heading;
    });

    private static Spline Flowing(Vector3[] points, Func<int, Vector3> heading)
    {
        int spans = points.Length - 1;
        var headings = Enumerable.Range(0, points.Length).Select(heading).ToArray();
        return new Spline(t =>
        {
            int i = Math.Clamp((int)(t * spans), 0, spans - 1);
            float span = Vector3.Distance(points[i], points[i + 1]);
            return Hermite(points[i], headings[i] * span, points[i + 1], headings[i + 1] * span, t * spans - i);
        }, spans * SAMPLES_PER_SPAN);
    }

    private (int Index, float Remainder) Locate(float along)
    {
        int found = Array.BinarySearch(Marks, along);
        int index = Math.Clamp(found < 0 ? ~found - 1 : found, 0, Marks.Length - 2);
        float gap = Marks[index + 1] - Marks[index];
        return (index, gap > 0 ? Maths.Clamp01((along - Marks[index]) / gap) : 0);
    }

    private static Vector3 Heading(Vector3[] points, int i)
    {
        var before = i > 0 ? Geometry.Unit(points[i] - points[i - 1]) : Vector3.Zero;
        var after = i < points.Length - 1 ? Geometry.Unit(points[i + 1] - points[i]) : Vector3.Zero;
        return Geometry.Unit(before + after);
    }

    private static Vector3 StepToward(Vector3 from, Vector3 to, float step) =>
        from + Geometry.Unit(to - from) * MathF.Min(step, Vector3.Distance(from, to) * 0.49f);

    private static Vector3 Hermite(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving, float t) =>
        from + t * (leaving + t * (3 * (to - from) - 2 * leaving - arriving + t * (2 * (from - to) + leaving + arriving)));
}
