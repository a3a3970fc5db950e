namespace Sprig.Engine;

/// <summary>A capsule along one of its node's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion AlongX = Rotations.Euler(0, 0, 90), AlongZ = Rotations.Euler(90, 0, 0);

    public Axis Axis { get; set; } = Axis.Y;

    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. A capsule lower than it is wide is a sphere.</summary>
    public float Height { get; set; } = 2;

    private protected override Solid Measure(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var (tilt, lengthScale, widthScale) = Axis switch
        {
            Axis.X => (AlongX, scale.X, MathF.Max(scale.Y, scale.Z)),
            Axis.Z => (AlongZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Quaternion.Identity, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = MathF.Abs(Radius) * widthScale;
        return new Solid(center, rotation * tilt, new Vector3(0, MathF.Max(0, Height * lengthScale / 2 - radius), 0), radius);
    }
}
