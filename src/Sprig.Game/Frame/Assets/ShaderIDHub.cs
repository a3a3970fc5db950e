namespace Sprig.Game;

/// <summary>Shader properties that several features set.</summary>
public sealed class ShaderIDHub
{
    /// <summary>Shifts a surface in depth without moving it on screen.</summary>
    public readonly ShaderId pushZ = "_PushZ";

    public static ShaderIDHub Instance { get; } = new();
}
