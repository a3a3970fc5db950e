namespace Sprig.Data;

/// <summary>What a voice sounds like, whatever it says.</summary>
/// <param name="Name">Begins the names of its clips.</param>
/// <param name="Hertz">The resting pitch.</param>
/// <param name="Throat">Scales the vowel resonances: above 1 is a smaller creature.</param>
public sealed record Timbre(string Name, float Hertz, float Throat)
{
    /// <summary>How quickly the overtones fall away: 1 is reedy, 2 is a hoot.</summary>
    public float Mellowness { get; init; } = 1.3f;

    /// <summary>The share of air in the tone.</summary>
    public float Breath { get; init; } = 0.03f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; } = 0.3f;

    public float VibratoRate { get; init; } = 6.5f;

    /// <summary>Depth of a quick tremble in level: a gargle when slow, a purr when fast.</summary>
    public float Flutter { get; init; }

    public float FlutterRate { get; init; } = 20;

    /// <summary>Above 1 speaks faster.</summary>
    public float Pace { get; init; } = 1;
}
