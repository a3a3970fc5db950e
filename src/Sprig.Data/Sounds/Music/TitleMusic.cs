/*
 * Assembles a loop of three equal sections: verse, answer, verse. Write calls Verse for the outer
 * two, so a change there is heard twice, and adds ocarina, bell and wood to the second only.
 * Melodic parts step by one eighth and take SWING, while bass and chords step by two eighths and
 * take none. A score therefore needs 64 or 32 tokens to fill its SECTION.
 */
using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The game's tune: a skipping marimba verse, an ocarina's answer, and the verse again on both.</summary>
internal static class TitleMusic
{
    private const float EIGHTH = 0.29f;
    private const float SWING = 0.2f;
    /// <summary>
    /// Eight bars of eight eighths: 18.56 seconds, and 55.68 for the whole loop.
    /// </summary>
    private const float SECTION = 8 * 8 * EIGHTH;

    private const string VERSE = """
        E5 .  G5 .  A5 G5 E5 .  | C5 -  D5 E5 -  .  .  .  | D5 .  E5 .  D5 C5 A4 .  | D5 -  -  .  .  .  G4 A4
        E5 .  G5 .  A5 G5 E5 .  | C6 -  A5 G5 -  .  E5 .  | D5 .  E5 G5 E5 .  D5 .  | C5 -  -  .  .  .  .  .
        """;

    /// <summary>
    /// These notes fall where VERSE rests or holds, as in bar two, where A5 C6 E6 fills its three
    /// closing rests; changing either score can make them collide.
    /// </summary>
    private const string VERSE_REPLIES = """
        .  .  .  .  .  .  .  .  | .  .  .  .  .  A5 C6 E6 | .  .  .  .  .  .  .  .  | .  .  G5 A5 D6 .  .  .
        .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  .  .  .  .  .  .  | .  .  E6 G6 C6 -  .  .
        """;

    private const string VERSE_BASS = "C3 . G2 . | A2 . E3 . | D3 . A2 . | G2 . A2 G2 | C3 . G2 . | A2 . E3 . | G2 . D3 G2 | C3 G2 C3 .";

    private const string VERSE_CHORDS = """
        . G3+C4+E4 . G3+C4+E4 | . A3+C4+E4 . A3+C4+E4 | . A3+C4+D4 . A3+C4+D4 | . G3+D4+G4 . .
        . G3+C4+E4 . G3+C4+E4 | . A3+C4+E4 . A3+C4+E4 | . G3+D4+G4 . G3+D4+G4 | . G3+C4+E4 . .
        """;

    private const string ANSWER = """
        A4 -  -  G4 A4 -  C5 -  | G4 -  -  -  E4 -  .  .  | A4 -  -  G4 A4 -  C5 D5 | E5 -  G5 -  E5 -  .  .
        A5 -  G5 -  E5 -  D5 -  | E5 -  -  -  C5 -  .  .  | D5 -  E5 -  D5 -  A4 -  | G4 -  -  -  .  .  .  .
        """;

    private const string ANSWER_BASS = "A2 - - . | E3 - - . | A2 - - G2 | C3 - - . | D3 - - . | A2 - C3 - | D3 - - . | G2 . A2 G2";

    /// <summary>
    /// Each bar opens with a rest, leaving its first eighth to the ocarina and the bass.
    /// </summary>
    private const string ANSWER_RIPPLE = """
        .  E4 A4 C5 E5 .  .  .  | .  E4 G4 D5 E5 .  G5 .  | .  E4 A4 C5 E5 .  .  .  | .  E4 G4 C5 .  .  G5 C6
        .  D4 A4 C5 .  .  .  .  | .  E4 A4 C5 .  .  E5 A5 | .  D4 A4 C5 .  .  .  .  | .  D4 G4 D5 G5 .  .  .
        """;

    public static SALoop Loop => SoundBank.Loop("titleMusic", 3 * SECTION, MUSIC, Write, fallIn: 0.3f, fallOff: 0.5f);

    private static void Write(Track t)
    {
        Verse(t, 0);

        t.Play(SECTION, Ocarina, ANSWER, EIGHTH, 0.33f, SWING)
            .Play(SECTION, Kalimba, ANSWER_RIPPLE, EIGHTH, 0.25f, SWING)
            .Play(SECTION, Bass, ANSWER_BASS, 2 * EIGHTH, 0.45f);

        // Verse returns the track it was given, so the extra voices chain onto it. The wood
        // strikes 15 times, four eighths apart, and so skips the last half bar.
        Verse(t, 2 * SECTION)
            .Play(2 * SECTION, Ocarina, VERSE, EIGHTH, 0.12f, SWING)
            .Play(2 * SECTION, Bell, VERSE_REPLIES, EIGHTH, 0.25f, SWING)
            .Repeat(2 * SECTION + 2 * EIGHTH, 4 * EIGHTH, 15, i => Wood(i % 2 == 0 ? G5 : E5, 0.06f), 0.16f)
            .Room(0.26f, 1.3f);
    }

    /// <summary>
    /// Repeat is given no swing, so the puffs' delay is worked into their start: 1.2 eighths, or
    /// 0.348 seconds, after the beat. Thirty of them, two eighths apart, leave the last half bar
    /// without any.
    /// </summary>
    private static Track Verse(Track t, float at) => t
        .Play(at, Marimba, VERSE, EIGHTH, 0.9f, SWING)
        .Play(at, Bass, VERSE_BASS, 2 * EIGHTH, 0.5f)
        .Play(at, Pluck, VERSE_CHORDS, 2 * EIGHTH, 0.17f)
        .Repeat(at + (1 + SWING) * EIGHTH, 2 * EIGHTH, 30, _ => Puff(0.07f, t.About(3200)), 0.09f);
}
