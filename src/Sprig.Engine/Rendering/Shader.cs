namespace Sprig.Engine;

/// <summary>
/// A GLSL 3.3 program as one text, compiled once with VERTEX and once with FRAGMENT defined (and SKINNED for a skinned mesh).
/// A uniform takes its value from the material, else from <see cref="Globals"/>, else from its initialiser.
/// </summary>
public sealed class Shader(string name, string source)
{
    /// <summary>Values that every shader sees.</summary>
    public static ShaderProperties Globals { get; } = new();

    public string Name => name;

    public string Source => source;

    /// <summary>The state that new materials start with.</summary>
    public RenderState State { get; init; } = RenderState.Opaque;

    /// <summary>The queue that new materials start in.</summary>
    public int Queue { get; init; } = RenderQueue.OPAQUE;

    public override string ToString() => name;
}
