using SkiaSharp;

namespace Sprig.Engine;

/// <summary>Packs glyphs into rows of one texture as they are first asked for.</summary>
internal sealed class GlyphAtlas
{
    private const int WIDTH = 2048;
    private const int HEIGHT = 1024;
    private const int PADDING = 4;

    private readonly SKFont _font;
    private readonly Dictionary<ushort, Glyph?> _glyphs = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    public GlyphAtlas(SKFont font)
    {
        _font = font;

        // Each later addition costs an upload of the whole texture, so the common characters go in at once.
        for (char character = '!'; character <= '~'; character++)
            Find(font.GetGlyph(character));
    }

    public Texture Texture { get; } = new(WIDTH, HEIGHT, isCoverage: true) { Name = "Glyphs" };

    /// <summary>Null for a glyph that leaves no mark, such as a space.</summary>
    public Glyph? Find(ushort id)
    {
        if (!_glyphs.TryGetValue(id, out var glyph))
            _glyphs[id] = glyph = Add(id);
        return glyph;
    }

    private Glyph? Add(ushort id)
    {
        using var outline = _font.GetGlyphPath(id);
        if (outline is null || outline.IsEmpty)
            return null;

        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.Bounds, outwards: true), PADDING, PADDING);
        if (_x + box.Width > WIDTH)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + box.Height > HEIGHT)
        {
            Log.Error("The font's texture has no room for another glyph");
            return null;
        }

        Stamp(outline, box);
        Vector2 corner = new(_x, _y), size = new(box.Width, box.Height), whole = new(WIDTH, HEIGHT);
        _x += box.Width;
        _rowHeight = Math.Max(_rowHeight, box.Height);
        return new Glyph(new Vector2(box.Left, -box.Bottom) + size / 2, size, corner / whole, (corner + size) / whole);
    }

    private void Stamp(SKPath outline, SKRectI box)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(outline, paint);

        var coverage = bitmap.GetPixelSpan();
        for (int row = 0; row < box.Height; row++)
        {
            int first = (_y + box.Height - 1 - row) * WIDTH + _x;
            for (int column = 0; column < box.Width; column++)
                Texture.Pixels[first + column] = coverage[row * bitmap.RowBytes + column];
        }

        Texture.MarkChanged();
    }

    /// <summary>A glyph's rectangle relative to the pen, with y up, and its place in the texture.</summary>
    public readonly record struct Glyph(Vector2 Centre, Vector2 Size, Vector2 UvMin, Vector2 UvMax);
}
