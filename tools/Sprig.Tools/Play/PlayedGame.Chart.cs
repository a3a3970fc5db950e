namespace Sprig.Tools;

// Opening the chart, choosing from it and leaving it, as a player would.
public sealed partial class PlayedGame
{
    public ChartOpener Opener => Find<ChartOpener>();

    /// <summary>The opener's handle, on the screen.</summary>
    public Vector2 OnChartHandle => CameraManager.Instance!.guiCamera!.WorldToScreen(Opener.handleRigidBody.Position).XY;

    /// <summary>Taps the handle, once it hangs in view, and plays until the chart is there.</summary>
    public void OpenChart()
    {
        WaitUntil(() => !Opener.IsHandleHidden && MathF.Abs(Opener.PulledShare) < 0.02f, limit: 5);
        Tap(OnChartHandle);
        WaitForScene(SceneController.CHART_SCENE, limit: 3);
        WaitForPlant();
    }

    /// <summary>Presses the back button and plays until the chart has rolled up in the lab.</summary>
    public void LeaveChart()
    {
        TapBack();
        WaitForScene(SceneController.LAB_SCENE, limit: 3);
        WaitForPlant();
    }
}
