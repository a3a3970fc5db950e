/*
 * Plays the cloning station from its opening to the walk home, with simulated fingers and a
 * simulated clock. Each test opens its own game and those that start at the station wait for its
 * camera before touching anything, as touch points are worked out from the view. Most then turn
 * the wheel with Crank, which goes on until its callback returns true, so several callbacks also
 * sample the game while the finger turns. The finger stays down after Crank until Release, which
 * is what lets a test hold the wheel still. The last two tests start in the lab instead and look
 * at what comes back.
 */
namespace Sprig.Tests;

/// <summary>The cloning machine, worked by a finger on its wheel.</summary>
public sealed class CloningTests
{
    [Fact]
    public void Cranking_grows_every_seedling_in_five_steps_and_then_the_gate_opens()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var patches = game.Cloner.patchManager.Patches;
        // One set for each patch: repeated sightings of a level collapse and the set sorts itself,
        // so comparing it with 0 to 5 shows that no step was skipped.
        var levels = patches.Select(_ => new SortedSet<int>()).ToArray();

        // The callback notes the levels before it asks whether all have popped, so the poll that
        // ends the cranking still records the last level.
        var sounds = game.SoundsDuring(() => game.Crank(() =>
        {
            foreach (var (i, patch) in patches.Index())
                levels[i].Add(patch.GrowLevel);
            return game.Cloner.patchManager.AllSeedlingsPopped();
        }));
        // Read before the finger lifts, so the gate's delay counts from the moment the last
        // seedling popped.
        float poppedAt = Clock.Now;
        game.Release();

        Assert.All(levels, seen => Assert.Equal([0, 1, 2, 3, 4, 5], seen));
        // One finishing sound for each of the five seedlings, not one for each step, which would
        // make 25.
        Assert.Equal(5, sounds.Count(name => name == "cloningSeedlingFinish"));
        Assert.Contains("cloningWaterSpray", sounds);

        var gate = game.Cloner.bridgeAnimation;
        // The limit of 2 seconds is looser than the second expected below, so a gate that opens
        // somewhat late fails on the measured delay, with its figure.
        game.WaitUntil(() => gate.IsPlaying(CloningMachineController.GATE_ANIMATION), limit: 2);
        Assert.Equal(1, Clock.Now - poppedAt, 0.1f);

