/*
 * Compares the exact text of a line diff. Before the first line and past the end of the shorter
 * side, an empty line stands in, as the last two cases show.
 */
namespace Sprig.Tests;

public sealed class DebugUtilsTests
{
    [Theory]
    [InlineData("a\nb\nc", "a\nb\nc", "")]
    [InlineData("a\nb\nc", "a\nB\nc", "left:\na\nb\nright:\na\nB\n")]
    [InlineData("a\nb", "x\nb", "left:\n\na\nright:\n\nx\n")]
    [InlineData("a\nb\nc", "a", "left:\na\nb\nright:\na\n\nleft:\nb\nc\nright:\n\n\n")]
    public void Differing_lines_come_with_the_line_before_them_from_both_sides(string left, string right, string diff) =>
        Assert.Equal(diff, DebugUtils.LineBasedDiff(left, right));
}
