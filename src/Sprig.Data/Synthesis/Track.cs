namespace Sprig.Data;

/// <summary>The page that a sound is written on. On a looping track, whatever runs past the end comes round to the start.</summary>
public sealed class Track(float[] samples, bool loops, int seed)
{
    private const float BED_OVERLAP = 0.25f;

    private readonly Random _random = new(seed);
    private readonly Dictionary<(Instrument, float, float), Wave> _notes = [];
    private float _roomAmount = 0.14f;
    private float _roomSeconds = 0.5f;

    public float Seconds => (float)samples.Length / Wave.RATE;

    /// <summary>Which variant of its sound this is, from 0.</summary>
    public int Variant { get; init; }

    /// <summary>A random number that is the same in every run.</summary>
    public float Between(float low, float high) => low + (high - low) * _random.NextSingle();

    /// <summary>A value up to a tenth off, so that no two strokes are alike.</summary>
    public float About(float value) => value * Between(0.9f, 1.1f);

    /// <summary>One of the values for each variant.</summary>
    public T PerVariant<T>(params ReadOnlySpan<T> values) => values[Variant % values.Length];

    public Track Add(float at, Wave wave, float gain = 1)
    {
        int place = Wave.SamplesIn(at);
        place = loops ? (place % samples.Length + samples.Length) % samples.Length : Math.Max(0, place);
        foreach (float sample in wave.Samples)
        {
            if (place >= samples.Length)
            {
                if (!loops)
                    break;
                place = 0;
            }

            samples[place++] += sample * gain;
        }

        return this;
    }

    /// <summary>
    /// Plays a tune, one word a step: a note ("G4"), a strummed chord ("C4+E4"), "-" to hold, "." to rest. Bar lines ("|") are for the eye.
    /// </summary>
    /// <param name="swing">How late every second step comes, as a share of a step.</param>
    public Track Play(float at, Instrument instrument, string tune, float step, float gain = 1, float swing = 0)
    {
        const float STRUM = 0.014f;
        string[] words = tune.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".")
                continue;

            int steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            bool isOffBeat = i % 2 == 1;
            float time = at + (i + (isOffBeat ? swing : 0)) * step + Between(0, 0.02f) * step;
            foreach (string name in words[i].Split('+'))
            {
                Add(time, NoteOn(instrument, Note.Named(name), steps * step), gain * (isOffBeat ? 0.82f : 1) * Between(0.9f, 1));
                time += STRUM;
            }
        }

        return this;
    }

    /// <summary>Strews grains loosely over a stretch of time. Each is made from its progress, 0 to 1, through the stretch.</summary>
    public Track Scatter(float at, float seconds, int count, Func<float, Wave> grain, Contour gain)
    {
        for (int i = 0; i < count; i++)
        {
            float progress = (i + Between(0, 1)) / count;
            Add(at + progress * seconds, grain(progress), gain.At(progress) * Between(0.35f, 1));
        }

        return this;
    }

    /// <summary>Strews grains over the whole track.</summary>
    public Track Scatter(int count, Func<Wave> grain, float gain) => Scatter(0, Seconds, count, _ => grain(), gain);

    /// <summary>Repeats a stroke evenly, made from its number.</summary>
    public Track Repeat(float at, float interval, int count, Func<int, Wave> stroke, Contour gain)
    {
        for (int i = 0; i < count; i++)
            Add(at + i * interval, stroke(i), gain.At(i / MathF.Max(1, count - 1)));
        return this;
    }

    /// <summary>Lays noise, made to the length asked for, all the way round a loop with no seam.</summary>
    public Track Bed(Func<float, Wave> noise, float gain)
    {
        var wave = noise(Seconds + BED_OVERLAP);
        int overlap = Wave.SamplesIn(BED_OVERLAP);
        for (int i = 0; i < overlap; i++)
        {
            float equalPower = MathF.Sin(MathF.PI / 2 * i / overlap);
            wave.Samples[i] *= equalPower;
            wave.Samples[^(i + 1)] *= equalPower;
        }

        return Add(0, wave, gain);
    }

    /// <summary>Holds a tone all the way round a loop, tuned to whole cycles so that its ends meet.</summary>
    public Track Drone(float hertz, float gain, int wobbles = 0, float wobbleDepth = 0)
    {
        double cycles = Math.Round(hertz * Seconds);
        double swing = wobbles == 0 ? 0 : wobbleDepth * cycles / wobbles;
        for (int i = 0; i < samples.Length; i++)
        {
            double turn = Math.Tau * i / samples.Length;
            samples[i] += gain * (float)Math.Sin(cycles * turn + swing * Math.Sin(wobbles * turn));
        }

        return this;
    }

    /// <summary>Moves the sound from the usual small room to another.</summary>
    public Track Room(float amount, float seconds)
    {
        (_roomAmount, _roomSeconds) = (amount, seconds);
        return this;
    }

    /// <summary>Adds the room, removes rumble and hiss, closes the ends and sets the loudness in dB.</summary>
    public void Finish(float loudness)
    {
        // A loop is led in by its own ending, so that the room and the filters are already ringing at the seam. The lead is
        // only heard, before anything is written back, so that the whole runs through the room and filters in one pass.
        int lead = loops ? Wave.SamplesIn(_roomSeconds * 1.5f + 0.2f) : 0;
        int length = lead + samples.Length;
        var room = new Reverb(_roomAmount, _roomSeconds, length);
        var rumble = Wave.Sweep.HighPass(40, length);
        var hiss = Wave.Sweep.LowPass(7500, length);
        int shift = samples.Length - lead % samples.Length;
        for (int i = 0; i < lead; i++)
            hiss.Next(rumble.Next(room.Next(samples[(i + shift) % samples.Length], i), i), i);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = hiss.Next(rumble.Next(room.Next(samples[i], lead + i), lead + i), lead + i);

        var wave = new Wave(samples);
        if (!loops)
            wave.Faded(0.001f, MathF.Min(0.5f, Seconds * 0.25f));

        Loudness.Set(wave, loudness);
    }

    // A tune comes back to the same few notes hundreds of times.
    private Wave NoteOn(Instrument instrument, float hertz, float seconds)
    {
        if (!_notes.TryGetValue((instrument, hertz, seconds), out var wave))
            _notes[(instrument, hertz, seconds)] = wave = instrument(hertz, seconds);
        return wave;
    }
}
