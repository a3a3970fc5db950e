/*
 * Dresses a new segment in two passes. The first compares two tallies, _plantDNA for the source
 * plant and _potDNA for the pot, and attaches what the pot lacks most; the second fills the
 * prefilled points and, by chance, other eyes. Both end in AttachAccessoryToAttachmentPoint, which
 * adds to _potDNA, so each choice shifts the next. The segment's points must already be counted in
 * _potDNA, while the segment itself is not yet in segments.
 */
namespace Sprig.Game;

// What the segments wear: as much as the plant they came from, and of the same sorts.
public sealed partial class PottedPlant
{
    private readonly PlantDNA _plantDNA = new();
    private readonly PlantDNA _potDNA = new();

    /// <summary>The blinking phase of eyes that blink together.</summary>
    private float _pottedPlantRandom;

    private void PopulateSegmentWithAccessories(PottedPlantSegment segment, int count)
    {
        // Brings the whole pot up to the source plant's usage, not just this segment: with usage
        // 0.5, 12 points and 4 accessories worn, floor(6) - 4 = 2. A pot that wears more than its
        // share gives a negative number, and the loop below then does not run.
        int wanted = Maths.FloorToInt(MathF.Floor(_plantDNA.GetAccessoryUsage() * _potDNA.attachmentPointsCount) - _potDNA.accessoriesCount);
        if (count >= 2)
            wanted = ThinOutForMiddle(wanted);

        int mask = segment.GetAttachmentPointsTypeMask();
        // Counts tries, not successes: a try that finds no accessory or no free point is used up
        // all the same.
        for (int left = Math.Min(wanted, segment.AttachmentPointsCount()); left > 0; left--)
        {
            if (MostLacking(mask) is { } id && segment.GetRandomAvailableAttachmentPointForAccessory(id, _random) is { } point)
                AttachAccessoryToAttachmentPoint(id, point, segment);
        }

        AttachPrefilled(segment);
    }

    private int ThinOutForMiddle(int wanted)
    {
        // For 5 wanted the factor lies between 0.8 and 1, so 4 remain after rounding down unless
        // it reaches 1.
        float least = Maths.Lerp(1, 0.8f, wanted / 5f);
        int some = Maths.FloorToInt(Maths.Lerp(least, 1, (float)_random.NextDouble()) * wanted);
        bool staysBare = _random.NextDouble() > _blueprint.probabilityOfAccessoryInMiddleSegment;
        return staysBare ? 0 : Math.Min(some, _blueprint.maxAccessorySpawnInMiddleSegment);
    }

    /// <summary>The accessory of which the pot has the least, measured by its share on the source plant, give or take some luck.</summary>
    private AccessoryID? MostLacking(int pointTypeMask)
    {
        AccessoryID? best = null;
        float bestScore = -1;
        foreach (var entry in _plantDNA.accessoriesDNA)
        {
            if ((pointTypeMask & 1 << (int)AccessoryIDUtil.AccessoryIDToAttachmentPointType(entry.accessoryID)) == 0)
                continue;

            // A share of 0.5 on the plant against 0.2 in the pot scores 0.3, or 0.6 when the 40
            // percent chance doubles it. Doubling also pushes a surplus further down: from -0.5 it
            // no longer beats the starting -1, so the result can be null even though an accessory
            // fits.
            float score = _plantDNA.ShareOf(entry.accessoryID) - _potDNA.ShareOf(entry.accessoryID);
            if (_random.NextDouble() > 0.6)
                score *= 2;
            if (score > bestScore)
                (best, bestScore) = (entry.accessoryID, score);
        }

        return best;
    }

    private void AttachPrefilled(PottedPlantSegment segment)
    {
        float segmentPhase = Rng.Value;

        // An accessory may bring points of its own, so the count can rise.
        for (int i = 0; i < segment.AttachmentPointsCount(); i++)
        {
            var point = segment.GetAttachmentPoint(i);
            bool isWanted = point is { type: AttachmentPointType.Eye, prefilled: false }
                ? _random.NextDouble() < _blueprint.eyePrefilledProbability
                : point.prefilled && point.type != AttachmentPointType.Blob;

            // Comes before the skip below, so points that stay empty are sized too. It multiplies,
            // so a second run over the same segment would size them twice.
            if (point.type is AttachmentPointType.Eye or AttachmentPointType.Mouth)
                point.Node.LocalScale *= point.type == AttachmentPointType.Eye ? _blueprint.eyeScaleMultiplier : _blueprint.mouthScaleMultiplier;

            var id = OwnAccessory(point.type);
            if (!isWanted || point.HasAccessory() || id == AccessoryID.None)
                continue;

            AttachAccessoryToAttachmentPoint(id, point, segment);
            point.GetAccessory<EyeAccessory>()?.SetStateNormalizedTime(BlinkingPhase(segmentPhase));
        }
    }

    private AccessoryID OwnAccessory(AttachmentPointType type)
    {
        var inherited = type switch
        {
            AttachmentPointType.Mouth => _plantSaveData.crossBreedData.mouthID,
            AttachmentPointType.Eye => _plantSaveData.crossBreedData.eyeID,
            _ => AccessoryID.None,
        };
        return inherited != AccessoryID.None ? inherited : _plantBlueprint.GetAccessoryOfType(type);
    }

    /// <summary>
    /// The new segment is not in segments yet, so with VerticalOffset the third one, with two
    /// before it, gets 0.2. From the eleventh on the phases repeat.
    /// </summary>
    private float BlinkingPhase(float segmentPhase) => _plantBlueprint.eyePlayback switch
    {
        EyePlaybacksMode.FullRandom => Rng.Value,
        EyePlaybacksMode.VerticalOffset => segments.Count / 10f % 1,
        EyePlaybacksMode.RandomButKeepSegmentSynced => segmentPhase,
        _ => _pottedPlantRandom,
    };

    private void AttachAccessoryToAttachmentPoint(AccessoryID id, AttachmentPoint point, PottedPlantSegment segment)
    {
        var accessory = point.Attach(id);
        var inherited = _plantSaveData.crossBreedData.personality;
        if (accessory is AnimatedAccessory face and (EyeAccessory or MouthAccessory))
            face.SetPersonality(inherited != PersonalityType.None ? inherited : _plantBlueprint.personalityType);

        var (opaque, transparent) = MaterialsFor(accessory, id);
        accessory.SetMaterials(_materialCache?.Get(opaque, segment.segmentBlueprint), _materialCache?.Get(transparent, segment.segmentBlueprint));
        _potDNA.AddAccessory(point.accessoryID);
        segment.AddAttachmentPoints(accessory.subAttachmentPoints);
    }

    /// <summary>
    /// Eyes and mouths are matched first, so the colour swap is never asked about them.
    /// </summary>
    private (Material Opaque, Material? Transparent) MaterialsFor(Accessory accessory, AccessoryID id)
    {
        MaterialHub hub = MaterialHub.Instance!;
        AccessoryManager manager = AccessoryManager.Instance!;
        return accessory switch
        {
            EyeAccessory => (hub.pottedPlantEyeMaterial, hub.pottedPlantEyeLidMaterial),
            MouthAccessory => (manager.GetPottedMouthMaterial(_plantBlueprint), null),
            _ when manager.ShouldColorSwapAccessory(id, _plantBlueprint) =>
                (hub.pottedPlantColorSwappedAccessoryMaterial, hub.pottedPlantTransparentAccessoryMaterial),
            _ => (hub.pottedPlantAccessoryMaterial, hub.pottedPlantTransparentAccessoryMaterial),
        };
    }
}
