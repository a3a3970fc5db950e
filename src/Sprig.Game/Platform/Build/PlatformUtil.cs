using Vimo.Build.Runtime;

namespace Vimo.Platform.Runtime;

/// <summary>Short ways to the platform data and the vendors.</summary>
public static class PlatformUtil
{
    public static Vendor ActiveVendor => PlatformAPI.Instance.GetRuntimePlatformData().Vendor;

    /// <summary>The product information of this build's vendor and configuration; raises an error when there is none.</summary>
    public static ProductInfo ActiveProductInfo =>
        (PlatformSettingsMultiplexer.Instance ?? throw new InvalidOperationException("There is no settings table"))
        .GetProductInfoFromPlatformData(PlatformAPI.Instance.GetRuntimePlatformData());

    public static Vendor[] AllPlatforms => Enum.GetValues<Vendor>();

    /// <summary>-1 stands for no vendor; other numbers are taken as they are.</summary>
    public static Vendor IntToPlatform(int value) => value == -1 ? Vendor.Unknown : (Vendor)value;

    public static int PlatformToInt(Vendor vendor) => (int)vendor;

    public static Vendor PlatformFromString(string text) =>
        Enum.TryParse(text, ignoreCase: true, out Vendor vendor) && (Enum.IsDefined(vendor) || !int.TryParse(text, out _))
            ? vendor
            : throw new ArgumentException("Invalid vendor: " + text);
}
