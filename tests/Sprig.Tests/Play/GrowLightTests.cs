/*
 * Plays the grow light scene from touch input to result and checks the lamp, its power lever and
 * the plant that reacts to the light. Each test opens its own game with a chosen plant kind, moves
 * a finger, lets game time pass and then reads the state of the lamp, lever or plant; the using
 * declaration ends that game with the test. Expected positions are mostly worked out from the
 * running scene, such as the plant's collider or the lamp's resting place. The two warmth tests
 * first call SettleOverPlant, because the plant already warms while the lamp is being brought over
 * it and that time has to be taken off the expected wait.
 */
namespace Sprig.Tests;

/// <summary>The grow light's lamp, its lever and the plants under it.</summary>
public sealed class GrowLightTests
{
    /// <summary>
    /// Serves in two roles: as the kind that walks towards the light, and as one that warmth does
    /// not evolve, which the puff test relies on.
    /// </summary>
    private const PlantTypeID LIGHT_LOVER = PlantTypeID.FlowerThistle;
    private const PlantTypeID LIGHT_HATER = PlantTypeID.FlowerRafflesia;

    /// <summary>Evolves by warmth, into a sunflower.</summary>
    private const PlantTypeID WARM_EVOLVER = PlantTypeID.FlowerLily;

    private static readonly ShaderId LightRangeId = "_LightRange";

    [Fact]
    public void The_lamp_shines_only_while_it_is_held()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        Node ray = game.Lamp.lightRayRenderer.Node;
        Assert.False(game.Lamp.IsOn);
        // Reads the camera's light afresh on each call and adds its three channels, so the same
        // function gives the level before, during and after the lamp is lit.
        static float RoomLight() => Camera.Main!.Light.R + Camera.Main.Light.G + Camera.Main.Light.B;
        float dusk = RoomLight();

        List<string> switchedOn = game.SoundsDuring(() => game.HoldLampAt(0, 11, seconds: 0.5f));
        // The filter drops unrelated sounds, but the ones kept must match in number and order: the
        // switch, the start of the ray, then its hum.
        Assert.Equal(["lightOn", "lightRayLowOn", "lightRayLow"], switchedOn.Where(name => name == "lightOn" || name.StartsWith("lightRay")));
        Assert.True(game.Lamp.IsOn && ray.ActiveInTree);
        Assert.Equal(1.5f, game.GrowLight.GetSpotLitMaterial().GetFloat(LightRangeId));
        // The threshold is relative, a fifth above the measured dusk, so it does not depend on how
        // bright the scene is set.
        Assert.True(RoomLight() > dusk * 1.2f, $"The lamp lit the room from {dusk} to {RoomLight()}");

