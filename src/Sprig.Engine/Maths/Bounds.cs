namespace Sprig.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box around the points; an empty one at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = points[0];
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return FromMinMax(min, max);
    }

    public Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box with an amount added to its size on each axis.</summary>
    public Bounds Grown(float amount) => new(Center, Size + new Vector3(amount));

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z);

    public bool IsHitBy(Ray ray) => IsHitBy(ray, out _);

    /// <summary>Whether a ray passes through the box. The distance is to where it enters, negative from inside.</summary>
    public bool IsHitBy(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        Vector3 low = Min - ray.Origin, high = Max - ray.Origin;
        for (int axis = 0; axis < 3; axis++)
        {
            float step = ray.Direction[axis];
            if (step == 0)
            {
                if (low[axis] > 0 || high[axis] < 0)
                    return false;
                continue;
            }

            distance = MathF.Max(distance, MathF.Min(low[axis] / step, high[axis] / step));
            exit = MathF.Min(exit, MathF.Max(low[axis] / step, high[axis] / step));
        }

        return distance <= exit && exit >= 0;
    }
}
