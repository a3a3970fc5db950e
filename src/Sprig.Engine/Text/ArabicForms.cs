using System.Globalization;
using System.Text;

namespace Sprig.Engine;

/// <summary>Replaces Arabic letters by the forms that join them to their neighbours.</summary>
internal static class ArabicForms
{
    private const char LAM = '\u0644';
    private const char TATWEEL = '\u0640';
    private const char FIRST_FORM = '\uFE80';
    private const char FIRST_LIGATURE = '\uFEF5';

    /// <summary>The alefs that a lam makes a ligature with, in the order of those.</summary>
    private const string ALEFS = "\u0622\u0623\u0625\u0627";

    /// <summary>How many forms each letter has, from hamza on. They follow each other as alone, final, initial and medial.</summary>
    private const string FORM_COUNTS = "12222424244444222244444444" + "000000" + "4444444224";

    public static string Joined(string text)
    {
        var joined = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            int forms = FormsOf(letter);
            int afterJoin = forms > 1 && JoinsForward(Neighbour(text, i, -1)) ? 1 : 0;
            if (letter == LAM && i + 1 < text.Length && ALEFS.Contains(text[i + 1]))
                joined.Append((char)(FIRST_LIGATURE + 2 * ALEFS.IndexOf(text[++i]) + afterJoin));
            else if (forms > 0)
                joined.Append((char)(FirstFormOf(letter) + afterJoin + (forms == 4 && JoinsBack(Neighbour(text, i, 1)) ? 2 : 0)));
            else
                joined.Append(letter);
        }

        return joined.ToString();
    }

    private static int FormsOf(char letter) => letter is >= '\u0621' and <= '\u064A' ? FORM_COUNTS[letter - '\u0621'] - '0' : 0;

    private static int FirstFormOf(char letter) => FIRST_FORM + FORM_COUNTS[..(letter - '\u0621')].Sum(count => count - '0');

    private static bool JoinsForward(char letter) => letter == TATWEEL || FormsOf(letter) == 4;

    private static bool JoinsBack(char letter) => letter == TATWEEL || FormsOf(letter) > 1;

    // Vowel marks sit on a letter and do not part it from the next.
    private static char Neighbour(string text, int index, int step)
    {
        for (int i = index + step; i >= 0 && i < text.Length; i += step)
        {
            if (char.GetUnicodeCategory(text[i]) != UnicodeCategory.NonSpacingMark)
                return text[i];
        }

        return ' ';
    }
}
