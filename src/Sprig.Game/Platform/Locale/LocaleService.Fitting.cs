using System.Text;

namespace Vimo.Locale;

// Breaking texts into lines and choosing their size. Widths and heights are in the font's units; limits are (smallest, largest).
public sealed partial class LocaleService
{
    private const int MAX_FIT_ITERATIONS = 20;

    public string GetLocalizedStringConstrainedToWidth(string key, string defaultValue, IFontMetrics font, int fontSize, float width) =>
        GetStringConstrainedToWidth(GetLocalizedString(key, defaultValue), font, fontSize, width);

    public string GetStringConstrainedToWidth(string text, IFontMetrics font, int fontSize, float width, string? language = null) =>
        LineBrokenTextWithFontSizeAndWidth(text, font, fontSize, width, IsLanguageRTL(language));

    public string GetLocalizedStringConstrainedToAutoresizedRect(
        string key, string defaultValue, IFontMetrics font, Vector2 fontSizeLimits, Vector2 rect) =>
        LineBrokenTextConstrainedToAutoresizedRect(GetLocalizedString(key, defaultValue), font, rect, fontSizeLimits, IsCurrentLanguageRTL()).Text;

    public int BestFitFontSizeForLocalizedText(string key, string defaultValue, IFontMetrics font, Vector2 fontSizeLimits, Vector2 rect) =>
        BestFitFontSizeForText(GetLocalizedString(key, defaultValue), font, fontSizeLimits, rect);

    public int BestFitFontSizeForText(string text, IFontMetrics font, Vector2 fontSizeLimits, Vector2 rect, string? language = null) =>
        LineBrokenTextConstrainedToAutoresizedRect(text, font, rect, fontSizeLimits, IsLanguageRTL(language)).Size;

    /// <summary>The width and height of a text as it stands. A line feed at its very end starts no line.</summary>
    public static Vector2 CalculateTextDimensions(string text, IFontMetrics font, int fontSize)
    {
        int widest = 0, width = 0, lines = 0;
        for (int i = 0; i < text.Length; i++)
        {
            width += font.HasGlyph(text[i]) ? font.Advance(text[i]) : 0;
            if (text[i] == '\n' || i == text.Length - 1)
                (widest, width, lines) = (Math.Max(widest, width), 0, lines + 1);
        }

        return new Vector2(widest, font.LineHeight * lines) * fontSize / font.Size;
    }

    public static int HeightOfTextWithFontSize(string text, IFontMetrics font, int fontSize) =>
        Maths.CeilToInt((float)(fontSize * font.LineHeight) / font.Size) * LinesIn(text) + 1;

    public static string LineBrokenTextWithFontSizeAndWidth(string text, IFontMetrics font, int fontSize, float maxWidth, bool isRTL) =>
        string.Join('\n', text.Split('\n').Select(paragraph => BreakParagraph(paragraph, font, (float)fontSize / font.Size, maxWidth, isRTL)));

    /// <summary>The largest size within the limits at which a text fits, or else the smallest, and the text broken at that size.</summary>
    public static (string Text, int Size) LineBrokenTextConstrainedToAutoresizedRect(
        string text, IFontMetrics font, Vector2 rect, Vector2 fontSizeLimits, bool isRTL)
    {
        string BrokenAt(int size) => LineBrokenTextWithFontSizeAndWidth(text, font, size, rect.X, isRTL);

        int low = (int)fontSizeLimits.X;
        int high = (int)MathF.Min(MathF.Floor(rect.Y / (font.LineHeight * LinesIn(text)) * font.Size), fontSizeLimits.Y);
        int best = fontSizeLimits.X > high ? low : SearchSize(size => HeightOfTextWithFontSize(BrokenAt(size), font, size), rect.Y, low, high, font.Size);
        return (BrokenAt(best), best);
    }

    private static int SearchSize(Func<int, int> heightAt, float room, int low, int high, int firstGuess)
    {
        // The search starts at the font's own size, but within the limits: begun outside them, it could end outside them too.
        int candidate = Maths.Clamp(firstGuess, low, high);
        for (int iteration = 0; iteration < MAX_FIT_ITERATIONS; iteration++)
        {
            int height = heightAt(candidate);
            if (height > room && candidate != low)
            {
                if (candidate - low == 1)
                    return low;
                (high, candidate) = (candidate, low + (candidate - low) / 2);
            }
            else
            {
                if (candidate == high || height >= room)
                    return candidate;
                (low, candidate) = (candidate, candidate + Math.Max(1, (high - candidate) / 2));
            }
        }

        Log.Warning("Too many iterations to find font size");
        return low;
    }

    private static int LinesIn(string text) => text.AsSpan().Count('\n') + 1;

    // A right-to-left text is stored as it is drawn, so it is read, and broken, from its end.
    private static string BreakParagraph(string paragraph, IFontMetrics font, float scale, float maxWidth, bool isRTL)
    {
        string Line(int from, int to) => isRTL ? paragraph[^to..^from] : paragraph[from..to];

        var lines = new StringBuilder();
        float width = 0, widthBeforeSpace = 0;
        int start = 0;
        int? space = null;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char character = isRTL ? paragraph[^(i + 1)] : paragraph[i];
            if (!font.HasGlyph(character))
                continue;

            if (character == ' ')
                (space, widthBeforeSpace) = (i, width);
            float advance = scale * font.Advance(character);
            width += advance;
            if (width <= maxWidth)
                continue;

            lines.Append(Line(start, space ?? i)).Append('\n');
            if (space is { } lastSpace)
            {
                // The words after the last space move down to the next line.
                start = lastSpace + 1;
                width -= widthBeforeSpace;
            }
            else if (start == i)
            {
                // A character that is wider than a whole line is left out, and so takes no room on the next.
                start = i + 1;
                width = 0;
            }
            else
            {
                start = i;
                width = advance;
            }

            space = null;
        }

        return lines.Append(width != 0 ? Line(start, paragraph.Length) : "").ToString();
    }
}
