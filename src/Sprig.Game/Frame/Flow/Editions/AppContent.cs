namespace Sprig.Game;

/// <summary>Content that belongs to one edition.</summary>
public class AppContent : Component
{
    public required AppContentSelectorEnum contentType;
}

/// <summary>Marks an edition, and brings nothing of its own.</summary>
public sealed class GlobalAppContent : AppContent;

/// <summary>The snippets of music that one edition scatters over the lab's ambience.</summary>
public sealed class AmbienceSnippetsContent : AppContent
{
    public required SAEffect[] effects;
}
