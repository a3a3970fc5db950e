namespace Sprig.Game;

/// <summary>Breed constraints that several kinds share.</summary>
public sealed class BreedConstraintsBlueprint : Blueprint
{
    public BreedConstraintsContainer breedConstraints = new();
}
