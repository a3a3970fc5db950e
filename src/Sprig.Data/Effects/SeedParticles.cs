/*
 * Builds the particle effects that follow a seed from the mouth to its new plant. Every call
 * assembles new sprays from the presets in Spray, overriding what differs, and joins them with
 * Effect.Of. The two effects that play over the white mask go through Masked, which moves their
 * sprays to the mask's layer; the other two stay on the ordinary one.
 */
namespace Sprig.Data;

/// <summary>The journey of an evolution's seed.</summary>
internal static class SeedParticles
{
    /// <summary>The seed lands and opens in front of a white mask, which hides every other layer.</summary>
    private const string OVER_MASK = "MaskedOut";

    /// <summary>
    /// The halo needs no count, as its preset already bursts once; the other presets leave theirs
    /// open, so it is set here.
    /// </summary>
    public static StrengthBasedParticleSystem Spit() => Effect.Of(
        Spray.Halo.Size(3.4f, 3.4f),
        Spray.Puffs.Burst(6).Life(0.4f, 0.6f).Size(0.7f, 1.1f).Speed(7, 9).From(EmitterShape.Ring(80, 0.4f)),
        Spray.Drops.Burst(9).Life(0.5f, 0.7f).InFront(1.5f),
        Spray.Sparkles.Burst(6));

    /// <summary>
    /// Gravity below 0 lifts the puffs and wisps, while the blossoms keep the preset's 7 and so
    /// fall and bounce.
    /// </summary>
    public static StrengthBasedParticleSystem Fart() => Effect.Of(
        Spray.Puffs.Burst(13).Life(0.9f, 1.5f).Size(1.4f, 2.3f).Speed(8, 14).Gravity(-6).Colors(0xF2F58E, 0xDDF07C, 0xFAF9C0)
            .From(EmitterShape.Ring(75, 0.4f)).Bouncing(0.7f).InFront(1.4f),
        Spray.Wisps.Burst(5).Speed(2, 3.5f).Gravity(-4).Colors(0x7DC24A, 0x9AD04E).From(EmitterShape.Dome(2.2f, Vector3.Up)).InFront(2),
        Spray.Petals.Showing(Sprite.Blossom).Burst(4).From(EmitterShape.Ring(80, 0.4f)).Bouncing(0.7f).InFront(2));

    /// <summary>Is played with its forward axis up.</summary>
    public static StrengthBasedParticleSystem Landing() => Masked(
        Spray.Ripples.Burst(1).Size(8, 8).Colors(0xC9B5F2).Beneath(),
        Spray.Puffs.Burst(11).Speed(9, 12).Colors(0xFFE8BE, 0xEBDDFF, 0xFFDDD2).From(EmitterShape.Ring(80, 0.6f)),
        Spray.Stars.Burst(6).Size(0.5f, 0.75f).From(EmitterShape.Ring(42, 0.5f)));

    /// <summary>Is played a little behind the seed, with its forward axis up, as the new plant appears.</summary>
    public static StrengthBasedParticleSystem Opening() => Masked(
        Spray.Flash.Size(15, 15).Life(0.7f, 0.7f).Colors(0xFFE27A).InFront(0),
        Spray.Halo.Size(14, 14).Life(0.55f, 0.55f).Colors(0xFFC94D),
        Spray.Puffs.Burst(16).Life(0.7f, 1.1f).Size(2.2f, 3.4f).Speed(10, 22).Colors(0xFFD3E4, 0xD3F2C4, 0xFFEDB0, 0xCDE8FF, 0xE4D6FF)
            .From(EmitterShape.Dome(1)),
        Spray.Petals.Burst(18).Life(1.6f, 2.4f).Size(0.8f, 1.3f).Speed(16, 33).From(EmitterShape.Cone(62, 0.6f)),
        Spray.Leaves.Burst(9).Life(1.6f, 2.4f).Speed(16, 30).From(EmitterShape.Cone(62, 0.6f)),
        Spray.Stars.Showing(Sprite.Star, Sprite.Star, Sprite.Sparkle).Burst(14).Life(1, 1.6f).Size(0.8f, 1.4f).Speed(15, 27)
            .From(EmitterShape.Cone(75, 0.6f)));

    /// <summary>
    /// OnLayer is appended after a spray's other steps, so it runs last and also reaches emitters
    /// that those steps hung below the node.
    /// </summary>
    private static StrengthBasedParticleSystem Masked(params Spray[] sprays) =>
        Effect.Of(Array.ConvertAll(sprays, spray => spray.OnLayer(OVER_MASK)));
}
