namespace Sprig.Game;

/// <summary>A thing in the scene that acts when a touch that began on it ends, wherever and however it ends.</summary>
public abstract class BasicButton : UpdateManagedBehaviour, ITouchReceiver, ISetuppable, ITickable
{
    private const float REACH = 50;

    public required Collider collider;

    protected PanState? _panState;

    private Plane _interactionPlane;

    public virtual void Setup() => _interactionPlane = new Plane(Vector3.UnitZ, 0);

    public virtual void Tick()
    {
        if (_panState == null)
            return;

        _panState.Update();
        if (!_panState.IsEnded())
            return;

        OnTap();
        LetGo();
    }

    public virtual bool ShouldReceiveTouch(STTouch touch) =>
        !touch.Used && touch.State == STTouchState.Press && touch.Hits(collider, REACH, Camera.Main);

    public virtual void ReceiveTouch(STTouch touch)
    {
        // A second finger takes over from the first.
        LetGo();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, held => held.PositionOnPlane(_interactionPlane));
    }

    public virtual int GetTouchPriority() => 4;

    protected virtual void OnTap()
    {
    }

    protected override void Destroy() => LetGo();

    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
    }
}
