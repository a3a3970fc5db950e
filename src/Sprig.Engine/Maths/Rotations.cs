namespace Sprig.Engine;

/// <summary>Makes and blends rotations. Angles are degrees; <c>a * b</c> turns by b first, then by a.</summary>
public static class Rotations
{
    /// <summary>A turn about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>A turn about an axis of any length; no turn when the axis is zero.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.Normalized();
        if (axis == Vector3.Zero)
            return Quaternion.Identity;

        (float sin, float cos) = MathF.SinCos(degrees * Maths.DEG_TO_RAD / 2);
        return new Quaternion(axis * sin, cos);
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>The rotation that points +z along a direction, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up.Normalized(), z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);

        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis).Normalized();
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        float dot = Vector3.Dot(from, to);
        return dot < -0.999999f ? AngleAxis(180, from.Perpendicular()) : new Quaternion(Vector3.Cross(from, to), 1 + dot).Normalized();
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion from, Quaternion to, float t) =>
        (from * (1 - t) + to * (Quaternion.Dot(from, to) < 0 ? -t : t)).Normalized();

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Maths.Clamp01(t));

#pragma warning disable RS0030 // The one wrapper of the raw call.
    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t).Normalized();
#pragma warning restore RS0030

    /// <summary>The size of the shortest turn between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion turn = a.Inverse() * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RAD_TO_DEG;
    }

    private static float Degrees360(double radians)
    {
        float degrees = (float)(radians * 180 / Math.PI);
        // Rounding noise just under zero must not read back as a whole turn.
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }

    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public Quaternion Inverse() => Quaternion.Conjugate(q);

        /// <summary>The rotation at unit length; no turn when it is all zeros.</summary>
        public Quaternion Normalized()
        {
            float length = q.Length();
            return length > 1e-10f ? q * (1 / length) : Quaternion.Identity;
        }

        /// <summary>A turn toward a target that never overshoots it.</summary>
        public Quaternion TurnedTowards(Quaternion target, float maxDegrees)
        {
            float angle = Angle(q, target);
            return angle <= maxDegrees || angle == 0 ? target : SlerpUnclamped(q, target, maxDegrees / angle);
        }

        /// <summary>The rotation as an angle of 0 to 360 about a unit axis.</summary>
        public (float Degrees, Vector3 Axis) ToAngleAxis()
        {
            var vector = new Vector3(q.X, q.Y, q.Z);
            Vector3 axis = vector.Normalized();
            return (2 * MathF.Atan2(vector.Length(), q.W) * Maths.RAD_TO_DEG, axis == Vector3.Zero ? Vector3.UnitX : axis);
        }

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vector3 ToEuler()
        {
            double x = q.X, y = q.Y, z = q.Z, w = q.W;
            double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
            if (Math.Abs(sinPitch) > 0.9999999)
            {
                double yaw = Math.Atan2(2 * (w * y - x * z), w * w + x * x - y * y - z * z);
                return new Vector3(sinPitch > 0 ? 90 : 270, Degrees360(yaw), 0);
            }

            return new Vector3(
                Degrees360(Math.Asin(sinPitch)),
                Degrees360(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                Degrees360(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
        }
    }
}
