namespace Sprig.Engine;

/// <summary>One live particle, in world space or in its emitter's.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>Degrees.</summary>
    public float Angle;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    /// <summary>A random number from 0 to 1 that chooses its picture and keeps it out of step with the others.</summary>
    public float Quirk;
}
