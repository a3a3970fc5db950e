namespace Sprig.Engine;

/// <summary>A solid that rays hit and bodies bump into. It follows its node, and belongs to the nearest body on or above it.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the solid, in the node's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger stops nothing; it tells <see cref="ITriggerListener"/>s when a body enters it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layers whose colliders this one neither bumps into nor triggers.</summary>
    public LayerMask PassesThrough { get; set; }

    /// <summary>The body that carries this collider; none for scenery.</summary>
    public RigidBody? Body => Node.FindInParents<RigidBody>();

    /// <summary>The axis-aligned box around the solid, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var solid = Solid;
            return new Bounds(solid.Center, solid.Extents * 2);
        }
    }

    internal Solid Solid => Measure(Node.ToWorld(Center), Node.Rotation, Vector3.Abs(Node.WorldScale));

    /// <summary>The solid and the body as they were when the current physics step began.</summary>
    internal (Solid Solid, RigidBody? Body) AtStep { get; set; }

    internal SolidShape? Shape { get; set; }

    /// <summary>The shape that the collider had on a body before it left it, kept to be taken up again.</summary>
    internal SolidShape? SpareShape { get; set; }

    /// <summary>Casts a ray against this collider alone. A disabled collider, or one that holds the ray's start, is missed.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled || !Solid.Raycast(ray.Origin, ray.Direction, out var distance, out var point, out var normal))
            return false;
        if (distance > maxDistance)
            return false;

        hit = new RayHit(point, normal, distance, this);
        return true;
    }

    /// <summary>The point of <see cref="Bounds"/> nearest to the given one.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    private protected abstract Solid Measure(Vector3 center, Quaternion rotation, Vector3 scale);

    protected override void OnEnabled() => Physics.World.Add(this);

    protected override void OnDisabled() => Physics.World.Remove(this);
}
