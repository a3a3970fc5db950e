namespace Sprig.Game;

/// <summary>Real time as the save file keeps it: whole seconds since the start of the year 1, UTC.</summary>
public static class Timestamp
{
    public static DateTime GameNow() => Clock.UtcNow;

    public static long Now() => FromDate(GameNow());

    /// <summary>A date that is not marked as UTC counts as local time, so never pass a result of <see cref="ToDate"/> back as it is.</summary>
    public static long FromDate(DateTime date) => date.ToUniversalTime().Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The UTC date of a timestamp, not marked with a time zone.</summary>
    public static DateTime ToDate(long secondsSinceVeryLongAgo) => new(secondsSinceVeryLongAgo * TimeSpan.TicksPerSecond);
}
