/*
 * Holds what is saved about one plant and turns it into bytes and back. Write and Read go through
 * the same fields in the same order, with a helper pair each for genes, inheritance and accessory
 * lists. The stream carries no names or tags, so a change to one side needs the same change on the
 * other. The inheritance block is present just for cross-breeds, and isCrossBred, stored ahead of
 * it, tells the reader whether to expect it.
 */
namespace Sprig.Game;

/// <summary>The save record of one plant.</summary>
public class PlantSaveData : ISaveable
{
    public int id;

    /// <summary>The plant's kind; for a cross-breed, the kind of its base plant.</summary>
    public PlantTypeID baseType;
    public bool isUnlocked;
    public bool isCrossBred;
    /// <summary>
    /// Present for plain plants too, since their colour set and genes are saved from it. Its other
    /// values are written for cross-breeds alone; in a plain plant they come back as the defaults.
    /// </summary>
    public CrossBreedData crossBreedData = new();

    /// <summary>What the branch and blob points held when the plant was last set up. A potted plant grows the same mix.</summary>
    public List<AccessoryInfo> accessoriesInfo = [];
    /// <summary>
    /// Stored as given; nothing here derives it from the counts in accessoriesInfo.
    /// </summary>
    public int totalAttachmentPointsCount;

    /// <summary>How many points hold one accessory.</summary>
    public sealed class AccessoryInfo
    {
        public AccessoryID accessoryId;
        public int count;
    }

    /// <summary>The inherited accessories of one type. For branches and blobs this is the record's own list.</summary>
    public List<AccessoryID>? GetAccessoriesOfType(AttachmentPointType type) => type switch
    {
        AttachmentPointType.Branch => crossBreedData.branchAccessories,
        AttachmentPointType.Blob => crossBreedData.blobAccessories,
        AttachmentPointType.Eye => [crossBreedData.eyeID],
        AttachmentPointType.Mouth => [crossBreedData.mouthID],
        _ => null,
    };

    /// <summary>
    /// Branches and blobs keep the given list itself, so later changes to it by the caller show in
    /// the record. A type without a case is ignored.
    /// </summary>
    public void SetAccessoriesOfType(List<AccessoryID> accessories, AttachmentPointType type)
    {
        switch (type)
        {
            case AttachmentPointType.Branch:
                crossBreedData.branchAccessories = accessories;
                break;
            case AttachmentPointType.Blob:
                crossBreedData.blobAccessories = accessories;
                break;
            // Eye and mouth hold a single id, so the first entry counts and an empty list throws.
            // GetAccessoriesOfType builds a new list for these two, and an edit to that list
            // reaches the record when it is passed back here.
            case AttachmentPointType.Eye:
                crossBreedData.eyeID = accessories[0];
                break;
            case AttachmentPointType.Mouth:
                crossBreedData.mouthID = accessories[0];
                break;
        }
    }

    public virtual void Write(BinaryWriter writer)
    {
        writer.Write(id);
        // Enums are stored as their numbers, so renumbering PlantTypeID would turn saved plants
        // into other kinds.
        writer.Write((int)baseType);
        writer.Write(crossBreedData.colorSetIndex);
        writer.Write(isCrossBred);
        writer.Write(isUnlocked);
        WriteGenes(writer, crossBreedData.breedAttributes);

        // The count goes first because the reader has no other way to tell where the pairs end.
        writer.Write(accessoriesInfo.Count);
        foreach (var info in accessoriesInfo)
        {
            writer.Write((int)info.accessoryId);
            writer.Write(info.count);
        }

        writer.Write(totalAttachmentPointsCount);
        if (isCrossBred)
            WriteInheritance(writer, crossBreedData);
    }

    /// <summary>
    /// Meant for a new record: the lists are added to, not cleared, so a second call would double
    /// their entries. A plain plant without accessories takes 78 bytes, and each accessory entry
    /// adds 8. A stream that ends early throws and leaves the record partly filled.
    /// </summary>
    public virtual void Read(BinaryReader reader, int version)
    {
        id = reader.ReadInt32();
        baseType = (PlantTypeID)reader.ReadInt32();
        crossBreedData.colorSetIndex = reader.ReadInt32();
        isCrossBred = reader.ReadBoolean();
        isUnlocked = reader.ReadBoolean();
        ReadGenes(reader, crossBreedData.breedAttributes);

        // The initializer runs in written order, so the id is read before the count, as Write
        // stored them. A count of zero adds nothing.
        for (int left = reader.ReadInt32(); left > 0; left--)
            accessoriesInfo.Add(new AccessoryInfo { accessoryId = (AccessoryID)reader.ReadInt32(), count = reader.ReadInt32() });

        totalAttachmentPointsCount = reader.ReadInt32();
        if (isCrossBred)
            ReadInheritance(reader, crossBreedData);
    }

