namespace Sprig.Game;

/// <summary>Draws two points of a rope toward the distance that they were made at.</summary>
public sealed class VerletEdge(VerletPoint v1, VerletPoint v2)
{
    private readonly float _origDistance = Vector3.Distance(v1.pos, v2.pos);

    /// <summary>Two points in one place have no direction between them, and are left alone.</summary>
    public void Constrain(float stiffness)
    {
        Vector3 span = v2.pos - v1.pos;
        Vector3 pull = span.Normalized() * ((span.Length() - _origDistance) * 0.5f * stiffness);
        if (!v1.pinned)
            v1.trans.Position += v2.pinned ? 2 * pull : pull;
        if (!v2.pinned)
            v2.trans.Position -= v1.pinned ? 2 * pull : pull;
    }
}
