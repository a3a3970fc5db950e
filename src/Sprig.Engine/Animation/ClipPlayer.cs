namespace Sprig.Engine;

/// <summary>Plays clips by name on its node's tree. Asking for a clip that is already playing does not rewind it.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, ClipPlayback> _byName = [];
    private readonly List<ClipPlayback> _playbacks = [];
    private readonly Queue<(ClipPlayback Playback, float FadeSeconds)> _queue = [];
    private PoseMixer? _mixer;

    /// <summary>A player of these clips. The first is its default clip.</summary>
    public ClipPlayer(params Clip[] clips)
    {
        foreach (Clip clip in clips)
            Add(clip);
    }

    /// <summary>The first clip added, unless set. Set it to a clip that the player holds.</summary>
    public Clip? DefaultClip { get; set; }

    /// <summary>Whether the default clip starts whenever the player is enabled with nothing playing.</summary>
    public bool PlaysByItself { get; set; }

    /// <summary>The playback of the default clip.</summary>
    public ClipPlayback Default
    {
        get
        {
            foreach (ClipPlayback playback in _playbacks)
            {
                if (playback.Clip == DefaultClip)
                    return playback;
            }

            throw new InvalidOperationException("The player has no default clip.");
        }
    }

    public bool IsPlayingAny => _playbacks.Exists(static playback => playback.IsPlaying);

    /// <summary>The playback of a clip that the player holds.</summary>
    public ClipPlayback this[string name] => _byName[name];

    /// <summary>Adds a clip under its own name or another, in place of any clip of that name.</summary>
    public ClipPlayer Add(Clip clip, string? name = null)
    {
        name ??= clip.Name;
        if (_byName.Remove(name, out ClipPlayback? replaced))
        {
            _playbacks.Remove(replaced);
            if (DefaultClip == replaced.Clip)
                DefaultClip = null;
        }

        _playbacks.Add(_byName[name] = new ClipPlayback(clip));
        DefaultClip ??= clip;
        return this;
    }

    public bool Has(string name) => _byName.ContainsKey(name);

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out ClipPlayback? playback) && playback.IsPlaying;

    /// <summary>Plays the default clip alone.</summary>
    public void Play()
    {
        _queue.Clear();
        Switch(Default, 0);
    }

    /// <summary>Plays a clip alone, dropping the others and the queue.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>Fades a clip in and all others out, and drops the queue.</summary>
    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (Named(name) is not { } playback)
            return;
        _queue.Clear();
        Switch(playback, seconds);
    }

    /// <summary>Plays a clip when those before it end, or at once when nothing is playing. The fade ends as they do.</summary>
    public void Queue(string name, float fadeSeconds = 0)
    {
        if (Named(name) is not { } playback)
            return;
        if (IsPlayingAny || _queue.Count > 0)
            _queue.Enqueue((playback, fadeSeconds));
        else
            Switch(playback, fadeSeconds);
    }

    /// <summary>Fades one clip to a weight and leaves the others as they are. Weights above 1 in all are shared out.</summary>
    public void Blend(string name, float weight = 1, float seconds = 0.3f) => Named(name)?.FadeTo(weight, seconds);

    /// <summary>
    /// Finds now what each clip moves, and takes the rest pose from the tree as it stands, rather than as each clip first plays.
    /// A pooled object does this when it is made, so that its first life makes no garbage.
    /// </summary>
    public void Prepare()
    {
        _mixer ??= new PoseMixer(Node, leavesLastPose: true);
        foreach (ClipPlayback playback in _playbacks)
            _mixer.Prepare(playback.Clip);
    }

    /// <summary>Stops every clip where it is, and drops the queue.</summary>
    public void Stop()
    {
        _queue.Clear();
        foreach (ClipPlayback playback in _playbacks)
            playback.Stop();
    }

    protected override void OnEnabled()
    {
        if (PlaysByItself && DefaultClip != null && !IsPlayingAny)
            Play();
    }

    protected override void OnDisabled()
    {
        if (!Node.ActiveInTree)
            Stop();
    }

    protected override void OnAnimate()
    {
        if (_queue.TryPeek(out (ClipPlayback Playback, float FadeSeconds) next) && SecondsLeft() <= next.FadeSeconds + Clock.Delta)
            StartQueued();

        _mixer ??= new PoseMixer(Node, leavesLastPose: true);
        foreach (ClipPlayback playback in _playbacks)
        {
            if (playback.IsPlaying)
                playback.Advance(_mixer, Clock.Delta);
        }

        _mixer.Apply();
    }

    private void StartQueued()
    {
        (ClipPlayback playback, float fadeSeconds) = _queue.Peek();

        // With no fade to cover it, a clip that ends must first play its last frame and the events on it.
        if (fadeSeconds <= 0
            && _playbacks.Exists(static other => other is { IsPlaying: true, IsLeaving: false, Clip.Loops: false, SecondsLeft: > 0 }))
            return;

        _queue.Dequeue();
        if (!playback.Clip.Loops)
            playback.Time = 0;
        Switch(playback, fadeSeconds);
    }

    private float SecondsLeft()
    {
        float longest = 0;
        foreach (ClipPlayback playback in _playbacks)
        {
            if (playback.IsPlaying && !playback.IsLeaving)
                longest = MathF.Max(longest, playback.SecondsLeft);
        }

        return longest;
    }

    private void Switch(ClipPlayback chosen, float seconds)
    {
        foreach (ClipPlayback playback in _playbacks)
            playback.FadeTo(playback == chosen ? 1 : 0, seconds);
    }

    private ClipPlayback? Named(string name)
    {
        if (!_byName.TryGetValue(name, out ClipPlayback? playback))
            Log.Error($"\"{Node.Name}\" has no clip \"{name}\".");
        return playback;
    }
}
