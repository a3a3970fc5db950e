namespace Sprig.Game;

/// <summary>Leads the plant through a script of pauses, walks, looks and reactions, then hands it to the next controller.</summary>
public sealed class CutSceneLocomotion : CharacterLocomotionController
{
    private const float SPLINE_END = 0.999f;
    private const float ENDLESS_LOOK_SECONDS = 200;

    public bool canFly;
    public bool shouldCollide = true;

    private CutsceneSubSet[] _actions = [];
    private int _curActionIndex;
    private CharacterLocomotionController _nextLocomotion = new LocomotionIdle();
    private float _curTimer;

    /// <summary>Raised when the script has ended and the plant has its next controller.</summary>
    public event Action? OnComplete;

    /// <summary>One step of a script. Playing it uses up its delay.</summary>
    public sealed class CutsceneSubSet
    {
        public float delay;
        public float walkingTime;
        public BezierSpline? spline;

        /// <summary>From the elapsed share of the walk to the place on the spline; a smooth step if there is none.</summary>
        public Curve? timeToSplineCurve;

        /// <summary>From the place on the spline to the plant's scale.</summary>
        public Curve? splineToScaleCurve;
        public bool reachEndBeforeNext;

        public Node? lookAt;
        public float lookAtWeight;
        public Vector3 lookAtOffset;

        /// <summary>Played at the end of the step, and stopped after <see cref="reactionTime"/>.</summary>
        public ReactionEnum reaction;
        public float reactionTime;
    }

    /// <summary>Starts a script. An empty one ends at once, so the plant must have this controller by then.</summary>
    public void SetCutscene(CharacterLocomotionController nextLocomotion, CutsceneSubSet[] actions)
    {
        _nextLocomotion = nextLocomotion;
        _actions = actions;
        _curActionIndex = -1;
        NextAction();
    }

    public override void Tick()
    {
        if (_curActionIndex >= _actions.Length)
            return;

        var step = _actions[_curActionIndex];
        if (step.delay > 0)
        {
            Order(PlantPosition);
            step.delay -= Clock.Delta;
            return;
        }

        if (step.lookAt.IsAlive())
        {
            plant.characterReactor.LookAtThenReact(step.lookAt.Position + step.lookAtOffset, ReactionEnum.None, initialDelay: 0,
                ENDLESS_LOOK_SECONDS, step.lookAtWeight, autoStopAfterXSeconds: -1, lockMovement: false);
        }

        if (_curTimer < step.walkingTime && step.spline is not null)
            Walk(step, step.spline);
        else
            Finish(step);
    }

    public override bool IsControllingPlant() => true;

    public override bool IgnoreCollisions() => !shouldCollide;

    public override void UpdateShouldStartFlying(CharacterPlant.FlyingState flyingState)
    {
        if (canFly)
            UpdateFlyingState(flyingState, ShouldFlyBasedOnOrder(PlantPosition) || IsHeightAboveGround(PlantPosition, 0.5f), PlantPosition);
    }

    public bool HasReachedEnd(Vector3 splineEnd, Vector3 plantPosition) => (splineEnd - plantPosition).WithY(0).LengthSquared() < 0.1f;

    public bool IsHeightAboveGround(Vector3 position, float height) =>
        position.Y - CollisionManager.Instance!.GetFloorInfoBelowPosition(position).point.Y > height;

    private void Walk(CutsceneSubSet step, BezierSpline spline)
    {
        _curTimer += Clock.Delta;
        float elapsed = Maths.Clamp01(_curTimer / step.walkingTime);
        float place = step.timeToSplineCurve?.Evaluate(elapsed) ?? elapsed * elapsed * (3 - 2 * elapsed);
        if (step.splineToScaleCurve is not null)
            plant.Node.LocalScale = new Vector3(step.splineToScaleCurve.Evaluate(place));
        Order(spline.Evaluate(SPLINE_END * place));
    }

    private void Finish(CutsceneSubSet step)
    {
        if (step.reachEndBeforeNext && step.spline is not null && !HasReachedEnd(step.spline.Evaluate(SPLINE_END), PlantPosition))
            return;

        if (step.reaction != ReactionEnum.None)
            plant.characterReactor.React(step.reaction, initialDelay: 0, step.reactionTime, lockMovement: false);
        NextAction();
    }

    private void NextAction()
    {
        _curTimer = 0;
        if (++_curActionIndex < _actions.Length)
            return;

        plant.SetLocomotion(_nextLocomotion);
        OnComplete?.Invoke();
    }

    private void Order(Vector3 position)
    {
        _locomotionOrder.position = position;
        _locomotionOrder.localMovementDirection = Vector3.UnitZ;
    }
}
