/*
 * Builds a child's save record from the records and kinds of two plants. BreedCrossBreed takes a
 * new id, mixes genes, colour and movement values, and picks face parts and accessories that the
 * base kind can wear. CreateNewCrossBreedFromData does the same and then hands the record to the
 * save. The parents' roles are not symmetric, so swapping the arguments gives a different sort of
 * child.
 */
namespace Sprig.Game;

// The record of a new cross-breed.
public sealed partial class PlantManager
{
    /// <summary>
    /// How far the movement values go from the base plant's to the partner's: weights of 10 and 20
    /// give 18.
    /// </summary>
    private const float PARTNER_SHARE = 0.8f;
    private const int PARTNER_KIND_ACCESSORY_COPIES = 3;
    private const int MAX_INHERITED_ACCESSORIES = 5;

    /// <summary>Records the child of two plants as the newest cross-breed and returns its id.</summary>
    public int CreateNewCrossBreedFromData(CharacterPlant basePlant, CharacterPlant crossBreedPlant)
    {
        PlantSaveData child = BreedCrossBreed(basePlant, crossBreedPlant);
        _cachedApplicationDataManager.AddCrossBreedSaveData(child);
        return child.id;
    }

    /// <summary>
    /// The record of the child of two plants, kept nowhere until it is handed to the save. It has the base plant's body
    /// and much of the partner's look.
    /// </summary>
    public PlantSaveData BreedCrossBreed(CharacterPlant basePlant, CharacterPlant crossBreedPlant)
    {
        PlantSaveData baseRecord = basePlant.saveData, partnerRecord = crossBreedPlant.saveData;
        CrossBreedData own = baseRecord.crossBreedData, partner = partnerRecord.crossBreedData;
        // A kind without a blueprint throws here, before an id is taken for the child.
        PlantBlueprint baseKind = RequiredBlueprint(baseRecord.baseType), partnerKind = RequiredBlueprint(partnerRecord.baseType);

        var child = new PlantSaveData
        {
            id = _cachedApplicationDataManager.PopNextPlantId(),
            baseType = baseRecord.baseType,
            isCrossBred = true,
            crossBreedData = new CrossBreedData
            {
                breedAttributes = BreedAttributesContainer.Combine(basePlant, crossBreedPlant, new Random(Rng.Range(int.MinValue, int.MaxValue))),
                colorSetIndex = InheritedColorSet(own.colorSetIndex, partner.colorSetIndex),
                acceleration = Maths.Lerp(own.acceleration, partner.acceleration, PARTNER_SHARE),
                maxVelocity = Maths.Lerp(own.maxVelocity, partner.maxVelocity, PARTNER_SHARE),
                weight = Maths.Lerp(own.weight, partner.weight, PARTNER_SHARE),
                eyeID = FirstThatFits(AttachmentPointType.Eye, partner.eyeID, partnerKind.eyeAccessory) ?? own.eyeID,
                mouthID = FirstThatFits(AttachmentPointType.Mouth, partner.mouthID, partnerKind.mouthAccessory) ?? own.mouthID,
                personality = partner.personality == PersonalityType.None ? partnerKind.personalityType : partner.personality,
                blobAccessories = CrossBreedAccessoriesOfType(baseRecord, partnerRecord, AttachmentPointType.Blob),
                branchAccessories = CrossBreedAccessoriesOfType(baseRecord, partnerRecord, AttachmentPointType.Branch),
            },
        };
        return child;

        // Candidates are tested against the base kind, whose body the child has. When none fits,
        // null lets the caller fall back on the base plant's own part, which is not tested again.
        AccessoryID? FirstThatFits(AttachmentPointType type, params AccessoryID[] candidates)
        {
            foreach (var candidate in candidates)
            {
                // None needs its own test, because a kind without a limiter accepts any accessory,
                // None included.
                if (candidate != AccessoryID.None && baseKind.CanUseAccessoryOfType(candidate, type))
                    return candidate;
            }

            return null;
        }
    }

    /// <summary>A few accessories drawn from both parents, weighted toward the partner's.</summary>
    public List<AccessoryID> CrossBreedAccessoriesOfType(PlantSaveData baseData, PlantSaveData crossBreedData, AttachmentPointType type)
    {
        var baseKind = RequiredBlueprint(baseData.baseType);
        var partnerKindAccessory = RequiredBlueprint(crossBreedData.baseType).GetAccessoryOfType(type);
        var partnerAccessories = crossBreedData.GetAccessoriesOfType(type) ?? [];

        // Copied into a new list because branches and blobs come back as the record's own list,
        // and the removals below would otherwise change the parent.
        List<AccessoryID> pool = [.. baseData.GetAccessoriesOfType(type) ?? []];
        if (partnerKindAccessory != AccessoryID.None)
            pool.AddRange(Enumerable.Repeat(partnerKindAccessory, PARTNER_KIND_ACCESSORY_COPIES));
        // The partner's entries go in twice. With two accessories from each parent and one from
        // the partner's kind, the pool holds 2 + 3 + 4 = 9, seven of them from the partner's side,
        // and four are then dropped.
        pool.AddRange([.. partnerAccessories, .. partnerAccessories]);
        // Runs before the draw, so that entries that do not fit take up none of the places.
        pool.RemoveAll(accessory => !baseKind.CanUseAccessoryOfType(accessory, type));

        while (pool.Count > MAX_INHERITED_ACCESSORIES)
            pool.RemoveAt(Rng.Range(0, pool.Count));
        return pool;
    }

    // A child should never look just like its base plant.
    private int InheritedColorSet(int baseIndex, int partnerIndex)
    {
        // Halving rounds down, so neighbouring sets can land on the base: base 4 and partner 5
        // give 4, and the child takes 5 instead.
        int midway = NewColorSetIndex(baseIndex, partnerIndex);
        return midway == baseIndex ? partnerIndex : midway;
    }
}
