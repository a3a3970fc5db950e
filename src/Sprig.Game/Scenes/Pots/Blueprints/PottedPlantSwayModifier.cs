namespace Sprig.Game;

/// <summary>How a potted plant moves in the draught. Its materials do the moving.</summary>
public sealed class PottedPlantSwayModifier : PottedPlantModifier
{
    /// <summary>The height above the soil up to which the stem is stiff.</summary>
    public float swayStartOffset;
    public SwayConfig horizontalSwaying = new();
    public SwayConfig verticalSwaying = new();

    public sealed class SwayConfig
    {
        public PottedPlantSegmentEnum affectedSegments = (PottedPlantSegmentEnum)~0;
        public float strength;
        public float offset;
        public float speed;

        public bool AppliesTo(PottedPlantSegmentEnum segment) => (affectedSegments & segment) != 0;
    }
}
