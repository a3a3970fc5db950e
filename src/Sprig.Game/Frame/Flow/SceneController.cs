namespace Sprig.Game;

/// <summary>Runs a gameplay scene: shows the current plant, keeps the music going, saves, and fades in and out.</summary>
public partial class SceneController : UpdateManagedBehaviour, ISetuppable
{
    public const float SAVE_INTERVAL = 120;

    /// <summary>Seconds after a failed save before the next try.</summary>
    public const float SAVE_RETRY_INTERVAL = 10;

    /// <summary>The scene from which the last load was asked for.</summary>
    public static int previousLoadedScene;
    public static string? previousLoadedSceneName;
    public static float sceneLoadedTime;

    public CharacterPlant? currentPlant;
    public ChartOpener? chartOpener;
    public GUIController? guiController;
    public Node? currentCharacterAttachPoint;
    public Camera? guiCamera;
    public Camera? camera;
    public SceneAudioHub? audioHub;
    public SALoop? ambientLoop;

    /// <summary>Seconds between asking to leave and leaving, or starting to fade.</summary>
    public float loadSceneDelay;

    /// <summary>Whether a plant that stands idle here fidgets now and then.</summary>
    public bool shouldPlayIdleBreakers = true;

    private ParticleSystemHub? _particleSystemHub;
    private SASource? _ambientSource;
    private bool _isMusicEnabled = true;
    private float _lastSaveTime;

    /// <summary>The scene's particle effects, which exist from the controller's <see cref="Setup"/> on.</summary>
    public ParticleSystemHub particleSystemHub =>
        _particleSystemHub ?? throw new InvalidOperationException($"{GetType().Name} has not been set up yet");

    /// <summary>The plant on show, for the parts of a scene that only run once it has one.</summary>
    public CharacterPlant Plant => currentPlant ?? throw new InvalidOperationException($"{GetType().Name} has no plant yet");

    /// <summary>The particle effects, or null before setup and once the scene is being torn down.</summary>
    public ParticleSystemHub? FindParticleSystemHub() => _particleSystemHub.OrNull();

    public virtual void Setup()
    {
        AudioHub.SetRefs();
        _particleSystemHub = Assets.Load<Template>(ParticleSystemHub.RESOURCE_PATH).Spawn<ParticleSystemHub>(Node);
        SetCurrentPlant(GameManager.Instance.applicationDataManager.GetCurrentPlantId());
        _transitionRoutine = Run(FadeIn());
    }

    /// <summary>Puts the plant of that record in the scene.</summary>
    public virtual void SetCurrentPlant(int plantID)
    {
    }

    public virtual CharacterPlant? ChangeCurrentPlantDueToEvolution(int plantID)
    {
        ChangeCurrentPlant(plantID);
        return currentPlant;
    }

    public void ChangeCurrentPlant(int plantID)
    {
        ChangeSavedCurrentPlant(plantID);
        SetCurrentPlant(plantID);
    }

    /// <summary>Chooses the plant for the scenes to come, without touching the one on show.</summary>
    public void ChangeSavedCurrentPlant(int plantID)
    {
        GameManager.Instance.applicationDataManager.SetCurrentPlantId(plantID);
        SeedlingManager.ClearSeedlings();
    }

    public bool IsCharacterSetup() => currentPlant.IsAlive() && currentPlant.collider.IsAlive();

    public void SaveData()
    {
        _lastSaveTime = Clock.Now;
        if (!GameManager.Instance.applicationDataManager.SaveData())
            _lastSaveTime -= SAVE_INTERVAL - SAVE_RETRY_INTERVAL;
    }

    /// <summary>Ducks the music, until the fade-out takes it over.</summary>
    public void SetAmbientVolume(float volumeModifier)
    {
        if (_ambientSource != null && !_isDoingFadeOut)
            _ambientSource.VolumeMultiplier = Maths.Clamp01(volumeModifier);
    }

    public bool GetMusicEnabled() => _isMusicEnabled;

    /// <summary>From 0 behind the fade to 1 in the clear; the scene's running sounds scale their volume by it.</summary>
    public float GetFadingSoundLevel() => _fadeSoundLevel;

    protected override void OnCreated()
    {
        base.OnCreated();
        sceneLoadedTime = Clock.Now;
        GameManager.Instance.currentSceneController = this;
        CoverScreen();
        _lastSaveTime = Clock.Now;
        _isMusicEnabled = GameManager.IsMusicEnabled();
    }

    protected override void OnFrame()
    {
        if (_isMusicEnabled && ambientLoop != null)
            _ambientSource = AudioManager.PlayLoop(ambientLoop, _ambientSource, pan: 0);
        if (Clock.Now - _lastSaveTime > SAVE_INTERVAL)
            SaveData();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            SaveData();
        else
            _isMusicEnabled = GameManager.IsMusicEnabled();
    }

    protected override void OnAppQuit()
    {
        OnLeaving();
        SaveData();
    }

    /// <summary>Comes just before the last save of a scene that is being left or closed, to finish what the save would miss.</summary>
    protected virtual void OnLeaving()
    {
    }

    protected override void Destroy()
    {
        _particleSystemHub.OrNull()?.Node.Destroy();
        AudioHub.UnsetRefs();
    }

    [OnStartup]
    private static void ForgetScenes() => (previousLoadedScene, previousLoadedSceneName, sceneLoadedTime) = (0, null, 0);
}
