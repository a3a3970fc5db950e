namespace Sprig.Data;

/// <summary>
/// How a shape is coloured. A <see cref="Color"/>, a number such as 0xFFC832 and a <see cref="Swatch"/> are all paints.
/// Every paint comes out warmer above and cooler below unless it is made <see cref="Even"/>.
/// </summary>
public sealed record Paint
{
    private Paint(Func<PaintPoint, Tint> at) => At = at;

    internal Func<PaintPoint, Tint> At { get; private init; }

    internal float Shading { get; private init; } = 1;

    /// <summary>Where the colour changes sharply, so that the mesh gets an edge there.</summary>
    internal float[] EdgesU { get; private init; } = [];

    internal float[] EdgesV { get; private init; } = [];

    public static implicit operator Paint(Color color) => Of(Tint.Of(color));

    public static implicit operator Paint(int rgb) => Hex(rgb);

    public static Paint Hex(int rgb) => Of(Tint.Of(new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1)));

    public static Paint Of(Tint tint) => new(_ => tint);

    /// <summary>A gradient from the shape's base to its tip.</summary>
    public static Paint Along(params Paint[] stops) => Blend(point => point.V, stops);

    /// <summary>A gradient round the shape, from its back over its front to its back again.</summary>
    public static Paint Around(params Paint[] stops) => Blend(point => point.U, stops);

    /// <summary>A gradient from the lowest point to the highest.</summary>
    public static Paint Upward(params Paint[] stops) => Blend(point => point.Height, stops);

    /// <summary>A gradient through evenly spaced stops, by any measure from 0 to 1.</summary>
    public static Paint Blend(Func<PaintPoint, float> measure, params Paint[] stops) => Joined(stops, point =>
    {
        float place = Maths.Clamp01(measure(point)) * (stops.Length - 1);
        int below = (int)place;
        return Tint.Mix(stops[below].At(point), stops[Math.Min(below + 1, stops.Length - 1)].At(point), place - below);
    });

    /// <summary>Crisp stripes that run from base to tip, as on a beach ball; the paints take turns.</summary>
    public static Paint Stripes(int count, params Paint[] paints)
    {
        var paint = Joined(paints, point => paints[Slot(point.U, count) % paints.Length].At(point));
        return paint with { EdgesU = [.. paint.EdgesU, .. Divisions(count)] };
    }

    /// <summary>Crisp bands that ring the shape, as on a bee; the paints take turns from the base.</summary>
    public static Paint Bands(int count, params Paint[] paints)
    {
        var paint = Joined(paints, point => paints[Slot(point.V, count) % paints.Length].At(point));
        return paint with { EdgesV = [.. paint.EdgesV, .. Divisions(count)] };
    }

    /// <summary>One crisp band of another paint between two places along the shape.</summary>
    public Paint WithBand(float from, float to, Paint band)
    {
        var paint = Joined([this, band], point => (point.V >= from && point.V <= to ? band : this).At(point));
        return paint with { EdgesV = [.. paint.EdgesV, from, to] };
    }

    /// <summary>Soft blotches of another paint. For crisp spots see <see cref="Shape.WithSpots"/>.</summary>
    public Paint Mottled(Paint blotch, float size = 0.4f) =>
        Blend(point => 0.5f + 1.4f * Ripple(point.Position * (2.2f / size)), this, blotch);

    public Paint Mixed(Paint other, float amount) => Blend(_ => amount, this, other);

    public Paint Lighter(float amount = 0.3f) => Changed(tint => tint.Lighter(amount));

    public Paint Darker(float amount = 0.3f) => Changed(tint => tint.Darker(amount));

    public Paint Glossy(float gloss = 1) => Changed(tint => tint with { Gloss = gloss });

    public Paint Matte() => Glossy(0);

    /// <summary>Shines by itself, as lamps and the whites of eyes do.</summary>
    public Paint Glowing(float glow = 1) => Changed(tint => tint with { Glow = glow }) with { Shading = Shading * (1 - Maths.Clamp01(glow)) };

    /// <summary>Partly see-through, under a transparent material.</summary>
    public Paint SeeThrough(float alpha) => Changed(tint => tint with { Alpha = alpha });

    /// <summary>Without the warm top and cool underside.</summary>
    public Paint Even() => this with { Shading = 0 };

    private Paint Changed(Func<Tint, Tint> change) => this with { At = point => change(At(point)) };

    private static Paint Joined(Paint[] paints, Func<PaintPoint, Tint> at) => new(at)
    {
        Shading = paints.Average(paint => paint.Shading),
        EdgesU = [.. paints.SelectMany(paint => paint.EdgesU)],
        EdgesV = [.. paints.SelectMany(paint => paint.EdgesV)],
    };

    private static int Slot(float place, int count) => Math.Clamp((int)(place * count), 0, count - 1);

    private static IEnumerable<float> Divisions(int count) => Enumerable.Range(1, count - 1).Select(i => (float)i / count);

    private static float Ripple(Vector3 p) =>
        (MathF.Sin(p.X + 1.7f * MathF.Sin(p.Y * 0.8f)) + MathF.Sin(p.Y + 1.7f * MathF.Sin(p.Z * 0.9f + 1))
            + MathF.Sin(p.Z + 1.7f * MathF.Sin(p.X * 0.7f + 2))) / 3;
}
