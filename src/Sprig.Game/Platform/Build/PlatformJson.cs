using System.Text.Json;
using System.Text.Json.Serialization;
using Vimo.Outpost;

namespace Vimo.Platform.Runtime;

/// <summary>
/// The shapes that the platform code reads and writes as JSON, described ahead so that nothing is discovered by reflection.
/// Loose property bags hold only the kinds of value listed here.
/// </summary>
[JsonSerializable(typeof(PlatformData))]
[JsonSerializable(typeof(ServicePromoData))]
[JsonSerializable(typeof(List<App>))]
[JsonSerializable(typeof(AppListRequest))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, object?>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class PlatformJson : JsonSerializerContext
{
    /// <summary>Snake-case names for properties and dictionary keys, as the promotion service speaks.</summary>
    internal static PlatformJson SnakeCase { get; } = new(new JsonSerializerOptions
    {
        PropertyNamingPolicy = new SnakeCaseNaming(),
        DictionaryKeyPolicy = new SnakeCaseNaming(),
    });

    /// <summary>
    /// Forgiving reading of the platform data: names in any case, enumerations by name or number. A member may be left
    /// out, but not be null where the record holds a text or a list.
    /// </summary>
    internal static PlatformJson Forgiving { get; } = new(new JsonSerializerOptions
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter<Vendor>(), new JsonStringEnumConverter<PlatformData.Mode>(), new JsonStringEnumConverter<VimoSettingType>() },
    });
}

/// <summary>What the app-list request tells the promotion service.</summary>
internal sealed record AppListRequest(string Platform, string VimooutpostSdkVersion);

/// <summary>Names PascalCase properties in snake case.</summary>
internal sealed class SnakeCaseNaming : JsonNamingPolicy
{
    public override string ConvertName(string name) => UnderscoreAndPascalUtils.PascalToUnderscoreCase(name);
}
