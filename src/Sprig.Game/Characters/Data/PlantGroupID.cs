namespace Sprig.Game;

/// <summary>The families of plant.</summary>
public enum PlantGroupID
{
    None,
    Algae,
    Moss,
    Fern,
    Flower,
    Tree,
}
