/*
 * Turns touches on the drain's lever into an open or shut state, and drives the animation, flow,
 * splash and sounds from it. The tank calls Setup once, then Tick at the end of each of its own
 * ticks, and asks IsOpen to choose how fast the level falls. ReceiveTouch only stores the touch;
 * the next Tick acts on it. The level itself belongs to the tank and is only read here.
 */
namespace Sprig.Game;

/// <summary>The tank's drain. A tap or a pull on its lever opens it, and it shuts by itself once the tank is empty.</summary>
public sealed class WaterTankSink
{
    public const string OPEN_CLIP = "evacOpens";
    public const string CLOSE_CLIP = "evacCloses";

    private const float AUDIBLE_LEVEL = 0.2f;
    private const float CLICK_GAP = 0.2f;
    private const float REMINDER_DELAY = 1;
    private const float PAN = 0.8f;
    private const int NO_SOUND = -1;

    /// <summary>Its default clip must be the opening one, and hold at its end.</summary>
    public required ClipPlayer sinkAnimator;
    public required Collider sinkCollider;

    /// <summary>Where the water comes out.</summary>
    public required Node sinkTransform;
    public required FlowPivot sinkFlow;

    private bool _opened;
    private float _openWeight;
    private STTouch? _touch;
    private float _interactionReminderTime;
    private SASource? _drainingLoop;
    private bool _didDrainWater;
    private float _lastDrainTapSoundPlayedTime = float.NegativeInfinity;
    private int _sinkToggleSoundID = NO_SOUND;

    // Taken from the station when the tank sets its drain up, before the drain's first frame.
    private WaterTank _waterTank = null!;
    private WaterTankHose _waterHose = null!;
    private StrengthBasedParticleSystem _sinkEvacuateWaterFx = null!;

    private float Level => _waterTank.waterLevel;

    public bool IsOpen() => _opened;

    /// <summary>
    /// Looks at the opening clip, so that a drain opened on an empty tank finishes its movement
    /// before Tick shuts it.
    /// </summary>
    public bool IsAnimating() => sinkAnimator.Default.NormalizedTime < 0.99f;

    public void Setup()
    {
        var station = WaterTankController.Current;
        (_waterTank, _waterHose) = (station.waterTank, station.hose);
        // Starts near the end of the closing clip, so the scene doesn't begin with the whole
        // movement.
        sinkAnimator.Play(CLOSE_CLIP);
        sinkAnimator[CLOSE_CLIP].NormalizedTime = 0.8f;

        _sinkEvacuateWaterFx = station.waterTankParticlesHub.sinkEvacuateWaterParticles;
        _sinkEvacuateWaterFx.transform.SetParent(sinkTransform);
        // The prefab's position serves as the offset from the sink, so it is set after the parent.
        _sinkEvacuateWaterFx.transform.LocalPosition = _sinkEvacuateWaterFx.particleConfigurations[0].particleSystemPrefab.Build().Position;
    }

    public void Tick()
    {
        // Takes a second to go from 0 to 1 or back, so the splash swells and fades instead of
        // jumping, and goes on briefly after the drain shuts if water is left.
        _openWeight = _openWeight.MovedTowards(_opened ? 1 : 0, Clock.Delta);
        if (Level > 0)
            _sinkEvacuateWaterFx.Emit(_openWeight);
        TickReminder();

        // A held touch comes first: an empty drain doesn't shut itself under the player's finger.
        if (_touch != null)
            FollowTouch(_touch);
        else if (Level == 0 && _opened && !IsAnimating())
            ToggleSink();

        sinkFlow.speed = Level;
        TickSound();
    }

    public bool InterestedInTouch(STTouch touch, bool forceCheck) =>
        (_touch == null || forceCheck) && touch.Hits(sinkCollider, 100, Camera.Main);

    public void ReceiveTouch(STTouch touch)
    {
        // Retained here and given back in ReleaseTouch, when the touch ends or the tank is
        // destroyed.
        _touch = touch;
        touch.Retain();

        // There is nothing to drain, so the hose calls for attention.
        if (Level <= 0)
            _interactionReminderTime = REMINDER_DELAY;
    }

    public void ToggleSink()
    {
        _opened = !_opened;
        if (_opened)
            Open();
        else
            Close();
        PlayAnimation();
    }

    public void PlayAnimation() => sinkAnimator.CrossFade(_opened ? OPEN_CLIP : CLOSE_CLIP);

    public void Destroy() => ReleaseTouch();

    private void Open()
    {
        if (Level > 0)
            sinkFlow.isFlowing = true;
        // Remembers that the start was heard, since the level has often fallen to 0 by the time
        // Close must decide on the end sound.
        if (Level > AUDIBLE_LEVEL)
        {
            PlayToggleSound(AudioHub.waterTank?.waterDrainStart);
            _didDrainWater = true;
        }

        if (Clock.Now - _lastDrainTapSoundPlayedTime > CLICK_GAP)
        {
            AudioManager.PlayEffect(AudioHub.waterTank?.waterDrainOn, sinkTransform.Position);
            _lastDrainTapSoundPlayedTime = Clock.Now;
        }
    }

    private void Close()
    {
        sinkFlow.isFlowing = false;
        if (_didDrainWater)
            PlayToggleSound(AudioHub.waterTank?.waterDrainEnd);
        _didDrainWater = false;
    }

    /// <summary>
    /// Keeps the earlier ID if nothing was played, so TickSound can still stop that sound.
    /// </summary>
    private void PlayToggleSound(SAEffect? sound) =>
        _sinkToggleSoundID = AudioManager.PlayEffect(sound, sinkTransform.Position)?.PlayID ?? _sinkToggleSoundID;

    private void TickReminder()
    {
        if (_interactionReminderTime <= 0)
            return;

        _interactionReminderTime -= Clock.Delta;
        if (_interactionReminderTime <= 0)
            _waterHose.AnimateInteractionClue();
    }

    private void FollowTouch(STTouch touch)
    {
        // A tap toggles once, as it ends. A pull toggles whenever the finger's side of the line
        // disagrees with the state, so one drag can open the drain and shut it again.
        if (touch.Tapped ? touch.Ended : IsPullingDown(touch) != _opened)
            ToggleSink();
        if (touch.Ended)
            ReleaseTouch();
    }

    private bool IsPullingDown(STTouch touch)
    {
        Bounds lever = sinkCollider.Bounds;
        // The line lies a little above the lever's middle: with its centre at 2 and a half height
        // of 0.5, a finger below 2.1 pulls down.
        return touch.PositionOnZPlane(sinkCollider.Node.Position.Z).Y < lever.Center.Y + 0.2f * lever.Extents.Y;
    }

    private void ReleaseTouch()
    {
        _touch?.Unretain();
        _touch = null;
    }

    private void TickSound()
    {
        if (EvolutionManager.Instance?.IsEvolving() == true)
        {
            if (_sinkToggleSoundID != NO_SOUND)
                SimplyAudio.Instance?.StopEffectByPlayId(_sinkToggleSoundID);
        }
        else if (_opened && Level > AUDIBLE_LEVEL)
        {
            _drainingLoop =
                AudioManager.PlayLoop(AudioHub.waterTank?.waterDrainLoop, _drainingLoop, PAN, _openWeight, Maths.Lerp(1, 1.5f, Level));
        }
    }
}
