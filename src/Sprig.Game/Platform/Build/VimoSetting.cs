namespace Vimo.Platform.Runtime;

/// <summary>Kinds of user setting in the platform data. The numbers differ from those that the settings screen is sent.</summary>
public enum VimoSettingType
{
    Toggle = 0,
    String = 1,
    ToggleAlert = 2,
    Unknown = 3,
}

/// <summary>One user setting that a build offers: its preference key, kind and default.</summary>
public sealed class VimoSetting
{
    public string Key { get; set; } = "";
    public VimoSettingType Type { get; set; }
    public string? DefaultValue { get; set; }
}
