namespace Sprig.Tools;

/// <summary>A wall clock that moves with the frames and can be set, in a time zone that can be set too.</summary>
public sealed class PlayClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 5, 4, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The player's time zone: UTC unless it is set, so that a run does not depend on the machine it runs on.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => Now;
}
