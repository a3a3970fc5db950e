namespace Sprig.Game;

/// <summary>
/// The side-on camera rig of the lab, the chart and the stations. It keeps the view inside the scene's bounds, with a soft
/// margin, and follows, pans, glides, shakes and zooms as its controller tells it.
/// </summary>
public sealed partial class LabCamera : UpdateManagedBehaviour, ISetuppable
{
    private const float REACHED_DISTANCE = 0.1f;
    private const float CEILING_TILT_DEGREES = -2.5f;
    private const float CEILING_TILT_RANGE = 7;

    public required Camera camera;
    public CameraFollowObject followObject;

    /// <summary>How far the view may lag behind its target.</summary>
    public float maxFollowOffset;
    public float velocityToFollowOffsetMultiplier;

    /// <summary>The part of the plane z = 0 that the view may show.</summary>
    public Rect sceneBounds;
    public float softClampThreshold = 2;
    public float minZoom = 0.5f;
    public float maxZoom = 2;

    /// <summary>How far the zoom may stretch below its minimum (x) and above its maximum (y).</summary>
    public Vector2 zoomRubberBanding;
    public float zoomSpeed = 0.8f;
    public Vector3 originalLocalPosition;

    /// <summary>The centre of the view on the plane z = 0, and the camera's own z.</summary>
    private Vector3 _unoffsettedPosition;
    private Vector3 _originalUnoffsetedPosition;
    private Rect _originalConstrainRect;
    private Rect _paddedConstrainRect;

    /// <summary>The size of the view on the plane z = 0, placed at its centre's offset from the camera.</summary>
    private Rect _offsetFrustumSize;
    private float _zoom = 1;
    private float _startOrthoSize;
    private float _zoomOffset;
    private Quaternion _originalRotation = Quaternion.Identity;
    private Quaternion _ceilRotation = Quaternion.Identity;
    private bool _dampCeilRotation;
    private bool _isSetUp;

    private float BaseDepth => _originalUnoffsetedPosition.Z;

    public void Setup()
    {
        RefreshUnoffsettedPosition();
        _originalUnoffsetedPosition = _unoffsettedPosition;
        BuildConstrainRects();

        followObject.Setup(maxFollowOffset, velocityToFollowOffsetMultiplier);
        _startOrthoSize = camera.OrthographicSize;
        originalLocalPosition = Node.LocalPosition;
        _originalRotation = Node.Rotation;
        _ceilRotation = _originalRotation * Rotations.Euler(CEILING_TILT_DEGREES, 0, 0);
        _dampCeilRotation = GameManager.Instance.GetCurrentSceneController<LabController>() != null;
        _isSetUp = true;
    }

    public Vector3 GetPosition() => _unoffsettedPosition;

    public Vector3 GetUnoffsettedPosition() => _unoffsettedPosition;

    public Vector3 GetStartPosition() => _originalUnoffsetedPosition;

    public Node? GetCameraFollow() => followObject.followTransform;

    public float GetCurrentZoom() => _zoom;

    public void SetPosition(Vector3 position, bool constrain) =>
        _unoffsettedPosition = constrain ? ClampInto(position, _originalConstrainRect) : position;

    /// <summary>Takes the view's centre from where the node now stands.</summary>
    public void RefreshUnoffsettedPosition() => _unoffsettedPosition = Node.Position + _offsetFrustumSize.Min.WithZ(0);

    public void SetSceneBounds(Rect bounds)
    {
        sceneBounds = bounds;
        BuildConstrainRects();
    }

    /// <summary>Changes what is followed without restarting the ease.</summary>
    public void SetCameraFollow(Node? followTransform, Vector2? offset = null, float zOffset = 0)
    {
        if (!followTransform.IsAlive())
        {
            Log.Error("Trying to set null camera follow");
            return;
        }

        followObject.followTransform = followTransform;
        followObject.offset = offset ?? Vector2.Zero;
        followObject.zOffset = zOffset;
    }

    /// <summary>Eases from where the view is onto the follow target.</summary>
    public void StartFollow(float maxDuration)
    {
        followObject.Start(_unoffsettedPosition, _originalConstrainRect, maxDuration);
        UpdateFollowing();
        UpdatePosition();
    }

    public void UpdateFollowing()
    {
        var position = followObject.GetPosition(_unoffsettedPosition, _originalConstrainRect);
        _zoomOffset = followObject.GetZoomOffset(BaseDepth);
        _unoffsettedPosition = position.WithZ(BaseDepth + _zoomOffset);
    }

