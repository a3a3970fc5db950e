/*
 * Holds one sound and one voice for a plant's latest action until each is due. Landed, PickedUp,
 * Thrown and Jumped choose the pair and pass the delays to SetState, and Tick then plays each of
 * the two once. A landing whose sound is still due blocks these actions, while another action's
 * unplayed sounds are replaced. Impacted stands apart and plays at once.
 */
using VoiceEffect = Sprig.Game.CharacterVoice.VoiceEffect;

namespace Sprig.Game;

/// <summary>Times the sound and the voice that go with a plant's landing, lift, throw or jump. A newer action replaces an older one.</summary>
public sealed class LabStateSoundController(CharacterPlant plant)
{
    public const float MIN_FORCE_FOR_HARD_IMPACT = 20;

    private const float MIN_SECONDS_BETWEEN_LANDINGS = 0.24f;
    private const float SHORT_DELAY = 0.06f;
    private const float SEEDLING_VOLUME = 0.2f;

    private CharacterPlant.State _curState;
    private float _stateChangeTime;
    /// <summary>
    /// Both flags start true, so nothing plays and no landing counts as pending before the first
    /// SetState.
    /// </summary>
    private bool _hasPlayedSFX = true;
    private bool _hasPlayedVoice = true;
    private bool _disabled;
    private SAEffect? _pendingSFX;
    private VoiceEffect _pendingVoice = VoiceEffect.none;
    private float _sfxDelay;
    private float _voiceDelay;
    private float _pendingVolume;
    private float _lastLandingTime;

    private bool IsLandingPending => _curState == CharacterPlant.State.Idle && !_hasPlayedSFX;

    public void Enable() => _disabled = false;

    /// <summary>
    /// The flag is read only when a timed sound or voice falls due, which is then dropped and not
    /// kept for later.
    /// </summary>
    public void Disable() => _disabled = true;

    public void Impacted(float impactMagnitude, bool hurt)
    {
        SAEffect? sound = impactMagnitude > MIN_FORCE_FOR_HARD_IMPACT
            ? AudioHub.general?.plantCollisionHard : AudioHub.general?.plantCollisionSoft;
        // A magnitude of 10 gives 0.5. One of 20 gives 1 and, as the test above is strict, still
        // the soft sound.
        float volume = Maths.Clamp01(impactMagnitude / MIN_FORCE_FOR_HARD_IMPACT);

        // A volume of 0 would be taken for the sound's own volume.
        if (volume > 0)
            AudioManager.PlayEffect(sound, plant.Node.Position, volume);
        if (hurt)
            plant.characterVoice.PlayVoice(VoiceEffect.hurtGrunt);
    }

    public void Landed(float impactMagnitude, bool hurtLanding, bool isWet)
    {
        // With landings at 1.0, 1.2 and 1.3, the second is dropped, splash included, and the third
        // counts, since the interval runs from the last accepted one.
        if (Clock.Now - _lastLandingTime < MIN_SECONDS_BETWEEN_LANDINGS || IsLandingPending)
            return;

        _lastLandingTime = Clock.Now;
        _pendingSFX = impactMagnitude > MIN_FORCE_FOR_HARD_IMPACT ? AudioHub.general?.plantLandsHard : AudioHub.general?.plantLandsSoft;
        _pendingVoice = hurtLanding ? VoiceEffect.hurtGrunt : VoiceEffect.none;
        SetState(CharacterPlant.State.Idle, SHORT_DELAY, SHORT_DELAY, volume: 1);
        if (isWet)
            AudioManager.PlayEffect(AudioHub.general?.plantLandsSplash, plant.Node.Position);
    }

    public void PickedUp()
    {
        if (plant.IsSeedling() || IsLandingPending)
            return;

        _pendingSFX = AudioHub.general?.plantPickUp;
        _pendingVoice = Rng.Value > 0.8f ? VoiceEffect.surprised : VoiceEffect.none;
        SetState(CharacterPlant.State.Flying, SHORT_DELAY, voiceDelay: 0.2f, volume: 1);
    }

    public void Thrown() => TookOff(AudioHub.general?.plantThrown);

    public void Jumped() => TookOff(AudioHub.general?.plantJump);

    /// <summary>
    /// Rearms whatever _pendingSFX and _pendingVoice hold, so a caller sets those as well.
    /// </summary>
    public void SetState(CharacterPlant.State state, float sfxDelay, float voiceDelay, float volume)
    {
        _curState = state;
        _stateChangeTime = Clock.Now;
        _hasPlayedSFX = _hasPlayedVoice = false;
        _sfxDelay = sfxDelay;
        _voiceDelay = voiceDelay;
        _pendingVolume = volume;
    }

    public void Tick()
    {
        float elapsed = Clock.Now - _stateChangeTime;
        // The comparison is strict, so even a delay of 0 waits for a later clock time. After a
        // pick-up at 5.0, the sound is due past 5.06 and the voice past 5.2.
        if (!_hasPlayedSFX && elapsed > _sfxDelay)
        {
            _hasPlayedSFX = true;
            if (!_disabled)
                AudioManager.PlayEffect(_pendingSFX, plant.Node.Position, _pendingVolume * (plant.IsSeedling() ? SEEDLING_VOLUME : 1));
        }

        if (!_hasPlayedVoice && elapsed > _voiceDelay)
        {
            _hasPlayedVoice = true;
            if (!_disabled)
                plant.characterVoice.PlayVoice(_pendingVoice);
        }
    }

    /// <summary>
    /// Until a landing's sound has had its turn, just over 0.06 seconds, a jump or throw adds no
    /// sound or voice.
    /// </summary>
    private void TookOff(SAEffect? sound)
    {
        if (IsLandingPending)
            return;

        _pendingSFX = sound;
        _pendingVoice = VoiceEffect.jumpGrunt;
        SetState(CharacterPlant.State.Jumping, sfxDelay: 0, SHORT_DELAY, volume: 1);
    }
}
