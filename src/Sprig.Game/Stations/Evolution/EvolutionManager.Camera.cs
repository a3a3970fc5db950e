namespace Sprig.Game;

public sealed partial class EvolutionManager
{
    /// <summary>How far the camera's height follows its target, by how far it has closed in.</summary>
    public required Curve cameraZoomInY;
    public required Node cameraZoomInTarget;
    public float zoomInTime = 2.5f;
    public required Curve zoomInCurve;

    /// <summary>Draws the camera back while the seed hangs. One unit of it lasts five seconds.</summary>
    public required Curve zoomOutCurve;
    public required Node cameraZoomInTargetSeedFlyDown;
    public required Curve zoomInCurveSeedFlyDown;
    public required Curve zoomOutCurvePlantScaleUp;

    private Node? _cameraTransform;
    private Vector3 _originalCameraPosition;
    private bool _setOriginalCameraPositionOnZoomOut;
    private Vector3 _originalCameraPositionOnZoomOut;
    private float _prevMoveCameraT;

    /// <summary>Has the camera end somewhere other than where the evolution found it.</summary>
    public void SetOriginalCameraPositionOnZoomOut(Vector3 position)
    {
        _originalCameraPositionOnZoomOut = position;
        _setOriginalCameraPositionOnZoomOut = true;
    }

    private void TakeCamera()
    {
        _cameraTransform = Camera.Main?.Node;
        _originalCameraPosition = _cameraTransform?.Position ?? default;
    }

    /// <summary>Puts the camera between where it came from, at a zoom of 0, and the target, at 1.</summary>
    private void MoveCamera(float zoom, Node target, bool centerOnPlant)
    {
        if (Scene.IsPreparingSceneLoad() || !_cameraTransform.IsAlive() || (centerOnPlant && !_curPlant.IsAlive()))
            return;

        // At full zoom the origin has no say, so it can be swapped unseen.
        if (zoom == 1 && _setOriginalCameraPositionOnZoomOut)
        {
            _originalCameraPosition = _originalCameraPositionOnZoomOut;
            _setOriginalCameraPositionOnZoomOut = false;
        }

        Node sideways = target;
        if (centerOnPlant && _curPlant != null)
            sideways = zoom < _prevMoveCameraT ? _cameraTransform : _curPlant.Node;

        _cameraTransform.Position = new Vector3(
            Maths.LerpUnclamped(_originalCameraPosition.X, sideways.Position.X, zoom),
            Maths.Lerp(_originalCameraPosition.Y, target.Position.Y, cameraZoomInY.Evaluate(zoom)),
            Maths.LerpUnclamped(_originalCameraPosition.Z, target.Position.Z, zoom));
        _prevMoveCameraT = zoom;
    }
}
