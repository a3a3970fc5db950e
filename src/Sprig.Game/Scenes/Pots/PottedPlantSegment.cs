namespace Sprig.Game;

/// <summary>One storey of a potted plant.</summary>
public class PottedPlantSegment : Component
{
    public void MultiplyScale(float scale) => Node.LocalScale *= scale;
}
