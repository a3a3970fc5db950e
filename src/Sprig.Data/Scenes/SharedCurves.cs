/*
 * Builds the set of animation curves that gameplay scenes share, as one manager filled in by an
 * object initializer. The collision, blueprint and idle curves come from DefaultMotion, and the
 * rest are written here as pairs of time and value. Squash spreads a width curve and a height
 * curve over the three axes.
 */
namespace Sprig.Data;

/// <summary>The curves that every gameplay scene's <see cref="AnimationCurveManager"/> holds.</summary>
internal static class SharedCurves
{
    /// <summary>
    /// Each call makes a new manager, so putting another curve into one leaves the others as they
    /// were.
    /// </summary>
    public static AnimationCurveManager Manager() => new()
    {
        StartCameraFollowAnimationCurve = Curve.Ease(),
        CameraZoomCurve = Curve.Smooth((0, 0), (0.35f, 0.55f), (0.7f, 0.93f), (1, 1)),
        characterCollisionCurve = DefaultMotion.Collision,
        defaultCharacterAnimationBlueprint = DefaultMotion.Curves,
        upAndDownIdle = DefaultMotion.UpAndDownIdle,

        // Played backwards on release, where its early rise is the rebound.
        onPressScaleCurve = Squash(
            width: Curve.Smooth((0, 1), (0.25f, 0.96f), (1, 1.1f)),
            height: Curve.Smooth((0, 1), (0.25f, 1.06f), (1, 0.84f))),

        // Added to a scale: a stretch and a smaller squash, once a second.
        idlePulsationScaleCurve = Squash(
            width: Curve.Loop((0, 0), (0.22f, -0.03f), (0.5f, 0.055f), (0.75f, -0.01f), (1, 0)),
            height: Curve.Loop((0, 0), (0.22f, 0.09f), (0.5f, -0.05f), (0.75f, 0.015f), (1, 0))),

        chartLineAppearCurve = Curve.Ease(duration: 0.7f),
        sillhoueteChangeScaleCurve = Curve.Smooth((0, 0), (0.3f, 1.15f), (0.5f, 0.94f), (0.66f, 1.02f), (0.8f, 1)),
        onShelfShake = Curve.Smooth((0, 0), (0.07f, 1), (0.2f, -0.65f), (0.34f, 0.38f), (0.48f, -0.18f), (0.62f, 0.07f), (0.8f, 0)),
        onShelfWeightEnter = Curve.Smooth((0, 0), (0.12f, 1.45f), (0.28f, 0.82f), (0.44f, 1.07f), (0.6f, 1)),
        onShelfWeightExit = Curve.Smooth((0, 0), (0.1f, 1.6f), (0.24f, 0.68f), (0.38f, 1.16f), (0.52f, 0.94f), (0.7f, 1)),
    };

    /// <summary>
    /// Depth follows the width curve, so a shape that flattens also widens evenly all round: at the
    /// end of a press x and z reach 1.1 while y falls to 0.84.
    /// </summary>
    private static TranslationXYZAnimationCurves Squash(Curve width, Curve height) =>
        new() { translationX = width, translationY = height, translationZ = width };
}
