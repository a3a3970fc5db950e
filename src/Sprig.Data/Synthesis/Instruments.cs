namespace Sprig.Data;

/// <summary>Plays one note of a pitch in hertz, held for so many seconds.</summary>
public delegate Wave Instrument(float hertz, float seconds);

/// <summary>The tuned instruments. Struck ones ring on by themselves and are damped a little after the note's end.</summary>
public static class Instruments
{
    /// <summary>A rosewood bar under a soft mallet.</summary>
    public static Wave Marimba(float hertz, float seconds = 1)
    {
        float ring = RingTime(hertz, 1.3f);
        return Wave.Silence(MathF.Min(ring, seconds + 0.7f))
            .Ring(hertz, 1, ring)
            .Ring(hertz * 3.98f, 0.3f * Softening(hertz), ring * 0.22f)
            .Ring(hertz * 9.3f, 0.06f * Softening(hertz), ring * 0.06f)
            .Plus(Foley.Tap(hertz * 1.5f, 0.02f), 0.12f)
            .Finished(0.002f);
    }

    /// <summary>A steel tine on a wooden box.</summary>
    public static Wave Kalimba(float hertz, float seconds = 1.5f)
    {
        float ring = RingTime(hertz, 2.6f);
        return Wave.Silence(MathF.Min(ring, seconds + 1))
            .Ring(hertz, 1, ring)
            .Ring(hertz * 2.002f, 0.16f, ring * 0.45f)
            .Ring(hertz * 3.004f, 0.05f, ring * 0.25f)
            .Ring(hertz * 5.9f, 0.2f * Softening(hertz), 0.16f)
            .Ring(210, 0.16f, 0.07f)
            .Finished(0.0015f);
    }

    /// <summary>A small bell, whose paired modes beat slowly.</summary>
    public static Wave Bell(float hertz, float seconds = 2)
    {
        float ring = RingTime(hertz, 4);
        return Wave.Silence(MathF.Min(ring, seconds + 1.5f))
            .Ring(hertz, 1, ring)
            .Ring(hertz + 2.3f, 0.3f, ring * 0.8f)
            .Ring(hertz * 2.76f, 0.25f * Softening(hertz), ring * 0.3f)
            .Ring(hertz * 5.4f, 0.08f * Softening(hertz), ring * 0.1f)
            .Finished(0.0015f);
    }

    /// <summary>A gut string plucked with the fingertip.</summary>
    public static Wave Pluck(float hertz, float seconds = 0.8f) => PluckedString(hertz, seconds, RingTime(hertz, 1.8f), 10, 1.35f);

    /// <summary>A round plucked bass, with enough overtones to carry on a laptop's speakers.</summary>
    public static Wave Bass(float hertz, float seconds = 0.8f) => PluckedString(hertz, seconds, 2.8f, 7, 1.6f);

    /// <summary>A clay flute: breath, a scoop into the note and a late vibrato.</summary>
    public static Wave Ocarina(float hertz, float seconds = 0.5f)
    {
        float length = seconds + 0.06f;
        float Pitch(float time) =>
            hertz * (1 - 0.02f * MathF.Exp(-time * 45) + 0.007f * MathF.Min(1, time * time * 5) * MathF.Sin(MathF.Tau * 5.2f * time));

        return Tone(length, Pitch, 0.16f)
            .Plus(Wave.Noise(length, hertz).BandPass(hertz * 2, 5).LowPass(3500).Normalised(), 0.07f)
            .Shaped([0.85f, 1, 0.9f, 0.65f])
            .Faded(0.035f, 0.1f)
            .Normalised();
    }

    /// <summary>A slow, glassy swell to lie under other instruments.</summary>
    public static Wave Glow(float hertz, float seconds = 2)
    {
        float length = seconds * 1.35f;
        return Wave.Silence(length)
            .Ring(hertz, 1, 60)
            .Ring(hertz * 1.003f, 0.35f, 60)
            .Ring(hertz * 1.998f, 0.2f, 40)
            .Ring(hertz * 3.002f, 0.05f, 20)
            .Faded(length * 0.35f, length * 0.55f)
            .Normalised();
    }

    /// <summary>A hollow wooden block.</summary>
    public static Wave Wood(float hertz, float seconds = 0.12f)
    {
        float ring = MathF.Min(seconds, 0.3f);
        return Wave.Silence(ring)
            .Ring(hertz, 1, ring)
            .Ring(hertz * 1.58f, 0.45f, ring * 0.6f)
            .Ring(hertz * 2.71f, 0.28f, ring * 0.35f)
            .Ring(hertz * 4.3f, 0.1f * Softening(hertz), ring * 0.2f)
            .Plus(Foley.Tap(hertz * 2, 0.015f), 0.3f)
            .Finished(0.001f);
    }

    /// <summary>A tin can or a brass fitting.</summary>
    public static Wave Tin(float hertz, float seconds = 0.35f) =>
        Wave.Silence(seconds)
            .Ring(hertz, 1, seconds)
            .Ring(hertz * 1.47f, 0.5f, seconds * 0.8f)
            .Ring(hertz * 2.09f, 0.45f, seconds * 0.7f)
            .Ring(hertz * 2.92f, 0.25f, seconds * 0.5f)
            .Ring(hertz * 4.13f, 0.12f, seconds * 0.35f)
            .Finished(0.001f);

    /// <summary>A sine with two overtones, at a pitch given for each moment in seconds.</summary>
    public static Wave Tone(float seconds, Func<float, float> hertzAt, float richness)
    {
        var wave = Wave.Silence(seconds);
        float phase = 0, step = 0;
        for (int i = 0; i < wave.Samples.Length; i++)
        {
            if (i % 8 == 0)
                step = hertzAt((float)i / Wave.RATE) / Wave.RATE;
            var (sin, cos) = MathF.SinCos(MathF.Tau * phase);
            wave.Samples[i] = sin * (1 + richness * (2 * cos + 0.5f * (4 * cos * cos - 1)));
            phase += step;
            phase -= (int)phase;
        }

        return wave;
    }

    private static Wave PluckedString(float hertz, float seconds, float ring, int harmonics, float mellowness)
    {
        const float PLUCKING_POINT = 0.21f;
        var wave = Wave.Silence(MathF.Min(ring, seconds + 0.25f));
        for (int n = 1; n <= harmonics; n++)
            wave.Ring(hertz * n, MathF.Sin(MathF.PI * n * PLUCKING_POINT) / MathF.Pow(n, mellowness), ring / MathF.Pow(n, 0.8f));
        return wave.Finished(0.003f);
    }

    private static float RingTime(float hertz, float atMiddleC) => atMiddleC * MathF.Sqrt(Note.C4 / hertz);

    /// <summary>Keeps the overtones of high notes from turning shrill.</summary>
    private static float Softening(float hertz) => MathF.Min(1, 600 / hertz);

    private static Wave Finished(this Wave wave, float attack) => wave.Faded(attack, MathF.Min(0.3f, wave.Seconds * 0.4f)).Normalised();
}
