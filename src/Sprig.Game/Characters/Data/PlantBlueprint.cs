namespace Sprig.Game;

/// <summary>The authored data of one kind of plant.</summary>
public sealed class PlantBlueprint : Blueprint, IAutomaticBlueprint
{
    /// <summary>The localisation key of the kind's name.</summary>
    public string plantName = "";
    public PlantGroupID group;
    public PlantTypeID type;
    public PersonalityType personalityType = PersonalityType.Neutral;
    public int colorSetIndex;

    /// <summary>The kind of the seedlings that this plant clones.</summary>
    public PlantTypeID seedlingType;
    public bool isSeedling;
    public Seed.SeedType seedType;
    public int weight;

    /// <summary>Decides how the plant floats in the water tank.</summary>
    public float density = 1;

    public AccessoryID blobAccessory;
    public AccessoryID branchAccessory;
    public AccessoryID eyeAccessory = AccessoryID.Eye01;
    public AccessoryID mouthAccessory = AccessoryID.Mouth01;
    public EyePlaybacksMode eyePlayback;
    public PottedPlantBlueprint? pottedPlantBlueprint;

    public bool likesLight;
    public NutrientType[] likedNutrients = [];
    public NutrientType[] dislikedNutriens = [];
    public bool likesWater;

    public CharacterAudioHub? audioHub;
    public SAEffect? uniqueCall;
    public float voicePitch = 1;

    public EvolutionInfo[] evolutions = [];

    /// <summary>How inherited influences move this kind's joints.</summary>
    public BreedConstraintsContainer breedConstraints = new();

    /// <summary>The genes that this kind passes on.</summary>
    public BreedAttributesContainer breedAttributes = new();
    public BreedConstraintsBlueprint? sharedBreedConstraints;
    public BreedConstraintsLimiterBlueprint? breedConstraintLimiter;

    /// <summary>For a special cross-breed, the name of the blueprint whose template it borrows.</summary>
    public string originalBlueprint = "";
    public bool isSpecialCrossBreed;

    /// <summary>The two kinds whose cross-breed evolves into this one; both are set, or neither.</summary>
    public PlantTypeID crossBreedA, crossBreedB;

    /// <summary>The fixed genes of a special cross-breed.</summary>
    public CrossBreedData crossBreedData = new();
    public CharacterAnimationCurvesBlueprint? animationCurveBlueprint;

    /// <summary>The resource path of the template that plants of this kind are made from.</summary>
    public string TemplatePath => $"Plants/{(isSpecialCrossBreed ? originalBlueprint : name).Replace("_blueprint", "")}_prefab";

    public int GetID() => (int)type;

    public AccessoryID GetAccessoryOfType(AttachmentPointType pointType) => pointType switch
    {
        AttachmentPointType.Branch => branchAccessory,
        AttachmentPointType.Blob => blobAccessory,
        AttachmentPointType.Eye => eyeAccessory,
        AttachmentPointType.Mouth => mouthAccessory,
        _ => AccessoryID.None,
    };

    public AccessoryID[] GetAllAccessories() => [blobAccessory, branchAccessory, eyeAccessory, mouthAccessory];

    /// <summary>False for the eyes and mouths that do not fit this kind's face.</summary>
    public bool CanUseAccessoryOfType(AccessoryID accessory, AttachmentPointType pointType) =>
        breedConstraintLimiter is null || pointType switch
        {
            AttachmentPointType.Eye => !breedConstraintLimiter.excludedEyes.Contains(accessory),
            AttachmentPointType.Mouth => !breedConstraintLimiter.excludedMouths.Contains(accessory),
            _ => true,
        };

    public int NumberOfLikedNutrients() => likedNutrients.Length;

    public bool LikesNutrient(NutrientType nutrient) => Array.IndexOf(likedNutrients, nutrient) >= 0;

    public bool DislikesNutrient(NutrientType nutrient) => Array.IndexOf(dislikedNutriens, nutrient) >= 0;

    public bool WillEvolveFromEffectType(NurtureEffectType effect)
    {
        foreach (var evolution in evolutions)
        {
            if (evolution.trigger == effect)
                return true;
        }

        return false;
    }

    public int GetColorSetIndex() => isSpecialCrossBreed ? crossBreedData.colorSetIndex : colorSetIndex;

    public bool IsCrossBreedEvolution() => crossBreedA != PlantTypeID.None && crossBreedB != PlantTypeID.None;

    /// <summary>The kind whose body this one has: its first parent for a special cross-breed, else itself.</summary>
    public PlantTypeID GetNonCrossBreedBasePlantType() => IsCrossBreedEvolution() ? crossBreedA : type;
}
