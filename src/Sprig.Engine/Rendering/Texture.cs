using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sprig.Engine;

/// <summary>A picture in sRGB with straight alpha, whose pixel (0, 0) is at the bottom left. It can be made on any thread.</summary>
public class Texture(int width, int height) : GpuResource
{
    private const int BYTES_PER_PIXEL = 4;

    /// <summary>What a shader samples when its material names no texture.</summary>
    public static Texture White { get; } = FromFunction(1, 1, _ => Color.White);

    public int Width => width;

    public int Height => height;

    /// <summary>Red, green, blue and alpha bytes, row by row from the bottom.</summary>
    public byte[] Pixels { get; } = new byte[width * height * BYTES_PER_PIXEL];

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outward.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, which stop a shrunken picture from sparkling.</summary>
    public bool Mipmapped { get; set; } = true;

    private Span<uint> Packed => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    /// <summary>Paints on a transparent canvas, whose origin is the top left as usual for Skia.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        return FromBitmap(bitmap);
    }

    /// <summary>Colours each pixel by the texture coordinates of its centre.</summary>
    public static Texture FromFunction(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        }

        texture.BleedEdges();
        return texture;
    }

    public static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (byte* pixels = texture.Pixels)
            source.ReadPixels(texture.SkiaInfo, (nint)pixels, texture.SkiaInfo.RowBytes);

        FlipRows(texture.Packed, texture.Width);
        texture.BleedEdges();
        return texture;
    }

    private SKImageInfo SkiaInfo => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = PixelAt(x, y);
        pixel[0] = ToByte(color.R);
        pixel[1] = ToByte(color.G);
        pixel[2] = ToByte(color.B);
        pixel[3] = ToByte(color.A);
        MarkChanged();
    }

    /// <summary>A copy for drawing on a Skia canvas. The caller disposes of it.</summary>
    public SKImage ToImage()
    {
        byte[] topDown = [.. Pixels];
        FlipRows(MemoryMarshal.Cast<byte, uint>(topDown.AsSpan()), width);
        return SKImage.FromPixelCopy(SkiaInfo, topDown);
    }

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    private static void FlipRows(Span<uint> pixels, int width)
    {
        pixels.Reverse();
        for (int start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }

    private Span<byte> PixelAt(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)width, nameof(x));
        return Pixels.AsSpan((y * width + x) * BYTES_PER_PIXEL, BYTES_PER_PIXEL);
    }

    // Clear pixels are usually black, which filtering would smear into a dark fringe, so they take their neighbours' colour.
    private protected void BleedEdges()
    {
        const uint RGB = 0x00FFFFFF;
        const int REACH = 4;

        var pixels = Packed;
        if (!pixels.Contains(0u))
            return;

        uint[] borrowed = ArrayPool<uint>.Shared.Rent(pixels.Length);
        var before = borrowed.AsSpan(0, pixels.Length);
        for (int round = 0; round < REACH; round++)
        {
            pixels.CopyTo(before);
            for (int i = 0; i < pixels.Length; i++)
            {
                if (before[i] == 0)
                    pixels[i] = PaintedNeighbour(before, i) & RGB;
            }
        }

        ArrayPool<uint>.Shared.Return(borrowed);
    }

    private uint PaintedNeighbour(Span<uint> pixels, int index)
    {
        int x = index % width;
        uint beside = Math.Max(x > 0 ? pixels[index - 1] : 0, x < width - 1 ? pixels[index + 1] : 0);
        uint aboveOrBelow = Math.Max(index >= width ? pixels[index - width] : 0, index + width < pixels.Length ? pixels[index + width] : 0);
        return Math.Max(beside, aboveOrBelow);
    }
}
