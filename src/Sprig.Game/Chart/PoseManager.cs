namespace Sprig.Game;

/// <summary>Poses the newest cross-breed for its picture in the chart.</summary>
public sealed class PoseManager : Component
{
    public static void CachePoseForCrossBreed()
    {
    }
}
