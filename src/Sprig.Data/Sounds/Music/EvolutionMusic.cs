using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The cues of an evolution. They hang on G until the new plant's fanfare brings them home to C.</summary>
internal static class EvolutionMusic
{
    /// <summary>A roll that climbs for as long as the camera closes in.</summary>
    public static void BuildUp(Track t) => t
        .Repeat(0, 0.0625f, 40, i => Marimba(Degree(i / 5 + i % 2 * 2), 0), [0.3f, 0.5f, 1])
        .Add(0, Air(2.6f, [300, 600, 1800], 3).Shaped(Contour.Rise), 0.5f)
        .Play(0, Bass, "C3 D3 E3 G3", 0.625f, 0.7f)
        .Room(0.25f, 1.1f);

    /// <summary>The light around a hanging seed.</summary>
    public static void Shimmer(Track t) => t
        .Play(0, Glow, "G4+D5 A4+D5", 2, 0.35f)
        .Play(0, Bell, "G6 D6 A5 D6 | E6 D6 A5 G5 | G6 D6 A5 D6 | A6 G6 E6 D6", 0.25f, 0.2f)
        .Bed(s => Air(s, [1400, 2000, 1400], 6), 0.2f)
        .Room(0.5f, 1.6f);

    /// <summary>The seed dives, and a drum roll waits for it to open.</summary>
    public static void Suspense(Track t) => t
        .Add(0, Slide(0.9f, [G5, D6, G5, G4]), 0.4f)
        .Repeat(0.8f, 0.055f, 36, i => Marimba(i % 2 == 0 ? G3 : D4, 0), [0.2f, 0.4f, 0.8f])
        .Play(1.2f, Pluck, "G4 . . A4 . . C5 . D5 . E5 G5 A5", 0.12f, 0.6f)
        .Room(0.22f, 1);

    public static void Fanfare(Track t)
    {
        const string TUNE = "G4 C5 E5 G5 - E5 G5 - A5 - C6 - - - - -";
        const float STEP = 0.115f;
        t.Play(0, Marimba, TUNE, STEP)
            .Play(0, Ocarina, TUNE, STEP, 0.35f)
            .Play(0, Bass, ". . . C3 - - A2 - G2 - C3 - - - - -", STEP, 0.8f)
            .Play(10 * STEP, Pluck, "C4+E4+G4+C5", 1.2f, 0.35f)
            .Play(10 * STEP, Bell, "E6+G6", 1.2f, 0.25f)
            .Sparkle(1.3f, 0.9f, 0.15f)
            .Room(0.28f, 1.4f);
    }
}
