namespace Sprig.Tools;

internal static class LabBench
{
    /// <summary>The plant is carried round in front of all five doors, and dropped.</summary>
    [Bench("lab")]
    private static void Lab(BenchRun run)
    {
        using var game = PlayedGame.InLab();

        // Once unmeasured, so that the figures leave out compiling the code of a first lift and landing.
        CarryAndDrop(game);
        run.Measure(game, () => CarryAndDrop(game));
    }

    private static void CarryAndDrop(PlayedGame game)
    {
        game.LiftPlant(game.At(0.5f, 0.6f));
        game.MoveTo(game.At(0.3f, 0.5f), seconds: 1);
        game.MoveTo(game.At(0.7f, 0.5f), seconds: 1);
        game.Release();
        game.Wait(3);
    }
}
