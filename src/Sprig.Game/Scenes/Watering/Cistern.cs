namespace Sprig.Game;

/// <summary>What a plant that hits the ceiling asks of the tank above the watering can.</summary>
public abstract class Cistern : UpdateManagedBehaviour
{
    public abstract void CeilingSmashed();
}
