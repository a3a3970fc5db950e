/*
 * Gathers facts about the device, the app and the screen from three sources: calls through the
 * bridge, the engine's Screen, and fixed values. Most bridged facts pass through Fact, LongFact
 * and BoolFact, which turn a missing or unexpected answer into an empty string, zero or false, so
 * a caller cannot tell a missing fact from a real one of that value. No answer is kept here, so
 * each read of a bridged property is a new call. CheckAppsAvailability is stricter and raises an
 * error when it gets no list.
 */
using System.Text.Json;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

// Facts about the device: some asked of it, some known to the engine.
public sealed partial class Native
{
    public string Language => Fact("getLanguage");

    public string Region => Fact("getCountry");

    /// <summary>
    /// Makes two bridge calls: "en" and "US" give "en-US", and with both missing only the hyphen
    /// remains.
    /// </summary>
    public string Locale => $"{Language}-{Region}";

    public string[] PreferredLanguages => [Locale];

    public string TimeZone => Fact("getTimeZone");

    public string OperatingSystem => "Android";

    public string OperatingSystemVersion => Fact("getOSVersion");

    public string VendorId => Fact("getAndroidId");

    public string AndroidDeviceArchitecture => Fact("getArchitecture");

    public string AndroidBoard => Fact("getBoard");

    public string Manufacturer => Fact("getManufacturer");

    public string Brand => Fact("getBrand");

    public long TotalMemory => LongFact("totalMemory");

    public long AvailableMemory => LongFact("availableMemory");

    public bool LowMemory => BoolFact("isLowMemory");

    public string BundleVersion => Fact("getAppVersionName", HostActivity.Current);

    public string BundleVersionCode => Fact("getAppVersionCode", HostActivity.Current);

    public string DisplayName => Fact("getAppDisplayName", HostActivity.Current);

    /// <summary>
    /// Two known package names become short store names, other text is returned as it came, and
    /// null means that the device gave no text.
    /// </summary>
    public string? AppStoreName => Device.Call(DEVICE_INFO, "getAppStoreName", HostActivity.Current) switch
    {
        "com.amazon.venezia" => "Amazon",
        "com.android.vending" => "GooglePlay",
        string other => other,
        _ => null,
    };

    public bool HasCamera => BoolFact("hasCamera");

    public bool HasFrontCamera => BoolFact("hasFrontCamera");

    public bool HasRearCamera => BoolFact("hasRearCamera");

    public string BundleId => "com.sprig.lab";

    public string UrlScheme => BundleId;

    /// <summary>The desktop game never reaches a network on its own.</summary>
    public string InternetConnectionType => nameof(ConnectivityType.NONE);

    public Dictionary<string, string> PlatformFeatures => new()
    {
        ["Accelerometer"] = "false",
        ["Gyroscope"] = "false",
        ["Location Service"] = "false",
        ["Vibration"] = "false",
        ["Has Camera"] = HasCamera ? "true" : "false",
    };

    public float ScreenDensity => Screen.Dpi;

    public string ScreenOrientation => "Portrait";

    public int ScreenWidth => Screen.Width;

    public int ScreenHeight => Screen.Height;

    public int ScreenAdjustedWidth => ScreenWidth;

    public int ScreenAdjustedHeight => ScreenHeight;

    public EdgeInsets SafeAreaInsets => new(0, 0, 0, 0);

    public Rect SafeAreaRect => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>The shape class of a portrait screen.</summary>
    public DeviceAspectRatioType AspectRatioType => AspectOf(ScreenWidth, ScreenHeight, portrait: true);

    /// <summary>
    /// A blank name in the platform data counts as missing, and only then is the device asked for
    /// the display name.
    /// </summary>
    public string AnalyticsName =>
        PlatformAPI.Instance.GetRuntimePlatformData().AnalyticsName is { } name && !string.IsNullOrWhiteSpace(name) ? name : DisplayName;

    /// <summary>
    /// The cast to float keeps the fraction that integer division would drop: 1080 by 2400 in
    /// portrait gives 0.45, so ExtraTall, while 1080 by 1920 gives 0.5625, so Normal. Exactly 0.5
    /// is Normal too. Landscape divides the other way round.
    /// </summary>
    public static DeviceAspectRatioType AspectOf(int width, int height, bool portrait) => portrait
        ? (float)width / height < 0.5f ? DeviceAspectRatioType.ExtraTall : DeviceAspectRatioType.Normal
        : (float)height / width < 0.5f ? DeviceAspectRatioType.ExtraWide : DeviceAspectRatioType.Normal;

    /// <summary>Asks the device which of the apps are installed, and takes its list in place of the one given.</summary>
    public List<App> CheckAppsAvailability(List<App> apps)
    {
        string asked = JsonSerializer.Serialize(apps, PlatformJson.SnakeCase.ListApp);
        string answer = Device.Call(DEVICE_INFO, "getInstalledAppsWithPackageNames", HostActivity.Current, asked) as string
            ?? throw new InvalidOperationException("The device did not say which apps are installed");
        // The JSON text null deserializes to null and raises the error here; malformed text raises
        // a JsonException instead.
        return JsonSerializer.Deserialize(answer, PlatformJson.SnakeCase.ListApp)
            ?? throw new InvalidOperationException("The device gave no list of apps");
    }

    public void EnableDebugMode() => Device.Call(LOGGING, "enableDebugging");

    public void DisableDebugMode() => Device.Call(LOGGING, "disableDebugging");

    /// <summary>
    /// Only a boolean true counts; unlike in BoolFact, the text "true" gives false.
    /// </summary>
    public bool IsDebuggingEnabled => Device.Call(LOGGING, "isDebuggingEnabled") is true;
}

/// <summary>Insets of the safe area, in pixels.</summary>
public readonly record struct EdgeInsets(float Top, float Left, float Bottom, float Right);
