/*
 * Starts the real game in a process of its own on a virtual display and judges it from outside: by
 * its exit code, its lines of standard error, the files it saves and the colours at a few points
 * of the screen. A test that plays waits for a condition, acts by mouse, key or signal, and calls
 * Finish once the program has been told to end, since Finish fails if the program runs on. xUnit
 * makes a new instance for each test, so each has a data folder of its own, while the display is
 * shared through the fixture.
 */
namespace Sprig.Tests;

public sealed class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Points count up from the bottom left of the 640 by 960 screen, but X counts rows down from
    /// the top, so this one is clicked at row 960 - 255 = 705.
    /// </summary>
    private static readonly Vector2 OnPlayButton = new(320, 255);
    private static readonly Vector2 HighUp = new(320, 900);
    private static readonly Vector2 LowDown = new(400, 40);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("sprig-program-");

    [Fact]
    public void Without_a_sound_device_the_games_own_notice_is_all_that_reaches_standard_error()
    {
        // No driver is named, so the sound library tries each that the computer has, as it does for a player.
        var everyDriver = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "" };
        // An empty value makes RunningProgram remove the variable, which it otherwise sets to
        // "none".
        using var program = new RunningProgram(display, everyDriver, [.. StartArguments]);
        program.WaitUntil(IsShowingTheGarden);
        program.Signal("TERM");

        (int code, string[] errors) = program.Finish();
        Assert.Equal(0, code);
        // A computer with a working sound device gives no notice, so no line or one line is right.
        Assert.True(errors.Length <= 1, string.Join('\n', errors));
        Assert.All(errors, line => Assert.StartsWith("Warning: No sound device", line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size 640", "no size")]
    [InlineData("--size 0x0", "no size")]
    [InlineData("--data-dir /dev/null/here", "cannot be written")]
    [InlineData("--data-dir FILE", "FILE is a file, not a folder")]
    [InlineData("", "no display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        string file = Path.Combine(_directory.FullName, "notes.txt");
        File.WriteAllText(file, "");
        (arguments, reason) = (arguments.Replace("FILE", file), reason.Replace("FILE", file));
        // A case that names its own data folder must not be given a second one; the rest get the
        // temporary folder, so that only the argument under test can stop them.
        string[] folder = arguments.Contains("--data-dir") ? [] : ["--data-dir", _directory.FullName];
        // The empty case splits into no arguments at all, so it gets as far as looking for a
        // display, and none is named.
        using var program = new RunningProgram(null, [.. folder, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        (int code, string[] errors) = program.Finish();

        Assert.NotEqual(0, code);
        // Assert.Single fails on no line or on several, and hands over the only one to be searched
        // for the reason.
        Assert.Contains(reason, Assert.Single(errors));
    }

    [Fact]
    public void A_display_without_OpenGL_3_3_is_refused_in_one_line()
    {
        using var program = new RunningProgram(display, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "--data-dir", _directory.FullName);

        (int code, string[] errors) = program.Finish();

        Assert.NotEqual(0, code);
        Assert.Contains("OpenGL 3.3", Assert.Single(errors));
    }

    [Fact]
    public void A_hidden_window_pauses_the_game_and_leaves_the_processors_alone()
    {
        using RunningProgram program = Start();
        program.WaitUntil(IsShowingTheGarden);
        // The visible game must first be seen to work, or the low figure below would prove nothing
        // about the pause.
        Assert.True(Use(program) > TimeSpan.FromSeconds(0.2));

        // What is made ahead on worker threads goes on for a while; the game's own loop must not.
        display.Xdotool("search --name ^Sprig$ windowunmap");
        program.WaitUntil(() => Use(program) < TimeSpan.FromSeconds(0.02));

        program.Signal("TERM");
        Assert.Equal(0, program.Finish().Code);
    }

    [Fact]
    public void The_real_mouse_leads_from_the_title_into_the_lab_and_a_signal_saves_and_ends_the_game()
    {
        using RunningProgram program = Start();

        program.WaitUntil(IsShowingTheGarden);
        program.WaitUntil(() => !IsShowingTheGarden(), meanwhile: () => display.Click(OnPlayButton));
        // Red over green over blue is the lab's wooden floor, at the same point where the garden
        // shows its lawn.
        program.WaitUntil(() => display.ColorAt(LowDown) is var floor && floor.R > floor.G && floor.G > floor.B + 0.1f);
        program.Signal("TERM");

        (int code, string[] errors) = program.Finish();
        Assert.Equal(0, code);
        // Start leaves the sound driver as "none", so here the notice must come, and nothing else
        // with it.
        Assert.Contains("No sound device", Assert.Single(errors));
        Assert.NotEmpty(File.ReadAllBytes(Path.Combine(_directory.FullName, "Sprig", "application", "application.data")));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("INT")]
    public void Closing_the_window_or_pressing_ctrl_c_ends_the_game_as_a_signal_does(string how)
    {
        using RunningProgram program = Start();
        program.WaitUntil(IsShowingTheGarden);

        if (how == "close")
            display.Close("Sprig");
        else
            program.Signal(how);

        Assert.Equal(0, program.Finish().Code);
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_is_gone_even_by_a_kill()
    {
        // Leaving this block disposes of the first copy, which kills it with no chance to tidy up;
        // the third must start all the same.
        using (RunningProgram first = Start())
        {
            // Once its window is up the first copy is taken to hold the folder; without the wait
            // the two would race for it.
            first.WaitUntil(HasWindow);
            using RunningProgram second = Start();

            (int code, string[] errors) = second.Finish();
            Assert.NotEqual(0, code);
            Assert.Contains("already running", Assert.Single(errors));
        }

        using RunningProgram third = Start();
        third.WaitUntil(IsShowingTheGarden);
        third.Signal("TERM");
        Assert.Equal(0, third.Finish().Code);
    }

    [Fact]
    public void A_second_copy_is_refused_when_its_folder_is_a_link_to_the_first_one_s()
    {
        DirectoryInfo elsewhere = _directory.CreateSubdirectory("elsewhere");
        // The link is made before the first copy has created its folder, so the two data folders
        // differ in path but lead to one place.
        Directory.CreateSymbolicLink(Path.Combine(elsewhere.FullName, "Sprig"), Path.Combine(_directory.FullName, "Sprig"));
        using RunningProgram first = Start();
        first.WaitUntil(HasWindow);

        using RunningProgram second = new(display, "--data-dir", elsewhere.FullName);
        (int code, string[] errors) = second.Finish();

        Assert.NotEqual(0, code);
        Assert.Contains("already running", Assert.Single(errors));
    }

    [Fact]
    public void A_grown_up_passes_the_gate_with_a_shift_drag_turns_the_music_off_and_Escape_closes_only_the_settings()
    {
        using RunningProgram program = Start();
        program.WaitUntil(IsShowingTheGarden);
        program.WaitUntil(() => IsHoney(display.ColorAt(OnSettingsButton)));

        // The gate names a direction at random, so the grown-up tries each in turn until one opens the settings.
        string[] ways = ["right", "left", "up", "down"];
        for (int attempt = 0; !IsOn(display.ColorAt(OnMusicSwitch)); attempt++)
        {
            // Sixteen attempts are four rounds of the four directions.
            Assert.True(attempt < 16, "No swipe opened the settings");
            program.WaitUntil(() => IsHoney(display.ColorAt(OnSettingsButton)));
            // The button loses its honey colour when the gate comes up over it, which shows that
            // the click was taken.
            ClickUntil(program, OnSettingsButton, () => !IsHoney(display.ColorAt(OnSettingsButton)));
            display.ShiftDrag(Screen.Size / 2, ways[attempt % 4], 200);
            // The settings need time to appear, or the gate to go, before the switch is looked at
            // again.
            Thread.Sleep(1200);
        }

        ClickUntil(program, OnMusicSwitch, () => !IsOn(display.ColorAt(OnMusicSwitch)));
        display.Xdotool("key Escape");
        program.WaitUntil(IsShowingTheGarden);
        Thread.Sleep(500);
        program.Signal("TERM");

        (int code, _) = program.Finish();
        Assert.Equal(0, code);
        string folder = Path.Combine(_directory.FullName, "Sprig");
        var preferences = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FILE_NAME)))!;
        // A missing key would read as null, which is not 0, so the choice must really have been
        // written.
        Assert.Equal(0, (int?)preferences["music_enabled"]);
        byte[] events = File.ReadAllBytes(Path.Combine(folder, "events.jsonl"));
        // The log must begin with its first JSON object, so even a byte order mark would fail
        // here.
        Assert.Equal((byte)'{', events[0]);
        Assert.Contains("\"unlocks\":\"yes\",\"context\":\"settings\"", System.Text.Encoding.UTF8.GetString(events));
    }

    /// <summary>
    /// Each test's programs have been disposed of by now, so none still writes to the folder.
    /// </summary>
    public void Dispose() => _directory.Delete(recursive: true);

    private static Vector2 OnSettingsButton => new(74, VirtualDisplay.HEIGHT - 74);

    // The music switch is in the first row of the settings, which stand in the middle of the screen.
    private static Vector2 OnMusicSwitch => new(518, VirtualDisplay.HEIGHT / 2 + 172);

    // A click that the window has not yet taken is tried again, but never while the last one is still being answered.
    private void ClickUntil(RunningProgram program, Vector2 at, Func<bool> done)
    {
        // Nothing is clicked if the goal is already reached. Each click gets up to ten looks 200
        // ms apart, about two seconds, before the next.
        for (int attempt = 0; !done(); attempt++)
        {
            Assert.True(attempt < 10, "The click was never answered");
            display.Click(at);
            for (int look = 0; look < 10 && !done(); look++)
                Thread.Sleep(200);
        }
    }

    private static bool IsHoney(Color color) => color.R > 0.8f && color.G > 0.55f && color.B < 0.45f;

    /// <summary>
    /// Green must lead both others clearly: a honey of (0.9, 0.6, 0.3) fails, as its red is higher.
    /// </summary>
    private static bool IsOn(Color color) => color.G > color.R + 0.15f && color.G > color.B + 0.15f;

    private string[] StartArguments => ["--data-dir", _directory.FullName, "--size", $"{VirtualDisplay.WIDTH}x{VirtualDisplay.HEIGHT}"];

    private RunningProgram Start() => new(display, StartArguments);

    // What the program uses of the processors in a second.
    private static TimeSpan Use(RunningProgram program)
    {
        TimeSpan before = program.ProcessorTime;
        Thread.Sleep(1000);
        // The time is summed over all threads, so a busy program may use more than a second in a
        // second.
        return program.ProcessorTime - before;
    }

    /// <summary>
    /// xdotool prints the number of each window it finds, so empty output means that none is
    /// visible yet.
    /// </summary>
    private bool HasWindow() => display.Xdotool("search --onlyvisible --name ^Sprig$") != "";

    private bool IsShowingTheGarden() =>
        display.ColorAt(HighUp) is var sky && sky.B > sky.R + 0.2f && sky.B > sky.G && display.ColorAt(LowDown) is var lawn && lawn.G > lawn.B + 0.1f;
}
