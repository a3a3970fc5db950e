/*
 * Shapes one segment of a potted cross-bred plant, starting with the joint rules its kind shares
 * with others. Size genes then scale the whole segment, with special handling for a fern's first
 * segment and a flower's second. Limits are applied last, over everything before them.
 */
namespace Sprig.Game;

// How genes size the segments of a potted plant.
public static partial class CrossBreedManager
{
    /// <summary>Shapes a new segment of a potted cross-breed; <paramref name="segmentCount"/> is the segment's index.</summary>
    public static void LoadPottedPlantBreedData(PottedPlantSegment segment, int segmentCount, PlantSaveData record, PlantBlueprint blueprint)
    {
        if (!record.isCrossBred)
            return;

        // Comes before any reshaping, because a limit record takes the pose a joint has at its
        // creation as the rest pose.
        var limiter = new JointBreedLimiter(segment.Node, blueprint);
        if (blueprint.sharedBreedConstraints is { } shared)
            SetupBreedJoints(segment.Node, record, shared.breedConstraints.attributeModificables, limiter, segmentCount, 1, ALL_INFLUENCES);

        float size = GetSizeChangeBasedOnInfluenceType(record, InfluenceType.Size);
        float headSize = GetSizeChangeBasedOnInfluenceType(record, InfluenceType.HeadSize);
        if (segmentCount == 0 && blueprint.group == PlantGroupID.Fern)
        {
            // The fittings are divided by what the segment gains: a head size of 1.2 leaves them
            // at 1/1.2 of their scale.
            size *= headSize;
            foreach (var fitting in FittingsOf(segment))
                fitting.LocalScale /= headSize;
        }
        else if (segmentCount == 1 && blueprint.group == PlantGroupID.Flower)
        {
            SizeFlowerFace(segment, blueprint, headSize, GetSizeChangeBasedOnInfluenceType(record, InfluenceType.MouthSize, min: 0.5f));
        }

        // The clamp matters for ferns, whose two factors multiply: 1.5 * 1.5 = 2.25 is cut to 1.5.
        segment.MultiplyScale(Math.Clamp(size, MIN_BREED_SCALE, MAX_BREED_SCALE));
        limiter.ApplyLimits();
    }

    private static void SizeFlowerFace(PottedPlantSegment segment, PlantBlueprint blueprint, float headSize, float mouthSize)
    {
        // Points that hold eyes keep their scale.
        foreach (var fitting in FittingsOf(segment).Where(fitting => fitting.Find<EyeAttachmentPoint>() is null))
            fitting.LocalScale /= headSize * mouthSize;

        // If the mouth point is also one of the fittings shrunk above, the mouth size cancels out
        // and 2 / headSize remains.
        if (blueprint.type == PlantTypeID.FlowerVenusFlytrap && segment.Node.FindInChildren<MouthAttachmentPoint>() is { } mouth)
            mouth.Node.LocalScale *= 2 * mouthSize;
    }

    /// <summary>The points and joints that hang on the segment's model.</summary>
    private static IEnumerable<Node> FittingsOf(PottedPlantSegment segment) =>
        segment.Node.FindInChildren<Renderer>()?.Node.Children.Where(child => child.Find<Renderer>() is null) ?? [];
}
