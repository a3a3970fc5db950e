namespace Sprig.Data;

/// <summary>What a plant stirs up by walking, eating and bumping into things.</summary>
internal static class PlantParticles
{
    /// <summary>A slow step has a strength below 0 and raises nothing; a heavy plant at a run has about 1.</summary>
    public static StrengthBasedParticleSystem Footstep() => Effect.Of(
            Spray.Puffs.Burst(5).Life(0.35f, 0.6f).Size(0.7f, 1.1f).Speed(3, 5).Colors(0xFFF3DE, 0xFBE6C8).Opacity(0.9f)
                .From(EmitterShape.Ring(72, 0.2f, Vector3.Up)).InFront(0.9f))
        .ByStrength(
            amount: Curve.Linear((0, 0), (0.08f, 0.3f), (1, 1)),
            speed: Curve.Linear((0, 0.6f), (1, 1.2f)),
            size: Curve.Linear((0, 0.65f), (1, 1.2f)));

    /// <summary>Four times as strong as a dry step.</summary>
    public static StrengthBasedParticleSystem FootstepInWater() => Effect.Of(
            Spray.Bubbles.Burst(5).Life(0.4f, 0.8f).From(EmitterShape.Dome(0.3f, Vector3.Up)),
            Spray.Drops.Burst(5).Life(0.4f, 0.55f).Size(0.3f, 0.45f).From(EmitterShape.Ring(24, 0.2f, Vector3.Up)),
            Spray.Ripples.Burst(1).Size(1.5f, 1.9f))
        .ByStrength(amount: Curve.Linear((-0.3f, 0), (0.1f, 0.6f), (4, 1.4f)), speed: Curve.Linear((0, 0.7f), (4, 1.2f)));

    /// <summary>Loops in front of a mouth, in the colours of the food.</summary>
    public static StrengthBasedParticleSystem Chewing() => Effect.Of(
        Spray.Crumbs.PerSecond(20).Between(0xB9773E, 0xF2C56B).Speed(4, 7)
            .From(EmitterShape.Cone(65, 0.3f, new Vector3(0, 1, 0.35f))));

    /// <summary>Plays once from a mouth, in the colours of the food.</summary>
    public static StrengthBasedParticleSystem SpittingOut() => Effect.Of(
        Spray.Drops.Showing(Sprite.Blob).PerSecond(60, seconds: 0.45f).Between(0xB9773E, 0xF2C56B).Size(0.35f, 0.65f).Speed(5, 8).Gravity(20)
            .From(EmitterShape.Cone(42, 0.12f, new Vector3(0, 1, 0.9f)))
            .Splashing(Spray.Crumbs.Showing(Sprite.Dot).Burst(2).Between(0xB9773E, 0xF2C56B).Life(0.3f, 0.5f).Size(0.14f, 0.24f).Speed(2, 4)),
        Spray.Crumbs.PerSecond(40, seconds: 0.3f).Between(0xB9773E, 0xF2C56B).Speed(4, 8)
            .From(EmitterShape.Cone(55, 0.12f, new Vector3(0, 1, 0.6f))));

    /// <summary>The three sizes of mushroom have the strengths 0, 1/3 and 2/3.</summary>
    public static StrengthBasedParticleSystem MushroomBurst() => Effect.Of(
            Spray.Ripples.Burst(1).Size(5, 5).Colors(0xFFFFFF),
            Spray.Puffs.Burst(7).Speed(6, 9).Colors(0xFFF1E2, 0xFFE2DC).From(EmitterShape.Ring(76, 0.4f, Vector3.Up)),
            Spray.Puffs.Burst(7).Speed(7, 20).Size(1.2f, 1.8f).Colors(0xFFB9C4, 0xFFD9DC, 0xFFF1E2)
                .From(EmitterShape.Cone(20, 0.3f, Vector3.Up)),
            Spray.Crumbs.Burst(14).Size(0.25f, 0.5f).Speed(7, 12).Life(1.1f, 1.5f).Colors(0xFF5A55, 0xFF7466, 0xFFF6E8)
                .From(EmitterShape.Cone(42, 0.3f, Vector3.Up)).InFront(2),
            Spray.Sparkles.Burst(7).Speed(5, 13).From(EmitterShape.Cone(45, 0.4f, Vector3.Up)))
        .ByStrength(
            amount: Curve.Linear((0, 0.7f), (0.67f, 1.4f)),
            speed: Curve.Linear((0, 0.75f), (0.67f, 1.45f)),
            size: Curve.Linear((0, 0.75f), (0.67f, 1.35f)),
            spread: Curve.Linear((0, 1), (0.67f, 2.2f)));

    /// <summary>Hides a plant, or a piece of one, as it comes or goes.</summary>
    public static StrengthBasedParticleSystem LeafyPoof() => Effect.Of(
            Spray.Puffs.Burst(10).Size(1.7f, 2.5f).Colors(0xFFFFFF, 0xF4FFEC).From(EmitterShape.Cone(100, 0.8f)).InFront(2),
            Spray.Leaves.Burst(9).From(EmitterShape.Ring(80, 0.6f)).InFront(4),
            Spray.Sparkles.Burst(5).From(EmitterShape.Ring(80, 0.8f)))
        .ByStrength(amount: Curve.Linear((0, 0.3f), (1, 1)), speed: Curve.Linear((0, 0.5f), (1, 1)), size: Curve.Linear((0, 0.6f), (1, 1)));
}
