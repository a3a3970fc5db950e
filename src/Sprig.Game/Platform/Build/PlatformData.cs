using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vimo.Platform.Runtime;

/// <summary>The facts that a build carries about itself, read once from its platform data.</summary>
public sealed record PlatformData
{
    public const string RESOURCE_PATH = "PlatformData";

    private const string MASK = "***";

    /// <summary>How a service of the build runs.</summary>
    public enum Mode
    {
        Unknown = 0,
        Debug = 1,
        Release = 2,
    }

    public Vendor Vendor { get; init; }
    public bool SettingsEnabled { get; init; }
    public bool ParentsEnabled { get; init; }
    public bool PromoEnabled { get; init; }
    public bool CrashlyticsEnabled { get; init; }
    public bool IsTrackingEnabled { get; init; }
    public bool IsRemoteConfigEnabled { get; init; }
    public string AdjustToken { get; init; } = "";
    public string StoreURL { get; init; } = "";
    public string ParentsURL { get; init; } = "";
    public string AnalyticsName { get; init; } = "";
    public string ConfigurationId { get; init; } = "";
    public Mode AnalyticsMode { get; init; }
    public Mode CrossPromoApiMode { get; init; }
    public List<VimoSetting> Settings { get; init; } = [];
    public bool IsTestRunnerBuild { get; init; }

    /// <summary>Base address of the promotion service in release mode, such as "https://host"; empty when there is none.</summary>
    public string PromoServiceReleaseUrl { get; init; } = "";

    /// <summary>Base address of the promotion service in debug mode; empty when there is none.</summary>
    public string PromoServiceDebugUrl { get; init; } = "";

    /// <summary>The analytics project of debug builds; empty when there is none.</summary>
    public string AnalyticsTokenDebug { get; init; } = "";

    /// <summary>The analytics project of release builds; empty when there is none.</summary>
    public string AnalyticsTokenRelease { get; init; } = "";

    /// <summary>The record as compact JSON, enumerations as numbers.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, PlatformAPI.WriteOptions);

    /// <summary>The text of the platform data with its secrets masked, fit for a log.</summary>
    public static string Masked(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject json)
                return MASK;
            foreach ((string name, JsonNode? _) in json.ToList())
            {
                if (IsSecret(name) && json[name] is JsonValue value && value.ToString() != "")
                    json[name] = MASK;
            }

            return json.ToJsonString();
        }
        catch (JsonException)
        {
            // Unreadable text may still hold a secret, so none of it is shown.
            return MASK;
        }
    }

    private static bool IsSecret(string name) =>
        name.Equals(nameof(AdjustToken), StringComparison.OrdinalIgnoreCase)
        || name.StartsWith("AnalyticsToken", StringComparison.OrdinalIgnoreCase);
}
