namespace Sprig.Game;

// A save that this build would never have written, from an older build, a crash in a strange place or a hand, is mended
// as it is loaded, so that nothing downstream has to doubt it. Each mend keeps all it can and says once what it changed.
public sealed partial class ApplicationDataManager
{
    private static readonly long LastCalendarSecond = DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond;

    private void MendLoadedData()
    {
        MendNextId();
        MendCurrentPlant();
        MendColorSets();
        MendWateringCanTime();
    }

    /// <summary>A new plant must never take an id that a record, or a pot, already uses.</summary>
    private void MendNextId()
    {
        int highest = 0;
        foreach (var record in _plantSaveData)
            highest = Math.Max(highest, record.id);
        foreach (var record in _latestCrossBreeds)
            highest = Math.Max(highest, record.id);
        foreach (var pot in _potSaveData)
            highest = Math.Max(highest, pot.plantID);

        if (_sceneSaveData.nextId > highest)
            return;

        Log.Warning($"The save's next plant id {_sceneSaveData.nextId} was already taken, so new plants start from {highest + 1}");
        _sceneSaveData.nextId = highest + 1;
    }

    private void MendCurrentPlant()
    {
        int missing = _sceneSaveData.currentPlantId;
        if (FindDataForPlantId(missing) != null)
            return;

        _sceneSaveData.currentPlantId = GetOrCreatePlantIDForType(PlantManager.DEFAULT_PLANT_TYPE);
        Log.Warning($"The save's current plant has no record (there is no plant with id {missing}), so it is the "
            + $"{PlantManager.DEFAULT_PLANT_TYPE} again");
    }

    /// <summary>A colour set that the game does not have gives way to the kind's own.</summary>
    private void MendColorSets()
    {
        int count = PlantManager.GetColorSets().Count, mended = 0;
        foreach (var record in _plantSaveData.Concat(_latestCrossBreeds))
        {
            if (record.crossBreedData.colorSetIndex >= 0 && record.crossBreedData.colorSetIndex < count)
                continue;

            var kind = GameManager.Instance.plantHub.IDToBlueprint(record.baseType, logError: false);
            int own = kind?.GetColorSetIndex() ?? 0;
            record.crossBreedData.colorSetIndex = own >= 0 && own < count ? own : 0;
            mended++;
        }

        if (mended > 0)
            Log.Warning($"{mended} plants in the save had a colour set that the game does not have, so they wear their kind's colours");
    }

    /// <summary>A time that is no date at all is taken for a can that has just been filled.</summary>
    private void MendWateringCanTime()
    {
        long fullAt = _sceneSaveData.wateringCanTimeReference;
        if (fullAt >= 0 && fullAt <= LastCalendarSecond)
            return;

        Log.Warning($"The save's watering can time {fullAt} is no date, so the can is full");
        _sceneSaveData.wateringCanTimeReference = new SceneSaveData().wateringCanTimeReference;
    }
}
