namespace Sprig.Game;

/// <summary>Applies a plant's genes to its skeleton, gait, speed and voice, each time it is set up.</summary>
public static partial class CrossBreedManager
{
    public const int ALL_INFLUENCES = -1;

    private const float MIN_BREED_SCALE = 0.8f;
    private const float MAX_BREED_SCALE = 1.5f;

    public static int MaskOf(InfluenceType influence) => 1 << (int)influence;

    public static void LoadBreedData(CharacterPlant plant)
    {
        SetupBreedJoints(plant, ALL_INFLUENCES);
        SetupBreedCurves(plant);
        SetupBehaviourChange(plant);
        SetupVoiceChange(plant);
    }

    public static void LoadBreedJoints(CharacterPlant plant, int influenceMask) => SetupBreedJoints(plant, influenceMask);

    /// <summary>
    /// Reshapes the skeleton by the influences of the mask. A second call with a narrower mask reshapes only those, so that the
    /// rest of the plant is not grown twice.
    /// </summary>
    public static void SetupBreedJoints(CharacterPlant plant, int influenceMask)
    {
        var kind = plant.blueprint;
        var limiter = new JointBreedLimiter(plant.Node, kind);
        SetupBreedJoints(plant.Node, plant.saveData, kind.breedConstraints.attributeModificables, limiter, 0, 1, influenceMask);
        if (kind.sharedBreedConstraints is { } shared)
            SetupBreedJoints(plant.Node, plant.saveData, shared.breedConstraints.attributeModificables, limiter, 0, 1, influenceMask);
        limiter.ApplyLimits();
    }

    /// <summary>Puts back joints that have ended up above or below the joint that bounds them.</summary>
    public static void ApplyLimits(CharacterPlant plant) => new JointBreedLimiter(plant.Node, plant.blueprint).ApplyLimits();

    public static void SetupBreedCurves(CharacterPlant plant)
    {
        var parent = plant.parentPlant.OrNull();
        var genes = (parent ?? plant).saveData.crossBreedData.breedAttributes;
        var donor = genes.plantIdCurves == PlantTypeID.None && parent is not null ? parent.blueprint.type : genes.plantIdCurves;
        if (donor == PlantTypeID.None)
            return;

        var combiner = plant.animationCurveCombiner;
        combiner.SetOverrideCurves(GameManager.Instance.plantManager.GetPlantAnimationCurves(donor));
        combiner.value = parent is null ? genes.curveCombineValue : 0;
        combiner.combineMode = CharacterCurveCombiner.CombineModeEnum.Blend;
    }

    public static void SetupBehaviourChange(CharacterPlant plant)
    {
        var genes = plant.saveData.crossBreedData.breedAttributes;
        plant.speedBoostModifier = Maths.Lerp(0.5f, 1.5f, genes.walkingSpeed * 0.5f + 0.5f);
        plant.characterAnimator.SetAnimationSpeedFactor(Maths.Lerp(1, 1.2f, genes.animationSpeed));
    }

    public static void SetupVoiceChange(CharacterPlant plant)
    {
        var genes = plant.saveData.crossBreedData.breedAttributes;
        if (genes.plantIdVoiceHub != PlantTypeID.None && GameManager.Instance.plantHub.IDToBlueprint(genes.plantIdVoiceHub, true) is { } donor)
            plant.voiceHolder = new VoiceHolder(donor.audioHub, genes.combinedPitchValue, donor.uniqueCall);
    }

    /// <summary>A scale factor: min at an influence of -1, 1 at 0 and max at 1. A negative bound stands for the usual one.</summary>
    public static float GetSizeChangeBasedOnInfluenceType(PlantSaveData record, InfluenceType type, float min = -1, float max = -1)
    {
        float influence = record.crossBreedData.breedAttributes.GetInfluenceFactor(type);
        return influence < 0
            ? Maths.Lerp(min < 0 ? MIN_BREED_SCALE : min, 1, influence + 1)
            : Maths.Lerp(1, max < 0 ? MAX_BREED_SCALE : max, influence);
    }
}
