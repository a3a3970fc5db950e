namespace Vimo.Platform.Runtime;

/// <summary>The facts that a build carries about itself.</summary>
public sealed record PlatformData
{
    public const string RESOURCE_PATH = "PlatformData";

    public Vendor Vendor { get; init; }
}
