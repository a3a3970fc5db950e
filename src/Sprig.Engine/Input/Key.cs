namespace Sprig.Engine;

/// <summary>The keys that the game can ask about.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Shift,
    Q,
    A,
}
