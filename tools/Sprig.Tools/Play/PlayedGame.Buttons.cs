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

    /// <summary>
    /// Leaves the scene at once, whatever is going on in it, and plays until another scene is there. Closing the window
    /// quits properly and starts the game again in <paramref name="reopenIn"/>.
    /// </summary>
    public void LeaveBy(WayOut way, string reopenIn)
    {
        string here = Stage.SceneName;
        switch (way)
        {
            case WayOut.BackButton:
                Tap(BackButtonPosition());
                break;
            case WayOut.Escape:
                PressKey(Key.Escape);
                break;
            case WayOut.ChartHandle:
                Tap(OnChartHandle);
                break;
            case WayOut.ClosingTheWindow:
                Restart(reopenIn);
                return;
        }

        WaitUntil(() => Stage.SceneName != here, limit: 5, $"{way} has left \"{here}\"");
        Step();
    }
}
