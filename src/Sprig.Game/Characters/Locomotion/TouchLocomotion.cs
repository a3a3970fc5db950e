/*
 * Owns at most one touch at a time and turns it, or a target set by code, into the order that the
 * plant follows. ShouldReceiveTouch sorts a touch into one on the plant or one on the floor,
 * ReceiveTouch wraps it in a retained PanState, and Tick then reads that state until the touch
 * ends. A floor touch stays undecided at first and does not move the plant: it ends as a tap, goes
 * to the camera as a slide, or becomes a drag when held. Code that steers has to call SetTarget
 * again before each Tick.
 */
namespace Sprig.Game;

/// <summary>Lets a finger drag the plant, and lets code steer it while no finger does.</summary>
public partial class TouchLocomotion : CharacterLocomotionController, ITouchReceiver
{
    /// <summary>
    /// Squared, so a finger within 0.01 of the bounds counts as on the plant.
    /// </summary>
    public const float MIN_SQR_DIST_TO_TAKE_TOUCH = 0.0001f;

    /// <summary>The touch that this controller owns.</summary>
    public PanState? panState;

    /// <summary>Touches come through the lab's proxy instead of from the touch system.</summary>
    public bool isProxied;

    /// <summary>
    /// LabLocomotion reads this to send only touches that began off the plant to the ground
    /// deformer.
    /// </summary>
    protected bool _touchStartedOnCharacter;

    /// <summary>A touch on the floor has not yet turned out to be a tap, a slide or a hold.</summary>
    protected bool _waitingToDecideIfPanOrFloorControl;

    /// <summary>Only in the lab.</summary>
    protected LabCameraController? _labCamController;

    private bool _setTarget;
    private bool _setTargetHasPriorityOverTouch;
    /// <summary>
    /// Outlives the request itself: Tick clears _setTarget, but IsControllingPlant still has to
    /// answer for it until the next Tick.
    /// </summary>
    private bool _setTargetControllsPlant;
    private Vector3 _targetPosition;
    private Vector3 _targetMovementDirection;

    public override void Setup()
    {
        // Stays null in a scene without a LabController, and IsTouchFloorControl then turns down
        // each floor touch.
        _labCamController = GameManager.Instance.GetCurrentSceneController<LabController>()?.labCameraController;
        if (!isProxied)
            TouchSystem.AddTouchReceiver(this);
    }

    public override void Destroy()
    {
        ReleasePan();
        if (!isProxied)
            TouchSystem.RemoveTouchReceiver(this);
    }

    public override void Tick()
    {
        // A finger wins over a steering request unless that request was made with overrideTouch.
        // LabLocomotion passes false for its walks, so a drag interrupts them.
        _setTargetControllsPlant = _setTarget && (_setTargetHasPriorityOverTouch || panState is null);
        if (_setTargetControllsPlant)
        {
            _locomotionOrder.position = _targetPosition;
            _locomotionOrder.localMovementDirection = _targetMovementDirection;
        }
        else if (panState is { } pan)
        {
            if (_waitingToDecideIfPanOrFloorControl)
                DecideFloorTouch(pan);
            else
                Drag(pan);
        }

        // Spends the request, so steering stops by itself once the caller stops asking.
        _setTarget = _setTargetHasPriorityOverTouch = false;
    }

    public override bool IsControllingPlant() => _setTargetControllsPlant || (panState is not null && !_waitingToDecideIfPanOrFloorControl);

    /// <summary>Steers the plant for this frame only.</summary>
    public void SetTarget(Vector3 target, Vector3 targetMovementDirection, bool overrideTouch)
    {
        // There is one slot, so a later call before the same Tick replaces an earlier one, its
        // priority included.
        _setTarget = true;
        _setTargetHasPriorityOverTouch = overrideTouch;
        _targetPosition = target;
        _targetMovementDirection = targetMovementDirection;
    }

    /// <summary>
    /// Turns false as soon as the touch ends, although the pan is held until Tick has handled that
    /// end.
    /// </summary>
    public bool HasTouch() => panState is not null && !panState.IsEnded();

    public virtual int GetTouchPriority() => 4;

    public bool CanReceiveTouch() => panState is null && plant.shouldUpdate && !_waitingToDecideIfPanOrFloorControl;

