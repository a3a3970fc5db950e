/*
 * Turns the command line into a played game and an exit code. Main passes Play to
 * LaunchOptions.Handle as the way to start, and a LaunchException or GraphicsException that
 * escapes becomes one line on standard error and exit code 1.
 */
using Sprig.Engine.Sdl;

namespace Sprig.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            return LaunchOptions.Handle(arguments, Play);
        }
        catch (Exception refusal) when (refusal is LaunchException or GraphicsException)
        {
            Console.Error.WriteLine($"sprig: {refusal.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static int Play(LaunchOptions options)
    {
        // Set before anything is opened, so that what the next steps log is shown too.
        Log.Sink = entry => Show(entry, options.Developer);
        using FolderClaim claim = FolderClaim.Take(options.DataDirectory);
        // The three usings unwind in reverse, also after an exception: sound, window, then the
        // folder's claim.
        using var window = new GameWindow("Sprig", options.Size, options.Fullscreen);
        using SoundDevice? speakers = SoundDevice.Open();
        window.SetIcon(GameIcon.Picture);

        // The window must exist by now, since touch support, screen height and chip name are read
        // from it.
        HostSettings settings = Wiring.Settings(claim.Folder, SystemLocale.Preferred(), window.HasTouchScreen) with
        {
            Seed = Environment.TickCount,
            ScreenHeight = window.ScreenHeight,
            GraphicsChip = window.GraphicsChip,
            Developer = options.Developer,
        };
        Host.Start(settings);
        WarmUp.Start(settings.Catalog);
        window.Run();
        Host.Quit();
        return 0;
    }

    private static void Show(LogEntry entry, bool everything)
    {
        if (everything || entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{entry.Level}: {(entry.Level == LogLevel.Exception ? entry.StackTrace : entry.Message)}");
    }
}
