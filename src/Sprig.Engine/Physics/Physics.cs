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

    /// <summary>
    /// Drops a box onto a floor in a small world of its own, and takes it away again, so that the first contact in play does
    /// not stall its frame while the code for contacts and their reports is made ready. Any thread may call it.
    /// </summary>
    public static void WarmUp()
    {
        const int STEPS = 40;
        using var world = new PhysicsWorld();
        var floor = new Node("Warm-up floor").Add(new BoxCollider { Size = new Vector3(10, 1, 10) });
        var box = new Node("Warm-up box") { Position = new Vector3(0, 0.8f, 0) };
        var body = box.Add(new RigidBody());
        var solid = box.Add(new BoxCollider { Size = new Vector3(0.4f) });
        var trigger = new Node("Warm-up trigger").Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        world.Add(floor);
        world.Add(trigger);
        world.Add(solid);
        world.Add(body);
        world.IgnorePair(solid, trigger, ignore: true);
        for (var i = 0; i < STEPS; i++)
            world.Simulate();

        body.IsKinematic = true;
        world.Simulate();
        world.Remove(solid);
        world.Remove(body);
        world.Simulate();
    }

    [OnStartup]
    internal static void Reset()
    {
        World.Dispose();
        World = new PhysicsWorld();
    }
}
