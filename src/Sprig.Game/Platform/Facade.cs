/*
 * Forwards static calls from the game to the current controller and to its native and analytics
 * parts, and answers false or empty where there is no controller to ask. Event subscriptions go
 * through Change, which hands them to the controller of that moment, so a controller must exist
 * before a handler is added. Vendor, product and parental-lock questions do not need one.
 * DeviceInfo is the only result kept here, and Forget clears it.
 */
using Vimo.Build.Runtime;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>The game's only way into the cross-app library. Without a controller, as while quitting, calls do nothing.</summary>
public static class Facade
{
    /// <summary>
    /// Put before the event name on request: "level" becomes "[In App]-level".
    /// </summary>
    public const string InAppPrefix = "[In App]-";

    /// <summary>
    /// Guards the subscription changes made in Change; the kept device facts are not under it.
    /// </summary>
    private static readonly object Lock = new();
    /// <summary>
    /// Null until the first DeviceInfo call, and again after Forget.
    /// </summary>
    private static Dictionary<string, object>? deviceInfo;

    /// <summary>
    /// No handler is stored here. One added while there is no controller is lost and is not passed
    /// on to a later controller, and the same holds for the events below.
    /// </summary>
    public static event Action OnPromoWebViewWillAppear
    {
        add => Change(controller => controller.OnPromoWebViewWillAppear += value);
        remove => Change(controller => controller.OnPromoWebViewWillAppear -= value);
    }

    public static event Action OnPromoWebViewDidDisappear
    {
        add => Change(controller => controller.OnPromoWebViewDidDisappear += value);
        remove => Change(controller => controller.OnPromoWebViewDidDisappear -= value);
    }

    public static event Action OnParentsWebViewWillAppear
    {
        add => Change(controller => controller.OnParentsWebViewWillAppear += value);
        remove => Change(controller => controller.OnParentsWebViewWillAppear -= value);
    }

    public static event Action OnParentsWebViewDidDisappear
    {
        add => Change(controller => controller.OnParentsWebViewDidDisappear += value);
        remove => Change(controller => controller.OnParentsWebViewDidDisappear -= value);
    }

    public static event Action OnWebViewWillAppear
    {
        add => Change(controller => controller.OnWebViewDidAppear += value);
        remove => Change(controller => controller.OnWebViewDidAppear -= value);
    }

    public static event Action OnWebViewDidDisappear
    {
        add => Change(controller => controller.OnWebViewDidDisappear += value);
        remove => Change(controller => controller.OnWebViewDidDisappear -= value);
    }

    public static event Controller.WebNavigationCallback OnWebNavigation
    {
        add => Change(controller => controller.OnWebNavigation += value);
        remove => Change(controller => controller.OnWebNavigation -= value);
    }

    public static event Controller.DeferOpenWebCallback DeferOpenWebView
    {
        add => Change(controller => controller.DeferOpenWebView += value);
        remove => Change(controller => controller.DeferOpenWebView -= value);
    }

    /// <summary>Only for the in-flight vendor; any other build is refused.</summary>
    public static event Action OnCloseButtonClicked
    {
        add
        {
            // Checked before the controller is looked up, so a wrong vendor raises an error even
            // when there is no controller.
            RequireCloseButton();
            Change(controller => controller.OnCloseButtonClicked += value);
        }
        remove
        {
            RequireCloseButton();
            Change(controller => controller.OnCloseButtonClicked -= value);
        }
    }

    /// <summary>
    /// Read again at each use, so calls follow whichever controller is current.
    /// </summary>
    private static Controller? Controller => Outpost.Controller.Instance;

    public static void OnApplicationStart() => Controller?.OnApplicationStart();

    /// <summary>
    /// The controller is given false whatever the caller passes as animated, while HideGUI hands
    /// its argument on.
    /// </summary>
    public static void ShowGUI(bool animated, bool hidePromo) => Controller?.ShowGUI(false, hidePromo);

    public static void HideGUI(bool animated) => Controller?.HideGUI(animated);

