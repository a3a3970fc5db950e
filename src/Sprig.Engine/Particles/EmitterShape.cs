namespace Sprig.Engine;

/// <summary>Where particles are born and which way they set off, in the emitter's axes.</summary>
public readonly record struct EmitterShape
{
    private enum Form
    {
        Cone,
        Ring,
        Sphere,
        Dome,
        Box,
    }

    /// <summary>The size of the round shapes.</summary>
    public float Radius { get; init; }

    private Form Kind { get; init; }

    private float Angle { get; init; }

    private Vector3 Size { get; init; }

    private Vector3 Axis { get; init; }

    /// <summary>From a disc, up to <paramref name="angle"/> degrees off the axis, which is forward unless given.</summary>
    public static EmitterShape Cone(float angle, float radius = 0, Vector3? axis = null) =>
        new() { Kind = Form.Cone, Angle = angle, Radius = radius, Axis = axis ?? Vector3.UnitZ };

    /// <summary>Evenly around a circle, leaning outward from the axis by <paramref name="angle"/> degrees: 90 is flat.</summary>
    public static EmitterShape Ring(float angle, float radius = 0, Vector3? axis = null) => Cone(angle, radius, axis) with { Kind = Form.Ring };

    /// <summary>From within a ball, outward.</summary>
    public static EmitterShape Sphere(float radius) => new() { Kind = Form.Sphere, Radius = radius };

    /// <summary>From within the half of a ball that the axis points to, outward.</summary>
    public static EmitterShape Dome(float radius, Vector3? axis = null) => Cone(0, radius, axis) with { Kind = Form.Dome };

    /// <summary>From within a box, along the axis.</summary>
    public static EmitterShape Box(Vector3 size, Vector3? axis = null) => Cone(0, 0, axis) with { Kind = Form.Box, Size = size };

    /// <summary>Picks a start. <paramref name="turn"/> (0 to 1) says where around the axis.</summary>
    internal (Vector3 Position, Vector3 Direction) Sample(float turn)
    {
        var axis = Axis == Vector3.Zero ? Vector3.UnitZ : Axis.Normalized();
        if (Kind == Form.Box)
            return (new Vector3(ParticleRandom.Signed, ParticleRandom.Signed, ParticleRandom.Signed) * Size / 2, axis);

        var radial = Vector3.Transform(axis.Perpendicular(), Rotations.AngleAxis(turn * 360, axis));
        if (Kind is Form.Sphere or Form.Dome)
        {
            var height = Kind == Form.Dome ? ParticleRandom.Value : ParticleRandom.Signed;
            var outward = axis * height + radial * MathF.Sqrt(1 - height * height);
            return (outward * Radius * MathF.Cbrt(ParticleRandom.Value), outward);
        }

        var reach = Kind == Form.Ring ? 1 : MathF.Sqrt(ParticleRandom.Value);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle * reach));
        return (radial * Radius * reach, axis * cos + radial * sin);
    }
}
