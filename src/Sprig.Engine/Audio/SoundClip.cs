namespace Sprig.Engine;

/// <summary>
/// A mono sound of known length. Its samples are only computed when something is to hear them, and a clip that is let go
/// computes them again, the same, on its next use.
/// </summary>
public sealed class SoundClip
{
    public const int SAMPLE_RATE = 24000;

    private const long BYTES_BETWEEN_COLLECTIONS = 12_000_000;

    // The clips to be made in the background, in the order asked for, and whether the worker is at them.
    private static readonly List<SoundClip> Waiting = [];
    private static bool sIsMaking;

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

    /// <summary>
    /// Computes the samples ahead of their first use, on the one worker that makes clips in turn: a long clip needs a lot of
    /// room while it is made, and many made at once would need it all at the same time.
    /// </summary>
    public void PrepareInBackground()
    {
        if (IsReady)
            return;
        lock (Waiting)
        {
            if (Waiting.Contains(this))
                return;
            Waiting.Add(this);
            if (sIsMaking)
                return;
            sIsMaking = true;
        }

        Task.Run(MakeWaiting);
    }

    /// <summary>Computes the samples at once on a worker of their own, for a clip that is wanted now.</summary>
    internal void PrepareNow()
    {
        if (!IsReady)
            Task.Run(Prepare);
    }

    /// <summary>Lets the samples go. A voice that still plays them keeps its own hold on them.</summary>
    public void Forget()
    {
        lock (Waiting)
        {
            Waiting.Remove(this);
        }

        Volatile.Write(ref _samples, null);
    }

    /// <summary>
    /// Makes clips one after another on the calling thread, and has the runtime take back the spent buffers after every few
    /// and at the end: left to itself, it lets a pile of them build up, and keeps the room they took.
    /// </summary>
    public static void PrepareInTurn(IEnumerable<SoundClip> clips)
    {
        long collectedAt = GC.GetAllocatedBytesForCurrentThread();
        foreach (var clip in clips)
        {
            clip.Prepare();
            if (GC.GetAllocatedBytesForCurrentThread() - collectedAt < BYTES_BETWEEN_COLLECTIONS)
                continue;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            collectedAt = GC.GetAllocatedBytesForCurrentThread();
        }

        if (GC.GetAllocatedBytesForCurrentThread() != collectedAt)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private static void MakeWaiting() => PrepareInTurn(TakeWaiting());

    private static IEnumerable<SoundClip> TakeWaiting()
    {
        while (true)
        {
            SoundClip clip;
            lock (Waiting)
            {
                if (Waiting.Count == 0)
                {
                    sIsMaking = false;
                    yield break;
                }

                clip = Waiting[0];
                Waiting.RemoveAt(0);
            }

            yield return clip;
        }
    }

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
