namespace Sprig.Game;

/// <summary>
/// The testers' hidden display: five fingers held a moment, or Q and A together, open and close its menu of commands.
/// In the cross-breeding station it also shows sliders for the current plant's genes.
/// </summary>
public sealed class DebugManager : UpdateManagedBehaviour, ISetuppable, ITickable
{
    public const int FINGER_COUNT = 5;
    public const float FINGERS_TOUCHING_TIME = 0.1f;
    public const string CROSS_BREED_PANEL = "CrossBreed";

    private const float GENE_LEAST = -1;
    private const float GENE_MOST = 1;

    /// <summary>Whether the display is open. Each scene's display starts closed.</summary>
    public static bool hudActive;

    public required Node HUD;
    public required Node FPSCounter;
    public required Node Logger;
    public required SoundSource test;

    private static readonly (string Label, Func<BreedAttributesContainer, float> Read, Action<BreedAttributesContainer, float> Write)[] Genes =
    [
        ("Eye", genes => genes.eyeSize, (genes, value) => genes.eyeSize = value),
        ("Mouth", genes => genes.mouthSize, (genes, value) => genes.mouthSize = value),
        ("Head", genes => genes.headSize, (genes, value) => genes.headSize = value),
        ("Body", genes => genes.bodySize, (genes, value) => genes.bodySize = value),
        ("Size", genes => genes.size, (genes, value) => genes.size = value),
        ("Crookedness", genes => genes.crookedness, (genes, value) => genes.crookedness = value),
        ("Branch", genes => genes.branchiness, (genes, value) => genes.branchiness = value),
        ("Blob", genes => genes.blobbiness, (genes, value) => genes.blobbiness = value),
    ];

    private readonly float[] _shownGenes = new float[Genes.Length];
    private readonly List<string> _validPlants = [];
    private bool _pressed;
    private float _fingersTouchingCurrentTime;
    private bool _disabled;
    private PlantSaveData? _slidersRecord;

    /// <summary>The kinds that the plant dropdown offers, in its order.</summary>
    public IReadOnlyList<string> ValidPlants => _validPlants;

    private static GameManager Game => GameManager.Instance;

    public void SetHudActive(bool active)
    {
        _fingersTouchingCurrentTime = 0;
        hudActive = active;
        HUD.Active = active;
    }

    public void Setup()
    {
        SetHudActive(false);
        var gui = DebugGUI.Instance ?? throw new InvalidOperationException("The developer display has no widgets");
        gui.Button("Toggle FPS Counter", ToggleFPSCounter);
        gui.Button("Toggle Logger", ToggleLogger);
        gui.Button("Toggle Plant", ToggleCurrentPlant);
        gui.Button("Add Accessory", AddAttachment);
        gui.Button("Fix Save File", FixSaveFile);
        gui.Button("Grow pots", GrowPottedPlants);
        gui.Button("Grow pots", GrowPottedPlants);
        gui.Button("Load Lab", () => Stage.Load(SceneController.LAB_SCENE));
        gui.Button("Grow pots", GrowPottedPlants);
        gui.Button("Unlock all plants", UnlockAllPlants);
        gui.Button("Lock all plants", LockAllPlants);
        gui.Toggle("Don't check me", CheckboxTest, false);
        gui.Button("Always fart", SetAlwaysFart);
        gui.Button("Always spit", SetAlwaysSpit);
        gui.Button("Disable QA window", DisableToolActivationCommand);
        FindValidPlants();
        gui.Dropdown("Plant changed", _validPlants, OnPlantChanged, EntryOfSavedPlant());
    }

    public void Tick()
    {
        int touches = 0;
        foreach (Finger finger in Input.EveryFinger)
        {
            if (!finger.IsLifted)
                touches++;
        }

        _fingersTouchingCurrentTime = touches == FINGER_COUNT ? _fingersTouchingCurrentTime + Clock.Delta : 0;
        bool keys = Input.IsHeld(Key.Q) && Input.IsHeld(Key.A);
        if ((keys || _fingersTouchingCurrentTime >= FINGERS_TOUCHING_TIME) && !_disabled && !_pressed)
        {
            SetHudActive(!hudActive);
            _pressed = true;
        }
        else if (!keys && touches != FINGER_COUNT)
        {
            _pressed = false;
        }

        if (hudActive && Game.GetCurrentSceneController<CrossBreedController>() is { currentPlant: { } plant } breeder)
            RunGeneSliders(breeder, plant);
    }

    public void ToggleFPSCounter() => FPSCounter.Active = !FPSCounter.Active;

    public void ToggleLogger() => Logger.Active = !Logger.Active;

    /// <summary>Makes the next kind the current plant and loads the scene again, without saving; the nurture effect stays.</summary>
    public void ToggleCurrentPlant()
    {
        if (Game.currentSceneController is not { } scene)
            return;

        PlantTypeID kind = Game.plantHub.GetNextPlantType(CurrentKind(scene));
        scene.ChangeCurrentPlant(Game.plantManager.GetPlantIdForType(kind));
        Stage.Load(Stage.SceneIndex);
    }

    public void OnPlantChanged(int option)
    {
        if (option < 0 || option >= _validPlants.Count || !Enum.TryParse(_validPlants[option], out PlantTypeID kind) || kind == PlantTypeID.None)
            return;
        if (Game.currentSceneController is not { } scene)
            return;

        scene.ChangeCurrentPlant(Game.plantManager.GetPlantIdForType(kind));
        Stage.Load(Stage.SceneName);
        NurtureEffects.Reset();
    }

