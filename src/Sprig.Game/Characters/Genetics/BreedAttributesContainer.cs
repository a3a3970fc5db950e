namespace Sprig.Game;

/// <summary>A plant's genes: ten influences from -1 to 1, where 0 changes nothing, and the kinds that lend it their gait and voice.</summary>
public sealed class BreedAttributesContainer
{
    private const int INVALID = 666;

    public float size = 0.5f;
    public float crookedness = 0.1f;
    public float bodySize = 0.1f;
    public float headSize = 0.5f;
    public float mouthSize = 0.5f;
    public float eyeSize = 0.5f;
    public float branchiness = 0.5f;
    public float blobbiness = 0.5f;
    public float animationSpeed = 0.5f;
    public float walkingSpeed = 0.5f;

    /// <summary>The kind whose motion curves are blended in, by <see cref="curveCombineValue"/>.</summary>
    public PlantTypeID plantIdCurves;
    public float curveCombineValue = 0.5f;

    /// <summary>The kind whose voice the plant has, at <see cref="combinedPitchValue"/>; none for its own.</summary>
    public PlantTypeID plantIdVoiceHub;
    public float combinedPitchValue = 0.5f;

    /// <summary>The genes of two plants' child: a scaled copy of the partner's, on top of the base's own if that is cross-bred too.</summary>
    public static BreedAttributesContainer Combine(CharacterPlant basePlant, CharacterPlant crossBreedPlant, Random random)
    {
        var own = basePlant.saveData.crossBreedData.breedAttributes;
        var partnerRecord = crossBreedPlant.saveData;
        var partner = partnerRecord.isCrossBred ? partnerRecord.crossBreedData.breedAttributes : crossBreedPlant.blueprint.breedAttributes;
        partner.ReplaceInvalidDonors(partnerRecord.baseType);

        float ownShare = basePlant.saveData.isCrossBred ? 1 : 0;
        float partnerShare = Maths.Lerp(0.5f, 2, (float)random.NextDouble());
        var voiceDonor = ChooseVoiceDonor();

        return new BreedAttributesContainer
        {
            size = Mix(InfluenceType.Size),
            crookedness = Mix(InfluenceType.Crookedness),
            bodySize = Mix(InfluenceType.BodySize),
            headSize = Mix(InfluenceType.HeadSize),
            mouthSize = Mix(InfluenceType.MouthSize),
            eyeSize = Mix(InfluenceType.EyeSize),
            branchiness = Mix(InfluenceType.Branchiness),
            blobbiness = Mix(InfluenceType.Blobbiness),
            animationSpeed = Mix(InfluenceType.AnimationSpeed),
            walkingSpeed = Mix(InfluenceType.WalkingSpeed),
            plantIdCurves = OrPartnerKind(partner.plantIdCurves),
            curveCombineValue = Math.Clamp(own.curveCombineValue + 0.1f, 0.5f, 1),
            plantIdVoiceHub = voiceDonor,
            combinedPitchValue = Maths.Lerp(basePlant.voiceHolder.pitch, crossBreedPlant.voiceHolder.pitch, (float)random.NextDouble()),
        };

        float Mix(InfluenceType type) =>
            Math.Clamp(ownShare * own.GetInfluenceFactor(type) + partnerShare * partner.GetInfluenceFactor(type), -1, 1);

        PlantTypeID OrPartnerKind(PlantTypeID donor) => donor == PlantTypeID.None ? partnerRecord.baseType : donor;

        PlantTypeID ChooseVoiceDonor()
        {
            // The flytrap's jaws only suit its own voice.
            if (basePlant.blueprint.GetNonCrossBreedBasePlantType() == PlantTypeID.FlowerVenusFlytrap)
                return basePlant.blueprint.type;
            return random.NextDouble() > 0.5 ? OrPartnerKind(partner.plantIdVoiceHub) : own.plantIdVoiceHub;
        }
    }

    public float GetInfluenceFactor(InfluenceType type) => type switch
    {
        InfluenceType.Size => size,
        InfluenceType.BodySize => bodySize,
        InfluenceType.Crookedness => crookedness,
        InfluenceType.Branchiness => branchiness,
        InfluenceType.HeadSize => headSize,
        InfluenceType.EyeSize => eyeSize,
        InfluenceType.MouthSize => mouthSize,
        InfluenceType.Blobbiness => blobbiness,
        InfluenceType.WalkingSpeed => walkingSpeed,
        InfluenceType.AnimationSpeed => animationSpeed,
        _ => INVALID,
    };

    /// <summary>A copy of its own, to edit without touching a blueprint that shares this one.</summary>
    public BreedAttributesContainer Copy() => (BreedAttributesContainer)MemberwiseClone();

    /// <summary>A signature that changes when an influence is edited.</summary>
    public float GetHash()
    {
        float sum = 0;
        for (var type = InfluenceType.Size; type <= InfluenceType.AnimationSpeed; type++)
            sum += GetInfluenceFactor(type);
        return sum;
    }

    private void ReplaceInvalidDonors(PlantTypeID replacement)
    {
        if ((int)plantIdCurves > INVALID)
            plantIdCurves = replacement;
        if ((int)plantIdVoiceHub > INVALID)
            plantIdVoiceHub = replacement;
    }
}