        List<string> switchedOff = game.SoundsDuring(() =>
        {
            game.Release();
            // The second of waiting is inside the recording, so the switch-off sound is caught and
            // the room has time to return to dusk before it is measured.
            game.Wait(1);
        });
        Assert.Equal(1, switchedOff.Count(name => name == "lightOff"));
        Assert.False(game.Lamp.IsOn || ray.ActiveInTree);
        Assert.Equal(0, game.GrowLight.GetSpotLitMaterial().GetFloat(LightRangeId));
        Assert.Equal(dusk, RoomLight(), 0.01f);
    }

    /// <summary>
    /// With the finger at 1 the lamp stays up and tilts towards it; at 12 it hangs at the finger's
    /// height; at 16 it stops at the ceiling of 12.5 used below.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(12, true)]
    [InlineData(16, true)]
    public void A_low_finger_keeps_the_lamp_above_the_plant_aimed_at_it_and_a_high_one_carries_it_pointing_down(float fingerY, bool carried)
    {
        using var game = PlayedGame.InGrowLight(LIGHT_HATER);
        game.HoldLampAt(-2, fingerY, seconds: 3);
        LampInfo lamp = game.GrowLight.GetLampInfo();
        // The lowest place for the lamp is 3 units above the top of the plant's collider, so it
        // shifts with the size of the plant.
        float lowest = game.Plant.collider.Bounds.Max.Y + 3;
        Vector3 finger = new(-2, MathF.Min(fingerY, 12.5f), 0);

        Assert.Equal(carried ? finger.Y : lowest, lamp.position.Y, 0.3f);
        // Sideways position is checked only for a carried lamp; for a low finger the direction of
        // the light is what ties the lamp to the finger.
        if (carried)
            Assert.Equal(finger.X, lamp.position.X, 0.3f);
        Vector3 aim = carried ? -Vector3.UnitY : (finger - lamp.position).Normalized();
        // For unit vectors a dot product above 0.995 means that the two directions are less than
        // about 6 degrees apart.
        Assert.True(Vector3.Dot(aim, lamp.lightDirection) > 0.995f, $"the light shines along {lamp.lightDirection}, not {aim}");
    }

    [Fact]
    public void A_lamp_left_high_on_the_left_glides_back_over_the_room()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        game.HoldLampAt(4.6f, 12.5f, seconds: 2);
        game.Release();
        // The start of the glide has to be awaited first. Straight after the release the lamp may
        // not be gliding yet, and the wait for the end would then be met at once.
        game.WaitUntil(() => game.Lamp.IsPlayingIntro(), limit: 1);
        game.WaitUntil(() => !game.Lamp.IsPlayingIntro(), limit: 4);
        game.Wait(1);
        Assert.InRange(game.Lamp.lampTransform.Position.X, -1, 1);
        Assert.False(game.Lamp.IsPlayingIntro());
    }

    /// <summary>
    /// The last row shows the limit: with the lamp at -5.5 the plant stops at about -3 instead of
    /// following it all the way.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, -2.5f)]
    [InlineData(2, 2)]
    [InlineData(-5.5f, -3)]
    public void A_light_lover_walks_under_the_lamp_but_stays_near_the_middle(float lampX, float plantX)
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        game.HoldLampAt(lampX, 11, seconds: 5);
        Assert.Equal(plantX, game.Plant.Node.Position.X, 0.35f);
    }

    /// <summary>
    /// The side is the sign of the plant's offset from the lamp. With the lamp at 1.5 and side -1
    /// the plant should end near 1.5 - 2.3 = -0.8, not out at 3.8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.5f, -1)]
    [InlineData(-1.5f, 1)]
    public void A_light_hater_runs_out_from_under_the_lamp_to_the_side_with_room(float lampX, int side)
    {
        using var game = PlayedGame.InGrowLight(LIGHT_HATER);
        game.HoldLampAt(lampX, 11, seconds: 5);
        // The lamp's actual position is used, not lampX, because the plant's distance is measured
        // from where the lamp really came to rest.
        float spot = game.GrowLight.GetLampInfo().position.X;
        Assert.Equal(spot + side * 2.3f, game.Plant.Node.Position.X, 0.4f);
    }

    [Fact]
    public void A_kind_that_warmth_changes_evolves_after_four_and_a_half_seconds_on_the_light_axis()
    {
        using var game = PlayedGame.InGrowLight(WARM_EVOLVER);
        var plant = game.Plant.GetCharacterSceneController<CharacterGrowLightController>()!;
        float warmedBefore = SettleOverPlant(game, plant);
        // ShineOnPlant returns the seconds until the condition holds. If settling already gave 0.3
        // seconds of warmth, evolution is due after another 4.2.
        Assert.Equal(4.5f - warmedBefore, game.ShineOnPlant(game.Evolution.IsEvolving), 0.1f);
        // A plant that evolves must not also be saved as warm; that effect belongs to the kinds in
        // the next test.
        Assert.NotEqual(NurtureEffectType.Warm, NurtureEffects.SavedType);

        game.Release();
        game.FinishEvolution();
        game.WaitForScene(SceneController.CHART_SCENE);
        Assert.True(GameManager.Instance.plantManager.IsPlantTypeUnlocked(PlantTypeID.FlowerSun));
    }

    [Fact]
    public void Any_other_kind_puffs_at_five_and_a_half_seconds_glows_on_in_the_dark_and_is_warm_in_the_lab()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        var plant = game.Plant.GetCharacterSceneController<CharacterGrowLightController>()!;
        float warmedBefore = SettleOverPlant(game, plant);
        // The timing check runs inside the recording, so the sound of the puff is caught in the
        // same stretch that is being timed.
        List<string> sounds = game.SoundsDuring(() =>
            Assert.Equal(5.5f - warmedBefore, game.ShineOnPlant(() => NurtureEffects.SavedType == NurtureEffectType.Warm), 0.1f));
        Assert.Contains("plantLandsHard", sounds);
        Assert.False(game.Evolution.IsEvolving());

        game.Release();
        game.Wait(2);
        // Two seconds after the lamp is let go there must still be live particles, which shows
        // that the glow does not depend on the light.
        Assert.NotEqual(0, ParticlesOf(plant.GetWarmParticleSystem()));

        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        // The plant is fetched from the game again, since this check is about the one standing in
        // the lab and not the controller held from the grow light.
        Assert.True(game.Plant.nurtureEffects.HasNurtureEffect(NurtureEffectType.Warm));
    }

    [Fact]
    public void Taps_on_the_lever_step_its_level_round_each_in_a_swing_of_a_third_of_a_second()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        LampPowerLever lever = game.PowerLever;
        Assert.Equal(0, lever.CurrentLevel);

        // Starting from level 0, the third tap has to wrap from 2 back to 0.
        foreach (int level in new[] { 1, 2, 0 })
        {
            List<string> sounds = game.SoundsDuring(() =>
            {
                // The lever's place is asked for again before each tap, because the tap before has
                // swung it.
                game.Tap(game.OnLever());
                Assert.InRange(game.WaitUntil(() => lever.CurrentLevel == level, limit: 1), 0.25f, 0.35f);
            });
            Assert.Contains("lightLeverGrab", sounds);
            Assert.Equal(level, game.Lamp.IntensityLevel);
            game.Wait(0.2f);
        }
    }

    [Fact]
    public void A_drag_swings_the_lever_to_the_nearest_level_and_letting_go_steps_no_further()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        LampPowerLever lever = game.PowerLever;
        // The drag runs from level 0 to level 2 in one go, so the lever must pass level 1 without
        // stopping there.
        game.Press(game.OnLever(0));
        game.MoveTo(game.OnLever(2), seconds: 0.4f);
        game.Wait(0.5f);
        Assert.Equal(2, lever.CurrentLevel);

        game.Release();
        // The wait is longer than the 0.35 seconds a tapped step may take, so a step wrongly set
        // off by the release would have finished and would show.
        game.Wait(0.6f);
        Assert.Equal(2, lever.CurrentLevel);
    }

    [Fact]
    public void Each_level_gives_the_lit_lamp_its_own_ray_and_hum_which_fade_in_while_the_speed_changes_at_once()
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        LampPowerLever lever = game.PowerLever;
        game.GrabLamp();
        List<LightWiggleSettings> looks = [.. lever.levelSettings.Select(level => level.lightWiggleSettings)];
        // The three looks must differ, or the comparisons below could pass without the lever
        // having changed anything.
        Assert.Equal(3, looks.Distinct().Count());

        foreach ((int level, string hum) in new[] { (1, "lightRayMedium"), (2, "lightRayHigh") })
        {
            Material ray = game.Lamp.lightRayRenderer.Material;
            List<string> sounds = game.SoundsDuring(() =>
            {
                // The tap uses a second finger so that the first keeps holding the lamp, which has
                // to stay lit for its ray and hum to change.
                game.Tap(game.OnLever(), finger: 1);
                game.WaitUntil(() => lever.CurrentLevel == level, limit: 1);
                // One step after the level changes, the speed must already be the new one while
                // the strength is still on its way; 0.4 seconds later the strength must have
                // arrived too.
                game.Step();
                Assert.Equal(looks[level].speed, ray.GetFloat("_wiggleSpeed"));
                Assert.NotEqual(looks[level].strength, ray.GetFloat("_wiggleStrength"));
                game.Wait(0.4f);
            });
            Assert.Equal(looks[level].strength, ray.GetFloat("_wiggleStrength"), 0.001f);
            Assert.Contains(hum, sounds);
        }
    }

    [Theory]
    [InlineData("lamp")]
    [InlineData("lever")]
    public void A_second_finger_takes_over_and_leaves_nothing_held_once_both_are_up(string part)
    {
        using var game = PlayedGame.InGrowLight(LIGHT_LOVER);
        Vector2 on = part == "lamp" ? game.OnLamp : game.OnLever();
        game.Press(on);
        game.Wait(0.4f);
        game.Press(on, finger: 1);
        game.Wait(0.4f);
        game.Release(finger: 1);
        game.Step(2);
        // Lifting the second finger ends the hold even though the first is still down, so the hold
        // does not fall back to the earlier finger.
        Assert.False(game.Lamp.HasTouch() || game.PowerLever.HasTouch());

        game.Release();
        game.Step(2);
        // Once both fingers are up the touch system must keep no state for either of them, since a
        // leftover would count as a touch still held.
        Assert.Equal(0, TouchSystem.Instance!.CountRetainedTouchStates());
        Assert.False(game.Lamp.IsOn);
    }

    /// <summary>Brings the lit lamp to rest right over the plant, and gives the seconds' worth of warmth that the plant has had.</summary>
    private static float SettleOverPlant(PlayedGame game, CharacterGrowLightController plant)
    {
        // Both conditions must hold: at least 1.2 seconds gone, and the plant within 0.05 of the
        // light's axis. Only then does warming run at the steady rate that the timing tests
        // assume. The progress is a share of the required time, so multiplying the two gives
        // seconds.
        float lit = Clock.Now + 1.2f;
        game.ShineOnPlant(() => Clock.Now > lit && plant.PointDistanceToLightRay(game.Plant.Node.Position) < 0.05f);
        return plant.CookedProgress() * CharacterGrowLightController.REQUIRED_TIME_IN_LIGHT;
    }

    /// <summary>
    /// Adds up the live particles of all emitters under the effect, so one that still emits is
    /// enough for a count above zero.
    /// </summary>
    private static int ParticlesOf(StrengthBasedParticleSystem effect) =>
        effect.transform.AllInChildren<ParticleEmitter>().Sum(emitter => emitter.Particles.Length);
}
