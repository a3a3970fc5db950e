namespace Sprig.Engine;

/// <summary>Vector operations that are safe on zero, and names for the axes.</summary>
public static class Vectors
{
    private const float TINY = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;

        /// <summary>World +x, which a camera looking along -z shows on the left of the screen.</summary>
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>World +z, toward the player.</summary>
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        public bool IsAllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector3 Normalized()
        {
            float length = v.Length();
            return length > TINY ? v / length : Vector3.Zero;
        }

        /// <summary>The vector, shortened if it is longer than the limit.</summary>
        public Vector3 ClampedTo(float maxLength) => v.LengthSquared() > maxLength * maxLength ? v.Normalized() * maxLength : v;

        /// <summary>A step toward a target that never overshoots it.</summary>
        public Vector3 MovedTowards(Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(v, target);
            return distance <= maxStep || distance == 0 ? target : v + (target - v) / distance * maxStep;
        }

        /// <summary>The part of the vector that lies along a direction.</summary>
        public Vector3 ProjectedOn(Vector3 direction)
        {
            Vector3 unit = direction.Normalized();
            return unit * Vector3.Dot(v, unit);
        }

        public Vector3 ProjectedOnPlane(Vector3 normal) => v - v.ProjectedOn(normal);

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 Perpendicular() => Vector3.Cross(v, MathF.Abs(v.X) < MathF.Abs(v.Y) ? Vector3.UnitX : Vector3.UnitY).Normalized();

        /// <summary>True when two points are the same but for rounding.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(v, other) < TINY * TINY;
    }

    extension(Vector2 v)
    {
        public Vector2 WithX(float x) => new(x, v.Y);
        public Vector2 WithY(float y) => new(v.X, y);
        public Vector3 WithZ(float z) => new(v, z);

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector2 Normalized() => v.WithZ(0).Normalized().XY;

        /// <summary>The vector, shortened if it is longer than the limit.</summary>
        public Vector2 ClampedTo(float maxLength) => v.WithZ(0).ClampedTo(maxLength).XY;

        /// <summary>A step toward a target that never overshoots it.</summary>
        public Vector2 MovedTowards(Vector2 target, float maxStep) => v.WithZ(0).MovedTowards(target.WithZ(0), maxStep).XY;
    }
}
