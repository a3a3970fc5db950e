namespace Sprig.Game;

/// <summary>What a finger on the floor asks of whatever raises a bulge under it.</summary>
public abstract class GroundDeformer : UpdateManagedBehaviour
{
    public abstract void SetTarget(Vector3 position);
}
