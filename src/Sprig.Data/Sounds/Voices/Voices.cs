/*
 * Turns the kind table and the scores below into speech clips. The expressions in Hub belong to a
 * timbre and are shared by its kinds, with Pitch giving the rate that sets one kind apart, while
 * Call makes a clip for a single kind. Clip names tie this to VoiceMouths, which builds the same
 * "timbre.voice" text to find the mouth for a clip.
 */
using static Sprig.Data.Loudness;

namespace Sprig.Data;

/// <summary>What the plants say. A family shares its clips; a kind plays them at its own pitch and adds its own call.</summary>
public static class Voices
{
    /// <summary>The rate at which a kind plays its family's clips.</summary>
    public static float Pitch(PlantTypeID kind) => KindCalls.Table[kind].Hertz / KindCalls.Table[kind].Timbre.Hertz;

    /// <summary>
    /// Works on a copy of the timbre with a pace of 1, so that the table's milliseconds hold for
    /// every family. At the Tree pace of 0.85, a 420 ms syllable would stretch to about 494 ms.
    /// </summary>
    public static SAEffect Call(PlantTypeID kind) =>
        SoundBank.Speech($"call{kind}", KindCalls.Table[kind].Timbre with { Pace = 1 }, VOICE, KindCalls.Table[kind].Call);

    /// <summary>
    /// Kinds of one family get the same clip names here; the caller has to apply Pitch itself.
    /// </summary>
    public static CharacterAudioHub Hub(PlantTypeID kind) => Hub(KindCalls.Table[kind].Timbre);

    /// <summary>Everything that a timbre can say, in clips named like "flower.yummy". A new timbre or pitch needs a new name.</summary>
    public static CharacterAudioHub Hub(Timbre timbre)
    {
        // Each string is a complete score: bars part the syllables within it, commas part the
        // scores.
        SAEffect Say(string name, float loudness, params string[] scores) =>
            SoundBank.Speech($"{timbre.Name}.{name}", timbre, loudness, scores);

        // Names passed to Say repeat the members, and a renamed one must change in VoiceMouths
        // too, or its mouth entry no longer matches.
        return new CharacterAudioHub
        {
            anticipation = Say("anticipation", VOICE - 2, "u 520 -1 0 2 6", "o 150 0 2 | . 40 | o 150 2 4 | . 40 | ou 300 4 8"),
            annoyedGrunt = Say("annoyedGrunt", VOICE - 3, "hM 300 0 -1 -6", "E 120 -1 -2 | . 50 | Em 240 -3 -7"),
            disgusted = Say("disgusted", VOICE - 1, "iu 620 5 6 0 -6", "ble 480 2 0 -7", "yE 330 3 -1 -5 | k 60"),
            dislike = Say("dislike", VOICE - 2, "E 150 2 1 | . 70 | E 270 -2 -5", "nou 520 2 3 -2 -5", "M 160 1 | . 60 | M 260 -3 -5"),
            eating = Say("eating", VOICE - 4, "nam 220 2 -1", "nom 220 0 -3", "am 200 3 0", "yum 230 1 -2"),
            feelNice = Say("feelNice", VOICE - 3, "M 640 0 4 5 2", "hM 220 0 2 | hM 400 4 7 5"),
            feelReallyNice = Say("feelReallyNice", VOICE - 1, "ha 900 5 9 7 2 0", "u 220 0 5 | la 170 7 | la 520 9 12 9"),
            happyEvolution = Say("happyEvolution", VOICE, "ya 190 0 4 | hu 620 9 12 12 9", "yi 190 4 7 | pi 560 9 14 12"),
            hurtGrunt = Say("hurtGrunt", VOICE - 2, "u 190 4 -3", "au 300 5 6 -2", "oi 250 1 6 2"),
            jumpGrunt = Say("jumpGrunt", VOICE - 3, "hu 140 0 6 | p 40", "ho 150 2 7 | p 40", "wi 300 2 9 11", "he 150 3 8"),
            powerup = Say("powerup", VOICE - 1, "M 450 -3 0 | wo 420 0 3 | wo 340 3 6 | wo 280 6 8 | woa 750 8 10 14"),
            puke = Say("puke", VOICE - 1, "hE 140 0 3 | . 90 | blEa 520 2 -2 -8", "u 110 2 4 | . 70 | ble 330 0 -6 | ble 200 -5 -8"),
            singing = Say("singing", VOICE - 2,
                "la 230 0 | la 230 2 | li 230 5 | la 230 2 | lu 520 7",
                "du 200 7 | di 200 5 | du 200 2 | . 90 | da 200 5 | dam 480 0",
                "M 260 0 | mM 200 5 | mM 200 7 | mM 520 5"),
            surprisedHappy = Say("surprisedHappy", VOICE, "o 300 0 7 10", "wau 460 0 8 9 5", "u 130 2 4 | hu 280 7 12", "ha 280 2 9 11"),
            surprisedScared = Say("surprisedScared", VOICE, "hE 260 -1 1 8", "wa 330 3 10 6", "i 200 7 12 | p 40"),
            tickledLaugh = Say("tickledLaugh", VOICE - 1,
                "hi 130 7 10 | hi 120 10 8 | hi 120 9 7 | hi 120 7 5 | hi 200 5 8",
                "a 110 4 7 | ha 130 9 7 | ha 130 7 5 | ha 130 5 3 | ha 220 4 1",
                "te 130 5 7 | he 120 9 7 | . 70 | he 110 10 8 | hi 220 9 12"),
            yummy = Say("yummy", VOICE - 1, "ya 220 2 7 | mi 420 4 9", "M 240 0 5 | yam 210 7 4 | yam 300 9 5"),
        };
    }

    /// <summary>
    /// Takes each timbre once however many kinds share it. A timbre that no row uses is left out.
    /// </summary>
    internal static IEnumerable<Timbre> TimbresInUse => KindCalls.Table.Values.Select(row => row.Timbre).Distinct();

    /// <summary>
    /// Lists hubs by timbre rather than by kind, so shared clips appear once per family; the calls
    /// follow, one for each kind.
    /// </summary>
    internal static object[] All() => [.. TimbresInUse.Select(Hub), .. KindCalls.Table.Keys.Select(Call)];
}
