/*
 * Samples one motion on two curve sets and mixes the results. Each getter reads the plant's own
 * set first and returns that sample as it is while there is no override set. Otherwise both
 * samples go to the matching Combine overload with the current mode and weight, which are read
 * afresh on each call.
 */
namespace Sprig.Game;

/// <summary>Mixes a plant's own bob, sway and foot lift with a second kind's, so that a cross-breed walks like both parents.</summary>
public sealed class CharacterCurveCombiner(CharacterAnimationCurvesBlueprint curves)
{
    public enum CombineModeEnum { None, Replace, Addhitive, Blend }

    public CharacterAnimationCurvesBlueprint? overrideCurves;
    /// <summary>
    /// Starts as None, so an override set changes nothing until another mode is chosen.
    /// </summary>
    public CombineModeEnum combineMode;
    public float value = 0.5f;

    private readonly CharacterAnimationCurvesBlueprint _curves = curves;

    public void SetOverrideCurves(CharacterAnimationCurvesBlueprint curves)
    {
        overrideCurves = curves;
        curves.CacheCurveLengths();
    }

    public float GetBodyMovingOffset(float normalizedTime)
    {
        float own = Bob(_curves, normalizedTime);
        return overrideCurves is null ? own : Combine(own, Bob(overrideCurves, normalizedTime), combineMode, value);
    }

    public float GetFootRaise(float normalizedTime)
    {
        float own = FootRaise(_curves, normalizedTime);
        return overrideCurves is null ? own : Combine(own, FootRaise(overrideCurves, normalizedTime), combineMode, value);
    }

    public Quaternion GetBodyMovingRotationOffset(float time, float sign)
    {
        var own = _curves.bodyMovingRotationOffset.EvaluateNormalized(time, sign);
        return overrideCurves is null
            ? own
            : Combine(own, overrideCurves.bodyMovingRotationOffset.EvaluateNormalized(time, sign), combineMode, value);
    }

    /// <summary>
    /// With a = 0.2, b = 0.6 and value = 0.5, Addhitive gives 0.5 and Blend 0.4. The weight is not
    /// clamped: at 1.5, Blend overshoots b to 0.8.
    /// </summary>
    public static float Combine(float a, float b, CombineModeEnum mode, float value) => mode switch
    {
        CombineModeEnum.None => a,
        CombineModeEnum.Replace => b,
        CombineModeEnum.Addhitive => a + b * value,
        CombineModeEnum.Blend => Maths.LerpUnclamped(a, b, value),
        _ => 0,
    };

    /// <summary>
    /// Addhitive scales b by turning part of the way from no rotation, then multiplies. The order
    /// of the factors matters, as rotations do not commute.
    /// </summary>
    public static Quaternion Combine(Quaternion a, Quaternion b, CombineModeEnum mode, float value) => mode switch
    {
        CombineModeEnum.None => a,
        CombineModeEnum.Replace => b,
        CombineModeEnum.Addhitive => a * Rotations.SlerpUnclamped(Quaternion.Identity, b, value),
        CombineModeEnum.Blend => Rotations.SlerpUnclamped(a, b, value),
        _ => Quaternion.Identity,
    };

    /// <summary>
    /// The set's own duration scales the time, which keeps curves of different length in phase: at
    /// 0.5, a curve of 2 is read at 1 and one of 0.8 at 0.4.
    /// </summary>
    private static float Bob(CharacterAnimationCurvesBlueprint set, float normalizedTime) =>
        set.movingVerticalOffset.Evaluate(set.movingVerticalOffsetDuration * normalizedTime);

    private static float FootRaise(CharacterAnimationCurvesBlueprint set, float normalizedTime) =>
        set.footRaiseCurve.Evaluate(set.footRaiseCurveDuration * normalizedTime);
}
