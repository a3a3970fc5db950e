namespace Sprig.Game;

public static class Vector3Extensions
{
    private const float ALIGNED_DEGREES = 10;

    public static Vector3 ClampedIntoRect(this Vector3 v, Rect rect) => Vector2.Clamp(v.XY, rect.Min, rect.Max).WithZ(v.Z);

    /// <summary>Zero counts as positive.</summary>
    public static Vector3 Sign(this Vector3 v) => new(Maths.Sign(v.X), Maths.Sign(v.Y), Maths.Sign(v.Z));

    public static bool IsNaN(this Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    public static bool IsInfinity(this Vector3 v) => float.IsInfinity(v.X) || float.IsInfinity(v.Y) || float.IsInfinity(v.Z);

    public static Vector3 MemberWiseLerpUnclamped(this Vector3 a, Vector3 b, Vector3 lerp) => a + (b - a) * lerp;

    public static bool IsNonUniformScaling(this Vector3 scale) => scale.X != scale.Y || scale.Y != scale.Z;

    /// <summary>Whether any angle is well past a quarter turn. Falling just short of one, like 85 degrees, counts too.</summary>
    public static bool IsNonAlignedRotation(this Vector3 degrees) => IsAskew(degrees.X) || IsAskew(degrees.Y) || IsAskew(degrees.Z);

    private static bool IsAskew(float degrees) => MathF.Abs(degrees % 90) > ALIGNED_DEGREES;
}
