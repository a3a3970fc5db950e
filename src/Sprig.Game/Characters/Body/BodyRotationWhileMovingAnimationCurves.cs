namespace Sprig.Game;

/// <summary>A rotation over time as three curves of degrees. A flagged axis is multiplied by the caller's sign or strength.</summary>
public sealed class BodyRotationWhileMovingAnimationCurves
{
    public Curve rotationX = Curve.Empty;
    public bool alternateSignOnLegChangeRotationX;
    public Curve rotationY = Curve.Empty;
    public bool alternateSignOnLegChangeRotationY;
    public Curve rotationZ = Curve.Empty;
    public bool alternateSignOnLegChangeRotationZ;

    private float _duration = -1;

    private FlaggedCurves.Axes Axes => new(
        new(rotationX, alternateSignOnLegChangeRotationX), new(rotationY, alternateSignOnLegChangeRotationY), new(rotationZ, alternateSignOnLegChangeRotationZ));

    /// <summary>The rotation at a time; an infinite time reads well beyond either end.</summary>
    public Quaternion Evaluate(float t, float sign)
    {
        if (float.IsInfinity(t))
            t = Maths.Sign(t) * GetDuration() * 2;

        return Rotations.Euler(FlaggedCurves.At(t, sign, Axes));
    }

    public Quaternion EvaluateNormalized(float t, float sign) => Evaluate(Maths.Clamp01(t) * GetDuration(), sign);

    public float ComputeDuration() => FlaggedCurves.Duration(rotationX, rotationY, rotationZ);

    public float GetDuration() => _duration < 0 ? _duration = ComputeDuration() : _duration;

    public void SetCurves(Curve x, Curve y, Curve z)
    {
        (rotationX, rotationY, rotationZ) = (x, y, z);
        _duration = -1;
    }

    /// <summary>A new set that takes each axis, with its flag, from this one where it has keys, else from the defaults.</summary>
    public BodyRotationWhileMovingAnimationCurves MergedOver(BodyRotationWhileMovingAnimationCurves defaults)
    {
        var merged = new BodyRotationWhileMovingAnimationCurves();
        ((merged.rotationX, merged.alternateSignOnLegChangeRotationX), (merged.rotationY, merged.alternateSignOnLegChangeRotationY),
            (merged.rotationZ, merged.alternateSignOnLegChangeRotationZ)) = FlaggedCurves.MergedOver(Axes, defaults.Axes);
        return merged;
    }
}
