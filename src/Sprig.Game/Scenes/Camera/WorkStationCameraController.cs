/*
 * ZoomIn and ZoomOut set a start depth, an end depth and a start time, and Tick moves the rig's z
 * between them along a curve until the time is up.
 */
namespace Sprig.Game;

/// <summary>Brings a station's camera in as the scene fades in, and draws it back as the scene fades out.</summary>
public sealed class WorkStationCameraController : UpdateManagedBehaviour, ITickable, ISetuppable
{
    public required LabCamera labCamera;
    public float zoomInOffset = 10;
    public float zoomOutOffset = 8;
    public float zoomDuration = 2;

    private float _startZ;
    private float _targetZ;
    private float _zoomStartTime;
    private bool _isZooming;

    /// <summary>
    /// Valid only once the rig's own Setup has recorded its start position.
    /// </summary>
    private float BaseDepth => labCamera.GetStartPosition().Z;

    public void Setup() => _targetZ = BaseDepth;

    public void ZoomIn() => StartZoom(BaseDepth + zoomInOffset, BaseDepth);

    /// <summary>
    /// Starts from the node's present depth, so cutting a zoom-in short causes no jump.
    /// </summary>
    public void ZoomOut() => StartZoom(labCamera.Node.Position.Z, BaseDepth + zoomOutOffset);

    public void Tick()
    {
        if (!_isZooming)
            return;

        float progress = AnimationCurveManager.CurrentProgressFromStartAndDuration(_zoomStartTime, zoomDuration);
        float z = Maths.LerpUnclamped(_startZ, _targetZ, AnimationCurveManager.Instance!.CameraZoomCurve.Evaluate(progress));
        labCamera.SetPosition(labCamera.GetPosition().WithZ(z), constrain: false);
        labCamera.UpdatePosition();
        // Cleared only after the move, so the last tick still applies the curve's end.
        _isZooming = progress < 1;
    }

    private void StartZoom(float fromZ, float toZ)
    {
        labCamera.RefreshUnoffsettedPosition();
        _startZ = fromZ;
        _targetZ = toZ;
        _zoomStartTime = Clock.Now;
        _isZooming = true;
    }
}
