/*
 * Plays the water tank with a simulated finger and measures levels, heights, sounds and particles
 * on the game's clock. Each test opens its own game in the tank and disposes of it at the end.
 * Most of them raise the water with FillTank or aim at the plant with SprayPlant, let go with
 * Release, and wait for things to settle before comparing positions with the water's surface.
 * Checks that must hold during play, not just at its end, hook into the game's Stepped event.
 */
namespace Sprig.Tests;

/// <summary>The tank's water, hose, drain and toys, with plants that water does not evolve.</summary>
public sealed class WaterTankTests
{
    private const PlantTypeID WATER_LOVER = PlantTypeID.FlowerPumpkin;
    private const PlantTypeID WATER_HATER = PlantTypeID.FlowerCactus;

    [Fact]
    public void Left_alone_the_tank_leaks_dry_in_ten_seconds_and_sets_the_plant_down_unwetted()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        game.WaitUntil(() => game.Tank.waterLevel == 0);
        // Timed from the scene's load, so the leak has to begin with the scene and not with a
        // first touch.
        Assert.Equal(10, Clock.SinceSceneLoad, 0.1f);

        game.WaitForRest();
        Assert.Equal(0, game.Plant.Node.Position.Y, 0.01f);
        Assert.Equal(0, Wetness(game));
        Assert.Equal(NurtureEffectType.None, NurtureEffects.SavedType);
    }

    [Fact]
    public void Pouring_beside_the_plant_fills_the_tank_until_it_spills_and_everything_floats()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        game.FillTank(0.45f);
        Assert.Equal(0.8f, game.FillTank(0.85f), 0.1f);
        // Nothing may spill at 0.85. Without this check, an effect that runs all the time would
        // pass the one after the tank is full.
        Assert.Equal(0, ParticlesOf(game, "OverfillDropletsFx"));

        game.FillTank();
        game.Release();
        game.Wait(1.5f);
        Assert.NotEqual(0, ParticlesOf(game, "OverfillDropletsFx"));

        game.Wait(1.5f);
        float surface = game.Tank.waterLevelPosition.Y;
        // The plant's origin has to lie under the surface, but by no more than 3, so a plant left
        // on the floor of a full tank fails if the water is deeper than that.
        Assert.InRange(surface - game.Plant.Node.Position.Y, 0.3f, 3);
        Assert.All(new[] { "Duck", "Boat" }, toy => Assert.Equal(surface, game.FindNode(toy).Position.Y, 0.6f));
        Assert.True(game.Plant.nurtureEffects.HasNurtureEffect(NurtureEffectType.Wet));
    }

    [Fact]
    public void Splashed_drops_end_in_the_water_rather_than_sinking_through_it()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        game.FillTank(0.6f);

        // While the water rises, as well as once it is full.
        ParticleEmitter[] drops = [.. new[] { "StreamHitingWaterFx", "HoseDropletsFx", "Tip" }
            .SelectMany(effect => game.FindNode(effect).AllInChildren<ParticleEmitter>()).Where(emitter => emitter.Node.Name == "Drop")];
        // The lowest height of a drop relative to the surface so far, negative when under water: a
        // drop at 4.8 with the surface at 5 gives -0.2. Starting at 0, it can only go down.
        float deepest = 0;
        // Appending the previous value carries the minimum from step to step, and also keeps Min
        // from throwing in a step without drops.
        game.Stepped += () => deepest = drops.SelectMany(emitter => emitter.Particles.ToArray())
            .Select(drop => drop.Position.Y - game.Tank.waterLevelPosition.Y).Append(deepest).Min();
        game.FillTank();
        game.Wait(2);
        Assert.InRange(deepest, -0.5f, 0);
    }

    [Fact]
    public void Every_kind_can_be_missed_by_the_stream_floats_and_can_be_sprayed()
    {
        using var game = PlayedGame.InTank();
        PlantManager plants = GameManager.Instance.plantManager;
        foreach (PlantBlueprint kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling))
        {
            game.Find<WaterTankController>().ChangeCurrentPlant(plants.GetPlantIdForType(kind.type));
            // One tank serves the whole loop, so the level is set back here; otherwise each kind
            // would start in the water left by the one before.
            game.Tank.waterLevel = 0.5f;
            game.Wait(1);
            game.FillTank(0.9f);
            game.Release();
            game.Wait(2);

            // How deep the plant's origin lies under the surface. It must be in the water, but by
            // less than 80 percent of the body's height: a body 5 high may lie less than 4 deep.
            float draught = game.Tank.waterLevelPosition.Y - game.Plant.Node.Position.Y;
            Assert.True(draught > 0 && draught < 0.8f * game.Plant.bodyBounds.Size.Y, $"{kind.type} floats {draught} deep");
            game.SprayPlant(game.Hose.IsImpactingPlant, limit: 1.5f);
            game.Release();
        }
    }

    [Fact]
    public void A_toy_can_be_lifted_out_and_dropped_back_in_with_a_splash()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        game.FillTank();
        game.Release();
        game.Wait(1);

        Node duck = game.FindNode("Duck");
        game.Press(OnScreen(duck.Position));
        // The finger goes to where height 11 appears on the screen. The range checked afterwards
        // lets the duck hang up to 2 below that.
        game.MoveTo(OnScreen(duck.Position.WithY(11)), seconds: 0.3f);
        game.Wait(1.5f);
        Assert.InRange(duck.Position.Y, 9, 11.5f);

        // The release happens inside the recording, so the splash of the landing cannot be missed.
        Assert.Contains("waterSplash", game.SoundsDuring(() =>
        {
            game.Release();
            game.Wait(3);
        }));
        Assert.Equal(game.Tank.waterLevelPosition.Y, duck.Position.Y, 0.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void A_tap_or_a_pull_on_the_lever_drains_the_tank_in_half_a_second_and_it_shuts_by_itself(int pull)
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        WaterTankSink sink = game.Tank.sink;
        Material flow = sink.sinkFlow.targetTrans.Get<Renderer>().Material;

        // Twice, since the lever's clip has to start afresh.
        for (int round = 0; round < 2; round++)
        {
            game.FillTank();
            game.Release();
            game.Press(game.OnDrainLever);
            // A pull of 0 leaves the finger where it pressed, which makes this a tap; 90 carries
            // it down the screen.
            game.MoveTo(game.OnDrainLever - new Vector2(0, pull));
            game.Release();
            Assert.True(sink.IsOpen());

            game.Step(6);
            Assert.InRange(flow.GetVector("_DeformLocalPos0").Y, -2, 1);
            // The six steps before this are not in the measured time, which is why it is 0.4 and
            // not the half second in the test's name.
            Assert.Equal(0.4f, game.WaitUntil(() => game.Tank.waterLevel == 0), 0.06f);
            Assert.InRange(game.WaitUntil(() => !sink.IsOpen()), 0.2f, 1);
            game.Wait(1);
            // Once the sink is shut the value has to be back at 42, well away from the -2 to 1 it
            // showed while water ran. The second round then has to bring it down again.
            Assert.Equal(42, flow.GetVector("_DeformLocalPos0").Y);
        }
    }

    [Fact]
    public void The_lever_of_an_empty_tank_makes_the_nozzle_hop_a_second_later()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        game.WaitUntil(() => game.Tank.waterLevel == 0);
        // Read only after the tank has run dry, so that the hop is measured from where the nozzle
        // rests then.
        float rest = game.Hose.Node.Position.Y;

        var sounds = game.SoundsDuring(() =>
        {
            game.Tap(game.OnDrainLever);
            Assert.Equal(1, game.WaitUntil(() => game.Hose.Node.Position.Y > rest + 0.3f, limit: 2), 0.15f);
        });
        // The lever is heard, but with no water to run out the second sound must stay away.
        Assert.Contains("waterDrainOn", sounds);
        Assert.DoesNotContain("waterDrainStart", sounds);
    }

    [Fact]
    public void Spraying_wets_the_plant_instead_of_filling_and_it_drips_in_the_lab_until_the_next_station()
    {
        using var game = PlayedGame.InTank(WATER_HATER);
        game.SprayPlant(game.Hose.IsImpactingPlant);
        float level = game.Tank.waterLevel;
        Assert.Equal(1, game.SprayPlant(() => NurtureEffects.SavedType == NurtureEffectType.Wet), 0.1f);
        // The level is noted once the stream hits the plant. About a second of spraying later it
        // has to be lower, so the spray adds less than the tank loses.
        Assert.True(game.Tank.waterLevel < level);
        // The lowest point of the stream stays more than 0.5 above the plant's origin, so the
        // water stops at the body instead of running through it to the floor.
        Assert.True(Stage.All<LineRenderer>().SelectMany(line => line.Points).Min(point => point.Y) > game.Plant.Node.Position.Y + 0.5f);

        game.Wait(1.5f);
        game.Release();
        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        game.Wait(2.1f);
        Assert.InRange(game.Plant.body.transform.LocalScale.X, 1.15f, 1.5f);
        Assert.NotEqual(0, ParticlesOf(game, "puddleFx"));
        // A global shader value belongs to no scene, so it has to be back at zero once the tank is
        // left.
        Assert.Equal(0, Shader.Globals.GetFloat("_waterPushZ"));

        game.EnterStation(StationScenes.WATER_TANK);
        Assert.False(game.Plant.nurtureEffects.HasNurtureEffect(NurtureEffectType.Wet));
    }

    [Theory]
    [InlineData(WATER_LOVER, "StationLike")]
    [InlineData(WATER_HATER, "StationDislike")]
    public void A_sprayed_plant_shows_its_feelings_in_one_unbroken_reaction(PlantTypeID kind, string reaction)
    {
        using var game = PlayedGame.InTank(kind);
        // Looks up the phase by the hash of the full state name, so StationLikeStart gives Start.
        // States outside the reaction are not found and are ignored.
        Dictionary<int, string> phases = new[] { "Start", "Loop", "End" }.ToDictionary(phase => StateMachine.Hash(reaction + phase));
        List<string> played = [];
        game.Stepped += () =>
        {
            // A phase is noted only when it differs from the last one noted. Many steps of Start,
            // Loop and End still give three entries, while a reaction that starts over adds a
            // second Start and fails the test.
            if (phases.TryGetValue(game.Plant.animator!.Current.Id, out string? phase) && played.LastOrDefault() != phase)
                played.Add(phase);
        };

        float until = Clock.Now + 6;
        game.SprayPlant(() => Clock.Now > until);
        game.Release();
        game.Wait(5);
        Assert.Equal(["Start", "Loop", "End"], played);
    }

    [Fact]
    public void A_held_hose_keeps_its_stream_when_the_only_point_in_the_air_lands()
    {
        using var game = PlayedGame.InTank(WATER_LOVER);
        (game.Hose.waterPeriod, game.Hose.gravity) = (0.5f, -9.8f);
        game.GrabHose();
        game.Wait(3);

        // With the period and gravity set above, a point can land before the next one leaves, so
        // none or one may be in the air. The line has to stay active in both cases.
        WaterTankHoseWaterStream stream = game.Hose.waterStream;
        Assert.True(stream.lineRenderer!.Node.Active);
        Assert.InRange(stream.GetStreamPointCount(), 0, 1);
    }

    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY;

    private static float Wetness(PlayedGame game) => game.Plant.GetCharacterSceneController<CharacterWaterTankController>()!.wetFactor;

    /// <summary>
    /// Counts the particles alive at this moment in the effect and its children; 0 does not mean
    /// that none were sent out earlier.
    /// </summary>
    private static int ParticlesOf(PlayedGame game, string effect) =>
        game.FindNode(effect).AllInChildren<ParticleEmitter>().Sum(emitter => emitter.Particles.Length);
}
