namespace Sprig.Engine;

/// <summary>
/// A mono sound of known length. Its samples are only computed when something is to hear them, and a clip that is let go
/// computes them again, the same, on its next use.
/// </summary>
public sealed class SoundClip
{
    public const int SAMPLE_RATE = 24000;

    private readonly Action<float[]> _synthesise;
    private readonly Lock _making = new();
    private short[]? _samples;

    /// <param name="synthesise">Fills the silent buffer that it is given, on any thread, the same way each time.</param>
    public SoundClip(string name, float seconds, Action<float[]> synthesise)
    {
        Name = name;
        SampleCount = Math.Max(1, (int)MathF.Round(seconds * SAMPLE_RATE));
        _synthesise = synthesise;
    }

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)SampleCount / SAMPLE_RATE;

    public bool IsReady => Ready is not null;

    /// <summary>The samples, computed on the spot if they are not ready.</summary>
    public ReadOnlySpan<short> Samples => Made;

    /// <summary>The samples if they are made, without making them.</summary>
    internal short[]? Ready => Volatile.Read(ref _samples);

    internal short[] Made
    {
        get
        {
            if (Ready is { } ready)
                return ready;
            lock (_making)
            {
                if (_samples is null)
                    Volatile.Write(ref _samples, Make());
                return _samples;
            }
        }
    }

    /// <summary>Computes the samples ahead of their first use, on the calling thread.</summary>
    public void Prepare() => _ = Made;

    /// <summary>Computes the samples ahead of their first use, on a worker thread.</summary>
    public void PrepareInBackground()
    {
        if (!IsReady)
            Task.Run(Prepare);
    }

    /// <summary>Lets the samples go. A voice that still plays them keeps its own hold on them.</summary>
    public void Forget() => Volatile.Write(ref _samples, null);

    private short[] Make()
    {
        var buffer = new float[SampleCount];
        try
        {
            _synthesise(buffer);
        }
        catch (Exception error)
        {
            Log.Error($"Could not make the sound {Name}: {error}");
            Array.Clear(buffer);
        }

        // Pinned arrays live apart, so these do not keep the memory of the short-lived buffers around them from being given back.
        var samples = GC.AllocateUninitializedArray<short>(SampleCount, pinned: true);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(buffer[i], -1, 1) * short.MaxValue);
        return samples;
    }
}
