namespace Sprig.Game;

/// <summary>The hose's tube: a chain that hangs from an anchor, and carries the nozzle while nobody holds it.</summary>
public sealed class WaterTankHoseRope : UpdateManagedBehaviour, ISetuppable
{
    private const float NOZZLE_HEAVINESS = 5;

    /// <summary>Siblings under the anchor, from its origin down to the free end.</summary>
    public required Node[] points;
    public required JiggleBone endJiggleBone;
    public float stiffness = 0.5f;
    public float damping = 1;
    public float mass = 1;
    public float gravityMultiplier = 1;

    private VerletPoint[] _verletPoints = [];
    private VerletEdge[] _verletEdges = [];
    private Vector3 _anchorRest;
    private Vector3 _freeEndRest;

    private Node Anchor => points[0].Parent!;

    private VerletPoint FreeEnd => _verletPoints[^1];

    public void Setup()
    {
        _verletPoints = Array.ConvertAll(points, node => new VerletPoint(node, node == points[^1] ? mass * NOZZLE_HEAVINESS : mass));
        _verletEdges = [.. _verletPoints.Zip(_verletPoints.Skip(1), (upper, lower) => new VerletEdge(upper, lower))];
        _anchorRest = points[0].Position;
        _freeEndRest = points[^1].Position;
        _verletPoints[0].PinTo(_anchorRest);
        Anchor.SetParent(null);
    }

    /// <summary>Holds the free end somewhere. The anchor follows part of the way, and rises whichever way the end goes.</summary>
    public void PinEndTo(Vector3 pos, Quaternion rot)
    {
        Vector3 moved = pos - _freeEndRest;
        Anchor.Position = _anchorRest + new Vector3(moved.X * 0.7f, MathF.Abs(moved.Y) * 0.3f, moved.Z);
        FreeEnd.trans.Rotation = rot;
        FreeEnd.MoveTo(pos);
    }

    /// <summary>Lets the end dangle and the anchor glide home. Call it in every frame in which the end is not held.</summary>
    public void StopPinning()
    {
        Anchor.Position = Maths.Lerp(Anchor.Position, _anchorRest, 2 * Clock.FixedDelta);
        if (FreeEnd.pinned)
            endJiggleBone.Restart();
        FreeEnd.StopPinning();
        endJiggleBone.ManualUpdate();
    }

    public void Tick()
    {
        Vector3 generalOffset = _anchorRest - points[0].Position;
        foreach (VerletPoint point in _verletPoints)
        {
            point.offset = generalOffset;
            point.Integrate(damping, gravityMultiplier);
        }

        for (int i = _verletEdges.Length - 1; i >= 0; i--)
            _verletEdges[i].Constrain(stiffness);
        for (int i = 0; i < points.Length - 1; i++)
            points[i].Rotation = Rotations.FromTo(Vector3.Up, (_verletPoints[i].pos - _verletPoints[i + 1].pos).Normalized());
    }
}
