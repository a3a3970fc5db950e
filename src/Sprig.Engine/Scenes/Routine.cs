/*
 * Runs sequences of waits across frames for components. Start advances a routine at once to its
 * first wait, and Resume, called with a point of the frame, advances those whose wait is over.
 * Stopping only sets a flag; the shared list drops finished routines at the next Resume, so it can
 * be walked while routines stop.
 */
namespace Sprig.Engine;

/// <summary>A sequence that spans frames, started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    private readonly Stack<IEnumerator<Wait>> _steps = new(2);
    private Wait _wait;
    private int _waitingSince;

    private Routine(Component owner) => _owner = owner;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner);
        if (!owner.CanRun)
        {
            Log.Error($"{owner} cannot run a routine while it is inactive");
            routine.Stop();
            return routine;
        }

        // Flag and list entry come before the first advance, so that StopAll finds this routine if
        // its own first steps switch the owner off.
        owner.HasRoutines = true;
        Running.Add(routine);
        routine._steps.Push(steps.GetEnumerator());
        routine.Advance();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        if (!owner.HasRoutines)
            return;

        owner.HasRoutines = false;
        foreach (Routine routine in Running)
        {
            if (routine._owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Resumes the routines that wait for this point of the frame.</summary>
    internal static void Resume(WaitKind point)
    {
        Running.RemoveAll(static routine => routine.IsDone);
        // The count is taken beforehand because an advancing routine may start others, which have
        // already run to their first wait.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsDue(point))
                Running[i].Advance();
        }
    }

    [OnStartup]
    private static void Reset() => Running.Clear();

    /// <summary>
    /// A time wait lasts at least one frame, even at zero length; the small tolerance absorbs
    /// rounding, so 0.5 s from frame 100 ends at frame 130.
    /// </summary>
    private bool IsDue(WaitKind point) => _wait.Kind switch
    {
        WaitKind.Time => point == WaitKind.Time && Clock.Frame > _waitingSince
            && (Clock.Frame - _waitingSince) * Clock.Delta >= _wait.Duration - 1e-5f,
        WaitKind.Routine => _wait.Subject is Routine { IsDone: true },
        _ => point == _wait.Kind,
    };

    private void Advance()
    {
        try
        {
            while (!IsDone)
            {
                IEnumerator<Wait> current = _steps.Peek();
                if (!current.MoveNext())
                {
                    _steps.Pop();
                    // Or-ing keeps a stop that the sequence made itself while outer ones remain.
                    IsDone |= _steps.Count == 0;
                }
                else if (current.Current.Subject is IEnumerable<Wait> inner)
                {
                    // A nested sequence starts within this same call, and its outer one continues
                    // without losing a frame when it ends.
                    _steps.Push(inner.GetEnumerator());
                }
                else if (current.Current.Subject is not Routine { IsDone: true })
                {
                    _wait = current.Current;
                    _waitingSince = Clock.Frame;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }
}
