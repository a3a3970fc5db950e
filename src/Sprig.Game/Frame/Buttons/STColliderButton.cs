/*
 * Follows one finger at a time through the touch lists that SimplyTouch delivers, and raises an
 * event for each change. With no finger held, OnTouch looks for one to take; with one held, it
 * ignores the rest of the list and reports that finger's end or movement. A touch's Used flag and
 * HolderLayer are shared with other buttons: they tell who has claimed it and which layer may take
 * it over.
 */
namespace Sprig.Game;

public delegate void STColliderButtonDelegate(STColliderButton button, STTouch touch);

/// <summary>A button that listens to the raw touches and reports what they do to it as events. Deaf until <see cref="Enable"/>.</summary>
public sealed class STColliderButton : Component
{
    /// <summary>A finger that slides onto the button presses it.</summary>
    public bool AllowRollover;

    /// <summary>A release off the button counts as one on it.</summary>
    public bool AllowRollout;

    /// <summary>Report the held finger moving out, in and about.</summary>
    public bool AllowMouseout;
    public Camera? MainCamera;
    /// <summary>
    /// Read once, when the button registers in its first frame, so a later change has no effect.
    /// </summary>
    public int Priority;

    private Collider? _collider;
    private STTouch? _touch;
    private bool _isInside;
    private bool _isListening;

    public event STColliderButtonDelegate? OnSTColliderButtonRelease;
    public event STColliderButtonDelegate? OnSTColliderButtonCancel;
    public event STColliderButtonDelegate? OnSTColliderButtonPress;
    public event STColliderButtonDelegate? OnSTColliderButtonMouseout;
    public event STColliderButtonDelegate? OnSTColliderButtonMousein;
    public event STColliderButtonDelegate? OnSTColliderButtonMouseMove;

    /// <summary>The last press came from a finger sliding on.</summary>
    public bool Rollover { get; private set; }

    public bool IsDown => _touch != null;

    public void Enable() => _isListening = true;

    /// <summary>
    /// Drops the finger without raising an event, whereas ReleaseTouch reports a mouseout. Both
    /// clear Used, so another button can take the touch as unclaimed.
    /// </summary>
    public void Disable()
    {
        _touch?.Used = false;
        _touch = null;
        _isListening = false;
    }

    public void ReleaseTouch()
    {
        if (_touch == null)
            return;

        _touch.Used = false;
        OnSTColliderButtonMouseout?.Invoke(this, _touch);
        _touch = null;
    }

    /// <summary>
    /// Runs the usual checks, so the touch is taken only if the button is listening, holds no
    /// finger yet and lies under it.
    /// </summary>
    public void CaptureTouch(STTouch touch) => OnTouch([touch]);

    protected override void OnFirstFrame()
    {
        _collider = Node.Get<Collider>();
        SimplyTouch.Instance?.AddTouchDelegate(OnTouch, Priority);
    }

    protected override void OnDestroyed() => SimplyTouch.Instance?.RemoveTouchDelegate(OnTouch);

    private void OnTouch(List<STTouch> touches)
    {
        if (!_isListening)
            return;

        if (_touch == null)
            TakeFirstHit(touches);
        else if (_touch.Ended)
            Finish(_touch);
        else if (_touch.State == STTouchState.Hold && AllowMouseout)
            Follow(_touch);
    }

    private void TakeFirstHit(List<STTouch> touches)
    {
        foreach (var touch in touches)
        {
            var isHold = touch.State == STTouchState.Hold;
            // With rollover, a touch that has not ended will do, even one already used; without
            // it, only a fresh and unclaimed press.
            var isNew = AllowRollover ? !touch.Ended : touch is { State: STTouchState.Press, Used: false };
            // A finger already sliding may pass between buttons of one layer, even without
            // rollover.
            var isHandedOver = isHold && touch.HolderLayer == Node.Layer;
            if (!(isNew || isHandedOver) || !IsUnder(touch))
                continue;

            // A touch that is only handed over leaves Rollover as the last new press set it.
            if (isNew)
                (Rollover, touch.HolderLayer) = (isHold, Node.Layer);

            _touch = touch;
            touch.Used = _isInside = true;
            OnSTColliderButtonPress?.Invoke(this, touch);
            return;
        }
    }

    private void Follow(STTouch touch)
    {
        var wasInside = _isInside;
        _isInside = IsUnder(touch);
        // On the way in, mousein is raised if it has a listener, and otherwise the move event
        // stands in for it; a finger that was already inside raises the move event.
        if (_isInside)
            ((wasInside ? null : OnSTColliderButtonMousein) ?? OnSTColliderButtonMouseMove)?.Invoke(this, touch);
        else if (wasInside)
            OnSTColliderButtonMouseout?.Invoke(this, touch);
    }

    private void Finish(STTouch touch)
    {
        (AllowRollout || IsUnder(touch) ? OnSTColliderButtonRelease : OnSTColliderButtonCancel)?.Invoke(this, touch);
        // Cleared after the event, so IsDown is still true while the handlers run.
        _touch = null;
    }

    private bool IsUnder(STTouch touch) => _collider != null && touch.Hits(_collider, UiButton.REACH, MainCamera);
}
