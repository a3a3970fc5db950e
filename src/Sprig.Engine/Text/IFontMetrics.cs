namespace Sprig.Engine;

/// <summary>What is needed of a font to lay a text out. All measures are at the font's own size.</summary>
public interface IFontMetrics
{
    int Size { get; }

    int LineHeight { get; }

    bool HasGlyph(char character);

    int Advance(char character);
}
