/*
 * Drives the developers' log viewer and meters through the menu, as a developer would, and logs
 * through the same Log calls as the game. The menu is opened to reach a toggle and usually closed
 * again before the game is touched. While the log is open LogViewer.isEnabled is true and the
 * plant ignores drags, so several tests end by lifting the plant to show that touches reach it
 * again. That flag and the selected row are static, so they can outlast a scene, which is why
 * scene changes are tested too.
 */
using Row = Sprig.Game.DevTools.LogEntry;

namespace Sprig.Tests;

/// <summary>The developers' log viewer and meters, shown from the menu in the lab of the game started for developers.</summary>
public sealed class LogViewerTests
{
    /// <summary>
    /// ExpectError is told of this text before it is logged, so that the played game takes the
    /// error as intended.
    /// </summary>
    private const string ERROR = "A plant lost its way";

    [Fact]
    public void An_error_opens_the_log_on_its_row_with_a_bulleted_trace_and_the_plant_cannot_be_dragged_until_it_closes()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.PressQAndA();

        // Neither plain messages nor warnings may open the log; only the error further down does.
        Log.Info("The lab is set up");
        Log.Warning("A pot stands empty");
        game.Step(2);
        var viewer = game.LogViewer;
        Assert.False(viewer.contentGroup.Active);
        Assert.False(LogViewer.isEnabled);

        game.ExpectError(ERROR);
        Log.Error(ERROR);
        game.Step(2);
        Assert.True(viewer.contentGroup.Active);
        Assert.True(LogViewer.isEnabled);
        var rows = viewer.Content.Node.AllInChildren<Row>();
        // Only the last three rows are compared, because the game may have logged messages of its
        // own before them.
        Assert.Equal([viewer.Log, viewer.Warning, viewer.Error], rows.TakeLast(3).Select(row => row.image.Texture));
        Assert.Equal([false, false, true], rows.TakeLast(3).Select(row => row.background.Color == row.errorColor));
        Assert.Same(rows[^1], Row.selectedLogEntry);
        string[] trace = viewer.StackTraceText.Text.Split('\n');
        Assert.All(trace, line => Assert.StartsWith(Row.stuff, line));
        // A row holding nothing but the bullet would mean that an empty line of the trace had been
        // given one.
        Assert.DoesNotContain(trace, line => line.Trim() == Row.stuff.Trim());

        Vector3 start = game.Plant.Node.Position;
        game.Drag(game.OnPlant, game.At(0.3f, 0.3f));
        // Compared exactly, with no tolerance: the drag must not move the plant at all.
        Assert.Equal(start, game.Plant.Node.Position);

