using System.Runtime.InteropServices;

namespace Sprig.Engine.Sdl;

/// <summary>
/// Makes a picture's smaller copies, each half the last one's size and each pixel the mean of the four beneath it, down
/// to a single pixel. The first is made from rows as they are handed over, so that the full picture need never be held.
/// </summary>
internal sealed unsafe class MipLevels : IDisposable
{
    private readonly int _channels;
    private readonly int _width;
    private readonly int _height;
    // Outside the managed heap, and given back as soon as the upload is done.
    private byte* _evenRow;
    private byte* _level;
    private int _rowsSeen;

    public MipLevels(int width, int height, int channels)
    {
        (_width, _height, _channels) = (width, height, channels);
        (LevelWidth, LevelHeight) = (Half(width), Half(height));
        _evenRow = Allocate(width * channels);
        _level = Allocate(LevelWidth * LevelHeight * channels);
    }

    public int LevelWidth { get; private set; }

    public int LevelHeight { get; private set; }

    /// <summary>The copy being made, once all of the picture's rows are in.</summary>
    public ReadOnlySpan<byte> Level => LevelSpan;

    private Span<byte> LevelSpan => new(_level, LevelWidth * LevelHeight * _channels);

    private Span<byte> EvenRow => new(_evenRow, _width * _channels);

    /// <summary>Whether there is a smaller copy to make than <see cref="Level"/>.</summary>
    public bool CanHalve => LevelWidth > 1 || LevelHeight > 1;

    /// <summary>Whether the picture is large enough to have a smaller copy at all.</summary>
    public static bool Has(int width, int height) => width > 1 || height > 1;

    /// <summary>Takes the picture's next rows, bottom first. A row whose partner never comes is left out, as in a halving.</summary>
    public void Add(ReadOnlySpan<byte> rows)
    {
        int rowBytes = _width * _channels;
        for (int start = 0; start < rows.Length; start += rowBytes)
        {
            var row = rows.Slice(start, rowBytes);
            int index = _rowsSeen++;
            if (_height == 1)
                HalveRows(row, row, _width, _channels, LevelSpan);
            else if (index % 2 == 0)
                row.CopyTo(EvenRow);
            else if (index / 2 < LevelHeight)
                HalveRows(EvenRow, row, _width, _channels, LevelSpan[(index / 2 * LevelWidth * _channels)..]);
        }
    }

    /// <summary>Replaces <see cref="Level"/> with a copy of half its size.</summary>
    public void Halve()
    {
        int width = LevelWidth, height = LevelHeight, rowBytes = width * _channels;
        var larger = new ReadOnlySpan<byte>(_level, height * rowBytes);
        (LevelWidth, LevelHeight) = (Half(width), Half(height));
        byte* smaller = Allocate(LevelWidth * LevelHeight * _channels);
        var into = new Span<byte>(smaller, LevelWidth * LevelHeight * _channels);
        for (int y = 0; y < LevelHeight; y++)
        {
            var below = larger.Slice(2 * y * rowBytes, rowBytes);
            var above = height == 1 ? below : larger.Slice((2 * y + 1) * rowBytes, rowBytes);
            HalveRows(below, above, width, _channels, into[(y * LevelWidth * _channels)..]);
        }

        NativeMemory.Free(_level);
        _level = smaller;
    }

    public void Dispose()
    {
        NativeMemory.Free(_evenRow);
        NativeMemory.Free(_level);
        _evenRow = null;
        _level = null;
    }

    private static byte* Allocate(int bytes) => (byte*)NativeMemory.Alloc((nuint)Math.Max(1, bytes));

    private static int Half(int size) => Math.Max(1, size / 2);

    // A row of one pixel keeps its one pixel, which then counts twice.
    private static void HalveRows(ReadOnlySpan<byte> below, ReadOnlySpan<byte> above, int width, int channels, Span<byte> into)
    {
        int halfWidth = Half(width);
        for (int x = 0; x < halfWidth; x++)
        {
            int left = 2 * x * channels, right = Math.Min(2 * x + 1, width - 1) * channels, at = x * channels;
            for (int c = 0; c < channels; c++)
                into[at + c] = (byte)((below[left + c] + below[right + c] + above[left + c] + above[right + c] + 2) >> 2);
        }
    }
}
