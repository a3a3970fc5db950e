/*
 * Turns typed calls for web views, tiles, movies, settings, analytics and remote configuration
 * into named bridge calls with positional arguments. Commands go through Bridge, which drops the
 * answer, while methods that need an answer or another device class use Device directly. The Show
 * and Hide methods for tiles record what was asked for in public flags, and the ready properties
 * tell whether a view or tile may be shown. Only the promotion tile's readiness depends on what
 * the device answers. Fact, LongFact and BoolFact at the end serve the device properties of this
 * class.
 */
using System.Globalization;
using System.Text.Json;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>The library's one point of contact with the device: each call is a named method with its arguments in order.</summary>
public sealed partial class Native : Component
{
    /// <summary>
    /// These class names reach the bridge as plain text, so the compiler cannot notice one that no
    /// longer matches the device's side.
    /// </summary>
    public const string NATIVE_BRIDGE = "com.vimoquib.NativeBridge";
    public const string DEVICE_INFO = "com.vimoquib.plugin.AndroidDeviceInfo";
    public const string ANALYTICS_MANAGER = "com.vimoquib.plugin.AnalyticsManager";
    public const string ADJUST = "com.vimoquib.plugin.AdjustHelper";
    public const string LOGGING = "com.vimoquib.Logging";

    /// <summary>
    /// The closing slash belongs to the marker, so the tail that ParentsTail cuts off starts after
    /// it.
    /// </summary>
    private const string PARENTS_MARKER = "for-parents/";

    public enum ConnectivityType
    {
        WIFI = 0,
        DATA = 1,
        NONE = 2,
    }

    /// <summary>A plain web view is showing. Nothing here sets it.</summary>
    public bool isWebViewVisible;

    /// <summary>
    /// The Open methods below leave the web view flags untouched, whereas the tile flags are
    /// written by the Show and Hide methods.
    /// </summary>
    public bool isPromoWebViewVisible;
    public bool isParentsWebViewVisible;
    public bool isSettingsTileVisible;
    public bool isParentsTileVisible;
    public bool isPromoTileVisible;

    public bool SettingsTileReady { get; private set; }
    public bool ParentsWebViewReady { get; private set; }
    public bool ParentsTileReady { get; private set; }
    public bool PromoWebViewReady { get; private set; }
    public bool PromoTileReady { get; private set; }
    public string? SettingsTileError { get; private set; }
    public string? ParentsWebViewError { get; private set; }
    public string? ParentsTileError { get; private set; }
    public string? PromoWebViewError { get; private set; }
    public string? PromoTileError { get; private set; }

    public bool PromoWebViewSupported => true;

    public static bool isParentalLockVisible => ParentalLock.visible;

    /// <summary>
    /// Looked up at each use, so a failing lookup surfaces inside the calling method, where a try
    /// block can catch it.
    /// </summary>
    private static INativeBridge Device => Assets.Load<INativeBridge>(INativeBridge.RESOURCE_PATH);

    public void SetGuiEnabled(bool enabled) => Bridge("ToggleGuiEnabled", enabled);

    /// <summary>
    /// Does nothing for other vendors, while subscribing to Facade.OnCloseButtonClicked raises an
    /// error for them.
    /// </summary>
    public void ShowCloseButton()
    {
        if (PlatformUtil.ActiveVendor == Vendor.Panasonic)
            Bridge("ShowFlightCloseButton");
    }

    /// <summary>
    /// The two names are the messages the device sends back when the view appears and disappears;
    /// as plain text they must match their receivers exactly. The three openers share one device
    /// method and differ only in these names and the first two flags, so the order of arguments
    /// matters.
    /// </summary>
    public void OpenWebView(string url) =>
        Bridge("OpenWebView", url, "InvokeOnPromoWebViewWillAppear", "InvokeOnPromoWebViewDidDisappear", true, false, true);

    public void OpenNativeWebView(string url) =>
        Bridge("OpenWebView", url, "InvokeOnWebViewWillAppear", "InvokeOnWebViewDidDisappear", false, true, true);

    /// <summary>The parents' page. <paramref name="defer"/> is not passed on.</summary>
    public void OpenParentsWebView(string url, bool defer) =>
        Bridge("OpenWebView", url, "InvokeOnParentsWebViewWillAppear", "InvokeOnParentsWebViewDidDisappear", true, true, true);

    public void CloseWebView()
    {
    }

    public void PlayIntroMovie(string filename) => Bridge("PlayIntroMovie", filename);

    /// <summary>
    /// The colour travels as four separate numbers and the aspect as its enumeration number, which
    /// makes eight arguments in a fixed order.
    /// </summary>
    public void PlayMovie(string path, Color backgroundColor, float startTime, VideoAspectMode aspect, bool isStreamingAsset) =>
        Bridge("PlayMovieAsView", path, backgroundColor.R, backgroundColor.G, backgroundColor.B, backgroundColor.A, startTime, (int)aspect,
            isStreamingAsset);

