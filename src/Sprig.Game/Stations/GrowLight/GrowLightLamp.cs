namespace Sprig.Game;

/// <summary>
/// The hanging lamp. A finger drags its head about on hinged arms and it shines for as long as it is held; left alone it
/// glides along its path and aims at the middle of the room. It is moved only by pushing its head's body.
/// </summary>
public sealed partial class GrowLightLamp : UpdateManagedBehaviour, ISetuppable, IFixedTickable, ITickable, ITouchReceiver
{
    public const float MOVE_AUDIO_THRESHOLD_DISTANCE = 2.0f;
    public const float MIN_TIME_BETWEEN_MOVE_AUDIO = 1.2f;

    /// <summary>The finger is followed no higher than this.</summary>
    private const float HIGHEST_PULL = 12.5f;

    /// <summary>The head keeps this far above the plant's top.</summary>
    private const float HEIGHT_OVER_PLANT = 3;

    /// <summary>Push per unit of distance from the target, per second of physics.</summary>
    private const float PULL_STRENGTH = 4000;

    /// <summary>How far below a high finger the lamp aims, so that it points straight down.</summary>
    private const float AIM_DROP = 5;
    private const float AIM_RATE = 5;
    private const float REACH = 100;

    /// <summary>A lamp that ends up here has been pushed out of the way, and goes back.</summary>
    private const float PARKED_ABOVE_Y = 11, PARKED_BEYOND_X = 3;

    public required Collider lampCollider;
    public required RigidBody lampRigidbody;
    public required Node lampTransform;

    /// <summary>From the mount to the head. The last one's limits bound the head's turn.</summary>
    public required IReadOnlyList<Hinge> lampJoints;

    /// <summary>Torque per degree of aiming error.</summary>
    public float rotatonSpeedMultiplier = 200;

    /// <summary>The share of the torque, by the room left before the head's hinge stops it: 0 at the stop, 1 at the far one.</summary>
    public required Curve dampingCurve;

    public required LampCable sideCable;

    /// <summary>How far the cable's root slides for each unit that the head moves away from it.</summary>
    public float cableMovementScale = 0.1f;

    public required IReadOnlyList<Node> lightOnObjects;
    public required IReadOnlyList<Node> lightOffObjects;

    /// <summary>The offsets from where the lamp starts, by the share of the way.</summary>
    public required Curve introXCurve;
    public required Curve introYCurve;

    /// <summary>Seconds.</summary>
    public float introDuration = 2, introDelay;

    private readonly List<float> _restZRotations = [];
    private Vector3 _originalCablePosition;
    private float _originalCableDistance;
    private PanState? _panState;
    private Plane _interactionPlane;
    private bool _isOn;
    private GrowLightController _controller = null!;

    private bool _invertIntroYMovement;
    private float _introStartTime;
    private bool _isPlayingIntro;
    private Vector3 _startPosition;

    private float _characterHeight;
    private Vector3 _prevMoveAudioPosition;
    private float _lastMoveSoundTime = -1;
    private Vector3 _lookAtTarget;

    public bool IsOn => _isOn;

    public bool HasTouch() => _panState != null;

    public bool IsPlayingIntro() => _isPlayingIntro;

    public LampInfo GetLampInfo() => new(lampTransform.Position, -lampTransform.Up, _isOn);

    public void Setup()
    {
        _interactionPlane = new Plane(-Vector3.UnitZ, Node.Position.Z);
        _controller = GrowLightController.Current;
        foreach (Hinge joint in lampJoints)
        {
            float rest = HalfTurnAngle(HingeZ(joint));
            _restZRotations.Add(rest);
            joint.Limits = (joint.Limits.Min - rest, joint.Limits.Max - rest);
        }

        _prevMoveAudioPosition = lampTransform.Position + Vector3.UnitX;
        _originalCablePosition = sideCable.GetRootPosition();
        _originalCableDistance = Vector3.Distance(_originalCablePosition, lampTransform.Position);
        _lookAtTarget = lampTransform.Position - lampTransform.Up * AIM_DROP;
        StartIntro();
    }

    public void FixedTick()
    {
        if (!_controller.IsCharacterSetup())
            return;

        _characterHeight = _controller.Plant.collider.Bounds.Max.Y;
        if (_panState != null)
            FollowFinger(_panState);
        else if (_isPlayingIntro)
            PlayIntro();
        else if (lampTransform.Position is { Y: > PARKED_ABOVE_Y, X: > PARKED_BEYOND_X })
            GoBack();

        float distance = Vector3.Distance(sideCable.GetRootPosition(), lampTransform.Position);
        sideCable.SetRootPosition(_originalCablePosition with
        {
            X = _originalCablePosition.X + cableMovementScale * (distance - _originalCableDistance),
        });
    }

    public int GetTouchPriority() => 4;

    public bool ShouldReceiveTouch(STTouch touch) => touch.Hits(lampCollider, REACH, Camera.Main);

