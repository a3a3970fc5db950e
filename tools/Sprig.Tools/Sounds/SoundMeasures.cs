namespace Sprig.Tools;

/// <summary>What can be known of a clip without hearing it. Levels are in dB below full scale.</summary>
/// <param name="Loudest">The level of the loudest moment.</param>
/// <param name="Offset">The mean sample, which should be 0.</param>
/// <param name="Edge">The larger of the first and last samples: a one-shot clicks unless this is near 0.</param>
/// <param name="Seam">The kink where the end meets the start, against the sharpest nearby: a loop clicks if this is well above 1.</param>
public readonly record struct SoundMeasures(float Peak, float Loudest, float Average, float Offset, float Edge, float Seam)
{
    private const int SEAM_NEIGHBOURS = 200;

    public static SoundMeasures Of(SoundClip clip)
    {
        var wave = new Wave(Array.ConvertAll(clip.Samples.ToArray(), sample => (float)sample / short.MaxValue));
        float[] samples = wave.Samples;
        float At(int i) => samples[(i + samples.Length) % samples.Length];
        float Kink(int i) => MathF.Abs(At(i - 1) - 2 * At(i) + At(i + 1));
        float nearby = Enumerable.Range(1, SEAM_NEIGHBOURS).Max(i => MathF.Max(Kink(i), Kink(-1 - i)));

        return new SoundMeasures(
            Peak: 20 * MathF.Log10(wave.Peak),
            Loudest: Loudness.Of(wave),
            Average: 10 * MathF.Log10(samples.Average(sample => sample * sample)),
            Offset: samples.Average(),
            Edge: MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1])),
            Seam: MathF.Max(Kink(0), Kink(-1)) / (nearby + 1f / short.MaxValue));
    }
}
