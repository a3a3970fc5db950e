/*
 * Builds a two-section dance from scores written as text and serves it as one looping sound. Loop
 * asks SoundBank for that sound and hands it Write, which fills the track. Band lays the same
 * backing under both sections, and Write puts TUNE over it, on marimba first and then on ocarina
 * and kalimba together. The parts stay aligned because their scores last one SECTION each.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The dance that greets a newly bred plant.</summary>
internal static class CelebrationMusic
{
    private const float EIGHTH = 0.24f;
    private const float SECTION = 8 * 8 * EIGHTH;

    private const string TUNE = """
        C5 .  .  E5 .  .  G5 .  | A5 G5 .  E5 G5 -  .  .  | A4 .  .  C5 .  .  E5 .  | G5 E5 .  C5 D5 -  .  .
        C5 .  .  E5 .  .  G5 .  | A5 G5 .  A5 C6 -  A5 .  | G5 .  E5 .  D5 E5 .  D5 | C5 -  .  C5 C5 .  .  .
        """;

    private const string BASS = """
        C3 -  .  E3 -  .  G3 .  | C3 -  .  G2 -  .  G2 .  | A2 -  .  C3 -  .  E3 .  | G2 -  .  D3 -  .  G2 .
        C3 -  .  E3 -  .  G3 .  | A2 -  .  E3 -  .  A2 .  | G2 -  .  D3 -  .  G2 .  | C3 -  .  G2 C3 .  .  .
        """;

    /// <summary>
    /// Four tokens a bar instead of eight, so Band plays this with a step of two eighths.
    /// </summary>
    private const string CHORDS = """
        . G4+E4 . G4+E4 | . G4+E4 . G4+E4 | . A4+E4 . A4+E4 | . G4+D4 . G4+D4
        . G4+E4 . G4+E4 | . A4+E4 . A4+E4 | . G4+D4 . G4+D4 | . G4+E4 . .
        """;

    public static SALoop Loop => SoundBank.Loop("musicAfterCrossbreed", 2 * SECTION, MUSIC - 1, Write, fallIn: 0.3f, fallOff: 0.6f);

    private static void Write(Track t)
    {
        Band(t, 0).Play(0, Marimba, TUNE, EIGHTH, 0.9f);
        Band(t, SECTION).Play(SECTION, Ocarina, TUNE, EIGHTH, 0.25f).Play(SECTION, Kalimba, TUNE, EIGHTH, 0.4f).Room(0.22f, 1.1f);
    }

    /// <summary>
    /// The puffs number 61, not 64: the last starts 60 eighths in, leaving the section's final
    /// three eighths clear. The wood falls on the seventh eighth of each bar.
    /// </summary>
    private static Track Band(Track t, float at) => t
        .Play(at, Bass, BASS, EIGHTH, 0.55f)
        .Play(at, Pluck, CHORDS, 2 * EIGHTH, 0.2f)
        .Repeat(at, EIGHTH, 61, i => Puff(i % 2 == 0 ? 0.05f : 0.09f, t.About(3200)), 0.09f)
        .Repeat(at + 6 * EIGHTH, 8 * EIGHTH, 8, _ => Wood(A5, 0.06f), 0.2f);
}