    public void ReceiveTouch(STTouch touch)
    {
        // A second finger takes the lamp over from the first.
        LetGo();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        AudioManager.PlayEffect(AudioHub.growLight?.lightOn, lampTransform.Position);
        AudioManager.PlayEffect(LevelSwitchOnSound(), lampTransform.Position);
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnPlane(_interactionPlane);

    /// <summary>Pushes the head toward a point on its own plane, never lower than above the plant.</summary>
    public void MoveToTargetPosition(Vector3 newPosition)
    {
        Vector3 head = lampTransform.Position;
        newPosition.Z = head.Z;
        newPosition.Y = MathF.Max(newPosition.Y, GetYClamp());
        lampRigidbody.AddForce((newPosition - head) * (PULL_STRENGTH * Clock.FixedDelta));

        Vector3 body = lampRigidbody.Position;
        if (Clock.Now - _lastMoveSoundTime <= MIN_TIME_BETWEEN_MOVE_AUDIO
            || Vector3.DistanceSquared(body, _prevMoveAudioPosition) <= MOVE_AUDIO_THRESHOLD_DISTANCE * MOVE_AUDIO_THRESHOLD_DISTANCE)
            return;

        (_prevMoveAudioPosition, _lastMoveSoundTime) = (body, Clock.Now);
        AudioManager.PlayEffect(AudioHub.growLight?.lightMove, head);
    }

    /// <summary>Turns the head so that its light falls toward a point.</summary>
    public void RotateToPosition(Vector3 position)
    {
        Vector3 light = -lampTransform.Up, toward = position - lampTransform.Position;
        float angle = MathF.Atan2(light.X * toward.Y - light.Y * toward.X, light.X * toward.X + light.Y * toward.Y) * Maths.RAD_TO_DEG;
        lampRigidbody.AddTorque(Vector3.UnitZ * (angle * rotatonSpeedMultiplier * RotationMultiplier(angle) * Clock.FixedDelta));
    }

    /// <summary>
    /// Eases the aim toward the finger when it is low, and toward a point straight below it when it is high, so that a lamp
    /// carried high points down.
    /// </summary>
    public void UpdateLookAtTarget(Vector3 clampedPanPosition)
    {
        Vector3 goal = clampedPanPosition + Vector3.UnitY * (-AIM_DROP * GetControlModeProgressAtY(clampedPanPosition.Y));
        _lookAtTarget = Maths.Lerp(_lookAtTarget, goal, AIM_RATE * Clock.Delta);
    }

    /// <summary>The share of the torque that turns the head further, by how near its hinge is to stopping it that way.</summary>
    public float RotationMultiplier(float direction)
    {
        Hinge joint = lampJoints[^1];
        float relative = HalfTurnAngle(HingeZ(joint)) - _restZRotations[^1];
        (float min, float max) = joint.Limits;
        float room = ((max + min) * 0.5f - relative) / (max - min) + 0.5f;
        return dampingCurve.Evaluate(direction > 0 ? room : 1 - room);
    }

    protected override void Destroy() => LetGo();

    /// <summary>Degrees that a hinged part is turned on what it hangs from, as its z angle would read.</summary>
    private static float HingeZ(Hinge joint) => joint.Node.Euler.Z - (joint.Connected?.Node.Euler.Z ?? 0);

    /// <summary>An angle folded into -90 to 90.</summary>
    private static float HalfTurnAngle(float degrees)
    {
        float folded = (degrees + 360) % 180;
        return folded > 90 ? folded - 180 : folded;
    }

    private float GetYClamp() => _characterHeight + HEIGHT_OVER_PLANT;

    /// <summary>0 for a finger at the plant's top or below, 1 for one high enough to carry the lamp.</summary>
    private float GetControlModeProgressAtY(float y) => Maths.Clamp01((y - _characterHeight) / (GetYClamp() - _characterHeight));

    private float IntroProgress() => Maths.Clamp01((Clock.Now - (_introStartTime + introDelay)) / introDuration);

    private void StartIntro() => (_introStartTime, _isPlayingIntro, _startPosition) = (Clock.Now, true, lampTransform.Position);

    private void FollowFinger(PanState pan)
    {
        _isPlayingIntro = false;
        if (pan.IsEnded())
        {
            SwitchLightsOn(false);
            AudioManager.PlayEffect(AudioHub.growLight?.lightOff, pan.Touch);
            LetGo();
            return;
        }

        SwitchLightsOn(true);
        PlayRayAudioLoop();
        Vector3 finger = pan.CurrentTransformedPosition;
        finger.Y = MathF.Min(finger.Y, HIGHEST_PULL);
        Vector3 head = lampTransform.Position;
        MoveToTargetPosition(head + (finger - head) * Maths.Clamp01(GetControlModeProgressAtY(finger.Y) + 0.2f));
        UpdateLookAtTarget(finger);
        RotateToPosition(_lookAtTarget);
    }

    private void PlayIntro()
    {
        float progress = IntroProgress();
        float rise = introYCurve.Evaluate(progress) * (_invertIntroYMovement ? -1 : 1);
        MoveToTargetPosition(_startPosition + new Vector3(introXCurve.Evaluate(progress), rise, 0));
        if (Maths.Approximately(progress, 1))
            _isPlayingIntro = false;
        RotateToPosition(Vector3.Zero);
    }

    /// <summary>Sends a lamp that was left out of the way back along its path, mirrored.</summary>
    private void GoBack()
    {
        _invertIntroYMovement = true;
        StartIntro();
    }

    private void SwitchLightsOn(bool on)
    {
        if (_isOn == on)
            return;

        _isOn = on;
        foreach (Node lit in lightOnObjects)
            lit.Active = on;
        foreach (Node dark in lightOffObjects)
            dark.Active = !on;
    }

    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
    }
}
