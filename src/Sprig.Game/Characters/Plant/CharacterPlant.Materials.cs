/*
 * Gives the plant materials of its own, so that recolouring it does not touch others that share
 * the template. InitMaterialCache replaces the renderers' materials with copies from
 * _materialCache, and colour sets and tints are then applied through that cache. MaterialsTick
 * keeps the copies informed of where the body is, and adjusts the alga's bubble during flight.
 */
namespace Sprig.Game;

// The plant's own copies of its materials, and their colours.
public sealed partial class CharacterPlant
{
    private const int BUBBLE_QUEUE = 3005;
    private const float BUBBLE_STENCIL = 5;
    private const float FLYING_BUBBLE_PUSH_Z = -0.1f;

    /// <summary>The template's renderers that take the plant's colour set.</summary>
    public Renderer[] colorSwappingRenderers = [];

    private readonly MaterialCache _materialCache = new();

    /// <summary>An alga's see-through skin; kept only in the lab.</summary>
    private Material? _bubbleInstanceMaterial;

    public MaterialCache GetMaterialCache() => _materialCache;

    /// <summary>A seedling has the colours of the plant it stems from.</summary>
    public int GetColorSetIndex() => Origin().saveData.crossBreedData.colorSetIndex;

    public Color[] GetColorSet() => PlantManager.GetColorSets()[saveData.crossBreedData.colorSetIndex];

    /// <summary>
    /// Both indices have to lie within the list of colour sets, or the lookup throws.
    /// </summary>
    public void SetColorSetForIndex(int colorSetIndex, int originalColorSetIndex) =>
        SetColorSet(PlantManager.GetColorSets()[colorSetIndex], PlantManager.GetColorSets()[originalColorSetIndex]);

    public void SetColorSet(Color[] colorSet, Color[] originalColorSet) => _materialCache.SetColorSet(colorSet, originalColorSet);

    public void SetTint(Color color, float amount, float tintStart, float greenTintAmountMultiplier) =>
        _materialCache.SetTint(color, amount, tintStart, greenTintAmountMultiplier);

    /// <summary>
    /// Compares shaders and not materials, because the plant's copies are different objects from
    /// the hub's materials.
    /// </summary>
    private static bool IsBubble(Material material, MaterialHub hub) =>
        material.Shader == hub.algaBubbleColorSwap.Shader || material.Shader == hub.algaeAccessoryMaterial.Shader;

    private static bool IsFace(Material material, MaterialHub hub) =>
        material.Shader == hub.eyeMaterial.Shader
        || material.Shader == hub.eyeLidMaterial.Shader
        || material.Shader == hub.mouthMaterial.Shader
        || material.Shader == hub.mouthKeepOriginalColorsMaterial.Shader;

    private void InitMaterialCache(IEnumerable<Renderer> renderers)
    {
        var hub = MaterialHub.Instance!;
        foreach (var renderer in renderers)
        {
            // A renderer without a material has nothing to copy and is left as it is.
            if (renderer.SharedMaterial is not { } shared)
                continue;

            var copy = _materialCache.Get(shared);
            // From here on the renderer draws with the plant's copy, so the settings below must go
            // to the copy and not to the shared material.
            renderer.SharedMaterial = copy;

            // The willow's face peeps out from behind its branches, so it is not pushed in front of them.
            bool isBubble = IsBubble(copy, hub);
            if (isBubble || (blueprint.type == PlantTypeID.TreeWillow && IsFace(copy, hub)))
                copy.Set(ShaderIDHub.Instance.pushZ, 0f);

            if (isBubble && IsInLab)
            {
                _bubbleInstanceMaterial = copy;
                copy.Queue = BUBBLE_QUEUE;
                copy.Set("_StencilValue", BUBBLE_STENCIL);
            }
        }
    }

    private void MaterialsTick()
    {
        // Does nothing outside the lab, where no bubble material is kept. In flight it replaces
        // the zero set by InitMaterialCache, and any other state restores it.
        _bubbleInstanceMaterial?.Set(ShaderIDHub.Instance.pushZ, state == State.Flying ? FLYING_BUBBLE_PUSH_Z : 0);

        var bone = body.transform;
        // The translation is applied first, so the inverse rotation turns about the bone: a point
        // at the bone's position ends up at the origin whatever the rotation. The bone's scale is
        // not taken out.
        var worldToBody = Matrix4x4.CreateTranslation(-bone.Position) * Matrix4x4.CreateFromQuaternion(bone.Rotation.Inverse());
        // Has to be repeated each tick, since the matrix holds only for the body's present
        // position and rotation.
        _materialCache.SetTRS(worldToBody);
    }
}
