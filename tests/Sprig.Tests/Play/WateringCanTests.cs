/*
 * Carries the watering can over the pots with a simulated finger and checks when it pours, what
 * grows from it and how it fills again. InPottingCorner plants the pots from a list of kinds and
 * heights in segments, and a pot beyond the list is empty. A typical test picks the can up with
 * TakeCan, steers it with HoldCanOver until a condition holds, and lets go with Release. The can's
 * level runs from 1, full, to 0, empty. Where the can may never pour, the condition also ends at a
 * set time on the clock.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>The watering can over the pots, and the cistern that refills it.</summary>
public sealed class WateringCanTests
{
    [Fact]
    public void Pouring_over_a_planted_pot_grows_a_segment_every_two_seconds_until_the_can_is_empty()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        var potted = game.Potted(0);
        Assert.Equal(1, game.Can.WaterLevel, 0.01f);

        game.TakeCan();
        // This first hold ends when the water starts, so the way to the pot is not part of the ten
        // seconds measured next.
        game.HoldCanOver(0, () => game.Can.IsWatering, height: 10);
        float started = Clock.Now;
        game.HoldCanOver(0, () => game.Can.WaterLevel == 0, height: 10, limit: 15);
        Assert.Equal(10, Clock.Now - started, 0.5f);
        game.Wait(2);
        // Ten seconds at one segment every two make five, and the range allows for one less. The
        // wait before this gives the last one time to come up.
        Assert.InRange(potted.segments.Count, 3 + 4, 3 + 5);

        game.Release();
        game.WaitUntil(() => game.Can.idle, limit: 5);
    }

    [Fact]
    public void Each_watering_success_that_is_reported_is_a_segment_that_the_water_grew()
    {
        // The second plant asks for 99 segments, which gives one at its full height that water
        // cannot grow any further.
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3), (FlowerSun, 99)]);
        var (growing, fullGrown) = (game.Potted(0), game.Potted(1));
        Assert.True(fullGrown.HasReachedMaxGrowth());
        int fullHeight = fullGrown.segments.Count;

        game.TakeCan();
        game.HoldCanOver(1, () => game.Can.IsWatering, height: 10);
        game.HoldCanOver(1, () => game.Can.WaterLevel < 0.6f, height: 10);
        // The rest of the water, a little under 0.6 of a can, goes to the plant that can grow. At
        // ten seconds for a full can that is about six seconds, or three segments.
        game.HoldCanOver(0, () => game.Can.WaterLevel == 0, height: 10, limit: 15);
        game.Release();
        game.Wait(3);

        var successes = game.Events.Where(sent => sent.Name == "[In-App]-Plant Watering Success").ToList();
        Assert.Equal(fullHeight, fullGrown.segments.Count);
        Assert.Equal(growing.segments.Count - 3, successes.Count);
        // The event counts pots from one, so pot 0 is reported as 1. A success for the full-grown
        // plant in pot 1 would carry another number.
        Assert.All(successes, sent => Assert.Equal("1", (string?)sent.Properties!["Pot Position"]));
    }

    [Fact]
    public void Water_poured_while_the_segments_that_fell_due_come_up_grows_segments_of_its_own()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        var potted = game.Potted(0);
        game.TakeCan();
        // The can is already in hand when the clock jumps, so pouring can begin while the segments
        // of those two hours are still coming up.
        game.JumpClock(TimeSpan.FromHours(2));
        game.Step();
        int due = GameManager.Instance.applicationDataManager.GetDataForPotID(0)!.growthProgress;
        // The saved progress runs ahead of the segments that can be seen. At least four must still
        // be on their way, and six places must stay free below the maximum, since the water may
        // add up to six.
        Assert.InRange(due, potted.segments.Count + 4, potted.maxPottedPlantGrowHeight - 6);

        game.HoldCanOver(0, () => game.Can.WaterLevel == 0, height: 10, limit: 20);
        game.Release();
        game.Wait(5);

        int successes = game.Events.Count(sent => sent.Name == "[In-App]-Plant Watering Success");
        Assert.InRange(successes, 3, 6);
        // The water's segments come on top of those that were due: with 9 due and 5 successes, the
        // plant has to end at 14.
        Assert.Equal(due + successes, potted.segments.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(30)]
    public void A_can_let_go_at_any_moment_of_its_pick_up_flies_home_at_its_own_size(int frames)
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        // Place and size are read before the press, because the pick-up changes them and the
        // flight home has to restore both.
        Vector3 home = game.Can.Node.Position;
        Vector3 size = game.Can.meshTransform.LocalScale;
        game.Press(Camera.Main!.WorldToScreen(home + new Vector3(-1, -0.6f, 1)).XY);
        // Frames become seconds at 60 a second, so the cases let go after about 0.03, 0.1 and 0.5
        // seconds.
        game.MoveTo(game.At(0.5f, 0.5f), seconds: frames / 60f);
        game.Release();
        game.WaitUntil(() => game.Can.idle, limit: 5);

        Near.Equal(home, game.Can.Node.Position, 0.01f);
        Near.Equal(size, game.Can.meshTransform.LocalScale, 0.001f);
    }

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(1390)]
    public void A_can_lifted_and_held_still_leaves_the_view_be_until_it_is_carried_to_the_top_edge(int screenHeight)
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)], screenHeight: screenHeight);
        var view = Camera.Main!.Node;
        Vector3 before = view.Position;
        game.TakeCan();
        game.Wait(3);
        // Read after three seconds, when the view has settled, so that its drift over the next
        // second can be held to 0.05.
        Vector3 held = view.Position;
        game.Wait(1);

        // The view may settle a little onto the can, but it does not slide away under a finger that stays put.
        Assert.InRange(Vector3.Distance(before, held), 0, 3);
        Assert.InRange(Vector3.Distance(held, view.Position), 0, 0.05f);

        game.MoveTo(game.At(0.55f, 0.98f), seconds: 0.5f);
        game.Wait(2);
        Assert.True(view.Position.Y > held.Y + 2, $"the view stays at {view.Position.Y} under a finger at the top edge");
        game.Release();
    }

    [Fact]
    public void The_can_never_pours_over_an_empty_pot_or_too_high()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        game.TakeCan();
        // Up beside the planted pot first, so that the way over it never passes through the heights that pour.
        foreach (var (pot, height) in new[] { (1, 10), (1, 21), (0, 21) })
        {
            float until = Clock.Now + 3;
            // The hold ends when water comes or after three seconds, and the check below tells
            // which it was. Height 10 over pot 1 tests the empty pot alone, since that height
            // pours over a plant; 21 over pot 0 tests the height alone.
            game.HoldCanOver(pot, () => game.Can.IsWatering || Clock.Now > until, height);
            Assert.False(game.Can.IsWatering, $"it pours at {height} over pot {pot}");
        }

        Assert.Equal(1, game.Can.WaterLevel, 0.01f);
    }

    [Fact]
    public void A_can_carried_by_its_middle_to_just_above_a_small_potted_plant_pours_on_it()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 1)]);
        var camera = Camera.Main!;
        // Both points are worked out anew on each call, because the can, and possibly the view,
        // move while the finger does.
        Vector2 CanMiddle() => camera.WorldToScreen(Studio.BoundsOf(game.Can.meshTransform).Center).XY;
        Vector2 AbovePlant() => camera.WorldToScreen(game.Potted(0).Node.Position.WithY(Studio.BoundsOf(game.Potted(0).Node).Max.Y + 1.5f)).XY;

        game.Press(CanMiddle());
        game.MoveTo(game.At(0.03f, 0.5f), seconds: 0.6f);
        game.Wait(2.5f);
        // Each call moves the finger by a tenth of the gap that is left between the can's middle
        // and the point above the plant. A gap of 100 gives a move of 10, then about 9 once the
        // can has followed, so the can closes in without overshooting.
        game.Follow(() => game.FingerPosition() + (AbovePlant() - CanMiddle()) * 0.1f, () => game.Can.IsWatering, limit: 5);
        game.Release();
    }

    /// <summary>As one waters a real pot: the spout held just over the rim, as the screen shows it.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_can_held_with_its_spout_just_over_a_pots_rim_waters_a_potted_plant_and_refuses_an_empty_pot(int pot, bool pours)
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        var potted = game.Potted(pot);
        float rim = potted.pushZRenderers[0].Bounds.Max.Y;
        int segments = potted.segments.Count;

        game.TakeCan();
        float until = Clock.Now + 4, widest = 0;
        game.HoldCanOver(pot, () =>
        {
            // An angle may read 350 for a turn of 10 the other way. DeltaAngle makes that -10, so
            // that the widest swing to either side is what counts.
            widest = MathF.Max(widest, MathF.Abs(Maths.DeltaAngle(0, game.Can.touchPivot.LocalEuler.Y)));
            return game.Can.IsWatering || Clock.Now > until;
        }, height: rim + 0.4f);
        Assert.True(pours == game.Can.IsWatering, $"over the rim of pot {pot} at {rim}, it pours: {game.Can.IsWatering}");

        if (pours)
        {
            // Waits for a new segment, since pouring alone does not show that the water reaches
            // the plant.
            game.HoldCanOver(pot, () => potted.segments.Count > segments, height: rim + 0.4f, limit: 5);
            Assert.True(game.Can.IsWatering);
        }
        else
        {
            Assert.True(widest > 5, "it does not shake its head");
        }

        game.Release();
    }

    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 10, false)]
    public void A_can_held_over_a_pot_where_it_cannot_pour_shakes_its_head(int pot, float height, bool shakes)
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 1)]);
        game.TakeCan();
        // The first three seconds are for the way to the pot and are not measured, so a turn of
        // the can while it is carried does not pass for a shake. Only the 1.5 seconds after that
        // count.
        float arrived = Clock.Now + 3, until = arrived + 1.5f, widest = 0;
        game.HoldCanOver(pot, () =>
        {
            if (Clock.Now > arrived)
                widest = MathF.Max(widest, MathF.Abs(Maths.DeltaAngle(0, game.Can.touchPivot.LocalEuler.Y)));
            return Clock.Now > until;
        }, height);

        Assert.Equal(shakes, widest > 5);
        Assert.Equal(!shakes, game.Can.IsWatering);
        game.Release();
    }

    [Fact]
    public void An_empty_can_fills_from_the_cistern_by_the_clock_by_drops_and_by_a_smash_on_the_ceiling()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3)]);
        game.TakeCan();
        game.HoldCanOver(0, () => game.Can.WaterLevel == 0, height: 10, limit: 15);
        game.Release();
        game.WaitUntil(() => game.Can.idle, limit: 5);

        game.Restart(SceneController.LAB_SCENE, TimeSpan.FromMinutes(30));
        game.WaitForPlant();
        // Half a can in thirty minutes means an hour for a full one.
        Assert.Equal(0.5f, game.Can.WaterLevel, 0.02f);

        float level = game.Can.WaterLevel;
        game.WaitUntil(() => game.Can.WaterLevel > level, limit: 9);
        Assert.InRange(Clock.SinceSceneLoad, 8, 9.5f);
        level = game.Can.WaterLevel;
        game.WaitUntil(() => game.Can.WaterLevel > level, limit: 5);
        // A drop is 1/900 of a can. With the hour for a full can, that makes one drop every four
        // seconds.
        Assert.Equal(1 / 900f, game.Can.WaterLevel - level, 0.0001f);

        level = game.Can.WaterLevel;
        List<string> drops = [];
        var pitches = game.PitchesDuring("labWaterDrop", () => drops = game.SoundsDuring(() =>
        {
            // Touch has to be off one step after the smash and on again once its drops have
            // fallen, which the wait of six seconds covers.
            game.Find<Cistern>().CeilingSmashed();
            game.Step();
            Assert.False(SimplyTouch.Instance!.IsRunning);
            game.Wait(6);
        }));
        // The smash gives 0.3 of a can. A quiet drop or two in the same six seconds adds about
        // 0.002, which the tolerance takes in.
        Assert.Equal(level + 0.3f, game.Can.WaterLevel, 0.01f);
        // Ten drops come from the smash, and up to two quiet ones may fall within the wait.
        Assert.InRange(drops.Count(name => name == "labWaterDrop"), 10, 12);
        Assert.True(SimplyTouch.Instance!.IsRunning);

        // The smash's drops climb a scale, and the quiet drops that follow are at the drop's own pitch again.
        Assert.Equal([.. Enumerable.Range(1, 10).Select(drop => 1 + 0.02f * drop)], pitches[..10], (a, b) => MathF.Abs(a - b) < 0.001f);
        Assert.All(pitches[10..], pitch => Assert.Equal(1, pitch, 0.001f));
        // The check above passes even when no quiet drop fell in time. This wait is a little
        // longer than the four seconds between drops, so it catches exactly one and makes sure
        // that the pitch is tested.
        float quiet = Assert.Single(game.PitchesDuring("labWaterDrop", () => game.Wait(4.5f)));
        Assert.Equal(1, quiet, 0.001f);
    }
}
