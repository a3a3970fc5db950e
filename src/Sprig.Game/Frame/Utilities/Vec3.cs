namespace Sprig.Game;

/// <summary>Operations on three-component vectors.</summary>
public static class Vec3
{
    public static Vector3 AddToY(Vector3 v, float value) => v.WithY(v.Y + value);

    public static Vector3 AddToZ(Vector3 v, float value) => v.WithZ(v.Z + value);

    /// <summary>The way from one point to another along the floor.</summary>
    public static Vector3 FromTo(Vector3 from, Vector3 to) => (to - from).WithY(0);

    public static Vector3 AbsDistance(Vector3 a, Vector3 b) => Vector3.Abs(a - b);

    /// <summary>The direction along the floor at an angle in degrees from +z toward +x.</summary>
    public static Vector3 XZFromAngle(float angle) => Vec2.XYZ(Vec2.Unit(angle * Maths.DEG_TO_RAD));

    public static Vector3 RandomRange(float a, float b) => new(Rng.Range(a, b), Rng.Range(a, b), Rng.Range(a, b));

    /// <summary>Whole numbers, without <paramref name="b"/>.</summary>
    public static Vector3 RandomRange(int a, int b) => new(Rng.Range(a, b), Rng.Range(a, b), Rng.Range(a, b));

    public static Vector3 RandomRangeDonut(float range, float minDist) => Vec2.XYZ(Vec2.RandomRangeDonut(range, minDist));

    public static Vector3 ComponentClamp(Vector3 a, Vector3 clamp) => Vector3.Clamp(a, -clamp, clamp);
}
