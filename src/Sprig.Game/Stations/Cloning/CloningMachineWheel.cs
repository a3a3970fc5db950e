namespace Sprig.Game;

/// <summary>The crank wheel. A finger spins or brakes it, and the turns that it has made are the charge that drives the water.</summary>
/// <remarks>Angles are in degrees about the world's z axis, so a positive speed is clockwise on the screen.</remarks>
public sealed partial class CloningMachineWheel : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    /// <summary>A touch this near to the hub takes the wheel.</summary>
    public const float wheel_radius = 5;

    private const float STILL_SECONDS_TO_BRAKE = 0.2f;
    private const float SQUEALING_SPEED = 400;
    private const float FLICK_SPEED = 100;
    private const float REVERSING_BONUS = 1.5f;

    /// <summary>Coasting below this share of the speed that the finger gave it, the wheel loses its charge.</summary>
    private const float DRAINING_SHARE = 0.75f;

    public float introAngularSpeed = 20;
    public float breakForce = 20;
    public float deceleration = 10;
    public float maxSpeed = 10;

    /// <summary>How strongly a moving finger drives the wheel.</summary>
    public float speed = 10;
    public required Curve timeToSpeedMultiplierCurve;
    public required Curve timeToBreakForceMultiplierCurve;

    /// <summary>The charge, in turns; negative when the wheel has been cranked backward.</summary>
    public float wheelSpins;

    private SceneController _controller = null!;
    private PanState? _panState;
    private float _angularSpeed;
    private float _prevAngle;
    private float _movedTouchTime;
    private float _notMovedTouchTime;
    private float _maxAngularSpeedAchieved;
    private float _maxWheelSpinsAchieved;
    private bool _hasPlayedBreakSound;
    private SASource? _breakSource;

    /// <summary>The sign of the finger's last turn, which a flick follows even when the finger stood still as it let go.</summary>
    private float _lastTurnDirection;

    private float AbsoluteSpeed => MathF.Abs(_angularSpeed);

    public float GetNormalizedAngularSpeed() => AbsoluteSpeed / maxSpeed;

    public float GetAngularSpeed() => _angularSpeed;

    public bool HasTouch() => _panState != null;

    public void Setup()
    {
        _angularSpeed = _maxAngularSpeedAchieved = introAngularSpeed;
        _controller = GameManager.Instance.currentSceneController!;
        SetupMachinery();
    }

    public void Tick()
    {
        FollowFinger();
        if (_angularSpeed != 0)
            Turn();

        // A wheel that is braked to a standstill must still lose its blur.
        UpdateBlur();
        UpdateBreakSound();
    }

    public void IncreaseAngularSpeed(float deltaAngularSpeed)
    {
        _angularSpeed = Maths.Clamp(_angularSpeed + deltaAngularSpeed, -maxSpeed, maxSpeed);
        _maxAngularSpeedAchieved = AbsoluteSpeed;
    }

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => !HasTouch() && Vector3.Distance(TouchToPosition(touch), Node.Position) < wheel_radius;

    public void ReceiveTouch(STTouch touch)
    {
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        _prevAngle = FingerAngle(_panState);
        _lastTurnDirection = 0;
    }

    protected override void Destroy() => ReleaseFinger();

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    private static float Forgotten(float seconds) => Maths.Lerp(seconds, 0, 50 * Clock.Delta);

    private void FollowFinger()
    {
        if (_panState is not { } pan)
            return;

        if (pan.IsEnded())
        {
            OnTouchEnd(pan);
            ReleaseFinger();
        }
        else
        {
            OnTouchUpdate(pan);
        }
    }

    private void ReleaseFinger()
    {
        _panState?.Unretain();
        _panState = null;
    }

    private void OnTouchUpdate(PanState pan)
    {
        float delta = PanStateToDeltaAngle(pan);
        if (pan.GetTranslation().LengthSquared() > 0)
            Crank(-delta);
        else
            Hold();
    }

    private void OnTouchEnd(PanState pan)
    {
        PanStateToDeltaAngle(pan);
        if (pan.Touch.Slided)
            Push(-FLICK_SPEED * _lastTurnDirection);
    }

    /// <summary>Where the finger is now, as seen from the hub. Frames in which the finger did not move then turn it by nothing,
    /// so that a finger reported less often than every frame, as on a slow machine, still cranks the wheel by all its travel.</summary>
    private float FingerAngle(PanState pan)
    {
        Vector3 fromHub = pan.CurrentTransformedPosition - Node.Position;
        return MathF.Atan2(fromHub.Y, fromHub.X) * Maths.RAD_TO_DEG;
    }

    /// <summary>Positive when the finger has gone round in the negative direction since the last call.</summary>
    private float PanStateToDeltaAngle(PanState pan)
    {
        float angle = FingerAngle(pan);
        float delta = Maths.DeltaAngle(angle, _prevAngle);
        _prevAngle = angle;
        if (delta != 0)
            _lastTurnDirection = Maths.Sign(delta);
        return delta;
    }

    private void Crank(float degrees)
    {
        _movedTouchTime += Clock.Delta;
        _notMovedTouchTime = Forgotten(_notMovedTouchTime);
        if (_notMovedTouchTime < 0.01f)
            _hasPlayedBreakSound = false;

        if (Maths.Sign(degrees) != Maths.Sign(_angularSpeed))
            degrees *= REVERSING_BONUS;
        Push(Clock.Delta * degrees * speed * (timeToSpeedMultiplierCurve.Evaluate(_movedTouchTime) + 1));
    }

    private void Push(float deltaAngularSpeed)
    {
        IncreaseAngularSpeed(deltaAngularSpeed);
        _maxWheelSpinsAchieved = wheelSpins;
    }

    private void Hold()
    {
        _movedTouchTime = Forgotten(_movedTouchTime);
        _notMovedTouchTime += Clock.Delta;
        if (_notMovedTouchTime <= STILL_SECONDS_TO_BRAKE)
            return;

        if (!_hasPlayedBreakSound && AbsoluteSpeed > SQUEALING_SPEED)
        {
            _breakSource = AudioManager.PlayEffect(AudioHub.cloningMachine?.cloningWheelBreak);
            _hasPlayedBreakSound = true;
        }

        float braking = breakForce * (timeToBreakForceMultiplierCurve.Evaluate(_notMovedTouchTime) + 1);
        _angularSpeed = _angularSpeed.MovedTowards(0, braking * Clock.Delta);
        DrainCharge();
    }

    private void Turn()
    {
        float step = _angularSpeed * Clock.Delta;
        DriveMachinery(step);
        wheelSpins += step / 360;
        if (HasTouch())
            return;

        _angularSpeed = Maths.Lerp(_angularSpeed, 0, deceleration * Clock.Delta);
        if (AbsoluteSpeed < DRAINING_SHARE * _maxAngularSpeedAchieved)
            DrainCharge();
    }

    private void DrainCharge() => wheelSpins = Maths.Approximately(_maxAngularSpeedAchieved, 0)
        ? 0
        : _maxWheelSpinsAchieved * MathF.Min(1, AbsoluteSpeed / _maxAngularSpeedAchieved);

    private void UpdateBreakSound()
    {
        if (_breakSource is not { } squeal)
            return;

        if (_notMovedTouchTime > STILL_SECONDS_TO_BRAKE)
        {
            squeal.Source.Volume = squeal.VolumeMultiplier * MathF.Min(1, AbsoluteSpeed / SQUEALING_SPEED);
            if (squeal.Source.Volume == 0 || !squeal.Source.IsPlaying)
                _breakSource = null;
        }
        else
        {
            squeal.FadeOut(0.1f);
            _breakSource = null;
        }
    }
}
