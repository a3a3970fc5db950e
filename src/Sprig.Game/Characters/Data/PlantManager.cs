namespace Sprig.Game;

/// <summary>Answers questions about kinds, and turns save records into living plants.</summary>
public sealed partial class PlantManager
{
    private const int PLANT_TYPE_COUNT = (int)PlantTypeID.FlowerVenusFlytrap + 1;

    public static readonly Layer PLANT_LAYER = Layer.Named("Plant");

    private static PlantTypeID[]? _startingPlants;

    private readonly PlantHub _cachedPlantHub = GameManager.Instance.plantHub;
    private readonly ApplicationDataManager _cachedApplicationDataManager = GameManager.Instance.applicationDataManager;

    /// <summary>The current plant of a new save.</summary>
    public static PlantTypeID DEFAULT_PLANT_TYPE => IsHalloween ? PlantTypeID.FlowerPumpkin : PlantTypeID.FlowerLily;

    /// <summary>The kinds that a new save has unlocked besides the default one.</summary>
    public static PlantTypeID[] STARTING_PLANTS =>
        _startingPlants ??= IsHalloween ? [PlantTypeID.AlgaeWaterMelonSnow, PlantTypeID.FlowerLily] : [PlantTypeID.AlgaeWaterMelonSnow];

    private static bool IsHalloween => AppContentSelector.GetAppContentType() == AppContentSelectorEnum.VIMO_SPRIG_HALLOWEEN;

    public static bool IsPlantTypeImplemented(PlantTypeID type) =>
        GameManager.Instance.plantHub.IDToBlueprint(type, logError: false) is not null;

    /// <summary>The first kind with a blueprint from the given one on, which itself counts only with <paramref name="ignoreTypeID"/>.</summary>
    public static PlantTypeID FindValidPlantTypeIDDifferentThan(PlantTypeID typeID, bool ignoreTypeID)
    {
        for (int step = 0; step < PLANT_TYPE_COUNT; step++)
        {
            var candidate = (PlantTypeID)(((int)typeID + step) % PLANT_TYPE_COUNT);
            if ((ignoreTypeID || candidate != typeID) && IsPlantTypeImplemented(candidate))
                return candidate;
        }

        return typeID;
    }

    /// <summary>The kind that stands in for one that is missing.</summary>
    public static PlantTypeID FindImplementedPlantTypeID() => FindValidPlantTypeIDDifferentThan(PlantTypeID.FlowerSun, ignoreTypeID: true);

    /// <summary>Hands the pumpkin to a player who does not have it yet.</summary>
    public void HalloweenStartCheck()
    {
        if (IsPlantTypeUnlocked(PlantTypeID.FlowerPumpkin))
            return;

        int pumpkinId = _cachedApplicationDataManager.UnlockPlant(PlantTypeID.FlowerPumpkin, sendTracking: false);
        _cachedApplicationDataManager.SetCurrentPlantId(pumpkinId);
    }

    /// <summary>The id of the kind's record, which is created when there is none.</summary>
    public int GetPlantIdForType(PlantTypeID type) => _cachedApplicationDataManager.GetOrCreatePlantIDForType(type);

    public bool IsPlantTypeUnlocked(PlantTypeID type) => RecordOf(type).isUnlocked;

    public List<PlantBlueprint> GetBlueprintsOfUnlockedPlants() =>
        [.. _cachedPlantHub.All.Where(blueprint => !blueprint.isSeedling && IsPlantTypeUnlocked(blueprint.type))];

    public PlantBlueprint? GetBlueprintFromID(int plantId) => _cachedPlantHub.IDToBlueprint(RecordOrFallback(plantId).baseType, logError: true);

    public PlantBlueprint? GetBlueprintFromPlantType(PlantTypeID type) => _cachedPlantHub.IDToBlueprint(type, logError: false);

    /// <summary>A new curve set: the kind's own curves over the default ones.</summary>
    public CharacterAnimationCurvesBlueprint GetPlantAnimationCurves(PlantTypeID type) =>
        CharacterAnimationCurvesBlueprint.MergedBaseCharacterAnimationCurveBlueprint(
            AnimationCurveManager.Instance!.defaultCharacterAnimationBlueprint,
            _cachedPlantHub.IDToBlueprint(type, logError: true)?.animationCurveBlueprint);

    /// <summary>Brings a recorded plant into the scene. It sets itself up at the end of the frame.</summary>
    public CharacterPlant InstantiatePlant(int plantId)
    {
        var record = RecordOrFallback(plantId);
        var blueprint = _cachedPlantHub.IDToBlueprint(record.baseType, logError: true);
        bool isStandIn = blueprint is null;
        if (blueprint is null)
        {
            record = RecordOf(FindImplementedPlantTypeID());
            blueprint = RequiredBlueprint(record.baseType);
        }

        var node = Assets.Load<Template>(blueprint.TemplatePath).Spawn();
        var plant = node.Get<CharacterPlant>();
        plant.blueprint = blueprint;
        plant.saveData = record;
        if (isStandIn)
            PaintAsMissing(node);

        node.SetLayerRecursively(PLANT_LAYER);
        return plant;
    }

    public CharacterPlant InstantiatePlant(PlantTypeID type) => InstantiatePlant(GetPlantIdForType(type));

    public CharacterPlant InstantiatePlant(int plantId, Node attachPoint)
    {
        var plant = InstantiatePlant(plantId);
        plant.Node.SetParent(attachPoint);
        plant.Node.ResetToPivot();
        return plant;
    }

    public CharacterPlant InstantiatePlant(int plantId, Vector3 position)
    {
        var plant = InstantiatePlant(plantId);
        plant.Node.Position = position;
        return plant;
    }

    private static void PaintAsMissing(Node plant)
    {
        var magenta = new Material(Assets.Load<Shader>("Custom/Std/ColorOnly"));
        magenta.Set("_Color", new Color(1, 0, 1, 1));
        foreach (var renderer in plant.AllInChildren<Renderer>())
            renderer.SharedMaterial = magenta;
    }

    private PlantSaveData RecordOf(PlantTypeID type) => _cachedApplicationDataManager.GetDataForPlantId(GetPlantIdForType(type))!;

    private PlantSaveData RecordOrFallback(int plantId) =>
        _cachedApplicationDataManager.GetDataForPlantId(plantId) ?? RecordOf(FindImplementedPlantTypeID());

    private PlantBlueprint RequiredBlueprint(PlantTypeID type) =>
        _cachedPlantHub.IDToBlueprint(type, logError: true) ?? throw new InvalidOperationException($"{type} has no blueprint.");
}
