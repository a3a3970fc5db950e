namespace Sprig.Data;

/// <summary>What shows that a plant is wet, warm or fast.</summary>
internal static class NurtureParticles
{
    private static Spray SplashingDrops => Spray.Drops.Splashing(Spray.Ripples.Burst(1));

    /// <summary>Flows from the top of the plant, at a strength up to 1.5.</summary>
    public static StrengthBasedParticleSystem Warmth() => Effect.Of(
            Spray.Puffs.PerSecond(4).Life(1, 1.4f).Size(0.7f, 1.1f).Speed(0.6f, 1.4f).Drag(1.5f).Gravity(-4)
                .Colors(0xFFF4E0).Opacity(0.9f),
            Spray.Wisps.PerSecond(4).Colors(0xFF9440, 0xFFB545, 0xFF7A55),
            Spray.Sparkles.PerSecond(4).Size(0.4f, 0.7f).Speed(0.5f, 1.5f).Gravity(-4).From(EmitterShape.Sphere(1.1f)))
        .ByStrength(amount: Curve.Linear((0, 0.1f), (1.5f, 1.5f)), size: Curve.Linear((0, 0.6f), (1.5f, 1.2f)))
        .Tinted(0.3f);

    /// <summary>Is played in every frame of a flight, at the plant's share of its top speed.</summary>
    public static StrengthBasedParticleSystem WarmTrail() => Effect.Of(
            Spray.Puffs.Burst(1).Showing(Sprite.Puff, Sprite.SmallPuff, Sprite.Sparkle).Life(0.35f, 0.65f).Size(0.7f, 1.25f).Speed(0.5f, 3)
                .Colors(0xFFE9A8, 0xFFD27D, 0xFFF6E0, 0xFFBA80).InFront(0))
        .ByStrength(size: Curve.Linear((0, 0.55f), (1, 1.15f)))
        .Tinted(0.15f);

    /// <summary>The drops start beside and below the body: on the face they would look like tears.</summary>
    public static StrengthBasedParticleSystem Dripping() => Effect.Of(
            SplashingDrops.PerSecond(10).Speed(0, 0.6f).Gravity(13).Life(1.2f, 1.4f).From(EmitterShape.Ring(90, 1.15f)).InFront(0.1f))
        .ByStrength(amount: Curve.Linear((0, 0.4f), (1, 1)));

    /// <summary>Flung off when a wet plant turns about.</summary>
    public static StrengthBasedParticleSystem ShakenDrops() => Effect.Of(SplashingDrops.Burst(11).From(EmitterShape.Ring(50, 0.9f, Vector3.Up)))
        .ByStrength(amount: Curve.Linear((0, 0.35f), (1, 1)), speed: Curve.Linear((0, 0.6f), (1, 1.1f)));

    /// <summary>The strength is about the width of the plant, and falls to 0 as it hurries.</summary>
    public static StrengthBasedParticleSystem Puddles() => Effect.Of(
            Spray.Of(Sprite.Puddle).PerUnit(1).Life(3, 4).Size(0.9f, 1.25f).InFront(0.12f).Beneath()
                .From(EmitterShape.Cone(0, 0.25f, Vector3.Up))
                .With(e => (e.Facing, e.StartAngle) = (ParticleFacing.Ground, (-40f, 40f)))
                .With(e => e.SizeOverLife = Curve.Smooth((0, 0.2f), (0.1f, 0.9f), (0.55f, 1), (1, 0.6f)))
                .With(e => e.AlphaOverLife = Curve.Smooth((0, 0.85f), (0.6f, 0.8f), (1, 0))))
        .ByStrength(size: Curve.Linear((0, 1), (1, 1.6f), (4, 3.8f)), spread: Curve.Linear((0, 1), (4, 3)));

    /// <summary>The strength is a fifth of the speed of the jump.</summary>
    public static StrengthBasedParticleSystem LandingSplash() => Effect.Of(
            SplashingDrops.Burst(14).Speed(7, 11).From(EmitterShape.Ring(28, 0.6f, Vector3.Up)),
            Spray.Ripples.Burst(2).Size(2.2f, 4.2f).Life(0.5f, 0.7f))
        .ByStrength(
            amount: Curve.Linear((0, 0.5f), (6, 1.3f)),
            speed: Curve.Linear((0, 0.6f), (6, 1.25f)),
            size: Curve.Linear((0, 0.8f), (6, 1.2f)));

    /// <summary>Is left behind a fast plant as it moves.</summary>
    public static StrengthBasedParticleSystem SpeedTrail() => Effect.Of(
        Spray.Wisps.Showing(Sprite.Streak).PerUnit(3.5f).Life(0.3f, 0.45f).Size(1.5f, 2.4f).Gravity(0).Colors(0xFFFFFF, 0xFFF3B0)
            .From(EmitterShape.Sphere(1.3f)).InFront(-1).With(e => (e.StartAngle, e.Sway) = (90, 0)),
        Spray.Stars.Showing(Sprite.Bolt, Sprite.Star).PerUnit(0.9f).Life(0.5f, 0.75f).Speed(1, 3).Gravity(0).From(EmitterShape.Sphere(1.1f))
            .InFront(-0.5f).With(e => (e.StartAngle, e.Spin) = ((-20f, 20f), (-40f, 40f))));

    /// <summary>The fanfare around a plant that has just become wet, warm or fast.</summary>
    public static StrengthBasedParticleSystem Transformed() => Effect.Of(
        Spray.Flash.Size(7, 7),
        Spray.Halo.Size(8, 8),
        Spray.Puffs.Burst(10).Speed(10, 12).Size(1, 1.5f).From(EmitterShape.Ring(90, 1)).InFront(7),
        Spray.Stars.Burst(10).Speed(11, 15).Gravity(3).From(EmitterShape.Ring(90, 0.8f)).InFront(7),
        Spray.Sparkles.Burst(12).Speed(6, 13).From(EmitterShape.Ring(90, 1)).InFront(7));
}
