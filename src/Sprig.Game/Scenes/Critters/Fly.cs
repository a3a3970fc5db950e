namespace Sprig.Game;

/// <summary>
/// A fly that buzzes about the lab. It rests on the scene's perches and circles the plant's mouth; a flytrap that comes close
/// lures it down over its jaws and eats it, after which it comes back from off screen. Other plants see it on every fifth visit.
/// </summary>
public sealed class Fly : UpdateManagedBehaviour, ILateSetuppable, ILateTickable
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Flying = 2,
        Eaten = 3,
    }

    private const int VISITS_PER_SHOW = 5;
    private const string WINGS_STATE = "fly_idle_animation";
    private static readonly Vector3 Parked = new(0, -666, 0);
    private static readonly Vector3 Swallowed = new(0, 100, 0);

    private static int appearCount;

    public required ClipPlayer animation;

    /// <summary>The clips that a flytrap's mouth plays instead of its own while this fly is about.</summary>
    public Clip[] overrideController = [];
    public ParticleEmitter? eatenParticles;
    public TrailRenderer? trail;
    public required BugEyes eyes;
    public float damp = 0.9f, maxSpeed = 20;
    public required Curve idleUpAndDownCurve, sidewaysMovementCurve;
    public float idleSpeed = 1, orbitSpeed = 10, orbitRadius = 2;
    public required Curve orbitRadiusCurve, orbitWeightBasedOnDistanceToFollowCurve, normalizedSpeedToFlyPitchCurve;
    public required SAEffect eatenEffect, flyingEffect, oneBuzzEffect;
    public required SALoop flyingLoop;

    /// <summary>How high over the flytrap's mouth it hovers.</summary>
    public float _mouthOffset = 2;

    private SASource? _flyingLoopSource;
    private Vector2 _minMaxX, _minMaxY;
    private float _wingsFlyChangeSpeedTime;
    private bool _wingsBeating;
    private Storm? _storm;
    private State _state;
    private float _stateTime;
    private FlyPOI[] _pois = [];
    private int[] _randomPoisIndices = [];
    private FlyPOI? _currentIdlePOI;
    private int _currentIdlePOIIt = -1;
    private Node? _followTransform;
    private CharacterPlant? _plant;
    private MouthAccessory? _mouth;
    private float _movementFactor = 1;
    private Vector3 _velocity, _prevVelocity, _followPos;
    private float _closeToTargetTime, _closeToMouthTime, _eyesLift;
    private float _idleAnimationTime, _idleDuration, _sidewaysDuration, _orbitTime, _orbitWeight, _orbitRadiusDuration;
    private float _finishChewingTimer;
    private float _stormStartTime = -1;

    public State CurrentState => _state;

    /// <summary>Where it rests now, if it does.</summary>
    public FlyPOI? Perch => _state == State.Idle ? _currentIdlePOI : null;

    public void LateSetup()
    {
        var controller = GameManager.Instance.currentSceneController;
        var plant = controller?.currentPlant.OrNull();
        bool flytrap = IsFlytrap(plant);
        if (!flytrap && ++appearCount < VISITS_PER_SHOW)
        {
            Node.Position = Parked;
            Node.Active = false;
            return;
        }

        if (!flytrap)
            appearCount = 0;

        _pois = [.. Stage.All<FlyPOI>()];
        _randomPoisIndices = Utils.PopulateIndexArray(_pois.Length);
        Utils.ShuffleArray(_randomPoisIndices);
        (_idleDuration, _sidewaysDuration, _orbitRadiusDuration) = (idleUpAndDownCurve.Duration, sidewaysMovementCurve.Duration, orbitRadiusCurve.Duration);
        _followPos = Node.Position;
        _orbitWeight = 0;
        if (CollisionManager.Instance is { } room)
        {
            _minMaxX = new Vector2(room.sceneBounds.Min.X - 0.5f, room.sceneBounds.Max.X + 0.5f);
            _minMaxY = new Vector2(room.sceneBounds.Min.Y - 0.5f, room.sceneBounds.Max.Y + 0.5f);
        }

        Follow(plant);
        _storm = Storm.Instance;
        if (flytrap && _mouth != null && _pois.Length > 0)
            IdleStart();
        else
        {
            (_plant, _mouth) = (null, null);
            FlyStart();
        }
    }

    public void LateTick()
    {
        // A plant that evolves is replaced: the fly follows the new one, and is only eaten if that is a flytrap too.
        var current = GameManager.Instance.currentSceneController?.currentPlant.OrNull();
        if (_followTransform is null || !_followTransform.IsAlive() || (_plant != null && current != _plant))
            Follow(current, keepFlytrap: _plant != null && IsFlytrap(current));

        switch (_state)
        {
            case State.Idle:
                IdleTick();
                break;
            case State.Flying:
                FlyTick();
                break;
            case State.Eaten:
                EatenTick();
                break;
        }

        StormTick();
    }

    protected override void Destroy() => _flyingLoopSource = null;

    private static bool IsFlytrap(CharacterPlant? plant) => plant?.blueprint.GetNonCrossBreedBasePlantType() == PlantTypeID.FlowerVenusFlytrap;

    private void Follow(CharacterPlant? plant, bool keepFlytrap = true)
    {
        _plant = keepFlytrap ? plant : null;
        _mouth = plant?.attachmentPoints.GetAccessories<MouthAccessory>() is [var mouth, ..] ? mouth : null;
        _followTransform = _mouth?.Node ?? plant?.body.transform;
        _eyesLift = plant?.eyesLift ?? 0;
        if (_plant == null)
            _mouth = null;
        else if (_mouth != null && overrideController.Length > 0)
            _mouth.animator.Graph = _mouth.animator.Graph.With(overrideController);
    }

    private void IdleStart()
    {
        _state = State.Idle;
        var camera = Camera.Main;
        bool firstRest = _currentIdlePOIIt == -1;
        int it = _currentIdlePOIIt;
        for (int tries = 0; tries < _pois.Length; tries++)
        {
            it = (it + 1) % _pois.Length;
            bool inView = camera != null && camera.WorldToViewport(_pois[_randomPoisIndices[it]].Node.Position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };
            if (inView == firstRest)
                break;
        }

        _currentIdlePOIIt = it;
        _currentIdlePOI = _pois[_randomPoisIndices[it]];
        Node.Position = _currentIdlePOI.Node.Position;
        Node.Rotation = _currentIdlePOI.Node.Rotation;
        // It lands there at once: no streak across the room.
        trail?.Clear();
        bool stand = _currentIdlePOI.type == FlyPOI.FlyPOItype.Stand;
        if (stand && IsBedtime(Clock.LocalNow))
            eyes.Sleep();
        SetWings(!stand);
    }

    /// <summary>By the player's own time: school nights from 23:00 to 07:00, weekend nights from 03:00 to 11:00, and now and then a nap by day.</summary>
    public static bool IsBedtime(DateTime local, float chance = -1)
    {
        var day = local.DayOfWeek;
        int hour = local.Hour;
        bool weekendNight = (day == DayOfWeek.Friday && hour >= 23) || day == DayOfWeek.Saturday || (day == DayOfWeek.Sunday && hour < 23);
        bool asleep = weekendNight ? hour is >= 3 and < 11 : hour >= 23 || hour < 7;
        return asleep || (chance < 0 ? Rng.Value : chance) < 0.25f;
    }

    private void IdleTick()
    {
        if (_currentIdlePOI == null)
            return;

        var spot = _currentIdlePOI.Node.Position;
        bool stand = _currentIdlePOI.type == FlyPOI.FlyPOItype.Stand;
        if (!stand)
        {
            spot += OrbitOffset(1);
            Node.Position = spot;
        }
        else
            BuzzNowAndThen();

        if (_plant == null && GameManager.Instance.currentSceneController?.currentPlant.OrNull() is not { })
            return;

        var plant = _plant ?? GameManager.Instance.currentSceneController!.currentPlant!;
        var bounds = plant.collider.Bounds;
        var closest = bounds.ClosestPoint(spot);
        float distance = Vector2.Distance(closest.XY, spot.XY);
        if (distance < 1)
        {
            FlyStart();
            return;
        }

        if (!stand)
            return;
        if (distance < 2)
        {
            SetWings(true);
            if (eyes.IsSleeping())
                eyes.Surprise();
        }

        if (distance < 15)
            Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(ClampLookVector((bounds.Center - Node.Position).Normalized())), 40 * Clock.Delta);
    }

    private void BuzzNowAndThen()
    {
        _wingsFlyChangeSpeedTime -= Clock.Delta;
        if (_wingsFlyChangeSpeedTime > 0)
            return;

        _wingsFlyChangeSpeedTime = Rng.Range(0.05f, 0.2f) * (eyes.IsSleeping() ? 0.5f : 1);
        SetWings(!_wingsBeating);
        if (_wingsBeating)
            AudioManager.PlayEffect(oneBuzzEffect, Node.Position);
        else
            _wingsFlyChangeSpeedTime += Rng.Range(2f, 5f);
    }

    private void FlyStart()
    {
        _state = State.Flying;
        _followPos = Node.Position;
        _orbitTime = 0;
        _velocity = new Vector3(0, 5, 0);
        _idleAnimationTime = 0;
        if (trail != null)
            trail.Seconds = 0.2f;
        SetWings(true);
        if (eyes.IsSleeping())
            eyes.Surprise();
    }

    private void FlyTick()
    {
        if (_followTransform is null)
            return;

        float dt = Clock.Delta;
        var target = _followTransform.Position;
        float settle = Maths.Lerp(0, 0.3f, (_closeToTargetTime - 3) * 0.5f);
        var hover = new Vector3(target.X, target.Y + _eyesLift + _mouthOffset * (1 - settle), target.Z);

        _velocity -= (_velocity * damp * dt).ClampedTo(_velocity.Length());
        _velocity += (hover - _followPos) * dt;
        _velocity = _velocity.ClampedTo(maxSpeed);
        var before = _followPos;
        _followPos += _velocity * dt;
        _followPos.X = Utils.SoftClamp(_followPos.X, _followPos.X, _minMaxX, 1.5f);
        _followPos.Y = Utils.SoftClamp(_followPos.Y, _followPos.Y, _minMaxY, 1.5f);
        _velocity = (_followPos - before) / dt;

        float distance = Vector3.Distance(_followPos, hover);
        float oldCloseTime = _closeToTargetTime;
        _closeToTargetTime = distance < 2 ? _closeToTargetTime + dt : 0;
        float circling = _plant == null ? 1 : Maths.Lerp(1, 0, (oldCloseTime - 3) * 0.5f);
        _orbitWeight = Maths.Lerp(_orbitWeight, circling * orbitWeightBasedOnDistanceToFollowCurve.Evaluate(distance), 10 * dt);

        var previous = Node.Position;
        float radius = orbitRadiusCurve.Evaluate(Wrap(_orbitTime, _orbitRadiusDuration)) * orbitRadius * _orbitWeight;
        var sideways = new Vector3(0, 0, sidewaysMovementCurve.Evaluate(Wrap(_orbitTime, _sidewaysDuration)) * (1 - _orbitWeight));
        Node.Position = _followPos + OrbitOffset(radius) + sideways;
        var moved = (Node.Position - previous).Normalized();
        if (moved != Vector3.Zero)
            Node.Rotation = Rotations.Look(ClampLookVector(moved));

        float height = Node.Position.Y;
        bool overMouth = _mouth != null && height > target.Y && height < target.Y + 0.9f * _mouthOffset;
        if (overMouth)
        {
            float across = Utils.XZDistance(Node.Position, target);
            if (across < 0.5f)
            {
                _closeToMouthTime += dt;
                if (across < 0.1f || _closeToMouthTime > 0.7f)
                {
                    EatenStart();
                    return;
                }
            }
            else
                _closeToMouthTime = 0;

            height = hover.Y;
        }
        else
            _closeToMouthTime = 0;

        if (_plant != null && distance < 5)
        {
            _mouth?.AnimateID(MouthAnimations.mouthSpitID, voiceAnimation: false);
            _plant.lookAt.LookAtPosition(Node.Position.WithY(height) - new Vector3(0, 4, 0), Maths.Lerp(0.8f, 0.2f, Maths.Clamp01(1 - distance / 5)), 0.5f);
        }

        if (distance < 10)
            eyes.LookAt(_mouth?.Node.Position ?? new Vector3(target.X, hover.Y, target.Z));

        float jolt = (_velocity - _prevVelocity).LengthSquared();
        _prevVelocity = _velocity;
        _flyingLoopSource = AudioManager.PlayLoop(flyingLoop, _flyingLoopSource, Node.Position,
            Maths.Lerp(0.2f, 1, _velocity.Length() / maxSpeed), normalizedSpeedToFlyPitchCurve.Evaluate(jolt / dt / maxSpeed));
    }

    private void EatenStart()
    {
        _state = State.Eaten;
        _stateTime = 0;
        _finishChewingTimer = -1;
        _plant?.characterAnimator.AnimateJump();
        if (_mouth != null)
        {
            _mouth.AnimateFed();
            _mouth.AnimateChewing(true, false);
            if (eatenParticles != null)
            {
                var up = _mouth.Node.Up;
                eatenParticles.Node.Position = _mouth.Node.Position + up * _mouthOffset * 0.5f - new Vector3(0, 0, 0.5f);
                eatenParticles.Node.Rotation = Rotations.Look(up);
                eatenParticles.Node.SetParent(_mouth.Node.Parent);
                eatenParticles.Play();
            }
        }

        if (trail != null)
            trail.Seconds = 0;
        AudioManager.PlayEffect(eatenEffect, Node.Position);
        AudioManager.PlayEffect(flyingEffect, Node.Position);
    }

    private void EatenTick()
    {
        Node.Position = Swallowed;
        _stateTime += Clock.Delta;
        if (_finishChewingTimer == -1)
        {
            if (_stateTime > 0.15f && _mouth?.IsChewing() != false)
            {
                _finishChewingTimer = 2.5f;
                _mouth?.AnimateTaste();
            }

            return;
        }

        _finishChewingTimer -= Clock.Delta;
        if (_finishChewingTimer > 0)
            return;

        _mouth?.AnimateChewing(false, false);
        _plant?.characterReactor.React(ReactionEnum.Surprised, 0, 2, false);
        IdleStart();
    }

    /// <summary>While lightning flashes the fly circles in a frenzy, and calms down after.</summary>
    private void StormTick()
    {
        _storm ??= Storm.Instance;
        if (_storm?.IsAnimating() == true)
        {
            if (_stormStartTime < 0)
                _stormStartTime = Clock.Now;
            if (Clock.Now - _stormStartTime < 0.2f)
                return;

            eyes.Surprise();
            _movementFactor = Maths.Lerp(_movementFactor, 4.2f, 20 * Clock.Delta);
            _velocity = Vector3.Zero;
            _orbitWeight = 1;
            return;
        }

        _stormStartTime = -1;
        if (_movementFactor > 1.1f)
            _orbitWeight = Maths.Lerp(_orbitWeight, 1, _movementFactor / 3.2f);
        _movementFactor = Maths.Lerp(_movementFactor, 1, Clock.Delta);
    }

    private Vector3 OrbitOffset(float radius)
    {
        _idleAnimationTime += Clock.Delta * idleSpeed * _movementFactor;
        _orbitTime += Clock.Delta * orbitSpeed * _movementFactor;
        var (sin, cos) = MathF.SinCos(_orbitTime);
        return new Vector3(sin * radius, idleUpAndDownCurve.Evaluate(Wrap(_idleAnimationTime, _idleDuration)), cos * radius);
    }

    /// <summary>The fly always faces roughly toward the viewer.</summary>
    private static Vector3 ClampLookVector(Vector3 look) =>
        new(Maths.Clamp(look.X, -0.4f, 0.4f), Maths.Clamp(look.Y, -0.4f, 0.4f), Maths.Clamp(look.Z, 0.5f, 1));

    private void SetWings(bool beating)
    {
        _wingsBeating = beating;
        if (beating)
            animation.Play(WINGS_STATE);
        else
            animation.Stop();
    }

    private static float Wrap(float time, float duration) => duration > 0 ? time % duration : 0;

    [OnStartup]
    private static void ForgetVisits() => appearCount = 0;
}