    public void AddAttachment()
    {
        if (Game.currentSceneController?.currentPlant.OrNull() is { } plant)
            plant.attachmentPoints.Attach(Game.accessoryHub.GetRandomAccessoryID());
    }

    /// <summary>Puts all progress back to a new game's; the file keeps the old until the next save.</summary>
    public void FixSaveFile() => Game.applicationDataManager.FixSave();

    public void GrowPottedPlants() => Game.GetCurrentSceneController<LabController>()?.pottedPlantManager?.GrowPlants();

    public void UnlockAllPlants() => UnlockAllPlants(true);

    public void LockAllPlants() => UnlockAllPlants(false);

    public void UnlockAllPlants(bool unlock)
    {
        foreach (PlantBlueprint blueprint in Game.plantHub.All)
        {
            if (blueprint.isSeedling)
                continue;
            if (unlock)
                Game.applicationDataManager.UnlockPlant(blueprint.type, sendTracking: true);
            else
                Game.applicationDataManager.LockPlant(blueprint.type);
        }
    }

    /// <summary>Plays the test tone with its pitch raised by a half each time: 1.5, 2, then back to 1, and round again.</summary>
    public void CheckboxTest(bool value)
    {
        test.Pitch += 0.5f;
        if (test.Pitch > 2)
            test.Pitch -= 1.5f;
        test.Play();
    }

    public void SetAlwaysFart() => (CharacterAnimator.alwaysFart, CharacterAnimator.alwaysSpit) = (true, false);

    public void SetAlwaysSpit() => (CharacterAnimator.alwaysSpit, CharacterAnimator.alwaysFart) = (true, false);

    /// <summary>Closes the display for good: the gesture does nothing more in this scene.</summary>
    public void DisableToolActivationCommand()
    {
        SetHudActive(false);
        _pressed = false;
        _disabled = true;
    }

    private static PlantTypeID CurrentKind(SceneController scene) =>
        scene.currentPlant.OrNull()?.GetPlantType()
        ?? Game.applicationDataManager.GetDataForPlantId(Game.applicationDataManager.GetCurrentPlantId())?.baseType
        ?? PlantTypeID.None;

    // The field names the plant on show, which is the saved current plant; the first entry stands in for one not listed.
    private int EntryOfSavedPlant()
    {
        var save = Game.applicationDataManager;
        PlantTypeID kind = save.GetDataForPlantId(save.GetCurrentPlantId())?.baseType ?? PlantTypeID.None;
        return Math.Max(0, _validPlants.IndexOf(kind.ToString()));
    }

    // Every kind that a player can own, by name, with the special cross-breeds last in the order of their values.
    private void FindValidPlants()
    {
        _validPlants.Clear();
        List<string> special = [];
        foreach (PlantTypeID kind in Enum.GetValues<PlantTypeID>())
        {
            if (Game.plantManager.GetBlueprintFromPlantType(kind) is not { isSeedling: false } blueprint)
                continue;
            (blueprint.isSpecialCrossBreed ? special : _validPlants).Add(kind.ToString());
        }

        _validPlants.Sort(StringComparer.Ordinal);
        _validPlants.AddRange(special);
    }

    // Opening the display changes nothing: only once the tester moves a slider do the eight shown values become the
    // plant's genes, written into its own record rather than into genes that it may share with its blueprint.
    private void RunGeneSliders(CrossBreedController breeder, CharacterPlant plant)
    {
        PlantSaveData record = plant.saveData;
        bool isFirstLook = record != _slidersRecord;
        _slidersRecord = record;
        BreedAttributesContainer genes = record.crossBreedData.breedAttributes;
        float before = genes.GetHash();
        bool moved = false;
        for (int i = 0; i < Genes.Length; i++)
        {
            float start = record.isCrossBred ? Genes[i].Read(genes) : 0;
            float value = ImGUI.Slider(Genes[i].Label, start, GENE_LEAST, GENE_MOST, CROSS_BREED_PANEL);
            moved |= !isFirstLook && value != _shownGenes[i];
            _shownGenes[i] = value;
        }

        if (!moved)
            return;

        genes = OwnGenes(record);
        for (int i = 0; i < Genes.Length; i++)
            Genes[i].Write(genes, _shownGenes[i]);
        if (genes.GetHash() != before)
            breeder.CrossBreedWithBreedAttributes();
    }

    private static BreedAttributesContainer OwnGenes(PlantSaveData record)
    {
        if (Game.plantHub.IDToBlueprint(record.baseType, logError: false) is not { } blueprint)
            return record.crossBreedData.breedAttributes;

        if (record.crossBreedData == blueprint.crossBreedData)
            record.crossBreedData = record.crossBreedData.Copy();
        if (record.crossBreedData.breedAttributes == blueprint.breedAttributes
            || record.crossBreedData.breedAttributes == blueprint.crossBreedData.breedAttributes)
            record.crossBreedData.breedAttributes = record.crossBreedData.breedAttributes.Copy();
        return record.crossBreedData.breedAttributes;
    }

    [OnStartup]
    private static void Reset() => hudActive = false;
}
