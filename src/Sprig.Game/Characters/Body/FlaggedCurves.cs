namespace Sprig.Game;

/// <summary>What the three-curve motions share: a curve for each axis, of which a flagged one takes the caller's sign or strength.</summary>
internal static class FlaggedCurves
{
    /// <summary>The three curves at a time, each flagged one multiplied by the sign.</summary>
    public static Vector3 At(float t, float sign, (Curve Curve, bool Flagged) x, (Curve Curve, bool Flagged) y, (Curve Curve, bool Flagged) z) =>
        new(Signed(x, t, sign), Signed(y, t, sign), Signed(z, t, sign));

    /// <summary>The length of the longest of the three.</summary>
    public static float Duration(Curve x, Curve y, Curve z) => MathF.Max(x.Duration, MathF.Max(y.Duration, z.Duration));

    private static float Signed((Curve Curve, bool Flagged) axis, float t, float sign) => axis.Curve.Evaluate(t) * (axis.Flagged ? sign : 1);
}
