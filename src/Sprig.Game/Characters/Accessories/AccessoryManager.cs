/*
 * Spawns accessories from their blueprints and swaps their shared materials to suit the plant that
 * wears them. Instantiate stores the blueprint on the new accessory and then calls
 * OverrideMaterials, which reads it back beside the plant's own blueprint. Placing is left to the
 * caller: AttachmentPoint parents the result and, when it has a character, calls OverrideTransform
 * afterwards. Potted mouths get their material from GetPottedMouthMaterial instead of a swap.
 */
namespace Sprig.Game;

/// <summary>Makes a scene's accessories and suits them to the kind of plant that wears them.</summary>
public sealed class AccessoryManager : SingleBehaviour<AccessoryManager>
{
    private const float WILLOW_EYE_LIFT = 0.1f;

    /// <summary>
    /// Looked up on each use, so a scene without a hub fails only once a swap or a potted mouth
    /// needs a material.
    /// </summary>
    private static MaterialHub Materials => MaterialHub.Instance ?? throw new InvalidOperationException("The scene has no material hub.");

    /// <summary>Makes an accessory, for the caller to put in place.</summary>
    public Accessory Instantiate(AccessoryID id, PlantTypeID kind)
    {
        AccessoryBlueprint blueprint = GameManager.Instance.accessoryHub.IDToBlueprint((int)id)
            ?? throw new ArgumentOutOfRangeException(nameof(id), id, "The accessory has no blueprint.");

        Node node = blueprint.basePrefab.Spawn();
        node.SetLayerInTree(PlantManager.PLANT_LAYER);
        Accessory accessory = node.Get<Accessory>();
        // Must precede OverrideMaterials, which skips the colour swap for an accessory without a
        // blueprint.
        accessory.blueprint = blueprint;
        OverrideMaterials(accessory, kind);
        return accessory;
    }

    public void OverrideMaterials(Accessory accessory, PlantTypeID kind)
    {
        if (GameManager.Instance.plantManager.GetBlueprintFromPlantType(kind) is not { } plant)
            return;

        if (accessory is MouthAccessory && ShouldUseOriginalColorOnMouth(plant))
            SwapMaterial(accessory, Materials.mouthMaterial, Materials.mouthKeepOriginalColorsMaterial);
        if (accessory.blueprint is { } blueprint && ShouldColorSwapAccessory(blueprint.id, plant))
            SwapMaterial(accessory, Materials.accessoryMaterial, Materials.colorSwapAccessoryMaterial);
    }

    public void OverrideTransform(Accessory accessory, PlantTypeID kind)
    {
        // Adds to the position, so it has to follow the reset to the pivot and run once; a second
        // call would bring the lift to 0.2.
        if (kind == PlantTypeID.TreeWillow && accessory is EyeAccessory)
            accessory.Node.LocalPosition += Vector3.UnitZ * WILLOW_EYE_LIFT;
    }

    /// <summary>A plant's own accessories take its colours; inherited ones keep theirs.</summary>
    public bool ShouldColorSwapAccessory(AccessoryID id, PlantBlueprint plant) => id == plant.blobAccessory || id == plant.branchAccessory;

    public bool ShouldUseOriginalColorOnMouth(PlantBlueprint plant) => plant.group == PlantGroupID.Tree;

    public bool ShouldCompleteColorSwapMouth(PlantBlueprint plant) => plant.GetNonCrossBreedBasePlantType() == PlantTypeID.FlowerVenusFlytrap;

    public Material GetPottedMouthMaterial(PlantBlueprint plant)
    {
        if (ShouldUseOriginalColorOnMouth(plant))
            return Materials.pottedPlantMouthKeepOriginalColorsMaterial;
        return ShouldCompleteColorSwapMouth(plant) ? Materials.pottedPlantMaterial : Materials.pottedPlantMouthMaterial;
    }

    private static void SwapMaterial(Accessory accessory, Material from, Material to)
    {
        foreach (Renderer renderer in accessory.colorSwapRenderers)
        {
            // Compares names, not references, so a separate material object of the same name is
            // swapped too. Renderers with another material stay as they are.
            if (renderer.SharedMaterial?.Name == from.Name)
                renderer.SharedMaterial = to;
        }
    }
}