        game.Tap(game.Widget<CheckBox>("Open").Area.Center);
        Assert.False(viewer.contentGroup.Active);
        game.Step(2);
        game.LiftPlant(game.At(0.3f, 0.7f));
        game.Release();
    }

    [Fact]
    public void Hiding_the_viewer_with_its_log_open_gives_the_touches_back_to_the_game()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.ExpectError(ERROR);
        Log.Error(ERROR);
        game.Step(2);
        Assert.True(LogViewer.isEnabled);

        // The whole viewer is switched off here while its log is still open, without the log being
        // closed first.
        game.TapWidget("Toggle Logger");
        game.PressQAndA();
        Assert.False(game.LogViewer.Node.ActiveInTree);
        Assert.False(LogViewer.isEnabled);
        game.LiftPlant(game.At(0.3f, 0.7f));
        game.Release();

        // Gone with its scene while open, it must not leave the next scene deaf either.
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.ExpectError(ERROR);
        Log.Error(ERROR);
        game.Step(2);
        Assert.True(LogViewer.isEnabled);
        // The scene is left with the log open. Being static, the flag would stay true in the new
        // scene unless it is cleared.
        game.TapWidget("Load Lab");
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.False(LogViewer.isEnabled);
        game.LiftPlant(game.At(0.3f, 0.7f));
        game.Release();
    }

    [Fact]
    public void A_viewer_in_a_new_scene_shows_only_what_was_logged_since_and_the_run_keeps_no_more_than_its_share()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.ExpectError(ERROR);
        Log.Error(ERROR);
        // With the error before them, these messages exceed the limit by at least one, so old ones
        // have to go. The lower bound of half the limit keeps the trimming from throwing too much
        // away.
        for (int i = 0; i < LogViewer.MAX_MESSAGES; i++)
            Log.Info($"Pot {i} stands empty");
        game.Step(2);
        Assert.InRange(LogViewer.KeptMessages, LogViewer.MAX_MESSAGES / 2, LogViewer.MAX_MESSAGES);

        game.TapWidget("Load Lab");
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.PressQAndA();
        Log.Info("The lab is set up again");
        game.Step(2);

        Assert.False(LogViewer.isEnabled);
        // One row only: what the earlier scene logged must not return, and its error must not open
        // the new log.
        Assert.Equal(["The lab is set up again"], game.LogViewer.Content.Node.AllInChildren<Row>().Select(row => row.text.Text));
        game.LiftPlant(game.At(0.3f, 0.7f));
        game.Release();
    }

    [Fact]
    public void Messages_logged_on_many_threads_at_once_each_get_their_row()
    {
        const int THREADS = 4;
        const int EACH = 500;
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.PressQAndA();
        game.Step(2);
        // Counted once the viewer is up, so that messages from starting the game do not upset the
        // sum.
        int before = game.LogViewer.Entries;

        // Holds the threads until all four are ready, so that their calls really overlap instead
        // of running one after another.
        using var together = new Barrier(THREADS);
        var loggers = Enumerable.Range(0, THREADS).Select(thread => new Thread(() =>
        {
            together.SignalAndWait();
            for (int i = 0; i < EACH; i++)
                Log.Warning($"Pot {thread}.{i} stands empty");
        })).ToList();
        loggers.ForEach(logger => logger.Start());
        // The game keeps stepping while messages arrive, so rows are made during the logging as
        // well; the two steps afterwards take in the last of them.
        while (loggers.Any(logger => logger.IsAlive))
            game.Step();
        game.Step(2);

        // 4 threads of 500 messages must add exactly 2000 entries: none lost and none doubled.
        Assert.Equal(before + THREADS * EACH, game.LogViewer.Entries);
        Assert.Equal(THREADS * EACH, game.LogViewer.Content.Node.AllInChildren<Row>().Count(row => row.text.Text.StartsWith("Pot ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 30 is still good and 29.9 is red, 10.1 is red and
    /// 10 is already yellow.
    /// </summary>
    [Theory]
    [InlineData(60, "good")]
    [InlineData(30, "good")]
    [InlineData(29.9f, "red")]
    [InlineData(20, "red")]
    [InlineData(10.1f, "red")]
    [InlineData(10, "yellow")]
    [InlineData(2, "yellow")]
    public void The_frame_rate_shows_green_when_smooth_red_when_middling_and_yellow_when_lowest(float rate, string shade)
    {
        Color color = FPSCounter.ColorFor(rate);
        // Names the shade by comparing channels, so exact colours may change. With red at 1, a
        // green of 0.4 reads as red and one of 0.9 as yellow.
        string seen = color.G > color.R ? "good" : color.G < 0.5f * color.R ? "red" : "yellow";
        Assert.Equal(shade, seen);
    }

    [Fact]
    public void A_tapped_row_takes_the_selection_and_shows_its_own_trace()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle Logger");
        game.PressQAndA();
        Log.Info("The lab is set up");
        game.Step(2);
        // The error takes the selection for the last row, so the tap on the first has something to
        // take it from.
        game.ExpectError(ERROR);
        Log.Error(ERROR);
        game.Step(2);

        var rows = game.LogViewer.Content.Node.AllInChildren<Row>();
        var first = rows[0];
        Assert.NotSame(first, rows[^1]);
        game.Tap(first.button.Area.Center);
        Assert.Same(first, Row.selectedLogEntry);
        Assert.Equal(first.stackTraceString, game.LogViewer.StackTraceText.Text);
        // The outline's alpha marks the selection: 0 on the row that lost it and 0.5 on the one
        // that took it.
        Assert.Equal(0, rows[^1].Node.Get<WidgetOutline>().Color.A);
        Assert.Equal(0.5f, first.Node.Get<WidgetOutline>().Color.A);
    }

    [Fact]
    public void The_frame_rate_counter_and_its_gauges_come_and_go_with_the_menu_and_their_needles_keep_to_their_dials()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.PressQAndA();
        game.TapWidget("Toggle FPS Counter");
        game.Wait(1.5f);
        var counter = game.Find<FPSCounter>();
        // Digits, a point and exactly one decimal, as in 59.9.
        Assert.Matches(@"^\d+\.\d$", counter.sFPS);
        // The played game runs as fast as the machine allows, so only the sign and finiteness are known.
        float fps = game.Find<FPSMeter>().fps;
        Assert.True(float.IsFinite(fps) && fps > 0, $"frame rate {fps}");
        Assert.InRange(game.Find<MemoryMeter>().memoryPercent, 0, 1);
        // Each needle's turn is taken as its gap from zero, so that the limits can be given to
        // either side.
        Assert.InRange(Needles.Gap(0, game.Find<FPSMeter>().Node.LocalEuler.Z), -76, 76);
        Assert.InRange(Needles.Gap(0, game.Find<MemoryMeter>().Node.LocalEuler.Z), -95, 95);

        game.TapWidget("Toggle FPS Counter");
        Assert.Null(Stage.Find<FPSCounter>());
    }
}
