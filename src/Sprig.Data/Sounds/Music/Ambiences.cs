using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>What each station and the chart sound like while nothing is being done: a place, with a little music in it.</summary>
internal static class Ambiences
{
    /// <summary>A tiled bathhouse: slow chords, rising bubbles, and a tune that falls like drops.</summary>
    public static SALoop WaterTank => Ambience("waterTankAmbience", 32, t => t
        .Play(0, Glow, "C4+G4 A3+E4 D4+A4 G3+D4 | C4+G4 A3+E4 G3+D4 C4+E4", 4, 0.14f)
        .Play(0, Bass, "C3 A2 D3 G2 | C3 A2 G2 C3", 4, 0.35f)
        .Play(0, Kalimba, """
            .  G5 E5 D5 E5 -  .  .  | .  E5 C5 A4 C5 -  .  .  | .  A5 G5 E5 D5 -  .  .  | .  .  .  .  .  .  .  .
            .  G5 E5 D5 E5 -  G5 .  | .  C6 A5 G5 E5 -  .  .  | .  D5 E5 G5 D5 -  -  .  | C5 -  -  .  .  .  .  .
            """, 0.5f, 0.55f)
        .Scatter(11, () => Drip(Degree((int)t.Between(5, 11))), 0.3f)
        .Trickle(2.5f, 220, 600, 0.09f)
        .Room(0.5f, 2.2f));

    /// <summary>A potting-shed kitchen: a hungry bass on tiptoe, pots and spoons, something simmering.</summary>
    public static SALoop Nutrition => Ambience("nutritionAmbience", 16 * 8 * 0.28f, t => t
        .Play(0, Bass, """
            A2 . E3 . | A2 . E3 G3 | D3 . A2 . | E3 . G2 . | A2 . E3 . | C3 . G2 . | D3 . E3 . | A2 . . .
            C3 . G2 . | C3 . E3 G3 | D3 . A2 . | G2 . D3 . | C3 . G2 . | A2 . E3 . | D3 . G2 . | C3 . . G2
            """, 0.56f, 0.7f)
        .Play(0, Marimba, """
            .  .  A4 C5 E5 .  C5 .  | A4 .  .  .  .  .  .  .  | .  .  D5 E5 D5 .  C5 D5 | E5 .  .  .  .  .  .  .
            .  .  A4 C5 E5 .  G5 .  | E5 .  C5 .  .  .  .  .  | D5 .  C5 .  G4 .  G4 .  | A4 .  .  .  .  .  .  .
            """, 0.28f, 0.7f, swing: 0.3f)
        .Play(8 * 8 * 0.28f, Pluck, """
            .  .  C5 D5 E5 .  G5 .  | E5 .  .  .  .  .  .  .  | .  .  D5 E5 D5 .  A4 C5 | D5 .  .  .  .  .  .  .
            .  .  C5 D5 E5 .  G5 .  | A5 .  E5 .  .  .  .  .  | D5 .  E5 .  D5 .  G4 .  | C5 .  .  .  .  .  .  .
            """, 0.28f, 0.7f, swing: 0.3f)
        .Repeat(0.56f, 1.12f, 32, i => i % 4 == 3 ? Tin(A5, 0.2f) : Wood(i % 2 == 0 ? E5 : D5, 0.06f), 0.13f)
        .Trickle(1.5f, 170, 380, 0.1f)
        .Room(0.2f, 0.9f));

    /// <summary>A summer dusk: crickets, long warm chords and a lullaby on a far ocarina.</summary>
    public static SALoop GrowLight => Ambience("growLightAmbience", 36, t => t
        .Play(0, Glow, "A3+E4 G3+E4 A3+D4 G3+D4 | A3+E4 C4+G4 A3+D4 G3+E4", 4.5f, 0.15f)
        .Play(0, Bass, "A2 C3 D3 G2 | A2 C3 D3 C3", 4.5f, 0.35f)
        .Play(0, Ocarina, """
            .  .  E5 -  D5 C5 | E5 -  -  G4 -  .  | .  .  A4 C5 D5 E5 | D5 -  -  .  .  .
            """, 0.75f, 0.18f)
        .Play(18, Bell, """
            .  .  E6 -  D6 C6 | E6 -  -  G5 -  .  | .  .  A5 C6 D6 A5 | C6 -  -  .  .  .
            """, 0.75f, 0.32f)
        .Scatter(20, () => Chirp(0.28f, t.About(3600)).Fluttering(22, 1), 0.035f)
        .Room(0.45f, 2));

