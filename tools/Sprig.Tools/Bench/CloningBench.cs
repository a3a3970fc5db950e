namespace Sprig.Tools;

internal static class CloningBench
{
    /// <summary>The wheel is at full speed and every nozzle sprays while the last seedlings come up.</summary>
    [Bench("cloning")]
    private static void Cloning(BenchRun run)
    {
        using var game = PlayedGame.InCloner();
        game.Crank(() => game.Cloner.patchManager.Patches[^1].GrowLevel > 0);
        run.Measure(game, () => game.Crank(game.Cloner.patchManager.AllSeedlingsPopped));
    }
}
