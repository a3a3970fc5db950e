/*
 * Holds the curves for one kind of plant and fills the gaps in a kind's own set from a default
 * set. Merging walks the public fields by reflection, so it builds a complete new set without
 * naming the curves one by one. The two cached durations are not merged: CacheCurveLengths has to
 * run on the finished set before the body reads its walk phase, which divides by one of them.
 */
using System.Reflection;

namespace Sprig.Game;

/// <summary>Every curve that moves one kind of plant. A kind fills in only those that differ from the default set.</summary>
public sealed class CharacterAnimationCurvesBlueprint : Blueprint
{
    /// <summary>
    /// Looked up once for the type. DeclaredOnly leaves out the fields inherited from Blueprint,
    /// and a new public field of one of the three curve types joins the merge with no further code.
    /// </summary>
    private static readonly FieldInfo[] sFields = typeof(CharacterAnimationCurvesBlueprint)
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    // Starting and stopping
    public Curve decelerationCurve = Curve.Empty;
    public Curve velocityDampeningAtTargetPosition = Curve.Empty;
    public Curve flyingStartSpeedFactor = Curve.Empty;

    // The body on the floor
    public Curve onTouchStartVerticalOffset = Curve.Empty;
    /// <summary>
    /// Its longest axis also sets how soon another touch can start the flinch again.
    /// </summary>
    public BodyRotationWhileMovingAnimationCurves onTouchStartRotationOffset = new();
    public BodyRotationWhileMovingAnimationCurves landingBodyRotation = new();
    /// <summary>
    /// Read as a share of the leg length, at no more than half strength even for the hardest
    /// landing.
    /// </summary>
    public TranslationXYZAnimationCurves landingBodyTranslation = new();
    /// <summary>
    /// Read at the sideways offset divided by its allowed range, times the way the plant faces, so
    /// the input can be negative; the result is degrees about X.
    /// </summary>
    public Curve bodyOffsetToRotation = Curve.Empty;
    public Curve movingVerticalOffset = Curve.Empty;
    public Curve idleVerticalOffset = Curve.Empty;
    public BodyRotationWhileMovingAnimationCurves bodyMovingRotationOffset = new();
    /// <summary>
    /// Read by seconds since the jump began. The value is the share of the remaining crouch
    /// released in that frame: 0 holds it, 1 ends it.
    /// </summary>
    public Curve jumpStartAnticipationOffset = Curve.Empty;
    /// <summary>
    /// Read by how far the finger has moved vertically, not by time; the body scales the result by
    /// 0.2.
    /// </summary>
    public Curve jumpPrepareOffset = Curve.Empty;

    // The body held or afloat; each loop plays over one second
    public BodyRotationWhileMovingAnimationCurves flyingBodyRotationStart = new();
    public TranslationXYZAnimationCurves flyingBodyTranslationStart = new();
    public BodyRotationWhileMovingAnimationCurves flyingBodyRotationLoop = new();
    public TranslationXYZAnimationCurves flyingBodyTranslationLoop = new();
    public BodyRotationWhileMovingAnimationCurves swimmingBodyRotationLoop = new();
    public TranslationXYZAnimationCurves swimmingBodyTranslationLoop = new();

    // The shape of a step
    public Curve footRaiseCurve = Curve.Empty;
    public Curve footForwardOffsetCurve = Curve.Empty;
    public Curve hipForwardOffsetCurve = Curve.Empty;
    public Curve kneeBendingBasedOnFootRaiseCurve = Curve.Empty;
    public Curve kneeBendingHorizontalAndVerticalOffset = Curve.Empty;

    // Stepping, by the share of top speed
    public Curve speedFootRaiseDurationModifierCurve = Curve.Empty;
    public Curve footStepCooldownBasedOnSpeed = Curve.Empty;
    public Curve distanceToTriggerFootStep = Curve.Empty;
    public Curve speedToFootHorizontalDisplacement = Curve.Empty;
    public Curve speedToMaxFootstepStartPerFrame = Curve.Empty;

    // The legs in a jump
    public Curve jumpRaisingRaiseLeg = Curve.Empty;
    public Curve jumpFallingLowerLeg = Curve.Empty;
    public Curve jumpFootStartPosToJumpPos = Curve.Empty;
    public Curve dominantLegVelocityFactor = Curve.Empty;
    public Curve nonDominantLegVelocityFactor = Curve.Empty;

    // The legs held or afloat
    public BodyRotationWhileMovingAnimationCurves flyingRotation = new();
    public Curve flyingNormalizedSpeedToRotationDeltaFactor = Curve.Empty;
    public Curve flyingFootStartPosToFlyingPos = Curve.Empty;
    public BodyRotationWhileMovingAnimationCurves swimmingLegRotationCurve = new();

    // The moss's hump
    public Curve contractedCurve = Curve.Empty;
    public Curve heightFromSpeedCurve = Curve.Empty;
    public Curve contractionSpeedFromSpeedCurve = Curve.Empty;
    public Curve contractionEyeScale = Curve.Empty;
    public Curve heightScaleCurve = Curve.Empty;

    /// <summary>
    /// Seconds, filled in by CacheCurveLengths. A merged set starts with 0 here, and a walk phase
    /// divided by 0 would not be a number.
    /// </summary>
    public float movingVerticalOffsetDuration;
    public float footRaiseCurveDuration;

    /// <summary>A new set with the override's curves wherever they have keys, and the defaults elsewhere.</summary>
    public static CharacterAnimationCurvesBlueprint MergedBaseCharacterAnimationCurveBlueprint(
        CharacterAnimationCurvesBlueprint defaultBlueprint, CharacterAnimationCurvesBlueprint? overrideBlueprint)
    {
        var merged = new CharacterAnimationCurvesBlueprint();
        foreach (var field in GetAllCurveFields())
        {
            // A plain curve is taken whole, but rotation and translation sets are merged axis by
            // axis: an override with keys only on rotationX keeps its own X and gets Y and Z from
            // the defaults. With no override, both sides of the pair are the default. Fields of
            // other types, such as the float durations, keep the new set's value.
            field.SetValue(merged, (field.GetValue(overrideBlueprint ?? defaultBlueprint), field.GetValue(defaultBlueprint)) switch
            {
                (Curve own, Curve fallback) => own.IsEmpty ? fallback : own,
                (BodyRotationWhileMovingAnimationCurves own, BodyRotationWhileMovingAnimationCurves fallback) => own.MergedOver(fallback),
                (TranslationXYZAnimationCurves own, TranslationXYZAnimationCurves fallback) => own.MergedOver(fallback),
                _ => field.GetValue(merged),
            });
        }

        return merged;
    }

    /// <summary>
    /// Despite the name, the list includes the two float durations, so a caller has to check each
    /// field's type.
    /// </summary>
    public static IReadOnlyList<FieldInfo> GetAllCurveFields() => sFields;

    /// <summary>
    /// Call again after replacing either curve, or the stored lengths will no longer match.
    /// </summary>
    public void CacheCurveLengths()
    {
        movingVerticalOffsetDuration = movingVerticalOffset.Duration;
        footRaiseCurveDuration = footRaiseCurve.Duration;
    }
}
