/*
 * Claims touches that hit the collider found in Setup and hands them to EvolutionManager to start
 * the reveal.
 */
namespace Sprig.Game;

/// <summary>Lets a tap plant the evolution seed.</summary>
public sealed class SeedTouchReceiver : UpdateManagedBehaviour, ISetuppable, ITouchReceiver
{
    private const float REACH = 1000;

    private Collider? _collider;

    public void Setup() => _collider = Node.Get<Collider>();

    /// <summary>
    /// Claims nothing before Setup, while _collider is null.
    /// </summary>
    public bool ShouldReceiveTouch(STTouch touch) => _collider.IsAlive() && touch.Hits(_collider, REACH);

    public void ReceiveTouch(STTouch touch) => EvolutionManager.Instance?.SeedWasClicked();

    public int GetTouchPriority() => 5;
}
