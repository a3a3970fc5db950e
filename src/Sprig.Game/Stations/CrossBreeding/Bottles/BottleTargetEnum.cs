namespace Sprig.Game;

/// <summary>Which of the machine's bottles something is, or is meant for.</summary>
public enum BottleTargetEnum
{
    Both,
    Left,
    Right,
    None,
}
