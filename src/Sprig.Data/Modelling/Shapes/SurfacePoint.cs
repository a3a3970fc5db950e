namespace Sprig.Data;

/// <summary>A place on a surface and the direction that points out of it.</summary>
public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal)
{
    /// <summary>The same place raised off the surface, or sunk into it by a negative distance.</summary>
    public SurfacePoint Lifted(float distance) => this with { Position = Position + Normal * distance };
}
