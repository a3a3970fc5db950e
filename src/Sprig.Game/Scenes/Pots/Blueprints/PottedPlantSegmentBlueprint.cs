namespace Sprig.Game;

/// <summary>The models that a kind's bottom, middle or top segments are chosen from.</summary>
public sealed class PottedPlantSegmentBlueprint : Blueprint
{
    /// <summary>Each has a <see cref="PottedPlantSegment"/> on its root.</summary>
    public required Template[] prefabs;
    public PottedPlantMaterialBlueprint[] materialConfigs = [];

    /// <summary>Both set by <see cref="PottedPlantBlueprint.Setup"/>.</summary>
    public PottedPlantSegmentEnum segmentEnum;
    public PottedPlantBlueprint? pottedPlantBlueprint;

    /// <summary>Any one of the templates, for measuring. It is not the plant's own seeded choice.</summary>
    public Template prefab => prefabs[Rng.Range(0, prefabs.Length)];
}
