namespace Sprig.Tools;

public sealed partial class PlayedGame
{
    /// <summary>The middle of the title's play button, on the screen.</summary>
    public Vector2 OnPlayButton => Camera.Main!.WorldToScreen(Find<TitleController>().playButton.Node.Position).XY;

    /// <summary>Waits for the title and its play button, and taps it.</summary>
    public void PressPlay()
    {
        WaitForScene("TitleScene");
        WaitUntil(() => Find<TitleController>().CurrentState == TitleController.State.Idle);
        Wait(0.5f);
        Tap(OnPlayButton);
    }
}
