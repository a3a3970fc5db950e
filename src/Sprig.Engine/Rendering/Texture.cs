using System.Buffers.Binary;
using System.Runtime.InteropServices;
using K4os.Compression.LZ4;
using SkiaSharp;

namespace Sprig.Engine;

/// <summary>Receives some whole rows of a texture's pixels, counted from the bottom, for as long as the call lasts.</summary>
public delegate void PixelRowsAction(int firstRow, int rowCount, ReadOnlySpan<byte> rows);

/// <summary>Fills a buffer of a texture's size with its pixels.</summary>
public delegate void PixelsFill(Span<byte> pixels);

/// <summary>
/// A picture in sRGB with straight alpha, whose pixel (0, 0) is at the bottom left. It can be made on any thread.
/// A painted one is kept packed, for the backend keeps a copy of its own while it is drawn: its pixels are only
/// unpacked a block at a time for an upload, or for good when something reads or changes them one by one.
/// </summary>
public class Texture : GpuResource
{
    private const int BYTES_PER_PIXEL = 4;
    private const int PACKED_BLOCK = 1 << 18;

    private byte[]? _pixels;
    private byte[]? _packed;

    /// <summary>A clear picture, whose pixels are only made when something first asks for them.</summary>
    /// <param name="isCoverage">Whether it is white throughout, with only its alpha to hold: one byte a pixel, as for letters.</param>
    public Texture(int width, int height, bool isCoverage = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        (Width, Height, IsCoverage) = (width, height, isCoverage);
    }

    private Texture(int width, int height, byte[] packed) => (Width, Height, _packed) = (width, height, packed);

