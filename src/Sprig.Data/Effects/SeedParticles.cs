namespace Sprig.Data;

/// <summary>The journey of an evolution's seed.</summary>
internal static class SeedParticles
{
    /// <summary>The seed lands and opens in front of a white mask, which hides every other layer.</summary>
    private const string OVER_MASK = "MaskedOut";

    public static StrengthBasedParticleSystem Spit() => Effect.Of(
        Spray.Halo.Size(3.4f, 3.4f),
        Spray.Puffs.Burst(6).Size(0.6f, 1).Speed(4, 6).From(EmitterShape.Ring(80, 0.25f)),
        Spray.Drops.Burst(9).Life(0.5f, 0.7f).InFront(1.5f),
        Spray.Sparkles.Burst(6));

    public static StrengthBasedParticleSystem Fart() => Effect.Of(
        Spray.Puffs.Burst(13).Life(0.9f, 1.5f).Size(1, 1.8f).Speed(4, 10).Gravity(-3.5f).Colors(0xC5EC7A, 0xA8DE6C, 0xE4F59A)
            .From(EmitterShape.Sphere(0.5f)).InFront(0.4f),
        Spray.Wisps.Burst(5).Speed(2, 3.5f).Gravity(-4).Colors(0x7DC24A, 0x9AD04E).From(EmitterShape.Dome(1.2f, Vector3.Up)),
        Spray.Petals.Showing(Sprite.Blossom).Burst(4).Speed(6, 9));

    /// <summary>Is played with its forward axis up.</summary>
    public static StrengthBasedParticleSystem Landing() => Masked(
        Spray.Ripples.Burst(1).Size(6, 6).Colors(0xC9B5F2),
        Spray.Puffs.Burst(11).Speed(7, 10).Colors(0xF6DDB8, 0xE6D6F7, 0xFAD3C4).From(EmitterShape.Ring(80, 0.6f)),
        Spray.Stars.Burst(6).Size(0.35f, 0.6f).From(EmitterShape.Ring(42, 0.5f)));

    /// <summary>Is played a little behind the seed, with its forward axis up, as the new plant appears.</summary>
    public static StrengthBasedParticleSystem Opening() => Masked(
        Spray.Flash.Size(13, 13).Life(0.7f, 0.7f).Colors(0xFFE27A),
        Spray.Halo.Size(12, 12).Life(0.55f, 0.55f).Colors(0xFFC94D),
        Spray.Puffs.Burst(16).Life(0.7f, 1.1f).Size(1.8f, 2.9f).Speed(7, 17).Colors(0xFFD3E4, 0xD3F2C4, 0xFFEDB0, 0xCDE8FF, 0xE4D6FF)
            .From(EmitterShape.Dome(1)),
        Spray.Petals.Burst(18).Life(1.6f, 2.4f).Size(0.6f, 1).Speed(12, 26).From(EmitterShape.Cone(62, 0.6f)),
        Spray.Leaves.Burst(9).Life(1.6f, 2.4f).Speed(12, 24).From(EmitterShape.Cone(62, 0.6f)),
        Spray.Stars.Showing(Sprite.Star, Sprite.Star, Sprite.Sparkle).Burst(14).Life(1, 1.6f).Size(0.6f, 1.1f).Speed(13, 23)
            .From(EmitterShape.Cone(75, 0.6f)));

    private static StrengthBasedParticleSystem Masked(params Spray[] sprays) => Effect.Of(Array.ConvertAll(sprays, spray => spray.OnLayer(OVER_MASK)));
}
