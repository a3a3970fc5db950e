namespace Vimo.Outpost;

/// <summary>The library's one point of contact with the device.</summary>
public sealed class Native : Component
{
    private const string DEVICE_INFO = "com.vimoquib.plugin.AndroidDeviceInfo";

    public string Language => DeviceFact("getLanguage");

    public string Region => DeviceFact("getCountry");

    public string Locale => $"{Language}-{Region}";

    public string[] PreferredLanguages => [Locale];

    private static string DeviceFact(string method) => Assets.Load<INativeBridge>(INativeBridge.RESOURCE_PATH).Call(DEVICE_INFO, method) as string ?? "";
}
