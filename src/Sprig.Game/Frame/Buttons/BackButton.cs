namespace Sprig.Game;

/// <summary>The back button's picture: a house in the lab, an arrow everywhere else.</summary>
public sealed class BackButton : Component
{
    public const string FLIP_ANIMATION = "ButtonFlipAnimation";

    public required MeshRenderer homeButton;
    public required MeshRenderer goBackButton;

    /// <summary>Turns the arrow over, to say that it is time to leave.</summary>
    public void Flip() => goBackButton.Node.Find<ClipPlayer>()?.Play(FLIP_ANIMATION);

    protected override void OnFirstFrame()
    {
        var inLab = GameManager.Instance.currentSceneController is LabController;
        homeButton.Enabled = inLab;
        goBackButton.Enabled = !inLab;
    }
}