    /// <summary>What a shader samples when its material names no texture.</summary>
    public static Texture White { get; } = FromFunction(1, 1, _ => Color.White);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Red, green, blue and alpha bytes, or only alpha for a coverage, row by row from the bottom. Asking for them unpacks a
    /// packed picture for good.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                var pixels = new byte[ByteCount];
                int rowBytes = RowBytes;
                UsePixelRows((first, count, rows) => rows.CopyTo(pixels.AsSpan(first * rowBytes)));
                (_pixels, _packed) = (pixels, null);
            }

            return _pixels;
        }
    }

    /// <summary>Whether the pixels are held compressed.</summary>
    public bool IsPacked => _packed is not null;

    /// <summary>Whether the picture is white, and its pixels hold only alpha.</summary>
    public bool IsCoverage { get; }

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outward.</summary>
    public bool Repeats { get; set; }

    /// <summary>
    /// Whether the picture is ever drawn smaller than its own size on a screen of the game's size, so that smaller copies must
    /// be kept to stop it sparkling. A backdrop that never is goes without them, a quarter less to hold, unless the picture
    /// being drawn is itself smaller than that screen.
    /// </summary>
    public bool Shrinks { get; set; } = true;

    private int ByteCount => Height * RowBytes;

    private int RowBytes => Width * (IsCoverage ? 1 : BYTES_PER_PIXEL);

    private Span<uint> Words => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    /// <summary>Paints on a transparent canvas, whose origin is the top left as usual for Skia. The picture comes packed.</summary>
    public static unsafe Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        // The painted bitmap is the only full-size buffer: it is turned into the texture's layout where it lies.
        if (bitmap.RowBytes != width * BYTES_PER_PIXEL)
            throw new InvalidOperationException($"A bitmap of {width} pixels has rows of {bitmap.RowBytes} bytes");
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), width * height);
        Unpremultiply(bitmap.PeekPixels(), MemoryMarshal.AsBytes(pixels));
        return Finish(width, height, pixels);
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

        BleedEdges(texture.Words, width);
        return texture;
    }

    /// <summary>
    /// Hands the pixels to <paramref name="use"/> in runs of whole rows, bottom first. Packed ones are unpacked a block at a
    /// time into a passing buffer, so that handing over a large picture needs no second buffer of its size.
    /// </summary>
    public void UsePixelRows(PixelRowsAction use)
    {
        if (_pixels is { } pixels)
        {
            use(0, Height, pixels);
            return;
        }

        if (_packed is not { } packed || ByteCount == 0)
        {
            using var clear = new NativeBuffer<byte>(ByteCount);
            clear.Span.Clear();
            use(0, Height, clear.Span);
            return;
        }

        // A block seldom ends on a row's end: the part row that it leaves waits at the front for the next block.
        int rowBytes = RowBytes, unpacked = 0, waiting = 0, row = 0;
        using var buffer = new NativeBuffer<byte>(Math.Min(ByteCount, PACKED_BLOCK) + rowBytes);
        ReadOnlySpan<byte> rest = packed;
        while (!rest.IsEmpty && unpacked < ByteCount)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            var piece = buffer.Span.Slice(waiting, Math.Min(PACKED_BLOCK, ByteCount - unpacked));
            if (length < 0 || length > rest.Length - sizeof(int) || LZ4Codec.Decode(rest.Slice(sizeof(int), length), piece) != piece.Length)
                throw new InvalidDataException("A packed picture did not unpack to its own size");
            rest = rest[(sizeof(int) + length)..];
            unpacked += piece.Length;

            int rows = (waiting + piece.Length) / rowBytes, whole = rows * rowBytes;
            waiting += piece.Length - whole;
            if (rows == 0)
                continue;
            use(row, rows, buffer.Span[..whole]);
            buffer.Span.Slice(whole, waiting).CopyTo(buffer.Span);
            row += rows;
        }

        if (!rest.IsEmpty || row != Height)
            throw new InvalidDataException("A packed picture did not unpack to its own size");
    }

    /// <summary>Takes these as the pixels, packed.</summary>
    private protected void KeepPacked(ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != ByteCount)
            throw new ArgumentException($"A picture of {Width} x {Height} has {ByteCount} bytes, not {pixels.Length}", nameof(pixels));
        (_packed, _pixels) = (Pack(pixels), null);
    }

    private SKImageInfo SkiaInfo => SkiaInfoOf(Width, Height);

    private static SKImageInfo SkiaInfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // Skia's rows run from the top, and its colours come multiplied by their alpha; a row is converted at a time.
    private static unsafe void Unpremultiply(SKPixmap premultiplied, Span<byte> pixels)
    {
        using (premultiplied)
        {
            int width = premultiplied.Width, rowBytes = width * BYTES_PER_PIXEL;
            using var row = new NativeBuffer<byte>(rowBytes);
            var straight = SkiaInfoOf(width, 1);
            for (int y = 0; y < premultiplied.Height; y++)
            {
                premultiplied.ReadPixels(straight, (nint)row.Pointer, rowBytes, 0, y);
                row.Span.CopyTo(pixels.Slice(y * rowBytes, rowBytes));
            }
        }
    }

    private static Texture Finish(int width, int height, Span<uint> topDown)
    {
        FlipRows(topDown, width);
        BleedEdges(topDown, width);
        return new Texture(width, height, Pack(MemoryMarshal.AsBytes(topDown)));
    }

    public Color GetPixel(int x, int y)
    {
        if (IsCoverage)
            return Color.White with { A = PixelAt(x, y)[0] / 255f };

        var pixel = PixelAt(x, y);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = PixelAt(x, y);
        if (IsCoverage)
        {
            pixel[0] = ToByte(color.A);
            MarkChanged();
            return;
        }

        pixel[0] = ToByte(color.R);
        pixel[1] = ToByte(color.G);
        pixel[2] = ToByte(color.B);
        pixel[3] = ToByte(color.A);
        MarkChanged();
    }

    /// <summary>A copy for drawing on a Skia canvas. The caller disposes of it.</summary>
    public SKImage ToImage()
    {
        var topDown = new byte[Width * Height * BYTES_PER_PIXEL];
        UsePixelRows((first, _, pixels) =>
        {
            var words = MemoryMarshal.Cast<byte, uint>(topDown.AsSpan())[(first * Width)..];
            if (!IsCoverage)
                MemoryMarshal.Cast<byte, uint>(pixels).CopyTo(words);
            else
            {
                for (int i = 0; i < pixels.Length; i++)
                    words[i] = 0x00FFFFFFu | (uint)pixels[i] << 24;
            }
        });
        FlipRows(MemoryMarshal.Cast<byte, uint>(topDown.AsSpan()), Width);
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
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        int size = IsCoverage ? 1 : BYTES_PER_PIXEL;
        return Pixels.AsSpan((y * Width + x) * size, size);
    }

    // Painted pictures are mostly smooth runs of colour, which the fastest setting already packs several times smaller.
    // They are packed in blocks, each after its packed length, so that no buffer as large as the picture is needed.
    private static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var block = new NativeBuffer<byte>(sizeof(int) + LZ4Codec.MaximumOutputSize(PACKED_BLOCK));
        var packed = new MemoryStream(pixels.Length / 8);
        for (int start = 0; start < pixels.Length; start += PACKED_BLOCK)
        {
            var piece = pixels.Slice(start, Math.Min(PACKED_BLOCK, pixels.Length - start));
            int length = LZ4Codec.Encode(piece, block.Span[sizeof(int)..], LZ4Level.L00_FAST);
            BinaryPrimitives.WriteInt32LittleEndian(block.Span, length);
            packed.Write(block.Span[..(sizeof(int) + length)]);
        }

        return packed.ToArray();
    }

    // Clear pixels are usually black, which filtering would smear into a dark fringe, so they take their neighbours' colour.
    private protected static void BleedEdges(Span<uint> pixels, int width)
    {
        const uint RGB = 0x00FFFFFF;
        const int REACH = 4;

        if (!pixels.Contains(0u))
            return;

        // Each round reads the pixels as the last round left them. Rows are changed in order, so only the row above and
        // the row itself need keeping as they were: two rows of scratch, not a copy of the picture.
        int height = pixels.Length / width;
        using var rows = new NativeBuffer<uint>(2 * width);
        for (int round = 0; round < REACH; round++)
        {
            for (int y = 0; y < height; y++)
            {
                Span<uint> here = rows.Span.Slice(y % 2 * width, width), above = rows.Span.Slice((y + 1) % 2 * width, width);
                var row = pixels.Slice(y * width, width);
                row.CopyTo(here);
                ReadOnlySpan<uint> below = y + 1 < height ? pixels.Slice((y + 1) * width, width) : [];
                for (int x = 0; x < width; x++)
                {
                    if (here[x] != 0)
                        continue;
                    uint beside = Math.Max(x > 0 ? here[x - 1] : 0, x < width - 1 ? here[x + 1] : 0);
                    uint aboveOrBelow = Math.Max(y > 0 ? above[x] : 0, below.IsEmpty ? 0 : below[x]);
                    row[x] = Math.Max(beside, aboveOrBelow) & RGB;
                }
            }
        }
    }
}
