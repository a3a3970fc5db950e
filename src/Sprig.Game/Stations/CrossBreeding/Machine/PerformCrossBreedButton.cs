namespace Sprig.Game;

/// <summary>Starts the machine, as the lever does.</summary>
public sealed class PerformCrossBreedButton : BasicButton
{
    public event Action? Tapped;

    protected override void OnTap()
    {
        CrossBreedController.Current.CrossBreedLeverPulled();
        Tapped?.Invoke();
    }
}
