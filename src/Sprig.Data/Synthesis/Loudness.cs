namespace Sprig.Data;

/// <summary>Levels in dB below full scale, measured over a sound's loudest moment.</summary>
public static class Loudness
{
    public const float VOICE = -15;
    public const float BIG = -15;
    public const float CLEAR = -19;
    public const float SOFT = -24;
    public const float FAINT = -29;
    public const float MUSIC = -21;
    public const float AMBIENCE = -23;

    private const float MOMENT_SECONDS = 0.15f;
    private const float HIGHEST_PEAK = 0.8f;

    public static float Of(Wave wave)
    {
        // Small speakers and ears both make little of the bass.
        float[] heard = new Wave([.. wave.Samples]).HighPass(110).Samples;
        int window = Wave.SamplesIn(MOMENT_SECONDS);
        double energy = 0, most = 1e-12;
        for (int i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i >= window ? heard[i - window] * heard[i - window] : 0);
            most = Math.Max(most, energy);
        }

        return 10 * (float)Math.Log10(most / window);
    }

    /// <summary>Brings a wave to a loudness, or as near as its peak allows.</summary>
    public static void Set(Wave wave, float loudness) =>
        wave.Gain(MathF.Min(MathF.Pow(10, (loudness - Of(wave)) / 20), HIGHEST_PEAK / MathF.Max(wave.Peak, 1e-9f)));
}
