namespace Sprig.Game;

/// <summary>What the three-curve motions share: a curve for each axis, of which a flagged one takes the caller's sign or strength.</summary>
internal static class FlaggedCurves
{
    /// <summary>The three curves at a time, each flagged one multiplied by the sign.</summary>
    public static Vector3 At(float t, float sign, Axes axes) => new(Signed(axes.X, t, sign), Signed(axes.Y, t, sign), Signed(axes.Z, t, sign));

    /// <summary>Each axis, with its flag, from the own set where it has keys, else from the defaults.</summary>
    public static Axes MergedOver(Axes own, Axes defaults) => new(Keyed(own.X, defaults.X), Keyed(own.Y, defaults.Y), Keyed(own.Z, defaults.Z));

    /// <summary>The length of the longest of the three.</summary>
    public static float Duration(Curve x, Curve y, Curve z) => MathF.Max(x.Duration, MathF.Max(y.Duration, z.Duration));

    private static Axis Keyed(Axis own, Axis fallback) => own.Curve.IsEmpty ? fallback : own;

    private static float Signed(Axis axis, float t, float sign) => axis.Curve.Evaluate(t) * (axis.Flagged ? sign : 1);

    public readonly record struct Axis(Curve Curve, bool Flagged);

    public readonly record struct Axes(Axis X, Axis Y, Axis Z);
}
