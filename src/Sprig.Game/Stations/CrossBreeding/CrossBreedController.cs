/*
 * Runs the station as a state machine that Tick drives. ToggleCrossBreedPlant and
 * ChangeCrossBreedPlant only note the wanted kind; then the old partner sinks, SetCrossBreedPlant
 * replaces it out of sight, and the new one rises. The lever only sets a flag, which the idle
 * state picks up to start the breeding and the reveal. Plants are made by Show and matched to
 * their bottle by SetContainerFitter. During a switch it is the attach point that moves and
 * scales, and the plant goes along as its child.
 */
namespace Sprig.Game;

/// <summary>The cross-breeding station: the current plant in one bottle, a partner in the other, and their child at the machine's door.</summary>
public sealed partial class CrossBreedController : WorkStationController, ITickable
{
    public const float SWITCH_OUT_Y_POSITION = -3;
    public const float SWITCH_CHAR_TIME = 0.4f;
    public const string SEEED_BAGS_LAYER_NAME = "SeedBags";
    public const string DEFAULT_LAYER_NAME = "Default";

    private const float RISE_DELAY = 0.08f;
    private const float COCONUT_LIFT = 0.3f;

    private static readonly Vector3 Sunk = new(0, SWITCH_OUT_Y_POSITION, 0);
    private static readonly Vector3 OutOfSight = new(0, -50, 0);

    public required CrossBreedMachine machineHandler;
    public required CrossBreedSelector crossBreedSelector;
    public required Renderer backgroundRailRenderer;
    public required Curve plantScaleUpCurve;
    public required Curve plantScaleDownCurveX;
    public required Curve plantScaleDownCurveY;
    public required Curve plantMoveIn;
    public required Curve plantMoveOut;
    public required Node crossBreedCharacterAttachPoint;

    /// <summary>The partner.</summary>
    public CharacterPlant? crossBreedPlant;

    private State _curState;
    /// <summary>
    /// Seconds spent in the present state. The progress of switches, pan and reveal is worked out
    /// from it.
    /// </summary>
    private float _stateTimer;
    private float _nextPlantReaction;
    private PlantTypeID _targetId;
    /// <summary>
    /// Looked at only in the idle state, so a pull during a switch waits until the new partner has
    /// risen.
    /// </summary>
    private bool _pendingCrossBreed;

    /// <summary>
    /// A switch goes from Idle through SwitchingTargetOut and SwitchingTargetIn back to Idle. A
    /// breeding goes from Idle through CameraPan to Revealing and stays there.
    /// </summary>
    public enum State
    {
        Idle,
        SwitchingTargetOut,
        SwitchingTargetIn,
        CameraPan,
        Revealing,
    }

    /// <summary>For the station's own parts, which exist in no other scene.</summary>
    internal static CrossBreedController Current =>
        GameManager.Instance.GetCurrentSceneController<CrossBreedController>() ?? throw new InvalidOperationException("This is not the cross-breeding station");

    public State CurrentState => _curState;

    private Node CurrentAttachPoint => currentCharacterAttachPoint ?? throw new InvalidOperationException("The first bottle has no attach point");

    private CharacterPlant Partner => crossBreedPlant ?? throw new InvalidOperationException("The second bottle is empty");

