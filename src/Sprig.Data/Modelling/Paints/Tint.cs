namespace Sprig.Data;

/// <summary>What a paint leaves on one vertex: a fixed colour plus shares of the four swatches.</summary>
/// <param name="Fixed">The fixed sRGB colour, already scaled by the share that the swatches leave to it.</param>
public readonly record struct Tint(Vector3 Fixed, Vector4 Swatches, float Alpha, float Gloss, float Glow)
{
    public const float USUAL_GLOSS = 0.3f;

    private static readonly Vector3 Sunlight = new(1f, 0.97f, 0.8f);
    private static readonly Vector3 ShadeFilter = new(0.5f, 0.36f, 0.5f);
    private static readonly Vector3 ShadeViolet = new(0.06f, 0f, 0.1f);

    private float SwatchShare => Swatches.X + Swatches.Y + Swatches.Z + Swatches.W;

    /// <summary>The vertex colour, which the shader mixes with the swatches.</summary>
    public Color VertexColor
    {
        get
        {
            var rgb = Vector3.Min(Fixed / MathF.Max(1 - SwatchShare, 0.001f), Vector3.One);
            return new Color(rgb.X, rgb.Y, rgb.Z, Alpha);
        }
    }

    public static Tint Of(Color color) => new(new Vector3(color.R, color.G, color.B), Vector4.Zero, color.A, USUAL_GLOSS, 0);

    public static Tint Mix(in Tint a, in Tint b, float amount)
    {
        float t = Maths.Clamp01(amount);
        return new Tint(
            a.Fixed + (b.Fixed - a.Fixed) * t,
            a.Swatches + (b.Swatches - a.Swatches) * t,
            a.Alpha + (b.Alpha - a.Alpha) * t,
            a.Gloss + (b.Gloss - a.Gloss) * t,
            a.Glow + (b.Glow - a.Glow) * t);
    }

    /// <summary>Toward warm white.</summary>
    public Tint Lighter(float amount) => Mix(this, this with { Fixed = Sunlight, Swatches = Vector4.Zero }, amount);

    /// <summary>Toward a deep, violet version of itself; never toward grey.</summary>
    public Tint Darker(float amount) =>
        Mix(this, this with { Fixed = Fixed * ShadeFilter + SwatchShare * ShadeViolet, Swatches = Swatches * 0.42f }, amount);
}
