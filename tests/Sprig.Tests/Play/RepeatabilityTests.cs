namespace Sprig.Tests;

public class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_and_touches_give_the_same_state_however_often_it_is_drawn()
    {
        string undrawn = Play(drawEvery: 0);

        Assert.Equal(undrawn, Play(drawEvery: 1));
        Assert.Equal(undrawn, Play(drawEvery: 2));
    }

    private static string Play(int drawEvery)
    {
        using var offscreen = Offscreen.Borrow(multisample: false);
        using var game = PlayedGame.InLab();
        game.Draw = () =>
        {
            if (drawEvery > 0 && Clock.Frame % drawEvery == 0)
                offscreen.Renderer.DrawOffscreen(64, 96);
        };

        game.Tap(game.At(0.8f, 0.15f));
        game.Wait(1);
        game.Swipe(game.OnPlant, game.At(0.2f, 0.9f));
        game.Wait(2);

        return $"{Rng.State} " + string.Join(' ', Stage.Roots.SelectMany(root => root.Tree()).Select(node => $"{node.Name}{node.Position}"));
    }
}
