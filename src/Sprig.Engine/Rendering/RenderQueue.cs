namespace Sprig.Engine;

/// <summary>Landmarks in the drawing order; lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int BACKGROUND = 1000;

    /// <summary>Within a queue below <see cref="TRANSPARENT"/>, near things are drawn first.</summary>
    public const int OPAQUE = 2000;

    /// <summary>From here up, far things are drawn first.</summary>
    public const int TRANSPARENT = 3000;

    public const int OVERLAY = 4000;
}
