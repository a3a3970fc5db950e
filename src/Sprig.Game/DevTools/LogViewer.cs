namespace Sprig.Game;

/// <summary>Shows the log on screen.</summary>
public sealed class LogViewer : Component
{
    /// <summary>While the log is showing, the game gets no touches.</summary>
    public static bool isEnabled;

    [OnStartup]
    private static void Reset() => isEnabled = false;
}
