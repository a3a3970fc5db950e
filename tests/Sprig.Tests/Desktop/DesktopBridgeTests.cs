/*
 * Tests the desktop bridge through the same string-named calls the game makes, along with the
 * event log those calls write and the loader for promotion pictures. The log test runs a played
 * game and inspects the file at EventLog.FilePath, first as a growing log and then with writing
 * made impossible. The picture test builds a temporary folder with files inside and outside the
 * shipped root, and deletes it whatever the outcome.
 */
using SkiaSharp;
using Sprig.Desktop.Bridge;

namespace Sprig.Tests;

/// <summary>What the desktop answers in the place of a phone, and the file in which it keeps the reports.</summary>
public sealed class DesktopBridgeTests
{
    [Theory]
    [InlineData(null, "en", "US")]
    [InlineData("de-AT", "de", "AT")]
    [InlineData("fr", "fr", "US")]
    public void The_systems_language_and_country_are_told_with_english_and_america_for_what_is_missing(string? locale, string language, string country)
    {
        var device = new DesktopBridge(locale, hasTouchScreen: false);

        Assert.Equal(language, device.Call("", "getLanguage"));
        Assert.Equal(country, device.Call("", "getCountry"));
    }

    [Fact]
    public void The_event_log_stays_bounded_and_whole_and_a_log_that_cannot_be_written_costs_nothing()
    {
        using var game = PlayedGame.Start(new PlayOptions { OwnScene = _ => { } });
        string padding = new('x', 1000);
        // The padding alone comes to 600,000 characters, which puts the size limit under pressure.
        for (int i = 0; i < 600; i++)
            game.Device.Call("", "trackEventWithProperties", "Event " + i, $$"""{"padding":"{{padding}}"}""");
        // Properties that do not parse must not cost the event itself: "Last" is expected as the
        // newest entry.
        game.Device.Call("", "trackEventWithProperties", "Last", "not json");

        // The lower bound matters too: trimming must leave at least a quarter of the limit, not
        // empty the log.
        Assert.InRange(new FileInfo(EventLog.FilePath).Length, EventLog.MAX_BYTES / 4, EventLog.MAX_BYTES);
        var events = EventLog.ReadEvents();
        Assert.Equal(["Event 599", "Last"], events[^2..].Select(recorded => recorded.Name));

        File.Delete(EventLog.FilePath);
        // A directory at the log's path makes opening it as a file fail. The calls below must
        // swallow that, since an exception would fail the test.
        Directory.CreateDirectory(EventLog.FilePath);
        game.Device.Call("", "trackEvent", "Lost");
        game.Device.Call("", "SendDetailsToCrashLytics", "Lost too");
        game.Step();
    }

    [Theory]
    [InlineData("promo/tile.png", true)]
    [InlineData("promo/../promo/tile.png", true)]
    [InlineData("../outside.png", false)]
    [InlineData("promo/not-a-picture.png", false)]
    [InlineData("relative", false)]
    [InlineData("file", false)]
    [InlineData("ftp", false)]
    public async Task A_promotion_picture_is_read_only_from_the_shipped_files_and_only_as_a_picture(string address, bool shows)
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string shipped = Path.Combine(folder, "shipped");
            Directory.CreateDirectory(Path.Combine(shipped, "promo"));
            using (var bitmap = new SKBitmap(30, 50))
            {
                bitmap.Erase(SKColors.Orange);
                // The bytes are JPEG under a .png name, so the accepted cases also show that the
                // content decides, not the extension.
                File.WriteAllBytes(Path.Combine(shipped, "promo", "tile.png"), bitmap.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray());
                // This is a valid picture, so only its place outside the shipped folder can be the
                // reason for refusing it.
                File.WriteAllBytes(Path.Combine(folder, "outside.png"), bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            }

            File.WriteAllText(Path.Combine(shipped, "promo", "not-a-picture.png"), "hello");
            // Path.Combine leaves ".." in place, so "promo/../promo/tile.png" still ends inside
            // the shipped folder while "../outside.png" ends beside it. The "relative" and "file"
            // cases point to the good tile, so it is the form of the address that gets them
            // refused.
            string asked = address switch
            {
                "relative" => "promo/tile.png",
                "file" => new Uri(Path.Combine(shipped, "promo", "tile.png")).AbsoluteUri,
                "ftp" => "ftp://127.0.0.1/tile.png",
                _ => Path.Combine(shipped, address),
            };

            PromoPicture.Result result = await PromoPicture.Load(asked, shipped, CancellationToken.None);

            // Exactly one of Icon and Failure is set, and a refusal comes back as a result instead
            // of an exception.
            Assert.Equal(shows, result.Icon != null);
            Assert.Equal(shows, result.Failure == null);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
