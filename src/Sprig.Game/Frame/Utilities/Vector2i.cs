/*
 * Does whole-number arithmetic on x and y separately, and compares pairs by value.
 */
namespace Sprig.Game;

/// <summary>A pair of whole numbers.</summary>
public readonly record struct Vector2i(int x, int y)
{
    /// <summary>Rounds down.</summary>
    public Vector2i(Vector2 v) : this(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y))
    {
    }

    public static Vector2i right => new(1, 0);
    public static Vector2i up => new(0, 1);
    public static Vector2i zero => default;

    public int Area => x * y;

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    public static Vector2i operator -(Vector2i a, Vector2i b) => new(a.x - b.x, a.y - b.y);

    public static Vector2i operator -(Vector2i a) => new(-a.x, -a.y);

    public static Vector2i operator *(Vector2i a, Vector2i b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Dividing by zero gives zero.</summary>
    public static Vector2i operator /(Vector2i a, Vector2i b) => new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y);

    /// <summary>
    /// Goes through the pairwise division, so a zero divisor gives (0,0). Results are cut toward
    /// zero, unlike the constructor's rounding down: -3 / 2 is -1, but -1.5 becomes -2.
    /// </summary>
    public static Vector2i operator /(Vector2i a, int divisor) => a / new Vector2i(divisor, divisor);

    public Vector2 Add(Vector2 v2) => ToVector2() + v2;

    /// <summary>
    /// Distinct for each pair, though a negative y borrows from the upper half: (1,-1) gives
    /// 4294967295.
    /// </summary>
    public long ToInt64() => ((long)x << 32) + y;

    public Vector2 ToVector2() => new(x, y);

    public override string ToString() => $"({x},{y})";
}
