namespace Sprig.Data;

/// <summary>Small sums that the shapes share.</summary>
internal static class Geometry
{
    public const float RADIANS = MathF.PI / 180;

    /// <summary>Normalises even the tiny vectors that come from comparing neighbouring points.</summary>
    public static Vector3 Unit(Vector3 vector)
    {
        float length = vector.Length();
        return length > 1e-18f ? vector / length : Vector3.Zero;
    }

    /// <summary>A level direction: the back at 0, screen left at 0.25, the front at 0.5.</summary>
    public static Vector3 Round(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Vector3(sin, 0, -cos);
    }

    /// <summary>The direction at right angles to a unit axis that is nearest to the hint.</summary>
    public static Vector3 Across(Vector3 axis, Vector3 hint)
    {
        var across = hint - axis * Vector3.Dot(axis, hint);
        if (across.LengthSquared() < 1e-6f)
            across = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Unit(across);
    }

    /// <summary>Turns +y onto <paramref name="up"/>, with +z as near to <paramref name="front"/> as it can be.</summary>
    public static Matrix4x4 Aim(Vector3 up, Vector3 front)
    {
        var y = up == Vector3.Zero ? Vector3.UnitY : Unit(up);
        var z = Across(y, front);
        var x = Vector3.Cross(y, z);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }

    /// <summary>Rolls the y axis onto a circle that curves toward +z by so many radians per unit.</summary>
    public static Vector3 Bend(Vector3 point, float curvature)
    {
        if (MathF.Abs(curvature) < 1e-4f)
            return point;

        var (sin, cos) = MathF.SinCos(point.Y * curvature);
        float half = MathF.Sin(point.Y * curvature / 2);
        return new Vector3(point.X, sin / curvature - point.Z * sin, 2 * half * half / curvature + point.Z * cos);
    }

    /// <summary>One of <paramref name="count"/> directions spread evenly over a sphere.</summary>
    public static Vector3 Spread(int index, int count)
    {
        const float GOLDEN_TURN = 0.381966f;
        float y = 1 - 2 * (index + 0.5f) / count;
        return Round(index * GOLDEN_TURN) * MathF.Sqrt(1 - y * y) + new Vector3(0, y, 0);
    }

    /// <summary>0 to 1 in equal steps, both ends included.</summary>
    public static float[] Steps(int count)
    {
        var steps = new float[count + 1];
        for (int i = 0; i <= count; i++)
            steps[i] = (float)i / count;
        return steps;
    }
}