    /// <summary>
    /// When there is no controller, the arguments are not evaluated either, so no prefixed name is
    /// built.
    /// </summary>
    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, object?>? eventInfo, bool addInAppPrefix) =>
        Controller?.Analytics.TrackEvent(addInAppPrefix ? InAppPrefix + eventName : eventName, eventInfo);

    public static void TrackEvent(string eventName, bool addInAppPrefix) => TrackEvent(eventName, null, addInAppPrefix);

    public static void TrackAdjustEvent(string token) => Controller?.Analytics.TrackAdjustEvent(token);

    public static void TrackAdjustPurchaseEvent(string token, double revenue, string currency) =>
        Controller?.Analytics.TrackAdjustPurchaseEvent(token, revenue, currency);

    /// <summary>
    /// Native.TrackEvent asks this before sending, so the false given without a controller also
    /// stops events there.
    /// </summary>
    public static bool IsTrackingEnabled() => Controller?.TrackingEnabled ?? false;

    public static void SendDetailsToCrashLytics(string str) => Controller?.Native.SendDetailsToCrashLytics(str);

    public static void PlayIntroMovie(string filename) => Controller?.Native.PlayIntroMovie(filename);

    public static void PlayMovie(string path, Color backgroundColor, float startTime, VideoAspectMode aspectFit, bool isStreamingAsset) =>
        Controller?.Native.PlayMovie(path, backgroundColor, startTime, aspectFit, isStreamingAsset);

    public static bool isVideoVisible => Controller?.IsVideoPlaying ?? false;

    public static void OpenWebView(string url) => Controller?.Native.OpenWebView(url);

    public static void OpenNativeWebView(string url) => Controller?.Native.OpenNativeWebView(url);

    /// <summary>
    /// The false fills the defer argument, which OpenParentsWebView does not pass to the device.
    /// </summary>
    public static void OpenParentalLockedWebView(string url) => Controller?.Native.OpenParentsWebView(url, false);

    public static void CloseWebView() => Controller?.Native.CloseWebView();

    /// <summary>
    /// Counts the parents' and the plain web view; the promotion's web view is left out, and the
    /// parental lock has its own question below.
    /// </summary>
    public static bool IsModalOpen() => Controller?.Native is { } native && (native.isParentsWebViewVisible || native.isWebViewVisible);

    public static bool IsParentalLockVisible() => ParentalLock.visible;

    public static void SetUseAnimatedAutorotation(bool useAnimatedAutorotation)
    {
    }

    /// <summary>
    /// The settings text is built only when there is a controller to show it.
    /// </summary>
    public static void ShowSettings() => Controller?.Native.ShowSettings(AndroidSettings.GetSettingsString());

    public static bool IsCrossPromoEnabled() => Promo.IsEnabled;

    public static bool IsAppInstalled(string bundleID) => Controller?.Analytics.IsAppInstalled(bundleID) ?? false;

    /// <summary>
    /// Comes from the platform data, so it works without a controller; data that could not be read
    /// gives Unknown.
    /// </summary>
    public static Vendor GetActivePlatform() => PlatformUtil.ActiveVendor;

    /// <summary>The remote configuration, when the product asks for any; else an empty map, as when it has no description.</summary>
    public static Dictionary<string, object?> GetRemoteConfigs()
    {
        // FindProduct is reached only when there is a settings table, and a missing table or
        // product both become null, which the next line treats like a product with remote
        // configuration off.
        ProductInfo? product = PlatformSettingsMultiplexer.Instance is { } table && FindProduct(table) is { } found ? found : null;
        // The product is checked first, so the device is asked only when the configuration is
        // enabled and a controller exists. Each call asks again, as no result is kept.
        return product is { RemoteConfigEnabled: true } && Controller is { } controller ? controller.Native.GetRemoteConfigs() : [];
    }

    /// <summary>
    /// Empty without a controller and also when the native call fails, so the caller cannot tell
    /// the two apart.
    /// </summary>
    public static string GetFirebaseInstallationIdToken() => Controller?.Native.GetFirebaseInstallationIdToken() ?? "";

    public static string GetFirebaseInstallationAuthToken() => Controller?.Native.GetFirebaseInstallationAuthToken() ?? "";

    public static void FetchAndActivateRemoteConfig() => Controller?.Native.FetchAndActivateRemoteConfig();

    /// <summary>Facts about the device, which are asked for once.</summary>
    public static Dictionary<string, object> DeviceInfo() => deviceInfo ??= Describe(Controller?.Native ?? new Native());

    /// <summary>
    /// Turns the error for a product without a description into null, so that GetRemoteConfigs can
    /// answer with an empty map. Other kinds of exception still reach the caller.
    /// </summary>
    private static ProductInfo? FindProduct(PlatformSettingsMultiplexer table)
    {
        try
        {
            return table.GetProductInfoFromPlatformData(PlatformAPI.Instance.GetRuntimePlatformData());
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Runs one subscription change on the current controller, or nothing when there is none.
    /// </summary>
    private static void Change(Action<Controller> change)
    {
        // Held in a local, so the check and the change use the same controller even if the current
        // one is replaced in between.
        if (Controller is not { } controller)
            return;
        // Makes changes from different threads take turns, so adding and removing handlers through
        // this class cannot overlap.
        lock (Lock)
            change(controller);
    }

    /// <summary>
    /// Serves both adding and removing. A build whose platform data cannot be read has the vendor
    /// Unknown and is refused as well.
    /// </summary>
    private static void RequireCloseButton()
    {
        if (PlatformUtil.ActiveVendor != Vendor.Panasonic)
            throw new InvalidOperationException("OnCloseButtonClicked is only meant to be used with vendor Panasonic.");
    }

    /// <summary>
    /// Reads every fact at once, so values that can change, such as screen size or language, stay
    /// as they were at the first DeviceInfo call. The values keep their own types, such as long,
    /// float, string array or enumeration, so readers must cast to the right one. If a bridge call
    /// raises, nothing is kept and the next DeviceInfo call tries again. Otherwise all callers
    /// share the same dictionary, and a change made by one is seen by the others.
    /// </summary>
    private static Dictionary<string, object> Describe(Native device) => new()
    {
        ["TotalMemory"] = device.TotalMemory,
        ["BundleId"] = device.BundleId,
        ["BundleVersion"] = device.BundleVersion,
        ["BundleVersionCode"] = device.BundleVersionCode,
        ["InternetConnectionType"] = device.InternetConnectionType,
        ["Language"] = device.Language,
        ["Locale"] = device.Locale,
        ["PreferredLanguages"] = device.PreferredLanguages,
        ["OperatingSystem"] = device.OperatingSystem,
        ["OperatingSystemVersion"] = device.OperatingSystemVersion,
        ["Platform"] = PlatformUtil.ActiveVendor.ToString(),
        ["PlatformFeatures"] = device.PlatformFeatures,
        ["Region"] = device.Region,
        ["ScreenDensity"] = device.ScreenDensity,
        ["ScreenOrientation"] = device.ScreenOrientation,
        ["ScreenHeight"] = device.ScreenHeight,
        ["ScreenWidth"] = device.ScreenWidth,
        ["ScreenAdjustedHeight"] = device.ScreenAdjustedHeight,
        ["ScreenAdjustedWidth"] = device.ScreenAdjustedWidth,
        ["TimeZone"] = device.TimeZone,
        ["UrlScheme"] = device.UrlScheme,
        ["VendorId"] = device.VendorId,
        ["VimooutpostSdkVersion"] = Version.Current,
        ["SafeAreaInsets"] = device.SafeAreaInsets,
        ["SafeAreaRect"] = device.SafeAreaRect,
        ["AspectRatioType"] = device.AspectRatioType,
        ["AndroidDeviceArchitecture"] = device.AndroidDeviceArchitecture,
        ["AndroidBoard"] = device.AndroidBoard,
    };

    /// <summary>
    /// Drops the kept facts, so that the next DeviceInfo call asks the device again.
    /// </summary>
    [OnStartup]
    private static void Forget() => deviceInfo = null;
}
