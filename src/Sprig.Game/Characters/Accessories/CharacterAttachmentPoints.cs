/*
 * Fills a plant's attachment points and keeps the filled ones in a list that ticks, reactions and
 * queries run over. Setup comes first, since attaching needs the character. Attach, AttachAll and
 * AttachPrefilled all go through TryAttach, which asks the point, attaches, passes on the
 * personality and takes in any points the accessory brings. Picked-up accessories are tracked
 * apart from that list, and Unsetup frees the flowers among them.
 */
namespace Sprig.Game;

/// <summary>A plant's attachment points: fills them with accessories and passes ticks and reactions on to those.</summary>
public sealed partial class CharacterAttachmentPoints
{
    private const float ALGAE_POINT_SCALE = 0.7f;

    /// <summary>Collected from the plant at setup unless authored. Grows when an accessory brings points of its own.</summary>
    public AttachmentPoint[] attachmentPoints = [];

    private readonly List<AttachmentPoint> _activeAttachmentPoints = [];
    private CharacterPlant? _character;
    private int[] _spareRandomIndices = [];
    /// <summary>
    /// Kept here as well as on points because the reserved slot can be a node that has no
    /// attachment point.
    /// </summary>
    private Accessory? _pickedAccessoryAttached;

    /// <summary>The points that hold an accessory, in the order they were filled; null until the plant is set up.</summary>
    public List<AttachmentPoint>? activeAttachmentPoints => _character == null ? null : _activeAttachmentPoints;

    private CharacterPlant Plant => _character ?? throw new InvalidOperationException("The attachment points are not set up yet.");

    public void Setup(CharacterPlant plant)
    {
        // Set before the rest, because the steps below reach the character through Plant.
        _character = plant;
        if (attachmentPoints.Length == 0)
            attachmentPoints = [.. plant.Node.AllInChildren<AttachmentPoint>()];

        SetupAttachmentPoints(attachmentPoints);
        _activeAttachmentPoints.Clear();
        SetupOptionalAttachmentTransforms();
        _spareRandomIndices = [.. Enumerable.Range(0, attachmentPoints.Length)];
    }

    /// <summary>Gives every picked-up flower back to its pool before the plant goes, so none is torn down with it.</summary>
    public void Unsetup()
    {
        foreach (AttachmentPoint point in attachmentPoints)
        {
            // A reserved point may hold nothing, in which case there is no flower to free.
            if (point.hasPickedAttachedAccessory)
                point.GetAccessory<AttachingFlower>()?.Free();
        }

        (_pickedAccessoryAttached.OrNull() as AttachingFlower)?.Free();
        _pickedAccessoryAttached = null;
        _pickedAccessoryAttachmentPointInfo = default;
    }

    public int AttachmentPointsCount() => attachmentPoints.Length;

    public AttachmentPoint[] GetAttachmentPoints() => attachmentPoints;

    /// <summary>
    /// Hands out the live list, which grows with later attachments; before Setup it is empty, where
    /// activeAttachmentPoints is null.
    /// </summary>
    public List<AttachmentPoint> GetActiveAttachmentPoints() => _activeAttachmentPoints;

    /// <summary>Puts an accessory on the first point that accepts it, if any does.</summary>
    public void Attach(AccessoryID id)
    {
        foreach (AttachmentPoint point in attachmentPoints)
        {
            if (TryAttach(id, point))
                return;
        }
    }

    /// <summary>Puts an accessory on every point that accepts it.</summary>
    public void AttachAll(AccessoryID id)
    {
        // The array is replaced by a longer one whenever an accessory brings points, and those are visited too.
        for (int i = 0; i < attachmentPoints.Length; i++)
            TryAttach(id, attachmentPoints[i]);
    }

