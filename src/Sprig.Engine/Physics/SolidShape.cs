using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sprig.Engine;

/// <summary>A collider as the solver sees it.</summary>
internal sealed class SolidShape(Collider collider) : RigidBodyShape
{
    public Collider Collider { get; } = collider;

    /// <summary>The collider's solid in the frame of the solver's body.</summary>
    public Solid Solid { get; set; }

    /// <summary>What decided whom the collider meets when the shape was made. Its contacts are stale once that has changed.</summary>
    public (Layer Layer, LayerMask PassesThrough) Filter { get; } = (collider.Node.Layer, collider.PassesThrough);

    public override void SupportMap(in JVector direction, out JVector result) => result = Solid.Farthest(direction);

    public override void GetCenter(out JVector point) => point = Solid.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var center = (Vector3)position + Vector3.Transform(Solid.Center, orientation);
        var extents = (Solid with { Rotation = (Quaternion)orientation * Solid.Rotation }).Extents;
        box = new JBoundingBox(center - extents, center + extents);
    }
}
