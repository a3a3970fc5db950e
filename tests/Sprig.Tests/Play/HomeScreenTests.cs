/*
 * Drives the title screen and the buttons the device lays over it, and checks the parental gate,
 * the settings, the page for parents and the intro film. Most tests start from TitleWithButtons,
 * click a tile, answer the gate with a swipe and then read which surface the device shows, along
 * with the pause, sound and recorded events. Some restart the game to prove that a choice was
 * stored. Preferences and the audio, host and gate state are static and reached directly, while
 * the rest goes through the PlayedGame. Sound is judged either by the names of the clips started
 * or by the loudness of the recorded samples.
 */
using Sprig.Desktop.Bridge;
using Vimo.Outpost;

namespace Sprig.Tests;

/// <summary>The home-screen buttons, the parental gate in front of two of them, and what lies behind it.</summary>
public sealed class HomeScreenTests
{
    /// <summary>
    /// These texts must equal the recorded event names exactly, as the tests look events up by
    /// them.
    /// </summary>
    private const string SETTINGS_CLICK = "Settings - Clicks Home Screen Icon";
    private const string LOCK_SCREEN = "Lock Screen - Impression";

    [Fact]
    public void The_intro_film_plays_once_then_the_title_shows_its_buttons_after_the_play_button_and_hides_them_after_play()
    {
        using var game = PlayedGame.Start();
        game.Step(10);
        Assert.Equal("intro", game.Device.Showing);
        Assert.True(Host.IsPaused);

        int titleLoads = 0;
        // Counting begins while the film is still showing, so a title that loaded a second time
        // after it would be noticed.
        Stage.SceneLoaded += scene => titleLoads += scene == "TitleScene" ? 1 : 0;
        game.WaitUntil(() => game.Device.Showing == "game", limit: 5);
        game.WaitForScene("TitleScene");
        game.WaitUntil(() => game.Find<TitleController>().CurrentState == TitleController.State.Idle);
        // WaitUntil returns the seconds it waited, counted here from the moment the title became
        // idle; the buttons are due one second later.
        float tilesAfter = game.WaitUntil(() => game.Device.Tiles[TileBar.Kind.Settings].IsShown);

        Assert.Equal(1, tilesAfter, 0.05f);
        Assert.True(game.Device.Tiles[TileBar.Kind.Parents].IsShown);
        Assert.False(game.Device.Tiles[TileBar.Kind.Promo].IsShown);
        game.Wait(0.5f);
        game.Tap(game.OnPlayButton);
        // The buttons stay for about half a second after play is tapped. Another test uses that
        // gap to click one of them as the title leaves.
        Assert.Equal(0.5f, game.WaitUntil(() => !game.Device.Tiles[TileBar.Kind.Settings].IsShown), 0.1f);
        game.WaitForScene("LoaderScene");

        Assert.Equal(1, titleLoads);
        Assert.Equal(1, game.CountEvents("App Started"));
    }

