/*
 * Keeps four float channels in an immutable value and converts them to and from vectors and hue,
 * saturation and value. The operators go through Vector4, so alpha changes too: White * 0.5f has
 * alpha 0.5. Their results are not clamped, so White + White holds 2 in each channel.
 */
namespace Sprig.Engine;

/// <summary>A colour as it is seen on screen (sRGB), each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>A colour from hue, saturation and value, each 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value, float alpha = 1)
    {
        // Each channel is the same trapezoid over hue, shifted by thirds of a turn. At hue 1/3,
        // red gets |2 - 3| - 1 = 0, while green wraps to 0 and gets 2, clamped to 1.
        float Channel(float offset) =>
            value * (1 - saturation * (1 - Maths.Clamp01(MathF.Abs(Maths.Repeat(hue + offset, 1) * 6 - 3) - 1)));

        return new Color(Channel(1), Channel(2 / 3f), Channel(1 / 3f), alpha);
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float range = max - MathF.Min(R, MathF.Min(G, B));
        if (range <= 0)
            return (0, 0, max);

        // With red greatest this runs from -1 to 1, so Repeat must wrap negatives: (1, 0, 0.5)
        // gives -0.5, then hue 0.917.
        float sixths = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Maths.Repeat(sixths / 6, 1), range / max, max);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => From(a.ToVector4() + b.ToVector4());

    public static Color operator -(Color a, Color b) => From(a.ToVector4() - b.ToVector4());

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    public static Color operator *(Color color, float factor) => From(color.ToVector4() * factor);
}
