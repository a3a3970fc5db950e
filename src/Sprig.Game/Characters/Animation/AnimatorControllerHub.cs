namespace Sprig.Game;

/// <summary>The state graph that each family of plants acts with.</summary>
public sealed class AnimatorControllerHub
{
    public required AnimationControllerEntry[] controllerEntries;

    /// <summary>The family's own graph, or the first one for a family that has none.</summary>
    public StateGraph GetDefaultAnimatorForPlant(PlantGroupID group) =>
        (Array.Find(controllerEntries, entry => entry.plantGroup == group) ?? controllerEntries[0]).overrideController;

    public sealed record AnimationControllerEntry(PlantGroupID plantGroup, StateGraph overrideController);
}
