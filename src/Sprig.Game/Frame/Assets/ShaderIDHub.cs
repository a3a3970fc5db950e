namespace Sprig.Game;

/// <summary>Shader properties that several features set.</summary>
public sealed class ShaderIDHub
{
    /// <summary>Shifts a surface in depth without moving it on screen.</summary>
    public readonly ShaderId pushZ = "_PushZ";

    public readonly PottedPlant pottedPlant = new();

    public static ShaderIDHub Instance { get; } = new();

    /// <summary>How a potted plant's leaves flutter.</summary>
    public sealed class PottedPlant
    {
        public readonly ShaderId horizontalSwaying = "_HorizontalSwaying";
        public readonly ShaderId horizontalSwayingOffset = "_HorizontalSwayingOffset";
        public readonly ShaderId horizontalSwayingSpeed = "_HorizontalSwayingSpeed";
        public readonly ShaderId verticalSwaying = "_VerticalSwaying";
        public readonly ShaderId verticalSwayingOffset = "_VerticalSwayingOffset";
        public readonly ShaderId verticalSwayingSpeed = "_VerticalSwayingSpeed";
    }
}
