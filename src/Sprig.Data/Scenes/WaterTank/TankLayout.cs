namespace Sprig.Data;

/// <summary>The measures of the water-tank station. The tank's sandy bottom is at y = 0.</summary>
internal static class TankLayout
{
    public const float HALF_WIDTH = 4.5f;
    public const float HALF_DEPTH = 2.5f;
    public const float FULL_WATER = 6;
    public const float RIM = 6.4f;

    /// <summary>The washroom's floor, on which the tank's stand is.</summary>
    public const float FLOOR = -2;
    public const float WALL = -6;

    /// <summary>The basin that the drain pours into.</summary>
    public static readonly Vector3 Basin = new(0.5f, FLOOR, 4.5f);
}