        // The arrow on the back button turns over with the gate, and the button nudges the child once, a little later.
        var back = game.Find<GUIController>().backButton;
        var arrow = back.Node.FindInChildren<BackButton>()!.goBackButton.Node.Find<ClipPlayer>()!;
        var button = back.Node.FindInChildren<ClipPlayer>()!;
        Assert.True(arrow.IsPlaying(BackButton.FLIP_ANIMATION), "the back arrow does not turn over");
        float opened = Clock.Now;
        game.WaitUntil(() => button.IsPlaying(UiButton.HINT_ANIMATION), limit: 6);
        Assert.InRange(Clock.Now - opened, 4, 4.6f);
        game.WaitUntil(() => !button.IsPlaying(UiButton.HINT_ANIMATION), limit: 3);
        // The wait ends at a second hint or after 8 quiet seconds, and the quiet end is the one
        // that passes. Its limit of 9 must stay above those 8, or the wait would run out before
        // the condition could come true.
        float until = Clock.Now + 8;
        game.WaitUntil(() => button.IsPlaying(UiButton.HINT_ANIMATION) || Clock.Now > until, limit: 9);
        Assert.False(button.IsPlaying(UiButton.HINT_ANIMATION), "the back button hints more than once");
    }

    /// <summary>
    /// The rootlets that kick while a seedling is watered stay in the soil under it, and a seedling still in the bed shows only
    /// above the soil: no legs hang under the bed, with or without their body.
    /// </summary>
    [Fact]
    public void A_growing_seedling_shows_nothing_below_the_soil_and_a_popped_one_stands_on_it()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var patches = game.Cloner.patchManager.Patches;
        // The height of the first patch serves as the soil line for all of them, so the test
        // counts on the patches standing level.
        float soil = patches[0].Node.Position.Y;
        List<(string Levels, float Shown)> seen = [];

        // Soon after each time a seedling grows a step, and the finger keeps turning: every seedling is seen at every level.
        string levels = "";
        // Infinity means that no look is due, since the clock can never reach it.
        float lookAt = float.PositiveInfinity;
        game.Crank(() =>
        {
            string now = string.Concat(patches.Select(patch => patch.GrowLevel));
            // A change in any seedling's level sets the look anew, 0.3 seconds ahead. If one grows
            // at 1.0 and another at 1.2, there is a single look at 1.5, for the later levels. The
            // empty starting string differs from the first reading, so the ungrown bed gets a look
            // too.
            if (now != levels)
                (levels, lookAt) = (now, Clock.Now + 0.3f);
            if (Clock.Now >= lookAt)
            {
                seen.Add((levels, ShownBelowSoil(soil)));
                lookAt = float.PositiveInfinity;
            }

            return game.Cloner.patchManager.AllSeedlingsPopped();
        });
        game.Release();
        game.Wait(2.5f);

        string figures = string.Join("; ", seen.Select(step => $"levels {step.Levels}: {step.Shown:P1} of what is below the soil shown"));
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        // Assert.All passes on an empty list, so a least number of looks is demanded first.
        Assert.True(seen.Count >= 10, figures);
        Assert.All(seen, step => Assert.True(step.Shown < 0.01f, figures));
        foreach (var patch in patches)
        {
            // The lowest point of the plant's bounds stands for its feet, which may sink 0.15 into
            // the soil or stand up to 0.3 above it.
            float feet = Studio.BoundsOf(patch.GetPlant().Node).Min.Y;
            Assert.InRange(feet, soil - 0.15f, soil + 0.3f);
        }
    }

    // How much of what lies below the soil, the rootlets and the buried part of each seedling, shows past the bed around it.
    private static float ShownBelowSoil(float soil)
    {
        // Only a renderer whose highest point is under the soil line counts as buried. One that
        // crosses the line goes with the scenery below, so its lower part is not measured.
        var below = Renderer.All.Where(renderer => renderer.Enabled && renderer.Node.ActiveInTree
            && renderer.Node.FindInParents<CloningMachineSeedlingPatch>() is not null && renderer.Bounds.Max.Y < soil).ToList();
        // The visible parts of the seedlings are scenery as well and can hide what is buried
        // behind them. A share of null is taken as nothing shown.
        var scenery = Renderer.All.Where(renderer => renderer.Enabled && renderer.Node.ActiveInTree && !below.Contains(renderer)).ToList();
        return Studio.ShownShares(scenery, [below])[0] ?? 0;
    }

    [Fact]
    public void A_seedling_comes_to_rest_at_its_steps_size_when_the_water_stops_mid_step_and_once_it_has_popped_out()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var manager = game.Cloner.patchManager;
        // Compares each grown seedling's scale with the resting size of its step. Patches at level
        // 0 are passed over, so this proves something only after at least one seedling has grown,
        // which both callers see to first.
        void AssertAtRest(string when)
        {
            foreach (var patch in manager.Patches.Where(patch => patch.GrowLevel > 0))
            {
                // The curve is read at the step's share of five, so step 2 is read at 0.4, and the
                // result is kept within 0 and 1.
                float size = Maths.Clamp01(manager.scaleOverallAppearCurve.Evaluate(patch.GrowLevel / 5f));
                Vector3 scale = patch.GetPlant().Node.LocalScale;
                Assert.True(Vector3.Distance(new Vector3(size), scale) < 0.001f, $"{when}, a seedling at step {patch.GrowLevel} stays at {scale}");
            }
        }

        // The finger holds the wheel still just as a step begins, which stops the water.
        game.Crank(() => manager.Patches.Any(patch => patch.GrowLevel > 0));
        // Crank has left the finger down, so these 4 seconds hold the wheel rather than let it
        // coast. The size is measured only after the release and 2 seconds more.
        game.Wait(4);
        game.Release();
        game.Wait(2);
        AssertAtRest("stopped");

        game.GrowAllSeedlings();
        game.Wait(4);
        AssertAtRest("popped");
    }

    [Fact]
    public void A_covered_nozzle_waters_nothing_and_cranking_backwards_waters_from_the_far_end()
    {
        using (var game = PlayedGame.InCloner())
        {
            game.WaitForStationCamera();
            var patches = game.Cloner.patchManager.Patches;
            // A second finger covers the nozzle, leaving the first free to turn the wheel.
            game.Press(game.OnNozzle(0), finger: 1);
            // Waiting for the neighbour to reach level 3 shows that water has been flowing, so a
            // level of 0 at the covered patch is not just a matter of time.
            game.Crank(() => patches[1].GrowLevel >= 3);
            Assert.Equal(0, patches[0].GrowLevel);

            game.Release(finger: 1);
            game.Crank(() => patches[0].GrowLevel > 0);
        }

        using (var game = PlayedGame.InCloner())
        {
            game.WaitForStationCamera();
            var patches = game.Cloner.patchManager.Patches;
            game.Crank(() => patches.Any(patch => patch.GrowLevel > 0), turnsPerSecond: -1);
            Assert.True(patches[^1].GrowLevel > 0);
            // Only the first three are held to 0. The patch next to the far end may already have
            // begun when the last one grows.
            Assert.All(patches.Take(3), patch => Assert.Equal(0, patch.GrowLevel));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_nozzles_spray_in_turn_along_the_water_each_two_semitones_above_its_neighbour(float turnsPerSecond)
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var patches = game.Cloner.patchManager.Patches;
        // The patch the water reaches last depends on the direction: the far one when cranking
        // forwards, the first when cranking backwards. Stopping at that one lets every nozzle be
        // heard.
        int last = turnsPerSecond > 0 ? patches.Count - 1 : 0;
        var pitches = game.PitchesDuring("cloningWaterSpray", () => game.Crank(() => patches[last].GrowLevel > 0, turnsPerSecond));

        // Each pitch in the order first heard, as semitones above the first nozzle's.
        int[] steps = [.. pitches.Select(pitch => (int)MathF.Round(12 * MathF.Log2(pitch))).Distinct()];
        Assert.Equal(turnsPerSecond > 0 ? [0, 2, 4, 6, 8] : [8, 6, 4, 2, 0], steps);
        // The rounding above would hide a mistuned nozzle. Six times the logarithm counts in pairs
        // of semitones, so each pitch must land on a whole number: 2.3 semitones would give 1.15
        // and fail.
        Assert.All(pitches, pitch => Assert.Equal(MathF.Round(6 * MathF.Log2(pitch)), 6 * MathF.Log2(pitch), 0.001f));
    }

    [Theory]
    [InlineData(2, 1.6f)]
    [InlineData(3, 1.05f)]
    public void Two_quick_circles_of_a_finger_turn_the_wheel_nearly_as_far_as_its_top_speed_allows(float turnsPerSecond, float leastTurns)
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var wheel = game.Cloner.wheel;
        float before = wheel.wheelSpins, start = Clock.Now;
        // The cranking stops on time alone: two circles take 1 second at two a second and about
        // 0.67 at three. In that time the wheel can make at most some 1.47 turns at its top speed,
        // hence the lower demand of 1.05.
        game.Crank(() => Clock.Now - start >= 2 / turnsPerSecond, turnsPerSecond);

        // At its top speed the wheel makes 2.2 turns a second, so three circles a second outrun it.
        float turns = wheel.wheelSpins - before;
        Assert.True(turns >= leastTurns, $"two circles turned the wheel {turns} times");
    }

    [Fact]
    public void A_finger_that_is_seen_only_every_other_frame_as_on_a_slow_machine_still_charges_the_wheel()
    {
        // Plays a whole new game for each rate of sighting, so neither run starts with charge left
        // by the other.
        float ChargeAfterThreeTurns(int framesPerSighting)
        {
            using var game = PlayedGame.InCloner();
            game.WaitForStationCamera();
            float start = Clock.Now;
            game.Press(game.OnWheel());
            // The finger's angle follows the clock at one circle a second, so 180 frames at 60 a
            // second make three turns. Seen every other frame, it jumps 12 degrees instead of 6
            // but travels the same circle.
            for (int frame = 1; frame <= 180; frame++)
            {
                if (frame % framesPerSighting == 0)
                    Input.Move(0, game.OnWheel((Clock.Now - start) * 360));
                game.Step();
            }

            return game.Cloner.wheel.wheelSpins;
        }

        float everyFrame = ChargeAfterThreeTurns(1);
        // The charge is judged against the run seen on every frame, not a fixed figure, so
        // retuning the wheel need not change these bounds.
        Assert.InRange(ChargeAfterThreeTurns(2), everyFrame * 0.6f, everyFrame * 1.1f);
    }

    [Fact]
    public void Spinning_fast_blurs_the_wheel_and_holding_it_still_brakes_it_once()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var wheel = game.Cloner.wheel;
        game.Crank(() => wheel.GetNormalizedAngularSpeed() > 0.6f, turnsPerSecond: 2);
        Assert.True(wheel.blurredRenderers[0].Enabled);
        float charged = wheel.wheelSpins;

        // The finger stops where it is.
        var sounds = game.SoundsDuring(() => game.Wait(1.5f));
        // An exact count, so a brake sound repeated during the 1.5 seconds of holding would fail.
        Assert.Equal(1, sounds.Count(name => name == "cloningWheelBreak"));
        Assert.True(MathF.Abs(wheel.GetAngularSpeed()) < 100);
        // The spin count is not a running total: it falls again while the wheel is held, here to
        // less than half.
        Assert.True(wheel.wheelSpins < charged / 2, "the water should draw back");
    }

    [Fact]
    public void A_tap_on_the_resting_meter_bumps_its_needle()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        var meter = game.Find<CloningMachineMeterArrow>();
        Quaternion rest = meter.meterPivot.Rotation;

        game.Tap(Camera.Main!.WorldToScreen(meter.Node.Position).XY);
        // Checked straight after the tap, before the needle has had time to swing back.
        Assert.True(Rotations.Angle(rest, meter.meterPivot.Rotation) > 10, "the needle should jump");
        game.Wait(1.5f);
        Assert.True(Rotations.Angle(rest, meter.meterPivot.Rotation) < 2, "and settle back");
    }

    [Fact]
    public void Each_seedling_answers_every_touch_once_it_has_popped_out()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        game.GrowAllSeedlings();
        game.Wait(2);

        CharacterPlant seedling = game.Cloner.patchManager.Patches[2].GetPlant();
        for (int touch = 0; touch < 2; touch++)
        {
            // The voice must fall silent before the next tap, or a sound left from the touch
            // before would pass for an answer to this one.
            game.WaitUntil(() => !seedling.characterVoice.IsPlaying(), limit: 5);
            game.Wait(0.5f);
            game.Tap(Camera.Main!.WorldToScreen(seedling.GetCenterPosition()).XY);
            game.Step(2);
            Assert.True(seedling.characterVoice.IsPlaying(), $"touch {touch + 1} went unanswered");
        }
    }

    [Fact]
    public void Leaving_with_five_seedlings_reports_them_and_fades_only_once_they_have_walked_out()
    {
        using var game = PlayedGame.InCloner();
        game.WaitForStationCamera();
        game.GrowAllSeedlings();
        var seedlings = game.Cloner.patchManager.Patches.Select(patch => patch.GetPlant()).ToArray();
        // Noted before the way back is tapped, so that the distance walked can be measured once
        // the fade begins.
        Vector3[] popped = [.. seedlings.Select(seedling => seedling.Node.Position)];

        game.TapBack();
        float left = Clock.Now;
        game.WaitUntil(() => FadeQuad.Instance!.IsFading, limit: 5);
        Assert.Equal(2.6f, Clock.Now - left, 0.05f);
        // No time passes between the start of the fade and this check, so each seedling must
        // already have moved by then.
        Assert.All(seedlings.Zip(popped), pair => Assert.True(Vector3.Distance(pair.First.Node.Position, pair.Second) > 0.5f, "a seedling stayed behind"));

        var sent = Assert.Single(game.Events, sent => sent.Name == "[In-App]-Plant Seeding Success");
        Assert.Equal("5", (string?)sent.Properties!["Count"]);
        Assert.Equal("FlowerLily", (string?)sent.Properties["Plant Name"]);
    }

    [Fact]
    public void Five_seedlings_come_home_behind_the_plant_and_the_pots_light_up()
    {
        using var game = PlayedGame.InLab();
        game.CloneAndReturn();

        Assert.Equal(5, game.Seedlings.Count);
        Assert.All(game.Seedlings, seedling => Assert.True(seedling.blueprint.isSeedling));
        // The three pots are looked up by index, 0 to 2, and each must have its halo showing.
        Assert.All(Enumerable.Range(0, 3), pot => Assert.True(game.Potted(pot).halo.animation.Node.ActiveInTree));
    }

    [Fact]
    public void The_seedlings_of_a_cross_breed_wear_its_colours_and_speak_softly_and_high_in_its_kind_s_voice()
    {
        using var game = PlayedGame.InLab();
        var plants = GameManager.Instance.plantManager;
        var partner = plants.InstantiatePlant(PlantTypeID.AlgaeWaterMelonSnow);
        game.Step();
        // The new cross-breed is made the current plant first, and the restart then brings the lab
        // up with it. The parent is read only afterwards, so it is the cross-breed and not the
        // plant the game opened with.
        GameManager.Instance.applicationDataManager.SetCurrentPlantId(plants.CreateNewCrossBreedFromData(game.Plant, partner));
        game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        var parent = game.Plant;

        game.CloneAndReturn();
        Assert.All(game.Seedlings, seedling =>
        {
            Assert.Equal(parent.GetColorSetIndex(), seedling.GetColorSetIndex());
            Assert.Equal(0.15f, seedling.characterVoice.Volume);
            // The pitch scales with the parent's own, so a parent at 1.2 has seedlings at 2.1,
            // while the volume is the same for any parent.
            Assert.Equal(1.75f * parent.blueprint.voicePitch, seedling.characterVoice.GetPitch(), 0.001f);
        });
    }
}
