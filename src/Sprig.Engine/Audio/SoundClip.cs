namespace Sprig.Engine;

/// <summary>A mono sound of known length. Its samples are only computed, once, when something is to hear them.</summary>
public sealed class SoundClip
{
    public const int SAMPLE_RATE = 24000;

    private readonly Lazy<short[]> _samples;

    /// <param name="synthesise">Fills the silent buffer that it is given, on any thread.</param>
    public SoundClip(string name, float seconds, Action<float[]> synthesise)
    {
        Name = name;
        SampleCount = Math.Max(1, (int)MathF.Round(seconds * SAMPLE_RATE));
        _samples = new Lazy<short[]>(() => Make(synthesise));
    }

    public string Name { get; }

    public int SampleCount { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)SampleCount / SAMPLE_RATE;

    public bool IsReady => _samples.IsValueCreated;

    /// <summary>The samples, computed on the spot if they are not ready.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

    /// <summary>Computes the samples ahead of their first use, on the calling thread.</summary>
    public void Prepare() => _ = _samples.Value;

    internal void PrepareInBackground()
    {
        if (!IsReady)
            Task.Run(Prepare);
    }

    private short[] Make(Action<float[]> synthesise)
    {
        var buffer = new float[SampleCount];
        try
        {
            synthesise(buffer);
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
