using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vimo.Platform.Runtime;

/// <summary>Reads the platform data on its first request and keeps it.</summary>
public sealed class PlatformAPI
{
    /// <summary>Guards only the making of the single reader.</summary>
    public static readonly object Lock = new();

    private static PlatformAPI? sInstance;

    private PlatformData? _data;

    public static PlatformAPI Instance
    {
        get
        {
            lock (Lock)
                return sInstance ??= new PlatformAPI();
        }
    }

    /// <summary>The build's record. Missing or broken data raises an error, and the next request tries again.</summary>
    public PlatformData GetRuntimePlatformData()
    {
        if (_data != null)
            return _data;

        string text = Assets.Load<string>(PlatformData.RESOURCE_PATH);
        Log.Info("Text asset: " + PlatformData.Masked(text));
        _data = JsonSerializer.Deserialize(text, PlatformJson.Forgiving.PlatformData) ?? throw new JsonException("The platform data is null");
        return _data;
    }

    [OnStartup]
    private static void Forget()
    {
        lock (Lock)
            sInstance = null;
    }
}
