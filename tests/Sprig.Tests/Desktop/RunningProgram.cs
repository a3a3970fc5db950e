using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sprig.Tests;

/// <summary>The real executable, in a process of its own.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public RunningProgram(VirtualDisplay? display, params string[] arguments)
        : this(display, new Dictionary<string, string>(), arguments)
    {
    }

    /// <summary>Starts the program with some variables of its environment set, or with an empty one removed.</summary>
    public RunningProgram(VirtualDisplay? display, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        // Started as a background job, the tests would pass on an ignored Ctrl+C, which no player's game has.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", Path.Combine(AppContext.BaseDirectory, "sprig"), .. arguments])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.Environment["SDL_AUDIO_DRIVER"] = "none";
        foreach (var (name, value) in environment)
        {
            if (value == "")
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        kill.WaitForExit();
    }

    public void Signal(string signal) => Signal(_process, signal);

    /// <summary>Polls until something is true, doing something else between the looks.</summary>
    public void WaitUntil(Func<bool> condition, Action? meanwhile = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited)
                Assert.Fail($"The program ended before: {what}\n{_errors.Result}");
            Assert.True(watch.Elapsed < Patience, $"Never so: {what}");
            meanwhile?.Invoke();
            Thread.Sleep(150);
        }
    }

    /// <summary>The time that the program has had of the processors so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>Waits for the end, and gives the exit code and the lines of standard error.</summary>
    public (int Code, string[] Errors) Finish()
    {
        Assert.True(_process.WaitForExit(Patience), "The program did not end");
        return (_process.ExitCode, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
