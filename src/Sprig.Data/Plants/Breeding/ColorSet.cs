namespace Sprig.Data;

/// <summary>A kind's four colours as 0xRRGGBB. Any plant may inherit the set, so it must be a good palette by itself.</summary>
/// <param name="Stem">Legs, stalks and lesser leaves.</param>
/// <param name="Face">The skin that the eyes sit on; keep it light enough for them to read.</param>
/// <param name="Petal">What the kind is known by: bloom, fronds or crown. Its hue gives the set its place on the circle.</param>
/// <param name="Accent">Small bright details.</param>
internal readonly record struct ColorSet(uint Stem, uint Face, uint Petal, uint Accent)
{
    public float Hue => Color.Hex(Petal).ToHsv().Hue;

    public Color[] Colors => [Color.Hex(Stem), Color.Hex(Face), Color.Hex(Petal), Color.Hex(Accent)];
}
