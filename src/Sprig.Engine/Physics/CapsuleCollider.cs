namespace Sprig.Engine;

/// <summary>A capsule along its node's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. A capsule lower than it is wide is a sphere.</summary>
    public float Height { get; set; } = 2;

    private protected override Solid Measure(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var radius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        return new Solid(center, rotation, new Vector3(0, MathF.Max(0, Height * scale.Y / 2 - radius), 0), radius);
    }
}
