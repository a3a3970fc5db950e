using System.Globalization;

namespace Vimo.Outpost;

/// <summary>
/// Text with escapes for colour and font: "##" is a "#", "#!" the default colour, "#n", "#x" and "#i" the normal, bold and
/// italic fonts, and "#" with eight hexadecimal digits a colour as red, green, blue and alpha.
/// </summary>
public static class FancyLabel
{
    private const float GAP_PER_TRAILING_SPACE = 5;
    private const int MAX_KEPT_TEXTS = 64;

    // A label is drawn in every frame, so its pieces are worked out once.
    private static readonly Dictionary<(string, Font, Font?, Font?, Color), List<List<Piece>>?> Parsed = [];

    public enum Alignment
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>The pieces of a text in order, each with its colour and font; null, with the error logged, for a bad escape.</summary>
    public static List<List<Piece>>? Parse(string text, Font normalFont, Font? boldFont, Font? italicFont, Color defaultColor)
    {
        List<List<Piece>> lines = [[]];
        (Color color, Font font, int at) = (defaultColor, normalFont, 0);
        while (at <= text.Length)
        {
            int hash = text.IndexOf('#', at), feed = text.IndexOf('\n', at);
            int next = hash < 0 ? feed : feed < 0 ? hash : Math.Min(hash, feed);
            int end = next < 0 ? text.Length : next;
            if (end > at)
                lines[^1].Add(new Piece(text[at..end], color, font));
            if (next < 0)
                break;

            if (next == feed)
            {
                lines.Add([]);
                at = next + 1;
                continue;
            }

            if (next + 1 >= text.Length)
                return Invalid("Invalid # escape sequence");

            char code = text[next + 1];
            at = next + 2;
            switch (code)
            {
                case '#':
                    lines[^1].Add(new Piece("#", color, font));
                    break;
                case '!':
                    color = defaultColor;
                    break;
                case 'n':
                    font = normalFont;
                    break;
                case 'x':
                    font = boldFont ?? normalFont;
                    break;
                case 'i':
                    font = italicFont ?? normalFont;
                    break;
                default:
                    if (next + 9 > text.Length)
                        return Invalid("Invalid # escape sequence");
                    if (ReadColor(text.AsSpan(next + 1, 8)) is not { } read)
                        return Invalid("Invalid color sequence");
                    color = read;
                    at = next + 9;
                    break;
            }
        }

        return lines;
    }

    /// <summary>
    /// Draws a text inside a rectangle given from the top left of the screen, line by line from its top, each line aligned.
    /// A bad escape is logged and nothing of the text is drawn.
    /// </summary>
    public static void DrawTextWithSize(Rect rect, string text, Font normalFont, Font? boldFont, Font? italicFont, int fontSize,
        Alignment alignment, float bottomPadding, Color? defaultColor = null)
    {
        var key = (text, normalFont, boldFont, italicFont, defaultColor ?? Color.White);
        if (!Parsed.TryGetValue(key, out List<List<Piece>>? lines))
        {
            if (Parsed.Count >= MAX_KEPT_TEXTS)
                Parsed.Clear();
            Parsed[key] = lines = Parse(text, normalFont, boldFont, italicFont, key.Item5);
        }

        if (lines == null)
            return;

        float lineHeight = normalFont.LineHeight / (float)normalFont.Size * fontSize + (int)bottomPadding;
        float top = Screen.Height - rect.Y;
        foreach (List<Piece> line in lines)
        {
            float width = 0;
            foreach (Piece piece in line)
                width += piece.Width(fontSize);

            float x = rect.X + (rect.Width - width) * (int)alignment / 2;
            float middle = top - (lineHeight - (int)bottomPadding) / 2;
            foreach (Piece piece in line)
            {
                Overlay.Text(piece.Font, piece.Drawn, new Vector2(x, middle), fontSize, piece.Color, TextAlign.Left);
                x += piece.Width(fontSize);
            }

            top -= lineHeight;
        }
    }

    private static Color? ReadColor(ReadOnlySpan<char> digits)
    {
        Span<float> channels = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!byte.TryParse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
                return null;
            channels[i] = value / 255f;
        }

        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    private static List<List<Piece>>? Invalid(string error)
    {
        Log.Error(error);
        return null;
    }

    /// <summary>A run of text in one colour and font.</summary>
    public sealed record Piece(string Text, Color Color, Font Font)
    {
        /// <summary>The text as drawn: trailing spaces become a gap instead.</summary>
        public string Drawn { get; } = Text.TrimEnd(' ');

        private float Ems { get; } = Text.TrimEnd(' ') is { Length: > 0 } drawn ? Font.Measure(drawn).X : 0;

        public float Width(int fontSize) => Ems * fontSize + (Text.Length - Drawn.Length) * GAP_PER_TRAILING_SPACE;
    }
}
