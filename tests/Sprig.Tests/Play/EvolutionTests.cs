/*
 * Follows an evolution from soaking the plant, through the zoom, the seed and its tap, to the new
 * plant's growth. What comes next depends on the save: a new kind is unlocked and leads to the
 * chart, while a known one stays in the tank. EvolutionManager's State marks the stages, and
 * WaitUntil returns the seconds it waited, which lets the tests check their length. The remaining
 * tests disturb the flow by moving the plant, tapping the exits, closing the game or holding back
 * the seed.
 */
using static Sprig.Game.EvolutionManager;

namespace Sprig.Tests;

/// <summary>The evolution, played in the water tank, where a lily turns into an orchid.</summary>
public sealed class EvolutionTests
{
    private static PlantManager Plants => GameManager.Instance.plantManager;

    [Fact]
    public void Soaking_discovers_a_new_kind_and_drops_the_chart()
    {
        using var game = PlayedGame.InTank();
        Assert.InRange(game.SoakUntilEvolving(), 5, 6.2f);

        // The hose must ignore a finger once the evolution has begun, or the plant could be
        // sprayed during it.
        game.Press(Camera.Main!.WorldToScreen(game.Hose.Node.Position).XY);
        game.Step(2);
        Assert.False(game.Hose.HasTouch());
        game.Release();
        Assert.Equal(2.4f, game.WaitUntil(() => game.Evolution.State != FlowState.ZoomIn), 0.15f);
        Assert.InRange(game.WaitUntil(game.Evolution.HasSpawnedSeed), 0, 2);

        game.WaitForSeed();
        Assert.Equal(3, game.SoundsDuring(() => game.Wait(3)).Count(name => name == "evoSeedPulse"));

        game.TapSeed();
        game.WaitUntil(() => game.Evolution.State == FlowState.PlantScaling, limit: 4);
        // Counted from the start of PlantScaling: the kind is unlocked 3.2 seconds later, and only
        // then does the chart load.
        Assert.Equal(3.2f, game.WaitUntil(() => Plants.IsPlantTypeUnlocked(PlantTypeID.FlowerOrchid)), 0.05f);
        game.WaitForScene(SceneController.CHART_SCENE, limit: 3);

        game.KillAndRestart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(PlantTypeID.FlowerOrchid, game.Plant.GetPlantType());
        Assert.True(game.Plant.saveData.isUnlocked);
    }

    [Fact]
    public void A_known_kind_stays_in_the_emptied_tank_ready_to_be_played_with()
    {
        using var game = WithOrchidKnown();
        Vector3 view = Camera.Main!.Node.Position;
        List<string> events = [];
        // Subscribed before the soaking, so that neither event is missed; their order is part of
        // the check.
        game.Evolution.FadeOutComplete += () => events.Add("white");
        game.Evolution.FadeInComplete += () => events.Add("back");

        // The tank is filled so that the level of 0 checked afterwards shows it was emptied.
        game.FillTank();
        game.SoakUntilEvolving();
        game.FinishEvolution();
        game.Step(3);
        Assert.Equal(["white", "back"], events);
        Assert.Equal(PlantTypeID.FlowerOrchid, game.Plant.GetPlantType());
        Assert.Equal(0, game.Tank.waterLevel);
        Assert.Equal(NurtureEffectType.None, NurtureEffects.SavedType);
        Assert.Null(Stage.Find<CameraMask>());
        Near.Equal(view, Camera.Main!.Node.Position, 0.01f);
        Near.Equal(Vector3.One, game.Plant.Node.LocalScale);

        game.LiftPlant(game.At(0.5f, 0.7f));
        game.Release();
        game.WaitForRest();
        // Spraying has to set the effect again after the evolution cleared it, which shows that
        // the tank is back in use.
        game.SprayPlant(() => NurtureEffects.SavedType == NurtureEffectType.Wet, limit: 3);
    }

