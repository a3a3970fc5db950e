/*
 * Builds the hub of effects heard when the manure sack, the grain tin or the liquid bottle is
 * lifted, set down or shaken. Hub layers short waves on a track for each one, through Handling for
 * the first two actions and Shake for the last, while Grains adds the rattle to the tin's effects.
 * The name passed as text repeats the member it is stored in, so rename both together.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the three containers: a sack of manure, a tin of grains and a bottle of liquid.</summary>
internal static class NutritionSounds
{
    public static NutritionAudioHub Hub() => new()
    {
        nutritionGrabCan_01 = Handling("nutritionGrabCan_01", t => t
            .Add(0, Marimba(C4, 0), 0.7f).Crumbs(0, 0.25f, 0.8f).Rustle(0, 0.12f, 0.3f)),
        nutritionPutDownCan_01 = Handling("nutritionPutDownCan_01", t => t
            .Add(0, Thump(130, 0.28f)).Add(0, Wood(260), 0.4f).Crumbs(0.02f, 0.2f, 0.3f)),
        nutritionSprinkle_01 = Shake("nutritionSprinkle_01", t => t.Add(0, Thump(t.About(260), 0.07f), 0.4f).Crumbs(0, 0.12f, 1)),

        nutritionGrabCan_02 = Handling("nutritionGrabCan_02", t => Grains(t, 0.02f, 0.18f, 0.35f).Add(0, Tin(E5))),
        nutritionPutDownCan_02 = Handling("nutritionPutDownCan_02", t => Grains(t, 0.02f, 0.1f, 0.25f)
            .Add(0, Tin(E4)).Add(0, Thump(190), 0.7f).Add(0.1f, Tin(A4, 0.15f), 0.3f)),
        nutritionSprinkle_02 = Shake("nutritionSprinkle_02", t => Grains(t, 0, 0.09f, 1).Add(0, Puff(0.1f, t.About(2800)), 0.5f)),

        nutritionGrabCan_03 = Handling("nutritionGrabCan_03", t => t
            .Add(0, Bell(G5, 0).Decaying(), 0.6f).Add(0.02f, Pop(420)).Scatter(0.1f, 0.25f, 5, _ => Bubble(t.Between(350, 800)), 0.6f)),
        nutritionPutDownCan_03 = Handling("nutritionPutDownCan_03", t => t
            .Add(0, Wood(480)).Add(0, Bell(D6, 0).Decaying(), 0.4f).Scatter(0.06f, 0.25f, 4, _ => Bubble(t.Between(300, 600)), 0.5f)),
        nutritionLiquidShake = Shake("nutritionLiquidShake", t => t
            .Add(0, Bubble(t.Between(280, 430), 1.4f)).Scatter(0.02f, 0.1f, 3, _ => Bubble(t.Between(600, 1300)), 0.5f)),
    };

    private static SAEffect Handling(string name, Action<Track> write) => Effect(name, 0.6f, CLEAR - 2, write, waver: 0.03f);

    /// <summary>
    /// Four variants, and a waver of 0.07 against Handling's 0.03, let repeated shakes differ more
    /// than repeated grabs.
    /// </summary>
    private static SAEffect Shake(string name, Action<Track> write) => Effect(name, 0.3f, SOFT - 2, write, variants: 4, waver: 0.07f);

    /// <summary>
    /// Scatters tiny wooden ticks at about 110 a second, rounding the count down: 0.18 s gives 19
    /// and 0.09 s gives 9, so a span under 1/110 s would give none. Returns the track so that
    /// callers can go on adding layers.
    /// </summary>
    private static Track Grains(Track t, float at, float seconds, float gain) =>
        t.Scatter(at, seconds, (int)(seconds * 110), _ => Wood(t.Between(1500, 2800), 0.025f), [gain, gain * 0.3f]);
}
