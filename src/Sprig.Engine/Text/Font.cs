using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Sprig.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A typeface with its metrics, in whole units at its own <see cref="Size"/>, and the picture of the glyphs used so far.</summary>
public sealed class Font : IFontMetrics
{
    private const int OWN_SIZE = 80;

    private readonly Lock _lock = new();
    private readonly SKFont _font;
    private readonly SKShaper _shaper;
    private readonly GlyphAtlas _atlas;
    private readonly Dictionary<char, int> _advances = [];

    /// <summary>Reads a TrueType or OpenType file.</summary>
    public Font(byte[] file)
    {
        Typeface = SKTypeface.FromData(SKData.CreateCopy(file)) ?? throw new InvalidDataException("Not a font file");
        _font = new SKFont(Typeface, OWN_SIZE) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        _shaper = new SKShaper(Typeface);
        _atlas = new GlyphAtlas(_font);
        LineHeight = (int)MathF.Round(_font.Spacing);
    }

    /// <summary>For painting text into textures.</summary>
    public SKTypeface Typeface { get; }

    public int Size => OWN_SIZE;

    public int LineHeight { get; }

    /// <summary>White glyphs on a clear ground, which laid-out meshes refer to.</summary>
    public Texture Texture => _atlas.Texture;

    public bool HasGlyph(char character)
    {
        lock (_lock)
            return !char.IsControl(character) && _font.ContainsGlyph(character);
    }

    /// <summary>How far a character moves the pen; 0 when the font lacks it.</summary>
    public int Advance(char character)
    {
        lock (_lock)
        {
            if (!_advances.TryGetValue(character, out int advance))
                _advances[character] = advance = HasGlyph(character) ? (int)MathF.Round(_font.MeasureText(character.ToString())) : 0;
            return advance;
        }
    }

    /// <summary>The width and height of a text as it is drawn, in ems.</summary>
    public Vector2 Measure(string text)
    {
        string[] lines = text.Split('\n');
        lock (_lock)
            return new Vector2(lines.Max(line => _shaper.Shape(line, _font).Width), lines.Length * LineHeight) / OWN_SIZE;
    }

    /// <summary>
    /// Fills a mesh with a text, in ems, with x to the right and y up. <paramref name="pivot"/> is the point of the text's box
    /// that lies at the origin, from (0, 0) at its bottom left to (1, 1).
    /// </summary>
    public void Lay(DynamicMesh mesh, string text, TextAlign align, Vector2 pivot, Color color)
    {
        mesh.Clear();
        lock (_lock)
        {
            var lines = Array.ConvertAll(text.Split('\n'), line => _shaper.Shape(line, _font));
            var size = new Vector2(lines.Max(line => line.Width), lines.Length * LineHeight);
            var pen = new Vector2(0, size.Y + _font.Metrics.Ascent) - size * pivot;
            foreach (var line in lines)
            {
                float indent = (size.X - line.Width) * (int)align / 2;
                LayLine(mesh, line, pen + new Vector2(indent, 0), color);
                pen.Y -= LineHeight;
            }
        }
    }

    private void LayLine(DynamicMesh mesh, SKShaper.Result line, Vector2 start, Color color)
    {
        for (int i = 0; i < line.Codepoints.Length; i++)
        {
            if (_atlas.Find((ushort)line.Codepoints[i]) is not { } glyph)
                continue;

            var centre = (start + new Vector2(line.Points[i].X, -line.Points[i].Y) + glyph.Centre) / OWN_SIZE;
            var half = glyph.Size / (2 * OWN_SIZE);
            mesh.AddQuad(new Vector3(centre, 0), Vector3.UnitX * half.X, Vector3.UnitY * half.Y, color, glyph.UvMin, glyph.UvMax);
        }
    }
}
