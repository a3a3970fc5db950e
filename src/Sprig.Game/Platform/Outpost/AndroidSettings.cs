using System.Text.Json;
using System.Text.Json.Nodes;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>The user settings that the settings screen shows, in the order in which they were first registered.</summary>
public static class AndroidSettings
{
    private static readonly List<Setting> settingsDictionary = [];

    /// <summary>Kinds of setting as the settings screen numbers them.</summary>
    public enum SettingType
    {
        Unknown = 0,
        Toggle = 1,
        String = 2,
        ToggleAlert = 3,
    }

    /// <summary>A setting whose value lives under the preference key <see cref="Name"/>.</summary>
    public abstract class Setting(string name)
    {
        public string Name { get; set; } = name;

        public virtual SettingType Type => SettingType.Unknown;

        internal abstract JsonNode? DefaultNode { get; }
    }

    public sealed class ToggleSetting(string name, bool defaultValue) : Setting(name)
    {
        public bool DefaultValue { get; set; } = defaultValue;
        public override SettingType Type => SettingType.Toggle;
        internal override JsonNode DefaultNode => JsonValue.Create(DefaultValue);
    }

    public sealed class StringSetting(string name, string? defaultValue) : Setting(name)
    {
        public string? DefaultValue { get; set; } = defaultValue;
        public override SettingType Type => SettingType.String;
        internal override JsonNode? DefaultNode => DefaultValue == null ? null : JsonValue.Create(DefaultValue);
    }

    /// <summary>An on and off switch that asks to be confirmed.</summary>
    public sealed class ToggleAlertSetting(string name, bool defaultValue) : Setting(name)
    {
        public bool DefaultValue { get; set; } = defaultValue;
        public override SettingType Type => SettingType.ToggleAlert;
        internal override JsonNode DefaultNode => JsonValue.Create(DefaultValue);
    }

    public static IReadOnlyList<Setting> All => settingsDictionary;

    /// <summary>Adds a setting, or puts it in the place of the one of the same name.</summary>
    public static void RegisterSetting(Setting setting)
    {
        int index = settingsDictionary.FindIndex(known => known.Name == setting.Name);
        if (index >= 0)
            settingsDictionary[index] = setting;
        else
            settingsDictionary.Add(setting);
    }

    public static bool IsEmpty() => settingsDictionary.Count == 0;

    /// <summary>The settings as the settings screen reads them: "Name", "Type" as a number, and "DefaultValue".</summary>
    public static string GetSettingsString()
    {
        var array = new JsonArray();
        foreach (Setting setting in settingsDictionary)
        {
            JsonNode entry = new JsonObject { ["Name"] = setting.Name, ["Type"] = (int)setting.Type, ["DefaultValue"] = setting.DefaultNode };
            array.Add(entry);
        }
        return array.ToJsonString();
    }

    /// <summary>Fills the registry from the platform data's entries, leaving out those of tiles that the build lacks.</summary>
    internal static void RegisterFrom(PlatformData data)
    {
        foreach (VimoSetting entry in data.Settings)
        {
            if ((entry.Key == Parents.ParentsPrefsKey && !data.ParentsEnabled) || (entry.Key == Promo.PromoPrefsKey && !data.PromoEnabled))
                continue;

            Setting? setting = entry.Type switch
            {
                VimoSettingType.ToggleAlert => new ToggleAlertSetting(entry.Key, IsOn(entry.DefaultValue)),
                VimoSettingType.String => new StringSetting(entry.Key, entry.DefaultValue),
                VimoSettingType.Toggle => new ToggleSetting(entry.Key, IsOn(entry.DefaultValue)),
                _ => null,
            };
            if (setting != null)
                RegisterSetting(setting);
        }
    }

    private static bool IsOn(string? text) => string.Equals(text?.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    [OnStartup]
    private static void Forget() => settingsDictionary.Clear();
}

public sealed partial class Controller
{
    /// <summary>Puts the platform data's settings into the registry.</summary>
    public void RegisterSettings() => AndroidSettings.RegisterFrom(PlatformData);
}

/// <summary>The settings tile on the home screen.</summary>
public sealed class Settings : Component
{
    public void TurnContentOn(bool animated) => Controller.Instance?.Native.ShowSettingsTile();

    public void TurnContentOff(bool animated) => Controller.Instance?.Native.HideSettingsTile();

    public void Clear() => StopRoutines();
}
