/*
 * Pins the binary layout of a saved plant, so that a change which would make existing saves
 * unreadable fails here. Sample fills a record, Bytes writes it to memory, and the tests look at
 * single offsets, the total length and a full round trip. The cross-bred part comes last and is
 * written only for cross-bred plants.
 */
namespace Sprig.Tests;

public sealed class PlantRecordTests
{
    /// <summary>
    /// Offsets 12 and 13 hold two one-byte flags, which is why the fields after them are not at
    /// multiples of four. Lists are stored as a count followed by their items: 70 holds the 1 of
    /// accessoriesInfo, 74 and 78 its id and count. A changed size moves every later offset.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(4, (int)PlantTypeID.FlowerLily)]
    [InlineData(8, 11)]
    [InlineData(14, 0.01f)]
    [InlineData(18, 0.02f)]
    [InlineData(22, 0.03f)]
    [InlineData(26, 0.04f)]
    [InlineData(30, 0.05f)]
    [InlineData(34, 0.06f)]
    [InlineData(38, 0.07f)]
    [InlineData(42, 0.08f)]
    [InlineData(46, 0.09f)]
    [InlineData(50, 0.1f)]
    [InlineData(54, (int)PlantTypeID.TreeOak)]
    [InlineData(58, 0.6f)]
    [InlineData(62, (int)PlantTypeID.MossPeat)]
    [InlineData(66, 1.3f)]
    [InlineData(70, 1)]
    [InlineData(74, 20)]
    [InlineData(78, 3)]
    [InlineData(82, 5)]
    [InlineData(86, 1f)]
    [InlineData(94, 3f)]
    [InlineData(102, 5f)]
    [InlineData(106, 6f)]
    [InlineData(110, 2)]
    [InlineData(118, 22)]
    [InlineData(122, 1)]
    [InlineData(126, 23)]
    [InlineData(130, (int)AccessoryID.Eye01)]
    [InlineData(134, (int)AccessoryID.Mouth01)]
    [InlineData(138, (int)PersonalityType.Energetic)]
    public void Each_field_is_stored_at_its_place(int offset, object expected)
    {
        byte[] bytes = Bytes(Sample(isCrossBred: true));

        // The cast to object keeps the int an int. Without it both arms would become float, and a
        // boxed float never equals the boxed int that is expected.
        Assert.Equal(expected, expected is float ? BitConverter.ToSingle(bytes, offset) : (object)BitConverter.ToInt32(bytes, offset));
    }

    /// <summary>
    /// The cross-bred part takes 56 bytes, from 86 to 142 with this sample; longer accessory lists
    /// would add four bytes per item.
    /// </summary>
    [Theory]
    [InlineData(false, 86)]
    [InlineData(true, 142)]
    public void A_record_reads_back_as_it_was_written(bool isCrossBred, int length)
    {
        byte[] bytes = Bytes(Sample(isCrossBred));
        var read = new PlantSaveData();

        read.Read(new BinaryReader(new MemoryStream(bytes)), version: 1);

        Assert.Equal(length, bytes.Length);
        Assert.Equal([isCrossBred ? 1 : 0, 1], [bytes[12], bytes[13]]);
        // Writing the record again and comparing bytes covers each stored field without needing
        // equality on PlantSaveData.
        Assert.Equal(bytes, Bytes(read));
        // A plain record does not store the personality, so it reads back as None although the
        // sample sets Energetic.
        Assert.Equal(isCrossBred ? PersonalityType.Energetic : PersonalityType.None, read.crossBreedData.personality);
    }

    private static byte[] Bytes(PlantSaveData record)
    {
        var stream = new MemoryStream();
        record.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    /// <summary>
    /// The ten genes differ by 0.01 each, so two that are swapped in the layout show up.
    /// </summary>
    private static PlantSaveData Sample(bool isCrossBred) => new()
    {
        id = 7,
        baseType = PlantTypeID.FlowerLily,
        isUnlocked = true,
        isCrossBred = isCrossBred,
        accessoriesInfo = [new() { accessoryId = (AccessoryID)20, count = 3 }],
        totalAttachmentPointsCount = 5,
        crossBreedData = new()
        {
            colorSetIndex = 11,
            breedAttributes = new()
            {
                size = 0.01f, bodySize = 0.02f, branchiness = 0.03f, crookedness = 0.04f, headSize = 0.05f,
                mouthSize = 0.06f, eyeSize = 0.07f, blobbiness = 0.08f, animationSpeed = 0.09f, walkingSpeed = 0.1f,
                plantIdCurves = PlantTypeID.TreeOak, curveCombineValue = 0.6f, plantIdVoiceHub = PlantTypeID.MossPeat, combinedPitchValue = 1.3f,
            },
            acceleration = 1,
            maxVelocity = new Vector3(2, 3, 4),
            stiffness = 5,
            weight = 6,
            blobAccessories = [(AccessoryID)21, (AccessoryID)22],
            branchAccessories = [(AccessoryID)23],
            eyeID = AccessoryID.Eye01,
            mouthID = AccessoryID.Mouth01,
            personality = PersonalityType.Energetic,
        },
    };
}
