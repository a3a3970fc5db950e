using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Sprig.Desktop;

namespace Sprig.Tools;

/// <summary>
/// The real game, run without a window in a data folder of its own and played through the real input path.
/// A logged error that was not expected fails the step in which it happens. Only one runs at a time.
/// </summary>
public sealed partial class PlayedGame : IDisposable
{
    private const string OWN_SCENE = "OwnScene";

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Clock.FRAMES_PER_SECOND);

    private readonly PlayOptions _options;
    private readonly string _directory = Directory.CreateTempSubdirectory("sprig-play-").FullName;
    private readonly ConcurrentQueue<LogEntry> _log = [];
    private readonly ConcurrentQueue<LogEntry> _unexpected = [];
    private readonly List<string> _expectedErrors;
    private int _starts;

    private PlayedGame(PlayOptions options)
    {
        _options = options;
        _expectedErrors = [.. options.ExpectedErrors];
        Log.Sink = Record;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Raised after every frame with the real time and the bytes that it took.</summary>
    public event Action<TimeSpan, long>? Measured;

    /// <summary>Called in each frame at the moment when it can be drawn.</summary>
    public Action? Draw { get; set; }

    public PlayClock WallClock { get; } = new();

    /// <summary>The folder that holds the game's files.</summary>
    public string Folder => DataFolder.Under(_directory);

    /// <summary>Everything that was logged, over all restarts.</summary>
    public IReadOnlyCollection<LogEntry> Logged => _log;

    public static PlayedGame Start(PlayOptions options)
    {
        var game = new PlayedGame(options);
        try
        {
            game.Launch(options.Scene, options.Arrange);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts a new save in a shipped scene, or in the intro.</summary>
    public static PlayedGame Start(string? scene = null) => Start(new PlayOptions { Scene = scene });

    /// <summary>Starts in a scene of the caller's own, which is empty unless a builder is given.</summary>
    public static PlayedGame InOwnScene(Action<Node>? build = null) => Start(new PlayOptions { OwnScene = build ?? (_ => { }) });

    /// <summary>From now on, errors containing this text do not fail the run.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public bool HasLogged(string text) => _log.Any(entry => entry.Message.Contains(text));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            WallClock.Now += FrameLength;
            long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            Host.Frame(Draw);
            Measured?.Invoke(Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
            FailOnErrors();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Plays until something is true and gives the seconds that it took; fails if that is longer than the limit.</summary>
    public float WaitUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(limit))
                throw new PlayFailure($"Still not so after {limit} s in \"{Stage.SceneName}\": {what}");
            Step();
        }

        return frames * Clock.Delta;
    }

    /// <summary>Plays until a scene has been loaded and has had its first frame.</summary>
    public void WaitForScene(string name, float limit = 30)
    {
        WaitUntil(() =>
        {
            // The loader holds until the warm-up is done, which takes real time: on a busy machine, any number of frames.
            if (Stage.SceneName == SceneController.LOADER_SCENE)
                WarmUp.Finished.Wait();
            return Stage.SceneName == name;
        }, limit, $"the scene is \"{name}\"");
        Step();
    }

    /// <summary>The first active component of a type, which must be there.</summary>
    public T Find<T>(Predicate<T>? match = null) where T : class =>
        Stage.All<T>().Find(match ?? (_ => true)) ?? throw new PlayFailure($"\"{Stage.SceneName}\" has no such {typeof(T).Name}");

    /// <summary>The first node of that name, which must be there.</summary>
    public Node FindNode(string name) => Stage.FindNode(name) ?? throw new PlayFailure($"\"{Stage.SceneName}\" has no \"{name}\"");

    /// <summary>Minimises the game and brings it back after some real time.</summary>
    public void Minimise(TimeSpan away = default)
    {
        Host.SetHidden(true);
        WallClock.Now += away;
        Host.SetHidden(false);
        FailOnErrors();
    }

    /// <summary>Sets the wall clock forward or back at once, as a computer that wakes from sleep or changes its time does.</summary>
    public void JumpClock(TimeSpan by) => WallClock.Now += by;

    /// <summary>Quits properly and, some real time later, starts again: in the named scene, or else as at first.</summary>
    public void Restart(string? scene = null, TimeSpan away = default, Action? whileClosed = null)
    {
        Host.Quit();
        WallClock.Now += away;
        whileClosed?.Invoke();
        Launch(scene ?? _options.Scene, arrange: null);
    }

    /// <summary>Ends the game with no chance to save, and starts again.</summary>
    public void KillAndRestart(string? scene = null, Action? whileClosed = null)
    {
        Host.Abandon();
        Restart(scene, default, whileClosed);
    }

    public void Dispose()
    {
        Host.Abandon();
        Log.Sink = null;
        Directory.Delete(_directory, recursive: true);
        FailOnErrors();
    }

    private static int FramesIn(float seconds) => Maths.RoundToInt(seconds * Clock.FRAMES_PER_SECOND);

    private void Launch(string? scene, Action? arrange)
    {
        Host.Abandon();
        HostSettings shipped = Wiring.Settings(Folder, _options.Locale, _options.HasTouchScreen);
        if (_options.PlatformData is { } platform)
            shipped.Catalog.Replace(Vimo.Platform.Runtime.PlatformData.RESOURCE_PATH, () => platform);
        if (_options.Device is { } between)
        {
            Vimo.Outpost.INativeBridge device = between((Vimo.Outpost.INativeBridge)shipped.OverGame!);
            shipped.Catalog.Replace(Vimo.Outpost.INativeBridge.RESOURCE_PATH, () => device);
        }
        if (_options.OwnScene is { } build)
        {
            shipped.Catalog.AddScene(OWN_SCENE, build);
            scene ??= OWN_SCENE;
        }

        Host.Start(shipped with
        {
            Seed = _options.Seed + _starts++,
            WallClock = WallClock,
            ScreenHeight = _options.ScreenHeight,
            Developer = _options.Developer,
            FirstScene = scene,
            BeforeFirstScene = shipped.BeforeFirstScene + arrange,
        });

        // The same work as the program starts behind its intro, waited for here: played undrawn, frames outrun the
        // workers, so a loader left to wait for them would stay for as many frames as the machine is slow, and no run
        // would repeat. Waiting also keeps any first use from being timed or played cold.
        WarmUp.Start(shipped.Catalog);
        WarmUp.Finished.Wait();
        FailOnErrors();
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.IsError && !_expectedErrors.Exists(entry.Message.Contains))
            _unexpected.Enqueue(entry);
    }

    private void FailOnErrors()
    {
        if (!_unexpected.TryDequeue(out LogEntry error))
            return;

        _unexpected.Clear();
        throw new PlayFailure($"Logged in \"{Stage.SceneName}\" at frame {Clock.Frame}: {error.Message}\n{error.StackTrace}");
    }
}
