namespace Sprig.Game;

/// <summary>Names the scene's two cameras.</summary>
public sealed class CameraManager : SingleBehaviour<CameraManager>
{
    public required Camera guiCamera;
    public required Camera mainCamera;
}
