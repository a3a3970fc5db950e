namespace Sprig.Engine;

public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger, or the mouse, in one frame.</summary>
/// <param name="Id">The lowest number that was free when it came down.</param>
/// <param name="Phase">What it did in this frame.</param>
/// <param name="Position">Where it is on the logical screen.</param>
/// <param name="Delta">How far it has moved since the frame before.</param>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsLifted => Phase is FingerPhase.Ended or FingerPhase.Canceled;
}
