using VimoStorage;

namespace Sprig.Game;

public sealed partial class ApplicationDataManager
{
    public const int CURRENT_VERSION = 1;

    private Action? _afterNextSave;

    /// <summary>Writes the save file. A failure is logged and gives false; the last good save survives it.</summary>
    public bool SaveData()
    {
        if (!DataManager.WriteFile(FilePaths.ApplicationSaveData(), SaveAllData))
            return false;

        var saved = _afterNextSave;
        _afterNextSave = null;
        saved?.Invoke();
        return true;
    }

    /// <summary>Has something done once what is in memory now has reached the file.</summary>
    public void AfterNextSave(Action saved) => _afterNextSave += saved;

    public void LoadData()
    {
        var result = DataManager.ReadFile(FilePaths.ApplicationSaveData(), LoadAllData);
        if (result == ReadResult.Loaded)
            MendLoadedData();
        else if (result == ReadResult.Malformed)
            DeleteAllDataHopingToFixSaveDataCorruption();
        else
            SetDefaults();
    }

    public void SaveAllData(BinaryWriter writer)
    {
        writer.Write(CURRENT_VERSION);
        _sceneSaveData.Write(writer);
        WriteRecords(writer, _plantSaveData);
        WriteRecords(writer, _latestCrossBreeds);
        WriteRecords(writer, _potSaveData);
    }

    /// <summary>Replaces what is in memory, including whatever an earlier, failed attempt left there.</summary>
    public void LoadAllData(BinaryReader reader)
    {
        Clear();
        var version = reader.ReadInt32();
        _sceneSaveData.Read(reader, version);
        ReadRecords(reader, version, _plantSaveData);
        ReadRecords(reader, version, _latestCrossBreeds);
        ReadRecords(reader, version, _potSaveData);
    }

    /// <summary>
    /// The last resort, when neither the save nor its backup makes sense: a new garden, with both files kept aside for
    /// whoever can mend them. The settings and everything else in the folder stay.
    /// </summary>
    public void DeleteAllDataHopingToFixSaveDataCorruption()
    {
        DataManager.CloseFiles();
        string path = FilePaths.ApplicationSaveData();
        string[] kept = [.. new[] { path, DataManager.BackupPathFromPath(path) }
            .Select(file => DataManager.SetAside(file, DataManager.DAMAGED)).OfType<string>()];
        SetDefaults();
        Stage.Load(Stage.SceneIndex);
        Log.Warning("[ApplicationDataManager] Failed to load data, so a new garden starts; " + (kept.Length == 0
            ? "the damaged files could not be kept"
            : $"the damaged save is kept as {string.Join(" and ", kept)}"));
    }

    private static void WriteRecords<T>(BinaryWriter writer, List<T> records) where T : ISaveable
    {
        writer.Write(records.Count);
        foreach (var record in records)
            record.Write(writer);
    }

    private static void ReadRecords<T>(BinaryReader reader, int version, List<T> records) where T : ISaveable, new()
    {
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"A list of {count} records");

        for (var i = 0; i < count; i++)
        {
            var record = new T();
            record.Read(reader, version);
            records.Add(record);
        }
    }
}
