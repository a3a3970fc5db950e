/*
 * Supplies the sounds of handling seed bags and of the breeding machine, with the dance that
 * follows. Most are short recipes written inside Hub. The long machine sequence is split into
 * SuckAway, Churn and Open, which write to one track in turn and are placed by the two constants
 * below, so that the whole runs as a single clip.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of the seed bags and the cross-breeding machine.</summary>
internal static class CrossBreedingSounds
{
    // Seconds after the lever's pull.
    private const float PIPES_START = 2;
    /// <summary>
    /// Churn's scores last four seconds, 16 bass steps of 0.25 and 32 marimba steps of 0.125, so
    /// starting at PIPES_START they end just here. Moving either constant alone leaves a gap or an
    /// overlap.
    /// </summary>
    private const float DOOR_OPENS = 6;

    /// <summary>
    /// SoundBank returns the same sound for a name already made, so each name must be unique, and a
    /// second hub shares the first one's sounds. In breedAnimation the innermost call, SuckAway,
    /// writes first, and Room follows once the three stages are in. Its 8.5 seconds must outlast
    /// Open, which starts at 6.
    /// </summary>
    public static CrossBreedAudioHub Hub() => new()
    {
        breedGrabBag = Effect("breedGrabBag", 0.4f, CLEAR - 4, t => t
            .Rustle(0, 0.14f, 0.7f).Add(0, Pluck(t.PerVariant(G3, A3, C4), 0.1f), 0.8f), variants: 3),
        breedOpenBag = Effect("breedOpenBag", 0.6f, CLEAR - 3, t => t
            .Add(0, Creak(0.18f, [70, 200], [900, 1700]), 0.6f).Rustle(0, 0.15f, 0.3f).Add(0.16f, Kalimba(A5, 0), 0.7f)),
        breedPullBag = Loop("breedPullBag", 2, SOFT - 1, t => t
            .Bed(s => Air(s, 1000).Fluttering(24, 0.5f), 0.6f).Ratchet(0, 2, 16, 620, 0.7f)
            .Repeat(0.2f, 1, 2, _ => Creak(0.35f, [110, 190, 130], 800), 0.3f)),
        breedPullBagHard = Effect("breedPullBagHard", 0.8f, CLEAR - 2, t => t
            .Add(0, Whoosh(0.55f, [700, 2000, 900])).Add(0, Creak(0.45f, [90, 260, 120], [800, 1300]), 0.4f).Rustle(0.1f, 0.4f, 0.25f)),
        breedSeedJumps = Effect("breedSeedJumps", 0.8f, CLEAR - 1, t => t.Add(0, Pop(640)).Add(0.05f, Slide(0.55f, [C6, D6, G5, C5]), 0.35f)),
        breedSeedToPlant = Effect("breedSeedToPlant", 1.6f, CLEAR, t => t
            .Scatter(0, 0.6f, 14, progress => Bubble(260 + 900 * progress), 0.6f).Run(0.05f, 0.55f, Marimba, 0, 7, [0.4f, 0.7f])
            .Add(0.62f, Bell(C6), 0.5f)),
        breedLeverGrab = Effect("breedLeverGrab", 0.5f, CLEAR - 1, t => t.Ratchet(0, 0.12f, 3, [820, 600], 0.7f).Add(0.11f, Tin(A3))),
        breedAnimation = Effect("breedAnimation", 8.5f, BIG - 2, t => Open(Churn(SuckAway(t))).Room(0.2f, 0.9f)),
        musicAfterCrossbreed = CelebrationMusic.Loop,
    };

    /// <summary>The lever drops and the two plants whirl out of their bottles.</summary>
    private static Track SuckAway(Track t) => t
        .Add(0, Thump(110, 0.4f)).Add(0, Tin(G3, 0.5f), 0.7f)
        .Add(0.15f, Slide(1.6f, [G3, E4, C5, C6], 0.25f).Fluttering([5, 18], 0.7f).Shaped([0.5f, 1]), 0.4f)
        .Add(0.15f, Air(1.65f, [350, 1900], 3).Fluttering([5, 18], 0.6f).Shaped(Contour.Rise), 0.5f)
        .Add(1.72f, Pop(380), 0.9f).Add(1.86f, Pop(520), 0.9f);

    /// <summary>The machine chugs up the scale while the pipes gulp.</summary>
    private static Track Churn(Track t) => t
        .Play(PIPES_START, Bass, "C3 G2 C3 G2 | D3 A2 D3 A2 | E3 C3 E3 C3 | G3 G2 G3 G2", 0.25f, 0.55f)
        .Play(PIPES_START, Marimba, ". C4 . E4 . C4 . E4 | . D4 . G4 . D4 . A4 | . E4 . A4 . G4 . C5 | G4 A4 C5 D5 E5 G5 A5 .", 0.125f, 0.45f)
        .Ratchet(PIPES_START, 3.85f, 46, [600, 1100], 0.16f)
        .Scatter(PIPES_START, 3.6f, 26, progress => Bubble(t.About(190 + 420 * progress), 1.4f), 0.45f);

    /// <summary>
    /// The bell's 1.5-second step ends at 7.5 seconds and the sparkle's span at 7.4, which leaves
    /// about a second of the clip for the sound to die away.
    /// </summary>
    private static Track Open(Track t) => t
        .Play(DOOR_OPENS, Bell, "C6+G6", 1.5f, 0.55f).Add(DOOR_OPENS, Bass(C3, 1.2f), 0.6f)
        .Add(DOOR_OPENS + 0.05f, Puff(1.1f, [2200, 800]), 0.3f).Add(DOOR_OPENS + 0.2f, Creak(0.6f, [40, 95, 55], [480, 720]), 0.2f)
        .Sparkle(DOOR_OPENS + 0.3f, 1.1f, 0.15f);
}
