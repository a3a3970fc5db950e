namespace Sprig.Data;

/// <summary>Pitches in hertz. All music and tuned effects share one key, C major pentatonic, so any two sound well together.</summary>
public static class Note
{
    public const float C2 = C4 / 4, G2 = G4 / 4, A2 = A4 / 4;
    public const float C3 = C4 / 2, D3 = D4 / 2, E3 = E4 / 2, G3 = G4 / 2, A3 = A4 / 2;
    public const float C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, G4 = 392f, A4 = 440f;
    public const float C5 = C4 * 2, D5 = D4 * 2, E5 = E4 * 2, G5 = G4 * 2, A5 = A4 * 2;
    public const float C6 = C4 * 4, D6 = D4 * 4, E6 = E4 * 4, G6 = G4 * 4, A6 = A4 * 4;
    public const float C7 = C4 * 8;

    private const string LETTERS = "CDEGA";
    private static readonly float[] Scale = [C4, D4, E4, G4, A4];

    /// <summary>The pitch of a name such as "G4". A note outside the key is an error.</summary>
    public static float Named(string name)
    {
        int degree = name.Length == 2 && char.IsAsciiDigit(name[1]) ? LETTERS.IndexOf(name[0]) : -1;
        if (degree < 0)
            throw new ArgumentException($"{name} is not a note of the key", nameof(name));
        return Degree(degree + (name[1] - '4') * Scale.Length);
    }

    /// <summary>The pitch so many steps of the scale above middle C; five steps make an octave.</summary>
    public static float Degree(int steps)
    {
        int octave = (int)MathF.Floor((float)steps / Scale.Length);
        return MathF.ScaleB(Scale[steps - octave * Scale.Length], octave);
    }

    /// <summary>The ratio of pitches that are so many semitones apart.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);
}
