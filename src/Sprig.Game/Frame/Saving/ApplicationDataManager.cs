namespace Sprig.Game;

/// <summary>All of a player's progress. What is in memory is the truth; the file only catches up on <see cref="SaveData"/>.</summary>
public sealed partial class ApplicationDataManager
{
    public const int MAX_SAVED_CROSS_BREEDS = 3;
    public const int NUMBER_OF_POTS = 3;

    private readonly List<PlantSaveData> _plantSaveData = [];

    /// <summary>Newest first.</summary>
    private readonly List<PlantSaveData> _latestCrossBreeds = [];
    private readonly List<PotSaveData> _potSaveData = new(NUMBER_OF_POTS);
    private SceneSaveData _sceneSaveData = new();

    public ApplicationDataManager() => LoadData();

    /// <summary>Forgets what follows the player from scene to scene without being saved.</summary>
    public static void ClearStaticData()
    {
        SeedlingManager.ClearSeedlings();
        ChartBetweenScenesData.openWithEvolvedPlant = false;
        NurtureEffects.SavedType = NurtureEffectType.None;
    }

    /// <summary>Starts a new game in memory.</summary>
    public void SetDefaults()
    {
        Clear();
        _sceneSaveData.currentPlantId = CreateNewPlantFromType(PlantManager.DEFAULT_PLANT_TYPE);
        foreach (var type in PlantManager.STARTING_PLANTS)
            CreateNewPlantFromType(type);

        for (var potID = 0; potID < NUMBER_OF_POTS; potID++)
            _potSaveData.Add(new PotSaveData { potID = potID });

        UnlockDefaultPlants();
        ClearStaticData();
    }

    public void ResetData() => SetDefaults();

    public void FixSave() => SetDefaults();

    /// <summary>The record with that id, or null. Safe for ids that may name no plant.</summary>
    public PlantSaveData? FindDataForPlantId(int plantId) => WithId(_latestCrossBreeds, plantId) ?? WithId(_plantSaveData, plantId);

    /// <summary>
    /// The record with that id, which ought to be there: a miss is logged as an error, and the caller gets null.
    /// Never pass an empty pot's 0 or a missing cross-breed's -1.
    /// </summary>
    public PlantSaveData? GetDataForPlantId(int plantId)
    {
        // The rest of the garden is no worse for one id that names nothing, so it is kept.
        if (FindDataForPlantId(plantId) is { } record)
            return record;

        Log.Error($"why, this is bad, there is no plant with id {plantId}");
        return null;
    }

    /// <summary>The id of a kind's own record, or -1 when it has none yet.</summary>
    public int GetPlantIdForType(PlantTypeID type)
    {
        foreach (var record in _plantSaveData)
        {
            if (record.baseType == type)
                return record.id;
        }

        return -1;
    }

    public int GetOrCreatePlantIDForType(PlantTypeID type)
    {
        var id = GetPlantIdForType(type);
        return id == -1 ? CreateNewPlantFromType(type) : id;
    }

    public int CreateNewPlantFromType(PlantTypeID type)
    {
        var record = new PlantSaveData { id = PopNextPlantId(), baseType = type };
        PopulatePlantSaveDataFromBlueprint(record);
        AddPlantSaveData(record);
        return record.id;
    }

    /// <summary>Gives a record its kind's genes. They are shared with the blueprint, not copied.</summary>
    public static void PopulatePlantSaveDataFromBlueprint(PlantSaveData record)
    {
        if (GameManager.Instance.plantHub.IDToBlueprint(record.baseType, true) is not { } blueprint)
            return;

        if (blueprint.isSpecialCrossBreed)
        {
            record.crossBreedData = blueprint.crossBreedData;
            record.isCrossBred = true;
            return;
        }

        record.crossBreedData.weight = blueprint.weight;
        record.crossBreedData.breedAttributes = blueprint.breedAttributes;
        record.crossBreedData.colorSetIndex = blueprint.colorSetIndex;
    }

