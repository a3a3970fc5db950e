namespace Sprig.Game;

/// <summary>Gathers the fingers on the board, and tells the chart what they are doing. The two newest pinch; the newest pans and taps.</summary>
public sealed class ChartInputController : ITouchReceiver
{
    /// <summary>When false, new fingers are refused; those that are down carry on.</summary>
    public bool shouldReceiveTouch = true;

    private readonly LabCamera _labCamera;
    private readonly List<PanState> _panStates = [];
    private float _startPinchDistance;
    private float _startCameraZoom;
    private Vector3 _pinchStartPosition;

    public ChartInputController(LabCamera labCamera)
    {
        _labCamera = labCamera;
        TouchSystem.AddTouchReceiver(this);
    }

    public bool HasInput => _panStates.Count > 0;

    public bool IsPanning => HasInput;

    public bool IsPinching => _panStates.Count > 1;

    public bool IsTapping => !Newest.hasMovedOutsideTapThreshold;

    public bool IsTapReleased => IsTapping && Newest.IsEnded();

    public bool IsWithinTapTime => Newest.Touch.IsInTapTime;

    public Vector3 PinchCenterPosition => (Newest.CurrentTransformedPosition + SecondNewest.CurrentTransformedPosition) / 2;

    /// <summary>Between the pinching fingers, on the screen; never 0.</summary>
    public float CurrentDistance => MathF.Max(0.01f, Vector2.Distance(Newest.Touch.Position, SecondNewest.Touch.Position));

    private PanState Newest => _panStates[^1];

    private PanState SecondNewest => _panStates[^2];

    public int GetTouchPriority() => 4;

    public bool ShouldReceiveTouch(STTouch touch) => shouldReceiveTouch;

    public void ReceiveTouch(STTouch touch)
    {
        var finger = TouchSystem.AcquireRetainedTouchState<PanState>();
        finger.Setup(touch, TouchToPosition);
        _panStates.Add(finger);
        if (IsPinching)
            StartNewPinch();
    }

    public Vector3 TouchToPosition(STTouch touch) => _labCamera.camera.ScreenToWorld(touch.Position.WithZ(_labCamera.GetUnoffsettedPosition().Z));

    public Vector3 GetTapPosition() => Newest.CurrentTransformedPosition;

    /// <summary>How far the camera must move to bring what was grabbed back under the fingers.</summary>
    public Vector3 GetPanTranslation() =>
        IsPinching ? _pinchStartPosition - PinchCenterPosition : Newest.StartTransformedPosition - Newest.CurrentTransformedPosition;

    public float GetZoom() => _startCameraZoom * CurrentDistance / _startPinchDistance;

    public void StartNewPinch()
    {
        _startCameraZoom = _labCamera.GetCurrentZoom();
        _startPinchDistance = CurrentDistance;
        _pinchStartPosition = PinchCenterPosition;
    }

    /// <summary>Forgets lifted fingers. Those that take over grab the board afresh, so that the view does not jump.</summary>
    public void UnretainReleases()
    {
        if (!RemoveEnded())
            return;

        if (IsPinching)
            StartNewPinch();
        else if (HasInput)
            Newest.StartTransformedPosition = Newest.CurrentTransformedPosition;
    }

    public void Destroy()
    {
        TouchSystem.RemoveTouchReceiver(this);
        RemoveEnded();
    }

    /// <summary>True when one of the two newest has gone.</summary>
    private bool RemoveEnded()
    {
        bool lostLeader = false;
        for (int i = 0; i < _panStates.Count; i++)
        {
            if (!_panStates[i].IsEnded())
                continue;

            lostLeader |= _panStates.Count - i <= 2;
            _panStates[i].Unretain();
            _panStates.RemoveAt(i--);
        }

        return lostLeader;
    }
}
