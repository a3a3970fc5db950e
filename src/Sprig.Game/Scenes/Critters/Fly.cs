namespace Sprig.Game;

/// <summary>
/// A fly that buzzes about the lab. It rests on the scene's perches and circles the plant's mouth; a flytrap that comes close
/// lures it down over its jaws and eats it, after which it comes back from off screen. Other plants see it on every fifth visit.
/// </summary>
public sealed partial class Fly : UpdateManagedBehaviour, ILateSetuppable, ILateTickable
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

    /// <summary>How high over the plant's mouth it hovers.</summary>
    public float _mouthOffset = 2;

    private State _state;
    private Node? _followTransform;

    /// <summary>Only a flytrap's: the plant that can eat the fly.</summary>
    private CharacterPlant? _plant;
    private MouthAccessory? _mouth;
    private bool _wingsBeating;
    private float _idleAnimationTime, _idleDuration, _orbitTime;

    public State CurrentState => _state;

    private static CharacterPlant? ScenePlant => GameManager.Instance.currentSceneController?.currentPlant.OrNull();

    public void LateSetup()
    {
        var plant = ScenePlant;
        bool flytrap = IsFlytrap(plant);
        if (!ShowsThisVisit(flytrap))
        {
            Node.Position = Parked;
            Node.Active = false;
            return;
        }

        FindPerches();
        (_idleDuration, _sidewaysDuration, _orbitRadiusDuration) = (idleUpAndDownCurve.Duration, sidewaysMovementCurve.Duration, orbitRadiusCurve.Duration);
        _followPos = Node.Position;
        _orbitWeight = 0;
        FenceIn();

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
        var current = ScenePlant;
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

    // A flytrap always has its fly about; other plants see it on every fifth visit.
    private static bool ShowsThisVisit(bool flytrap)
    {
        if (flytrap)
            return true;
        if (++appearCount < VISITS_PER_SHOW)
            return false;

        appearCount = 0;
        return true;
    }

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
