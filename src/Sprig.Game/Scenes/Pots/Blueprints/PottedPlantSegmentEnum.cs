namespace Sprig.Game;

/// <summary>The places in a potted plant's stack.</summary>
[Flags]
public enum PottedPlantSegmentEnum
{
    Top = 1,
    Middle = 2,
    Bottom = 4,
}
