/*
 * Builds the "bench" command, which finds the marked methods by reflection and runs the wanted
 * ones one after another. The benches share one offscreen renderer, and each gets a BenchRun of
 * its own that collects its figures. A result is printed as soon as its bench ends, as a table row
 * or a line of JSON.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json;

namespace Sprig.Tools;

/// <summary>Runs the methods marked with <see cref="BenchAttribute"/> and prints what they measured.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one line of JSON for each scene." };
        var scenes = new Argument<string[]>("scene") { Description = "The scenes to measure. All of them when none is named." };
        var command = new Command("bench", "Measures each scene at its busiest.") { json, scenes };
        command.SetAction(parsed => Run(parsed.GetValue(scenes) ?? [], parsed.GetValue(json)));
        return command;
    }

    private static int Run(string[] wanted, bool asJson)
    {
        Dictionary<string, MethodInfo> benches = Marked.With<BenchAttribute>()
            .ToDictionary(bench => bench.Mark.Scene, bench => bench.Method, StringComparer.OrdinalIgnoreCase);
        // Names are checked, ignoring case, before anything is measured, so one unknown name ends
        // the command with exit code 1.
        if (wanted.FirstOrDefault(name => !benches.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no scene \"{unknown}\". There are: {string.Join(", ", benches.Keys.Order())}");
            return 1;
        }

        using Offscreen offscreen = Offscreen.Borrow(multisample: false);
        if (!asJson)
            Console.WriteLine($"{"",-16}{"update p50",12}{"p99",8}{"frame p50",12}{"p99",8}{"bytes",8}{"triangles",11}{"calls",7}{"load",8}{"peak MB",9}");

        foreach (string scene in wanted.Length > 0 ? wanted : [.. benches.Keys.Order()])
        {
            var run = new BenchRun(scene, offscreen.Renderer);
            // The delegate type requires a static method that takes just a BenchRun and returns
            // nothing. The method must have called Measure with some frames, because Result cannot
            // be computed from none.
            benches[scene].CreateDelegate<Action<BenchRun>>()(run);
            Console.WriteLine(asJson ? JsonSerializer.Serialize(run.Result, JsonSerializerOptions.Web) : Row(run.Result));
        }

        return 0;
    }

    /// <summary>
    /// The column widths must match those of the heading in Run.
    /// </summary>
    private static string Row(BenchResult r) =>
        $"{r.Scene,-16}{r.UpdateMsP50,12:F2}{r.UpdateMsP99,8:F2}{r.FrameMsP50,12:F1}{r.FrameMsP99,8:F1}"
        + $"{r.BytesPerFrame,8}{r.Triangles,11}{r.DrawCalls,7}{r.LoadMs,8:F0}{r.PeakMB,9}";
}
