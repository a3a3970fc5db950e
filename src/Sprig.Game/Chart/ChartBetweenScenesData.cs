namespace Sprig.Game;

/// <summary>What the chart and the scenes on either side of it tell each other.</summary>
public static class ChartBetweenScenesData
{
    /// <summary>The chart is being opened to reveal a kind that has just been discovered.</summary>
    public static bool openWithEvolvedPlant;

    /// <summary>The next scene starts hidden behind its chart, which then rolls up.</summary>
    public static bool shouldMoveUpCurtain;

    [OnStartup]
    private static void Reset() => openWithEvolvedPlant = shouldMoveUpCurtain = false;
}
