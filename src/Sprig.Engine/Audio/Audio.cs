namespace Sprig.Engine;

/// <summary>Advances the playing sources with the game's frames, and passes them on to a mixer when something is listening.</summary>
public static class Audio
{
    private static readonly List<SoundSource> sPlaying = [];
    private static Mixer.Ticket sOverlay;

    /// <summary>Raised whenever a clip is started, heard or not.</summary>
    public static event Action<SoundClip>? Started;

    internal static event Action? Stepped;

    /// <summary>Where the sound goes. With none, playback times still advance and no clip is ever synthesised.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Scales every source, 0 to 1.</summary>
    public static float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>While paused, every source is silent and keeps its place.</summary>
    public static bool Paused
    {
        get;
        internal set
        {
            field = value;
            foreach (var source in sPlaying)
                source.Publish();
        }
    }

    /// <summary>Plays a clip for something shown over the game. It heeds neither the pause nor the master volume.</summary>
    public static void PlayOverGame(SoundClip clip)
    {
        StopOverGame();
        sOverlay = Output?.Start(clip, time: 0, loops: false, volume: 1, pitch: 1, pan: 0) ?? default;
        Started?.Invoke(clip);
    }

    public static void StopOverGame() => sOverlay.Release();

    /// <summary>Ends a frame: what the game made of each source during it is now heard.</summary>
    internal static void Step(float seconds)
    {
        for (int i = sPlaying.Count - 1; i >= 0; i--)
        {
            var source = sPlaying[i];
            source.Publish();
            source.Advance(seconds);
        }

        Stepped?.Invoke();
    }

    internal static void Add(SoundSource source, SoundClip clip)
    {
        sPlaying.Add(source);
        Started?.Invoke(clip);
    }

    internal static void Remove(SoundSource source) => sPlaying.Remove(source);

    [OnStartup]
    private static void Reset()
    {
        while (sPlaying.Count > 0)
            sPlaying[^1].Stop();
        StopOverGame();
        MasterVolume = 1;
        Paused = false;
    }
}
