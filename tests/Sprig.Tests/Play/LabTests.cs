/*
 * Plays through the lab as a player would, with taps, swipes and drags at screen points worked out
 * from world positions, then reads back the plant's position, the camera's view and the names of
 * sounds. Timing matters throughout: sounds are gathered over short windows to pin down when they
 * start, and movements are given time to settle before they are measured. WalkTo brings the plant
 * to a starting place for the shelf tests. Smaller Z is closer to the room for the camera, and
 * larger Z is nearer the front.
 */
namespace Sprig.Tests;

/// <summary>The tour, the doors, the shelves and the clock.</summary>
public sealed class LabTests
{
    [Fact]
    public void The_first_visit_tours_the_doors_ignoring_touches_and_then_the_plant_drops_in_once()
    {
        using var game = PlayedGame.Start(SceneController.LAB_SCENE);
        var tour = game.Lab.tutorialManager;
        game.Wait(1);
        float nearest = float.MaxValue;
        // Keeps the smallest camera depth seen after any step. A step without a main camera leaves
        // it as it was.
        game.Stepped += () => nearest = MathF.Min(nearest, Camera.Main?.Node.Position.Z ?? nearest);

        var sounds = game.SoundsDuring(() =>
        {
            // Touches made during the tour; if they were obeyed, the door would open or the
            // presentation would be cut short.
            game.Tap(game.OnDoor(StationScenes.CLONING));
            game.Swipe(game.At(0.2f, 0.8f), game.At(0.8f, 0.8f));
            game.WaitUntil(() => !tour.IsPlayingTutorial());
            // The plant still hangs at height 4 when the tour ends, so the drop happens in the
            // three seconds that follow.
            Assert.Equal(4, game.Plant.Node.Position.Y, 0.1f);
            game.Wait(3);
        });

        // Compares the whole sequence, so a door that is skipped, repeated or out of order fails.
        Assert.Equal(Enumerable.Range(1, 5).Select(door => $"labStationPresented{door}"), sounds.Where(name => name.StartsWith("labStation")));
        Assert.Single(sounds, name => name == "plantFootstepWet");
        Assert.Contains("callFlowerLily", sounds);
        Assert.InRange(game.View.Z - nearest, 7, 15);
        Assert.Equal(0, game.Plant.Node.Position.Y, 0.01f);
        Assert.Equal(Vector3.One, game.Plant.Node.LocalScale);

        // This first pan falls within the lock and must leave the view at the middle; the same pan
        // works once the lock has run out.
        game.PanLabTo(new Vector2(8, 8));
        Assert.Equal(0, game.View.X, 0.3f);
        game.Release();
        // The lock counts from the scene's load, so only the remainder is waited for: with a lock
        // of 20 s and 17 s gone, that is 3.1 s.
        game.Wait(tour.lockCameraPanDuration - Clock.SinceSceneLoad + 0.1f);
        game.PanLabTo(new Vector2(8, 8));
        Assert.Equal(8, game.View.X, 0.3f);
        Assert.True(Clock.SinceSceneLoad < 22, $"The lab could be looked about only {Clock.SinceSceneLoad:F1} s after it opened");

        // On a later visit the tour is over and done with, so panning is free as soon as the plant
        // is there.
        game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.False(game.Lab.tutorialManager.IsLockingCameraPan());
    }

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_opening_view_shows_the_shelves_doors_and_every_door_can_be_held_and_a_release_beside_it_opens_nothing(int screenHeight)
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = "Lab", ScreenHeight = screenHeight });
        // The inset asks for the door's touch point to lie at least 40 inside each edge, not
        // merely on the screen.
        bool InView(LabWorkStation door) => new Rect(0, 0, Screen.Width, Screen.Height).Inset(40).Contains(game.OnDoor(door.toolScene));
        Assert.All(game.Lab.workStations.Where(door => door.shelf.collider.Bounds.Center.X != LabLayout.BENCH_X),
            door => Assert.True(InView(door), $"the door to {door.toolScene} is in the opening view"));

        foreach (var door in game.Lab.workStations)
        {
            // Only bench doors can get here, as the others were just shown to be in view.
            if (!InView(door))
            {
                game.PanLabTo(door.Node.Position.XY);
                game.Release();
                game.Wait(0.5f);
                Assert.True(InView(door), $"a pan brings the door to {door.toolScene} into view");
            }

            var miniature = door.Node.Children[0];
            var atRest = miniature.LocalScale;
            // Taken after any pan, because a door's place on the screen changes with the view.
            var onDoor = game.OnDoor(door.toolScene);

            // Two windows of 0.15 s bracket the press: silent in the first, heard in the second,
            // so a touch must be held for between 0.15 and 0.3 s before the door answers.
            Assert.DoesNotContain("labPressStation", game.SoundsDuring(() => { game.Press(onDoor); game.Wait(0.15f); }));
            Assert.Contains("labPressStation", game.SoundsDuring(() => game.Wait(0.15f)));
            Assert.InRange(miniature.LocalScale.Y / atRest.Y, 0.7f, 0.9f);

            // A third of the screen toward its middle, or away from it for a door in the middle.
            var beside = onDoor.WithX(onDoor.X + (onDoor.X > Screen.Width / 2 ? -0.3f : 0.3f) * Screen.Width);
            Assert.Contains("labPressOutStation", game.SoundsDuring(() => game.MoveTo(beside, seconds: 0.1f)));
            // Letting go beside the door must neither begin a scene load nor leave the miniature
            // squashed.
            game.Release();
            game.Wait(0.3f);
            Assert.False(game.Lab.IsPreparingSceneLoad());
            Near.Equal(atRest, miniature.LocalScale);
        }
    }

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_plant_walks_up_to_the_spot_on_the_floor_that_is_tapped(int screenHeight)
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = "Lab", ScreenHeight = screenHeight });
        game.PutToysAside();
        game.Wait(1);
        foreach (var spot in new Vector3[] { new(-4, 0, 5), new(0, 0, -3), new(4, 0, 1.5f) })
        {
            WalkTo(game, spot);
            Assert.InRange(Vector3.Distance(spot, game.Plant.Node.Position), 0, 1.5f);
        }
    }

    [Fact]
    public void A_door_leads_to_its_station_and_the_way_back_starts_close_over_a_plant_that_does_not_greet_again()
    {
        using var game = PlayedGame.InLab();
        game.Restart(SceneController.TITLE_SCENE);
        game.PressPlay();
        game.WaitForScene(SceneController.LAB_SCENE);
        // The greeting must start between 0.9 and 2.4 s after the lab opens.
        Assert.DoesNotContain("callFlowerLily", game.SoundsDuring(() => game.Wait(0.9f)));
        Assert.Contains("callFlowerLily", game.SoundsDuring(() => game.Wait(1.5f)));
        float labDepth = game.View.Z;

        Assert.Contains("labSelectStation", game.SoundsDuring(() => { game.Tap(game.OnDoor(StationScenes.WATER_TANK)); game.Step(2); }));
        game.WaitForScene(StationScenes.WATER_TANK);
        game.Wait(0.1f);
        float arrival = game.View.Z;
        game.Wait(2);
        // The station opens 10 units back from where its view settles two seconds later.
        Assert.Equal(10, arrival - game.View.Z, 1f);

        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.Step(2);
        // Coming back is the other way round: the lab opens 10 units closer than its resting depth
        // and draws back to it.
        Assert.Equal(labDepth - 10, game.View.Z, 0.2f);
        Assert.DoesNotContain("callFlowerLily", game.SoundsDuring(() => game.Wait(3)));
        Assert.Equal(labDepth, game.View.Z, 0.01f);
    }

    [Fact]
    public void A_door_whose_touch_is_cancelled_stays_shut()
    {
        using var game = PlayedGame.InLab();
        game.Press(game.OnDoor(StationScenes.WATER_TANK));
        // Minimising takes the finger away without a release, which must not count as a tap on the
        // door.
        game.Minimise();
        game.Wait(0.2f);

        Assert.False(game.Lab.IsPreparingSceneLoad());
    }

    [Theory]
    [InlineData(PlantTypeID.FlowerLily, 1)]
    [InlineData(PlantTypeID.AlgaeWaterMelonSnow, -1)]
    public void A_plant_flicked_up_before_a_shelf_lands_on_one_and_a_swipe_down_drops_it_through(PlantTypeID kind, int side)
    {
        using var game = PlayedGame.InLab(kind);
        game.PutToysAside();
        var room = CollisionManager.Instance!;
        WalkTo(game, new Vector3(side * LabLayout.SHELF_X, 0, 1));

        game.Swipe(game.OnPlant, game.OnPlant + new Vector2(0, 330), seconds: 0.2f);
        game.WaitForRest();
        Assert.True(room.IsShelfCollider(game.Plant.floorInfo.collider), $"The plant came down at {game.Plant.Node.Position}");

        game.Wait(1.5f);
        float shelfTop = game.Plant.Node.Position.Y;
        var shelf = game.Find<LabShelf>(shelf => shelf.collider == game.Plant.floorInfo.collider);
        // Looks one shelf width from the pivot, toward the middle of the room: that point must lie
        // slightly below the plant, by 0.01 to 0.3.
        Assert.InRange(shelf.rotationPivot.ToWorld(new Vector3(-side * LabLayout.SHELF_WIDTH, 0, 0)).Y - shelfTop, -0.3f, -0.01f);

        game.Swipe(game.OnPlant, game.OnPlant - new Vector2(0, 200));
        game.Wait(0.3f);
        game.WaitForRest();
        // A lower shelf is as good a landing as the floor, so the plant need only be 2 or more
        // below where it stood.
        Assert.InRange(game.Plant.Node.Position.Y, 0, shelfTop - 2);
    }

    [Fact]
    public void A_plant_dragged_against_the_edge_of_its_shelf_jumps_off()
    {
        using var game = PlayedGame.InLab();
        WalkTo(game, new Vector3(LabLayout.SHELF_X, 0, 1));
        game.Swipe(game.OnPlant, game.OnPlant + new Vector2(0, 330), seconds: 0.2f);
        game.WaitForRest();
        game.Wait(1.5f);
        Assert.True(game.Plant.Node.Position.Y > 2);
        var shelf = game.Plant.floorInfo.collider;

        game.Press(game.OnPlant);
        game.MoveTo(game.OnPlant - new Vector2(260, 0), seconds: 0.6f);
        // The leap has to come while the finger still drags, so the release waits for it.
        game.WaitUntil(() => game.Plant.IsInAirState(), limit: 2);
        game.Release();
        game.WaitForRest();

        // It leaps toward the potting corner, so it may come down on the pots' bench rather than the floor.
        var floor = game.Plant.floorInfo;
        Assert.DoesNotContain(floor.collider, CollisionManager.Instance!.shelfs);
        Assert.NotSame(shelf, floor.collider);
        // The height to expect depends on where the plant came to rest: 0 on the main floor, else
        // the bench's top.
        float ground = floor.isMainFloor ? 0 : LabLayout.POTTING_BENCH_TOP;
        Assert.True(MathF.Abs(game.Plant.Node.Position.Y - ground) < 0.05f, $"The plant came down at {game.Plant.Node.Position}");
    }

    [Fact]
    public void A_plant_dragged_toward_the_space_under_a_bottom_shelf_goes_round_the_front()
    {
        using var game = PlayedGame.InLab();
        var shelf = CollisionManager.Instance!.shelfs[2].Bounds;
        WalkTo(game, new Vector3(-3.5f, 0, 2));
        WalkTo(game, new Vector3(0, 0, -4.5f));
        // Starting behind the shelf's front edge is what makes the test count, since a straight
        // drag from here would run beneath the shelf.
        Assert.True(game.Plant.Node.Position.Z < shelf.Max.Z, $"The plant stopped at {game.Plant.Node.Position}");
        // Checked after each step. The plant's height is replaced by the shelf's, so only its
        // place on the floor matters, and the shrunken bounds let it graze the edge by 0.02.
        game.Stepped += () => Assert.False(shelf.Grown(-0.02f).Contains(game.Plant.Node.Position.WithY(shelf.Center.Y)));

        game.Press(game.OnPlant);
        game.MoveTo(game.OnPlant - new Vector2(250, 0), seconds: 1.2f);
        game.WaitUntil(() => game.Plant.Node.Position.X > shelf.Center.X, limit: 4);

        Assert.Equal(0, game.Plant.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void The_clock_shows_the_local_time_clockwise()
    {
        using var game = PlayedGame.InLab();
        var clock = game.Find<LabClock>();
        // At 18:15:45 the minute hand points right and the second hand left. The hour hand is at
        // 6.25 × 30 = 187.5 degrees, 7.5 past straight down, hence its wider tolerance of 0.15.
        // The local kind keeps this true in any time zone.
        game.WallClock.Now = new DateTimeOffset(new DateTime(2026, 5, 4, 18, 15, 45, DateTimeKind.Local));
        game.Wait(0.9f);

        // Screen right is -x.
        Near.Equal(-Vector3.UnitX, clock.minutesTrans.Up, 0.01f);
        Near.Equal(Vector3.UnitX, clock.secondsTrans.Up, 0.01f);
        Near.Equal(-Vector3.UnitY, clock.hoursTrans.Up, 0.15f);
    }

    /// <summary>
    /// Taps the screen point over a place in the world, so the place must be in view and not
    /// hidden. The half second lets the plant set off; without it, the wait for rest could be met
    /// before the walk began.
    /// </summary>
    private static void WalkTo(PlayedGame game, Vector3 place)
    {
        game.Tap(Camera.Main!.WorldToScreen(place).XY);
        game.Wait(0.5f);
        game.WaitForRest();
        game.Wait(2);
    }
}
