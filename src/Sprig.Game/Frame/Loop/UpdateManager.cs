/*
 * Holds a queue of arrivals, a queue of departures and three lists of objects to call, all
 * bucketed by the place of the object's type in PriorityHub. Add and Remove only touch the queues.
 * ApplyRemovals works off the departures before each physics step and before the frame's ticks;
 * AdmitNewcomers runs after the late ticks and takes arrivals through Setup and LateSetup into the
 * lists that their interfaces call for. An exception from an object's own method is logged and
 * passed over, whereas an unlisted type throws as soon as it is queued.
 */
namespace Sprig.Game;

/// <summary>
/// Drives a scene's game objects in priority order. Arrivals and departures wait for fixed points of the frame,
/// so no list changes while it is walked.
/// </summary>
public sealed class UpdateManager : SingleBehaviour<UpdateManager>
{
    private const int SETUP_CYCLES_PER_PASS = 10;

    public required UpdatePriorityHub PriorityHub;

    private readonly Dictionary<Type, int> _priorities = [];
    private readonly List<IUpdateManaged> _objectsInSetup = [];
    /// <summary>
    /// These lists start with no buckets, so adding to one before OnCreated has sized it would
    /// throw.
    /// </summary>
    private BucketList<IUpdateManaged> _addedObjects = new(0);
    private BucketList<IUpdateManaged> _removedObjects = new(0);
    private BucketList<ITickable> _tickables = new(0);
    private BucketList<ILateTickable> _lateTickables = new(0);
    private BucketList<IFixedTickable> _fixedTickables = new(0);

    /// <summary>Registers an object with the scene's loop; ignored in a scene that has none.</summary>
    public static void Add(IUpdateManaged updateManaged) => Instance?.QueueAdd(updateManaged);

    /// <summary>Takes an object out of the scene's loop; ignored in a scene that has none.</summary>
    public static void Remove(IUpdateManaged updateManaged) => Instance?.QueueRemove(updateManaged);

    public void QueueAdd(IUpdateManaged updateManaged) => _addedObjects.Add(updateManaged, BucketOf(updateManaged));

    public void QueueRemove(IUpdateManaged updateManaged)
    {
        var bucket = BucketOf(updateManaged);
        _removedObjects.Add(updateManaged, bucket);
        // An object that leaves before its set-up is dropped from the arrivals and never set up.
        // One that leaves during its set-up pass still enters the tick lists, and its entry among
        // the departures takes it out before the next tick.
        _addedObjects.Remove(updateManaged, bucket);
    }

    /// <summary>The type's place in the priority list, or -1 when it is not listed.</summary>
    public int PriorityForType(Type type)
    {
        // The search runs through the whole list of names, so its result is kept for each type, -1
        // included.
        if (!_priorities.TryGetValue(type, out var priority))
            _priorities[type] = priority = PriorityHub.Types.IndexOf(type.ToString());

        return priority;
    }

    public void DebugPrint() =>
        Log.Info($"add pending {_addedObjects}\nremove pending {_removedObjects}\ntick list {_tickables}\nlate tick list {_lateTickables}");

    protected override void OnCreated()
    {
        var buckets = PriorityHub.Types.Count;
        _addedObjects = new(buckets);
        _removedObjects = new(buckets);
        _tickables = new(buckets);
        _lateTickables = new(buckets);
        _fixedTickables = new(buckets);
    }

    // What was destroyed since the last frame must not take one more physics step while dead.
    protected override void OnPhysicsStep()
    {
        ApplyRemovals();
        CallEach(_fixedTickables, static tickable => tickable.FixedTick());
    }

    protected override void OnFrame()
    {
        ApplyRemovals();
        CallEach(_tickables, static tickable => tickable.Tick());
    }

    protected override void OnLateFrame()
    {
        // Objects removed during this frame's ticks still get this call, because departures are
        // next applied before a physics step or the following ticks.
        CallEach(_lateTickables, static tickable => tickable.LateTick());
        AdmitNewcomers();
    }

    private static void CallEach<T>(BucketList<T> list, Action<T> call) where T : class
    {
        foreach (var element in list.Elements)
            Call(element, call);
    }

    // One faulty object must not freeze everything listed after it.
    private static void Call<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private int BucketOf(IUpdateManaged updateManaged)
    {
        var bucket = PriorityForType(updateManaged.GetType());
        return bucket >= 0 ? bucket : throw new IndexOutOfRangeException($"{updateManaged.GetType()} is not in the update priorities");
    }

    private void ApplyRemovals()
    {
        foreach (var removed in _removedObjects.Elements)
        {
            var bucket = BucketOf(removed);
            if (removed is ITickable tickable)
                _tickables.Remove(tickable, bucket);
            if (removed is ILateTickable lateTickable)
                _lateTickables.Remove(lateTickable, bucket);
            if (removed is IFixedTickable fixedTickable)
                _fixedTickables.Remove(fixedTickable, bucket);
        }

        _removedObjects.Clear();
    }

    private void AdmitNewcomers()
    {
        while (_addedObjects.Elements.Count > 0)
        {
            // A Setup may register more objects, so cycles repeat until the queue is empty or ten
            // have run. In a chain of twelve, each registering the next, ten are set up and
            // admitted in the first pass and two in a second.
            var cycles = 0;
            for (; cycles < SETUP_CYCLES_PER_PASS && _addedObjects.Elements.Count > 0; cycles++)
                RunSetupCycle();

            // When the tenth cycle is the one that empties the queue, whatever LateSetup then
            // registers waits for the next frame; otherwise the outer loop takes it up at once.
            var finishedOnLastCycle = cycles == SETUP_CYCLES_PER_PASS && _addedObjects.Elements.Count == 0;
            FinishPass();
            if (finishedOnLastCycle)
                return;
        }
    }

    private void RunSetupCycle()
    {
        // Objects from earlier cycles of the pass stay in the list for FinishPass, so only those
        // from this index on still need their Setup.
        var first = _objectsInSetup.Count;
        _objectsInSetup.AddRange(_addedObjects.Elements);
        // Emptied before any Setup runs, so that what a Setup registers is kept for the next
        // cycle.
        _addedObjects.Clear();

        for (var i = first; i < _objectsInSetup.Count; i++)
        {
            if (_objectsInSetup[i] is ISetuppable setuppable)
                Call(setuppable, static target => target.Setup());
        }
    }

    private void FinishPass()
    {
        // The order is by cycle first and by priority within it, so an object registered from a
        // Setup comes after the first cycle's objects even if its type is listed earlier. The tick
        // lists then sort it into its proper bucket.
        foreach (var newcomer in _objectsInSetup)
        {
            if (newcomer is ILateSetuppable lateSetuppable)
                Call(lateSetuppable, static target => target.LateSetup());

            var bucket = BucketOf(newcomer);
            if (newcomer is ITickable tickable)
                _tickables.Add(tickable, bucket);
            if (newcomer is ILateTickable lateTickable)
                _lateTickables.Add(lateTickable, bucket);
            if (newcomer is IFixedTickable fixedTickable)
                _fixedTickables.Add(fixedTickable, bucket);
        }

        _objectsInSetup.Clear();
    }
}
