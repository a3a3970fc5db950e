namespace Sprig.Data;

/// <summary>What several algae have in common.</summary>
internal static class AlgaParts
{
    /// <summary>A ball of air about the origin, to be added as jelly.</summary>
    public static Shape Bubble(float radius) =>
        Shape.Ball(radius).Painted(Paint.Hex(0xC8F2FF).Glossy().Glowing(0.6f).SeeThrough(0.4f))
        + Shape.Ellipsoid(0.22f, 0.11f, 0.04f).Segments(8, 3).Move(0, 0, 1).Turn(x: -42).Turn(z: -38).Scale(radius)
            .Painted(Paint.Hex(0xFFFFFF).Glowing());
}
