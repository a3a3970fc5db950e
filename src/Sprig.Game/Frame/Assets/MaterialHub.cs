/*
 * Holds the shared materials that a scene's other code reads through the single instance. They are
 * the sources that a MaterialCache copies from, so a change made to one here is not a change to a
 * copy already made. Each is required, so a hub can't be built in code without setting it.
 */
namespace Sprig.Game;

/// <summary>The scene's shared materials. Some are told apart by name, so no two may have the same one.</summary>
public sealed class MaterialHub : SingleBehaviour<MaterialHub>
{
    public required Material colorSwapMaterial;
    public required Material pottedPlantMaterial;
    public required Material pottedPlantAccessoryMaterial;
    public required Material pottedPlantTransparentAccessoryMaterial;
    public required Material pottedPlantEyeMaterial;
    public required Material pottedPlantEyeLidMaterial;
    public required Material pottedPlantMouthMaterial;
    public required Material fadeMaterial;
    public required Material pipeDeformMaterial;
    public required Material algaBubbleColorSwap;
    public required Material algaeAccessoryMaterial;
    public required Material mouthMaterial;
    public required Material accessoryMaterial;
    public required Material eyeMaterial;
    public required Material eyeLidMaterial;
    public required Material pottedPlantMouthKeepOriginalColorsMaterial;
    public required Material pottedPlantColorSwappedAccessoryMaterial;
    /// <summary>
    /// SetColorSet in MaterialCache compares each copy's name with this one's; a match gets the
    /// original colours instead of the swapped set.
    /// </summary>
    public required Material mouthKeepOriginalColorsMaterial;
    public required Material colorSwapAccessoryMaterial;
}
