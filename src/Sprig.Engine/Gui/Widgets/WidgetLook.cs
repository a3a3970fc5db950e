namespace Sprig.Engine;

/// <summary>The font, colours and sizes that the retained widgets are drawn with, in logical screen pixels.</summary>
public sealed record WidgetLook
{
    public required Font Font { get; init; }
    public Color Ink { get; init; } = Color.Hex(0x4A3558);
    public Color Paper { get; init; } = Color.Hex(0xFFF7E6);
    public Color PaperShade { get; init; } = Color.Hex(0xF3DFB8);
    public Color Shadow { get; init; } = Color.Hex(0x4B2F66, 0.45f);
    public Color Accent { get; init; } = Color.Hex(0x5DB85A);
    public Color AccentDark { get; init; } = Color.Hex(0x3C8C46);
    public Color Off { get; init; } = Color.Hex(0xC9B9CF);
    public float TextSize { get; init; } = 22;
    public float Corner { get; init; } = 14;

    /// <summary>A raised card of paper, pressed down by <paramref name="pressed"/> (0 to 1).</summary>
    public void Card(Rect card, Color face, float pressed = 0)
    {
        float drop = 6 * (1 - pressed);
        Overlay.Fill(new Rect(card.X + 2, card.Y - drop - 2, card.Width, card.Height), Shadow, Corner, softness: 8);
        Overlay.Fill(card, Darker(face, 0.14f), Corner);
        Overlay.Fill(new Rect(card.X + 3, card.Y + 5, card.Width - 6, card.Height - 8), face, Corner - 3);
    }

    /// <summary>A colour moved toward black by the fraction.</summary>
    public static Color Darker(Color color, float by) => Color.From(Vector4.Lerp(color.ToVector4(), new Vector4(0, 0, 0, color.A), by));
}
