namespace Sprig.Game;

/// <summary>Swaps the partner for the next kind.</summary>
public sealed class ChangeCrossBreedButton : BasicButton
{
    public event Action? Tapped;

    protected override void OnTap()
    {
        CrossBreedController.Current.ToggleCrossBreedPlant();
        Tapped?.Invoke();
    }
}
