using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vimo.Platform.Runtime;

/// <summary>Reads the platform data once.</summary>
public sealed class PlatformAPI
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, Converters = { new JsonStringEnumConverter() } };

    private PlatformData? _data;

    public static PlatformAPI Instance { get; private set; } = new();

    public PlatformData GetRuntimePlatformData() =>
        _data ??= JsonSerializer.Deserialize<PlatformData>(Assets.Load<string>(PlatformData.RESOURCE_PATH), Json) ?? new PlatformData();

    [OnStartup]
    private static void Forget() => Instance = new PlatformAPI();
}
