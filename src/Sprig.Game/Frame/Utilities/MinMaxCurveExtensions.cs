namespace Sprig.Game;

public static class MinMaxCurveExtensions
{
    /// <summary>The value just now. Curves repeat every second, and only the two-valued forms draw a random number.</summary>
    public static float GetValue(this Varying curve) =>
        curve.Evaluate(Clock.Now % 1, curve.Mode is VaryingMode.TwoCurves or VaryingMode.TwoConstants ? Rng.Value : 0);
}
