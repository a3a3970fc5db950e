using System.Text.RegularExpressions;
using Vimo.Platform.Runtime;

namespace Vimo.Build.Runtime;

/// <summary>The description of one build configuration of a vendor.</summary>
public class ProductInfo : Component
{
    private static readonly Regex versionPattern = new(@"^(?:0|[1-9][0-9]*)(?:\.(0|[1-9][0-9]*))+");

    public string ConfigurationId = "";
    public string DisplayName = "";
    public string AnalyticsName = "";
    public string Identifier = "";
    public string Version = "";
    public string StoreUrl = "";
    public List<string> Scenes = [];
    public string AdjustToken = "";
    public string DefineSymbols = "";
    public bool TrackingEnabled = true;
    public PlatformData.Mode MixpanelMode;
    public bool ParentsEnabled = true;
    public string ParentsUrl = "";
    public bool PromoEnabled = true;
    public PlatformData.Mode CrossPromoAPI;
    public List<VimoKVP> CustomValues = [];
    public List<VimoRemoteConfig> RemoteConfig = [];

    public bool RemoteConfigEnabled => RemoteConfig is { Count: > 0 };

    /// <summary>Two or more dot-separated numbers without leading zeros at the start of the text.</summary>
    public static bool CheckVersion(string text) => versionPattern.IsMatch(text);

    public bool HasScene(string name) => Scenes.Contains(name);

    public string? GetCustomValue(string key) => CustomValues.Find(pair => pair.Key == key)?.Value;

    /// <summary>A remote-configuration key with its default.</summary>
    public sealed record VimoRemoteConfig(string Key = "", VimoConfigType Type = VimoConfigType.String, string DefaultValue = "");
}

public enum VimoConfigType
{
    String = 0,
    Boolean = 1,
    Number = 2,
}

/// <summary>A free key and value of a product description.</summary>
public sealed record VimoKVP(string Key, string Value);
