using System.Text.RegularExpressions;

namespace Sprig.Data;

/// <summary>The standard shaders, and the loader for a feature's own. Every one of them can draw a skinned mesh.</summary>
public static partial class Shaders
{
    public const string COLOR_ONLY_PATH = "Custom/Std/ColorOnly";

    /// <summary>Vertex colours under the game's light.</summary>
    public static Shader Lit { get; } = Load("Lit.glsl");

    /// <summary>Lit and see-through by its alpha, thicker toward its outline.</summary>
    public static Shader Glass { get; } = Load("Lit.glsl", RenderState.Transparent, "Glass", "GLASSY");

    public static Shader LitTextured { get; } = Load("LitTextured.glsl");

    /// <summary>Lit, with four swappable colours and a tint.</summary>
    public static Shader Plant { get; } = Load("Plant.glsl");

    /// <summary>Vertex colours as they are.</summary>
    public static Shader Unlit { get; } = Load("Unlit.glsl");

    public static Shader UnlitTextured { get; } = Load("UnlitTextured.glsl");

    /// <summary>"_Color" alone, whatever the mesh's colours.</summary>
    public static Shader ColorOnly { get; } = Load("Unlit.glsl", RenderState.Opaque, COLOR_ONLY_PATH, "COLOR_ONLY");

    /// <summary>
    /// Makes a shader of an embedded file, with its includes put in. Keep the result in a static field: each call gives another
    /// shader, which is compiled anew. A state that blends puts it in the transparent queue.
    /// </summary>
    public static Shader Load(string file, RenderState? state = null, string? name = null, params string[] defines)
    {
        string source = string.Concat(defines.Select(define => $"#define {define}\n")) + Source(file);
        return new Shader(name ?? Path.GetFileNameWithoutExtension(file), source)
        {
            State = state ?? RenderState.Opaque,
            Queue = state is { Blend: not Blend.None } ? RenderQueue.TRANSPARENT : RenderQueue.OPAQUE,
        };
    }

    /// <summary>The plant shader under another name, for materials that the game tells apart by their shader.</summary>
    public static Shader PlantVariant(string name) => Load("Plant.glsl", name: name);

    /// <summary>A see-through plant shader. With <paramref name="onceOnly"/>, a pixel is drawn once for each "_StencilValue".</summary>
    public static Shader PlantBubbleVariant(string name, bool onceOnly = false)
    {
        Stencil? stencil = onceOnly ? Stencil.Once(1) with { ValueFrom = "_StencilValue" } : null;
        return Load("Plant.glsl", RenderState.Transparent with { Stencil = stencil }, name, "GLASSY");
    }

    /// <summary>An embedded shader file with its includes put in, each once. The overlay's quad comes from the engine.</summary>
    internal static string Source(string file) => Expand(file, []);

    private static string Expand(string file, HashSet<string> included) =>
        included.Add(file) ? IncludeLine().Replace(Text(file), line => Expand(line.Groups[1].Value, included)) : "";

    private static string Text(string file) => file == Overlay.QUAD_SHADER_FILE ? Overlay.QuadShaderSource : Embedded.Text(file);

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();
}
