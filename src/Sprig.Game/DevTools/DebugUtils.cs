using System.Text;

namespace Sprig.Game;

/// <summary>Text helpers for testers.</summary>
public static class DebugUtils
{
    /// <summary>
    /// Every line where two texts differ, line for line, each with the line before it from both sides. A line that one
    /// side lacks counts as empty, and the first line has an empty line before it.
    /// </summary>
    public static string LineBasedDiff(string left, string right)
    {
        string[] lefts = left.Split('\n');
        string[] rights = right.Split('\n');
        var diff = new StringBuilder();
        for (int i = 0; i < lefts.Length; i++)
        {
            if (string.Equals(lefts[i], LineOf(rights, i), StringComparison.Ordinal))
                continue;

            diff.Append("left:\n").Append(LineOf(lefts, i - 1)).Append('\n').Append(lefts[i]).Append('\n');
            diff.Append("right:\n").Append(LineOf(rights, i - 1)).Append('\n').Append(LineOf(rights, i)).Append('\n');
        }

        return diff.ToString();
    }

    private static string LineOf(string[] lines, int index) => index >= 0 && index < lines.Length ? lines[index] : "";
}
