/*
 * Lays out a looping waltz in four sections of eight bars, six eighths to the bar. Write gives the
 * first three sections a melody over Accompany, which turns a compact chord list into bass and
 * strumming. The fourth drops the strumming for sparse bells, bass and long chords. Start times
 * are multiples of SECTION, so a score with tokens added or missing would drift from its
 * accompaniment or run into the next section.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>A slow waltz for the lab. A child hears it for a long time, so it is sparse and stops for breath.</summary>
internal static class LabMusic
{
    private const float EIGHTH = 0.33f;
    private const float BAR = 6 * EIGHTH;
    /// <summary>
    /// 48 eighths of 0.33 seconds, or 15.84 seconds; the four sections make a loop of 63.36.
    /// </summary>
    private const float SECTION = 8 * BAR;

    private const string QUESTION = """
        G4 -  C5 -  D5 -  | E5 -  -  -  G5 -  | E5 -  -  D5 C5 -  | A4 -  -  -  .  .
        A4 -  C5 -  E5 -  | D5 -  -  C5 A4 -  | G4 -  -  -  -  -  | .  .  .  .  .  .
        """;

    private const string REPLY = """
        G4 -  C5 -  D5 -  | E5 -  -  -  G5 -  | A5 -  -  G5 E5 -  | G5 -  -  -  .  .
        A5 -  G5 -  E5 -  | D5 -  -  E5 D5 -  | C5 -  -  -  -  -  | .  .  .  .  .  .
        """;

    private const string MIDDLE = """
        E5 -  -  -  D5 E5 | C5 -  A4 -  .  .  | D5 -  -  -  E5 G5 | E5 -  -  -  .  .
        A5 -  -  -  G5 A5 | E5 -  C5 -  .  .  | D5 -  E5 -  A4 -  | D5 -  -  -  .  .
        """;

    /// <summary>
    /// Bars three, six and seven repeat those bars of QUESTION an octave higher: E5 D5 C5 returns
    /// as E6 D6 C6. The other bars are rests.
    /// </summary>
    private const string ECHOES = """
        .  .  .  .  .  .  | .  .  .  .  .  .  | E6 -  -  D6 C6 -  | .  .  .  .  .  .
        .  .  .  .  .  .  | D6 -  -  C6 A5 -  | G5 -  -  -  -  -  | .  .  .  .  .  .
        """;

    // One chord a bar: the bass note, then what is strummed on the second and third beats.
    private const string QUESTION_CHORDS = "C3:G3+E4 G2:G3+E4 A2:A3+E4 E3:A3+C4 A2:A3+E4 D3:A3+D4 G2:G3+D4 G2:A3+D4";
    private const string REPLY_CHORDS = "C3:G3+E4 G2:G3+E4 A2:C4+E4 E3:G3+E4 D3:A3+C4 G2:G3+D4 C3:G3+E4 C3:G3+C4";
    private const string MIDDLE_CHORDS = "A2:A3+E4 A2:C4+E4 G2:G3+D4 C3:G3+E4 D3:A3+D4 A2:A3+E4 D3:A3+C4 G2:G3+D4";

    public static SALoop Loop => SoundBank.Loop("labMusic", 4 * SECTION, MUSIC, Write, fallIn: 0.6f, fallOff: 0.5f);

    private static void Write(Track t)
    {
        Accompany(t, 0, QUESTION_CHORDS).Play(0, Kalimba, QUESTION, EIGHTH, 0.8f);
        Accompany(t, SECTION, REPLY_CHORDS).Play(SECTION, Kalimba, REPLY, EIGHTH, 0.8f).Play(SECTION, Marimba, REPLY, EIGHTH, 0.2f);
        Accompany(t, 2 * SECTION, MIDDLE_CHORDS).Play(2 * SECTION, Ocarina, MIDDLE, EIGHTH, 0.27f);

        // The tune rests, and only its echo is left.
        t.Play(3 * SECTION, Bell, ECHOES, EIGHTH, 0.35f)
            .Play(3 * SECTION, Bass, "C3 . A2 . D3 . G2 .", BAR, 0.5f)
            .Play(3 * SECTION, Glow, "G3+E4 A3+E4 A3+D4 G3+D4", 2 * BAR, 0.11f)
            .Room(0.3f, 1.5f);
    }

    private static Track Accompany(Track t, float at, string chords)
    {
        // Entries must be parted by exactly one space, since a doubled space would yield an empty
        // entry with no strum to read. The entry's index is its bar number.
        foreach (var (bar, chord) in chords.Split(' ').Index())
        {
            // "C3:G3+E4" gives the bass C3 and the beats ". G3+E4 G3+E4". In each fourth bar the
            // second strum becomes a hold, so "E3:A3+C4" gives ". A3+C4 -".
            string[] parts = chord.Split(':');
            string beats = bar % 4 == 3 ? $". {parts[1]} -" : $". {parts[1]} {parts[1]}";
            t.Play(at + bar * BAR, Bass, parts[0], BAR * 0.7f, 0.45f).Play(at + bar * BAR, Pluck, beats, 2 * EIGHTH, 0.15f);
        }

        return t;
    }
}
