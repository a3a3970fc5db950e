using Sprig.Desktop;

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
        var device = new DesktopBridge(locale);

        Assert.Equal(language, device.Call("", "getLanguage"));
        Assert.Equal(country, device.Call("", "getCountry"));
    }

    [Fact]
    public void The_event_log_stays_bounded_and_whole_and_a_log_that_cannot_be_written_costs_nothing()
    {
        using var game = PlayedGame.Start(new PlayOptions { OwnScene = _ => { } });
        string padding = new('x', 1000);
        for (int i = 0; i < 600; i++)
            game.Device.Call("", "trackEventWithProperties", "Event " + i, $$"""{"padding":"{{padding}}"}""");
        game.Device.Call("", "trackEventWithProperties", "Last", "not json");

        Assert.InRange(new FileInfo(EventLog.FilePath).Length, EventLog.MAX_BYTES / 4, EventLog.MAX_BYTES);
        var events = EventLog.ReadEvents();
        Assert.Equal(["Event 599", "Last"], events[^2..].Select(recorded => recorded.Name));

        File.Delete(EventLog.FilePath);
        Directory.CreateDirectory(EventLog.FilePath);
        game.Device.Call("", "trackEvent", "Lost");
        game.Device.Call("", "SendDetailsToCrashLytics", "Lost too");
        game.Step();
    }
}
