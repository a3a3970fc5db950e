namespace Sprig.Tools;

/// <summary>A wall clock that moves with the frames and can be set.</summary>
public sealed class PlayClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 5, 4, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
