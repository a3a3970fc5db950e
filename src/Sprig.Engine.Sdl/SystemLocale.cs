using SDL;

namespace Sprig.Engine.Sdl;

/// <summary>The language that the user has chosen for the whole system.</summary>
public static class SystemLocale
{
    /// <summary>As "de-AT", or just "de"; null when the system has none.</summary>
    public static unsafe string? Preferred()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return null;

        SDL_Locale first = locales[0];
        return $"{SDL3.PtrToStringUTF8(first.language)}-{SDL3.PtrToStringUTF8(first.country)}".TrimEnd('-');
    }
}
