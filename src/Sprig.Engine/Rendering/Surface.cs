namespace Sprig.Engine;

/// <summary>How a vertex takes the light. Each value runs from 0 to 1, and the default is open, matt and unlit from within.</summary>
/// <param name="Occlusion">0 in the open, 1 deep in a crease.</param>
/// <param name="Gloss">The strength of the highlight.</param>
/// <param name="Glow">1 shows the plain colour whatever the light.</param>
public readonly record struct Surface(float Occlusion = 0, float Gloss = 0, float Glow = 0);