    /// <summary>
    /// Stays true while partners are switched, so the current plant goes on updating its mask and
    /// legs until the breeding starts.
    /// </summary>
    public bool IsSelectingPlant() => _curState is not (State.CameraPan or State.Revealing);

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        currentPlant.OrNull()?.Node.Destroy();
        currentPlant = Show(plantID, CurrentAttachPoint);
        currentPlant.ignoreMovementAndCollision = true;
        SetContainerFitter(currentPlant, CurrentAttachPoint);
    }

    public void SetCrossBreedPlant(PlantTypeID plantType) => SetCrossBreedPlant(GameManager.Instance.plantManager.GetPlantIdForType(plantType));

    /// <summary>
    /// During a switch the new partner is made at full size 50 units down, and TickSwitchingIn
    /// brings it up. In any other state the attach point keeps its position and scale, so the
    /// partner appears where the point stands.
    /// </summary>
    public void SetCrossBreedPlant(int plantId)
    {
        crossBreedPlant.OrNull()?.Node.Destroy();

        // The plant measures itself as it sets up, so it waits at full size where nobody sees it.
        if (_curState == State.SwitchingTargetOut)
            (crossBreedCharacterAttachPoint.LocalScale, crossBreedCharacterAttachPoint.LocalPosition) = (Vector3.One, OutOfSight);
        // WhirlParentsAway turns this point, and a new partner has to start unturned.
        crossBreedCharacterAttachPoint.LocalRotation = Quaternion.Identity;

        CharacterPlant partner = crossBreedPlant = Show(plantId, crossBreedCharacterAttachPoint);
        partner.ignoreMovementAndCollision = true;
        partner.shouldUpdate = false;
        foreach (JiggleBone bone in partner.jiggleBones)
            bone.axisStiffness *= 2;

        if (currentPlant is { characterReactor: not null, bottleFitter: null })
            currentPlant.characterAnimator.Play(ReactionEnum.LookLeft);
        _nextPlantReaction = Clock.Now + Rng.Range(2f, 10f);

        SetContainerFitter(partner, crossBreedCharacterAttachPoint);
        // Both plants get the news, but a partner ignores its own arrival. The current plant, once
        // set up, answers with a happy reaction.
        BehaviourOf(partner)?.OnPlantSwitchIn(partner);
        BehaviourOf(currentPlant)?.OnPlantSwitchIn(partner);
        if (partner.GetPlantType() == PlantTypeID.TreeCoconut)
            partner.Node.Position += partner.Node.Up * COCONUT_LIFT;
    }

    /// <summary>Swaps the partner for the next kind, in the hub's order, that the seed bags offer.</summary>
    public void ToggleCrossBreedPlant()
    {
        // Refused outside Idle, so the wanted kind cannot change halfway through a switch or a
        // breeding.
        if (_curState != State.Idle)
            return;

        _targetId = NextOfferedKind(Partner.GetPlantType());
        SwitchState(State.SwitchingTargetOut);
    }

    public void ChangeCrossBreedPlant(PlantTypeID id)
    {
        if (_curState != State.Idle)
            return;

        _targetId = id;
        // Told while the old partner still exists: it fades out its own voice, and the current
        // plant ignores news of another's leaving.
        if (crossBreedPlant != null)
        {
            BehaviourOf(crossBreedPlant)?.OnPlantSwitchOut(crossBreedPlant);
            BehaviourOf(currentPlant)?.OnPlantSwitchOut(crossBreedPlant);
        }

        SwitchState(State.SwitchingTargetOut);
    }

    /// <summary>Asks for the cross-breed, which starts as soon as no partner is being switched.</summary>
    public void CrossBreedLeverPulled() => _pendingCrossBreed = true;

    /// <summary>Rebuilds the current plant from genes that the developer menu has changed.</summary>
    public void CrossBreedWithBreedAttributes()
    {
        // Drops a pull that is still waiting, which would otherwise breed the rebuilt plant on the
        // next idle tick.
        _pendingCrossBreed = false;
        Plant.saveData.isCrossBred = true;
        GameManager.Instance.applicationDataManager.SaveData();
        ChangeCurrentPlant(Plant.saveData.id);
        machineHandler.Reset();
    }

    public void Tick()
    {
        // Counted before the state runs, so the first tick of a state already sees one Delta
        // rather than zero.
        _stateTimer += Clock.Delta;
        switch (_curState)
        {
            case State.Idle:
                TickIdle();
                break;
            case State.SwitchingTargetOut:
                TickSwitchingOut();
                break;
            case State.SwitchingTargetIn:
                TickSwitchingIn();
                break;
            case State.CameraPan:
                TickCameraPan();
                break;
            case State.Revealing:
                TickRevealing();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_curState), _curState, null);
        }
    }

    // Undiscovered kinds stay secrets until the chart shows them, and seedlings are nobody's partner.
    private static PlantTypeID NextOfferedKind(PlantTypeID partner)
    {
        PlantHub hub = GameManager.Instance.plantHub;
        List<PlantBlueprint> offered = GameManager.Instance.plantManager.GetBlueprintsOfUnlockedPlants();
        PlantTypeID kind = partner;
        // Tries at most as many steps as there are kinds, so the search ends even when nothing is
        // offered, and the partner's kind is then kept. If the hub's order is A, B, C and only C
        // is offered, a partner of kind A skips B and gives C.
        for (int step = 0, kinds = hub.All.Count(); step < kinds; step++)
        {
            kind = hub.GetNextPlantType(kind);
            if (offered.Exists(blueprint => blueprint.type == kind))
                return kind;
        }

        return partner;
    }

    /// <summary>
    /// Null for a missing plant, so callers can pass on news without checking first.
    /// </summary>
    private static CharacterCrossBreedController? BehaviourOf(CharacterPlant? plant) =>
        plant?.GetCharacterSceneController<CharacterCrossBreedController>();

    private static CharacterPlant Show(int plantId, Node attachPoint)
    {
        CharacterPlant plant = GameManager.Instance.plantManager.InstantiatePlant(plantId, attachPoint);
        plant.SetCharacterSceneController(new CharacterCrossBreedController());
        return plant;
    }

    /// <summary>
    /// Looks for the bottle among the children of the attach point's parent, and does nothing if
    /// there is none. A plant without a fitter gets the bottle's top mask; one with a fitter
    /// decides by its useTopBottleMask.
    /// </summary>
    private static void SetContainerFitter(CharacterPlant plant, Node spawnTransform)
    {
        if (spawnTransform.Parent?.FindInChildren<CrossBreedContainer>() is not { } bottle)
            return;

        var fitter = plant.Node.FindInChildren<BottleFitter>();
        fitter?.SetBottle(bottle);
        bottle.SetTopMaskEnabled(fitter?.useTopBottleMask ?? true);
    }

    /// <summary>
    /// State and timer change together. With the old time left in place, the next state would begin
    /// partly or wholly finished.
    /// </summary>
    private void SwitchState(State state)
    {
        _curState = state;
        _stateTimer = 0;
    }

    private void TickIdle()
    {
        Plant.DisableAudio();
        if (Clock.Now > _nextPlantReaction && crossBreedPlant != null)
            GreetNeighbour();
        if (_pendingCrossBreed)
            PerformCrossBreed();
    }

    private void GreetNeighbour()
    {
        // The partner is chosen six times in ten and a glance seven times in ten, so the partner
        // looks right in about 0.6 * 0.7 = 42 percent of the cases.
        var (plant, glance) = Rng.Value > 0.4f ? (Partner, ReactionEnum.LookRight) : (Plant, ReactionEnum.LookLeft);
        ReactionEnum reaction = Rng.Value > 0.3f ? glance : ReactionEnum.Hello;
        if (plant.bottleFitter == null)
            plant.characterReactor.React(reaction);
        // Set even when a plant with a fitter did not react, or the next idle tick would try again
        // at once.
        _nextPlantReaction = Clock.Now + Rng.Range(3f, 10f);
    }

    private void TickSwitchingOut()
    {
        float progress = _stateTimer / SWITCH_CHAR_TIME;
        // Sinks before the check, so the last tick still reads the curves at their end: at 0.41
        // seconds progress is 1.025, and the old partner is down before it is replaced.
        Sink(crossBreedCharacterAttachPoint, progress);
        if (progress <= 1)
            return;

        // Has to run before SwitchState, because SetCrossBreedPlant moves the attach point out of
        // sight only while the state is still SwitchingTargetOut.
        SetCrossBreedPlant(_targetId);
        SwitchState(State.SwitchingTargetIn);
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedSeedToPlant, crossBreedCharacterAttachPoint.Position);
    }

    private void TickSwitchingIn()
    {
        // Zero or less for the first 0.08 seconds, while the new partner waits out of sight at
        // full size. The rise then lasts from 0.08 to 0.48 seconds.
        float progress = (_stateTimer - RISE_DELAY) / SWITCH_CHAR_TIME;
        if (progress <= 0)
            return;

        crossBreedCharacterAttachPoint.LocalPosition = Maths.Lerp(Sunk, Vector3.Zero, plantMoveIn.Evaluate(progress));
        crossBreedCharacterAttachPoint.LocalScale = Maths.Lerp(Vector3.Zero, Vector3.One, plantScaleUpCurve.Evaluate(progress));
        if (progress <= 1)
            return;

        machineHandler.lever.DoInteractionHint();
        SwitchState(State.Idle);
    }

    /// <summary>
    /// Lowers the point from its resting place towards three units below while it shrinks. The
    /// partner uses it when switched out, the current plant when the breeding whirls it away.
    /// </summary>
    private void Sink(Node attachPoint, float progress)
    {
        attachPoint.LocalPosition = Maths.Lerp(Vector3.Zero, Sunk, plantMoveOut.Evaluate(progress));
        Shrink(attachPoint, progress);
    }

    /// <summary>
    /// Width and depth share one curve and height has its own, so a plant can be squashed or
    /// stretched but stays evenly thick. The position is left to the caller.
    /// </summary>
    private void Shrink(Node attachPoint, float progress)
    {
        float across = plantScaleDownCurveX.Evaluate(progress);
        attachPoint.LocalScale = new Vector3(across, plantScaleDownCurveY.Evaluate(progress), across);
    }
}
