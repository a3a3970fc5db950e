namespace Vimo.Platform.Runtime;

/// <summary>Short ways to the platform data.</summary>
public static class PlatformUtil
{
    public static Vendor ActiveVendor => PlatformAPI.Instance.GetRuntimePlatformData().Vendor;
}
