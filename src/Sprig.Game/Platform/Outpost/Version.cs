namespace Vimo.Outpost;

/// <summary>The library's versions, oldest first.</summary>
public static class Version
{
    public static readonly (int Major, int Minor, int Build)[] History =
    [
        (1, 0, 0), (2, 0, 1), (2, 1, 0), (2, 2, 0), (2, 2, 1), (2, 2, 2), (2, 2, 3), (2, 2, 4), (2, 2, 5), (2, 2, 6), (2, 3, 0), (2, 3, 1),
    ];

    public static string Current => $"{History[^1].Major}.{History[^1].Minor}.{History[^1].Build}";
}

/// <summary>The library's own diagnostics, which are silent in this build.</summary>
public static class DebugUtil
{
    public static void Log(string message)
    {
    }

    public static void LogError(string message)
    {
    }

    public static void LogWarning(string message)
    {
    }

    public static void LogException(Exception error)
    {
    }
}

/// <summary>Turns the names of members into the service's snake case.</summary>
public static class UnderscoreAndPascalUtils
{
    /// <summary>An underscore before each capital but the first, and all in lower case: "PromoId" gives "promo_id".</summary>
    public static string PascalToUnderscoreCase(string words)
    {
        var text = new System.Text.StringBuilder(words.Length + 8);
        for (int i = 0; i < words.Length; i++)
        {
            if (i > 0 && char.IsUpper(words[i]))
                text.Append('_');
            text.Append(char.ToLowerInvariant(words[i]));
        }

        return text.ToString();
    }
}
