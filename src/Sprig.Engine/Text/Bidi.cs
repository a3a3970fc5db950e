using System.Text.RegularExpressions;

namespace Sprig.Engine;

/// <summary>Turns right-to-left text into the order and the letter forms in which a left-to-right renderer must draw it.</summary>
public static partial class Bidi
{
    private const string BRACKETS = "()[]{}<>«»";

    /// <summary>A paragraph takes the direction of its first letter. Numbers and Latin words inside it keep their own.</summary>
    public static string ToVisual(string text) => string.Join('\n', text.Split('\n').Select(paragraph => Reorder(ArabicForms.Joined(paragraph))));

    private static string Reorder(string paragraph) => LeftToRightStart().IsMatch(paragraph)
        ? RightToLeftRun().Replace(paragraph, run => Reversed(run.Value))
        : Reversed(paragraph);

    private static string Reversed(string text) =>
        string.Concat(Piece().Matches(text).Reverse().Select(piece => piece.Length == 1 ? Mirrored(piece.Value[0]).ToString() : piece.Value));

    private static char Mirrored(char character) => BRACKETS.IndexOf(character) is >= 0 and var index ? BRACKETS[index ^ 1] : character;

    [GeneratedRegex(@"^\P{L}*[\p{L}-[\u0590-\u08FF\uFB1D-\uFEFC]]")]
    private static partial Regex LeftToRightStart();

    [GeneratedRegex(@"[\u0590-\u08FF\uFB1D-\uFEFC](\P{L}*[\u0590-\u08FF\uFB1D-\uFEFC])*")]
    private static partial Regex RightToLeftRun();

    // What stays in its own order: a placeholder, a phrase in left-to-right letters, a number, or one character with its marks.
    [GeneratedRegex(@"\{\d+\}|[\p{L}-[\u0590-\uFEFC]]([ .,'\-]*[\d\p{L}-[\u0590-\uFEFC]])*|\d+([.,:/]\d+)*%?|.\p{M}*")]
    private static partial Regex Piece();
}
