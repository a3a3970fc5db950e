/*
 * Builds the hub of blueprints, one for each modelled kind and one for each special cross-breed.
 * Hub sends them through Ordinary or Special; both start from Common, which fills the fields they
 * share, then add or overwrite their own. Nothing is kept here, so each call to Hub makes the
 * blueprints anew from the kinds and the tables.
 */
namespace Sprig.Data;

/// <summary>Turns the kinds and the tables about them into the blueprints that the game reads.</summary>
internal static class PlantBlueprints
{
    public static PlantHub Hub() => new() { _blueprints = [.. PlantKinds.All.Select(Ordinary), .. SpecialKinds.All.Select(Special)] };

    private static PlantBlueprint Ordinary(PlantKind kind)
    {
        var blueprint = Common(kind.Type, kind, kind.Colors, kind.Genes, EvolutionTree.LikesOf(kind.Type));
        // Steps to a kind that is not modelled are dropped, so no evolution leads to a type that
        // PlantKinds lacks.
        blueprint.evolutions =
        [
            .. EvolutionTree.StepsFrom(kind.Type)
                .Where(step => PlantKinds.Has(step.Next))
                .Select(step => new EvolutionInfo(step.Trigger, step.Next, SeedOf(step.Next))),
        ];
        return blueprint;
    }

    /// <summary>
    /// A cross-breed has the shape, weight and gait of A, but the likes of B and, in its
    /// cross-breed data, B's trimmings. Both must be modelled, since PlantKinds.Of throws
    /// otherwise. The assignments after Common replace values that it read from the body or the
    /// type, so they must stay below that call.
    /// </summary>
    private static PlantBlueprint Special(SpecialKind special)
    {
        PlantKind body = PlantKinds.Of(special.A), donor = PlantKinds.Of(special.B);
        var blueprint = Common(special.Type, body, special.Colors, special.Genes, EvolutionTree.LikesOf(special.B));
        blueprint.isSpecialCrossBreed = true;
        blueprint.plantName = KindNames.OfSpecial[special.Type];
        blueprint.originalBlueprint = $"{body.Name}_blueprint";
        (blueprint.crossBreedA, blueprint.crossBreedB) = (special.A, special.B);
        blueprint.personalityType = special.Personality;
        blueprint.breedConstraints = BreedRules.For(special.Figure);
        blueprint.breedConstraintLimiter = BreedRules.Limiter(body.Refuses, special.Figure);

        var genes = special.Genes.ToAttributes();
        // The genes name B for their curves, while animationCurveBlueprint keeps the gait that
        // Common took from A.
        genes.plantIdCurves = special.B;
        // B's eye is passed on unless A refuses it, and then A's own eye is used. The color index
        // is the one Common worked out, so the two agree.
        blueprint.crossBreedData = new CrossBreedData
        {
            breedAttributes = genes,
            colorSetIndex = blueprint.colorSetIndex,
            blobAccessories = [.. Enumerable.Repeat(KindAccessories.IdOf(donor, AttachmentPointType.Blob), 5)],
            branchAccessories = [.. Enumerable.Repeat(KindAccessories.IdOf(donor, AttachmentPointType.Branch), 4)],
            eyeID = body.Refuses.Contains(donor.Eye) ? body.Eye : donor.Eye,
            personality = special.Personality,
            weight = body.Weight,
        };
        return blueprint;
    }

    private static PlantBlueprint Common(PlantTypeID type, PlantKind body, ColorSet colors, Genes genes, Likes likes)
    {
        // Nutrients are matched to likes by name, so a NutrientType without a namesake in Likes
        // makes Enum.Parse throw.
        var liked = Enum.GetValues<NutrientType>().Where(nutrient => likes.HasFlag(Enum.Parse<Likes>(nutrient.ToString()))).ToArray();
        // The seedling is also found by name: the family Tree needs a PlantTypeID called
        // SeedlingTree.
        return new PlantBlueprint
        {
            name = $"{type}_blueprint",
            plantName = type.ToString(),
            type = type,
            group = body.Family,
            isSeedling = body.IsSeedling,
            seedlingType = Enum.Parse<PlantTypeID>($"Seedling{body.Family}"),
            pottedPlantBlueprint = PottedBlueprints.Of(body),
            seedType = SeedOf(type),
            personalityType = body.Personality,
            colorSetIndex = ColorCircle.IndexOf(colors),
            weight = body.Weight,
            density = body.Density,
            blobAccessory = KindAccessories.IdOf(body, AttachmentPointType.Blob),
            branchAccessory = KindAccessories.IdOf(body, AttachmentPointType.Branch),
            eyeAccessory = body.Eye,
            mouthAccessory = body.Mouth,
            eyePlayback = body.Blinking,
            likesWater = likes.HasFlag(Likes.Water),
            likesLight = likes.HasFlag(Likes.Light),
            likedNutrients = liked,
            dislikedNutriens = [Disliked(type, liked)],
            audioHub = Voices.Hub(type),
            uniqueCall = Voices.Call(type),
            voicePitch = Voices.Pitch(type),
            breedAttributes = genes.ToAttributes(),
            breedConstraints = BreedRules.For(body.Stance),
            sharedBreedConstraints = BreedRules.Shared,
            breedConstraintLimiter = BreedRules.Limiter(body.Refuses),
            animationCurveBlueprint = body.Gait.Curves(body.Stance),
        };
    }

    // Every kind has one food that makes it puke, since children look for it.
    private static NutrientType Disliked(PlantTypeID type, NutrientType[] liked)
    {
        // Liked foods are taken out first, so the disliked one is never among them. With three
        // left, type 7 gets index 7 % 3 = 1. A kind must leave at least one nutrient unliked, or
        // the remainder divides by zero.
        var others = Enum.GetValues<NutrientType>().Except(liked).ToArray();
        return others[(int)type % others.Length];
    }

    /// <summary>
    /// Evolutions and seedType both come here, so a step shows the same seed as the blueprint it
    /// leads to. Type 7 gives 7 % 3 = 1.
    /// </summary>
    private static Seed.SeedType SeedOf(PlantTypeID type) => (Seed.SeedType)((int)type % 3);
}
