/*
 * Checks seedlings that follow the plant, the planting of pots by touch, and the growth of potted
 * plants. InPottingCorner sets up a number of loose seedlings and a list of planted pots with
 * their segment counts, after which the tests touch pots, leave the game or move the clock. Growth
 * is reckoned from saved timestamps, so the later tests jump the clock or use Reopen instead of
 * waiting in real time. Objects fetched before a restart belong to the old scene and have to be
 * fetched again through the game.
 */
using Sprig.Desktop.Bridge;
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>Seedlings planted into pots, and potted plants that grow by the wall clock.</summary>
public sealed class PotTests
{
    [Fact]
    public void Seedlings_follow_in_a_chain_and_one_taken_away_rejoins_when_set_down_near_it()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        var flock = game.Lab.seedlingManager;
        Assert.All(game.Seedlings, seedling => Assert.True(flock.IsPlantFollowing(seedling)));
        Assert.All(game.Seedlings, seedling => Assert.InRange(Utils.XZDistance(seedling.Node.Position, game.Plant.Node.Position), 0.5f, 12));

        // The one nearest the plant is carried to the far side of it, out of everybody's reach.
        CharacterPlant straggler = game.Seedlings.MinBy(seedling => Utils.XZDistance(seedling.Node.Position, game.Plant.Node.Position))!;
        float farSide = game.Plant.Node.Position.X + 5;
        // The screen point of a spot near the floor at depth 3. It is worked out on each call, so
        // it stays right while the camera moves.
        Vector2 Floor(float x) => Camera.Main!.WorldToScreen(new Vector3(x, 0.5f, 3)).XY;
        game.Press(Camera.Main!.WorldToScreen(straggler.GetCenterPosition()).XY);
        game.Step(3);
        Assert.False(flock.IsPlantFollowing(straggler));
        // The finger aims 1.5 units beyond the line that the seedling has to cross, so a seedling
        // trailing behind the finger still gets over it.
        game.Follow(() => Floor(farSide + 1.5f), () => straggler.Node.Position.X > farSide, limit: 4);
        game.Release();
        game.Wait(3);
        // Three seconds after its release the seedling still stands alone, so distance keeps it
        // out of the chain and not just the finger holding it.
        Assert.False(flock.IsPlantFollowing(straggler));

