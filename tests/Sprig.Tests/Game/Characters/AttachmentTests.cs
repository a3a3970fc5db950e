/*
 * Checks how a plant's attachment points are filled and used: where others look, which accessories
 * land on which points, and how a floating one moves. The tests either build a
 * CharacterAttachmentPoints by hand, on child nodes of a plant, or take the one the plant already
 * has. A PlantStage field supplies the game world, and Dispose ends it after each case, since
 * xUnit creates a new instance of the class for every case.
 */
namespace Sprig.Tests;

public sealed class AttachmentTests : IDisposable
{
    private readonly PlantStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The point looked at depends on the counts. Two eyes and a mouth give the mouth, three eyes
    /// give the middle eye (Eye 1), and two mouths give the second. With neither, the plant's own
    /// node is expected, which null stands for here.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Mouth 0")]
    [InlineData(0, 2, "Mouth 1")]
    [InlineData(3, 1, "Eye 1")]
    [InlineData(0, 0, null)]
    public void Others_look_at_the_middle_of_the_face(int eyes, int mouths, string? expected)
    {
        CharacterPlant plant = _stage.Put(PlantTypeID.FlowerLily);
        AttachmentPoint[] Row(AttachmentPointType type, int count) => [.. Enumerable.Range(0, count).Select(i =>
            plant.Node.AddChild($"{type} {i}", new Vector3(i, 0, 0)).Add(new AttachmentPoint { type = type }))];
        // One Blob point is present in every case, so the row without eyes and mouths also shows
        // that a blob is not taken for a face.
        var points = new CharacterAttachmentPoints
        {
            attachmentPoints = [.. Row(AttachmentPointType.Eye, eyes), .. Row(AttachmentPointType.Mouth, mouths), .. Row(AttachmentPointType.Blob, 1)],
        };

        points.Setup(plant);

        Assert.Equal(expected ?? plant.Node.Name, points.lookAtTransform.Name);
    }

    [Fact]
    public void Inherited_accessories_fill_free_points_of_their_type_and_keep_their_own_colours()
    {
        CharacterPlant plant = _stage.Put(PlantTypeID.FlowerLily);
        CharacterAttachmentPoints points = plant.attachmentPoints;
        // Counted before attaching, because the plant already wears accessories on some of its
        // Blob points.
        int free = points.attachmentPoints.Count(point => point.type == AttachmentPointType.Blob && !point.HasAccessory());

        // Runs free + 1 times, one more than there is room for. The last call must find no point
        // and leave the count at free.
        for (int i = 0; i <= free; i++)
            points.Attach(AccessoryID.MossRedBogBlob);
        points.Attach(AccessoryID.None);

        List<Accessory> Worn(AccessoryID id) => points.GetAccessories<Accessory>().FindAll(accessory => accessory.blueprint!.id == id);
        string MaterialOf(AccessoryID id) => Worn(id)[0].colorSwapRenderers[0].SharedMaterial!.Name;
        Assert.Equal(free, Worn(AccessoryID.MossRedBogBlob).Count);
        // An inherited blob has the plain accessory material, while the plant's own has the one
        // that takes part in colour swapping.
        Assert.Equal(PlantMaterials.Accessory.Name, MaterialOf(AccessoryID.MossRedBogBlob));
        Assert.Equal(PlantMaterials.ColorSwapAccessory.Name, MaterialOf(AccessoryID.FlowerLilyBlob));
    }

    [Fact]
    public void Eye_points_that_a_mouth_brings_get_eyes_too()
    {
        CharacterPlant plant = _stage.Put(PlantTypeID.FlowerLily);
        AccessoryBlueprint mouth = GameManager.Instance.accessoryHub.IDToBlueprint((int)AccessoryID.Mouth02)!;
        mouth.basePrefab = new Template("Mouth with eyes", root => root.Add(new Accessory
        {
            subAttachmentPoints = [root.AddChild("left").Add(new EyeAttachmentPoint()), root.AddChild("right").Add(new EyeAttachmentPoint())],
        }));
        var points = new CharacterAttachmentPoints { attachmentPoints = [plant.Node.AddChild("mouth").Add(new MouthAttachmentPoint())] };

        points.Setup(plant);
        // The mouth has to come first: the two eye points hang on its prefab and do not exist
        // until it is attached.
        points.AttachAll(AccessoryID.Mouth02);
        points.AttachAll(AccessoryID.Eye01);

        Assert.Equal(2, points.GetAccessories<EyeAccessory>().Count);
    }

    [Fact]
    public void A_floating_accessory_circles_its_bone_without_drifting_away()
    {
        CharacterPlant plant = _stage.Put(PlantTypeID.AlgaeWaterMelonSnow);
        AttachmentPoint point = plant.attachmentPoints.GetActiveAttachmentPoints().First(point => point is FloatyAttachmentPoint);
        Node blob = point.GetAccessory<Accessory>()!.Node;
        Vector3 start = blob.Position;
        float radius = Vector3.Distance(start, point.Node.Parent!.Position);
        float furthest = 0;
        _stage.Game.Stepped += () => furthest = MathF.Max(furthest, Vector3.Distance(start, blob.Position));

        _stage.Game.Wait(60);

        Assert.True(furthest > 0.3f);
        // The blob has to move more than 0.3 from its start, yet end about as far from the bone as
        // it began, give or take 1.2.
        Assert.Equal(radius, Vector3.Distance(blob.Position, point.Node.Parent.Position), 1.2f);
    }
}
