/*
 * Pulls two neighbouring points of the rope towards their first distance, by moving their nodes;
 * each point's next Step reads that shift as motion.
 */
namespace Sprig.Game;

/// <summary>The spring between two neighbouring places on the rope, whichever points are in them.</summary>
public sealed class SeedVerletEdge(List<SeedVerletPoint> verletPoints, int v1Index, int v2Index)
{
    public readonly float origDistance = Vector3.Distance(verletPoints[v1Index].pos, verletPoints[v2Index].pos);

    public SeedVerletPoint v1 => verletPoints[v1Index];

    public SeedVerletPoint v2 => verletPoints[v2Index];

    public void Step(float stiffness, float friction, float elasticity)
    {
        // Points in the same place give no direction, and would divide by zero below.
        Vector3 span = v2.pos - v1.pos;
        float length = span.Length();
        if (length == 0)
            return;

        // Positive along the span when stretched: at a stiffness and elasticity of 1, a rest
        // length of 2 and a length of 3 pull with 1.
        Vector3 force = stiffness * (elasticity * length - origDistance) * span / length + friction * (v2.velocity - v1.velocity);
        Pull(v1, force);
        Pull(v2, -force);
    }

    private static void Pull(SeedVerletPoint point, Vector3 force)
    {
        if (!point.IsPinned())
            point.trans.LocalPosition += force * point.OnCancelGoingToIdleDampen() * Clock.FixedDelta;
    }
}
