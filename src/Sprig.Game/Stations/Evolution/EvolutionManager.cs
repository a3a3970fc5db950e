namespace Sprig.Game;

/// <summary>
/// The cut-scene that turns a station's plant into a new kind: the camera closes in, the plant lets out a seed,
/// the child taps it, and the new plant grows from where it lands.
/// </summary>
public sealed partial class EvolutionManager : SingleBehaviour<EvolutionManager>, ITouchReceiver
{
    /// <summary>How long the plant's animation gets to let out the seed.</summary>
    public const float WAIT_AFTER_ZOOM_TIME = 10;
    public const float FADE_OUT_TIME = 2;
    public const float WAIT_FOR_JINGLE_TIME = 1;
    public const float PAUSE_BEFORE_SCALING_UP_TIME = 0.5f;
    public const float SEED_HEARTBEAT_RATE = 1;

    private EvolutionInfo? _currentEvolution;
    private FlowState _curState;
    private float _stateTimer;
    private CharacterPlant? _curPlant;
    private CharacterMaskType _characterMaskType;
    private SASource? _powerUpVoice;
    private bool _lockInput;
    private bool _touchReceiverRegistered;
    private bool _canSpawnSeed = true;

    public delegate void OnEvolutionFlowEvent();

    public delegate void OnEvolutionFlowFading(bool isFadingIn, float fade);

    /// <summary>The landed seed starts to open, and the scene is hidden behind white.</summary>
    public event OnEvolutionFlowEvent? FadeOutComplete;

    /// <summary>Every frame while the white clears, from 0 to 1.</summary>
    public event OnEvolutionFlowFading? FadeUpdate;

    /// <summary>The scene is back. A new discovery leaves for the chart instead, and never raises this.</summary>
    public event OnEvolutionFlowEvent? FadeInComplete;

    public enum EvoSeedSpawnType
    {
        Spit,
        Fart,
    }

    public enum FlowState
    {
        None,
        ZoomIn,
        SeedSpawning,
        SeedFlyingIn,
        SeedIdle,
        SeedFlyingDown,
        PlantScaling,
        FadeOut,
        Complete,
    }

    public FlowState State => _curState;

    /// <summary>The plant must have moved and been animated before the flow places it and the camera.</summary>
    protected override int CallOrder => 50;

    private EvolutionInfo Evolution => _currentEvolution ?? throw new InvalidOperationException("No evolution has been started");

    private static SceneController Scene =>
        GameManager.Instance.currentSceneController ?? throw new InvalidOperationException("An evolution needs a scene controller");

    public static bool CanSpawnSeed() => Instance is { _canSpawnSeed: true };

    /// <summary>False while a seed waits for its tap.</summary>
    public bool IsEvolving() => _curState is not (FlowState.None or FlowState.SeedIdle);

    /// <summary>Still true while the camera closes in.</summary>
    public bool CanEvolve() => _curState is FlowState.None or FlowState.ZoomIn && !HasSpawnedSeed();

    public bool IsWaitingForSeedSpawn() => _curState is not (FlowState.SeedIdle or FlowState.SeedFlyingDown);

    public bool HasSpawnedSeed() => _seed.IsAlive();

    /// <summary>From the seed's tap until the new plant has grown and is unlocked. Leaving now would lose the discovery.</summary>
    public bool IsRevealing() => _curState is FlowState.SeedFlyingDown or FlowState.PlantScaling;

    public void DisableSeedSpawning() => _canSpawnSeed = false;

    public void EnableInput() => _lockInput = false;

    /// <summary>Starts an evolution. Without a plant, the caller goes on to supply the seed with <see cref="OnSeedShouldSpawn"/>.</summary>
    public void Evolve(CharacterPlant? parent, EvolutionInfo evolutionInfo)
    {
        if (_curState != FlowState.None)
            return;

        _currentEvolution = evolutionInfo;
        _curPlant = parent;
        TakeCamera();
        AddTouchReceiver();
        LockInput();
        if (parent == null)
            return;

        Enter(FlowState.ZoomIn);
        _powerUpVoice = parent.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.powerup);
        AudioManager.PlayEffect(AudioHub.general?.evoStartAnticipation);
        parent.characterReactor.StopReaction();
        parent.characterAnimator.Play(ReactionEnum.EvolutionBuildup);
    }

    public void AddTouchReceiver()
    {
        if (!_touchReceiverRegistered)
            TouchSystem.AddTouchReceiver(this);
        _touchReceiverRegistered = true;
    }

    public void RemoveTouchReceiver()
    {
        if (_touchReceiverRegistered)
            TouchSystem.RemoveTouchReceiver(this);
        _touchReceiverRegistered = false;
    }

    public bool ShouldReceiveTouch(STTouch touch) => _lockInput;

    public void ReceiveTouch(STTouch touch)
    {
        // Owning the touch is the point: nothing else gets it.
    }

    public int GetTouchPriority() => 6;

    protected override void OnLateFrame()
    {
        _stateTimer += Clock.Delta;
        TickState();
        if (_seed.IsAlive() && _curState is not (FlowState.SeedFlyingDown or FlowState.PlantScaling or FlowState.FadeOut))
            SpinSeed(_seed.Node);
    }

    protected override void OnDestroyed() => RemoveTouchReceiver();

    private void TickState()
    {
        switch (_curState)
        {
            case FlowState.None or FlowState.Complete:
                break;
            case FlowState.ZoomIn when _curPlant != null:
                TickZoomIn(_curPlant);
                break;
            case FlowState.SeedSpawning when _curPlant != null:
                TickSeedSpawning(_curPlant);
                break;
            case FlowState.SeedFlyingIn when _seed != null && _curSpline != null:
                TickSeedFlyingIn(_seed.Node, _curSpline);
                break;
            case FlowState.SeedIdle when _seed != null && _curSpline != null:
                TickSeedIdle(_seed.Node, _curSpline);
                break;
            case FlowState.SeedFlyingDown when _seed != null:
                TickSeedFlyingDown(_seed);
                break;
            case FlowState.PlantScaling when _curPlant != null:
                TickPlantScaling(_curPlant);
                break;
            case FlowState.FadeOut:
                TickFadeOut();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_curState), _curState, null);
        }
    }

    private void Enter(FlowState state)
    {
        _curState = state;
        _stateTimer = 0;
    }

    private void LockInput()
    {
        _lockInput = true;
        SimplyTouch.Instance?.ReleaseAll();
    }

    private void TickZoomIn(CharacterPlant plant)
    {
        MoveCamera(zoomInCurve.Evaluate(_stateTimer / zoomInTime), cameraZoomInTarget, centerOnPlant: true);
        plant.attachmentPoints.AnimateMouthReaction(MouthAnimations.mouthHappyLoopAnimID);
        if (_stateTimer <= zoomInTime)
            return;

        Enter(FlowState.SeedSpawning);
        plant.characterReactor.StopReaction();
        plant.characterAnimator.AnimateSeedSpawn(fart: false);
        _characterMaskType = plant.characterAnimator.GetMaskType();
        plant.characterAnimator.SetMaskType(CharacterMaskType.None);
    }

    private void TickSeedSpawning(CharacterPlant plant)
    {
        if (_stateTimer > WAIT_AFTER_ZOOM_TIME)
            OnSeedShouldSpawn(plant, plant.attachmentPoints.CentroidOfMouthAndEyeAttachments(), EvoSeedSpawnType.Spit);
    }
}
