namespace Sprig.Engine;

/// <summary>The forms that a <see cref="Varying"/> takes.</summary>
public enum VaryingMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}

/// <summary>A number that is fixed, random between two values, or read from curves. Write one as <c>2</c>, <c>(1, 3)</c> or a curve.</summary>
public readonly record struct Varying
{
    public VaryingMode Mode { get; private init; }

    public float Min { get; private init; }

    /// <summary>The constant, or the greater of two; 0 for the curve forms.</summary>
    public float Max { get; private init; }

    public Curve? LowerCurve { get; private init; }

    public Curve? UpperCurve { get; private init; }

    /// <summary>Scales the curve forms.</summary>
    public float CurveMultiplier { get; private init; }

    /// <summary>Whether it can never give anything but 0.</summary>
    public bool IsZero => UpperCurve == null ? Min == 0 && Max == 0 : CurveMultiplier == 0;

    public static implicit operator Varying(float constant) => new() { Min = constant, Max = constant };

    public static implicit operator Varying((float Min, float Max) range) =>
        new() { Mode = VaryingMode.TwoConstants, Min = range.Min, Max = range.Max };

    public static implicit operator Varying(Curve curve) => Between(curve, curve) with { Mode = VaryingMode.Curve };

    public static Varying Between(Curve lower, Curve upper) =>
        new() { Mode = VaryingMode.TwoCurves, LowerCurve = lower, UpperCurve = upper, CurveMultiplier = 1 };

    /// <summary>The same form with every value multiplied.</summary>
    public Varying Scaled(float factor) => this with { Min = Min * factor, Max = Max * factor, CurveMultiplier = CurveMultiplier * factor };

    /// <summary>The value at a time from 0 to 1, where <paramref name="pick"/> (0 to 1) chooses between the lower and the upper one.</summary>
    public float Evaluate(float time, float pick) => LowerCurve != null && UpperCurve != null
        ? Maths.Lerp(LowerCurve.Evaluate(time), UpperCurve.Evaluate(time), pick) * CurveMultiplier
        : Maths.Lerp(Min, Max, pick);
}
