using System.Diagnostics;

namespace Sprig.Tests;

/// <summary>The real program, killed outright again and again, as a flat battery or a hard reset would.</summary>
public sealed class KillTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int KILLS = 100;

    /// <summary>Long enough to reach the title and save a few times on the way.</summary>
    private const double LATEST_KILL_SECONDS = 3;

    /// <summary>
    /// A window hidden while the system still brings it up for the first time, or at once after it is back, gets an error
    /// from the display server that ends the program. No player can be that quick, so the window is left alone for a while.
    /// </summary>
    private const double SHOWN_SECONDS = 1.2;
    private const int SHOWN_MILLISECONDS = 120;

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("sprig-killed-");

    private string GameFolder => Path.Combine(_directory.FullName, DataFolder.NAME);

    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;

    [Fact]
    public void Killed_at_a_hundred_random_moments_the_game_always_starts_again_with_its_progress()
    {
        int everything = ArrangeSaveWithEveryKindFound();
        var random = new Random(KILLS);
        for (int kill = 0; kill < KILLS; kill++)
        {
            using var program = Start();
            var moment = TimeSpan.FromSeconds(random.NextDouble() * LATEST_KILL_SECONDS);

            // Hiding the window pauses the game, and a paused game saves: this keeps the saves coming.
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < moment; Thread.Sleep(20))
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(SHOWN_SECONDS) && IsShown())
                    ToggleWindow();
            }

            program.Signal("KILL");

            (_, string[] errors) = program.Finish();
            Assert.All(errors, line => Assert.Contains("No sound device", line));
        }

        using var game = PlayedGame.Start(SceneController.LAB_SCENE);
        game.Restart(SceneController.LAB_SCENE, whileClosed: () => Copy(GameFolder, game.Folder));
        game.WaitForPlant();
        Assert.Equal(everything, Save.GetNumberOfUnlockedPlants());
        Assert.True(Save.HasSeenTutorial());
        Assert.False(game.Lab.IsTutorialDueOrPlaying);
    }

    public void Dispose() => _directory.Delete(recursive: true);

    /// <summary>Plays a save to the end in this process, and hands its files to the real program.</summary>
    private int ArrangeSaveWithEveryKindFound()
    {
        using var game = PlayedGame.Start(new PlayOptions
        {
            Scene = SceneController.LAB_SCENE,
            Arrange = () =>
            {
                PlayedGame.DiscoverEverything();
                Save.SetHasSeenTutorial(true);
            },
        });
        game.WaitForPlant();
        int everything = Save.GetNumberOfUnlockedPlants();
        game.Restart(SceneController.LAB_SCENE, whileClosed: () => Copy(game.Folder, GameFolder));

        // As after the first save of all: only the program's own saves make the backup.
        foreach (string backup in Directory.EnumerateFiles(GameFolder, "*.bak", SearchOption.AllDirectories))
            File.Delete(backup);
        return everything;
    }

    private static void Copy(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    // The window may come or go between the search and the toggle, which xdotool reports and which does not matter here.
    private void ToggleWindow()
    {
        var start = new ProcessStartInfo("xdotool", "search --name ^Sprig$ windowunmap --sync %@ windowmap --sync %@")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        using var toggle = Process.Start(start)!;
        toggle.StandardOutput.ReadToEnd();
        toggle.StandardError.ReadToEnd();
        toggle.WaitForExit();
        Thread.Sleep(SHOWN_MILLISECONDS);
    }

    private bool IsShown() => display.Xdotool("search --onlyvisible --name ^Sprig$").Length > 0;

    private RunningProgram Start() => new(display, "--data-dir", _directory.FullName, "--size", $"{VirtualDisplay.WIDTH}x{VirtualDisplay.HEIGHT}");
}
