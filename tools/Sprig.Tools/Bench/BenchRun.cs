using System.Diagnostics;
using Sprig.Engine.Sdl;

namespace Sprig.Tools;

/// <summary>
/// What one scene cost. Times are milliseconds; a frame includes its drawing, finished. The peak is the most memory that the
/// process has held so far, in megabytes, so it grows with each scene that a run of several benches goes through.
/// </summary>
public sealed record BenchResult(
    string Scene, double UpdateMsP50, double UpdateMsP99, double FrameMsP50, double FrameMsP99,
    long BytesPerFrame, int Triangles, int DrawCalls, double LoadMs, long PeakMB);

/// <summary>Times the frames of one scene.</summary>
public sealed class BenchRun(string scene, GlRenderer renderer)
{
    private const int SETTLING_FRAMES = 20;

    private readonly List<double> _updates = new(10_000);
    private readonly List<double> _frames = new(10_000);
    private long _bytes;
    private int _triangles;
    private int _drawCalls;
    private double _drawMs;
    private double _loadMs;
    private long _peakMB;

    public BenchResult Result => new(scene, Percentile(_updates, 0.5), Percentile(_updates, 0.99), Percentile(_frames, 0.5),
        Percentile(_frames, 0.99), _bytes / _frames.Count, _triangles, _drawCalls, Math.Round(_loadMs, 1), _peakMB);

    /// <summary>Draws and times every frame of some play, and then a reload of the scene.</summary>
    public void Measure(PlayedGame game, Action play)
    {
        string sceneName = Stage.SceneName;
        game.Draw = Draw;

        // The game develops its photographs one a drawn frame from its start, long before a scene shows them all; the
        // undrawn set-up skipped that, and would otherwise leave the measured frames to develop them all at once.
        while (Photograph.IsAnyWaiting)
            game.Step();
        game.Step(SETTLING_FRAMES);

        // The game develops its portraits one a frame behind the intro; play that skips the intro has them develop here.
        while (Photograph.IsAnyWaiting)
            game.Step();

        game.Measured += Record;
        play();
        game.Measured -= Record;

        // The scene is built at the end of one frame, and sets itself up in the next.
        game.Step();
        Stage.Load(sceneName);
        long start = Stopwatch.GetTimestamp();
        game.Step(3);
        _loadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.Draw = null;
        using var process = Process.GetCurrentProcess();
        _peakMB = process.PeakWorkingSet64 >> 20;
    }

    private static double Percentile(List<double> times, double share) => Math.Round(times.Order().ElementAt((int)(share * (times.Count - 1))), 2);

    private void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        renderer.DrawOffscreen(Screen.Width, Screen.Height);
        _drawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Record(TimeSpan time, long bytes)
    {
        _frames.Add(time.TotalMilliseconds);
        _updates.Add(time.TotalMilliseconds - _drawMs);
        _bytes += bytes;
        _triangles = Math.Max(_triangles, renderer.Triangles);
        _drawCalls = Math.Max(_drawCalls, renderer.DrawCalls);
    }
}
