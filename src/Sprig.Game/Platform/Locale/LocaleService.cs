using System.Globalization;
using Vimo.Outpost;
using Vimo.Platform.Runtime;

namespace Vimo.Locale;

/// <summary>Holds every translated text, and knows which language the player reads.</summary>
public sealed partial class LocaleService
{
    private const string DEFAULT_LANGUAGE = "en";

    private static readonly string[] RtlLanguages = ["ar"];
    private static LocaleService? sInstance;

    private readonly Dictionary<string, Dictionary<string, string>> _localizations;
    private readonly string _preferredLanguage;
    private string? _overrideLanguage;
    private string? _overrideLocale;

    /// <param name="resource">The packed tables.</param>
    /// <param name="preferredLanguages">The device's language tags, the best liked first.</param>
    public LocaleService(byte[] resource, IEnumerable<string> preferredLanguages)
    {
        _localizations = LocaleFileIO.Read(resource);
        _preferredLanguage = preferredLanguages.Select(Resolve).FirstOrDefault(language => language != null) ?? DEFAULT_LANGUAGE;
    }

    public static LocaleService Instance =>
        sInstance ??= new LocaleService(Assets.Load<byte[]>(LocaleFileIO.GetLocalizationBinaryResourceName()), DeviceLanguages());

    public string GetCurrentLanguage() => _overrideLanguage ?? _preferredLanguage;

    public string GetLanguage() => GetCurrentLanguage();

    /// <summary>Reads this language from now on. One that has no texts goes back to the device's.</summary>
    public void SetOverrideLanguage(string? language) => _overrideLanguage = language == null ? null : Resolve(language);

    public string? GetOverrideLanguage() => _overrideLanguage;

    public void SetOverrideLocale(string? locale) => _overrideLocale = locale;

    public string? GetOverrideLocale() => _overrideLocale;

    public string? GetLocale() => _overrideLocale ?? Facade.DeviceInfo().GetValueOrDefault("Locale") as string;

    public bool IsCurrentLanguageRTL() => IsLanguageRTL(null);

    /// <summary>Whether a language, by default the current one, is written from right to left.</summary>
    public bool IsLanguageRTL(string? language) => RtlLanguages.Contains((language ?? GetCurrentLanguage()).Split('-')[0]);

    /// <summary>The text in a language, by default the current one, ready to draw. A player of another language falls back on English.</summary>
    public string GetLocalizedString(string key, string defaultValue, string? language = null)
    {
        string? wanted = language == null ? GetCurrentLanguage() : Resolve(language);
        if (Find(wanted, key) is { } text)
            return IsLanguageRTL(wanted) ? Bidi.ToVisual(text) : text;

        return GetCurrentLanguage() == DEFAULT_LANGUAGE ? defaultValue : Find(DEFAULT_LANGUAGE, key) ?? defaultValue;
    }

    public string GetLocalizedStringWithFormat(string key, string defaultValue, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, GetLocalizedString(key, defaultValue), args);

    private static IEnumerable<string> DeviceLanguages() =>
        PlatformUtil.ActiveVendor == Vendor.Unknown ? [] : Facade.DeviceInfo().GetValueOrDefault("PreferredLanguages") as IEnumerable<string> ?? [];

    [OnStartup]
    private static void RuntimeInitialization() => sInstance = null;

    private string? Find(string? language, string key) =>
        language != null && _localizations.GetValueOrDefault(language)?.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    /// <summary>The loaded language that comes closest to a tag, which loses its parts from the end until one is found.</summary>
    private string? Resolve(string tag)
    {
        string name = VimoLanguageFromPlatformLanguage(tag);
        while (!_localizations.ContainsKey(name))
        {
            if (!name.Contains('-'))
                return null;
            name = name[..name.LastIndexOf('-')];
        }

        return name;
    }
}
