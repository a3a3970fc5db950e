namespace Sprig.Game;

/// <summary>Which plant grows in one pot, and how far it has got.</summary>
public sealed class PotSaveData : ISaveable
{
    public int potID;

    /// <summary>The id of the plant's record; 0 in an empty pot.</summary>
    public int plantID;

    /// <summary>When the pot was last planted, as a <see cref="Timestamp"/>.</summary>
    public long lastUsedTimestamp;

    /// <summary>How many segments the plant is to have.</summary>
    public int growthProgress;

    /// <summary>When the last segment was due, as a <see cref="Timestamp"/>.</summary>
    public long lastGrownTimestamp;

    public void SetGrowthProgress(int progress) => growthProgress = progress;

    public void ResetProgress()
    {
        growthProgress = 0;
        lastGrownTimestamp = Timestamp.Now();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(potID);
        writer.Write(plantID);
        writer.Write(lastUsedTimestamp);
        writer.Write(growthProgress);
        writer.Write(lastGrownTimestamp);
    }

    public void Read(BinaryReader reader, int version)
    {
        potID = reader.ReadInt32();
        plantID = reader.ReadInt32();
        lastUsedTimestamp = reader.ReadInt64();
        growthProgress = reader.ReadInt32();
        lastGrownTimestamp = reader.ReadInt64();
    }
}
