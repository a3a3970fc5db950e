namespace Sprig.Game;

/// <summary>The scale animation that a <see cref="UiAnimationCurveButton"/> is playing.</summary>
public enum UiButtonMode
{
    None,
    In,
    Out,
    Remove,
    Appear,
}
