namespace Sprig.Game;

/// <summary>Starts the machine, as the lever does.</summary>
public sealed class PerformCrossBreedButton : BasicButton
{
    public event Action? Tapped;

    protected override void OnTap()
    {
        GameManager.Instance.GetCurrentSceneController<CrossBreedController>()?.CrossBreedLeverPulled();
        Tapped?.Invoke();
    }
}
