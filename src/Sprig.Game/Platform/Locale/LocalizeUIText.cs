/*
 * On its first frame the component looks up the translation, changes its letter case and then
 * fills the numbered placeholders, so fields changed after that don't reach the text.
 */
namespace Vimo.Locale;

/// <summary>Fills a text with a translation as it first appears.</summary>
public sealed class LocalizeUIText : Component
{
    public string? localizationKey;
    public CaseModifier caseModifier;

    /// <summary>Put as they are in place of {0}, {1} and so on.</summary>
    public List<string> unlocalizedWords = [];

    /// <summary>The node's own when not set.</summary>
    public TextRenderer? textView;

    public enum CaseModifier { Normal, ToUpper, ToLower }

    protected override void OnFirstFrame() => (textView ??= Node.Get<TextRenderer>()).Text = Translation();

    private string Translation()
    {
        if (string.IsNullOrEmpty(localizationKey))
            return "Could not find localization key";

        // The case is changed before the words go in, so they keep their own: with ToUpper, "Hi
        // {0}" and the word "Ann" give "HI Ann".
        string text = caseModifier.Apply(Locale.GetLocalizedString(localizationKey));
        foreach (var (index, word) in unlocalizedWords.Index())
        {
            // A null or empty word leaves its placeholder in the text, and the words after it keep
            // their numbers.
            if (!string.IsNullOrEmpty(word))
                text = text.Replace($"{{{index}}}", word);
        }

        return text;
    }
}

public static class CaseModifierExtensions
{
    public static string Apply(this LocalizeUIText.CaseModifier modifier, string text) => modifier switch
    {
        LocalizeUIText.CaseModifier.Normal => text,
        LocalizeUIText.CaseModifier.ToUpper => text.ToUpperInvariant(),
        LocalizeUIText.CaseModifier.ToLower => text.ToLowerInvariant(),
        _ => throw new ArgumentOutOfRangeException(nameof(modifier)),
    };
}