    public void AttachPrefilled(PlantBlueprint blueprint)
    {
        // Runs by index against the current array, so prefilled points brought along by an
        // accessory are filled in the same pass. Points that already hold something are passed
        // over, so inherited accessories have to be attached before this.
        for (int i = 0; i < attachmentPoints.Length; i++)
        {
            AttachmentPoint point = attachmentPoints[i];
            if (point.prefilled && !point.HasAccessory())
                TryAttach(OwnAccessory(point.type, blueprint), point);
        }
    }

    public bool TryAttach(AccessoryID id, AttachmentPoint point)
    {
        // False for None, for another type and for a point that is filled or reserved.
        if (!point.InterestedIn(id))
            return false;

        Accessory accessory = point.Attach(id);
        SetPersonality(point, Plant.GetPersonality());
        if (accessory.subAttachmentPoints.Length > 0)
        {
            // The new points need their character and plant type before they join the array, as
            // Attach uses both to dress and place an accessory.
            SetupAttachmentPoints(accessory.subAttachmentPoints);
            attachmentPoints = [.. attachmentPoints, .. accessory.subAttachmentPoints];
        }

        _activeAttachmentPoints.Add(point);
        return true;
    }

    public PickedAccessoryAttachmentPointInfo AttachPickedAccessory(Accessory? accessory, out Accessory? oldPickedAccessory)
    {
        // Only records the accessory and returns the slot. The caller has to place it there and
        // deal with the old one, which is no longer tracked here.
        oldPickedAccessory = _pickedAccessoryAttached.OrNull();
        _pickedAccessoryAttached = accessory;
        return _pickedAccessoryAttachmentPointInfo;
    }

    public void SetPersonality(AttachmentPoint point, PersonalityType personality)
    {
        (point as EyeAttachmentPoint)?.eyeAccessory?.SetPersonality(personality);
        (point as MouthAttachmentPoint)?.mouthAccessory?.SetPersonality(personality);
    }

    /// <summary>Sets the eyes blinking together or apart, as the kind prefers.</summary>
    public void SetGlobalConfigurations(PlantBlueprint blueprint)
    {
        // Drawn once before the loop so that eyes in the default mode get the same phase. Only
        // eyes already attached are set.
        float sharedPhase = Rng.Value;
        foreach (AttachmentPoint point in attachmentPoints)
        {
            if (point.GetAccessory<EyeAccessory>() is { } eye)
                eye.SetStateNormalizedTime(EyePhase(eye.Node, blueprint.eyePlayback, sharedPhase));
        }
    }

    public void Tick()
    {
        // Attaching to this plant from within a point's tick would change the list during the loop
        // and throw.
        foreach (AttachmentPoint point in _activeAttachmentPoints)
            point.Tick();
    }

    public void LateTick()
    {
        foreach (AttachmentPoint point in _activeAttachmentPoints)
            point.LateTick();
    }

    public void AnimateHappyReaction()
    {
        foreach (AttachmentPoint point in _activeAttachmentPoints)
            point.GetAccessory<AnimatedAccessory>()?.AnimateHappyReaction();
    }

    public void AnimateEyeReaction(int stateHash) => Animate<EyeAccessory>(stateHash);

    public void AnimateMouthReaction(int stateHash) => Animate<MouthAccessory>(stateHash);

    /// <summary>
    /// GetAccessory gives null for a destroyed accessory or one of another type, and OfType drops
    /// those.
    /// </summary>
    public List<T> GetAccessories<T>() where T : Accessory => [.. _activeAttachmentPoints.Select(point => point.GetAccessory<T>()).OfType<T>()];

    public Renderer[] GetActiveColorSwapRenderers() => [.. GetAccessories<Accessory>().SelectMany(accessory => accessory.colorSwapRenderers)];

    /// <summary>A free point found by a few random draws, which may all miss.</summary>
    public AttachmentPoint? GetRandomAvailableAttachmentPoint()
    {
        // Draws may repeat. With one free point among four, all four draws miss with a chance of
        // (3/4)^4, about 32%.
        for (int draw = 0; draw < attachmentPoints.Length; draw++)
        {
            AttachmentPoint point = attachmentPoints[Rng.Range(0, attachmentPoints.Length)];
            if (!point.HasAccessory())
                return point;
        }

        return null;
    }

