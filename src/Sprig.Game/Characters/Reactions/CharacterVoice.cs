namespace Sprig.Game;

/// <summary>Plays a plant's voice at its mouth, one clip at a time by priority, and moves the mouth to match.</summary>
public sealed partial class CharacterVoice(
    PersonalityType personality,
    float pitch,
    CharacterAudioHub? hub,
    SAEffect? uniqueCall,
    Node mouthTransform,
    PlantTypeID plantID,
    MouthAccessory? mouth)
{
    private const float CUT_OFF_SECONDS = 0.1f;
    private const float SEEDLING_PITCH_SPREAD = 0.3f;

    public float Volume = 1;
    public bool IsSeedling;

    private SASource? _currentlyPlaying;
    private VoiceEffect _delayedEffect = VoiceEffect.none;
    private VoiceEffect _queueEffect = VoiceEffect.none;
    private float _lastStartTime;
    private float _lastStopTime;
    private float _delay = -1;
    private int _curPriority;
    private bool _disabled;
    private bool _isAnimatingMouth;

    public float GetPitch() => pitch;

    public void Enable() => _disabled = false;

    /// <summary>Refuses every voice that is not forced.</summary>
    public void Disable() => _disabled = true;

    public bool IsPlaying() => _currentlyPlaying != null && !_currentlyPlaying.IsDone();

    public bool IsAnimatingMouth() => IsPlaying() && _isAnimatingMouth;

    /// <summary>Whether the voice has been quiet for this many seconds.</summary>
    public bool Available(float wantedTimeGap) => !IsPlaying() && TimeSinceLastVoiceEnded() > wantedTimeGap;

    public float TimeSinceLastVoiceEnded() => Clock.Now - _lastStopTime;

    public float TimeSinceLastVoiceStarted() => Clock.Now - _lastStartTime;

    /// <summary>A voice that has just finished counts as over at once, even before this frame's tick has let it go.</summary>
    public bool CanPlay(VoiceEffect effect) => !IsPlaying() || GetPriority(effect) > _curPriority;

    public SASource? PlayVoice(int id) => PlayVoice((VoiceEffect)id);

    /// <summary>Says something now, unless something as important is being said.</summary>
    public SASource? PlayVoice(VoiceEffect effect, bool forcePlay = false)
    {
        _queueEffect = VoiceEffect.none;
        if (effect == VoiceEffect.none || (_disabled && !forcePlay) || hub == null || !CanPlay(effect))
            return null;

        SAEffect? sound = SoundOf(effect, hub);
        if (effect == VoiceEffect.uniqueCall)
            SayNameMouthAnimation();

        FadeOut(CUT_OFF_SECONDS);
        _curPriority = GetPriority(effect);
        _lastStartTime = Clock.Now;

        float voicePitch = IsSeedling ? pitch - Rng.Range(0, SEEDLING_PITCH_SPREAD) : pitch;
        _currentlyPlaying = AudioManager.PlayEffect(sound, mouthTransform.Position, Volume, voicePitch);
        MoveMouth();
        return _currentlyPlaying;
    }

    /// <summary>Says something after a delay above 0, in place of anything else that was delayed.</summary>
    public void PlayVoice(VoiceEffect effect, float delay)
    {
        if (hub == null)
            return;
        _delayedEffect = effect;
        _delay = delay;
    }

    /// <summary>Cuts off what is being said, unless it is more important, and then says this.</summary>
    public void InterruptPlay(VoiceEffect effect)
    {
        if (GetPriority(effect) < _curPriority)
            return;

        FadeOut(CUT_OFF_SECONDS);
        _queueEffect = effect;
        _delay = -1;
    }

    public void FadeOut(float fadeTime) => _currentlyPlaying?.FadeOut(fadeTime);

    public void SayNameMouthAnimation()
    {
        if (mouth != null && SayNameState(plantID) is { } state)
            mouth.animator.Play(state);
    }

    public void Tick()
    {
        if (_currentlyPlaying != null && _currentlyPlaying.IsDone())
        {
            _currentlyPlaying = null;
            _lastStopTime = Clock.Now;
            PlayVoice(_queueEffect);
        }

        if (_delay <= 0)
            return;

        _delay -= Clock.Delta;
        if (_delay <= 0)
        {
            PlayVoice(_delayedEffect);
            _delayedEffect = VoiceEffect.none;
        }
    }

    private void MoveMouth()
    {
        if (mouth == null || _currentlyPlaying?.Source.Clip is not { } clip)
            return;

        int state = GameManager.Instance.voiceToMouthAnimationBlueprint.MouthAnimationForVoice(clip.Name);
        mouth.AnimateID(state, voiceAnimation: true);
        _isAnimatingMouth = state != 0;
    }
}
