namespace Sprig.Game;

/// <summary>The part of the save that belongs to no one plant or pot.</summary>
public sealed class SceneSaveData : ISaveable
{
    /// <summary>Plant ids start at 1, which leaves 0 to mean an empty pot.</summary>
    public int nextId = 1;
    public int currentPlantId;
    public bool hasSeenTutorial;
    public int numberOfUnlockedPlants;

    /// <summary>When the watering can will be full, as a <see cref="Timestamp"/>.</summary>
    public long wateringCanTimeReference;

    public void Write(BinaryWriter writer)
    {
        writer.Write(nextId);
        writer.Write(currentPlantId);
        writer.Write(hasSeenTutorial);
        writer.Write(numberOfUnlockedPlants);
        writer.Write(wateringCanTimeReference);
    }

    public void Read(BinaryReader reader, int version)
    {
        nextId = reader.ReadInt32();
        currentPlantId = reader.ReadInt32();
        hasSeenTutorial = reader.ReadBoolean();
        numberOfUnlockedPlants = reader.ReadInt32();
        wateringCanTimeReference = reader.ReadInt64();
    }
}