    // The file keeps the genes in an order of its own: neither the container's nor that of InfluenceType.
    private static void WriteGenes(BinaryWriter writer, BreedAttributesContainer genes)
    {
        writer.Write(genes.size);
        writer.Write(genes.bodySize);
        writer.Write(genes.branchiness);
        writer.Write(genes.crookedness);
        writer.Write(genes.headSize);
        writer.Write(genes.mouthSize);
        writer.Write(genes.eyeSize);
        writer.Write(genes.blobbiness);
        writer.Write(genes.animationSpeed);
        writer.Write(genes.walkingSpeed);
        writer.Write((int)genes.plantIdCurves);
        writer.Write(genes.curveCombineValue);
        writer.Write((int)genes.plantIdVoiceHub);
        writer.Write(genes.combinedPitchValue);
    }

    /// <summary>
    /// Takes fourteen values of four bytes each, 56 in all. Two swapped floats would still load
    /// without an error, as a big head in place of a big body, so compare the order with WriteGenes
    /// line by line.
    /// </summary>
    private static void ReadGenes(BinaryReader reader, BreedAttributesContainer genes)
    {
        genes.size = reader.ReadSingle();
        genes.bodySize = reader.ReadSingle();
        genes.branchiness = reader.ReadSingle();
        genes.crookedness = reader.ReadSingle();
        genes.headSize = reader.ReadSingle();
        genes.mouthSize = reader.ReadSingle();
        genes.eyeSize = reader.ReadSingle();
        genes.blobbiness = reader.ReadSingle();
        genes.animationSpeed = reader.ReadSingle();
        genes.walkingSpeed = reader.ReadSingle();
        genes.plantIdCurves = (PlantTypeID)reader.ReadInt32();
        genes.curveCombineValue = reader.ReadSingle();
        genes.plantIdVoiceHub = (PlantTypeID)reader.ReadInt32();
        genes.combinedPitchValue = reader.ReadSingle();
    }

    private static void WriteInheritance(BinaryWriter writer, CrossBreedData data)
    {
        writer.Write(data.acceleration);
        writer.Write(data.maxVelocity.X);
        writer.Write(data.maxVelocity.Y);
        writer.Write(data.maxVelocity.Z);
        writer.Write(data.stiffness);
        writer.Write(data.weight);
        WriteAccessories(writer, data.blobAccessories);
        WriteAccessories(writer, data.branchAccessories);
        writer.Write((int)data.eyeID);
        writer.Write((int)data.mouthID);
        writer.Write((int)data.personality);
    }

    private static void ReadInheritance(BinaryReader reader, CrossBreedData data)
    {
        data.acceleration = reader.ReadSingle();
        // Arguments are evaluated from left to right, which matches the stored order X, Y, Z.
        data.maxVelocity = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        data.stiffness = reader.ReadSingle();
        data.weight = reader.ReadSingle();
        ReadAccessories(reader, data.blobAccessories);
        ReadAccessories(reader, data.branchAccessories);
        data.eyeID = (AccessoryID)reader.ReadInt32();
        data.mouthID = (AccessoryID)reader.ReadInt32();
        // The cast accepts any number without a check. None is a valid stored value and leaves the
        // choice to the blueprint.
        data.personality = (PersonalityType)reader.ReadInt32();
    }

    /// <summary>
    /// Repeats are written one by one, not as id and count, because they carry the weight in later
    /// breeding. Two of one accessory and one of another make a 3 and three ids, 16 bytes.
    /// </summary>
    private static void WriteAccessories(BinaryWriter writer, List<AccessoryID> accessories)
    {
        writer.Write(accessories.Count);
        foreach (var accessory in accessories)
            writer.Write((int)accessory);
    }

    /// <summary>
    /// Adds to the list that the data already has, which is empty in a new CrossBreedData.
    /// </summary>
    private static void ReadAccessories(BinaryReader reader, List<AccessoryID> accessories)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
            accessories.Add((AccessoryID)reader.ReadInt32());
    }
}
