using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vimo.Platform.Runtime;

/// <summary>The facts that a build carries about itself, read once from its platform data.</summary>
/// <remarks>
/// The properties are settable rather than init-only: the JSON reader sets init-only properties all together, which would
/// take the defaults below from any that the text leaves out.
/// </remarks>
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

    public Vendor Vendor { get; set; }
    public bool SettingsEnabled { get; set; }
    public bool ParentsEnabled { get; set; }
    public bool PromoEnabled { get; set; }
    public bool CrashlyticsEnabled { get; set; }
    public bool IsTrackingEnabled { get; set; }
    public bool IsRemoteConfigEnabled { get; set; }
    public string AdjustToken { get; set; } = "";
    public string StoreURL { get; set; } = "";
    public string ParentsURL { get; set; } = "";
    public string AnalyticsName { get; set; } = "";
    public string ConfigurationId { get; set; } = "";
    public Mode AnalyticsMode { get; set; }
    public Mode CrossPromoApiMode { get; set; }
    public List<VimoSetting> Settings { get; set; } = [];
    public bool IsTestRunnerBuild { get; set; }

    /// <summary>Base address of the promotion service in release mode, such as "https://host"; empty when there is none.</summary>
    public string PromoServiceReleaseUrl { get; set; } = "";

    /// <summary>Base address of the promotion service in debug mode; empty when there is none.</summary>
    public string PromoServiceDebugUrl { get; set; } = "";

    /// <summary>The analytics project of debug builds; empty when there is none.</summary>
    public string AnalyticsTokenDebug { get; set; } = "";

    /// <summary>The analytics project of release builds; empty when there is none.</summary>
    public string AnalyticsTokenRelease { get; set; } = "";

    /// <summary>The record as compact JSON, enumerations as numbers.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, PlatformJson.Default.PlatformData);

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
