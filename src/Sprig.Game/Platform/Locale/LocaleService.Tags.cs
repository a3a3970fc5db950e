namespace Vimo.Locale;

// The different spellings of a language's name.
public sealed partial class LocaleService
{
    public static string VimoLanguageFromPlatformLanguage(string tag) => VimoLanguageFromAndroidLanguage(tag);

    /// <summary>Some devices still give Indonesian its old code.</summary>
    public static string VimoLanguageFromAndroidLanguage(string tag) =>
        tag.Split('-')[0] == "in" ? "id" + tag[2..] : VimoLanguageFromiOSLanguage(tag);

    /// <summary>Chinese is told apart by its script, which a device only implies by the region.</summary>
    public static string VimoLanguageFromiOSLanguage(string tag) => tag switch
    {
        "zh-HK" or "zh-TW" or "zh-MO" => "zh-Hant" + tag[2..],
        "zh-SG" or "zh-CN" => "zh-Hans" + tag[2..],
        _ => tag,
    };

    /// <summary>The platform's own code for a locale; one that it spells no differently comes back as it is.</summary>
    public static string getPlatformLocaleCode(string code) => code switch
    {
        "en-US" or "sv-SE" or "ar-EG" or "da-DK" or "de-DE" or "es-ES" or "fi-FI" or "fr-FR" or "it-IT" => code[..2],
        "ja-JP" or "ko-KR" or "nl-NL" or "nb-NO" or "pt-PT" or "ru-RU" or "th-TH" or "tr-TR" or "pl-PL" => code[..2],
        "id-ID" => "in",
        "zh-CN" => "zh-rCN",
        "zh-TW" => "zh-rTW",
        _ => code,
    };
}