    public AttachmentPoint? GetRandomAvailableAttachmentPointForType(AttachmentPointType type, bool selectAttachmentPointsWithPickedAccessories)
    {
        // Walking a shuffled set of indices tries none of them twice, unlike repeated draws.
        Utils.ShuffleArray(_spareRandomIndices);
        foreach (int index in _spareRandomIndices)
        {
            AttachmentPoint point = attachmentPoints[index];
            // A point reserved for a picked-up accessory counts as occupied even while empty, so
            // it is returned only when the caller asks for such points.
            if (point.type == type
                && (!point.HasAccessory() || (selectAttachmentPointsWithPickedAccessories && point.hasPickedAttachedAccessory)))
                return point;
        }

        return null;
    }

    private void SetupAttachmentPoints(AttachmentPoint[] points)
    {
        foreach (AttachmentPoint point in points)
        {
            point.character = Plant;
            point.plantTypeID = Plant.blueprint.type;
            // The "or" belongs to the type pattern, so both types are scaled for algae only.
            // Scaling multiplies: a point passing through twice would end at 0.49.
            if (Plant.blueprint.group == PlantGroupID.Algae && point.type is AttachmentPointType.Branch or AttachmentPointType.Blob)
                point.Node.LocalScale *= ALGAE_POINT_SCALE;
        }
    }

    private AccessoryID OwnAccessory(AttachmentPointType type, PlantBlueprint blueprint) => type switch
    {
        AttachmentPointType.Branch => blueprint.branchAccessory,
        AttachmentPointType.Blob => blueprint.blobAccessory,
        AttachmentPointType.Mouth => blueprint.mouthAccessory,
        AttachmentPointType.Eye => OwnEye(blueprint),
        _ => AccessoryID.None,
    };

    private AccessoryID OwnEye(PlantBlueprint blueprint)
    {
        // Without a cross-bred parent the plant's own blueprint decides. Otherwise the first eye
        // that is not None wins: the parent's cross-breed data, the parent's blueprint, then this
        // plant's blueprint.
        if (Plant.parentPlant is not { saveData.isCrossBred: true } parent)
            return blueprint.eyeAccessory;
        if (parent.saveData.crossBreedData.eyeID != AccessoryID.None)
            return parent.saveData.crossBreedData.eyeID;
        return parent.blueprint.eyeAccessory != AccessoryID.None ? parent.blueprint.eyeAccessory : blueprint.eyeAccessory;
    }

    private float EyePhase(Node eye, EyePlaybacksMode mode, float sharedPhase)
    {
        switch (mode)
        {
            case EyePlaybacksMode.FullRandom:
                return Rng.Value;
            case EyePlaybacksMode.VerticalOffset:
                // The phase falls with height and repeats every 10 units: an eye 2.5 above the
                // plant's node gets 0.75, and so does one at 12.5.
                return 1 - (eye.Position.Y - Plant.Node.Position.Y) / 10 % 1;
            case EyePlaybacksMode.RandomButKeepSegmentSynced:
                // The eye's parent is its attachment point, so the segment is the node above that;
                // eyes whose points share this node blink together.
                return SegmentPhase(eye.Parent?.Parent ?? eye);
            default:
                return sharedPhase;
        }
    }

    /// <summary>The eyes of one segment share a phase drawn from its id; the game's own draws go on where they were.</summary>
    private static float SegmentPhase(Node segment)
    {
        ulong state = Rng.State;
        // Seeding with the id makes the first draw the same for each eye of the segment, so no
        // phase has to be stored.
        Rng.Seed(segment.Id);
        float phase = Rng.Value;
        Rng.State = state;
        return phase;
    }

    private void Animate<T>(int stateHash) where T : AnimatedAccessory
    {
        foreach (AttachmentPoint point in _activeAttachmentPoints)
            point.GetAccessory<T>()?.AnimateID(stateHash, voiceAnimation: false);
    }
}
