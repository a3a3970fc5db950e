namespace Sprig.Tools;

internal static class GrowLightBench
{
    /// <summary>The lit lamp swings over the plant, which walks after it, and the lever steps through its levels.</summary>
    [Bench("grow-light")]
    private static void Shining(BenchRun run)
    {
        using var game = PlayedGame.InGrowLight(PlantTypeID.FlowerThistle);
        run.Measure(game, () =>
        {
            game.GrabLamp();
            game.MoveTo(PlayedGame.OnLampPlane(-2.5f, 11), seconds: 1);
            game.MoveTo(PlayedGame.OnLampPlane(2.5f, 8), seconds: 1.5f);
            game.Tap(game.OnLever(), finger: 1);
            game.MoveTo(PlayedGame.OnLampPlane(0, 10), seconds: 1);
            game.Release();
        });
    }
}
