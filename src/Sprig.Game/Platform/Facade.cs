namespace Vimo.Outpost;

/// <summary>The game's only way into the cross-app library.</summary>
public static class Facade
{
    private static Dictionary<string, object>? deviceInfo;

    /// <summary>Facts about the device, which are asked for once.</summary>
    public static Dictionary<string, object> DeviceInfo() => deviceInfo ??= Describe(new Native());

    public static void TrackEvent(string eventName, Dictionary<string, object>? eventInfo, bool addInAppPrefix)
    {
    }

    public static void SendDetailsToCrashLytics(string str)
    {
    }

    public static void PlayIntroMovie(string filename)
    {
    }

    public static void OnApplicationStart()
    {
    }

    public static void ShowGUI(bool animated, bool hidePromo)
    {
    }

    public static void HideGUI(bool animated)
    {
    }

    private static Dictionary<string, object> Describe(Native device) => new()
    {
        ["Language"] = device.Language,
        ["Locale"] = device.Locale,
        ["PreferredLanguages"] = device.PreferredLanguages,
        ["Region"] = device.Region,
    };

    [OnStartup]
    private static void Forget() => deviceInfo = null;
}
