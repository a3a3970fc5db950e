namespace Sprig.Game;

/// <summary>One finger, from press to release. Pooled: retain it to read it after the frame in which it ends.</summary>
public sealed class STTouch : Reusable, IReusable
{
    public const float timeForTap = 0.2f;

    // In density-independent pixels.
    private const float TAP_DISTANCE = 30;
    private const float SLIDE_DISTANCE = 60;
    private const float PAN_DISTANCE = 10;
    private const float REFERENCE_DPI = 160;

    /// <summary>The platform's id for the finger.</summary>
    public int Index;
    public Vector2 Position;
    public Vector2 PrevPosition;
    public Vector2 DeltaPosition;
    public Vector2 StartPosition;
    public float DeltaTime;
    public STTouchState State = STTouchState.Release;
    public int FramesDown;
    public float StartTime;

    /// <summary>A receiver has claimed the touch.</summary>
    public bool Used;

    /// <summary>The layer of the <see cref="STColliderButton"/> that took the touch.</summary>
    public Layer HolderLayer;

    public Vector2 DIPos => ComputeDIPos(Position);

    public bool IsInTapTime => Clock.Now - StartTime < timeForTap;

    public bool IsOutsideTapMovementThreshold => Travel.Length() >= TAP_DISTANCE;

    public bool Tapped => IsInTapTime && !IsOutsideTapMovementThreshold;

    public bool Slided => IsInTapTime && Travel.Length() > SLIDE_DISTANCE;

    public bool VerticallySlided => IsInTapTime && MathF.Abs(Travel.Y) > SLIDE_DISTANCE;

    public bool HorizontallySlided => IsInTapTime && MathF.Abs(Travel.X) > SLIDE_DISTANCE;

    public bool HorizontallyPanned => MathF.Abs(ComputeDIPos(Position - PrevPosition).X) > PAN_DISTANCE;

    public bool Ended => State is STTouchState.Release or STTouchState.Cancel;

    private Vector2 Travel => ComputeDIPos(Position - StartPosition);

    /// <summary>Screen pixels as density-independent pixels.</summary>
    public static Vector2 ComputeDIPos(Vector2 position) => position / (Screen.Dpi / REFERENCE_DPI);

    /// <summary>Here and below, no camera means the touch root's.</summary>
    public static Ray ScreenPosToRay(Vector2 position, Camera? cam = null) => SimplyTouch.CameraOrDefault(cam).ScreenToRay(position);

    public static Vector3 PositionAtZ(Vector3 screenPos, float z) => SimplyTouch.PositionAtZOrthographic(screenPos, z);

    public Ray ToRay(Camera? cam = null) => ScreenPosToRay(Position, cam);

    public Vector3 PositionOnPlane(Plane plane, Camera? camera = null) => SimplyTouch.PointOnPlane(ToRay(camera), plane);

    public Vector3 PositionOnZPlane(float z, Camera? cam = null) => SimplyTouch.PositionAtZPerspective(Position, z, cam);

    public Vector3 PositionAtZ(float z, Camera? camera = null) => SimplyTouch.CameraOrDefault(camera).Orthographic
        ? SimplyTouch.PositionAtZOrthographic(new Vector3(Position, 0), z, camera)
        : PositionOnZPlane(z, camera);

    public Vector3 PositionAtDepth(float depth, Camera? camera = null) =>
        SimplyTouch.CameraOrDefault(camera).ScreenToWorld(new Vector3(Position, depth));

    public Vector3 PositionAtSameDistanceFromCameraAsPosition(Vector3 pos, Camera? camera = null) =>
        PositionAtDepth(Vector3.Distance(SimplyTouch.CameraOrDefault(camera).Node.Position, pos), camera);

    /// <summary>Whether the finger is on a collider that is no further than <paramref name="maxDistance"/> from the camera.</summary>
    public bool Hits(Collider collider, float maxDistance, Camera? camera = null) => collider.Raycast(ToRay(camera), out _, maxDistance);

    /// <summary>Keeps every value, so an ended touch stays readable until its record is pressed again.</summary>
    public void PrepareForRecycle()
    {
    }
}
