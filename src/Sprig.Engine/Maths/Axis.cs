namespace Sprig.Engine;

/// <summary>One of a node's own three axes.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
