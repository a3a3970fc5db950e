namespace Sprig.Engine;

/// <summary>A point of a <see cref="Curve"/> with its slopes. An infinite slope holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>What a curve does outside its keys.</summary>
public enum CurveWrap
{
    Hold,
    Loop,
    PingPong,
}

/// <summary>A value over time: cubic between its keys, 0 when it has none. It never changes, so it can be shared.</summary>
public sealed class Curve(CurveKey[] keys, CurveWrap wrap = CurveWrap.Hold)
{
    public static readonly Curve Empty = new([]);

    public ReadOnlySpan<CurveKey> Keys => keys;
    public CurveWrap Wrap => wrap;
    public bool IsEmpty => keys.Length == 0;

    /// <summary>The time of the last key.</summary>
    public float Duration => IsEmpty ? 0 : keys[^1].Time;
    public float StartValue => IsEmpty ? 0 : keys[0].Value;
    public float EndValue => IsEmpty ? 0 : keys[^1].Value;

    public static Curve Constant(float value, float duration = 1) => Smooth((0, value), (duration, value));

    /// <summary>An S from one value to another.</summary>
    public static Curve Ease(float from = 0, float to = 1, float duration = 1) => Smooth((0, from), (duration, to));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = new CurveKey(points[i].Time, points[i].Value, SlopeAfter(points, i - 1), SlopeAfter(points, i));
        return new Curve(keys);
    }

    /// <summary>A smooth line through the points, level at both ends and at every peak, so it never overshoots them.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points) => new(SmoothKeys(points, loops: false));

    /// <summary>A smooth line that repeats; give the last point the value of the first.</summary>
    public static Curve Loop(params ReadOnlySpan<(float Time, float Value)> points) => new(SmoothKeys(points, loops: true), CurveWrap.Loop);

    /// <summary>A curve that follows a function of 0..1, stretched over a duration.</summary>
    public static Curve From(Func<float, float> shape, float duration = 1, int segments = 24)
    {
        const float NUDGE = 1e-3f;
        var keys = new CurveKey[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            float before = MathF.Max(t - NUDGE, 0), after = MathF.Min(t + NUDGE, 1);
            float slope = (shape(after) - shape(before)) / ((after - before) * duration);
            keys[i] = new CurveKey(t * duration, shape(t), slope, slope);
        }

        return new Curve(keys);
    }

    public Curve Wrapped(CurveWrap mode) => new(keys, mode);

    /// <summary>The same shape with its values and its times multiplied.</summary>
    public Curve Scaled(float value, float time = 1) => new(
        [.. keys.Select(key => new CurveKey(key.Time * time, key.Value * value, key.InSlope * value / time, key.OutSlope * value / time))],
        wrap);

    public float Evaluate(float time) => Evaluate(keys, wrap, time);

    /// <summary>What a curve through these keys gives at a time: for an owner whose keys change, and so cannot be a curve.</summary>
    public static float Evaluate(ReadOnlySpan<CurveKey> keys, CurveWrap wrap, float time)
    {
        if (keys.IsEmpty)
            return 0;

        float start = keys[0].Time, length = keys[^1].Time - start;
        if (wrap != CurveWrap.Hold && length > 0)
            time = start + (wrap == CurveWrap.Loop ? Maths.Repeat(time - start, length) : Maths.PingPong(time - start, length));

        if (!(time > start))
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(in CurveKey a, in CurveKey b, float time)
    {
        if (!float.IsFinite(a.OutSlope) || !float.IsFinite(b.InSlope))
            return a.Value;

        float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
    }

    private static CurveKey[] SmoothKeys(ReadOnlySpan<(float Time, float Value)> points, bool loops)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float before = SlopeAfter(points, loops && i == 0 ? keys.Length - 2 : i - 1);
            float after = SlopeAfter(points, loops && i == keys.Length - 1 ? 0 : i);
            float slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return keys;
    }

    private static float SlopeAfter(ReadOnlySpan<(float Time, float Value)> points, int i) =>
        i < 0 || i >= points.Length - 1 ? 0 : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
}
