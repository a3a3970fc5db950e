/*
 * Checks that the game's random draws and final state follow from its seed and input alone,
 * whatever is drawn on screen and whichever plants are set up.
 */
namespace Sprig.Tests;

public class RepeatabilityTests
{
    [Fact]
    public void The_same_seed_and_touches_give_the_same_state_however_often_it_is_drawn()
    {
        // Zero turns drawing off and gives the state that drawing every frame, or every second
        // one, must match.
        string undrawn = Play(drawEvery: 0);

        Assert.Equal(undrawn, Play(drawEvery: 1));
        Assert.Equal(undrawn, Play(drawEvery: 2));
    }

    private static PlantManager Plants => GameManager.Instance.plantManager;

    /// <summary>A plant's looks come from its own seed; what the game draws after setting it up still follows the game's seed.</summary>
    [Theory]
    [InlineData(PlantTypeID.FlowerLily, PlantTypeID.AlgaeWaterMelonSnow)]
    [InlineData(PlantTypeID.TreeOak, PlantTypeID.MossHypnum)]
    public void Setting_up_a_plant_leaves_the_games_own_draws_to_the_games_seed(PlantTypeID kind, PlantTypeID partner)
    {
        using var game = PlayedGame.InLab(kind);
        var other = Plants.InstantiatePlant(partner);
        game.Step();
        int child = Plants.CreateNewCrossBreedFromData(game.Plant, other);
        other.Node.Destroy();
        game.Step();

        // Takes the game's next random number after a plant was set up. If the set-up left the
        // shared generator seeded from the plant, seeds 1 and 2 would give the same number. The
        // plant is destroyed so that each call starts from the same scene.
        float DrawAfterSetUp(int seed)
        {
            Rng.Seed(seed);
            var plant = Plants.InstantiatePlant(child);
            game.Step();
            float draw = Rng.Value;
            plant.Node.Destroy();
            game.Step();
            return draw;
        }

        Assert.NotEqual(DrawAfterSetUp(1), DrawAfterSetUp(2));
        Assert.Equal(DrawAfterSetUp(3), DrawAfterSetUp(3));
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

        // The generator's state is included so that an extra draw shows even when it moved no
        // node.
        return $"{Rng.State} " + string.Join(' ', Stage.Roots.SelectMany(root => root.Tree()).Select(node => $"{node.Name}{node.Position}"));
    }
}
