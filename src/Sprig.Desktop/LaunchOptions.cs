/*
 * Turns the command line into LaunchOptions with System.CommandLine. Handle declares the options,
 * parses, and throws a LaunchException on a bad argument; otherwise Invoke runs either the play
 * callback or the library's own help or version answer, and its result is the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Sprig.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string? DataDirectory, (int Width, int Height)? Size, bool Fullscreen, bool Developer)
{
    private const int MIN_SIDE = 100;
    private const int MAX_SIDE = 16384;

    /// <summary>Reads the arguments and plays, or answers --help and --version, or refuses in one line. Gives the exit code.</summary>
    public static int Handle(string[] arguments, Func<LaunchOptions, int> play)
    {
        Option<string?> dataDirectory = new("--data-dir") { HelpName = "DIR", Description = "Keep the game's files in DIR/Sprig" };
        Option<(int, int)?> size = new("--size") { HelpName = "WxH", Description = "The window's size, such as 640x960", CustomParser = ReadSize };
        Option<bool> fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 switches)" };
        Option<bool> developer = new("--developer") { Description = "Add the developer menu, which can erase all progress" };

        var command = new RootCommand("Sprig: a laboratory of living plants.") { dataDirectory, size, fullscreen, developer };
        command.SetAction(given => play(
            new LaunchOptions(given.GetValue(dataDirectory), given.GetValue(size), given.GetValue(fullscreen), given.GetValue(developer))));

        // Errors are checked before Invoke, so the caller gets them as an exception; only the
        // first is told, to keep to one line.
        ParseResult parsed = command.Parse(arguments);
        if (parsed.Errors.Count > 0)
            throw new LaunchException($"{parsed.Errors[0].Message} See sprig --help.");

        // The window loop answers signals itself, with the game's quit callback.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static (int, int)? ReadSize(ArgumentResult argument)
    {
        // "640x960" gives (640, 960), while "640x" and "640x960x2" are refused.
        string text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var across, var down] && ReadSide(across) is { } width && ReadSide(down) is { } height)
            return (width, height);

        // The error makes Handle throw, so play never mistakes this null for a size that was not
        // given.
        argument.AddError($"'{text}' is no size: give width x height, each {MIN_SIDE} to {MAX_SIDE}, such as 640x960.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "+640" and " 640" fail; 100 and 16384 themselves
    /// are accepted.
    /// </summary>
    private static int? ReadSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side) && side is >= MIN_SIDE and <= MAX_SIDE ? side : null;
}
