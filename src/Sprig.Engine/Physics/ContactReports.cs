namespace Sprig.Engine;

/// <summary>Remembers which pairs touch, and tells listeners of the new ones once the step is over and nodes may be changed.</summary>
internal sealed class ContactReports
{
    /// <summary>A pair that parts for no more steps than this has only trembled, and is not reported again.</summary>
    private const int GRACE_STEPS = 3;

    private readonly Dictionary<(int, int), int> _lastTouchSteps = [];
    private readonly List<(Collider Collider, Contact Contact)> _contacts = [];
    private readonly List<(Collider Trigger, Collider Other)> _entries = [];
    private int _step;

    /// <summary>Notes a touch that pushes <paramref name="b"/> along the normal.</summary>
    public void NoteContact(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        if (!IsNew(a, b))
            return;

        var velocity = (b.AtStep.Body?.Velocity ?? Vector3.Zero) - (a.AtStep.Body?.Velocity ?? Vector3.Zero);
        _contacts.Add((a, new Contact(b, point, -normal, velocity)));
        _contacts.Add((b, new Contact(a, point, normal, -velocity)));
    }

    public void NoteOverlap(Collider trigger, Collider other)
    {
        if (IsNew(trigger, other))
            _entries.Add((trigger, other));
    }

    public void Deliver()
    {
        foreach (var (collider, contact) in _contacts)
            Tell<IContactListener, Contact>(collider, contact, static (listener, contact) => listener.OnContact(contact));

        foreach (var (trigger, other) in _entries)
        {
            // An earlier listener may have taken it away: a crumb that two mouths reach at once is eaten once.
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;
            Tell<ITriggerListener, Collider>(trigger, other, static (listener, other) => listener.OnTriggerEntered(other));
            Tell<ITriggerListener, Collider>(other, trigger, static (listener, other) => listener.OnTriggerEntered(other));
        }

        _contacts.Clear();
        _entries.Clear();
        _step++;
        foreach (var (pair, step) in _lastTouchSteps)
        {
            if (_step - step > GRACE_STEPS)
                _lastTouchSteps.Remove(pair);
        }
    }

    private static void Tell<TListener, TNews>(Collider collider, TNews news, Action<TListener, TNews> tell)
    {
        Tell(collider.Node, news, tell);
        if (collider.AtStep.Body is { } body && body.Node != collider.Node)
            Tell(body.Node, news, tell);
    }

    private static void Tell<TListener, TNews>(Node node, TNews news, Action<TListener, TNews> tell)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not TListener listener || !node.Components[i].IsAlive())
                continue;

            try
            {
                tell(listener, news);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private bool IsNew(Collider a, Collider b)
    {
        var pair = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        var isNew = !_lastTouchSteps.ContainsKey(pair);
        _lastTouchSteps[pair] = _step;
        return isNew;
    }
}
