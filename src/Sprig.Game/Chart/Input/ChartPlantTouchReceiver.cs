/*
 * Registers itself on construction for touches and ticks, and holds one finger's state from
 * ReceiveTouch until the Tick that finds it ended, passing start, update and end to the plant.
 * Destroy undoes both registrations.
 */
namespace Sprig.Game;

/// <summary>Hands touches on the live plant to it, before the board can take them.</summary>
public sealed class ChartPlantTouchReceiver : ITouchReceiver, ITickable
{
    private readonly ChartController _controller;
    private PanState? _panState;

    public ChartPlantTouchReceiver(ChartController controller)
    {
        _controller = controller;
        TouchSystem.AddTouchReceiver(this);
        UpdateManager.Add(this);
    }

    /// <summary>
    /// Looked up afresh at each use, so while no plant is set up its calls are skipped, yet an
    /// ended finger's state is still released.
    /// </summary>
    private CharacterPlant? Plant => _controller.IsCharacterSetup() ? _controller.currentPlant : null;

    public int GetTouchPriority() => 5;

    public bool ShouldReceiveTouch(STTouch touch) => Plant is { } plant && touch.Hits(plant.collider, 1000, _controller.camera);

    public void ReceiveTouch(STTouch touch)
    {
        // A newer finger replaces the one held, whose retained state is given back first.
        _panState?.Unretain();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch);
        Plant?.OnTouchStart(_panState, playUniqueCall: true);
    }

    public void Tick()
    {
        if (_panState == null)
            return;

        if (!_panState.IsEnded())
        {
            Plant?.OnTouchUpdate(_panState);
            return;
        }

        Plant?.OnTouchEnd(_panState);
        _panState.Unretain();
        _panState = null;
    }

    public void Destroy()
    {
        TouchSystem.RemoveTouchReceiver(this);
        UpdateManager.Remove(this);
    }
}
