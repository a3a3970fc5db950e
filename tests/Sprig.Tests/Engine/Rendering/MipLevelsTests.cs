using Sprig.Engine.Sdl;

namespace Sprig.Tests;

public sealed class MipLevelsTests
{
    // Each smaller copy's pixel is the rounded mean of the four beneath it; an odd row or column left over is dropped, and a
    // copy one pixel tall or wide halves along the other side only.
    [Theory]
    [InlineData(4, 2, new byte[] { 0, 4, 8, 12, 2, 6, 10, 14 }, new[] { "2x1: 3 11", "1x1: 7" })]
    [InlineData(2, 3, new byte[] { 0, 8, 4, 12, 200, 200 }, new[] { "1x1: 6" })]
    [InlineData(1, 4, new byte[] { 0, 10, 20, 31 }, new[] { "1x2: 5 26", "1x1: 16" })]
    public void Smaller_copies_halve_down_to_one_pixel(int width, int height, byte[] picture, string[] expected)
    {
        using var levels = new MipLevels(width, height, channels: 1);

        // The rows come in two runs, the first of an odd count, as packed pictures hand them over.
        levels.Add(picture.AsSpan(0, width));
        levels.Add(picture.AsSpan(width));

        var made = new List<string>();
        while (true)
        {
            made.Add($"{levels.LevelWidth}x{levels.LevelHeight}: {string.Join(' ', levels.Level.ToArray())}");
            if (!levels.CanHalve)
                break;
            levels.Halve();
        }

        Assert.Equal(expected, made);
    }

    [Fact]
    public void Colours_are_averaged_channel_by_channel()
    {
        using var levels = new MipLevels(2, 2, channels: 4);
        levels.Add([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 0]);

        Assert.Equal(new byte[] { 128, 128, 128, 191 }, levels.Level.ToArray());
        Assert.False(levels.CanHalve);
    }
}
