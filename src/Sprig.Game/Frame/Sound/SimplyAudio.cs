/*
 * Chooses a source for each sound and sets it up. OnFirstFrame makes the sources, and until then
 * requests give null. An effect takes the next source of the ring through TakeEffectSource and
 * never hands it back: later effects simply take it over. A loop pops a source from the stack, and
 * SASource.OnFrame returns it when the requests stop. ConfigSource sets up both kinds, so changes
 * a caller wants on top must come after it.
 */
namespace Sprig.Game;

/// <summary>The scene's sound player: a ring of sources for effects, and a stack of them for loops.</summary>
public sealed partial class SimplyAudio : SingleBehaviour<SimplyAudio>
{
    /// <summary>As a pitch, asks for the sound's own.</summary>
    public const float OWN_PITCH = -1;

    private const int PLAY_ID_LIMIT = 100000;

    /// <summary>
    /// Both counts are read once, in OnFirstFrame, so later changes have no effect.
    /// </summary>
    public int EffectSrcCount = 10;
    public int LoopSrcCount = 5;

    private readonly Stack<SASource> _loopSrcPool = new();
    private SASource[] _effectSrcPool = [];
    /// <summary>
    /// The source last handed out. AdvanceRing steps before it reads, so the first effect gets
    /// source 1 and, of ten, the tenth gets source 0.
    /// </summary>
    private int _effectSrcPoolI;
    private int _playIDCount;
    private Node? _listener;

    /// <summary>While there is a listener, positioned sounds out of its earshot are dropped and plain loops need a position.</summary>
    public void SetListener(Node? listener) => _listener = listener;

    /// <summary>
    /// The first id is 1, and 99999 is followed by 0.
    /// </summary>
    public int getPlayID() => _playIDCount = (_playIDCount + 1) % PLAY_ID_LIMIT;

    public SASource? PlayEffect(SAEffect? effect, float volume = 1, float pitch = OWN_PITCH)
    {
        if (effect is null || TakeEffectSource(effect, volume, pitch) is not { } source)
            return null;

        if (effect.Delay > 0)
            source.PlayDelayed(effect.Delay);
        else
            source.Play();
        return source;
    }

    public SASource? PlayEffectSetPan(SAEffect? effect, float volume, float pan, float pitch)
    {
        var source = PlayEffect(effect, volume, pitch);
        // Set after PlayEffect, because ConfigSource puts the sound's own pan there.
        source?.Source.Pan = pan;
        return source;
    }

    /// <summary>Plays an effect at a place, unpanned. A delayed one has no source yet, and gives null.</summary>
    public SASource? PlayEffect(SAEffect? effect, Vector3 position)
    {
        if (effect is null || !IsInEarshot(effect, position))
            return null;
        if (effect.Delay == 0)
            return PlayNowAt(effect, position);

        // Earshot was judged at the request and is not checked again, and a source is taken only
        // when the delay is over.
        Run(PlayLaterAt(effect, position));
        return null;
    }

    /// <summary>
    /// A source taken over by a newer effect has a new id, so a late call with the old one leaves
    /// the newer sound alone. Loops draw ids from the same counter but are not searched.
    /// </summary>
    public void StopEffectByPlayId(int playID)
    {
        foreach (var source in _effectSrcPool)
        {
            if (source.PlayID == playID)
                source.Stop();
        }
    }

    public void FadeOutEffectByPlayId(int playID, float duration)
    {
        foreach (var source in _effectSrcPool)
        {
            if (source.PlayID == playID)
                source.FadeOut(duration);
        }
    }

    public void StopAllEffects()
    {
        foreach (var source in _effectSrcPool)
        {
            if (!source.KeepPlaying)
                source.Stop();
        }
    }

    /// <summary>
    /// Halts playback outright, where SASource.Stop only mutes it.
    /// </summary>
    public void StopSource(SASource effectSource) => effectSource.Source.Stop();

    protected override void OnFirstFrame()
    {
        _effectSrcPool = new SASource[EffectSrcCount];
        for (int i = 0; i < EffectSrcCount; i++)
            _effectSrcPool[i] = AddSource("Effect Source");
        for (int i = 0; i < LoopSrcCount; i++)
            _loopSrcPool.Push(AddSource("Loop Source"));
    }

    private SASource AddSource(string name) => Node.AddChild(name, Vector3.Zero).Add(new SASource());

    /// <summary>
    /// Without a listener everything is in earshot. The limit is inclusive: with the default of
    /// 500, a sound at exactly 500 plays.
    /// </summary>
    private bool IsInEarshot(SABase sound, Vector3 position) =>
        _listener.OrNull() is not { } listener || Vector3.Distance(listener.Position, position) <= sound.Distance.Y;

    private IEnumerable<Wait> PlayLaterAt(SAEffect effect, Vector3 position)
    {
        yield return Wait.Seconds(effect.Delay);
        PlayNowAt(effect, position);
    }

    private SASource? PlayNowAt(SAEffect effect, Vector3 position)
    {
        var source = TakeEffectSource(effect, volume: 1, OWN_PITCH);
        source?.Node.Position = position;
        source?.Play();
        return source;
    }

    private SASource? TakeEffectSource(SAEffect effect, float volume, float pitch)
    {
        // With an empty ring AdvanceRing would divide by zero.
        if (_effectSrcPool.Length == 0)
            return null;

        var source = GetSrc();
        // The former effect's exemption must not pass to this one, so callers set it on the
        // returned source.
        source.KeepPlaying = false;
        source.DontOverride = effect.DontOverride;
        source.PlayID = getPlayID();
        ConfigSource(source.Source, effect, loop: false, volume, pitch);
        return source;
    }

    /// <summary>The next source of the ring that may be taken; when none may, simply the next.</summary>
    private SASource GetSrc()
    {
        for (int tries = 0; tries < _effectSrcPool.Length; tries++)
        {
            var source = AdvanceRing();
            if (!source.DontOverride || source.IsDone())
                return source;
        }

        // A full round has brought the index back to where it began. The next source is taken
        // although its protected effect still sounds, so a new effect is not refused.
        return AdvanceRing();
    }

    private SASource AdvanceRing()
    {
        _effectSrcPoolI = (_effectSrcPoolI + 1) % _effectSrcPool.Length;
        return _effectSrcPool[_effectSrcPoolI];
    }

    private static void ConfigSource(SoundSource source, SABase sound, bool loop, float volume, float pitch)
    {
        source.Clip = sound.GetRandomClip();
        source.Loops = loop;
        // A given pitch replaces range and offset alike. Otherwise a range of 0.9 to 1.1 with an
        // offset of 0.1 gives 1.0 to 1.2.
        source.Pitch = pitch != OWN_PITCH ? pitch : Factor(sound.RandomPitch, sound.PitchRange) + sound.PitchOffset;
        // The caller's volume scales the sound's own: base 0.8, factor 0.5 and volume 0.5 give
        // 0.2.
        source.Volume = sound.BaseVolume * Factor(sound.RandomVolume, sound.VolumeRange) * volume;
        source.Pan = sound.Pan;
    }

    /// <summary>
    /// The neutral 1 matters for VolumeRange, whose default of zero would silence the sound.
    /// </summary>
    private static float Factor(bool isRandom, Vector2 range) => isRandom ? Rng.Range(range.X, range.Y) : 1;
}
