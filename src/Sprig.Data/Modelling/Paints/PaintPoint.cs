namespace Sprig.Data;

/// <summary>A place on a shape, as the shape stood when it was painted.</summary>
/// <param name="U">Round the shape, 0 to 1: 0 is its back, 0.5 its front.</param>
/// <param name="V">Along the shape, 0 at its base and 1 at its tip.</param>
/// <param name="Height">0 at the lowest point of everything painted together, 1 at the highest.</param>
public readonly record struct PaintPoint(float U, float V, Vector3 Position, float Height);
