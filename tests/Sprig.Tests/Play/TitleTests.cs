/*
 * Checks the way from launch to the lab: the choice of intro movie, the title scene with its
 * button, eyes, letters, logo and music, and the loaders that follow. Each test but the movie one
 * starts its own game, acts on it by touch and lets game time pass with Wait or WaitUntil before
 * it looks at the result. WaitUntil returns the seconds it took, which several tests compare with
 * an expected duration.
 */
using Sprig.Desktop.Bridge;

namespace Sprig.Tests;

public class TitleTests
{
    /// <summary>
    /// The choice turns on small differences: 1080 x 1920 gets the 1920 movie, while one pixel less
    /// in height already gives 1518.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "1920")]
    [InlineData(1080, 1919, "1518")]
    [InlineData(844, 1280, "1138")]
    [InlineData(579, 960, "570")]
    public void The_movie_suits_the_screen(int width, int height, string size) =>
        Assert.Equal($"Vimo_Sprig_{size}.mp4", IntroController.MovieFor(width, height));

    /// <summary>
    /// Only the first case is broken JSON. The others parse, but hold null where a list, an entry,
    /// a key or an address belongs, so the failure comes after parsing.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "Vendor": "Vanilla", "SettingsEnabled": true, "Settings": null }""")]
    [InlineData("""{ "Vendor": "Vanilla", "Settings": [null] }""")]
    [InlineData("""{ "Vendor": "Vanilla", "SettingsEnabled": true, "Settings": [{ "Key": null, "Type": "Toggle" }] }""")]
    [InlineData("""{ "Vendor": "Vanilla", "PromoEnabled": true, "CrossPromoApiMode": "Release", "PromoServiceReleaseUrl": null }""")]
    public void Platform_data_that_cannot_be_read_costs_only_the_tiles_with_one_error(string platformData)
    {
        const string ERROR = "The platform data cannot be read";
        using var game = PlayedGame.Start(new PlayOptions { PlatformData = platformData, ExpectedErrors = [ERROR] });
        game.WaitForScene("TitleScene", limit: 8);
        game.Wait(3);

        // Single counts errors whatever their text, so a follow-on failure caused by the same bad
        // data fails the test too.
        Assert.Single(game.Logged, entry => entry.Level >= LogLevel.Error);
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith(ERROR, StringComparison.Ordinal));
        Assert.All(Enum.GetValues<TileBar.Kind>(), kind => Assert.False(game.Device.Tiles[kind].IsShown));
        // The rest of the title must still work: play leads on to the loader as usual.
        game.Tap(game.OnPlayButton);
        game.WaitForScene("LoaderScene");
    }

    [Fact]
    public void Play_leads_through_a_whole_loader_to_the_lab_and_the_next_launch_shows_the_next_loader()
    {
        using var game = PlayedGame.Start();
        List<string> loaders = [];

        // Four launches are the fewest that show a cycle of three: three different loaders, then
        // the first again.
        for (int launch = 0; launch < 4; launch++)
        {
            game.PressPlay();
            // The loader is due 1.14 seconds after the press, give or take 0.08.
            Assert.Equal(0.5f + 0.64f, game.WaitUntil(() => Stage.SceneName == "LoaderScene"), 0.08f);

            game.Step();
            StateMachine story = game.Find<LoaderController>().LoaderAnimator;
            loaders.Add(story.Node.Name);
            game.WaitUntil(() => game.Find<LoaderController>().state == LoaderController.IntroStates.FadeOut);
            Assert.Equal(StateMachine.Hash("End"), story.Current.Id);
            // A normalized time of 1 is the end of the clip, so the fade may start only once the
            // story has played out, and at most a tenth of its length late.
            Assert.InRange(story.Current.NormalizedTime, 1, 1.1f);

            game.WaitForScene("Lab");
            game.Restart();
        }

        // With four names, three distinct ones and the first equal to the last, the first three
        // must all differ.
        Assert.Equal(3, loaders.Distinct().Count());
        Assert.Equal(loaders[0], loaders[3]);
    }

    [Fact]
    public void The_play_button_waits_for_the_camera_and_ignores_a_release_beside_it()
    {
        using var game = PlayedGame.Start("TitleScene");
        TitleController title = game.Find<TitleController>();
        game.Wait(1);
        game.Tap(game.OnPlayButton);

        // The 1.08 is the time already spent on the wait and the tap above, so the title must turn
        // idle about 1.6 seconds after the start. That it turns idle at all shows the early tap
        // was not kept for later.
        Assert.Equal(1.6f, 1.08f + game.WaitUntil(() => title.CurrentState == TitleController.State.Idle), 0.06f);
        game.Wait(1);
        // The finger goes down on the button but lifts near the left edge, which must not count as
        // a press.
        game.Drag(game.OnPlayButton, game.At(0.05f, 0.5f));
        game.Wait(2);

        Assert.Equal(TitleController.State.Idle, title.CurrentState);
    }

    [Fact]
    public void A_press_on_play_that_a_minimise_cancels_leaves_the_title_waiting()
    {
        using var game = PlayedGame.Start("TitleScene");
        TitleController title = game.Find<TitleController>();
        game.WaitUntil(() => title.CurrentState == TitleController.State.Idle);

        game.Press(game.OnPlayButton);
        game.Wait(0.1f);
        game.Minimise();
        game.Wait(1);
        Assert.Equal(TitleController.State.Idle, title.CurrentState);

        // Lifts the finger that has been down since before the minimise, so that the tap after it
        // is a fresh press.
        game.Release();
        game.Tap(game.OnPlayButton);
        game.WaitForScene("LoaderScene");
    }

    [Fact]
    public void The_eyes_follow_a_finger_and_wander_again_soon_after_it_lifts()
    {
        using var game = PlayedGame.Start("TitleScene");
        game.Wait(3);
        TitleEyeController eyes = game.FindNode("Title toadstool").Get<TitleEyeController>();

        game.Press(game.At(0.95f, 0.3f));
        game.Wait(1);
        // The eyes' local X runs against the screen's: a finger near the right edge takes it below
        // zero, one near the left edge above.
        Assert.True(eyes.eyes[0].LocalPosition.X < -0.08f);
        game.MoveTo(game.At(0.02f, 0.15f), 0.3f);
        game.Wait(1);
        Assert.True(eyes.eyes[0].LocalPosition.X > 0.08f);

        game.Release();
        Assert.InRange(game.WaitUntil(() => !eyes.IsFollowing), 0.96f, 1.55f);
    }

    [Fact]
    public void A_touched_letter_ducks_jumps_and_idles_again()
    {
        using var game = PlayedGame.Start("TitleScene");
        game.Wait(3);
        Node letter = game.FindNode("Logo S");
        ClipPlayer player = letter.Get<ClipPlayer>();

        // The press lands on the middle of the letter as drawn, wherever the camera puts it.
        game.Press(Camera.Main!.WorldToScreen(letter.Get<Renderer>().Bounds.Center).XY);
        game.Wait(0.5f);
        // Under the finger the letter is squashed to less than 0.7 of its height; the jump begins
        // only on release.
        Assert.True(letter.LocalScale.Y < 0.7f);
        game.Release();
        Assert.True(player.IsPlaying("Up"));
        game.Wait(1.5f);

        Assert.True(player.IsPlaying("Idle"));
    }

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_logo_and_the_back_button_keep_to_the_top_of_every_screen(int screenHeight)
    {
        // The block ends the title's game before the lab's starts, since Screen and Camera.Main
        // are static and serve whichever game is running.
        using (var game = PlayedGame.Start(new PlayOptions { Scene = "TitleScene", ScreenHeight = screenHeight }))
        {
            game.Wait(3);
            // The logo is made of several parts, so their bounds are merged into one box before
            // its lowest and highest corners are projected.
            var logo = game.FindNode("Logo").AllInChildren<Renderer>().Select(part => part.Bounds).Aggregate((all, part) => all.Including(part));
            // Taken as shares of the screen's height, so the same ranges hold for both heights.
            float bottom = Camera.Main!.WorldToScreen(logo.Min).Y / Screen.Height, top = Camera.Main.WorldToScreen(logo.Max).Y / Screen.Height;
            Assert.InRange(bottom, 0.6f, 0.75f);
            Assert.InRange(top, 0.8f, 0.95f);
        }

        using var lab = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = "Lab", ScreenHeight = screenHeight });
        // The button keeps a fixed 77 units from the left and top edges, however tall the screen
        // is.
        Near.Equal(new Vector2(77, Screen.Height - 77), lab.BackButtonPosition(), 2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_title_has_music_and_a_dancing_logo_only_with_music_on(int enabled, bool expected)
    {
        using var game = PlayedGame.Start(new PlayOptions { Scene = "TitleScene", Arrange = () => Preferences.SetInt("music_enabled", enabled) });

        var sounds = game.SoundsDuring(() => game.Wait(4));

        // With music off, no sound with "title" in its name may play in the whole four seconds.
        Assert.Equal(expected, sounds.Any(name => name.Contains("title", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal(expected, game.Find<Logo>().animation.IsPlaying(Logo.BUMP_CLIP));
    }
}
