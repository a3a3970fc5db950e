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

    /// <summary>The rotation at a time; an infinite time reads well beyond either end.</summary>
    public Quaternion Evaluate(float t, float sign)
    {
        if (float.IsInfinity(t))
            t = Maths.Sign(t) * GetDuration() * 2;

        return Rotations.Euler(FlaggedCurves.At(t, sign,
            (rotationX, alternateSignOnLegChangeRotationX), (rotationY, alternateSignOnLegChangeRotationY), (rotationZ, alternateSignOnLegChangeRotationZ)));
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
        var x = rotationX.IsEmpty ? defaults : this;
        var y = rotationY.IsEmpty ? defaults : this;
        var z = rotationZ.IsEmpty ? defaults : this;
        return new()
        {
            rotationX = x.rotationX, alternateSignOnLegChangeRotationX = x.alternateSignOnLegChangeRotationX,
            rotationY = y.rotationY, alternateSignOnLegChangeRotationY = y.alternateSignOnLegChangeRotationY,
            rotationZ = z.rotationZ, alternateSignOnLegChangeRotationZ = z.alternateSignOnLegChangeRotationZ,
        };
    }
}
