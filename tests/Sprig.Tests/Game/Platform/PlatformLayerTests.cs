/*
 * Checks the layer between the game and its host device: naming and version rules, screen sizes,
 * vendors, settings and the parser for coloured labels. The theories on plain conversions call
 * static helpers directly. The two settings tests start the title scene and wait for start-up
 * before they look at what was registered or logged. The label tests run in an empty scene of
 * their own and compare the parsed pieces in a short text form.
 */
using System.Text.Json.Nodes;
using Sprig.Desktop.Bridge;
using Vimo.Build.Runtime;
using Vimo.Outpost;
using Vimo.Platform.Runtime;

namespace Sprig.Tests;

public sealed class PlatformLayerTests
{
    /// <summary>
    /// Each capital after the first character gets an underscore before it, so a run of capitals is
    /// split letter by letter. A space is kept, which gives "has _camera".
    /// </summary>
    [Theory]
    [InlineData("BundleVersionCode", "bundle_version_code")]
    [InlineData("AndroidDeviceArchitecture", "android_device_architecture")]
    [InlineData("platform", "platform")]
    [InlineData("Has Camera", "has _camera")]
    [InlineData("URLScheme", "u_r_l_scheme")]
    public void Member_names_become_the_services_snake_case(string pascal, string snake) =>
        Assert.Equal(snake, UnderscoreAndPascalUtils.PascalToUnderscoreCase(pascal));

    /// <summary>
    /// The marker counts only with something before it, so a text that begins with it yields an
    /// empty tail, as does null.
    /// </summary>
    [Theory]
    [InlineData("https://site/for-parents/abc", "abc")]
    [InlineData("for-parents/abc", "")]
    [InlineData("https://site/parents", "")]
    [InlineData(null, "")]
    public void The_settings_screen_gets_what_follows_the_parents_marker(string? url, string tail) => Assert.Equal(tail, Native.ParentsTail(url));

    /// <summary>
    /// A suffix after the numbers is accepted but a letter in front is not.
    /// </summary>
    [Theory]
    [InlineData("2.3.1", true)]
    [InlineData("1.0", true)]
    [InlineData("1.2.3-beta", true)]
    [InlineData("1", false)]
    [InlineData("01.2", false)]
    [InlineData("v1.2", false)]
    public void A_version_is_two_or_more_numbers_without_leading_zeros(string version, bool valid) =>
        Assert.Equal(valid, ProductInfo.CheckVersion(version));

    /// <summary>
    /// Density is turned into a resolution class first, then weighed with the width: at 160 dpi,
    /// 700 wide gives Medium and 480 gives Small. A density of 0 ends in the same size as 160.
    /// </summary>
    [Theory]
    [InlineData(480, 1200, 1900, ParentalLock.ParentalLockSize.Large)]
    [InlineData(160, 700, 1000, ParentalLock.ParentalLockSize.Medium)]
    [InlineData(160, 480, 800, ParentalLock.ParentalLockSize.Small)]
    [InlineData(0, 480, 800, ParentalLock.ParentalLockSize.Small)]
    public void The_gate_is_drawn_larger_on_denser_and_wider_screens(float dpi, int width, int height, ParentalLock.ParentalLockSize size) =>
        Assert.Equal(size, ParentalLock.SizeOf(DisplayMetricsUtil.ResolutionOf(dpi), width, height));

    [Theory]
    [InlineData("googleplay", Vendor.GooglePlay)]
    [InlineData("15", Vendor.Panasonic)]
    public void A_vendor_is_named_in_any_case_or_by_its_number(string text, Vendor vendor) => Assert.Equal(vendor, PlatformUtil.PlatformFromString(text));

    [Fact]
    public void A_vendor_that_does_not_exist_is_refused_by_name()
    {
        Assert.Equal("Invalid vendor: Nokia", Assert.Throws<ArgumentException>(() => PlatformUtil.PlatformFromString("Nokia")).Message);
        // A number without a vendor gives Unknown, where a name without one throws.
        Assert.Equal(Vendor.Unknown, PlatformUtil.IntToPlatform(-1));
    }