    /// <summary>
    /// Calls the same device method as PlayMovie, with four more flags at the end: twelve arguments
    /// instead of eight.
    /// </summary>
    public void PlayMovieWithProperties(string path, Color backgroundColor, float startTime, VideoAspectMode aspect, bool isStreamingAsset,
        bool closeButton, bool closeOnTouch, bool closeOnFinish, bool showMediaControls) =>
        Bridge("PlayMovieAsView", path, backgroundColor.R, backgroundColor.G, backgroundColor.B, backgroundColor.A, startTime, (int)aspect,
            isStreamingAsset, closeButton, closeOnTouch, closeOnFinish, showMediaControls);

    public void ShowSettings(string settingsString)
    {
        PlatformData data = PlatformAPI.Instance.GetRuntimePlatformData();
        // Release is sent as an empty string; the other modes go by name, such as "Debug", or
        // "Unknown" when the platform data could not be read.
        string mode = data.CrossPromoApiMode == PlatformData.Mode.Release ? "" : data.CrossPromoApiMode.ToString();
        Bridge("ShowSettings", settingsString, Version.Current, mode, ParentsTail(data.ParentsURL));
    }

    /// <summary>What follows the parents' marker in an address; empty when the marker is missing or starts it.</summary>
    public static string ParentsTail(string? parentsUrl)
    {
        // A null address counts as not found. In "x/for-parents/faq" the marker starts at 2 and is
        // 12 long, so the tail starts at 14 and is "faq". The ordinal search is case-sensitive.
        int at = parentsUrl?.IndexOf(PARENTS_MARKER, StringComparison.Ordinal) ?? -1;
        return at > 0 ? parentsUrl![(at + PARENTS_MARKER.Length)..] : "";
    }

    public Dictionary<string, object?> GetRemoteConfigs()
    {
        try
        {
            string text = Device.Call(NATIVE_BRIDGE, "GetRemoteConfigs", HostActivity.Current) as string ?? "";
            // The values arrive as JsonElement, not as plain strings or numbers, so callers must
            // unwrap them. The JSON text null gives an empty map.
            return JsonSerializer.Deserialize(text, PlatformJson.Default.DictionaryStringObject) ?? [];
        }
        catch (Exception failure)
        {
            // A failed call and unreadable JSON both end here, so the caller gets an empty map and
            // the log holds the only trace of the cause.
            DebugUtil.Log("Exception while fetching remote configs from Native: " + failure.Message);
            return [];
        }
    }

    public string GetFirebaseInstallationIdToken() =>
        GuardedText("GetFirebaseInstallationID", "Exception while fetching FirebaseInstallationIdToken from Native: ");

    public string GetFirebaseInstallationAuthToken() =>
        GuardedText("GetFirebaseInstallationToken", "Exception while fetching FirebaseInstallationToken from Native: ");

    public void FetchAndActivateRemoteConfig() => Bridge("qaToolFetchAndActivateRemoteConfig", HostActivity.Current);

    public void SendDetailsToCrashLytics(string str) => Bridge("SendDetailsToCrashLytics", str);

    public void ShowSettingsTile()
    {
        isSettingsTileVisible = true;
        Bridge("ToggleSettings", true);
    }

    public void HideSettingsTile()
    {
        Bridge("ToggleSettings", false);
        // Cleared after the call, so a call that raises leaves the flag true; the other two Hide
        // methods clear theirs first.
        isSettingsTileVisible = false;
    }

    /// <summary>
    /// The animated argument is not passed to the device, here or in the Hide methods that take it.
    /// </summary>
    public void ShowParentsTile(bool animated)
    {
        isParentsTileVisible = true;
        Bridge("ToggleGrownups", true);
    }

    public void HideParentsTile(bool animated)
    {
        isParentsTileVisible = false;
        Bridge("ToggleGrownups", false);
    }

    public void ShowPromoTile()
    {
        isPromoTileVisible = true;
        // Without a controller or promotion data the address is null, but it still fills its place
        // in the argument list.
        Bridge("TogglePromo", true, Controller.Instance?.Service.PromoData?.ImageUrl);
    }

    public void HidePromoTile(bool animated)
    {
        isPromoTileVisible = false;
        Bridge("TogglePromo", false, "");
    }

