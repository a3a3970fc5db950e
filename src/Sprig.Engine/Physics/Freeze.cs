namespace Sprig.Engine;

/// <summary>The movements along and about the world's axes that the solver may not give a body. Its node can still be moved.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,

    /// <summary>Keeps a body in its x-y plane, free to turn about z.</summary>
    Depth = PositionZ | RotationX | RotationY,
    All = Position | Rotation,
}
