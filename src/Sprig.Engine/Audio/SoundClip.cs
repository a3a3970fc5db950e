using System.Collections.Concurrent;

namespace Sprig.Engine;

/// <summary>A mono sound of known length. Its samples are only computed, once, when something is to hear them.</summary>
public sealed class SoundClip
{
    public const int SAMPLE_RATE = 32000;

    private static readonly ConcurrentQueue<SoundClip> sAwaited = new();
    private static readonly ConcurrentQueue<SoundClip> sExpected = new();
    private static readonly SemaphoreSlim sRequests = new(0);
    private static readonly Lazy<Thread[]> sWorkers = new(() => [StartWorker(), StartWorker()]);

    private readonly Lazy<short[]> _samples;
    private int _isExpected;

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

    /// <summary>Has a worker thread compute the samples ahead of their first use.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref _isExpected, 1) == 0)
            Request(sExpected);
    }

    /// <summary>Goes before everything that is merely being prepared.</summary>
    internal void Hurry() => Request(sAwaited);

    private void Request(ConcurrentQueue<SoundClip> queue)
    {
        if (IsReady)
            return;

        _ = sWorkers.Value;
        queue.Enqueue(this);
        sRequests.Release();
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

        return Array.ConvertAll(buffer, sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    private static Thread StartWorker()
    {
        var worker = new Thread(Work) { Name = "Sound synthesis", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
        return worker;
    }

    private static void Work()
    {
        while (true)
        {
            sRequests.Wait();
            if (sAwaited.TryDequeue(out var clip) || sExpected.TryDequeue(out clip))
                _ = clip._samples.Value;
        }
    }
}
