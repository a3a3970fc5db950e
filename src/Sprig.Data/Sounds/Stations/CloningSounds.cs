/*
 * Supplies the cloning machine's one-shot effects and its two running loops, each composed in
 * place from noises and short tunes. Hub gathers them into a new hub object, but SoundBank keeps
 * the sounds by name, so a second hub holds the same ones.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the cloning machine.</summary>
internal static class CloningSounds
{
    /// <summary>
    /// Where a recipe calls PerVariant, its three choices match variants: 3, and the two counts
    /// should change together. In the loops, the repeats fill the length exactly: 16 steps of 0.125
    /// seconds and 4 of 0.5 both make 2, so the pulse stays even across the seam. At 1.8 seconds,
    /// only the gate passes SoundBank's limit for DontOverride.
    /// </summary>
    public static CloningMachineAudioHub Hub() => new()
    {
        cloningSeedlingAppear = Effect("cloningSeedlingAppear", 0.7f, CLEAR - 2, t => t
            .Crumbs(0, 0.15f, 0.35f).Add(0.02f, Slide(0.16f, [G4, E5]), 0.5f)
            .Add(0.14f, Kalimba(t.PerVariant(E5, G5, A5), 0), 0.8f), variants: 3),
        cloningSeedlingFinish = Effect("cloningSeedlingFinish", 1.25f, CLEAR + 1, t => t
            .Add(0, Pop(520)).Crumbs(0, 0.2f, 0.3f).Sparkle(0.25f, 0.3f, 0.15f)
            .Play(0.05f, Marimba, t.PerVariant("E5 G5 C6", "G5 A5 D6", "G5 C6 E6"), 0.075f, 0.8f), variants: 3),
        cloningWheelBreak = Effect("cloningWheelBreak", 1.25f, CLEAR - 3, t => t
            .Add(0, Creak(1.05f, [420, 380, 260, 110, 35], [1150, 1000, 650])).Add(0, Puff(0.9f, [1500, 600]), 0.3f)),
        cloningGateOpen = Effect("cloningGateOpen", 1.8f, CLEAR - 1, t => t
            .Add(0, Wood(520), 0.8f).Add(0.08f, Creak(0.55f, [35, 90, 60], [450, 700]), 0.45f).Ratchet(0.1f, 0.5f, 7, [520, 760], 0.3f)
            .Add(0.66f, Thump(160), 0.9f).Play(0.68f, Kalimba, "G5 C6", 0.11f, 0.6f)),

        // The nozzles play this at rising pitches, so the water has a clear note in it.
        cloningWaterSpray = Loop("cloningWaterSpray", 2, SOFT - 2, t => t
            .Repeat(0, 0.125f, 16, _ => Marimba(C5, 0), [0.45f, 0.35f, 0.45f]).Bed(s => Air(s, 2100), 0.35f).Trickle(50, 1000, 2400, 0.25f),
            fallIn: 0.05f),
        cloningWheelSpin = Loop("cloningWheelSpin", 2, SOFT, t => t
            .Ratchet(0, 2, 32, 840, 0.7f).Repeat(0, 0.5f, 4, _ => Whoosh(0.5f, [400, 800, 450]), 0.5f)
            .Drone(G3, 0.07f, wobbles: 4, wobbleDepth: 0.03f)),
    };
}
