namespace Sprig.Engine;

/// <summary>Ray casts and the simulation of bodies.</summary>
public static class Physics
{
    /// <summary>The pull on a body whose <see cref="RigidBody.GravityScale"/> is 1.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static PhysicsWorld World { get; private set; } = new();

    /// <summary>Finds the nearest collider along a ray, on any layer.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, out hit, maxDistance, LayerMask.All);

    /// <summary>Finds the nearest collider along a ray, triggers included. One that holds the ray's start is missed.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance, LayerMask layers)
    {
        hit = default;
        var isHit = false;
        foreach (var collider in World.Colliders)
        {
            if (!layers.Contains(collider.Node.Layer) || !collider.Raycast(ray, out var candidate, maxDistance))
                continue;
            if (!isHit || candidate.Distance < hit.Distance)
                hit = candidate;
            isHit = true;
        }

        return isHit;
    }

    /// <summary>Lets two colliders pass through each other from now on, or makes them collide again.</summary>
    public static void IgnorePair(Collider a, Collider b, bool ignore = true) => World.IgnorePair(a, b, ignore);

    /// <summary>Advances every body by one step, then reports new contacts.</summary>
    internal static void Simulate() => World.Simulate();

    [OnStartup]
    internal static void Reset()
    {
        World.Dispose();
        World = new PhysicsWorld();
    }
}
