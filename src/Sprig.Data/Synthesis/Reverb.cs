namespace Sprig.Data;

/// <summary>A small, warm room: eight delay lines that feed each other and lose their highs on every pass.</summary>
public static class Reverb
{
    private const float DAMPING = 0.65f;
    private const float DIFFUSION = 0.6f;

    private static readonly int[] LineLengths = [557, 709, 853, 997, 1171, 1361, 1523, 1733];
    private static readonly int[] DiffuserLengths = [83, 223, 317];

    /// <summary>Adds the room's answer, which dies away in about <paramref name="seconds"/>.</summary>
    public static Wave InRoom(this Wave wave, float amount, float seconds)
    {
        var answer = new Wave([.. wave.Samples]).HighPass(180);
        foreach (int length in DiffuserLengths)
            Diffuse(answer.Samples, length);
        Recirculate(answer.Samples, seconds);
        return wave.Plus(answer, amount);
    }

    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        int place = 0;
        foreach (ref float sample in samples.AsSpan())
        {
            float delayed = line[place];
            line[place] = sample + DIFFUSION * delayed + 1e-12f;
            sample = delayed - DIFFUSION * line[place];
            place = place + 1 == length ? 0 : place + 1;
        }
    }

    private static void Recirculate(float[] samples, float seconds)
    {
        int count = LineLengths.Length;
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var losses = Array.ConvertAll(LineLengths, length => MathF.Pow(0.001f, length / (seconds * Wave.RATE)));
        var places = new int[count];
        var echoes = new float[count];
        foreach (ref float sample in samples.AsSpan())
        {
            float sum = 0, heard = 0;
            for (int n = 0; n < count; n++)
            {
                echoes[n] += (lines[n][places[n]] * losses[n] - echoes[n]) * DAMPING;
                sum += echoes[n];
                heard = echoes[n] - heard;
            }

            for (int n = 0; n < count; n++)
            {
                lines[n][places[n]] = sample + echoes[n] - sum * 2 / count;
                places[n] = places[n] + 1 == lines[n].Length ? 0 : places[n] + 1;
            }

            sample = heard * 0.35f;
        }
    }
}
