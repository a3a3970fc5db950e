namespace Sprig.Engine;

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
