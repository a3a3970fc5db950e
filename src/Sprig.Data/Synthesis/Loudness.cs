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
    private const float BASS_HERTZ = 90;
    private const float HIGHEST_PEAK = 0.8f;

    public static float Of(Wave wave)
    {
        var moment = new double[Wave.SamplesIn(MOMENT_SECONDS)];
        double bass = 0, energy = 0, most = 1e-12;
        for (int i = 0; i < wave.Samples.Length; i++)
        {
            // Small speakers and ears both make little of the bass.
            double heard = wave.Samples[i] - bass;
            bass += heard * (Math.Tau * BASS_HERTZ / Wave.RATE);

            ref double oldest = ref moment[i % moment.Length];
            energy += heard * heard - oldest;
            oldest = heard * heard;
            most = Math.Max(most, energy);
        }

        return 10 * (float)Math.Log10(most / moment.Length);
    }

    /// <summary>Brings a wave to a loudness, or as near as its peak allows.</summary>
    public static void Set(Wave wave, float loudness) =>
        wave.Gain(MathF.Min(MathF.Pow(10, (loudness - Of(wave)) / 20), HIGHEST_PEAK / MathF.Max(wave.Peak, 1e-9f)));
}
