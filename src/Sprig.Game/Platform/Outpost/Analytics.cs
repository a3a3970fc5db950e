using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>Every analytics event leaves through here, and only when the build has an analytics mode.</summary>
public sealed class Analytics : Component
{
    public static PlatformData.Mode AnalyticsMode => PlatformAPI.Instance.GetRuntimePlatformData().AnalyticsMode;

    public static Native? Native => Controller.Instance?.Native;

    public static Service? Service => Controller.Instance?.Service;

    public void TrackEvent(string eventName) => TrackEvent(eventName, null);

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object?>? eventInfo)
    {
        if (AnalyticsMode != PlatformData.Mode.Unknown && Native is { } native)
            native.TrackEvent(eventName, eventInfo);
    }

    public void TrackAdjustEvent(string token) => Native?.AdjustEvent(token);

    public void TrackAdjustPurchaseEvent(string token, double revenue, string currency) => Native?.AdjustPurchaseEvent(token, revenue, currency);

    /// <summary>Asks the device about the whole catalogue once the service has it, else about this one app.</summary>
    public bool IsAppInstalled(string bundleID)
    {
        if (Native is not { } native)
            return false;

        if (Service is { State: ServiceState.Complete, ConfigData: { } config })
            return native.CheckAppsAvailability(config.Apps).Exists(app => app.Installed && app.BundleId == bundleID);

        try
        {
            List<App> asked = [new App { BundleId = bundleID, UrlScheme = bundleID, Name = "", CompanyName = "", Installed = false }];
            return native.CheckAppsAvailability(asked).Exists(app => app.Installed && app.BundleId == bundleID);
        }
        catch (Exception)
        {
            return false;
        }
    }
}

/// <summary>The names of the library's own events.</summary>
public static class MixpanelConstants
{
    public const string EventAppStarted = "App Started";
    public const string EventAppClosed = "App Closed";
    public const string EventForParentsClicksHomeScreenIcon = "For Parents - Clicks Home Screen Icon";
    public const string EventSettingsClicksHomeScreenIcon = "Settings - Clicks Home Screen Icon";
    public const string EventXPromoClicksHomeScreenIcon = "X-Promo - Clicks Home Screen Icon";
    public const string EventXPromoImpressionIconOnHomeScreen = "X-Promo - Impression Icon on Home Screen";
    public const string EventLockScreenImpression = "Lock Screen - Impression";

    /// <summary>The analytics project of debug builds, a setting of the build; empty when none is given.</summary>
    public static string TokenDebug => PlatformAPI.Instance.GetRuntimePlatformData().AnalyticsTokenDebug;

    /// <summary>The analytics project of release builds, a setting of the build; empty when none is given.</summary>
    public static string TokenRelease => PlatformAPI.Instance.GetRuntimePlatformData().AnalyticsTokenRelease;
}

/// <summary>One of the maker's apps, as the promotion service and the device speak of it.</summary>
public sealed class App
{
    public string BundleId { get; set; } = "";
    public string Name { get; set; } = "";
    public bool Installed { get; set; }
    public string UrlScheme { get; set; } = "";
    public string CompanyName { get; set; } = "";
}
