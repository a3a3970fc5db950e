using Vimo.Outpost;

namespace Sprig.Desktop;

/// <summary>Answers on a desktop what the game asks of a phone.</summary>
/// <param name="locale">The system's language and country, as in "de-AT"; either may be missing.</param>
public sealed class DesktopBridge(string? locale) : INativeBridge
{
    public object? Call(string className, string method, params object?[] arguments) => method switch
    {
        "getLanguage" => LocalePart(0) ?? "en",
        "getCountry" => LocalePart(1) ?? "US",
        _ => null,
    };

    private string? LocalePart(int index) => locale?.Split('-', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(index);
}
