namespace Sprig.Data;

/// <summary>One stroke, breath or word of mono sound. Each treatment changes it in place and returns it, so they chain.</summary>
public sealed class Wave(float[] samples)
{
    public const int RATE = SoundClip.SAMPLE_RATE;

    // Contours and filters are followed once per block, which is far quicker than anything they do.
    private const int BLOCK = 16;

    public float[] Samples { get; } = samples;

    public float Seconds => (float)Samples.Length / RATE;

    public float Peak
    {
        get
        {
            float peak = 0;
            foreach (float sample in Samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * RATE);

    public static Wave Silence(float seconds) => new(new float[Math.Max(1, SamplesIn(seconds))]);

    /// <summary>White noise, to be filtered. The same arguments always give the same noise.</summary>
    public static Wave Noise(float seconds, float seed)
    {
        var wave = Silence(seconds);
        uint state = (BitConverter.SingleToUInt32Bits(seed) * 2654435761u + (uint)wave.Samples.Length * 40503u) | 1;
        foreach (ref float sample in wave.Samples.AsSpan())
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            sample = (int)state / (float)int.MaxValue;
        }

        return wave;
    }

    /// <summary>Adds a sine that dies away, falling by 60 dB in <paramref name="ringSeconds"/>.</summary>
    public Wave Ring(float hertz, float level, float ringSeconds)
    {
        if (hertz > RATE * 0.35f)
            return this;

        double angle = Math.Tau * hertz / RATE, decay = Math.Pow(0.001, 1.0 / (ringSeconds * RATE));
        double feedback = 2 * decay * Math.Cos(angle), damping = decay * decay;
        double previous = -level * Math.Sin(angle) / decay, current = 0;
        foreach (ref float sample in Samples.AsSpan(0, Math.Min(Samples.Length, SamplesIn(ringSeconds * 1.3f))))
        {
            sample += (float)current;
            (previous, current) = (current, feedback * current - damping * previous);
        }

        return this;
    }

    public Wave Plus(Wave other, float gain)
    {
        for (int i = 0; i < Math.Min(Samples.Length, other.Samples.Length); i++)
            Samples[i] += other.Samples[i] * gain;
        return this;
    }

    public Wave Gain(float gain)
    {
        foreach (ref float sample in Samples.AsSpan())
            sample *= gain;
        return this;
    }

    /// <summary>Scales to a peak of 1, as every instrument does, so that gains in a recipe compare.</summary>
    public Wave Normalised() => Gain(1 / MathF.Max(Peak, 1e-9f));

    public Wave Shaped(Contour level)
    {
        for (int start = 0; start < Samples.Length; start += BLOCK)
        {
            float from = level.At((float)start / Samples.Length), to = level.At((float)(start + BLOCK) / Samples.Length);
            for (int i = start; i < Math.Min(start + BLOCK, Samples.Length); i++)
                Samples[i] *= from + (to - from) * (i - start) / BLOCK;
        }

        return this;
    }

    /// <summary>Dies away by 60 dB over its length.</summary>
    public Wave Decaying()
    {
        float level = 1, decay = MathF.Pow(0.001f, 1f / Samples.Length);
        foreach (ref float sample in Samples.AsSpan())
            sample *= level *= decay;
        return this;
    }

    /// <summary>Eases both ends to silence.</summary>
    public Wave Faded(float inSeconds, float outSeconds)
    {
        int head = Math.Min(SamplesIn(inSeconds), Samples.Length), tail = Math.Min(SamplesIn(outSeconds), Samples.Length);
        for (int i = 0; i < head; i++)
            Samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / head);
        for (int i = 0; i < tail; i++)
            Samples[^(i + 1)] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / tail);
        return this;
    }

    /// <summary>Makes the level tremble; a depth of 1 dips to silence.</summary>
    public Wave Fluttering(Contour hertz, float depth)
    {
        float phase = 0, step = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % BLOCK == 0)
                step = hertz.At((float)i / Samples.Length) / RATE;
            phase = (phase + step) % 1;
            Samples[i] *= 1 - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * phase));
        }

        return this;
    }

    public Wave LowPass(Contour hertz, float resonance = 0.7f) => Filter(hertz, resonance, low: 1, band: 0, high: 0);

    public Wave BandPass(Contour hertz, float resonance) => Filter(hertz, resonance, low: 0, band: 1 / resonance, high: 0);

    public Wave HighPass(Contour hertz) => Filter(hertz, 0.7f, low: 0, band: 0, high: 1);

    private Wave Filter(Contour hertz, float resonance, float low, float band, float high)
    {
        var filter = new Sweep(hertz, resonance, low, band, high, Samples.Length);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = filter.Next(Samples[i], i);
        return this;
    }

    /// <summary>
    /// A state-variable filter, which stays stable however fast it is swept, fed a sample at a time so that a chain of them
    /// can run over a sound in one pass.
    /// </summary>
    /// <param name="length">The length of the whole sound, over which the contour runs.</param>
    internal struct Sweep(Contour hertz, float resonance, float low, float band, float high, int length)
    {
        private readonly float _damping = 1 / resonance;
        private float _g, _scale, _first, _second;

        public static Sweep LowPass(Contour hertz, int length) => new(hertz, 0.7f, low: 1, band: 0, high: 0, length);

        public static Sweep HighPass(Contour hertz, int length) => new(hertz, 0.7f, low: 0, band: 0, high: 1, length);

        /// <summary>Filters the sample at a place; places come in order from 0.</summary>
        public float Next(float sample, int place)
        {
            if (place % BLOCK == 0)
            {
                _g = MathF.Tan(MathF.PI * Math.Clamp(hertz.At((float)place / length) / RATE, 1e-4f, 0.45f));
                _scale = 1 / (1 + _g * (_g + _damping));
            }

            // The small offset keeps a dying tail out of the slow denormal range.
            float highs = (sample + 1e-12f - (_g + _damping) * _first - _second) * _scale;
            float mids = _g * highs + _first;
            float lows = _g * mids + _second;
            _first = _g * highs + mids;
            _second = _g * mids + lows;
            return low * lows + band * mids + high * highs;
        }
    }
}
