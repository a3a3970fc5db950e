namespace Sprig.Game;

/// <summary>
/// Real seconds between the frames that a meter sees, from the wall clock: game frames are always a sixtieth of a second,
/// so only the clock tells how fast the machine really draws. A clock that stands still, as in a test, gives game time.
/// </summary>
internal struct FrameTimer
{
    private long _last;

    public float Next()
    {
        TimeProvider clock = Host.Settings.WallClock;
        long now = clock.GetTimestamp();
        float seconds = _last == 0 ? 0 : (float)clock.GetElapsedTime(_last, now).TotalSeconds;
        _last = now;
        return seconds > 0 ? seconds : Clock.Delta;
    }
}
