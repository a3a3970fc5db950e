namespace Sprig.Tools;

internal static class DevToolsBench
{
    /// <summary>The developer menu, the log with a message a second and the meters, all open over the lab.</summary>
    [Bench("devtools")]
    private static void DevTools(BenchRun run)
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle FPS Counter");
        game.TapWidget("Toggle Logger");
        game.Wait(1);
        run.Measure(game, () =>
        {
            for (int second = 0; second < 3; second++)
            {
                Log.Info("A message for the log");
                game.Wait(1);
            }
        });
    }

    /// <summary>The gene sliders open over the cross-breeding station.</summary>
    [Bench("devtools-sliders")]
    private static void Sliders(BenchRun run)
    {
        using var game = PlayedGame.InStation(StationScenes.CROSS_BREEDING, PlantTypeID.FlowerLily, new PlayOptions { Developer = true });
        game.WaitForSeedBags();
        game.PressQAndA();
        game.Wait(1);
        run.Measure(game, () => game.Wait(3));
    }
}
