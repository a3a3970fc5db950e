namespace Sprig.Game;

/// <summary>The five clips of a segment. A kind's own set may leave any of them out.</summary>
public sealed class PottedPlantSegmentAnimations : Blueprint
{
    public const string RESOURCE_PATH = "PottedPlants/PottedSegmentAnimations";

    public Clip? growAnimation;
    public Clip? growReactionAnimation;
    public Clip? prepareGrowLoopAnimation;
    public Clip? prepareGrowStartAnimation;
    public Clip? pokeAnimation;
}
