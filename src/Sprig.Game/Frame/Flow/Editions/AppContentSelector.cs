namespace Sprig.Game;

/// <summary>Knows which edition this build is, and picks that edition's content.</summary>
public sealed class AppContentSelector : Component
{
    public required AppContent[] contents;

    private AppContent? _content;

    public static AppContentSelectorEnum GetAppContentType() => AppContentSelectorEnum.VIMO_SPRIG_UPDATE;

    /// <summary>The edition that a build's symbols ask for. The longer names go first, since they contain the shortest.</summary>
    public static AppContentSelectorEnum DefineSymbolsToAppContentType(string defineSymbols)
    {
        if (defineSymbols.Contains("VIMO_SPRIG_UPDATE"))
            return AppContentSelectorEnum.VIMO_SPRIG_UPDATE;
        if (defineSymbols.Contains("VIMO_SPRIG_HALLOWEEN"))
            return AppContentSelectorEnum.VIMO_SPRIG_HALLOWEEN;

        return defineSymbols.Contains("VIMO_SPRIG") ? AppContentSelectorEnum.VIMO_SPRIG : AppContentSelectorEnum.VIMO_SPRIG_UPDATE;
    }

    /// <summary>This edition's content, or null when there is none of that type.</summary>
    public T? content<T>() where T : AppContent
    {
        _content ??= Array.Find(contents, static candidate => candidate.contentType == GetAppContentType());
        return _content as T;
    }
}
