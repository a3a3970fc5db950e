namespace Sprig.Engine;

/// <summary>
/// How a vertex takes the light. Each value runs from 0 to 1, and the default is open, matt and unlit from within. A mesh has
/// one for each vertex, so each value is kept in a byte, in steps of 1/255, as fine as the GPU is given them.
/// </summary>
public readonly record struct Surface
{
    private readonly byte _occlusion;
    private readonly byte _gloss;
    private readonly byte _glow;

    /// <param name="occlusion">0 in the open, 1 deep in a crease.</param>
    /// <param name="gloss">The strength of the highlight.</param>
    /// <param name="glow">1 shows the plain colour whatever the light.</param>
    public Surface(float occlusion = 0, float gloss = 0, float glow = 0) =>
        (_occlusion, _gloss, _glow) = (Step(occlusion), Step(gloss), Step(glow));

    /// <summary>0 in the open, 1 deep in a crease.</summary>
    public float Occlusion => _occlusion / 255f;

    /// <summary>The strength of the highlight.</summary>
    public float Gloss => _gloss / 255f;

    /// <summary>1 shows the plain colour whatever the light.</summary>
    public float Glow => _glow / 255f;

    private static byte Step(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
