namespace Sprig.Game;

/// <summary>The editions of the game. Content that belongs to several names them as a set.</summary>
[Flags]
public enum AppContentSelectorEnum
{
    VIMO_SPRIG = 1,
    VIMO_SPRIG_HALLOWEEN = 2,
    VIMO_SPRIG_UPDATE = 4,
}