    public bool HasReachedFollowTarget() =>
        followObject.IsWithinDistanceToTarget(_unoffsettedPosition, _originalConstrainRect, REACHED_DISTANCE);

    /// <summary>Moves the node to show the view. Whoever drives the rig calls it once a frame.</summary>
    public void UpdatePosition()
    {
        UpdateCameraShake();
        var position = _unoffsettedPosition + _shakeOffset - _offsetFrustumSize.Min.WithZ(0);
        if (float.IsFinite(position.LengthSquared()))
            Node.Position = position;

        if (_dampCeilRotation)
        {
            float belowTop = (_paddedConstrainRect.Max.Y - Node.Position.Y) / CEILING_TILT_RANGE;
            Node.Rotation = Rotations.Lerp(_originalRotation, _ceilRotation, Maths.SmoothLerp(1, 0, belowTop));
        }
    }

    public void SetOrthographicZoom(float newZoom)
    {
        camera.OrthographicSize = _startOrthoSize / newZoom;
        _zoom = Maths.Clamp(newZoom, minZoom - zoomRubberBanding.X, maxZoom + zoomRubberBanding.Y);
        BuildConstrainRects();
    }

    public void ZoomOrthograhicTowards(float zoom)
    {
        var stretched = new Vector2(minZoom - zoomRubberBanding.X, maxZoom + zoomRubberBanding.Y);
        SetOrthographicZoom(Maths.Lerp(_zoom, Utils.SoftClampPositional(zoom, stretched, zoomRubberBanding), zoomSpeed));
    }

    /// <summary>Lets an overstretched zoom spring back into its range.</summary>
    public void UpdateOrthographicZoomDeceleration()
    {
        float zoom = Maths.Lerp(_zoom, Maths.Clamp(_zoom, minZoom, maxZoom), 5 * Clock.Delta);
        if (!Maths.Approximately(zoom, _zoom))
            SetOrthographicZoom(zoom);
    }

    /// <summary>Measures the view afresh for the screen's new shape, keeping the zoom.</summary>
    protected override void OnScreenResized()
    {
        if (!_isSetUp)
            return;

        // The camera's own fit and the bounds must be new before the view is measured, whichever hears of the change first.
        ScreenFit.RefitNode(camera.Node);
        ScreenFit.RefitNode(Node);
        if (camera.Orthographic)
        {
            _startOrthoSize = camera.OrthographicSize;
            camera.OrthographicSize = _startOrthoSize / _zoom;
        }

        // The camera stays where it stands, as a station's is put; a rig that follows finds its target again from there.
        BuildConstrainRects();
        RefreshUnoffsettedPosition();
        _unoffsettedPosition = ClampInto(_unoffsettedPosition, _paddedConstrainRect);
    }

    internal static Vector3 ClampInto(Vector3 position, Rect rect) =>
        new(Maths.Clamp(position.X, rect.Min.X, rect.Max.X), Maths.Clamp(position.Y, rect.Min.Y, rect.Max.Y), position.Z);

    private void BuildConstrainRects()
    {
        var plane = new Plane(Vector3.UnitZ, 0);
        var topCorner = camera.ScreenPositionToPositionOnPlane(Screen.Size, plane).XY;
        var bottomCorner = camera.ScreenPositionToPositionOnPlane(Vector2.Zero, plane).XY;
        var viewSize = Vector2.Abs(topCorner - bottomCorner);

        // A camera that looks down sees more of the upright plane at the bottom of the screen than at the top, so the middle
        // of one diagonal lies off to the side; the middle of both is the middle of the view.
        var otherTop = camera.ScreenPositionToPositionOnPlane(new Vector2(0, Screen.Height), plane).XY;
        var otherBottom = camera.ScreenPositionToPositionOnPlane(new Vector2(Screen.Width, 0), plane).XY;
        var viewOffset = (topCorner + bottomCorner + otherTop + otherBottom) / 4 - camera.Node.Position.XY;

        _offsetFrustumSize = new Rect(viewOffset.X, viewOffset.Y, viewSize.X, viewSize.Y);
        _originalConstrainRect = Rect.Centered(sceneBounds.Center, Vector2.Max(sceneBounds.Size - viewSize, Vector2.Zero));
        _paddedConstrainRect = _originalConstrainRect.Inset(-softClampThreshold);
    }
}