    [Fact]
    public void A_two_finger_swipe_the_named_way_passes_the_gate_and_opens_the_settings_with_the_game_paused()
    {
        using var game = TitleWithButtons();
        game.TapTile(TileBar.Kind.Settings);
        game.Step();
        ParentalLock gate = game.Gate;
        Assert.True(ParentalLock.visible);
        // Looks for the half-transparent black sheet that dims the game behind the gate.
        Assert.Contains(Overlay.Items.ToArray(), item => item.Material.Color == new Color(0, 0, 0, 0.5f));
        // The tiles must not react while the gate is up, and the check further down makes sure
        // that they do again afterwards.
        Assert.False(game.Device.Tiles.IsEnabled);

        game.SwipeTwoFingers(gate.direction);
        // The gate closes in two stages: its panel goes about 0.1 seconds after the swipe, and the
        // gate counts as visible for about 0.3 seconds more.
        Assert.Equal(0.1f, game.WaitUntil(() => !gate.guiActive), 0.03f);
        Assert.Equal(0.3f, game.WaitUntil(() => !ParentalLock.visible), 0.03f);
        game.Step(2);

        Assert.Equal("settings", game.Device.Showing);
        Assert.True(Host.IsPaused);
        Assert.True(game.Device.Tiles.IsEnabled);
        // The list is cut so that the click on the settings is entry 0. Finding the gate's event
        // at entry 1 proves that nothing was recorded in between.
        var events = game.Events.SkipWhile(recorded => recorded.Name != SETTINGS_CLICK).ToList();
        Assert.Equal(LOCK_SCREEN, events[1].Name);
        // Compared as text, so the order of the two properties matters as well as their values.
        Assert.Equal("""{"unlocks":"yes","context":"settings"}""", events[1].Properties!.ToJsonString());
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below; "escape" is the one that reaches
    /// the default branch.
    /// </summary>
    public static TheoryData<string> Failures => ["tap", "drag", "wrong way", "escape"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void Anything_but_the_named_two_finger_swipe_closes_the_gate_opening_nothing_and_quitting_nothing(string attempt)
    {
        using var game = TitleWithButtons();
        game.TapTile(TileBar.Kind.Settings);
        game.Step();
        SwipeDirection asked = game.Gate.direction;

        switch (attempt)
        {
            case "tap":
                game.Tap(game.OnPlayButton);
                break;
            case "drag":
                // Goes the way the gate asks for, but with one finger, so only the number of
                // fingers is wrong.
                game.Drag(game.At(0.3f, 0.5f), game.At(0.3f, 0.5f) + DirectionOf(asked) * 200);
                break;
            case "wrong way":
                // Left is answered with right, and the other three with left, so the swipe differs
                // from the asked way in each case.
                game.SwipeTwoFingers(asked is SwipeDirection.Left ? SwipeDirection.Right : SwipeDirection.Left);
                break;
            default:
                game.PressEscape();
                break;
        }

        game.WaitUntil(() => !ParentalLock.visible, limit: 2);
        // The extra second gives anything that opens late the time to appear before the checks
        // that nothing did.
        game.Wait(1);
        Assert.Equal("game", game.Device.Showing);
        Assert.False(Host.WantsToQuit);
        Assert.Equal(TitleController.State.Idle, game.Find<TitleController>().CurrentState);
        Assert.Equal("no", (string?)game.Events.Last(recorded => recorded.Name == LOCK_SCREEN).Properties!["unlocks"]);

        // A failed attempt must not lock the player out, so the same gate is passed properly
        // straight afterwards.
        game.PassGate(TileBar.Kind.Settings);
        game.Step(2);
        Assert.Equal("settings", game.Device.Showing);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Of_two_swipes_before_the_fingers_lift_the_last_one_counts(bool rightWayFirst, bool passes)
    {
        using var game = TitleWithButtons();
        game.TapTile(TileBar.Kind.Parents);
        game.Step();
        SwipeDirection asked = game.Gate.direction;
        // The wrong way is at right angles to the asked one: right for up or down, and up for left
        // or right.
        SwipeDirection wrong = asked is SwipeDirection.Up or SwipeDirection.Down ? SwipeDirection.Right : SwipeDirection.Up;

        // Both swipes go into one call, in the order under test. Wrong then right opens the page;
        // right then wrong leaves the game showing.
        game.SwipeTwoFingers(rightWayFirst ? [asked, wrong] : [wrong, asked]);
        game.WaitUntil(() => !ParentalLock.visible, limit: 2);
        game.Step(2);

        Assert.Equal(passes ? "page" : "game", game.Device.Showing);
        Assert.Equal(passes ? "yes" : "no", (string?)game.Events.Last(recorded => recorded.Name == LOCK_SCREEN).Properties!["unlocks"]);
    }

    [Fact]
    public void Only_the_devices_own_messages_are_acted_on_and_by_their_exact_names()
    {
        using var game = TitleWithButtons();
        // The names are near misses as well as strangers: onSettingsTap differs from the accepted
        // name only in its first letter, and the last one ends in a space.
        foreach (string name in new[] { "HideGUI", "OnApplicationQuit", "onSettingsTap", "InvokeOnCloseButtonClicked " })
            Controller.SendMessage(name, "");
        game.Step(5);

        Assert.True(game.IsTileShown(TileBar.Kind.Settings));
        Assert.False(ParentalLock.visible);
        Assert.False(Host.WantsToQuit);
        Assert.Equal(0, game.CountEvents(SETTINGS_CLICK));

        // The exact name does open the gate, which shows that the messages above were ignored for
        // their names and not because messages fail to arrive.
        Controller.SendMessage("OnSettingsTap");
        game.Step();
        Assert.True(ParentalLock.visible);
    }

    [Fact]
    public void A_button_clicked_as_the_title_leaves_takes_its_gate_with_it_and_the_buttons_work_again_on_return()
    {
        using var game = TitleWithButtons();
        game.Tap(game.OnPlayButton);
        // Play has been tapped but the buttons have not gone yet, so this click still raises a
        // gate while the title is on its way out.
        game.Tap(game.OnTile(TileBar.Kind.Parents));
        game.Step();
        Assert.True(ParentalLock.visible);

        game.WaitForScene("LoaderScene");
        Assert.False(ParentalLock.visible);
        // Being closed by the change of scene still records the gate, and only once.
        Assert.Equal(1, game.CountEvents(LOCK_SCREEN));
        Assert.True(game.Device.Tiles.IsEnabled);

        game.Restart("TitleScene");
        game.PassGate(TileBar.Kind.Parents);
        game.WaitUntil(() => game.Device.Showing == "page");
    }

    /// <summary>
    /// The row without a touch screen must name the Shift drag alone; the row with one must name
    /// the two-finger swipe first.
    /// </summary>
    [Theory]
    [InlineData(false, "after the same drag with Shift held,")]
    [InlineData(true, "after the same two-finger swipe (or a drag with Shift held),")]
    public void The_page_for_parents_names_the_way_through_the_gate_that_this_computer_has(bool hasTouchScreen, string named)
    {
        using var game = PlayedGame.Start(new PlayOptions { Scene = "TitleScene", HasTouchScreen = hasTouchScreen });
        game.PassGate(TileBar.Kind.Parents);
        game.WaitUntil(() => game.Device.Showing == "page");

        Assert.Contains(named, game.Device.Page!.Body);
    }

    [Fact]
    public void Music_and_the_grown_ups_button_switched_off_in_the_settings_go_when_they_close_and_stay_off_after_a_restart()
    {
        using var game = PlayedGame.Start("TitleScene");
        using var heard = new SoundRecording();
        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Settings));
        // Proves that the title's music is audible to begin with; without this the silence checked
        // later would mean nothing.
        Assert.True(LoudestSince(heard, 0) > 0.01f);
        game.PassGate(TileBar.Kind.Settings);
        game.Step(2);

        // RowOf measures from the centre of the screen: row 0 lies 338 - 120 - 46 = 172 above it,
        // and row 2 lies 184 lower, 12 below the centre.
        game.Tap(RowOf(0));
        game.Tap(RowOf(2));
        game.Step(5);
        // The default of 1 means that only a stored 0 can pass; a missing entry would read as
        // switched on.
        Assert.Equal(0, Preferences.GetInt("music_enabled", 1));
        game.PressEscape();
        game.Step();

        Assert.Equal("game", game.Device.Showing);
        Assert.False(game.Device.Tiles[TileBar.Kind.Parents].IsShown);
        Assert.True(game.Device.Tiles[TileBar.Kind.Settings].IsShown);
        int closedAt = heard.Frames.Count;
        game.Wait(1);
        // Skips the first half second of samples after closing, which may still hold the end of
        // the music, and requires the rest to be almost silent.
        Assert.InRange(LoudestSince(heard, closedAt + Mixer.SAMPLE_RATE / 2), 0, 0.001f);

        // The game is killed here, so the choices must have been stored by the time the settings
        // closed.
        game.KillAndRestart("TitleScene");
        Assert.DoesNotContain(game.SoundsDuring(() => game.Wait(3)), name => name.Contains("title", StringComparison.OrdinalIgnoreCase));
        Assert.True(game.IsTileShown(TileBar.Kind.Settings));
        Assert.False(game.Device.Tiles[TileBar.Kind.Parents].IsShown);

        game.Tap(game.OnPlayButton);
        game.WaitForScene(SceneController.LAB_SCENE);
        game.Wait(1);
        SALoop ambience = game.Lab.ambientLoop!;
        // Searches all sources on the stage, so the lab's ambience would be found whichever of
        // them played it.
        Assert.DoesNotContain(Stage.All<SASource>(), source => source.CurrentLoop == ambience && source.PlayingLoop);
    }

    [Fact]
    public void A_confirmed_new_garden_is_made_at_the_next_start_only_and_only_once()
    {
        using var game = TitleWithButtons();
        var save = GameManager.Instance.applicationDataManager;
        // The number of plants in a new garden is read from the save, and the later checks are
        // relative to it.
        int starting = save.GetNumberOfUnlockedPlants();
        save.UnlockPlant(PlantTypeID.FlowerThistle, sendTracking: false);
        Assert.True(save.SaveData());

        game.PassGate(TileBar.Kind.Settings);
        game.Step(2);
        // Row 4 lies 196 below the centre. Tapping it only asks for confirmation, so the
        // preference must still be 0 after it.
        game.Tap(RowOf(4));
        game.Step(2);
        Assert.Equal(0, Preferences.GetInt("delete_plants_progress"));
        // This point, left of and below the centre, is where the question is confirmed; only after
        // this tap is the reset noted in the preferences.
        game.Tap(new Vector2(Screen.Width / 2f - 115, Screen.Height / 2f - 76));
        game.Step(2);
        Assert.Equal(1, Preferences.GetInt("delete_plants_progress"));
        game.PressEscape();
        // The garden still holds the extra plant, because confirming only leaves a note for the
        // next start.
        Assert.Equal(starting + 1, GameManager.Instance.applicationDataManager.GetNumberOfUnlockedPlants());

        game.Restart("TitleScene");
        Assert.Equal(starting, GameManager.Instance.applicationDataManager.GetNumberOfUnlockedPlants());
        // A plant is unlocked in the new garden and saved so that the second restart has something
        // to lose: if the note were still there, the count would fall back again.
        GameManager.Instance.applicationDataManager.UnlockPlant(PlantTypeID.FlowerThistle, sendTracking: false);
        Assert.True(GameManager.Instance.applicationDataManager.SaveData());
        game.Restart("TitleScene");

        Assert.Equal(starting + 1, GameManager.Instance.applicationDataManager.GetNumberOfUnlockedPlants());
        Assert.Equal(1, game.CountEvents("[Settings]-Reset"));
    }

    [Fact]
    public void The_page_for_parents_fades_the_sound_out_in_twenty_steps_and_back_in_when_it_closes()
    {
        using var game = TitleWithButtons();
        List<(float Time, float Volume)> volumes = [];
        // Samples the volume on every step, so that no stage of the fade is missed between two
        // longer waits.
        game.Stepped += () => volumes.Add((Clock.Now, Audio.MasterVolume));

        game.PassGate(TileBar.Kind.Parents);
        game.WaitUntil(() => game.Device.Showing == "page");
        // Twenty steps of 0.05 seconds take about one second, so 1.5 is enough for the fade to
        // finish.
        game.Wait(1.5f);
        Assert.Equal(0, Audio.MasterVolume);
        game.Tap(game.At(0.5f, 0.5f));
        Assert.Equal("page", game.Device.Showing);
        game.PressEscape();
        game.Wait(1.5f);

        Assert.Equal(1, Audio.MasterVolume);
        Assert.False(Host.WantsToQuit);
        // Keeps only the samples where the volume differs from the one before, leaving one entry,
        // with its time, for each level reached.
        var changes = volumes.Where((sample, i) => i == 0 || sample.Volume != volumes[i - 1].Volume).ToList();
        // The list is 1, then 0.95 down to 0, then 0.05 up to 1, which makes 41 values. Max and
        // Min keep rounding from pushing the ends past 0 and 1.
        float[] expected = [1, .. Enumerable.Range(1, 20).Select(step => MathF.Max(0, 1 - step * 0.05f)), .. Enumerable.Range(1, 20).Select(step => MathF.Min(1, step * 0.05f))];
        Assert.Equal(expected.Length, changes.Count);
        Assert.All(expected.Zip(changes), pair => Assert.Equal(pair.First, pair.Second.Volume, 0.0001f));
        // Pairs each of the twenty fade-out levels with the one before it, giving 19 gaps. Entry 0
        // is left out because it is merely the first sample, not a step of the fade.
        Assert.All(changes.Skip(2).Take(19).Zip(changes.Skip(1)), pair => Assert.Equal(0.05f, pair.First.Time - pair.Second.Time, 0.001f));
    }

    [Fact]
    public void Minimised_behind_the_parents_page_the_game_comes_back_silent_and_the_tiles_follow_the_page()
    {
        using var game = TitleWithButtons();
        game.PassGate(TileBar.Kind.Parents);
        game.WaitUntil(() => game.Device.Showing == "page");
        // Shorter than the second a whole fade takes, so the game can be minimised before the
        // sound has run down by itself.
        game.Wait(0.2f);

        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal(0, Audio.MasterVolume);
        Assert.True(game.Device.Tiles[TileBar.Kind.Parents].IsShown);
        Assert.True(game.Find<Controller>().ShouldReloadParentsAfterWebViewClose);

        game.PressEscape();
        game.Wait(1.5f);
        Assert.False(game.Find<Controller>().ShouldReloadParentsAfterWebViewClose);
        Assert.True(game.IsTileShown(TileBar.Kind.Parents));
        Assert.Equal(1, Audio.MasterVolume);
    }

    [Fact]
    public void Settings_minimised_and_brought_back_keep_the_game_paused_and_silent_until_they_close()
    {
        using var game = TitleWithButtons();
        using var heard = new SoundRecording();
        game.PassGate(TileBar.Kind.Settings);
        game.Step(2);
        game.Minimise(TimeSpan.FromMinutes(1));
        // Marks the return from being minimised, so sound from before it cannot satisfy the check
        // at the end.
        int backAt = heard.Frames.Count;
        game.Wait(1);

        Assert.Equal("settings", game.Device.Showing);
        Assert.True(Host.IsPaused);
        Assert.True(Audio.Paused);

        game.PressEscape();
        game.Wait(1);
        Assert.False(Host.IsPaused);
        Assert.True(LoudestSince(heard, backAt) > 0.01f, "The title's music did not come back");
    }

    [Fact]
    public void The_intro_film_has_its_jingle_and_what_is_clicked_over_the_game_answers_with_the_button_sound()
    {
        List<string> heard = [];
        void Note(SoundClip clip) => heard.Add(clip.Name);
        // The event is static and outlives the game, so the handler is taken off again in the
        // finally block. It is added before the start because the jingle comes with the film.
        Audio.Started += Note;
        try
        {
            using var game = PlayedGame.Start();
            game.WaitUntil(() => game.Device.Showing == "intro", limit: 1);
            Assert.Equal(["introJingle"], heard);

            game.WaitForScene("TitleScene");
            game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Settings));
            string[] clicks = [.. game.SoundsDuring(() =>
            {
                game.PassGate(TileBar.Kind.Settings);
                game.Step(2);
                game.Tap(RowOf(0));
                game.PressEscape();
            })];
            // Exactly three button sounds must come from passing the gate, tapping a row and
            // closing with Escape; other sounds in that stretch are ignored.
            Assert.Equal(["buttonPress", "buttonPress", "buttonPress"], clicks.Where(name => name == "buttonPress"));
        }
        finally
        {
            Audio.Started -= Note;
        }
    }

    /// <summary>
    /// Waits until the settings button is shown, since a tile cannot be clicked before that. The
    /// caller owns the game and has to dispose of it.
    /// </summary>
    private static PlayedGame TitleWithButtons()
    {
        var game = PlayedGame.Start("TitleScene");
        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Settings));
        return game;
    }

    /// <summary>
    /// Gives the peak of one channel from the given frame on. At least one frame must follow that
    /// index, as Max throws on an empty sequence.
    /// </summary>
    private static float LoudestSince(SoundRecording heard, int frame) => heard.Frames.Skip(frame).Max(sample => MathF.Abs(sample.X));

    // The rows of the settings panel, from the top, for the five settings that the build lists.
    private static Vector2 RowOf(int row) => new(Screen.Width / 2f, Screen.Height / 2f + 338 - 120 - 92 * row - 46);

    /// <summary>
    /// Up is positive Y, and the last branch stands for down. The results have length 1, so callers
    /// scale them to the distance they want.
    /// </summary>
    private static Vector2 DirectionOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Right => Vector2.UnitX,
        SwipeDirection.Left => -Vector2.UnitX,
        SwipeDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };
}
