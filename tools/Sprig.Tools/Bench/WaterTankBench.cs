namespace Sprig.Tools;

internal static class WaterTankBench
{
    /// <summary>The hose fills the tank until it spills, and then sprays the plant.</summary>
    [Bench("water-tank")]
    private static void Pouring(BenchRun run)
    {
        using var game = PlayedGame.InTank();
        run.Measure(game, () =>
        {
            game.FillTank();
            game.Wait(1);
            game.MoveTo(game.OverPlant, seconds: 0.5f);
            game.Wait(1.5f);
        });
    }
}
