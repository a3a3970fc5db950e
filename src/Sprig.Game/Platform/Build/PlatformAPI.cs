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

    /// <summary>
    /// The build's record. Data that is missing or cannot be read is logged once as an error, and the build then runs as
    /// one with every extra of the platform layer off, since the data is the same for the whole run and the game must start.
    /// </summary>
    public PlatformData GetRuntimePlatformData() => _data ??= Read();

    private static PlatformData Read()
    {
        try
        {
            string text = Assets.Load<string>(PlatformData.RESOURCE_PATH);
            Log.Info("Text asset: " + PlatformData.Masked(text));
            PlatformData data = JsonSerializer.Deserialize(text, PlatformJson.Forgiving.PlatformData) ?? throw new JsonException("The platform data is null");
            if (data.Settings.Contains(null!))
                throw new JsonException("A setting is null");
            return data;
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or NotSupportedException)
        {
            Log.Error("The platform data cannot be read, so the platform layer's extras are off: " + failure.Message);
            return new PlatformData();
        }
    }

    [OnStartup]
    private static void Forget()
    {
        lock (Lock)
            sInstance = null;
    }
}
