namespace Sprig.Engine;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Toward the camera.</summary>
    Camera,

    /// <summary>Toward the camera, with the picture's bottom leading, and stretched by speed.</summary>
    Travel,

    /// <summary>Lying flat, like a puddle or a ripple.</summary>
    Ground,
}