    [Theory]
    [InlineData(EvoSeedSpawnType.Spit)]
    [InlineData(EvoSeedSpawnType.Fart)]
    public void Every_seed_of_a_visit_leaves_from_the_plant_wherever_it_stands(EvoSeedSpawnType way)
    {
        using var game = WithOrchidKnown();
        (CharacterAnimator.alwaysSpit, CharacterAnimator.alwaysFart) = (way == EvoSeedSpawnType.Spit, way == EvoSeedSpawnType.Fart);
        // Spat and farted seeds fly along separate curves, so the one checked must match the
        // switch set above.
        BezierSpline flight = (way == EvoSeedSpawnType.Spit ? game.Evolution.spitSpline : game.Evolution.fartSpline).spline;

        // The second round catches a curve that was placed correctly once and then left where it
        // was.
        for (int round = 0; round < 2; round++)
        {
            game.Drag(game.OnPlant, game.At(0.3f, 0.6f));
            game.Wait(1);
            // The plant must really have been moved aside, or a seed leaving from the middle of
            // the tank would pass as well.
            Assert.True(game.Plant.Node.Position.X > 1);
            game.Evolution.Evolve(game.Plant, new EvolutionInfo(NurtureEffectType.Wet, PlantTypeID.FlowerOrchid, Seed.SeedType.A));
            game.WaitUntil(game.Evolution.HasSpawnedSeed, limit: 5);

            Node source = way == EvoSeedSpawnType.Spit
                ? game.Plant.attachmentPoints.GetMouthTransform()! : game.Plant.Node.Descendant("root_jnt_anim");
            // Evaluate(0) is the start of the curve, which must lie within 0.4 units of the mouth
            // or the root joint.
            Near.Equal(source.Position, flight.Evaluate(0), 0.4f);
            game.FinishEvolution();
        }
    }

    [Fact]
    public void Neither_the_chart_handle_nor_the_back_button_can_cut_a_discovery_short()
    {
        using var game = PlayedGame.InTank();
        game.SoakUntilEvolving();
        game.TapSeed();
        while (game.Evolution.IsRevealing())
        {
            // Stands ahead of the taps, so each pass checks what the taps of the pass before have
            // caused.
            Assert.False(GameManager.Instance.currentSceneController!.IsPreparingSceneLoad());
            game.Tap(game.OnChartHandle);
            game.Tap(game.BackButtonPosition());
            game.PressKey(Key.Escape);
        }

        Assert.True(Plants.IsPlantTypeUnlocked(PlantTypeID.FlowerOrchid));
    }

    [Fact]
    public void Closing_the_game_while_the_new_plant_grows_keeps_the_discovery()
    {
        using var game = PlayedGame.InTank();
        game.SoakUntilEvolving();
        game.TapSeed();
        game.WaitUntil(() => game.Evolution.State == FlowState.PlantScaling);
        // The game closes as PlantScaling begins, some 3.2 seconds before the first test sees the
        // kind unlocked, and the orchid must still be there afterwards.
        game.Restart();
        game.WaitForPlant();
        Assert.Equal(PlantTypeID.FlowerOrchid, game.Plant.GetPlantType());
        Assert.True(game.Plant.saveData.isUnlocked);
    }

    [Fact]
    public void A_plant_whose_animation_lets_out_no_seed_spits_one_after_ten_seconds()
    {
        using var game = PlayedGame.InTank();
        game.Evolution.DisableSeedSpawning();
        game.SoakUntilEvolving();
        // The zoom of about 2.4 seconds comes first and the ten seconds of waiting follow, which
        // gives roughly 12.5.
        Assert.Equal(12.5f, game.WaitUntil(game.Evolution.HasSpawnedSeed), 0.1f);
    }

    /// <summary>
    /// The orchid is unlocked while the game is being arranged, so the evolution meets a kind that
    /// is already known.
    /// </summary>
    private static PlayedGame WithOrchidKnown() => PlayedGame.InTank(options: new PlayOptions
    {
        Arrange = () => GameManager.Instance.applicationDataManager.UnlockPlant(PlantTypeID.FlowerOrchid, sendTracking: false),
    });
}
