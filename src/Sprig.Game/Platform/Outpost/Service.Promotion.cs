using System.Text.Json;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

// What the promotion request tells the service about this device.
public sealed partial class Service
{
    private string PromotionRequest()
    {
        Native native = Controller.Instance!.Native;
        ConfigData!.Apps = native.CheckAppsAvailability(ConfigData.Apps);
        var body = new Dictionary<string, object?>
        {
            ["total_memory"] = native.TotalMemory,
            ["bundle_id"] = native.BundleId,
            ["bundle_version"] = native.BundleVersion,
            ["bundle_version_code"] = native.BundleVersionCode,
            ["apps"] = JsonSerializer.Serialize(ConfigData.Apps, PlatformJson.SnakeCase.ListApp),
            ["internet_connection_type"] = native.InternetConnectionType,
            ["language"] = native.Language,
            ["locale"] = native.Locale,
            ["operating_system"] = native.OperatingSystem,
            ["operating_system_version"] = native.OperatingSystemVersion,
            ["platform"] = PlatformUtil.ActiveVendor.ToString(),
            ["platform_features"] = native.PlatformFeatures,
            ["region"] = native.Region,
            ["screen_density"] = native.ScreenDensity,
            ["screen_orientation"] = native.ScreenOrientation,
            ["screen_height"] = native.ScreenHeight,
            ["screen_width"] = native.ScreenWidth,
            ["screen_adjusted_height"] = native.ScreenAdjustedHeight,
            ["screen_adjusted_width"] = native.ScreenAdjustedWidth,
            ["time_zone"] = native.TimeZone,
            ["url_scheme"] = native.UrlScheme,
            ["vendor_id"] = native.VendorId,
            ["company_name"] = CompanyNameVimoQuib,
            ["vimooutpost_sdk_version"] = Version.Current,
            ["android_device_architecture"] = native.AndroidDeviceArchitecture,
        };
        return JsonSerializer.Serialize(body, PlatformJson.SnakeCase.DictionaryStringObject);
    }
}

/// <summary>The catalogue of the maker's apps.</summary>
public sealed class ServiceConfigData
{
    public List<App> Apps { get; set; } = [];
}

/// <summary>The promotion to show: its tile's picture, the page that it opens, and what the impression reports.</summary>
public sealed class ServicePromoData
{
    private const string STREAMING_ASSETS = "%streamingAssetsPath%";

    public string ImageUrl { get; set; } = "";
    public string PageUrl { get; set; } = "";
    public string? CampaignId { get; set; }
    public string? CampaignName { get; set; }
    public string? PromoId { get; set; }

    /// <summary>
    /// Reads an answer of the service. Its two addresses must be web addresses or files inside the shipped folder,
    /// since the device opens them as they are.
    /// </summary>
    public static ServicePromoData Parse(string text, string streamingAssets)
    {
        using JsonDocument json = JsonDocument.Parse(text);
        if (json.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The answer is no object");

        var data = json.RootElement.Deserialize(PlatformJson.SnakeCase.ServicePromoData)!;
        if (!json.RootElement.TryGetProperty("image_url", out _) || !json.RootElement.TryGetProperty("page_url", out _))
            throw new JsonException("The answer lacks image_url or page_url");

        data.ImageUrl = SafeAddress(data.ImageUrl, streamingAssets);
        data.PageUrl = SafeAddress(data.PageUrl, streamingAssets);
        return data;
    }

    /// <summary>The promotion as the impression event reports it.</summary>
    public Dictionary<string, object?> ToProperties() =>
        JsonSerializer.Deserialize(JsonSerializer.Serialize(this, PlatformJson.SnakeCase.ServicePromoData), PlatformJson.Default.DictionaryStringObject)!;

    private static string SafeAddress(string? address, string streamingAssets)
    {
        if (address == null)
            throw new FormatException("An address is null");
        if (address.Any(char.IsControl))
            throw new FormatException("An address holds a control character");

        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? web) && (web.Scheme == Uri.UriSchemeHttps || web.Scheme == Uri.UriSchemeHttp)
            && !address.Contains(STREAMING_ASSETS, StringComparison.Ordinal))
            return address;

        if (!address.StartsWith(STREAMING_ASSETS, StringComparison.Ordinal))
            throw new FormatException($"\"{address}\" is neither a web address nor a shipped file");

        string root = Path.GetFullPath(streamingAssets);
        string file = Path.GetFullPath(Path.Join(root, address[STREAMING_ASSETS.Length..].Replace('\\', '/')));
        if (!file.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new FormatException($"\"{address}\" leads out of the shipped files");
        return file;
    }
}
