namespace Sprig.Data;

/// <summary>One position of the mouth: its three resonances, and how much voice and breath pass through it.</summary>
/// <param name="Seconds">A consonant's own length. Vowels have none and share what is left of their syllable.</param>
internal readonly record struct Phone(Vector3 Formants, float Voice, float Breath, float Seconds)
{
    public static Phone Of(char letter) => letter switch
    {
        'a' => new(new(820, 1250, 2750), 1, 1, 0),
        'e' => new(new(540, 1900, 2650), 0.9f, 1, 0),
        'i' => new(new(330, 2350, 3050), 0.8f, 1, 0),
        'o' => new(new(510, 860, 2650), 0.95f, 1, 0),
        'u' => new(new(340, 760, 2450), 0.8f, 1, 0),
        'E' => new(new(560, 1350, 2400), 0.9f, 1, 0),
        'M' => new(new(240, 1000, 2300), 0.55f, 0, 0),
        'm' => new(new(240, 950, 2300), 0.35f, 0, 0.06f),
        'n' => new(new(250, 1550, 2600), 0.35f, 0, 0.05f),
        'l' => new(new(340, 1200, 2900), 0.5f, 0.5f, 0.045f),
        'r' => new(new(360, 1100, 1600), 0.55f, 1, 0.05f),
        'w' => new(new(290, 620, 2300), 0.45f, 0.5f, 0.055f),
        'y' => new(new(270, 2350, 3100), 0.5f, 0.5f, 0.05f),
        'b' => new(new(200, 750, 2200), 0.04f, 0, 0.04f),
        'd' => new(new(200, 1750, 2700), 0.04f, 0, 0.035f),
        'g' => new(new(200, 1900, 2200), 0.04f, 0, 0.04f),
        'p' => new(new(350, 800, 2200), 0, 3, 0.04f),
        't' => new(new(400, 1800, 2900), 0, 3, 0.035f),
        'k' => new(new(380, 1700, 2200), 0, 4, 0.04f),
        'h' => new(new(600, 1500, 2600), 0.03f, 6, 0.045f),
        '.' => new(new(500, 1400, 2600), 0, 0, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No plant can pronounce this"),
    };
}
