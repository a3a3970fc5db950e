namespace Sprig.Engine;

/// <summary>Colours along a parameter, blended in straight lines and held beyond the ends.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    /// <summary>Colours spread evenly over 0..1.</summary>
    public static Gradient Even(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(colors.Length - 1, 1), color))]);

    public Color Evaluate(float t)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (t < stops[i].At)
                return Maths.Lerp(stops[i - 1].Color, stops[i].Color, Maths.InverseLerp(stops[i - 1].At, stops[i].At, t));
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
