namespace Sprig.Tools;

/// <summary>The ways in which a child can leave a scene.</summary>
public enum WayOut
{
    BackButton,
    Escape,
    ChartHandle,
    ClosingTheWindow,
}
