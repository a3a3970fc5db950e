namespace Sprig.Game;

/// <summary>A record of the save file. Reading takes the fields back in the order that writing put them down.</summary>
public interface ISaveable
{
    void Write(BinaryWriter writer);

    void Read(BinaryReader reader, int version);
}
