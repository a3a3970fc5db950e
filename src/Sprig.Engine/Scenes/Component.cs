namespace Sprig.Engine;

/// <summary>A behaviour on a node. An exception in any of its callbacks is logged, and the frame goes on.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private bool _isCreated;
    private bool _isBeingDestroyed;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet");

    /// <summary>The component's own switch. A disabled component is still created, and its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_isCreated)
                Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled on a live, active node, and so gets the per-frame calls.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Orders the per-frame calls: lower first, and equal ones as they were enabled.</summary>
    protected internal virtual int CallOrder => 0;

    internal bool HadFirstFrame { get; set; }

    /// <summary>Runs a routine up to its first wait. It ends early when the node is switched off or the component destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    public sealed override void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        _node?.Detach(this);
        Refresh();
        if (_isCreated)
            Call(Callback.Destroyed);
        StopRoutines();
        IsDestroyed = true;
    }

    public override string ToString() => $"{GetType().Name} on \"{_node}\"";

    /// <summary>Once, when the node is first both live and active.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first of its other per-frame calls.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every frame, just before the physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame after the routines: where animation is applied.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Every frame once everything has moved: where particles and trails advance.</summary>
    protected virtual void OnSimulate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if the component was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPaused(bool paused) { }

    protected virtual void OnAppFocused(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>The logical screen has taken a new height, since the window changed shape.</summary>
    protected virtual void OnScreenResized() { }

    internal void AttachTo(Node node)
    {
        if (_node != null)
            throw new InvalidOperationException($"{this} cannot be put on a second node");
        _node = node;
    }

    /// <summary>Brings the callbacks up to date with the switches.</summary>
    internal void Refresh()
    {
        if (!_isCreated && CanRun)
        {
            _isCreated = true;
            Call(Callback.Created);
        }

        if (_isCreated && !CanRun)
            StopRoutines();

        bool shouldRun = Enabled && CanRun;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            Schedule.Add(this);
        else
            Schedule.Remove(this);
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal bool CanRun => !_isBeingDestroyed && _node is { IsLive: true, ActiveInTree: true };

    internal bool HasRoutines { get; set; }

    internal void Call(Callback callback, bool argument = false)
    {
        if (!_isCreated)
            return;

        try
        {
            switch (callback)
            {
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Simulate: OnSimulate(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.AppPaused: OnAppPaused(argument); break;
                case Callback.AppFocused: OnAppFocused(argument); break;
                case Callback.AppQuit: OnAppQuit(); break;
                case Callback.ScreenResized: OnScreenResized(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

/// <summary>The callbacks of a component, the per-frame ones first. Each is named as its method, less the "On".</summary>
internal enum Callback
{
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    Simulate,
    Created,
    Enabled,
    FirstFrame,
    Disabled,
    Destroyed,
    AppPaused,
    AppFocused,
    AppQuit,
    ScreenResized,
}