    /// <summary>Hands an event to the device's analytics, with its properties as JSON when there are any.</summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, object?>? properties)
    {
        // Tracking also counts as off while there is no controller, so such events are dropped,
        // not queued.
        if (!Facade.IsTrackingEnabled())
            return;

        // Null and empty properties both take the call with the name alone. Values must be of
        // kinds listed in PlatformJson, because the serializer raises an error for a type it has
        // no description of.
        if (properties is { Count: > 0 })
            Device.Call(ANALYTICS_MANAGER, "trackEventWithProperties", name, JsonSerializer.Serialize(properties, PlatformJson.Default.IReadOnlyDictionaryStringObject));
        else
            Device.Call(ANALYTICS_MANAGER, "trackEvent", name);
    }

    public void AdjustEvent(string token) => Device.Call(ADJUST, "trackAdjustEvent", token);

    public void AdjustPurchaseEvent(string token, double revenue, string currency) =>
        Device.Call(ADJUST, "trackAdjustPurchaseEvent", token, revenue, currency);

    /// <summary>
    /// Preloading here only sets the flag without asking the device, so the view counts as ready at
    /// once; PreLoadPromoTile is the one that waits for an answer.
    /// </summary>
    public void PreLoadSettingsTile() => SettingsTileReady = true;
    public void OnSettingsTileReadyToShow() => SettingsTileReady = true;
    public void PreLoadParentsWebView() => ParentsWebViewReady = true;
    public void OnParentsWebViewReadyToShow() => ParentsWebViewReady = true;
    public void PreLoadPromoWebView() => PromoWebViewReady = true;
    public void OnPromoWebViewReadyToShow() => PromoWebViewReady = true;
    // Asked every frame while the picture comes, so its one argument is kept rather than made anew.
    private readonly object?[] _promoTileArguments = new object?[1];

    /// <summary>
    /// Asks the device to make the promotion's picture ready, and takes its answer: true or nothing when it is ready, false
    /// while it is still coming, or what went wrong. Asked again each frame until it is ready or has failed, so that only a
    /// tile that can be shown counts as loaded.
    /// </summary>
    public void PreLoadPromoTile()
    {
        // Refilled on each call, so a changed promotion is picked up. The array itself becomes the
        // argument list, so the bridge sees the same instance every time.
        _promoTileArguments[0] = Controller.Instance?.Service.PromoData?.ImageUrl ?? "";
        object? answer = Device.Call(NATIVE_BRIDGE, "PreLoadPromoTile", _promoTileArguments);
        // Both results are overwritten on each call: false gives no error and not ready, null or
        // true gives ready, and a text such as "timeout" becomes the error and leaves the tile not
        // ready.
        PromoTileError = answer as string;
        PromoTileReady = answer is null or true;
    }

    public void OnPromoTileReadyToShow() => PromoTileReady = true;

    public void SetUseAnimatedAutorotation(bool useAnimatedAutorotation)
    {
    }

    private static void Bridge(string method, params object?[] arguments) => Device.Call(NATIVE_BRIDGE, method, arguments);

    /// <summary>
    /// An answer that is not text and an exception both give an empty string, but only the
    /// exception is logged, after the given failure text.
    /// </summary>
    private static string GuardedText(string method, string failureText)
    {
        try
        {
            return Device.Call(NATIVE_BRIDGE, method, HostActivity.Current) as string ?? "";
        }
        catch (Exception failure)
        {
            DebugUtil.Log(failureText + failure.Message);
            return "";
        }
    }

    /// <summary>
    /// A number or other non-text answer is not converted; it gives an empty string.
    /// </summary>
    private static string Fact(string method, params object?[] arguments) => Device.Call(DEVICE_INFO, method, arguments) as string ?? "";

    /// <summary>
    /// Accepts a number or its text, since the bridge's answer is untyped: "2048" gives 2048, while
    /// "2 GB" or a number too large for a long gives 0.
    /// </summary>
    private static long LongFact(string method) => Device.Call(DEVICE_INFO, method, HostActivity.Current) switch
    {
        long number => number,
        int number => number,
        string text when long.TryParse(text, CultureInfo.InvariantCulture, out long number) => number,
        _ => 0,
    };

    /// <summary>
    /// The text must be exactly "true"; "True" gives false.
    /// </summary>
    private static bool BoolFact(string method) => Device.Call(DEVICE_INFO, method, HostActivity.Current) switch
    {
        bool flag => flag,
        string text => text == "true",
        _ => false,
    };
}

/// <summary>
/// The numbers are sent to the device, so they must not change. No member is 0, so a default value
/// names no mode.
/// </summary>
public enum VideoAspectMode
{
    AspectFit = 1,
    AspectFill = 2,
    Fill = 3,
}

/// <summary>
/// AspectOf gives ExtraTall only for portrait and ExtraWide only for landscape, so the
/// portrait-only AspectRatioType property never yields ExtraWide.
/// </summary>
public enum DeviceAspectRatioType
{
    Normal = 0,
    ExtraTall = 1,
    ExtraWide = 2,
}
