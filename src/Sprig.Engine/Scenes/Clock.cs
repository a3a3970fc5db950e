namespace Sprig.Engine;

/// <summary>Game time, which moves in frames of 1/60 s and stands still while the game is paused.</summary>
public static class Clock
{
    public const int FRAMES_PER_SECOND = 60;

    private static int _sceneStart;

    /// <summary>The length of every frame, in seconds.</summary>
    public static float Delta => 1f / FRAMES_PER_SECOND;

    /// <summary>The length of a physics step, of which there is one in each frame.</summary>
    public static float FixedDelta => Delta;

    /// <summary>Frames since the game started.</summary>
    public static int Frame { get; internal set; }

    /// <summary>Seconds since the game started, across scenes.</summary>
    public static float Now => (float)((double)Frame / FRAMES_PER_SECOND);

    public static float SinceSceneLoad => (Frame - _sceneStart) * Delta;

    /// <summary>The wall clock, marked as UTC.</summary>
    public static DateTime UtcNow => Host.Settings.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in the player's own time zone.</summary>
    public static DateTime LocalNow => Host.Settings.WallClock.GetLocalNow().DateTime;

    internal static void MarkSceneStart() => _sceneStart = Frame;
}
