namespace Sprig.Tools;

internal static class NutritionBench
{
    /// <summary>A container is shaken over the plant, which chases it and eats, with missed food lying on the floor.</summary>
    [Bench("nutrition")]
    private static void Feeding(BenchRun run)
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid);
        run.Measure(game, () =>
        {
            game.TakeContainer(NutrientType.Manure);
            float until = Clock.Now + 3;
            game.ShakeContainer(() => game.OverMouth, () => Clock.Now > until);
            game.Release();
            game.Wait(1.5f);
        });
    }
}
