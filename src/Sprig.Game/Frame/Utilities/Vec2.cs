namespace Sprig.Game;

/// <summary>Operations on two-component vectors.</summary>
public static class Vec2
{
    /// <summary>The direction at <paramref name="r"/> radians clockwise from up, <paramref name="m"/> long.</summary>
    public static Vector2 Unit(float r, float m = 1) => Unit(r, m, m);

    public static Vector2 Unit(float r, float x, float y) => new(x * MathF.Sin(r), y * MathF.Cos(r));

    /// <summary>Radians counter-clockwise from +x.</summary>
    public static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static Vector2 RandomRange(float a, float b) => new(Rng.Range(a, b), Rng.Range(a, b));

    /// <summary>Whole numbers, without <paramref name="b"/>.</summary>
    public static Vector2 RandomRange(int a, int b) => new(Rng.Range(a, b), Rng.Range(a, b));

    public static Vector2 RandomRangeDonut(float range, float minDist)
    {
        var length = Rng.Range(minDist, range);
        return Unit(Rng.Range(0, MathF.Tau), length);
    }

    public static Vector2 Swap(Vector2 v) => new(v.Y, v.X);

    /// <summary>Lays a vector flat on the floor.</summary>
    public static Vector3 XYZ(Vector2 v) => new(v.X, 0, v.Y);

    public static void Rotate(ref Vector2 v, float degrees) => v = Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Maths.DEG_TO_RAD));

    public static Vector2 ComponentClamp(Vector2 a, Vector2 clamp) => Vector2.Clamp(a, -clamp, clamp);

    /// <summary>A place in the range from x to y, not clamped.</summary>
    public static float Lerp(this Vector2 range, float l) => Maths.LerpUnclamped(range.X, range.Y, l);
}
