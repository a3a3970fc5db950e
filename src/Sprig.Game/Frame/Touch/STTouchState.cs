namespace Sprig.Game;

public enum STTouchState
{
    /// <summary>The finger's first frame.</summary>
    Press,
    Hold,
    Release,

    /// <summary>The game let go of the finger, which may still be down.</summary>
    Cancel,
}
