/*
 * Builds the hub of sounds for the hose, the bucket and the drain as they start, run and stop. Hub
 * writes each one on a track, with Effect for what plays once and Loop for what goes on repeating,
 * so the drain, for example, is a set of switch, start, loop and end. A loop has to join its own
 * beginning, which governs its length and its contours.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the hose, the water and the drain.</summary>
internal static class WaterTankSounds
{
    /// <summary>
    /// The drain loop's 16 bubbles, 0.1875 s apart, fill its 3 s exactly, so the gap across the
    /// seam equals the others; change length, count and spacing together. The air beds of the hose
    /// and drain loops start and end on the same pitch, 1700 and 450, for the same reason. In the
    /// one-shot sounds the start times chain the layers: the air in waterDrainEnd lasts 0.3 s and
    /// the thump lands at 0.29 s, just as the air closes.
    /// </summary>
    public static WaterTankAudioHub Hub() => new()
    {
        waterHoseOnClick = Effect("waterHoseOnClick", 0.5f, CLEAR - 2, t => t
            .Add(0, Tin(A5, 0.12f), 0.7f).Add(0.01f, Creak(0.12f, [260, 420], [900, 1300]), 0.4f).Add(0.06f, Puff(0.35f, [900, 2400]), 0.6f)),
        waterHoseOnLoop = Loop("waterHoseOnLoop", 3, SOFT - 2, t => t
            .Bed(s => Air(s, [1700, 1900, 1600, 1700]).Fluttering(13, 0.2f), 1).Trickle(70, 900, 2600, 0.35f)),
        waterHoseOffClick = Effect("waterHoseOffClick", 0.35f, CLEAR - 4, t => t.Add(0, Tin(E5, 0.14f)).Add(0.05f, Wood(380, 0.08f), 0.7f)),
        waterHoseOff = Effect("waterHoseOff", 1, SOFT, t => t
            .Add(0, Puff(0.3f, [2000, 700]), 0.5f).Repeat(0.12f, 0.19f, 3, i => Drip(820 - i * 140), [1, 0.5f])),
        waterSprayPlant = Loop("waterSprayPlant", 3, SOFT - 1, t => t
            .Scatter(150, () => Thump(t.Between(350, 800), 0.04f), 0.6f).Scatter(200, () => Tap(t.Between(1200, 3000), 0.04f), 0.6f)),

        waterBucketFill = Loop("waterBucketFill", 4, SOFT + 1, t => t
            .Trickle(45, 260, 750, 1).Trickle(50, 750, 1600, 0.35f).Bed(s => Air(s, 420, 5), 0.4f)),
        waterBucketFillEnd = Effect("waterBucketFillEnd", 1.1f, SOFT, t => t
            .Scatter(0, 0.6f, 9, progress => Bubble(t.About(380 + 600 * progress)), [1, 0.3f]).Add(0.7f, Drip(760), 0.5f)),
        waterSplash = Effect("waterSplash", 1.1f, CLEAR + 1, t => t
            .Splash(0, 0.7f, 1).Add(0.09f, Bubble(t.About(170), 1.4f), 0.8f), variants: 3, waver: 0.08f),
        watermovement = Loop("watermovement", 5, SOFT - 1, t => t
            .Scatter(8, () => Air(t.Between(0.7f, 1.1f), [300, t.Between(600, 950), 350], 2.5f).Shaped(Contour.Swell), 1)
            .Trickle(7, 200, 620, 0.45f), fallIn: 0.3f, fallOff: 0.4f),

        waterDrainOn = Effect("waterDrainOn", 0.45f, CLEAR - 2, t => t.Ratchet(0, 0.12f, 3, [620, 800], 0.6f).Add(0.12f, Tin(D4, 0.25f))),
        waterDrainStart = Effect("waterDrainStart", 1.1f, CLEAR - 1, t => t
            .Add(0, Pop(230)).Repeat(0.16f, 0.15f, 5, i => Bubble(170 + i * 25, 1.5f), [0.9f, 0.5f])
            .Add(0.1f, Whoosh(0.8f, [700, 350]), 0.3f)),
        waterDrainLoop = Loop("waterDrainLoop", 3, SOFT + 1, t => t
            .Repeat(0, 0.1875f, 16, _ => Bubble(t.Between(150, 260), 1.5f), 1).Trickle(22, 350, 900, 0.35f)
            .Bed(s => Air(s, [450, 650, 450, 650, 450], 5), 0.35f)),
        waterDrainEnd = Effect("waterDrainEnd", 0.8f, CLEAR - 2, t => t
            .Add(0, Air(0.3f, [500, 1500], 7).Fluttering(28, 0.8f).Shaped(Contour.Rise), 0.8f)
            .Add(0.29f, Thump(190)).Add(0.42f, Bubble(430), 0.5f)),
    };
}
