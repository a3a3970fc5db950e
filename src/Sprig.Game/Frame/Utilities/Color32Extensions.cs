namespace Sprig.Game;

/// <summary>Colours as eight bits a channel.</summary>
public static class Color32Extensions
{
    /// <summary>From 0xRRGGBBAA.</summary>
    public static Color ColorFromInt(int colorAsInt) => Color.Hex((uint)colorAsInt >> 8, (colorAsInt & 255) / 255f);

    public static int ToInt(this Color color) => Byte(color.R) << 24 | Byte(color.G) << 16 | Byte(color.B) << 8 | Byte(color.A);

    public static string ToHexString(this Color color) => $"#{color.ToInt() >>> 8:X6}";

    /// <summary>The differences in red, green and blue, added up.</summary>
    public static int Distance(this Color color, Color otherColor) =>
        Gap(color.R, otherColor.R) + Gap(color.G, otherColor.G) + Gap(color.B, otherColor.B);

    private static int Byte(float channel) => Maths.RoundToInt(Maths.Clamp01(channel) * 255);

    private static int Gap(float a, float b) => Math.Abs(Byte(a) - Byte(b));
}
