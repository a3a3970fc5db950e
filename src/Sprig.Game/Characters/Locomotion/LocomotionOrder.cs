namespace Sprig.Game;

/// <summary>Where a controller wants its plant to go.</summary>
public sealed class LocomotionOrder
{
    public Vector3 position;

    /// <summary>The way the plant should face while it moves, in its own space.</summary>
    public Vector3 localMovementDirection = Vector3.UnitZ;
}
