/*
 * Plays an effect or a loop on a SoundSource it owns. Delayed starts and fades share one routine
 * slot, so a new command cancels the one still pending. For a loop, SimplyAudio writes the request
 * times and OnFrame turns them into a volume, then hands the source back once requests have
 * stopped for longer than LoopFallOff.
 */
namespace Sprig.Game;

/// <summary>One channel of the scene's sound player.</summary>
public sealed class SASource : Component
{
    public readonly SoundSource Source = new();

    public bool PlayingLoop;
    public SALoop? CurrentLoop;
    public float FirstLoopTime;
    public float LastLoopTime;
    /// <summary>
    /// Kept apart from Source.Volume, which OnFrame overwrites.
    /// </summary>
    public float LoopBaseVolume = 1;
    public float VolumeMultiplier = 1;
    public bool ContinueFromLastPosition;

    /// <summary>Exempts the present effect from <see cref="SimplyAudio.StopAllEffects"/>.</summary>
    public bool KeepPlaying;

    public bool DontOverride;
    /// <summary>
    /// Matches no id from getPlayID, as those are 0 or more.
    /// </summary>
    public int PlayID = -1;

    private float _lastEndingPosition;
    private Routine? _routine;

    // Last, so that a loop which was asked for in this frame is at its full volume.
    protected override int CallOrder => int.MaxValue;

    public void Play()
    {
        _routine?.Stop();
        Source.Stop();
        // The new variant may be shorter than the last, so the position wraps: 5 seconds in a
        // 3-second clip resumes at 2.
        Source.Time = ContinueFromLastPosition && Source.Clip is { } clip ? _lastEndingPosition % clip.Length : 0;
        Source.Play();
    }

    public void PlayDelayed(float delay)
    {
        _routine?.Stop();
        _routine = Run(PlayAfter(delay));
    }

    /// <summary>Mutes the sound, which runs on to its end.</summary>
    public void Stop()
    {
        _routine?.Stop();
        Source.Volume = 0;
        _lastEndingPosition = Source.Time;
    }

    public void FadeOut(float duration)
    {
        _routine?.Stop();
        _routine = Run(Fade(duration));
    }

    /// <summary>
    /// Position 0 counts as done only when not playing, since a sound that has just started is
    /// there too.
    /// </summary>
    public bool IsDone() => Source.Clip is null || Source.Time >= Source.Clip.Length || (Source.Time <= 0 && !Source.IsPlaying);

    protected override void OnCreated() => Node.Add(Source);

    protected override void OnFrame()
    {
        if (!PlayingLoop || CurrentLoop is not { } loop)
            return;

        // With both fall times at 0.2, a loop 0.1 seconds old and unasked for 0.05 gets 0.75 * 0.5
        // of its volume.
        float unasked = Clock.Now - LastLoopTime;
        float fallIn = Maths.Clamp01((Clock.Now - FirstLoopTime) / loop.LoopFallIn);
        Source.Volume = VolumeMultiplier * (1 - unasked / loop.LoopFallOff) * fallIn * LoopBaseVolume;
        if (unasked <= loop.LoopFallOff)
            return;

        // Read before the return, which stops the source.
        _lastEndingPosition = Source.Time;
        SimplyAudio.Instance?.ReturnLoopSource(this);
    }

    private IEnumerable<Wait> PlayAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Play();
    }

    private IEnumerable<Wait> Fade(float duration)
    {
        float startVolume = Source.Volume;
        for (float time = 0; time < duration;)
        {
            time += Clock.Delta;
            Source.Volume = (1 - time / duration) * startVolume;
            yield return Wait.NextFrame;
        }

        Source.Volume = 0;
        Source.Stop();
        // Without a clip IsDone is true, so the ring may take a DontOverride source again.
        Source.Clip = null;
    }
}
