/*
 * Measures all the pictures first, so that one cell size, the largest width and height among them,
 * serves the whole grid, then paints the cells row by row. The result is itself a texture, so a
 * sheet can be a cell of another sheet.
 */
using SkiaSharp;

namespace Sprig.Tools;

/// <summary>Lays pictures out in a grid, each over its label.</summary>
public static class Sheet
{
    private const int GAP = 6;
    private const int LABEL_HEIGHT = 26;
    private const int LABEL_SIZE = 17;

    private static readonly SKColor Paper = new(0xFB, 0xF4, 0xE4);
    private static readonly SKColor Ink = new(0x4A, 0x3A, 0x5C);

    public static Texture Of(params (string Label, Texture Picture)[] cells) => Of(cells, columns: 4);

    public static Texture Of(IEnumerable<(string Label, Texture Picture)> cells, int columns = 4)
    {
        var all = cells.ToList();
        // Three cells asked for in four columns make a sheet three wide. At least one cell is
        // needed, as none would make the division below fail.
        columns = Math.Min(columns, all.Count);
        // Rounds up: 10 cells in 4 columns give 13 / 4 = 3 rows.
        int rows = (all.Count + columns - 1) / columns;
        int width = all.Max(cell => cell.Picture.Width), height = all.Max(cell => cell.Picture.Height);

        return Texture.Paint(columns * (width + GAP) + GAP, rows * (height + LABEL_HEIGHT) + GAP, canvas =>
        {
            canvas.Clear(Paper);
            for (int i = 0; i < all.Count; i++)
            {
                var place = SKRect.Create(GAP + i % columns * (width + GAP), GAP + i / columns * (height + LABEL_HEIGHT), width, height);
                DrawCell(canvas, all[i].Label, all[i].Picture, place);
            }
        });
    }

    private static void DrawCell(SKCanvas canvas, string label, Texture picture, SKRect place)
    {
        using var image = picture.ToImage();
        // Smaller pictures are centred and stand on the cell's bottom edge, close to their label.
        // Flooring keeps them on whole pixels.
        canvas.DrawImage(image, MathF.Floor(place.MidX - picture.Width / 2f), place.Bottom - picture.Height, SKSamplingOptions.Default);

        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        using var font = new SKFont(Fonts.Rounded.Typeface, LABEL_SIZE);
        // Only shrinks: a label twice as wide as its cell gets half the size. The inner 1 avoids
        // dividing by zero for an empty label.
        font.Size *= Math.Min(1, place.Width / Math.Max(1, font.MeasureText(label)));
        canvas.DrawText(label, place.MidX, place.Bottom + LABEL_SIZE + 1, SKTextAlign.Center, font, paint);
    }
}
