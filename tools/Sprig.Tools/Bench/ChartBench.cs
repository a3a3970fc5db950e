namespace Sprig.Tools;

internal static class ChartBench
{
    /// <summary>Every kind has been found; the board is zoomed out to show them all, zoomed back in and dragged about.</summary>
    [Bench("chart")]
    private static void Browsing(BenchRun run)
    {
        using var game = PlayedGame.InChart(options: new PlayOptions { Arrange = PlayedGame.DiscoverEverything });
        run.Measure(game, () =>
        {
            game.TurnWheel(-9, game.At(0.5f, 0.6f));
            game.Wait(1);
            game.TurnWheel(4, game.At(0.5f, 0.6f));
            game.Drag(game.At(0.8f, 0.4f), game.At(0.3f, 0.9f), seconds: 2);
            game.Drag(game.At(0.3f, 0.8f), game.At(0.8f, 0.4f), seconds: 2);
        });
    }
}
