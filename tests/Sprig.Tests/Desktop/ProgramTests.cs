namespace Sprig.Tests;

public sealed class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly Vector2 OnPlayButton = new(320, 255);
    private static readonly Vector2 HighUp = new(320, 900);
    private static readonly Vector2 LowDown = new(400, 40);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("sprig-program-");

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size 640", "no size")]
    [InlineData("--size 0x0", "no size")]
    [InlineData("--data-dir /dev/null/here", "cannot be written")]
    [InlineData("", "no display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        string[] folder = arguments.Contains("--data-dir") ? [] : ["--data-dir", _directory.FullName];
        using var program = new RunningProgram(null, [.. folder, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        (int code, string[] errors) = program.Finish();

        Assert.NotEqual(0, code);
        Assert.Contains(reason, Assert.Single(errors));
    }

    [Fact]
    public void The_real_mouse_leads_from_the_title_into_the_lab_and_a_signal_saves_and_ends_the_game()
    {
        using RunningProgram program = Start();

        program.WaitUntil(IsShowingTheGarden);
        program.WaitUntil(() => !IsShowingTheGarden(), meanwhile: () => display.Click(OnPlayButton));
        program.WaitUntil(() => display.ColorAt(LowDown) is var floor && floor.R > floor.G && floor.G > floor.B + 0.1f);
        program.Signal("TERM");

        (int code, string[] errors) = program.Finish();
        Assert.Equal(0, code);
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
        using (RunningProgram first = Start())
        {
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

    public void Dispose() => _directory.Delete(recursive: true);

    private RunningProgram Start() => new(display, "--data-dir", _directory.FullName, "--size", $"{VirtualDisplay.WIDTH}x{VirtualDisplay.HEIGHT}");

    private bool HasWindow() => display.Xdotool("search --onlyvisible --name ^Sprig$") != "";

    private bool IsShowingTheGarden() =>
        display.ColorAt(HighUp) is var sky && sky.B > sky.R + 0.2f && sky.B > sky.G && display.ColorAt(LowDown) is var lawn && lawn.G > lawn.B + 0.1f;
}
