/*
 * Checks how LocaleService chooses a language and falls back on another, how the binary resource
 * is read, and how text is turned, broken, fitted and measured. Most service tests read the same
 * small Tables, written by LocalizationFile and handed over as bytes. The layout tests use
 * BlockFont, whose fixed widths let every break and size be worked out by hand.
 */
using Vimo.Locale;

namespace Sprig.Tests;

public sealed class LocaleTests
{
    private static readonly IFontMetrics Font = new BlockFont();

    /// <summary>
    /// Swedish has an empty "root" to show that an empty text counts as missing. The last three
    /// languages have no texts at all but can still be chosen.
    /// </summary>
    private static readonly byte[] Tables = LocalizationFile.Write(new()
    {
        ["en"] = new() { ["leaf"] = "Leaf", ["root"] = "Root (1)" },
        ["sv"] = new() { ["leaf"] = "Löv", ["root"] = "" },
        ["ar"] = new() { ["leaf"] = "باب" },
        ["latin"] = new() { ["leaf"] = "Folium" },
        ["id"] = [],
        ["zh"] = [],
        ["zh-Hans"] = [],
    });

    /// <summary>
    /// "in" is the old code for Indonesian. Case matters: "zh-cn" misses the simplified table and
    /// gets "zh", while "SV" matches nothing and ends at English. Finnish has no table, so the next
    /// tag is tried.
    /// </summary>
    [Theory]
    [InlineData("in-ID", "id")]
    [InlineData("zh-TW", "zh")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-cn", "zh")]
    [InlineData("fi-FI sv-FI id", "sv")]
    [InlineData("SV", "en")]
    public void The_first_of_the_devices_languages_that_has_texts_is_chosen(string tags, string language) =>
        Assert.Equal(language, new LocaleService(Tables, tags.Split(' ')).GetCurrentLanguage());

    /// <summary>
    /// The default is returned when English lacks the text too, and also when an English player
    /// asks for a Latin name that is missing. The same request from a Swedish player gets the
    /// English text.
    /// </summary>
    [Theory]
    [InlineData("sv", "leaf", null, "Löv")]
    [InlineData("sv", "root", null, "Root (1)")]
    [InlineData("sv", "stem", null, "default")]
    [InlineData("en", "leaf", "latin", "Folium")]
    [InlineData("en", "root", "latin", "default")]
    [InlineData("sv", "root", "latin", "Root (1)")]
    [InlineData("ar-EG", "leaf", null, "\uFE8F\uFE8E\uFE91")]
    [InlineData("ar", "root", null, "Root (1)")]
    public void A_missing_text_falls_back_on_English_for_players_of_other_languages(string device, string key, string? language, string text) =>
        Assert.Equal(text, new LocaleService(Tables, [device]).GetLocalizedString(key, "default", language));

    [Fact]
    public void The_resource_is_read_with_its_last_word_holding_and_is_refused_when_cut_short()
    {
        // One language, "en", with two entries for "k". Counts take four bytes, low byte first;
        // text lengths take seven bits a byte, so 0x82, 1 means 2 + 1 * 128 = 130.
        byte[] twice = [1, 0, 0, 0, 2, .. "en"u8, 2, 0, 0, 0, 1, .. "k"u8, 1, .. "a"u8, 1, .. "k"u8, 0x82, 1, .. Enumerable.Repeat((byte)'b', 130)];
        Assert.Equal(new string('b', 130), LocaleFileIO.Read(twice)["en"]["k"]);
        Assert.Throws<EndOfStreamException>(() => LocaleFileIO.Read(twice[..^1]));
    }

    /// <summary>
    /// Numbers and Latin words keep their own direction, and each line takes its direction from its
    /// own start: "!" stays right after "oak" but moves left in the Hebrew line. In the fourth case
    /// lam and alef merge, so four letters become three.
    /// </summary>
    [Theory]
    [InlineData("אב 12.5 גד", "דג 12.5 בא")]
    [InlineData("אב (old oak) ג", "ג (old oak) בא")]
    [InlineData("oak אב גד!\nאב!", "oak דג בא!\n!בא")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]
    public void Right_to_left_text_is_turned_round_and_joined(string logical, string visual) => Assert.Equal(visual, Bidi.ToVisual(logical));

    /// <summary>
    /// At 10 a letter, "aa bb" needs 50 and must break. Right-to-left text is already in visual
    /// order, so its first line is taken from the right end. A letter wider than the line is
    /// dropped and leaves an empty line, and "#" takes no width.
    /// </summary>
    [Theory]
    [InlineData("aa bb", 35, false, "aa\nbb")]
    [InlineData("aa bb", 35, true, "bb\naa")]
    [InlineData("abcde", 25, false, "ab\ncd\ne")]
    [InlineData("a#b cd\n##", 35, false, "a#b\ncd\n")]
    [InlineData("ab", 5, false, "\n\n")]
    [InlineData("Waa", 35, false, "\naa")]
    [InlineData("aaW", 35, true, "\naa")]
    public void Lines_break_at_spaces_or_else_where_they_must(string text, float width, bool rightToLeft, string broken) =>
        Assert.Equal(broken, LocaleService.LineBrokenTextWithFontSizeAndWidth(text, Font, Font.Size, width, rightToLeft));

    /// <summary>
    /// With room to spare the maximum is returned, and the minimum is returned even where it does
    /// not fit. At 25 a letter is 6.25 wide, so the whole text needs 43.75 and wraps into two lines
    /// within 30.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 1000, 1000, 20)]
    [InlineData(50, 90, 1000, 1000, 90)]
    [InlineData(10, 80, 30, 60, 25)]
    [InlineData(30, 80, 1000, 20, 30)]
    public void The_best_size_is_the_largest_that_fits_within_the_limits(float min, float max, float width, float height, int size) =>
        Assert.Equal(size, new LocaleService(Tables, []).BestFitFontSizeForText("aaa bbb", Font, new Vector2(min, max), new Vector2(width, height)));

    [Fact]
    public void Texts_are_measured_line_by_line()
    {
        Assert.Equal(70, LocaleService.HeightOfTextWithFontSize("a\nb\nc", Font, 20));
        // At size 20 the font is halved: three letters of 5 make 15, as "#" adds nothing, and two
        // lines of 22.5 make 45. The closing line break adds no line.
        Assert.Equal(new Vector2(15, 45), LocaleService.CalculateTextDimensions("a\nbb#b\n", Font, 20));
    }

    [Fact]
    public void A_widget_is_filled_in_its_case_with_its_own_words_left_as_they_are()
    {
        using var game = PlayedGame.InOwnScene();
        var text = Stage.Add("Label").Add(new TextRenderer { Font = Fonts.Rounded });
        // The words go in after the change of case, or "iii" would be capitals too. An empty word
        // leaves its placeholder standing.
        text.Node.Add(new LocalizeUIText { localizationKey = "Level {0} of {1}", caseModifier = LocalizeUIText.CaseModifier.ToUpper, unlocalizedWords = ["iii", ""] });
        game.Step();
        Assert.Equal("LEVEL iii OF {1}", text.Text);
    }

    [Fact]
    public void Every_kind_has_a_name_in_every_language_and_the_font_can_write_it()
    {
        var tables = KindNames.Tables();
        // A special cross breed shows its plantName as it is, while for the other kinds it is the
        // key to look up in each language.
        var names = Portraits.Kinds.SelectMany(kind => kind.isSpecialCrossBreed ? [kind.plantName] : tables.Values.Select(texts => texts[kind.plantName]));
        Assert.All(names, name => Assert.All(name, letter => Assert.True(Fonts.Rounded.HasGlyph(letter))));
    }

    /// <summary>Every character is 10 wide, but for "W", which is 50, and "#", which it lacks.</summary>
    private sealed class BlockFont : IFontMetrics
    {
        public int Size => 40;

        public int LineHeight => 45;

        public bool HasGlyph(char character) => character is not ('#' or '\n');

        public int Advance(char character) => character == 'W' ? 50 : 10;
    }
}
