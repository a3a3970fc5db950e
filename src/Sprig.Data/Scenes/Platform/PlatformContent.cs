using Vimo.Build.Runtime;
using Vimo.Outpost;
using Vimo.Platform.Runtime;

namespace Sprig.Data;

/// <summary>What the build says about itself, and the texts and pictures of the parental gate.</summary>
public static class PlatformContent
{
    public const string CONFIGURATION = "desktop";
    public const string FONT = "Fonts/Rounded";

    /// <summary>
    /// The shipped build: a plain desktop vendor with settings, the parents' page and a promotion tile, but no promotion
    /// service, so the game asks nothing of any network.
    /// </summary>
    public const string PLATFORM_DATA = """
        {
          "Vendor": "Vanilla",
          "SettingsEnabled": true,
          "ParentsEnabled": true,
          "PromoEnabled": true,
          "IsTrackingEnabled": true,
          "AnalyticsMode": "Release",
          "CrossPromoApiMode": "Unknown",
          "AdjustToken": "",
          "StoreURL": "",
          "ParentsURL": "sprig://for-parents/about",
          "AnalyticsName": "Sprig",
          "ConfigurationId": "desktop",
          "Settings": [
            { "Key": "music_enabled", "Type": "Toggle", "DefaultValue": "true" },
            { "Key": "camera_shake_enabled", "Type": "Toggle", "DefaultValue": "true" },
            { "Key": "parents_enabled", "Type": "Toggle", "DefaultValue": "true" },
            { "Key": "cross_promotion_enabled", "Type": "Toggle", "DefaultValue": "true" },
            { "Key": "delete_plants_progress", "Type": "ToggleAlert", "DefaultValue": "false" }
          ],
          "PromoServiceReleaseUrl": "",
          "PromoServiceDebugUrl": ""
        }
        """;

    // Text starts in the veil's white, so each line first turns black; the direction word is green.
    private const string ENGLISH_GATE_TEXTS = """
        {
            "parental-lock-font": "Fonts/Rounded",
            "parental-lock-font-padding": "2",
            "parental-lock-title": "#000000ffFor grown-ups",
            "parental-lock-direction-right": "{0}Swipe {1}right{0} with two fingers\n{0}or hold Shift and drag",
            "parental-lock-direction-left": "{0}Swipe {1}left{0} with two fingers\n{0}or hold Shift and drag",
            "parental-lock-direction-up": "{0}Swipe {1}up{0} with two fingers\n{0}or hold Shift and drag",
            "parental-lock-direction-down": "{0}Swipe {1}down{0} with two fingers\n{0}or hold Shift and drag"
        }
        """;

    // English for English devices, and for any language that the gate has no words in.
    private const string GATE_TEXTS = $$"""{ "default": {{ENGLISH_GATE_TEXTS}}, "en": {{ENGLISH_GATE_TEXTS}} }""";

    public static void AddTo(Catalog catalog)
    {
        catalog.Add(PlatformData.RESOURCE_PATH, () => PLATFORM_DATA);
        catalog.Add(PlatformSettingsMultiplexer.RESOURCE_PATH, Products);
        catalog.Add(ParentalLock.TEMPLATE, () => new Template(ParentalLock.TEMPLATE, gate => gate.Add(new ParentalLock())));
        catalog.Add(ParentalLock.TEXTS, () => GATE_TEXTS);
        catalog.Add(FONT, () => Fonts.Rounded);
        catalog.Add(ParentalLock.BACKGROUND, () => GateArt.Card(1));
        catalog.Add(ParentalLock.BACKGROUND + "-hd", () => GateArt.Card(2));
        catalog.Add(ParentalLock.BACKGROUND + "-hd2", () => GateArt.Card(4));
    }

    private static PlatformSettingsMultiplexer Products()
    {
        var table = new PlatformSettingsMultiplexer();
        table.SetPrefab(Vendor.Vanilla, new Template("Vanilla settings", prefab =>
        {
            prefab.Add(new PlatformSettingsPrefab { Platform = Vendor.Vanilla });
            prefab.Add(new ProductInfo
            {
                ConfigurationId = CONFIGURATION,
                DisplayName = "Sprig",
                AnalyticsName = "Sprig",
                Identifier = "com.sprig.lab",
                Version = "1.0.0",
                ParentsUrl = "sprig://for-parents/about",
                MixpanelMode = PlatformData.Mode.Release,
            });
        }));
        return table;
    }
}
