using static Sprig.Engine.Curve;

namespace Sprig.Data;

/// <summary>How every plant moves, unless its <see cref="Gait"/> says otherwise.</summary>
internal static class DefaultMotion
{
    /// <summary>The push of a bump, fading out.</summary>
    public static readonly Curve Collision = Smooth((0, 1), (0.2f, 0.7f), (0.6f, 0));

    /// <summary>The bob of anything that hovers.</summary>
    public static readonly Curve UpAndDownIdle = Loop((0, 0), (0.6f, 0.25f), (1.2f, 0), (1.8f, -0.25f), (2.4f, 0));

    public static readonly CharacterAnimationCurvesBlueprint Curves = Build();

    private static CharacterAnimationCurvesBlueprint Build()
    {
        var curves = new CharacterAnimationCurvesBlueprint { name = "DefaultCharacterAnimation" };
        StartAndStop(curves);
        StandAndLand(curves);
        Jump(curves);
        Dangle(curves);
        Swim(curves);
        Gait.Bouncy.ShapeSteps(curves, new Stance(Legs: 2, Length: 1, Spread: 0.4f));
        Gait.Inchworm.ShapeHump(curves, length: 3.6f);
        curves.CacheCurveLengths();
        return curves;
    }

    private static void StartAndStop(CharacterAnimationCurvesBlueprint curves)
    {
        curves.decelerationCurve = Smooth((0, 1), (0.12f, 0.55f), (0.35f, 0));

        // This multiplies the velocity every frame, so even 0.9 brakes hard. The last drop stops the plant instead of letting it creep.
        curves.velocityDampeningAtTargetPosition = Linear((0, 0), (0.11f, 0.1f), (0.15f, 0.8f), (0.3f, 0.9f), (0.7f, 0.955f), (1.4f, 1));

        // A flick inherits the plant's speed, so the plant comes off the ground gently before it races after the finger.
        curves.flyingStartSpeedFactor = Smooth((0, 0.52f), (0.18f, 0.58f), (0.36f, 1));
    }

    private static void StandAndLand(CharacterAnimationCurvesBlueprint curves)
    {
        curves.idleVerticalOffset = Loop((0, 0), (1.1f, -0.05f), (2.2f, 0));
        curves.bodyOffsetToRotation = Smooth((-2, -6), (0, 0), (2, 6));
        curves.onTouchStartVerticalOffset = Smooth((0, 0), (0.06f, -0.16f), (0.18f, 0.1f), (0.3f, -0.04f), (0.42f, 0));
        curves.onTouchStartRotationOffset = new()
        {
            rotationX = Smooth((0, 0), (0.1f, -6), (0.3f, 2), (0.5f, 0)),
            rotationZ = Smooth((0, 0), (0.08f, 8), (0.22f, -5), (0.36f, 2), (0.5f, 0)), alternateSignOnLegChangeRotationZ = true,
        };

        // In leg lengths, and halved even for the hardest landing.
        curves.landingBodyTranslation = new()
        {
            translationY = Smooth((0, 0), (0.06f, -0.85f), (0.22f, 0.2f), (0.36f, -0.12f), (0.52f, 0)),
            alternateSignOnLegChangeRotationY = true,
        };
        curves.landingBodyRotation = new()
        {
            rotationX = Smooth((0, 0), (0.08f, 3), (0.26f, -5), (0.42f, 2), (0.6f, 0)), alternateSignOnLegChangeRotationX = true,
            rotationZ = Smooth((0, 0), (0.14f, 4), (0.32f, -3), (0.6f, 0)), alternateSignOnLegChangeRotationZ = true,
        };
    }

    private static void Jump(CharacterAnimationCurvesBlueprint curves)
    {
        curves.jumpPrepareOffset = Smooth((0, 0), (1.5f, -0.9f));
        curves.jumpStartAnticipationOffset = Smooth((0, 0.2f), (0.12f, 1));
        curves.jumpRaisingRaiseLeg = Smooth((0, -0.15f), (0.15f, 0.05f), (0.5f, 0.4f));
        curves.jumpFallingLowerLeg = Smooth((0, 1), (0.6f, 0.1f));
        curves.jumpFootStartPosToJumpPos = Smooth((0, 0.3f), (0.07f, 1));
        curves.dominantLegVelocityFactor = Constant(0.5f);
        curves.nonDominantLegVelocityFactor = Constant(1.2f);
    }

    private static void Dangle(CharacterAnimationCurvesBlueprint curves)
    {
        // The tilt is multiplied by the distance to the finger.
        curves.flyingBodyRotationStart = new()
        {
            rotationZ = Smooth((0, 0), (0.15f, -5), (0.6f, -3)), alternateSignOnLegChangeRotationZ = true,
        };
        curves.flyingBodyTranslationStart = new() { translationY = Smooth((0, 0), (0.1f, 0.22f), (0.3f, -0.05f), (0.5f, 0)) };
        curves.flyingBodyRotationLoop = new() { rotationY = Wave(4, phase: 0.25f), rotationZ = Wave(3.5f) };
        curves.flyingBodyTranslationLoop = new() { translationY = Wave(0.06f) };

        // The kick is multiplied by the leg's side, and by up to 8 in a fast flight.
        curves.flyingRotation = new()
        {
            rotationX = Wave(16), alternateSignOnLegChangeRotationX = true,
            rotationZ = Smooth((0, 4), (0.25f, 10), (0.5f, 4), (0.75f, 10), (1, 4)), alternateSignOnLegChangeRotationZ = true,
        };
        curves.flyingNormalizedSpeedToRotationDeltaFactor = Smooth((0, 0.8f), (1, 1.6f), (2, 1.9f));
        curves.flyingFootStartPosToFlyingPos = Smooth((0, 0), (0.02f, 0.45f), (0.14f, 1));
    }

    private static void Swim(CharacterAnimationCurvesBlueprint curves)
    {
        curves.swimmingBodyRotationLoop = new() { rotationX = Wave(2, phase: 0.25f), rotationZ = Wave(3) };
        curves.swimmingBodyTranslationLoop = new() { translationY = Wave(0.12f) };
        curves.swimmingLegRotationCurve = new()
        {
            rotationX = Wave(34),
            rotationZ = Smooth((0, 2), (0.5f, 18), (1, 2)), alternateSignOnLegChangeRotationZ = true,
        };
    }

    private static Curve Wave(float size, float phase = 0) => From(t => size * MathF.Sin((t + phase) * MathF.Tau), segments: 8);
}
