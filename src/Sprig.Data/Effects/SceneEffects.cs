namespace Sprig.Data;

/// <summary>The components that give a scene its shared materials, its shadows and its fade.</summary>
public static class SceneEffects
{
    private static readonly Material Backdrop =
        new Material(Shaders.ColorOnly) { Name = "Fade" }.Blended(RenderState.Transparent with { Cull = Cull.None });

    private static readonly Material Pipe = new Material(Shaders.Load("BulgingPipe.glsl")) { Name = "PipeDeform" };

    public static MaterialHub Materials() => new()
    {
        colorSwapMaterial = PlantMaterials.ColorSwap,
        pottedPlantMaterial = PlantMaterials.Potted,
        pottedPlantAccessoryMaterial = PlantMaterials.PottedAccessory,
        pottedPlantTransparentAccessoryMaterial = PlantMaterials.PottedTransparentAccessory,
        pottedPlantEyeMaterial = PlantMaterials.PottedEye,
        pottedPlantEyeLidMaterial = PlantMaterials.PottedEyeLid,
        pottedPlantMouthMaterial = PlantMaterials.PottedMouth,
        fadeMaterial = Backdrop,
        pipeDeformMaterial = Pipe,
        algaBubbleColorSwap = PlantMaterials.AlgaBubble,
        algaeAccessoryMaterial = PlantMaterials.AlgaeAccessory,
        mouthMaterial = PlantMaterials.Mouth,
        accessoryMaterial = PlantMaterials.Accessory,
        eyeMaterial = PlantMaterials.Eye,
        eyeLidMaterial = PlantMaterials.EyeLid,
        pottedPlantMouthKeepOriginalColorsMaterial = PlantMaterials.PottedMouthKeepOriginalColors,
        pottedPlantColorSwappedAccessoryMaterial = PlantMaterials.PottedColorSwappedAccessory,
        mouthKeepOriginalColorsMaterial = PlantMaterials.MouthKeepOriginalColors,
        colorSwapAccessoryMaterial = PlantMaterials.ColorSwapAccessory,
    };

    /// <summary>Shadows fall on the colliders of the layer "Floor", so those must lie level with the floors that are drawn.</summary>
    public static ShadowManager Shadows() => new() { shadowPrefab = BlobShadow.Template, shadowMaterial = BlobShadow.Material };

    /// <summary>Goes on the node of the camera that is drawn last. It is opaque white until its first fade.</summary>
    public static FadeQuad Fade() => new()
    {
        fadeCurve = Curve.Ease(),
        loadingColor = Color.White,
        material = Data.Materials.Flat(Color.White).Blended(RenderState.OnTop),
    };
}
