using Vimo.Platform.Runtime;

namespace Vimo.Build.Runtime;

/// <summary>Marks a template of product descriptions with the vendor that it is for.</summary>
public sealed class PlatformSettingsPrefab : Component
{
    public Vendor Platform;
}

/// <summary>The templates of product descriptions, one slot per vendor by its number.</summary>
public sealed class PlatformSettingsMultiplexer
{
    public const string RESOURCE_PATH = "PlatformSettingsMultiplexer";

    private static PlatformSettingsMultiplexer? sInstance;
    private static bool sIsQuitting;

    public Template?[] prefabs = new Template?[Enum.GetValues<Vendor>().Length];

    /// <summary>The table, loaded on first use; none once the app has begun to quit.</summary>
    public static PlatformSettingsMultiplexer? Instance
    {
        get
        {
            if (!sIsQuitting)
                sInstance ??= Assets.Find<PlatformSettingsMultiplexer>(RESOURCE_PATH);
            return sIsQuitting ? null : sInstance;
        }
    }

    public static void ForceRefresh()
    {
    }

    public Template? GetPrefab() => GetPrefab(PlatformUtil.ActiveVendor);

    public Template? GetPrefab(Vendor vendor) => vendor == Vendor.Unknown ? null : prefabs[(int)vendor];

    public void SetPrefab(Vendor vendor, Template prefab) => prefabs[(int)vendor] = prefab;

    public List<T>? GetPrefabComponents<T>(Vendor vendor) where T : class
    {
        if (GetPrefab(vendor) is not { } prefab)
            return null;

        List<T> found = [];
        prefab.Build().Collect(found, includeInactive: true);
        return found;
    }

    public T? GetPrefabComponent<T>(Vendor vendor) where T : class => GetPrefabComponents<T>(vendor)?.FirstOrDefault();

    /// <summary>The description whose configuration is the platform data's; raises an error when there is none.</summary>
    public ProductInfo GetProductInfoFromPlatformData(PlatformData data)
    {
        List<ProductInfo> infos = GetPrefabComponents<ProductInfo>(data.Vendor) ?? [];
        return infos.Find(info => info.ConfigurationId == data.ConfigurationId)
            ?? throw new InvalidOperationException(
                $"Could not find product info with with config id {data.ConfigurationId}. Prefabs search: {infos.Count}");
    }

    internal static void MarkQuitting() => sIsQuitting = true;

    [OnStartup]
    private static void Forget() => (sInstance, sIsQuitting) = (null, false);
}
