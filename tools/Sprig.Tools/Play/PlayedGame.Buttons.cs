namespace Sprig.Tools;

public sealed partial class PlayedGame
{
    /// <summary>Where the back button is on the screen, showing or not.</summary>
    public Vector2 BackButtonPosition() => CameraManager.Instance!.guiCamera.WorldToScreen(Find<GUIController>().backButton.Node.Position).XY;

    /// <summary>Waits for the back button and taps it.</summary>
    public void TapBack()
    {
        Step();
        WaitUntil(Find<GUIController>().backButton.IsEnabled);
        Tap(BackButtonPosition());
    }
}
