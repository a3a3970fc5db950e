namespace Sprig.Engine;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The full size, in the node's space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Solid Measure(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Abs(Size) * scale / 2, 0);
}
