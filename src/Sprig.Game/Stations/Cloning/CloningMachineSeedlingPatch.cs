/*
 * Raises one seedling out of the soil in five steps, then moves on to its popped-out and leaving
 * phases. The manager hands over the plant through SetPlant and water through Water, which fills a
 * level until Grow starts the next step. Tick runs one of three phases: leaving, popped out or
 * growing. While growing, AdvanceStep works out the place and scale of the step, Wobble lays the
 * watering factor over that scale, and Wriggle steers the legs, in that order. Setup must have run
 * before the first step, as it records the two end positions.
 */
namespace Sprig.Game;

/// <summary>A patch of soil whose seedling rises a step each time it has drunk its fill, and pops out at the last.</summary>
public sealed partial class CloningMachineSeedlingPatch : UpdateManagedBehaviour, ISetuppable, ITickable
{
    public const int TOTAL_GROW_LEVELS = 5;

    public const string APPEAR_ANIMATION = "seedlings_legs_appear";
    public const string GROW_ANIMATION = "seedlings_legs_grow";
    public const string TICKLE_ANIMATION = "seedlings_legs_tickle";
    public const string IDLE_ANIMATION = "seedlings_legs_idle";
    public const string DISAPPEAR_ANIMATION = "seedlings_legs_disappear";

    private const float NOT_RUNNING = -1;

    private static readonly Vector3 OutOfSight = new(0, -666, 0);

    /// <summary>Where the seedling starts from, under the soil.</summary>
    public required Node inTransform;
    public required Node outTransform;
    public required Node legGrowingTransform;
    public required BezierSpline exitPath;

    private CloningMachineSeedlingPatchManager _patchManager = null!;
    private CharacterPlant _plant = null!;
    private ClipPlayer _legAnimation = null!;

    private int _growLevel;
    /// <summary>
    /// Seconds into the running step, or NOT_RUNNING. The exact comparison in Tick works because
    /// the constant is stored as it is and a running step counts up from 0.
    /// </summary>
    private float _growTime = NOT_RUNNING;
    private float _growDuration;
    private Vector3 _hiddenPosition, _outPosition;
    /// <summary>
    /// The scale of the current step without the wobble. Wobble multiplies it afresh each tick, so
    /// the factors do not pile up on the plant.
    /// </summary>
    private Vector3 _localScale;
    private float _lastInteractionTime;
    private bool _hasPopped;

    /// <summary>
    /// Lasts for one growing tick: Water raises it, and Tick lowers it once the wobble and the legs
    /// have read it.
    /// </summary>
    private bool _watered;
    private float _wateredLevel;
    /// <summary>
    /// The place in the wobble's loop. When it equals the loop's duration, the wobble is at rest.
    /// </summary>
    private float _wateredTime;
    private float _wateredScaleLoopDuration;
    private float _legBlendWeight;

    /// <summary>The steps that the seedling has grown.</summary>
    public int GrowLevel => _growLevel;

    public CharacterPlant GetPlant() => _plant;

    /// <summary>Whether the seedling is out and has come to rest from its last step.</summary>
    public bool HasPopped() => _hasPopped;

    /// <summary>When the seedling last grew.</summary>
    public float LastInteractionTime() => _lastInteractionTime;

    /// <summary>
    /// Needs SetPlant to have run, since the plant's collider is read at once.
    /// </summary>
    public bool IsInterestedInTouchRay(Ray ray) => _plant.collider.IsAlive() && _plant.collider.Bounds.IsHitBy(ray);

    public void Setup()
    {
        _patchManager = Node.FindInParents<CloningMachineSeedlingPatchManager>()!;
        // The longer of the two curves, so that neither is cut short when the step ends.
        _growDuration = MathF.Max(_patchManager.scaleStepByStepAppearCurve.Duration(), _patchManager.translationStepByStepAppearCurve.Duration);
        _wateredScaleLoopDuration = _patchManager.wateredScaleLoopCurve.Duration();
        // Both ends are read once, so a patch that is moved later would still raise its seedling
        // at the old spot.
        _hiddenPosition = inTransform.Position;
        _outPosition = outTransform.Position;

        _legAnimation = _patchManager.legsPrefab.Spawn<ClipPlayer>(legGrowingTransform);
        _legAnimation.Node.LocalPosition = Vector3.Zero;
        ChooseManner();
    }

    public void SetPlant(CharacterPlant plant)
    {
        _plant = plant;
        // The seedling waits here until AdvanceStep gives it a place in the first step.
        plant.Node.Position = OutOfSight;
        plant.Node.SetParent(Node);
        _localScale = plant.Node.LocalScale;
    }

    /// <summary>Gives the patch one frame's water. At a strength of 1 the seedling grows a step a second.</summary>
    public void Water(float strength)
    {
        _watered = true;
        _wateredLevel += Clock.Delta * strength;
        _legBlendWeight = Maths.Lerp(_legBlendWeight, 1, 8 * Clock.Delta);
        // What goes beyond 1 is dropped, not carried over. At a strength of 0.5 a step takes about
        // two seconds. After the last step Grow returns at once, and the level merely starts
        // again.
        if (_wateredLevel > 1)
        {
            Grow();
            _wateredLevel = 0;
        }
    }

