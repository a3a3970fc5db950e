namespace Vimo.Outpost;

/// <summary>The game's only way into the cross-app library.</summary>
public static class Facade
{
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
}
