using SkiaSharp;

namespace Sprig.Data;

/// <summary>What a <see cref="Painter"/> paints with: a colour (0xRRGGBB will do) or a gradient, crisp or blurred.</summary>
public sealed record Ink
{
    private Ink(Color[] stops) => Stops = stops;

    private Color[] Stops { get; init; }

    /// <summary>Lays the gradient out over the box round what is being painted.</summary>
    private Func<SKRect, SKColor[], SKShader>? Layout { get; init; }

    private float Blur { get; init; }

    public static implicit operator Ink(Color color) => new([color]);

    public static implicit operator Ink(int rgb) => Hex(rgb);

    public static Ink Hex(int rgb, float alpha = 1) => Color.Hex((uint)rgb, alpha);

    /// <summary>A gradient from the bottom of the figure to its top.</summary>
    public static Ink Upward(params Ink[] stops) => Gradient(stops, (box, colors) =>
        SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), colors, SKShaderTileMode.Clamp));

    /// <summary>A gradient from the figure's lowest x to its highest.</summary>
    public static Ink Across(params Ink[] stops) => Gradient(stops, (box, colors) =>
        SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), colors, SKShaderTileMode.Clamp));

    /// <summary>A gradient from the middle of the figure to its edge.</summary>
    public static Ink Outward(params Ink[] stops) => Gradient(stops, (box, colors) => SKShader.CreateRadialGradient(
        SKPoint.Empty, 0.5f, colors, null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.MidX, box.MidY)));

    /// <summary>A pool of light or shade that fades to nothing at the figure's edge.</summary>
    public static Ink Glow(int rgb, float alpha = 1) =>
        Outward(Hex(rgb, alpha), Hex(rgb, alpha * 0.8f), Hex(rgb, alpha * 0.45f), Hex(rgb, alpha * 0.14f), Hex(rgb, 0));

    public Ink Faded(float alpha) => this with { Stops = Array.ConvertAll(Stops, stop => stop.WithAlpha(stop.A * alpha)) };

    /// <summary>With edges softened over about this distance.</summary>
    public Ink Blurred(float distance) => this with { Blur = distance };

    internal SKPaint ToPaint(SKRect box)
    {
        var colors = Array.ConvertAll(Stops, stop => (SKColor)new SKColorF(stop.R, stop.G, stop.B, stop.A));
        using var shader = Layout?.Invoke(box, colors);
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur / 2) : null;
        return new SKPaint { IsAntialias = true, Color = shader is null ? colors[0] : SKColors.White, Shader = shader, MaskFilter = blur };
    }

    private static Ink Gradient(Ink[] stops, Func<SKRect, SKColor[], SKShader> layout) =>
        new([.. stops.SelectMany(stop => stop.Stops)]) { Layout = layout };
}
