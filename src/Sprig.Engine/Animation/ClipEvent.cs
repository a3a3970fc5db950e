namespace Sprig.Engine;

/// <summary>A call made when a playing clip passes a time. It is given the animated node.</summary>
internal readonly record struct ClipEvent(float Time, Action<Node> Raise);
