namespace Sprig.Game;

/// <summary>The base of the five stations' controllers: their camera comes in with the fade, and leaves with it.</summary>
public abstract class WorkStationController : SceneController
{
    public required WorkStationCameraController cameraController;

    protected override void OnFadeInStart() => cameraController.ZoomIn();

    protected override void OnFadeOutStart() => cameraController.ZoomOut();
}