    /// <summary>Marks a kind as discovered and returns the id of its record.</summary>
    public int UnlockPlant(PlantTypeID plantTypeID, bool sendTracking)
    {
        var record = RecordOfKind(plantTypeID);
        if (record.isUnlocked)
            return record.id;

        IncreasePlantUnlockedCount();
        if (sendTracking)
            Tracking.SendEvent("[In-App]-Plant Unlocked", ["Plant Name", plantTypeID.ToString()]);
        if (GetNumberOfUnlockedPlants() == GameManager.Instance.plantHub.GetTotalNumberOfPlants())
            Tracking.SendEvent("[In-App]-All Plants Unlocked");

        record.isUnlocked = true;
        return record.id;
    }

    /// <summary>Hides a kind again, which then no longer counts among the unlocked plants.</summary>
    public void LockPlant(PlantTypeID plantTypeID)
    {
        var record = RecordOfKind(plantTypeID);
        if (!record.isUnlocked)
            return;

        record.isUnlocked = false;
        _sceneSaveData.numberOfUnlockedPlants--;
    }

    public void UnlockDefaultPlants()
    {
        UnlockPlant(PlantManager.DEFAULT_PLANT_TYPE, sendTracking: false);
        foreach (var type in PlantManager.STARTING_PLANTS)
            UnlockPlant(type, sendTracking: false);
    }

    public void IncreasePlantUnlockedCount() => _sceneSaveData.numberOfUnlockedPlants++;

    public int GetNumberOfUnlockedPlants() => _sceneSaveData.numberOfUnlockedPlants;

    /// <summary>Keeps a new cross-breed. Beyond the newest few, a cross-breed lasts only while it is potted or the current plant.</summary>
    public void AddCrossBreedSaveData(PlantSaveData record)
    {
        _latestCrossBreeds.Insert(0, record);
        for (var i = _latestCrossBreeds.Count - 1; i >= MAX_SAVED_CROSS_BREEDS; i--)
        {
            var id = _latestCrossBreeds[i].id;
            if (!PlantIsPotted(id) && id != GetCurrentPlantId())
                _latestCrossBreeds.RemoveAt(i);
        }
    }

    public bool PlantIsPotted(int plantID) => _potSaveData.Exists(pot => pot.plantID == plantID);

    public void AddPlantSaveData(PlantSaveData record) => _plantSaveData.Add(record);

    /// <summary>The id of the newest cross-breed, or -1 when there is none.</summary>
    public int GetIdOfLatestCrossBreed() => _latestCrossBreeds.Count > 0 ? _latestCrossBreeds[0].id : -1;

    public int PopNextPlantId() => _sceneSaveData.nextId++;

    public PotSaveData? GetDataForPotID(int potID)
    {
        foreach (var pot in _potSaveData)
        {
            if (pot.potID == potID)
                return pot;
        }

        Log.Warning("Missing pot in save data, should not happen");
        return null;
    }

    public bool HasSeenTutorial() => _sceneSaveData.hasSeenTutorial;

    public void SetHasSeenTutorial(bool seenTutorial) => _sceneSaveData.hasSeenTutorial = seenTutorial;

    public int GetCurrentPlantId() => _sceneSaveData.currentPlantId;

    public void SetCurrentPlantId(int plantId) => _sceneSaveData.currentPlantId = plantId;

    /// <summary>Stores the watering can's time, which must be marked as UTC.</summary>
    public void SetWaterCanTimeReference(DateTime emptyTime) => _sceneSaveData.wateringCanTimeReference = Timestamp.FromDate(emptyTime);

    public DateTime GetWateringCanTimeReference() => Timestamp.ToDate(_sceneSaveData.wateringCanTimeReference);

    private static PlantSaveData? WithId(List<PlantSaveData> records, int plantId)
    {
        foreach (var record in records)
        {
            if (record.id == plantId)
                return record;
        }

        return null;
    }

    private PlantSaveData RecordOfKind(PlantTypeID type) => FindDataForPlantId(GetOrCreatePlantIDForType(type))!;

    private void Clear()
    {
        _sceneSaveData = new SceneSaveData();
        _plantSaveData.Clear();
        _latestCrossBreeds.Clear();
        _potSaveData.Clear();
    }
}
