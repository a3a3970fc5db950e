namespace Sprig.Tools;

internal static class CloningBench
{
    private const float FULL_SPEED_TURNS = 2.5f;

    /// <summary>The wheel is cranked at full speed, blurred, and every nozzle sprays while the seedlings come up and pop out.</summary>
    [Bench("cloning")]
    private static void Cloning(BenchRun run)
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        game.Crank(() => game.Cloner.wheel.GetNormalizedAngularSpeed() > 0.95f, FULL_SPEED_TURNS);
        run.Measure(game, () =>
        {
            float until = Clock.Now + 4;
            game.Crank(() => Clock.Now > until, FULL_SPEED_TURNS);
        });
    }
}
