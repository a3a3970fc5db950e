namespace Sprig.Game;

/// <summary>Runs the lab: the room in which the plant lives, and from which the stations are opened.</summary>
public sealed class LabController : SceneController, ITickable
{
    private const float MIN_TIME_BETWEEN_MUSIC_SNIPPETS = 7;
    private const float MAX_TIME_BETWEEN_MUSIC_SNIPPETS = 13;
    private const float RETURN_ZOOM = 10;

    /// <summary>The doors, in the order of the tour and of its sounds.</summary>
    public required LabWorkStation[] workStations;
    public required LabCameraController labCameraController;
    public required SeedlingManager seedlingManager;
    public required TutorialManager tutorialManager;
    public required WateringCan wateringCan;
    public required AppContentSelector musicSnippetsSelector;
    public GroundDeformer? groundDeformer;
    public VicinityGraph? vicinityGraph;

    /// <summary>Set by the manager itself.</summary>
    public PottedPlantManager? pottedPlantManager;

    /// <summary>The current plant, then its seedlings.</summary>
    public List<CharacterPlant> allPlants = [];

    /// <summary>Shared by the tour and the potted plants.</summary>
    public CircularReusePool<StrengthBasedParticleSystem>? poofParticles;

    private PlantsTouchProxy? _plantsTouchProxy;
    private SAEffect[] _musicSnippets = [];
    private float _nextMusicQueue;

    /// <summary>For the lab's own parts, which exist in no other scene.</summary>
    internal static LabController Current =>
        GameManager.Instance.GetCurrentSceneController<LabController>() ?? throw new InvalidOperationException("This is not the lab");

    public bool IsTutorialPlaying => tutorialManager.IsPlayingTutorial();

    public bool IsTutorialDueOrPlaying => IsTutorialPlaying || tutorialManager.ShouldShowTutorial();

    public override void Setup()
    {
        base.Setup();
        _musicSnippets = musicSnippetsSelector.content<AmbienceSnippetsContent>()?.effects ?? [];
        QueueNextSnippet();
        WaterTank.ResetWaterPushZ();
        poofParticles = new CircularReusePool<StrengthBasedParticleSystem>(
            1, () => particleSystemHub.pottedPlantSegmentRemovalParticles.CreateInstance());
    }

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        currentPlant.OrNull()?.Node.Destroy();

        var plant = GameManager.Instance.plantManager.InstantiatePlant(plantID);
        currentPlant = plant;
        plant.SetLocomotion(new LabLocomotion { isProxied = true, shouldFollowCamera = !SeedlingManager.HasSeedlings() });

        if (WorkStationForScene(previousLoadedSceneName) != null)
            ZoomInOnCharacter();
        labCameraController.SetFixedCameraFollow(plant.Node);
        labCameraController.ForceFollow(0);

        // A plant switched in the running lab takes over the helpers of the first, which are registered once.
        bool isFirstPlant = _plantsTouchProxy == null;
        if (isFirstPlant)
            seedlingManager.Init(plant);
        allPlants = [plant, .. seedlingManager.GetSeedlings()];
        _plantsTouchProxy?.Destroy();
        _plantsTouchProxy = new PlantsTouchProxy(allPlants);
        vicinityGraph?.Destroy();
        vicinityGraph = new VicinityGraph();
        vicinityGraph.Init(allPlants);

        if (!isFirstPlant)
            return;
        tutorialManager.Init(this);
        if (tutorialManager.ShouldShowTutorial())
            tutorialManager.ShowTutorial();
    }

    public void Tick()
    {
        PoseManager.CachePoseForCrossBreed();
        if (Clock.Now > _nextMusicQueue && _musicSnippets.Length > 0)
        {
            QueueNextSnippet();
            AudioManager.PlayEffect(_musicSnippets[Rng.Range(0, _musicSnippets.Length)]);
        }
    }

    /// <summary>The door that opens a scene, if there is one.</summary>
    public LabWorkStation? WorkStationForScene(string? scene) => Array.Find(workStations, door => door.toolScene == scene);

    /// <summary>Puts the camera close over the plant, as if the player had just stepped back from a station.</summary>
    public void ZoomInOnCharacter()
    {
        var rig = labCameraController.labCamera;
        if (currentPlant.IsAlive())
            rig.SetPosition(currentPlant.Node.Position.WithZ(rig.GetPosition().Z - RETURN_ZOOM), constrain: true);
    }

    public void OnCharacterFootstep(Vector3 footstepLocation, CharacterPlant plant) =>
        ToyManager.Instance?.OnCharacterFootstep(footstepLocation, plant);

    public bool PlantHasTouch() => allPlants.Exists(static plant => plant.HasTouch());

    // Seedlings still on their way to a pot would be lost with the room.
    protected override void OnLeaving() => seedlingManager.FinishPotting();

    protected override void Destroy()
    {
        base.Destroy();
        vicinityGraph?.Destroy();
        seedlingManager.Destroy();
        _plantsTouchProxy?.Destroy();
    }

    private void QueueNextSnippet() =>
        _nextMusicQueue = Clock.Now + Rng.Range(MIN_TIME_BETWEEN_MUSIC_SNIPPETS, MAX_TIME_BETWEEN_MUSIC_SNIPPETS);
}
