namespace Sprig.Game;

/// <summary>An offset over time as three curves. A flagged axis is multiplied by the caller's sign or strength.</summary>
public sealed class TranslationXYZAnimationCurves
{
    public Curve translationX = Curve.Empty;
    public bool alternateSignOnLegChangeRotationX;
    public Curve translationY = Curve.Empty;
    public bool alternateSignOnLegChangeRotationY;
    public Curve translationZ = Curve.Empty;
    public bool alternateSignOnLegChangeRotationZ;

    private float _duration = -1;

    private FlaggedCurves.Axes Axes => new(
        new(translationX, alternateSignOnLegChangeRotationX), new(translationY, alternateSignOnLegChangeRotationY), new(translationZ, alternateSignOnLegChangeRotationZ));

    public Vector3 Evaluate(float t, float sign) => FlaggedCurves.At(t, sign, Axes);

    public Vector3 EvaluateNormalized(float t, float sign)
    {
        if (_duration < 0)
            _duration = ComputeDuration();

        return Evaluate(Maths.Clamp01(t) * _duration, sign);
    }

    public float ComputeDuration() => FlaggedCurves.Duration(translationX, translationY, translationZ);

    public float Duration() => ComputeDuration();

    /// <summary>A new set that takes each axis, with its flag, from this one where it has keys, else from the defaults.</summary>
    public TranslationXYZAnimationCurves MergedOver(TranslationXYZAnimationCurves defaults)
    {
        var merged = new TranslationXYZAnimationCurves();
        ((merged.translationX, merged.alternateSignOnLegChangeRotationX), (merged.translationY, merged.alternateSignOnLegChangeRotationY),
            (merged.translationZ, merged.alternateSignOnLegChangeRotationZ)) = FlaggedCurves.MergedOver(Axes, defaults.Axes);
        return merged;
    }
}
