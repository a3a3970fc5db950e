namespace Sprig.Data;

/// <summary>The voice of each family.</summary>
public static class Timbres
{
    /// <summary>Quick and high, through a mouthful of water.</summary>
    public static readonly Timbre Algae = new("algae", Note.A4, Throat: 1.45f) { Flutter = 0.5f, FlutterRate = 19, Pace = 1.15f };

    /// <summary>A sleepy, furry purr.</summary>
    public static readonly Timbre Moss = new("moss", Note.C4, Throat: 1.1f)
    {
        Mellowness = 1.7f, Breath = 0.05f, Vibrato = 0.2f, VibratoRate = 5, Flutter = 0.28f, FlutterRate = 31, Pace = 0.88f,
    };

    /// <summary>Airy and a little tremulous.</summary>
    public static readonly Timbre Fern = new("fern", Note.E4, Throat: 1.25f)
    {
        Mellowness = 1.55f, Breath = 0.08f, Vibrato = 0.55f, VibratoRate = 7.5f,
    };

    /// <summary>Bright and clear, a born singer.</summary>
    public static readonly Timbre Flower = new("flower", Note.G4, Throat: 1.35f) { Mellowness = 1.2f, Vibrato = 0.35f, Pace = 1.05f };

    /// <summary>Slow and deep, out of a hollow trunk.</summary>
    public static readonly Timbre Tree = new("tree", Note.E3, Throat: 0.92f)
    {
        Mellowness = 1.15f, Vibrato = 0.25f, VibratoRate = 4.8f, Flutter = 0.12f, FlutterRate = 43, Pace = 0.85f,
    };
}
