namespace Sprig.Game;

/// <summary>Moves a tint's amount along a curve: 0 leaves a picture as it is, and 1 makes it a silhouette.</summary>
public sealed class TintAnimationInfo
{
    /// <summary>As a start, goes on from the present amount.</summary>
    public const float CURRENT = -1;

    /// <summary>None while the owner writes the amount itself.</summary>
    public Curve? tintFadeInCurve;
    public float startTintAmount;
    public float targetTintAmount;
    public float tintStartTime;
    public float tintAmount = 1;
    public bool isActive;

    private float _tintDuration = -1;

    public float Elapsed => Clock.Now - tintStartTime;

    public void StartTintTo(float target, float start, Curve? animationCurve)
    {
        targetTintAmount = target;
        tintStartTime = Clock.Now;
        tintAmount = startTintAmount = start >= 0 ? start : tintAmount;
        isActive = true;
        tintFadeInCurve = animationCurve;
    }

    /// <summary>Measured once, so all the curves of one tint should be equally long.</summary>
    public float GetTintDuration()
    {
        if (_tintDuration < 0)
            _tintDuration = tintFadeInCurve?.Duration ?? 0;
        return _tintDuration;
    }

    public void Update()
    {
        if (!isActive || tintFadeInCurve == null)
            return;

        float duration = GetTintDuration();
        tintAmount = Maths.Lerp(startTintAmount, targetTintAmount, tintFadeInCurve.Evaluate(MathF.Min(Elapsed, duration)));
        isActive = Elapsed <= duration;
    }
}
