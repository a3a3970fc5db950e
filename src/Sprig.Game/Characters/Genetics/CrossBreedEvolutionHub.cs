namespace Sprig.Game;

/// <summary>The special pairs of kinds whose cross-breed evolves into a new kind.</summary>
public sealed class CrossBreedEvolutionHub(PlantHub plantHub)
{
    private readonly List<CrossBreedEvolutionInfo> _evolutions =
    [
        .. plantHub.All
            .Where(kind => kind.IsCrossBreedEvolution())
            .Select(kind => new CrossBreedEvolutionInfo(kind.crossBreedA, kind.crossBreedB, kind.type)),
    ];

    public PlantTypeID GetResultingCrossBreedEvolutionPlantType(PlantTypeID a, PlantTypeID b) =>
        _evolutions.Find(pair => pair.ShouldEvolve(a, b))?.result ?? PlantTypeID.None;

    public bool ShouldEvolve(PlantTypeID a, PlantTypeID b) => GetResultingCrossBreedEvolutionPlantType(a, b) != PlantTypeID.None;

    /// <summary>Whether the kind is one half of some pair.</summary>
    public bool EvolvesFromCrossBreed(PlantTypeID type) => _evolutions.Exists(pair => pair.ShouldEvolve(type));

    public List<CrossBreedEvolutionInfo> GetAllEvolutions() => _evolutions;
}

/// <summary>Two kinds, in either order, and what they become together.</summary>
public sealed record CrossBreedEvolutionInfo(PlantTypeID plantA, PlantTypeID plantB, PlantTypeID result)
{
    public bool ShouldEvolve(PlantTypeID a, PlantTypeID b) => (a == plantA && b == plantB) || (a == plantB && b == plantA);

    public bool ShouldEvolve(PlantTypeID type) => type == plantA || type == plantB;
}
