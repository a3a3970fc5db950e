using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sprig.Engine;

/// <summary>Runs the game: one start, then a frame at a time, until it is stopped.</summary>
public static class Host
{
    /// <summary>Why reflection over the game's own code is safe in a published build: its assemblies are kept whole there.</summary>
    public const string KEPT_WHOLE = "The game's assemblies are kept whole when published, so their types and members are all there.";

    private static readonly Dictionary<Assembly, Action[]> StartupHooks = [];
    private static HostSettings? _settings;
    private static bool _pausedByHiding;

    public static HostSettings Settings => _settings ?? throw new InvalidOperationException("The game has not been started");

    public static bool IsRunning { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked the program to end.</summary>
    public static bool WantsToQuit { get; private set; }

    /// <summary>Resets all process-wide state and builds the first scene.</summary>
    public static void Start(HostSettings settings)
    {
        _settings = settings;
        (IsRunning, IsPaused, WantsToQuit, Clock.Frame, _pausedByHiding) = (true, false, false, 0, false);
        Log.ForgetListeners();
        Rng.Seed(settings.Seed);

        foreach (Assembly assembly in settings.Assemblies.Prepend(typeof(Host).Assembly))
        {
            foreach (Action hook in HooksOf(assembly))
                hook();
        }

        settings.BeforeFirstScene?.Invoke();
        Stage.Load(settings.FirstScene ?? settings.Catalog.Scenes[0].Name);
        Stage.ChangeSceneIfAsked();
    }

    /// <summary>Plays one frame, unless paused. <paramref name="draw"/> is called at the moment when the frame can be drawn.</summary>
    public static void Frame(Action? draw = null)
    {
        IOverGame? over = Settings.OverGame;
        if (IsPaused)
        {
            // Game time stands still, but what the program shows over the game goes on and takes every touch.
            Input.Advance();
            Overlay.Clear();
            over?.TakeInput();
            Input.ClaimAll();
            over?.Draw();
            draw?.Invoke();
            return;
        }

        Clock.Frame++;
        Overlay.Clear();
        Schedule.Call(Callback.PhysicsStep);
        Physics.Simulate();
        Routine.Resume(WaitKind.PhysicsStep);
        Input.Advance();
        over?.TakeInput();
        Schedule.Call(Callback.Frame);
        Routine.Resume(WaitKind.Time);
        Schedule.Call(Callback.Animate);
        Schedule.Call(Callback.LateFrame);
        Schedule.Call(Callback.Simulate);
        Stage.DestroyDoomed();
        over?.Draw();
        draw?.Invoke();
        Routine.Resume(WaitKind.EndOfFrame);
        Audio.Step(Clock.Delta);
        Stage.ChangeSceneIfAsked();
    }

    /// <summary>Stops or restarts game time. The game loses its focus with a pause and gains it again on resuming.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Audio.Paused = paused;
        Stage.Tell(Callback.AppFocused, !paused);
        Stage.Tell(Callback.AppPaused, paused);
        if (paused)
            Preferences.Save();
    }

    /// <summary>
    /// The window was hidden or shown again. Hiding pauses the game; showing resumes it only when the hiding paused it, so
    /// that a screen over the game that holds its own pause keeps it.
    /// </summary>
    public static void SetHidden(bool hidden)
    {
        if (hidden)
        {
            _pausedByHiding = !IsPaused;
            SetPaused(true);
        }
        else if (_pausedByHiding)
        {
            _pausedByHiding = false;
            SetPaused(false);
        }
    }

    /// <summary>
    /// Gives the logical screen the height that suits the window's new shape, and has every live component refit what it
    /// made from the old one, so that the scene looks as it would had it started at this size.
    /// </summary>
    public static void ResizeScreen(int height)
    {
        if (height == Screen.Height)
            return;

        Screen.Height = height;
        Stage.TellEveryone(Callback.ScreenResized);
    }

    /// <summary>Asks the program to end after this frame.</summary>
    public static void RequestQuit() => WantsToQuit = true;

    /// <summary>Gives the game its quit callback and takes everything down.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;

        Stage.Tell(Callback.AppQuit);
        Preferences.Save();
        Abandon();
    }

    /// <summary>Takes everything down with no quit callback, as if the process had been killed.</summary>
    public static void Abandon()
    {
        Stage.Clear(keptToo: true);
        IsRunning = false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KEPT_WHOLE)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KEPT_WHOLE)]
    private static Action[] HooksOf(Assembly assembly)
    {
        const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (!StartupHooks.TryGetValue(assembly, out Action[]? hooks))
        {
            StartupHooks[assembly] = hooks =
            [
                .. assembly.GetTypes()
                    .SelectMany(type => type.GetMethods(STATICS))
                    .Where(method => method.IsDefined(typeof(OnStartupAttribute), inherit: false))
                    .Select(method => method.CreateDelegate<Action>()),
            ];
        }

        return hooks;
    }
}
