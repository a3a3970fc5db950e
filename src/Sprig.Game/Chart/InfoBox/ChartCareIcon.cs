/*
 * Decides whether one care icon applies to a plant kind, and measures the icon in Setup so that
 * ChartInfoBox can lay it out by width; Setup must therefore run before the first layout.
 */
namespace Sprig.Game;

public enum PlantCareIconType
{
    Nutrition = 1,
    Water = 2,
    Light = 4,
    CrossBreed = 8,
}

/// <summary>A picture in the info box that says which station a kind enjoys.</summary>
public sealed class ChartCareIcon : UpdateManagedBehaviour, ISetuppable
{
    public required PlantCareIconType iconType;
    public required Renderer renderer;
    public Bounds bounds;

    public void Setup() => bounds = renderer.Bounds;

    /// <summary>
    /// A single iconType is matched exactly, so a combined value such as 3 applies to nothing.
    /// </summary>
    public bool AppliesTo(PlantBlueprint kind) => iconType switch
    {
        PlantCareIconType.Nutrition => kind.NumberOfLikedNutrients() >= 2 || kind.WillEvolveFromEffectType(NurtureEffectType.Fast),
        PlantCareIconType.Water => kind.likesWater,
        PlantCareIconType.Light => kind.likesLight,
        PlantCareIconType.CrossBreed => GameManager.Instance.crossBreedEvolutionsHub.EvolvesFromCrossBreed(kind.type),
        _ => false,
    };
}
