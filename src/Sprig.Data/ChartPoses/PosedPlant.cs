/*
 * Builds a still model of a kind for its photograph. Of runs the steps in a fixed order: the
 * constructor fills the node from the body's template, Reshape applies genes if there are any,
 * Dress attaches accessories, Paint colours them and Strike poses the result. Painting and posing
 * search the finished tree, so they must follow Dress. The list of free attachment points ties
 * Dress and Attach together.
 */
namespace Sprig.Data;

/// <summary>A kind's own model, dressed, coloured and posed without ever coming to life. Any thread may make an ordinary kind's.</summary>
internal sealed class PosedPlant
{
    private const float ALGAE_TRIMMING_SCALE = 0.7f;
    private const float FLOATING_SCALE = 0.5f;

    private readonly PlantBlueprint _kind;
    private readonly Node _root;
    /// <summary>
    /// Points still to be filled. Attach takes one out and adds those that the new accessory
    /// brings, so accessories can carry others.
    /// </summary>
    private readonly List<AttachmentPoint> _freePoints;

    private PosedPlant(PlantBlueprint kind)
    {
        _kind = kind;
        _root = new Node(kind.type.ToString());
        PlantTemplate.Fill(_root, Body);
        _freePoints = _root.AllInChildren<AttachmentPoint>();
    }

    private static AccessoryHub Wardrobe => Cached.Get("Accessories to pose in", Accessories.Hub);

    private PlantKind Body => PlantKinds.Of(_kind.GetNonCrossBreedBasePlantType());

    /// <param name="genes">The record of a special kind, which shapes it. This needs the running game.</param>
    public static Node Of(PlantBlueprint kind, PlantSaveData? genes = null)
    {
        var plant = new PosedPlant(kind);
        if (genes != null)
            plant.Reshape(genes);
        plant.Dress();
        plant.Paint();
        plant.Strike(KindPoses.Of(kind));
        return plant._root;
    }

    private void Reshape(PlantSaveData genes)
    {
        // Genes reseed the game's dice, and taking a picture must not change what happens next.
        ulong dice = Rng.State;
        // The plant needs its blueprint and record before its joints are loaded from them.
        var plant = _root.Get<CharacterPlant>();
        (plant.blueprint, plant.saveData) = (_kind, genes);
        CrossBreedManager.LoadBreedJoints(plant, CrossBreedManager.ALL_INFLUENCES);
        CrossBreedManager.ApplyLimits(plant);
        Rng.State = dice;
        PlantFeet();
    }

    // Genes lift the hips, and it is a living plant's legs that then reach down to the ground.
    private void PlantFeet()
    {
        foreach (char letter in Body.Rig.LegLetters)
        {
            Node knee = _root.Descendant($"knee_{letter}_jnt_phys"), foot = _root.Descendant($"foot_{letter}_jnt_phys");
            // The knee takes half of the foot's drop: with a foot at 0.4, the knee goes down 0.2.
            // The foot comes second, since its height is then set outright.
            knee.Position -= Vector3.UnitY * foot.Position.Y / 2;
            foot.Position = foot.Position.WithY(0);
        }
    }

    private void Dress()
    {
        CrossBreedData inherited = _kind.crossBreedData;
        foreach (AccessoryID id in inherited.blobAccessories.Concat(inherited.branchAccessories))
        {
            // Inherited trimmings choose first. One with no blueprint, or no free point of its
            // type, is left out.
            if (_freePoints.Find(point => point.type == Wardrobe.IDToBlueprint((int)id)?.attachmentPointType) is { } point)
                Attach(id, point);
        }

        // Searches afresh each time, because Attach changes the list and may add prefilled points.
        while (_freePoints.Find(point => point.prefilled || point is EyeAttachmentPoint or MouthAttachmentPoint) is { } point)
        {
            bool hasInheritedEye = point is EyeAttachmentPoint && inherited.eyeID != AccessoryID.None;
            Attach(hasInheritedEye ? inherited.eyeID : _kind.GetAccessoryOfType(point.type), point);
        }
    }

    private void Attach(AccessoryID id, AttachmentPoint point)
    {
        // This must come before the early return: a point without an accessory would otherwise
        // stay in the list, and the loop in Dress would never end.
        _freePoints.Remove(point);
        if (Wardrobe.IDToBlueprint((int)id) is not { } blueprint)
            return;

        var accessory = blueprint.basePrefab.Spawn<Accessory>(point.Node);
        _freePoints.AddRange(accessory.subAttachmentPoints);
        if (_kind.group == PlantGroupID.Algae && point.type is AttachmentPointType.Blob or AttachmentPointType.Branch)
            accessory.Node.LocalScale *= ALGAE_TRIMMING_SCALE;
        // Both factors can apply: an alga's blob on a floating point ends at 0.7 * 0.5 = 0.35 of
        // its size.
        if (point is FloatyAttachmentPoint)
            accessory.Node.LocalScale *= FLOATING_SCALE;

        // The kind's own trimmings switch to the material that takes the plant's colours. Other
        // inherited ones keep theirs, as Paint sets "_Color1" and onwards, not "_OwnColor1".
        bool isOwnTrimming = id == _kind.blobAccessory || id == _kind.branchAccessory;
        foreach (Renderer renderer in accessory.colorSwapRenderers)
        {
            if (isOwnTrimming && renderer.SharedMaterial?.Name == PlantMaterials.Accessory.Name)
                renderer.SharedMaterial = PlantMaterials.ColorSwapAccessory;
        }
    }

    private void Paint()
    {
        Color[] colors = Cached.Get("Colour sets", () => PlantManager.ColorSetsFromTexture(ColorCircle.Texture()))[_kind.GetColorSetIndex()];
        foreach (Renderer renderer in _root.AllInChildren<Renderer>())
        {
            foreach (var (index, color) in colors.Index())
                renderer.Material.Set($"_Color{index + 1}", color);
        }
    }

    private void Strike(PoseManager.Pose pose)
    {
        // Each clip is sampled at its end. All eyes share the first eye pose, the only one that
        // KindPoses gives.
        pose.mainPose.Sample(_root, pose.mainPose.Length);
        foreach (var mouth in _root.AllInChildren<MouthAccessory>())
            pose.mouthPose.Sample(mouth.Node, pose.mouthPose.Length);
        foreach (var eye in _root.AllInChildren<EyeAccessory>())
            pose.eyePoses[0].Sample(eye.Node, pose.eyePoses[0].Length);
    }
}
