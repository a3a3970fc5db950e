using System.Runtime.CompilerServices;

namespace Sprig.Data;

/// <summary>
/// The materials that plants and their accessories share. The game tells them apart by name, and faces and bubbles by shader. Never change
/// one: a plant colours its own copies.
/// </summary>
public static class PlantMaterials
{
    private static readonly Shader Face = Shaders.PlantVariant("Face");
    private static readonly Shader Bubble = Shaders.PlantBubbleVariant("Bubble");
    private static readonly Shader Swaying = Shaders.Load("PottedPlant.glsl");
    private static readonly Shader SwayingBubble = Shaders.Load("PottedPlant.glsl", RenderState.Transparent, "PottedBubble", "GLASSY");

    /// <summary>A plant's body.</summary>
    public static Material ColorSwap { get; } = Named(Shaders.Plant);

    /// <summary>An alga's see-through skin.</summary>
    public static Material AlgaBubble { get; } = Named(Bubble);

    public static Material AlgaeAccessory { get; } = Named(Bubble);

    /// <summary>A blob or branch inherited from another kind. Its colours are "_OwnColor1" to "_OwnColor4".</summary>
    public static Material Accessory { get; } = Named(Shaders.Load("Plant.glsl", null, "OwnColors", "OWN_COLORS"));

    /// <summary>A blob or branch on its own kind of plant.</summary>
    public static Material ColorSwapAccessory { get; } = Named(Shaders.Plant);

    public static Material Eye { get; } = Named(Face);

    public static Material EyeLid { get; } = Named(Face);

    public static Material Mouth { get; } = Named(Face);

    /// <summary>A tree's mouth, which keeps the colours of its kind in a cross-breed.</summary>
    public static Material MouthKeepOriginalColors { get; } = Named(Face);

    public static Material Potted { get; } = Named(Swaying);

    public static Material PottedAccessory { get; } = Named(Swaying);

    public static Material PottedColorSwappedAccessory { get; } = Named(Swaying);

    public static Material PottedTransparentAccessory { get; } = Named(SwayingBubble);

    public static Material PottedEye { get; } = Named(Swaying);

    public static Material PottedEyeLid { get; } = Named(Swaying);

    public static Material PottedMouth { get; } = Named(Swaying);

    public static Material PottedMouthKeepOriginalColors { get; } = Named(Swaying);

    private static Material Named(Shader shader, [CallerMemberName] string name = "") => new(shader) { Name = name };
}
