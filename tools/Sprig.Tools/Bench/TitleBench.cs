namespace Sprig.Tools;

internal static class TitleBench
{
    /// <summary>The title has come in, and a finger is dragged slowly across it.</summary>
    [Bench("title")]
    private static void Swinging(BenchRun run)
    {
        using var game = PlayedGame.Start("TitleScene");
        game.Wait(3);
        run.Measure(game, () => game.Drag(game.At(0.2f, 0.75f), game.At(0.8f, 0.2f), seconds: 5));
    }
}
