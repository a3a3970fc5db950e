namespace Sprig.Data;

/// <summary>A paint on a patch. It remembers how the patch stood, so that the pattern moves with it afterwards.</summary>
internal sealed record Coat(Paint Paint, Patch Painted, Lazy<(Vector3 Min, Vector3 Max)> Extent)
{
    private const float WARM_TOP = 0.13f;
    private const float COOL_UNDERSIDE = 0.24f;

    public Tint At(float u, float v, Vector3 normal)
    {
        var position = Painted.At(u, v);
        var (min, max) = Extent.Value;
        float height = max.Y - min.Y > 1e-4f ? Maths.Clamp01((position.Y - min.Y) / (max.Y - min.Y)) : 0.5f;
        var tint = Paint.At(new PaintPoint(u, v, position, height));

        float sun = (normal.Y + 2 * height - 1) / 2;
        float light = (sun * (sun > 0 ? WARM_TOP : COOL_UNDERSIDE) + (Painted.Sheet.Relief?.Invoke(u, v) ?? 0)) * Paint.Shading;
        return light > 0 ? tint.Lighter(light) : tint.Darker(-light);
    }
}
