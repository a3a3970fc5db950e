using static Sprig.Game.PlantTypeID;

namespace Sprig.Tools;


internal static class PotBench
{
    /// <summary>The plant leads five seedlings past three full-grown plants, which are poked.</summary>
    [Bench("lab-pots")]
    private static void FullPots(BenchRun run)
    {
        using var game = PlayedGame.InPottingCorner(5, [(FlowerSun, 30), (TreeOak, 30), (MossRedBog, 30)]);
        game.WalkToPots();
        run.Measure(game, () =>
        {
            game.Tap(game.At(0.4f, 0.7f));
            game.Drag(game.OnPlant, game.At(0.2f, 0.3f), seconds: 2);
            game.Wait(3);
        });
    }
}
