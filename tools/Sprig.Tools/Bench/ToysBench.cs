namespace Sprig.Tools;

internal static class ToysBench
{
    /// <summary>Everything on the lab floor at once: a flung ball, a mushroom jump, a flower picked up, the floor bulging, and lightning.</summary>
    [Bench("lab-toys")]
    private static void Toys(BenchRun run)
    {
        using var game = PlayedGame.InLab();

        // Once unmeasured, so that the figures leave out compiling the code of a first throw and landing.
        FlingTheBall(game);
        run.Measure(game, () =>
        {
            FlingTheBall(game);
            game.Find<Storm>().Animate();
            var from = game.OnScreen(new Vector3(5, 0, 3));
            game.Press(from);
            game.MoveTo(from + new Vector2(160, 0), seconds: 1);
            game.Release();
            if (game.Toys.Mushrooms.Count > 0)
                game.TapBeside(game.Toys.Mushrooms[0].Node);
            game.Wait(2.5f);
            if (game.Toys.AvailableFlowers.Count > 0)
                game.TapBeside(game.Toys.AvailableFlowers[0].Node);
            game.Wait(3);
        });
    }

    private static void FlingTheBall(PlayedGame game)
    {
        game.MoveToy(game.Ball.Node, new Vector3(-3, 1, 6));
        var grip = game.OnScreen(game.Ball.Node.Position);
        game.Press(grip);
        game.MoveTo(grip + new Vector2(-100, 200), seconds: 0.5f);
        game.MoveTo(grip + new Vector2(-300, 260), seconds: 0.1f);
        game.Release();
        game.Wait(1);
    }
}
