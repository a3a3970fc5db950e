namespace Sprig.Game;

/// <summary>What a scene tells the chart that it is about to open.</summary>
public static class ChartBetweenScenesData
{
    public static bool openWithEvolvedPlant;

    [OnStartup]
    private static void Reset() => openWithEvolvedPlant = false;
}
