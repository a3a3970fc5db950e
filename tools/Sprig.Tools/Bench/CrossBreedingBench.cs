namespace Sprig.Tools;

internal static class CrossBreedingBench
{
    /// <summary>The machine runs, from the pull until its door has opened.</summary>
    [Bench("cross-breeding")]
    private static void CrossBreeding(BenchRun run)
    {
        using var game = PlayedGame.AtBreeder(unlocked: [PlantTypeID.TreeOak, PlantTypeID.FlowerSun, PlantTypeID.MossRedBog]);
        game.PullBreederLever();
        run.Measure(game, () => game.Wait(7));
    }
}
