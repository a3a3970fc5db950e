namespace Vimo.Locale;

/// <summary>The short way to a translated text.</summary>
public static class Locale
{
    /// <summary>The text in a language, by default the player's. With no text and no default it is the key itself.</summary>
    public static string GetLocalizedString(string key, string? defaultValue = null, string? language = null) =>
        LocaleService.Instance.GetLocalizedString(key, defaultValue ?? key, language);
}
