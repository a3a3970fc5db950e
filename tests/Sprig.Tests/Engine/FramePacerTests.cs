/*
 * Feeds a pacer ten seconds of frame times that alternate 2 ms short and long: a total of 600
 * means sixty a second, while at 10 hertz four per call give 400.
 */
namespace Sprig.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(30, 600, 2, 2)]
    [InlineData(60, 600, 1, 1)]
    [InlineData(144, 600, 0, 1)]
    [InlineData(10, 400, 4, 4)]
    public void Ten_seconds_on_a_jittery_display_are_worth_so_many_frames(int hertz, int total, int least, int most)
    {
        var pacer = new FramePacer();

        int[] frames = [.. Enumerable.Range(0, hertz * 10).Select(i => pacer.FramesDue(1.0 / hertz + (i % 2 == 0 ? -0.002 : 0.002)))];

        Assert.Equal((total, least, most), (frames.Sum(), frames.Min(), frames.Max()));
    }
}
