/*
 * Queues receivers as they come and go, and brings the list up to date only when the touch root
 * calls OnTouch. That call then offers each unclaimed press down the list, from high priority to
 * low, until a receiver accepts it. Separately, OnFrame updates the trackers handed out by
 * AcquireRetainedTouchState for as long as their retain count is above zero, and drops the rest
 * from its list.
 */
namespace Sprig.Game;

/// <summary>Gives each new touch to the first receiver that wants it.</summary>
public sealed class TouchSystem : SingleBehaviour<TouchSystem>
{
    private readonly List<(ITouchReceiver Receiver, int Priority)> _touchReceivers = [];
    private readonly List<ITouchReceiver> _touchReceiversToRemove = [];
    private readonly List<ITouchReceiver> _touchReceiversToAdd = [];
    private readonly List<ITouchState> _touchStates = [];
    /// <summary>
    /// Keyed by tracker type. The entry for T is a ReusePool&lt;T&gt;, which the cast in
    /// AcquireRetainedTouchState relies on.
    /// </summary>
    private readonly Dictionary<Type, IReusePool> _statePool = [];

    // After the touch root, and before anything ticks.
    protected override int CallOrder => -10;

    /// <summary>Adds a receiver in time for the next touch. Ignored for null, and in a scene without touch.</summary>
    public static void AddTouchReceiver(ITouchReceiver? receiver)
    {
        if (receiver != null)
            Instance?.QueueAddTouchReceiver(receiver);
    }

    public static void RemoveTouchReceiver(ITouchReceiver? receiver)
    {
        if (receiver != null)
            Instance?.QueueRemoveTouchReceiver(receiver);
    }

    /// <summary>A tracker that is updated every frame until the caller unretains it.</summary>
    public static T AcquireRetainedTouchState<T>() where T : ITouchState, new()
    {
        var system = Instance ?? throw new InvalidOperationException("The scene has no touch system");
        if (!system._statePool.TryGetValue(typeof(T), out var pool))
            system._statePool[typeof(T)] = pool = new ReusePool<T>(2, 10, static () => new T());

        // A tracker that was released since the last frame is still listed.
        var state = ((ReusePool<T>)pool).GetRetainedReusable();
        // Listing a reused tracker a second time would update it twice a frame.
        if (!system._touchStates.Contains(state))
            system._touchStates.Add(state);

        return state;
    }

    /// <summary>How many trackers someone still holds. Once every finger is up and every receiver has let go, none.</summary>
    public int CountRetainedTouchStates()
    {
        var count = 0;
        foreach (var state in _touchStates)
        {
            if (state.GetRetainCount() > 0)
                count++;
        }

        return count;
    }

    public void QueueAddTouchReceiver(ITouchReceiver receiver) => _touchReceiversToAdd.Add(receiver);

    public void QueueRemoveTouchReceiver(ITouchReceiver receiver)
    {
        // Additions are applied after removals, so one still waiting has to be dropped here or it
        // would outlive this call. Removing and then adding leaves the receiver listed; adding and
        // then removing does not.
        _touchReceiversToAdd.RemoveAll(pending => pending == receiver);
        _touchReceiversToRemove.Add(receiver);
    }

    /// <summary>
    /// The top priority puts OnTouch ahead of listeners with a lower one, so they find Used already
    /// set on the touches claimed here.
    /// </summary>
    protected override void OnCreated() => SimplyTouch.Instance?.AddTouchDelegate(OnTouch, int.MaxValue);

    protected override void OnDestroyed() => SimplyTouch.Instance?.RemoveTouchDelegate(OnTouch);

    protected override void OnFrame()
    {
        // The index moves on only past a tracker that stays, since RemoveAt shifts the next one
        // into the same place.
        for (var i = 0; i < _touchStates.Count;)
        {
            if (_touchStates[i].GetRetainCount() > 0)
                _touchStates[i++].Update();
            else
                _touchStates.RemoveAt(i);
        }
    }

    private void OnTouch(List<STTouch> touches)
    {
        // The list changes only here, before the loop. A receiver that joins or leaves while a
        // touch is being offered just fills the queues, and the change counts from the next call.
        ApplyQueuedChanges();
        foreach (var touch in touches)
        {
            if (!touch.Used && touch.State == STTouchState.Press)
                Offer(touch);
        }
    }

    private void ApplyQueuedChanges()
    {
        foreach (var receiver in _touchReceiversToRemove)
            InternalRemoveTouchReceiver(receiver);
        _touchReceiversToRemove.Clear();

        foreach (var receiver in _touchReceiversToAdd)
            InternalAddTouchReceiver(receiver);
        _touchReceiversToAdd.Clear();
    }

    private void InternalRemoveTouchReceiver(ITouchReceiver receiver) => _touchReceivers.RemoveAll(entry => entry.Receiver == receiver);

    private void InternalAddTouchReceiver(ITouchReceiver receiver)
    {
        // Read once, on joining. A later change of priority does not move the receiver.
        var priority = receiver.GetTouchPriority();
        var index = 0;
        for (; index < _touchReceivers.Count; index++)
        {
            if (_touchReceivers[index].Receiver == receiver)
            {
                var name = receiver is Component component ? component.Node.Name : receiver.GetType().Name;
                Log.Warning($"Attempting to add touch receiver {name} twice");
                return;
            }

            // Stopping at the first lower priority keeps equals in order of arrival: 5 added to
            // 10, 5, 1 goes in at index 2.
            if (_touchReceivers[index].Priority < priority)
                break;
        }

        _touchReceivers.Insert(index, (receiver, priority));
    }

    private void Offer(STTouch touch)
    {
        for (var i = 0; i < _touchReceivers.Count; i++)
        {
            var receiver = _touchReceivers[i].Receiver;
            if (!receiver.ShouldReceiveTouch(touch))
                continue;

            // Set before the call, so the receiver already sees the touch as claimed. If nobody
            // wants it, Used stays false.
            touch.Used = true;
            receiver.ReceiveTouch(touch);
            return;
        }
    }
}