    public void Tick()
    {
        if (!_plant.IsAlive())
            return;

        if (_exitingTime >= 0)
        {
            TickExit();
        }
        else if (_growLevel == TOTAL_GROW_LEVELS && _growTime == NOT_RUNNING)
        {
            // The last growing tick may have left a wobble factor on the plant, and Wobble does
            // not run in this phase. Doing this just once leaves later changes of scale alone.
            if (!_hasPopped)
                _plant.Node.LocalScale = _localScale;
            _hasPopped = true;
            TickPoppedOut();
        }
        else
        {
            if (_growTime >= 0)
                AdvanceStep();
            Wobble();
            if (_growLevel is > 0 and < TOTAL_GROW_LEVELS)
                Wriggle();
            _watered = false;
        }
    }

    private void Grow()
    {
        if (_growLevel == TOTAL_GROW_LEVELS)
            return;

        _growLevel++;
        // Restarts the clock even if the step before is still running; the seedling then continues
        // from the full height of that step.
        _growTime = 0;
        _lastInteractionTime = Clock.Now;
        switch (_growLevel)
        {
            case 1:
                AudioManager.PlayEffect(AudioHub.cloningMachine?.cloningSeedlingAppear);
                _legAnimation.Play(APPEAR_ANIMATION);
                break;
            case TOTAL_GROW_LEVELS:
                PopOutSeedling();
                break;
            default:
                _legAnimation.CrossFade(GROW_ANIMATION, 0.1f);
                break;
        }
    }

    private void PopOutSeedling()
    {
        _legAnimation.CrossFade(DISAPPEAR_ANIMATION, 0.1f);
        AudioManager.PlayEffect(AudioHub.cloningMachine?.cloningSeedlingFinish);
        // The seedling is counted as its last step begins, whereas HasPopped turns true only after
        // that step has finished.
        _patchManager.OnSeedlingPop();
        Reactor.React(ReactionEnum.Jump);
    }

    /// <summary>
    /// Without the cast the division would be in whole numbers: level 2 must give 0.4, not 0.
    /// </summary>
    private Vector3 PositionAt(int level) =>
        Maths.Lerp(_hiddenPosition, _outPosition, _patchManager.translationOverallAppearCurve.Evaluate((float)level / TOTAL_GROW_LEVELS));

    private Vector3 ScaleAt(int level) => new(Maths.Clamp01(_patchManager.scaleOverallAppearCurve.Evaluate((float)level / TOTAL_GROW_LEVELS)));

    private void AdvanceStep()
    {
        _growTime += Clock.Delta;
        float rise = _patchManager.translationStepByStepAppearCurve.Evaluate(_growTime);
        // Unclamped, so a curve that reaches 1.1 carries the seedling a tenth of the step beyond
        // its goal.
        _plant.Node.Position = Maths.LerpUnclamped(PositionAt(_growLevel - 1), PositionAt(_growLevel), rise);

        Vector3 from = ScaleAt(_growLevel - 1);
        // Only stored here; Wobble runs next and writes it to the plant.
        _localScale = from + (ScaleAt(_growLevel) - from) * _patchManager.scaleStepByStepAppearCurve.Evaluate(_growTime, sign: 1);
        if (_growTime > _growDuration)
            _growTime = NOT_RUNNING;
    }

    private void Wobble()
    {
        float loop = _wateredScaleLoopDuration;
        if (_watered)
        {
            _wateredTime += Clock.Delta;
            if (_wateredTime > loop)
                _wateredTime -= loop;
        }
        else
        {
            // When dry, the loop runs on to its end at twice the pace and stops there. The next
            // water pushes the time past the end, and it wraps round to the start.
            _wateredTime = _wateredTime.MovedTowards(loop, 2 * Clock.Delta);
            _legBlendWeight = Maths.Lerp(_legBlendWeight, 0, 2 * Clock.Delta);
        }

        if (_wateredTime < loop)
        {
            // With a loop of 2 seconds and an offset of 0.25, a time of 1.8 gives a phase of 0.3.
            // Patches with different offsets thus wobble out of step.
            float phase = (_wateredTime + loop * _startTimeOffset) % loop;
            _plant.Node.LocalScale = _localScale * _patchManager.wateredScaleLoopCurve.Evaluate(phase, sign: 1);
        }
        else
        {
            // Once the wobble has died down, the seedling keeps the size of its step, which may still be growing.
            _plant.Node.LocalScale = _localScale;
        }
    }

    private void Wriggle()
    {
        // Easing alone would only come near 0. Setting the weight to exactly 0 makes this test
        // fail from then on, so the fade to idle starts once and not on every tick.
        if (_legBlendWeight is > 0 and < 0.1f)
        {
            _legBlendWeight = 0;
            _legAnimation.CrossFade(IDLE_ANIMATION, 0.2f);
            return;
        }

        Reactor.React(ReactionEnum.JumpBuildup);
        // The grow clip first plays at level 2, so there is no tickle during the first step.
        if (_watered && _legAnimation.IsPlaying(GROW_ANIMATION))
            _legAnimation.Blend(TICKLE_ANIMATION, _legBlendWeight);
    }
}
