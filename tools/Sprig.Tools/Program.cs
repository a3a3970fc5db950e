/*
 * Gathers the developer commands under one root, runs whichever the arguments select and returns
 * its result as the exit code.
 */
using System.CommandLine;

namespace Sprig.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Tools for the developers of Sprig.")
        {
            GalleryCommand.Create(),
            SoundsCommand.Create(),
            BenchCommand.Create(),
            MonkeyCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
