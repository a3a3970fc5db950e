namespace Sprig.Data;

/// <summary>The four colours of a plant's colour set, in the set's order. They change when plants are cross-bred.</summary>
public static class Swatch
{
    public static readonly Paint Stem = Of(Vector4.UnitX);
    public static readonly Paint Face = Of(Vector4.UnitY);
    public static readonly Paint Petal = Of(Vector4.UnitZ);
    public static readonly Paint Accent = Of(Vector4.UnitW);

    private static Paint Of(Vector4 shares) => Paint.Of(new Tint(Vector3.Zero, shares, 1, Tint.USUAL_GLOSS, 0));
}
