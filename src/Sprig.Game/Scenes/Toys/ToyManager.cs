namespace Sprig.Game;

/// <summary>What the lab and its plants ask of whatever keeps the toys on the floor.</summary>
public abstract class ToyManager : SingleUpdateManagedBehaviour<ToyManager>
{
    public Cistern? cistern;

    public abstract Node? GetClosestToy(Vector3 position, float maxDistance);

    public abstract void OnCharacterFootstep(Vector3 footstepLocation, CharacterPlant plant);

    /// <summary>Has a toy sprout where a wet plant has dripped.</summary>
    public abstract void AddToyFromWetness(Vector3 position);
}
