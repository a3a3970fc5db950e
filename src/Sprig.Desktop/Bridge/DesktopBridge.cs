using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vimo.Outpost;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// Answers on a desktop what the game asks of a phone: device facts, the home-screen buttons, the settings screen, web
/// pages and the intro film, drawn in the game's own window. It answers only with the library's messages and with pausing
/// and resuming the game, as the phone would. Nothing leaves the machine.
/// </summary>
/// <param name="locale">The system's language and country, as in "de-AT"; either may be missing.</param>
/// <param name="hasTouchScreen">Whether fingers can be used beside the mouse, which changes how the gate is passed.</param>
public sealed class DesktopBridge(string? locale, bool hasTouchScreen) : INativeBridge, IOverGame
{
    private const float FRAME_SECONDS = 1f / Clock.FRAMES_PER_SECOND;

    // Stands for the answer to a request that is no question.
    private static readonly object NoFact = new();

    private static readonly string[] IntroFilms = ["Vimo_Sprig_570.mp4", "Vimo_Sprig_1138.mp4", "Vimo_Sprig_1518.mp4", "Vimo_Sprig_1920.mp4"];

    private readonly EventLog _events = new();
    private readonly TileBar _tiles = new();
    private readonly PromoTile _promo = new();
    private IntroMovie? _intro;
    private SettingsPanel? _settings;
    private WebPage? _page;

    /// <summary>What the window shows over the game now, for those who play it from outside.</summary>
    public string Showing => _intro != null ? "intro" : _settings != null ? "settings" : _page != null ? "page" : "game";

    internal TileBar Tiles => _tiles;

    internal WebPage? Page => _page;

    public object? Call(string className, string method, params object?[] arguments)
    {
        // The one request that both sets work going and answers: how far the promotion's picture has come.
        if (method == "PreLoadPromoTile")
            return _promo.Preload(Text(arguments, 0));

        object? fact = Fact(method, arguments);
        if (fact != NoFact)
            return fact;

        Act(method, arguments);
        return null;
    }

    public void TakeInput()
    {
        _promo.TakeInput(_tiles);
        if (_intro is { } intro)
        {
            intro.TakeInput(FRAME_SECONDS);
            if (intro.IsOver)
                Resume(() => _intro = null);
        }
        else if (_settings is { } settings)
        {
            settings.TakeInput(FRAME_SECONDS);
            if (settings.IsClosed)
                Resume(() => _settings = null);
        }
        else if (_page is { } page)
        {
            page.TakeInput(FRAME_SECONDS);
            if (page.IsClosed)
            {
                _page = null;
                Controller.SendMessage(page.DidDisappear, "");
            }
        }
        else
        {
            _tiles.TakeInput(FRAME_SECONDS);
        }
    }

    public void Draw()
    {
        if (_intro is { } intro)
        {
            intro.Draw();
            return;
        }

        _tiles.Draw();
        _settings?.Draw();
        _page?.Draw();
    }

    // A screen that paused the game holds it paused through a minimise, and the game hears a resume whenever it closes.
    private static void Resume(Action close)
    {
        close();
        if (!Host.IsPaused)
            Host.SetPaused(true);
        Host.SetPaused(false);
    }

    private static string NoneInstalled(object?[] arguments)
    {
        var apps = arguments.Length > 1 && arguments[1] is string asked ? JsonNode.Parse(asked) as JsonArray ?? [] : [];
        foreach (JsonNode? app in apps)
            app?["installed"] = false;
        return apps.ToJsonString();
    }

    // What the game asks to know of the device; NoFact for a request to do something.
    private object Fact(string method, object?[] arguments) => method switch
    {
        "getLanguage" => LocalePart(0) ?? "en",
        "getCountry" => LocalePart(1) ?? "US",
        "getTimeZone" => TimeZoneInfo.Local.Id,
        "getOSVersion" => Environment.OSVersion.Version.Major.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "getArchitecture" => RuntimeInformation.OSArchitecture.ToString(),
        "getAppVersionName" => "1.0.0",
        "getAppVersionCode" => "1",
        "getAppDisplayName" => "Sprig",
        "totalMemory" => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes,
        "availableMemory" => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes - GC.GetGCMemoryInfo().MemoryLoadBytes,
        "isLowMemory" => "false",
        "hasCamera" or "hasFrontCamera" or "hasRearCamera" or "isDebuggingEnabled" => false,
        "getAndroidId" or "getBoard" or "getManufacturer" or "getBrand" => "",
        "getInstalledAppsWithPackageNames" => NoneInstalled(arguments),
        "GetRemoteConfigs" => "{}",
        "GetFirebaseInstallationID" or "GetFirebaseInstallationToken" => "",
        _ => NoFact,
    };

    // What the game asks the device to do, which has no answer.
    private void Act(string method, object?[] arguments)
    {
        switch (method)
        {
            case "trackEvent":
                _events.Event(Text(arguments, 0), null);
                break;
            case "trackEventWithProperties":
                _events.Event(Text(arguments, 0), Text(arguments, 1));
                break;
            case "trackAdjustEvent":
                _events.Attribution(Text(arguments, 0));
                break;
            case "trackAdjustPurchaseEvent":
                _events.Attribution(Text(arguments, 0), arguments.ElementAtOrDefault(1) as double?, Text(arguments, 2));
                break;
            case "SendDetailsToCrashLytics":
                _events.Crash(Text(arguments, 0));
                break;
            case "ToggleGuiEnabled":
                _tiles.IsEnabled = Flag(arguments, 0);
                break;
            case "ToggleSettings":
                _tiles.Toggle(TileBar.Kind.Settings, Flag(arguments, 0));
                break;
            case "ToggleGrownups":
                _tiles.Toggle(TileBar.Kind.Parents, Flag(arguments, 0));
                break;
            case "TogglePromo":
                _promo.Toggle(Flag(arguments, 0), Text(arguments, 1), _tiles);
                break;
            case "ShowSettings":
                Pause(() => _settings = SettingsPanel.Open(Text(arguments, 0)));
                break;
            case "OpenWebView":
                OpenPage(Text(arguments, 0), Text(arguments, 1), Text(arguments, 2));
                break;
            case "PlayIntroMovie" when IntroFilms.Contains(Text(arguments, 0)):
                Pause(() => _intro = new IntroMovie());
                break;
        }
    }

    private void OpenPage(string url, string willAppear, string didDisappear)
    {
        if (_page != null)
            return;

        _page = new WebPage(url, didDisappear, hasTouchScreen);
        Controller.SendMessage(willAppear, url);
    }

    private static void Pause(Action open)
    {
        open();
        Host.SetPaused(true);
    }

    private static string Text(object?[] arguments, int index) => arguments.ElementAtOrDefault(index) as string ?? "";

    private static bool Flag(object?[] arguments, int index) => arguments.ElementAtOrDefault(index) is true;

    private string? LocalePart(int index) => locale?.Split('-', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(index);
}
