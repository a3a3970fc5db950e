namespace Sprig.Engine;

/// <summary>
/// The space that a collider fills: a box grown by a radius. A box has no radius, a sphere no box, and a capsule a box that is only
/// a line along y.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    /// <summary>Half the size along its own axes, the radius included.</summary>
    public Vector3 Reach => HalfSize + new Vector3(Radius);

    /// <summary>Half the size of the smallest axis-aligned box around it.</summary>
    public Vector3 Extents =>
        Vector3.Abs(Vector3.Transform(new Vector3(HalfSize.X, 0, 0), Rotation))
        + Vector3.Abs(Vector3.Transform(new Vector3(0, HalfSize.Y, 0), Rotation))
        + Vector3.Abs(Vector3.Transform(new Vector3(0, 0, HalfSize.Z), Rotation))
        + new Vector3(Radius);

    public float Volume => Radius > 0
        ? MathF.PI * Radius * Radius * (Radius * 4 / 3 + HalfSize.Y * 2)
        : 8 * HalfSize.X * HalfSize.Y * HalfSize.Z;

    /// <summary>The moments of inertia of a unit mass about its own axes.</summary>
    public Vector3 UnitInertia
    {
        get
        {
            var squared = HalfSize * HalfSize;
            var box = new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y) / 3;
            return box + new Vector3(0.4f * Radius * Radius);
        }
    }

    /// <summary>The same solid as seen from a frame with the given pose.</summary>
    public Solid RelativeTo(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Center = Vector3.Transform(Center - origin, inverse), Rotation = inverse * Rotation };
    }

    /// <summary>Whether the two differ by no more than rounding.</summary>
    public bool IsCloseTo(in Solid other) =>
        Vector3.DistanceSquared(Center, other.Center) < 1e-6f
        && Vector3.DistanceSquared(Reach, other.Reach) < 1e-6f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.999999f;

    /// <summary>The point that lies farthest along a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
        var corner = Vector3.CopySign(HalfSize, local);
        var length = direction.Length();
        var rounding = length > 1e-20f ? direction * (Radius / length) : Vector3.Zero;
        return Center + Vector3.Transform(corner, Rotation) + rounding;
    }

    /// <summary>Finds where a ray with a unit direction enters the solid. A ray that starts inside misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 point, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var from = Vector3.Transform(origin - Center, inverse);
        var along = Vector3.Transform(direction, inverse);
        var isHit = Radius > 0
            ? EnterCapsule(from, along, out distance, out point, out normal)
            : EnterBox(from, along, out distance, out point, out normal);
        point = Center + Vector3.Transform(point, Rotation);
        normal = Vector3.Transform(normal, Rotation);
        return isHit;
    }

    private bool EnterBox(Vector3 from, Vector3 along, out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var entryAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-9f)
            {
                if (MathF.Abs(from[axis]) > HalfSize[axis])
                    return false;
                continue;
            }

            var farFace = MathF.CopySign(HalfSize[axis], along[axis]);
            var entry = (-farFace - from[axis]) / along[axis];
            exit = MathF.Min(exit, (farFace - from[axis]) / along[axis]);
            if (entry > distance)
                (distance, entryAxis) = (entry, axis);
        }

        if (distance < 0 || distance > exit)
            return false;

        // The point is put on the face itself, so that a floor has one height from wherever it is measured.
        normal[entryAxis] = -MathF.CopySign(1, along[entryAxis]);
        point = from + along * distance;
        point[entryAxis] = normal[entryAxis] * HalfSize[entryAxis];
        return true;
    }

    private bool EnterCapsule(Vector3 from, Vector3 along, out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        distance = float.PositiveInfinity;
        if (FromSpine(from).LengthSquared() < Radius * Radius)
            return false;

        var level = new Vector3(1, 0, 1);
        var side = EnterRound(from * level, along * level);
        if (MathF.Abs(from.Y + along.Y * side) <= HalfSize.Y)
            distance = side;
        distance = MathF.Min(distance, MathF.Min(EnterRound(from - HalfSize, along), EnterRound(from + HalfSize, along)));
        if (float.IsPositiveInfinity(distance))
            return false;

        point = from + along * distance;
        normal = FromSpine(point).Normalized();
        return true;
    }

    private Vector3 FromSpine(Vector3 point) => point - Vector3.Clamp(point, -HalfSize, HalfSize);

    /// <summary>How far along the ray it first comes within the radius of the origin; infinite if it never does.</summary>
    private float EnterRound(Vector3 from, Vector3 along)
    {
        var speedSquared = along.LengthSquared();
        if (speedSquared < 1e-12f)
            return float.PositiveInfinity;

        var nearest = -Vector3.Dot(from, along) / speedSquared;
        var depthSquared = Radius * Radius - (from + along * nearest).LengthSquared();
        if (depthSquared < 0)
            return float.PositiveInfinity;

        var distance = nearest - MathF.Sqrt(depthSquared / speedSquared);
        return distance >= 0 ? distance : float.PositiveInfinity;
    }
}
