namespace Sprig.Data;

/// <summary>
/// Makes materials of the standard shaders; every call gives a new one. All take "_Color", "_Alpha", "_TintColor", "_TintAmount"
/// and "_PushZ", the lit ones "_Gloss" and "_Glow", and the textured ones "_TilingAndOffset".
/// </summary>
public static class Materials
{
    /// <summary>For anything modelled with vertex colours.</summary>
    public static Material Lit() => new(Shaders.Lit);

    /// <summary>For meshes painted with swatches, which take "_Color1" to "_Color4".</summary>
    public static Material Plant(string name = "Plant") => new(Shaders.Plant) { Name = name };

    /// <summary>Glossy and see-through: glass, bubbles, water. The opacity multiplies the mesh's own.</summary>
    public static Material Glass(float opacity = 0.3f) => new Material(Shaders.Glass).With("_Alpha", opacity).With("_Gloss", 1);

    /// <summary>A lit picture, multiplied by the vertex colours.</summary>
    public static Material Textured(Texture texture) => new(Shaders.LitTextured) { Texture = texture };

    /// <summary>Solid and unlit, as for a painted backdrop: vertex colours, times a picture if there is one.</summary>
    public static Material Unlit(Texture? texture = null) =>
        new(texture is null ? Shaders.Unlit : Shaders.UnlitTextured) { Texture = texture };

    /// <summary>Unlit, see-through by its alpha and visible from both sides: cut-outs, particles, lines and trails.</summary>
    public static Material Sprite(Texture? texture = null) => Unlit(texture).Blended(RenderState.Transparent with { Cull = Cull.None });

    /// <summary>Adds its light to what is behind: glows, rays and sparks.</summary>
    public static Material Additive(Texture? texture = null) => Unlit(texture).Blended(RenderState.Additive);

    /// <summary>One flat colour. To fade it, make it <see cref="Blended"/>.</summary>
    public static Material Flat(Color color) => new(Shaders.ColorOnly) { Color = color };

    /// <summary>For a <see cref="TextRenderer"/> in the game's font.</summary>
    public static Material Text() => Sprite(Fonts.Rounded.Texture);

    /// <summary>Makes a material see-through by its alpha, or blend as <paramref name="state"/> says, and returns it.</summary>
    public static Material Blended(this Material material, RenderState? state = null)
    {
        material.State = state ?? RenderState.Transparent;
        material.Queue = RenderQueue.TRANSPARENT;
        return material;
    }
}