    [Fact]
    public void The_shipped_settings_reach_the_settings_screen_with_its_own_type_numbers_and_real_defaults()
    {
        using var game = PlayedGame.Start("TitleScene");
        game.Wait(4);

        // The comparison is on the exact text, so the order of the settings, their type numbers
        // and the defaults being real booleans all count.
        JsonArray settings = JsonNode.Parse(AndroidSettings.GetSettingsString())!.AsArray();
        Assert.Equal(
            """[{"Name":"music_enabled","Type":1,"DefaultValue":true},{"Name":"camera_shake_enabled","Type":1,"DefaultValue":true},{"Name":"parents_enabled","Type":1,"DefaultValue":true},{"Name":"cross_promotion_enabled","Type":1,"DefaultValue":true},{"Name":"delete_plants_progress","Type":3,"DefaultValue":false}]""",
            settings.ToJsonString());
        Assert.Empty(Facade.GetRemoteConfigs());
    }

    [Fact]
    public void The_platform_data_is_logged_with_its_secrets_masked_and_a_build_without_settings_registers_none()
    {
        // One constant feeds both the platform data and the search of the log, so the two cannot
        // drift apart.
        const string SECRET = "7f2c9e01";
        using var game = PlayedGame.Start(new PlayOptions
        {
            Scene = "TitleScene",
            PlatformData = $$"""{ "vendor": "Vanilla", "adjustToken": "{{SECRET}}", "analyticsMode": 2, "isTrackingEnabled": true }""",
        });
        game.Wait(4);

        // This shows that the data was logged at all; without it, the absence of the secret would
        // prove nothing.
        Assert.True(game.HasLogged("Text asset: "));
        Assert.False(game.HasLogged(SECRET));
        Assert.True(AndroidSettings.IsEmpty());
        Assert.False(game.Device.Tiles[TileBar.Kind.Settings].IsShown);
        Assert.False(game.Device.Tiles[TileBar.Kind.Parents].IsShown);
        Assert.Equal(1, game.CountEvents("App Started"));
    }

    /// <summary>
    /// "#" with eight hex digits sets the colour, "#!" returns to the default, and "##" draws a "#"
    /// as a piece of its own. A colour carries on over a line break.
    /// </summary>
    public static TheoryData<string, string[]> Escapes => new()
    {
        { "#ff0000ffred#!plain", ["red:FF0000", "plain:FFFFFF"] },
        { "a##b", ["a:FFFFFF", "#:FFFFFF", "b:FFFFFF"] },
        { "#00FF00FFup\nnext", ["up:00FF00", "|", "next:00FF00"] },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Escapes_in_a_label_set_its_colours_and_lines(string text, string[] pieces)
    {
        using var game = PlayedGame.Start(new PlayOptions { OwnScene = _ => { } });
        var lines = FancyLabel.Parse(text, Sprig.Data.Fonts.Rounded, null, null, Color.White)!;

        // A "|" is put before each line but the first, so that line breaks survive the flattening.
        Assert.Equal(pieces, lines.SelectMany((line, i) => (i == 0 ? [] : new[] { "|" }).Concat(line.Select(Describe))));
    }

    /// <summary>
    /// "#12345" has too few characters to be a colour, while "#1234567g" has eight but one is no
    /// hex digit, hence the different message.
    /// </summary>
    [Theory]
    [InlineData("#q", "Invalid # escape sequence")]
    [InlineData("ab#", "Invalid # escape sequence")]
    [InlineData("#12345", "Invalid # escape sequence")]
    [InlineData("#1234567g", "Invalid color sequence")]
    public void A_bad_escape_is_logged_and_the_label_is_not_drawn(string text, string error)
    {
        using var game = PlayedGame.Start(new PlayOptions { OwnScene = _ => { }, ExpectedErrors = [error] });

        Assert.Null(FancyLabel.Parse(text, Sprig.Data.Fonts.Rounded, null, null, Color.White));
        Assert.True(game.HasLogged(error));
    }

    /// <summary>
    /// Channels from 0 to 1 are rounded to two hex digits, so 1 becomes FF; alpha is left out.
    /// </summary>
    private static string Describe(FancyLabel.Piece piece) =>
        $"{piece.Text}:{(int)MathF.Round(piece.Color.R * 255):X2}{(int)MathF.Round(piece.Color.G * 255):X2}{(int)MathF.Round(piece.Color.B * 255):X2}";
}