        // Sets it down 1.5 units from the plant, which is near enough to be taken back into the
        // chain.
        game.Drag(Camera.Main!.WorldToScreen(straggler.GetCenterPosition()).XY, Floor(game.Plant.Node.Position.X + 1.5f), seconds: 0.8f);
        game.WaitUntil(() => flock.IsPlantFollowing(straggler), limit: 3);
        Vector3 joined = straggler.Node.Position;
        game.Wait(0.9f);
        // Heights are levelled so that a hop in place does not count as moving off. The 0.9
        // seconds waited stay just inside the second of rest.
        Assert.True(Vector3.Distance(joined.WithY(0), straggler.Node.Position.WithY(0)) < 0.3f, "it waits a second before it moves off");
    }

    [Fact]
    public void Tapping_a_pot_flies_the_seedlings_in_and_grows_five_segments_from_the_soil_up()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        var potted = game.Potted(1);
        var others = new[] { game.Potted(0), game.Potted(2) };

        // When each seedling takes off and when it lands. A tap on another pot meanwhile is ignored.
        var seedlings = game.Seedlings.ToArray();
        Vector3[] waiting = [.. seedlings.Select(seedling => seedling.Node.Position)];
        // NaN stands for "not yet". The spread copies the values, so the two arrays are filled
        // independently.
        float[] off = [.. seedlings.Select(_ => float.NaN)], landed = [.. off];
        // Runs after every step and writes each time only once. A seedling counts as off when it
        // is more than 0.02 from its waiting place, and as landed when its node is no longer
        // alive.
        void Watch()
        {
            foreach (var (i, seedling) in seedlings.Index())
            {
                if (float.IsNaN(off[i]) && Vector3.Distance(seedling.Node.Position, waiting[i]) > 0.02f)
                    off[i] = Clock.Now;
                if (float.IsNaN(landed[i]) && !seedling.Node.IsAlive())
                    landed[i] = Clock.Now;
            }
        }

        game.Stepped += Watch;
        float tapped = 0;
        var sounds = game.SoundsDuring(() =>
        {
            game.Tap(game.OnPot(1));
            tapped = Clock.Now;
            game.Wait(1.5f);
            // By now the first seedlings are in the air, but none has landed, as a flight takes
            // three seconds.
            game.Tap(game.OnPot(0));
            game.WaitUntil(() => potted.segments.Count == 5, limit: 12);
        });
        game.Stepped -= Watch;

        // The tap and five take-offs make six times and so five gaps, the first being from the tap
        // to the first take-off. They are sorted because seedlings need not leave in the order of
        // the array.
        float[] times = [.. off.Prepend(tapped).Order()];
        Assert.All(times.Zip(times[1..], (before, after) => after - before), gap => Assert.InRange(gap, 0.15f, 0.55f));
        // Each flight lasts three seconds, whichever seedling it is and whenever it left.
        Assert.All(off.Zip(landed), flight => Assert.Equal(3, flight.Second - flight.First, 0.1f));

        Assert.Equal(5, sounds.Count(name => name == "labSeedlingPotted"));
        Assert.Contains("labPlantingJingle", sounds);
        Assert.Equal(FlowerLily, potted.GetPottedPlantTypeID());
        Assert.All(others, pot => Assert.False(pot.HasPlant));
        var sent = Assert.Single(game.Events, sent => sent.Name == "[In-App]-Potted Plant");
        // The event counts pots from one, so the pot with index 1 is reported as "2".
        Assert.Equal("2", (string?)sent.Properties!["Pot Position"]);

        // The bottom stands on the soil, the top is highest, and the middles stack between.
        game.Wait(2);
        float[] heights = [.. potted.segments.Select(segment => segment.GetBasePosition().Y)];
        Assert.Equal(potted.growingPivot.Position.Y, heights[0], 0.3f);
        Assert.Equal(heights.Max(), heights[^1]);
        Assert.True(heights[1] > heights[0] && heights[2] > heights[1], string.Join(", ", heights));
        // The halos of the pots that were not chosen must have stopped too once the planting is
        // over.
        Assert.All(others, pot => Assert.False(pot.halo.animation.IsPlaying("idle")));
    }

    [Theory]
    [MemberData(nameof(WaysOut.Every), MemberType = typeof(WaysOut))]
    public void Leaving_while_the_seedlings_fly_still_plants_them_all_in_the_tapped_pot(WayOut way)
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        game.Tap(game.OnPot(1));
        game.Wait(0.5f);
        // Guards the setup: half a second after the tap all five seedlings still exist, so the
        // game is left before any has landed.
        Assert.Equal(5, game.Seedlings.Count);

        game.LeaveBy(way, reopenIn: SceneController.LAB_SCENE);
        // Closing the window already ends with the lab reopened by LeaveBy. The other ways need a
        // restart here, so that in every case the pot is read from saved data.
        if (way != WayOut.ClosingTheWindow)
            game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();

        var potted = game.Potted(1);
        Assert.Equal(FlowerLily, potted.GetPottedPlantTypeID());
        // A lower bound, because the plant may have grown further by the clock since it was
        // potted.
        Assert.True(potted.segments.Count >= 5, $"the pot holds {potted.segments.Count} segments");
        Assert.False(game.Potted(0).HasPlant || game.Potted(2).HasPlant);
        Assert.Empty(game.Seedlings);
        // Finishing the planting on the way out or after the reload must not report it a second
        // time.
        Assert.Single(game.Events, sent => sent.Name == "[In-App]-Potted Plant");
    }

    [Fact]
    public void A_touch_that_is_cancelled_or_joined_by_a_second_finger_plants_nothing_until_a_real_tap_ends()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        var potted = game.Potted(1);

        game.Press(game.OnPot(1));
        game.Step(3);
        // Minimising cancels the touch while it is held on the pot, so the release that follows no
        // longer ends a tap.
        game.Minimise();
        game.Release();
        // Long enough to expose a wrong planting: a first seedling would leave within about 0.55
        // seconds and land three seconds later, which would lower the count.
        game.Wait(5);
        Assert.Equal(5, game.Seedlings.Count);
        Assert.False(potted.HasPlant);

        // The first finger owns the pot: a second one's tap does not plant, and the first one's release does.
        game.Press(game.OnPot(1));
        game.Step(3);
        game.Tap(game.OnPot(1), finger: 1);
        game.Wait(5);
        Assert.Equal(5, game.Seedlings.Count);
        game.Release();
        game.WaitUntil(() => potted.segments.Count == 5, limit: 12);
    }

    [Fact]
    public void A_quick_swipe_over_a_pot_pans_the_camera_and_plants_nothing()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        Vector3 view = game.View;
        Vector2 pot = game.OnPot(1);
        // Begins on the pot just as a tap would, so only the finger's travel of 250 pixels tells
        // the two apart.
        game.Swipe(pot, pot + new Vector2(250, 0), seconds: 0.15f);
        game.Wait(1);

        Assert.Equal(5, game.Seedlings.Count);
        Assert.True(Vector3.Distance(view, game.View) > 1, $"the camera stayed at {view}");
    }

    [Fact]
    public void Seedlings_crowding_in_front_of_the_pots_do_not_keep_a_tap_from_planting_but_the_plant_itself_does()
    {
        using var game = PlayedGame.InPottingCorner(5, [], FlowerSun);
        game.WalkToPots();

        // Set down just in front of the first pot, the plant draws the seedlings up round the bench under the pots beside it.
        var above = (game.OnPot(0) + game.OnPot(1)) / 2;
        game.Press(game.OnPlant);
        // The plant is carried in high above the pots and only then lowered, and the four seconds
        // after the release let the seedlings gather round it.
        game.MoveTo(above + new Vector2(0, 200), seconds: 0.8f);
        game.Wait(0.5f);
        game.MoveTo(above + new Vector2(0, 80), seconds: 0.3f);
        game.Wait(0.3f);
        game.Release();
        game.Wait(4);
        // Asks the character's own hit test whether a touch at the pot's screen point would strike
        // it, the pot being hidden behind it in that case.
        bool Covers(CharacterPlant plant, int pot) =>
            ((TouchLocomotion)plant.locomotion!).IsTouchHittingCharacter(new STTouch { Position = game.OnPot(pot) });
        Assert.True(Covers(game.Plant, 0), $"the plant at {game.Plant.Node.Position} does not stand in front of the first pot");
        // Guards the setup: unless a seedling stands near the second pot, the last tap would prove
        // nothing about crowding.
        Assert.Contains(game.Seedlings, seedling => Utils.XZDistance(seedling.Node.Position, game.Potted(1).Node.Position) < 4);

        game.Tap(game.OnPot(0));
        game.Wait(1);
        Assert.Equal(5, game.Seedlings.Count);
        Assert.False(game.Potted(0).HasPlant);

        game.Tap(game.OnPot(1));
        game.WaitUntil(() => game.Potted(1).segments.Count == 5, limit: 12);
    }

    [Fact]
    public void A_touch_on_a_segment_pokes_it_then_its_neighbours_and_still_pans_the_camera()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 6)]);
        game.PanLabTo(new Vector2(16, 7));
        var segments = game.Potted(0).segments;
        // Looks for the poke clip on the segment's own player, so each segment can be checked
        // apart from its neighbours.
        bool Poked(int i) => segments[i].Node.FindInChildren<ClipPlayer>()!.IsPlaying(PottedPlantSegment.POKE);

        Vector2 middle = Camera.Main!.WorldToScreen(segments[3].GetCenterPosition()).XY;
        game.Press(middle);
        game.Step(2);
        Assert.True(Poked(3));
        // Two steps after the touch only the segment under the finger moves. The neighbours follow
        // during the quarter second of dragging below.
        Assert.False(Poked(2) || Poked(4));
        Vector3 view = game.View;
        game.MoveTo(middle + new Vector2(-200, -200), seconds: 0.25f);
        Assert.True(Poked(2) && Poked(4));
        game.Release();
        game.Wait(0.5f);
        Assert.True(Vector3.Distance(view, game.View) > 1, "the camera should pan");
    }

    [Fact]
    public void A_potted_plant_wears_its_kinds_face_drawn_coarsely_for_its_size()
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerLily, 6)]);
        game.Step(2);
        // Adds up the triangles of lid, sclera and pupil over all the eyes under a node, so the
        // potted plant and the walking one are measured alike.
        static int Triangles(Node node) =>
            node.AllInChildren<EyeAccessory>().Sum(eye => new[] { eye.eyeLidRenderer, eye.scleraRenderer, eye.pupilRenderer }
                .Sum(renderer => ((MeshRenderer)renderer!).Mesh!.TriangleCount));

        var pot = game.Potted(0).Node;
        // Six segments carry one face between them, hence two eyes and not two for each segment.
        Assert.Equal(2, pot.AllInChildren<EyeAccessory>().Count);
        Assert.True(Triangles(pot) < 0.75f * Triangles(game.Plant.Node), $"the potted eyes have {Triangles(pot)} triangles");
        Assert.All(pot.AllInChildren<MouthRenderer>(), mouth => Assert.True(mouth.IsSmall));
        // Needed beside the check above, because Assert.All passes on an empty collection.
        Assert.NotEmpty(pot.AllInChildren<MouthRenderer>());
    }

    [Fact]
    public void Only_the_pot_that_a_plant_walks_past_turns_to_watch_it()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 6), (FlowerSun, 6), (FlowerLily, 6)]);
        bool[] watched = new bool[3];
        game.Press(game.OnPlant);
        // The finger keeps four units ahead of the plant but never goes past x = 8: at x = 2 it
        // points to 6, and from x = 4 on to 8. The walk ends once the plant is beyond 7.5.
        game.Follow(() => Camera.Main!.WorldToScreen(new Vector3(MathF.Min(game.Plant.Node.Position.X + 4, 8), 0, 3)).XY, () =>
        {
            for (int pot = 0; pot < 3; pot++)
                watched[pot] |= game.Potted(pot).InterestedIn(game.Plant.Node);
            return game.Plant.Node.Position.X > 7.5f;
        });
        game.Release();

        Assert.Equal([false, false, true], watched);
    }

    [Fact]
    public void Planting_a_planted_pot_replaces_its_plant_and_the_new_one_grows_even_if_the_old_was_about_to()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 3)]);
        var potted = game.Potted(0);
        int lily = GameManager.Instance.plantManager.GetPlantIdForType(FlowerLily);

        potted.Grow();
        // Comes straight after Grow with no step between, so the old plant's growth is still
        // pending when it is replaced. It must neither add an oak segment nor hold back the five
        // of the lily.
        potted.PotPlantID(lily, 5, setup: false);
        game.WaitUntil(() => potted.segments.Count == 5, limit: 12);
        Assert.Equal(FlowerLily, potted.GetPottedPlantTypeID());
    }

    [Fact]
    public void A_plant_reopened_later_shows_what_grew_meanwhile_with_the_same_segments()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 3)]);
        var potted = game.Potted(0);
        string[] before = [.. potted.segments.Select(segment => segment.Node.Name)];

        // The fourth segment falls due after 240 seconds and the fifth 480 after that, at 720, so
        // 600 seconds away bring exactly one.
        Reopen(game, TimeSpan.FromSeconds(600));
        potted = game.Potted(0);
        Assert.Equal(4, potted.segments.Count);
        string[] after = [.. potted.segments.Select(segment => segment.Node.Name)];
        Assert.Equal(before[0], after[0]);
        Assert.Equal(before[^1], after[^1]);
        // The new segment goes in directly above the bottom one. The old middle therefore moves
        // from index 1 to index 2, while both ends keep their places.
        Assert.Equal(before[1..^1], after[2..^1]);

        // The wait for the fifth began when the fourth fell due, not at the load.
        float waited = potted.SecondsLeftToGrowNextSegment().X;
        // X is the time waited and Y the full wait. About 600 - 240 = 360 of 480 seconds have
        // passed, whereas a count begun at the load would be near zero.
        Assert.InRange(waited, 1, potted.SecondsLeftToGrowNextSegment().Y);
    }

    [Theory]
    [InlineData("minimised")]
    [InlineData("in the settings")]
    [InlineData("closed")]
    [InlineData("asleep with the lab showing")]
    public void Fifty_minutes_away_grow_every_segment_that_fell_due_and_count_the_time_left_over_toward_the_next(string how)
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 3)]);
        // Taken before leaving, as the time left over is worked out from this moment at the end.
        long lastGrown = GameManager.Instance.applicationDataManager.GetDataForPotID(0)!.lastGrownTimestamp;
        var away = TimeSpan.FromMinutes(50);
        switch (how)
        {
            case "minimised":
                game.Minimise(away);
                break;
            case "in the settings":
                // The clock jumps while the settings are open, so the lab has to catch up when it
                // is entered again without a restart.
                game.TapBack();
                game.PassGate(TileBar.Kind.Settings);
                game.JumpClock(away);
                game.PressEscape();
                game.PressPlay();
                game.WaitForScene(SceneController.LAB_SCENE);
                game.WaitForPlant();
                break;
            case "closed":
                Reopen(game, away);
                break;
            default:
                // The lab stays loaded and on screen, so the growth has to be noticed by the
                // running scene itself.
                game.JumpClock(away);
                break;
        }

        // Waits of 240, 480 and 960 s fell due meanwhile, and the fourth, of 1920 s, is under way.
        var potted = game.Potted(0);
        game.WaitUntil(() => potted.segments.Count == 6, limit: 15);
        game.Wait(2);
        // Two more seconds without a seventh segment show that the catching up stops where it
        // should.
        Assert.Equal(6, potted.segments.Count);
        // Fifty minutes are 3000 seconds and the three finished waits take 1680, so about 1320 of
        // the next 1920 have passed, plus the few seconds the test itself takes.
        long waited = Timestamp.Now() - lastGrown - (240 + 480 + 960);
        Assert.Equal(new Vector2(waited, 1920), potted.SecondsLeftToGrowNextSegment());
    }

    [Fact]
    public void A_clock_set_back_a_day_holds_the_growth_up_for_no_longer_than_one_wait_and_sets_the_dial_going_again()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 1)]);
        var potted = game.Potted(0);
        game.Wait(20);
        game.JumpClock(-TimeSpan.FromDays(1));
        game.Step(2);
        // The last growth now lies a day in the future, yet the time waited must read as about
        // zero and not as a large negative number.
        Assert.InRange(game.Lab.pottedPlantManager!.GetPottedPlantNextGrowingSegment().X, 0, 1);

        // The wait for the second segment is 60 s.
        float held = game.WaitUntil(() => potted.segments.Count == 2, limit: 70);
        // Counted from the jump, so the 20 seconds waited before it are lost and the whole wait of
        // 60 runs again, but nothing near a day.
        Assert.InRange(held, 60, 63);
    }

    [Theory]
    [InlineData(-24 * 365)]
    [InlineData(24 * 365 * 5)]
    public void A_wall_clock_that_jumps_keeps_every_plant_and_loads_as_quickly(int hours)
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 3), (FlowerSun, 2)]);
        Reopen(game, TimeSpan.FromHours(hours));

        Assert.Equal(TreeOak, game.Potted(0).GetPottedPlantTypeID());
        Assert.Equal(FlowerSun, game.Potted(1).GetPottedPlantTypeID());
        // No segment may be lost when the clock goes back a year, and five years of growth must
        // stop at the pot's greatest height.
        Assert.InRange(game.Potted(0).segments.Count, 3, game.Potted(0).maxPottedPlantGrowHeight);
        game.Wait(2);
        Assert.InRange(game.Potted(1).segments.Count, 2, game.Potted(1).maxPottedPlantGrowHeight);
    }

    [Fact]
    public void A_pot_whose_plant_has_no_record_stands_empty_and_resets_nothing()
    {
        using var game = PlayedGame.InPottingCorner(0, [(TreeOak, 3), (FlowerSun, 2)]);
        // Points the saved pot at a plant id that has no record. The reload below then has to cope
        // with it, with no time passing that could add growth.
        GameManager.Instance.applicationDataManager.GetDataForPotID(0)!.plantID = 9999;
        Reopen(game, TimeSpan.Zero);

        Assert.False(game.Potted(0).HasPlant);
        // The bad entry must empty its own pot only: the neighbouring pot, the plant in play and
        // the unlocked plants all have to survive the load.
        Assert.Equal(FlowerSun, game.Potted(1).GetPottedPlantTypeID());
        Assert.Equal(FlowerLily, game.Plant.GetPlantType());
        Assert.True(GameManager.Instance.applicationDataManager.GetNumberOfUnlockedPlants() > 2);
    }

    /// <summary>
    /// Restarts into the lab with the clock moved by the given span, which may be negative or zero,
    /// and returns once the plant is there. Pots fetched earlier are stale after this.
    /// </summary>
    private static void Reopen(PlayedGame game, TimeSpan away)
    {
        game.Restart(SceneController.LAB_SCENE, away);
        game.WaitForPlant();
    }
}
