namespace Sprig.Game;

// The flight into a pot, during which the room takes no touches.
public sealed partial class SeedlingManager
{
    public required Template pottingSplinePrefab;
    public required Curve pottedTimeToSplineCurve;
    public required Curve pottedSplineToScaleCurve;
    public float pottingDuration = 3;

    private bool _lockInput;

    public int GetTouchPriority() => 6;

    public bool ShouldReceiveTouch(STTouch touch) => _lockInput;

    public void ReceiveTouch(STTouch touch)
    {
    }

    public void SetTouchLockOn()
    {
        if (_lockInput)
            return;

        _lockInput = true;
        TouchSystem.AddTouchReceiver(this);
        SimplyTouch.Instance?.ReleaseAll();
    }

    public void SetTouchLockOff()
    {
        _lockInput = false;
        TouchSystem.RemoveTouchReceiver(this);
    }
}
