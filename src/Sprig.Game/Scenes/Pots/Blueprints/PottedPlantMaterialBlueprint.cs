namespace Sprig.Game;

/// <summary>Sets up a potted plant's copies of some materials.</summary>
public class PottedPlantMaterialBlueprint : Blueprint
{
    public Material[] targetMaterials = [];

    public bool AppliesTo(Material material) => Array.IndexOf(targetMaterials, material) >= 0;

    public virtual void Apply(Material material, PottedPlantSegmentBlueprint segmentBlueprint)
    {
    }
}
