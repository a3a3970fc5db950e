namespace Sprig.Game;

/// <summary>The curves that many of a scene's components share.</summary>
public sealed class AnimationCurveManager : SingleBehaviour<AnimationCurveManager>
{
    public required Curve StartCameraFollowAnimationCurve;
    public required Curve CameraZoomCurve;
    public required Curve characterCollisionCurve;
    public required CharacterAnimationCurvesBlueprint defaultCharacterAnimationBlueprint;
    public required Curve upAndDownIdle;
    public required TranslationXYZAnimationCurves onPressScaleCurve;
    public required TranslationXYZAnimationCurves idlePulsationScaleCurve;
    public required Curve chartLineAppearCurve;
    public required Curve sillhoueteChangeScaleCurve;
    public required Curve onShelfShake;
    public required Curve onShelfWeightEnter;
    public required Curve onShelfWeightExit;

    /// <summary>How far a timed animation has got, from 0 to 1. One of no duration is finished.</summary>
    public static float CurrentProgressFromStartAndDuration(float startTime, float duration, float? currentTime = null) =>
        duration == 0 ? 1 : Maths.Clamp01(((currentTime ?? Clock.Now) - startTime) / duration);
}
