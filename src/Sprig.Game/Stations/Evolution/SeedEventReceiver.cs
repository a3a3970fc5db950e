namespace Sprig.Game;

/// <summary>Hears the end of a seed's opening clip.</summary>
public sealed class SeedEventReceiver : Component
{
    public void WasOpened() => EvolutionManager.Instance?.SeedWasOpened();
}
