namespace Sprig.Engine;

/// <summary>Decides how many game frames each picture is worth, so that the game runs at 60 a second on any display.</summary>
public sealed class FramePacer
{
    private const int MAX_FRAMES_PER_PICTURE = 4;
    private const double FRAME = 1.0 / Clock.FRAMES_PER_SECOND;

    // A frame may run this much early, so that the jitter of a 60 Hz display does not turn one, one into none, two.
    private const double SLACK = FRAME / 4;

    private double _owed;

    /// <summary>How long the caller can sleep before the next frame is due.</summary>
    public double SecondsToNextFrame => Math.Max(FRAME - _owed, 0);

    /// <summary>Takes the real time since the last call and gives the frames to play now. Time that cannot be caught up is dropped.</summary>
    public int FramesDue(double elapsedSeconds)
    {
        _owed = Math.Min(_owed + elapsedSeconds, MAX_FRAMES_PER_PICTURE * FRAME);
        int frames = (int)((_owed + SLACK) / FRAME);
        _owed -= frames * FRAME;
        return frames;
    }
}