    public virtual bool ShouldReceiveTouch(STTouch touch)
    {
        // Leaves before SetTouchStates, so a second finger cannot overwrite the flags of the touch
        // under way.
        if (!CanReceiveTouch())
            return false;

        // The plant is tested before the floor, so a touch that hits both drags at once instead of
        // waiting.
        bool isOnPlant = IsTouchHittingCharacter(touch);
        SetTouchStates(isOnPlant, !isOnPlant && IsTouchFloorControl(touch));
        return isOnPlant || _waitingToDecideIfPanOrFloorControl;
    }

    public override void ReceiveTouch(STTouch touch)
    {
        // The retained state has to be given back, which ReleasePan does.
        panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        panState.Setup(touch, TouchToPosition, TouchOffset);
    }

    public void SetTouchStates(bool touchStartedOnCharacter, bool waitingToDecideIfPanOrFloorControl)
    {
        _touchStartedOnCharacter = touchStartedOnCharacter;
        _waitingToDecideIfPanOrFloorControl = waitingToDecideIfPanOrFloorControl;
    }

    /// <summary>The squared distance from the finger to the plant's bounds, at the plant's depth.</summary>
    public float TouchDistanceToCharacter(STTouch touch)
    {
        // The touch system can offer a touch in the frame between the plant's creation and its set-up.
        if (plant.collider is null)
            return float.MaxValue;

        // The finger is projected to the depth of the bounds' centre, so the distance is measured
        // across the plant and not along the view.
        var bounds = plant.collider.Bounds;
        var finger = touch.PositionOnZPlane(bounds.Center.Z);
        return Vector3.DistanceSquared(finger, bounds.ClosestPoint(finger));
    }

    public bool IsTouchHittingCharacter(STTouch touch) => TouchDistanceToCharacter(touch) < MIN_SQR_DIST_TO_TAKE_TOUCH;

    /// <summary>Whether the touch is on the lab floor that the plant stands on.</summary>
    public bool IsTouchFloorControl(STTouch touch) =>
        _labCamController is not null
        && plant.OverMainFloor()
        && plant.floorInfo.collider is { } floor
        && touch.Hits(floor, 100, Camera.Main);

    protected virtual void OnTouchStart(PanState pan) { }

    protected virtual void OnTouchUpdate(PanState pan) { }

    protected virtual void OnTouchEnd(PanState pan) { }

    private void DecideFloorTouch(PanState pan)
    {
        var touch = pan.Touch!;
        if (pan.IsEnded())
        {
            // The waiting flag is still set here, and EndTouch relies on it to tell a tap from a
            // drag.
            EndTouch(pan);
        }
        else if (touch.Slided)
        {
            // The pan is released whether or not the camera takes the slide, so a slide never
            // becomes a drag.
            if (_labCamController?.ShouldReceiveTouch(touch) == true)
                _labCamController.ReceiveTouch(touch);
            ReleasePan();
        }
        else if (!touch.IsInTapTime)
        {
            // From here on IsControllingPlant is true and later ticks go to Drag.
            _waitingToDecideIfPanOrFloorControl = false;
            StartTouch(pan);
        }
    }

    private void Drag(PanState pan)
    {
        // Set before the phase is looked at, so the frames of press and release also carry a fresh
        // order.
        _locomotionOrder.position = pan.CurrentTransformedPosition;
        _locomotionOrder.localMovementDirection = Vector3.UnitZ;
        if (pan.IsPressed())
        {
            StartTouch(pan);
        }
        else if (pan.IsEnded())
        {
            EndTouch(pan);
        }
        else
        {
            plant.OnTouchUpdate(pan);
            OnTouchUpdate(pan);
        }
    }

    private void StartTouch(PanState pan)
    {
        _labCamController?.ForceFollow(0);
        plant.OnTouchStart(pan, playUniqueCall: false);
        OnTouchStart(pan);
    }

    private void EndTouch(PanState pan)
    {
        // An undecided touch never reached plant.OnTouchStart, so the plant is not told of its
        // end. The hook below still runs, and LabLocomotion turns the tap into a walk there.
        if (!_waitingToDecideIfPanOrFloorControl)
            plant.OnTouchEnd(pan);
        OnTouchEnd(pan);
        // Comes last because the hooks still read the pan.
        ReleasePan();
    }

    private void ReleasePan()
    {
        // CanReceiveTouch refuses new touches while either the flag or the pan remains, so both
        // are cleared. Destroy may call this with no pan held.
        _waitingToDecideIfPanOrFloorControl = false;
        panState?.Unretain();
        panState = null;
    }
}
