namespace Sprig.Game;

/// <summary>A flower that a plant picks up from the lab's floor and wears.</summary>
public abstract class AttachingFlower : Accessory
{
    /// <summary>Hands the flower back to its pool.</summary>
    public abstract void Free();
}