    /// <summary>A spring morning by a clockwork mill: a ticking figure whose every phrase is copied by a smaller voice.</summary>
    public static SALoop Cloning => Ambience("cloningAmbience", 16 * 8 * 0.26f, t =>
    {
        const float EIGHTH = 0.26f, BAR = 8 * EIGHTH;
        (string Phrase, string Bass)[] pairs =
        [
            ("C4 E4 G4 E4 C5 . . .", "C3 . G2 ."), ("A3 C4 E4 C4 A4 . . .", "A2 . E3 ."),
            ("D4 E4 A4 E4 D5 . C5 .", "D3 . A2 ."), ("G4 . D4 . G4 . . .", "G2 . D3 ."),
            ("E4 G4 C5 G4 E5 . . .", "C3 . G2 ."), ("E5 D5 C5 . A4 . . .", "A2 . E3 ."),
            ("D5 . G4 A4 D5 . . .", "G2 . D3 ."), ("C5 . G4 . C4 . . .", "C3 . G2 ."),
        ];
        foreach (var (i, (phrase, bass)) in pairs.Index())
        {
            t.Play(2 * i * BAR, Marimba, phrase, EIGHTH, 0.7f)
                .Play((2 * i + 1) * BAR, (hertz, seconds) => Kalimba(hertz * 2, seconds), phrase, EIGHTH, 0.3f)
                .Play(2 * i * BAR, Bass, bass, 4 * EIGHTH, 0.5f);
        }

        t.Repeat(0, 2 * EIGHTH, 64, i => Wood(i % 2 == 0 ? C6 : G5, 0.04f), 0.08f)
            .Bird(7.3f, 3, 0.07f, [2500, 3200], 0.06f).Bird(23.9f, 5, 0.045f, [3300, 2700], 0.06f)
            .Room(0.25f, 1.2f);
    }, MUSIC);

    /// <summary>An alchemist's attic. It has no beat and holds only C and G, because the celebration dance plays over it.</summary>
    public static SALoop CrossBreeding => Ambience("crossBreedingAmbience", 30, t => t
        .Play(0, Glow, "C3+G3 G3+C4 C3+G3 G3+D4 C4+G4 G3+C4", 5, 0.2f)
        .Run(2, 1.1f, Bell, 6, 10, [0.2f, 0.1f]).Run(9.5f, 0.9f, Pluck, 9, 4, 0.25f)
        .Run(16, 1.3f, Bell, 12, 7, [0.16f, 0.1f]).Run(24, 1.1f, Pluck, 2, 8, 0.25f)
        .Trickle(4, 200, 750, 0.16f)
        .Scatter(5, () => Puff(0.9f, [t.About(1500), 700]), 0.07f)
        .Room(0.5f, 2), AMBIENCE - 3);

    /// <summary>A picture book: the title's tune, slowed down on a music box.</summary>
    public static SALoop Chart => Ambience("chartAmbience", 8 * 8 * 0.48f, t => t
        .Play(0, Bell, """
            E5 -  G5 -  A5 G5 E5 -  | C5 -  D5 E5 -  -  .  .  | D5 -  E5 -  D5 C5 A4 -  | D5 -  -  -  .  .  .  .
            E5 -  G5 -  A5 G5 E5 -  | C6 -  A5 G5 -  -  E5 -  | D5 -  E5 G5 E5 -  D5 -  | C5 -  -  -  .  .  .  .
            """, 0.48f, 0.5f)
        .Play(0, Kalimba, """
            C4 G4 E4 . | A3 E4 C4 . | D4 A4 D4 . | G3 D4 G4 A4
            C4 G4 E4 . | A3 E4 C4 . | G3 D4 G4 . | C4 E4 G4 .
            """, 0.96f, 0.3f)
        .Play(0, Bass, "C3 A2 D3 G2 C3 A2 G2 C3", 3.84f, 0.3f)
        .Room(0.35f, 1.6f), MUSIC);

    private static SALoop Ambience(string name, float seconds, Action<Track> write, float loudness = AMBIENCE) =>
        Loop(name, seconds, loudness, write, fallIn: 0.6f, fallOff: 0.5f);
}
