namespace Sprig.Game;

/// <summary>How a kind grows in a pot.</summary>
public sealed class PottedPlantBlueprint : Blueprint
{
    public required PottedPlantSegmentBlueprint topSegmentBlueprint;
    public required PottedPlantSegmentBlueprint middleSegmentBlueprint;
    public required PottedPlantSegmentBlueprint bottomSegmentBlueprint;
    public PottedPlantSilhouetteModifier? silhouetteModifier;
    public PottedPlantSwayModifier swayModifier = new();
    public PottedPlantSegmentStructure segmentStructureModifier = new();

    /// <summary>The chance that an eye point which is not prefilled gets an eye all the same.</summary>
    public float eyePrefilledProbability = 0.5f;
    public float eyeScaleMultiplier = 1;
    public float mouthScaleMultiplier = 1;
    public float probabilityOfAccessoryInMiddleSegment = 0.9f;
    public int maxAccessorySpawnInMiddleSegment = 5;

    /// <summary>Clips that take the place of the default ones.</summary>
    public PottedPlantSegmentAnimations? overrideAnimation;

    /// <summary>In degrees.</summary>
    public float maxLookAtRotation = 20;
    public float lookAtRotationSpeed = 10;
    public Vector3 maxLookAtOffset;
    public float lookAtOffsetSpeed = 5;

    /// <summary>Tells the three segment blueprints whose they are and where they go.</summary>
    public void Setup()
    {
        Adopt(bottomSegmentBlueprint, PottedPlantSegmentEnum.Bottom);
        Adopt(middleSegmentBlueprint, PottedPlantSegmentEnum.Middle);
        Adopt(topSegmentBlueprint, PottedPlantSegmentEnum.Top);
    }

    /// <summary>What a plant with so many segments grows next. The top comes second.</summary>
    public PottedPlantSegmentBlueprint GetSegmentBlueprint(int segmentCount) => segmentCount switch
    {
        0 => bottomSegmentBlueprint,
        1 => topSegmentBlueprint,
        _ => middleSegmentBlueprint,
    };

    private void Adopt(PottedPlantSegmentBlueprint segment, PottedPlantSegmentEnum place)
    {
        segment.pottedPlantBlueprint = this;
        segment.segmentEnum = place;
    }
}
