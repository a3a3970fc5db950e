namespace Sprig.Game;

/// <summary>Holds what outlives a scene: the hubs, the player's progress and the plant factory. Made on first use.</summary>
public sealed class GameManager
{
    private const string MUSIC_PREFERENCE = "music_enabled";
    private const string RESET_PREFERENCE = "delete_plants_progress";

    private static GameManager? sInstance;

    public readonly PlantHub plantHub;
    public readonly AccessoryHub accessoryHub;
    public readonly CrossBreedEvolutionHub crossBreedEvolutionsHub;
    public readonly PlantManager plantManager;
    public readonly ApplicationDataManager applicationDataManager;
    public readonly VoiceToMouthAnimationBlueprint voiceToMouthAnimationBlueprint;

    private SceneController? _currentSceneController;

    private GameManager()
    {
        LogHandler.Init();

        // The parts made below read the ones before them through Instance.
        sInstance = this;
        plantHub = Assets.Load<PlantHub>("PlantHub");
        crossBreedEvolutionsHub = new CrossBreedEvolutionHub(plantHub);
        accessoryHub = Assets.Load<AccessoryHub>("AccessoryHub");
        voiceToMouthAnimationBlueprint = Assets.Load<VoiceToMouthAnimationBlueprint>("VoiceToMouthAnimations");
        applicationDataManager = new ApplicationDataManager();
        CheckResetData();
        plantManager = new PlantManager();

        if (AppContentSelector.GetAppContentType() == AppContentSelectorEnum.VIMO_SPRIG_HALLOWEEN)
            plantManager.HalloweenStartCheck();

        UnlockDefaultPlants();
    }

    public static GameManager Instance => sInstance ?? new GameManager();

    /// <summary>The running scene's controller; null in a scene that has none, such as the title.</summary>
    public SceneController? currentSceneController
    {
        get => _currentSceneController.OrNull();
        set => _currentSceneController = value;
    }

    /// <summary>The running scene's controller if it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetCurrentSceneController<T>() where T : SceneController => currentSceneController as T;

    public static bool IsMusicEnabled() => Preferences.GetInt(MUSIC_PREFERENCE, 1) != 0;

    /// <summary>Starts a new game if a parent has asked for that in the settings.</summary>
    public static void CheckResetData()
    {
        if (Preferences.GetInt(RESET_PREFERENCE, 0) == 0)
            return;

        // The request stands until the new game is on disk, or the old one would be back at the next start; once it is
        // there, by this save or a later one, the request has been met and must not erase the new garden in its turn.
        var save = Instance.applicationDataManager;
        save.ResetData();
        if (save.SaveData())
            ForgetResetRequest();
        else
            save.AfterNextSave(ForgetResetRequest);
    }

    public void UnlockDefaultPlants() => applicationDataManager.UnlockDefaultPlants();

    private static void ForgetResetRequest()
    {
        Preferences.SetInt(RESET_PREFERENCE, 0);
        Preferences.Save();
        Tracking.SendEvent("[Settings]-Reset");
    }

    [OnStartup]
    private static void Forget() => sInstance = null;
}
