/*
 * Checks how a painted texture is stored and read back, using pictures drawn through Skia. The
 * first test follows one picture through its states: packed after painting, still packed after its
 * rows have been handed out, and unpacked once a single pixel is read, so the order of its checks
 * matters. The second looks at the colour hidden in clear pixels around paint.
 */
using SkiaSharp;

namespace Sprig.Tests;

public sealed class TextureTests
{
    // Larger than one packed block, so that a picture is packed and unpacked in several pieces.
    private const int SIDE = 300;

    [Fact]
    public void A_painted_picture_is_kept_packed_and_unpacks_with_its_colours_upright_and_unmultiplied()
    {
        var picture = Texture.Paint(SIDE, SIDE, canvas =>
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            // Src replaces the blue instead of blending with it, so these pixels hold pure green
            // at alpha 128 and must read back as (0, 1, 0, 0.5).
            using var seeThrough = new SKPaint { Color = new SKColor(0, 255, 0, 128), BlendMode = SKBlendMode.Src };
            canvas.DrawRect(0, 0, SIDE / 2, SIDE / 2, red);
            canvas.DrawRect(SIDE / 2, SIDE / 2, SIDE / 2, SIDE / 2, seeThrough);
        });
        Assert.True(picture.IsPacked);

        // Packed pixels come in runs of whole rows, in order, although the packed blocks end part-way along a row.
        var handed = new List<byte>();
        int nextRow = 0;
        picture.UsePixelRows((first, count, rows) =>
        {
            Assert.Equal(nextRow, first);
            Assert.Equal(count * SIDE * 4, rows.Length);
            handed.AddRange(rows);
            nextRow += count;
        });
        Assert.Equal(SIDE, nextRow);
        Assert.True(picture.IsPacked);

        // Skia's top left is the texture's top left, whose pixel rows count from the bottom.
        AssertColor(new Color(1, 0, 0), picture.GetPixel(10, SIDE - 10));
        AssertColor(new Color(0, 0, 1), picture.GetPixel(10, 10));
        AssertColor(new Color(0, 1, 0, 0.5f), picture.GetPixel(SIDE - 10, 10));
        Assert.False(picture.IsPacked);
        Assert.Equal(picture.Pixels, handed.ToArray());

        // The bottom left pixel was blue, with 0 as its first byte, so finding 255 there proves
        // that rows handed out later include the edit.
        picture.SetPixel(0, 0, Color.White);
        picture.UsePixelRows((first, _, rows) => Assert.Equal(byte.MaxValue, rows[0]));
    }

    [Fact]
    public void Clear_pixels_take_the_colour_of_paint_up_to_four_steps_away_and_stay_clear()
    {
        var picture = Texture.Paint(SIDE, SIDE, canvas =>
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(100, 100, 10, 10, red);
        });
        Color At(int x, int rowFromTop) => picture.GetPixel(x, SIDE - 1 - rowFromTop);

        AssertColor(new Color(1, 0, 0), At(105, 105));
        // The paint covers columns and rows 100 to 109, so 96 and 113 are four steps away. Steps
        // run along rows and columns: (98, 98) is 2 + 2 = 4 away and takes the red, while (97, 97)
        // is 3 + 3 = 6 away and does not.
        foreach (var (x, y) in new[] { (99, 105), (96, 105), (113, 105), (98, 98) })
            AssertColor(new Color(1, 0, 0, 0), At(x, y));
        foreach (var (x, y) in new[] { (95, 105), (97, 97), (10, 10) })
            AssertColor(new Color(0, 0, 0, 0), At(x, y));
    }

    private static void AssertColor(Color expected, Color actual)
    {
        float[] want = [expected.R, expected.G, expected.B, expected.A], got = [actual.R, actual.G, actual.B, actual.A];
        Assert.All(want.Zip(got), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
    }
}
