namespace Sprig.Data;

/// <summary>What several algae have in common.</summary>
internal static class AlgaParts
{
    /// <summary>A ball of air about the origin, to be added as jelly.</summary>
    public static Shape Bubble(float radius) => Shape.Ball(radius).Painted(Paint.Hex(0xC8F2FF).Glossy().Glowing(0.4f).SeeThrough(0.55f));
}
