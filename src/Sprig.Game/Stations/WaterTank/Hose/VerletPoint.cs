namespace Sprig.Game;

/// <summary>One knot of a rope, which keeps the speed that its last move gave it.</summary>
public sealed class VerletPoint(Node trans, float mass)
{
    public readonly Node trans = trans;

    /// <summary>Added to the node's position, so that a move of the whole rope is not taken for speed.</summary>
    public Vector3 offset;

    private Vector3 _oldPos = trans.Position;
    private Vector3 _pinPosition;
    private bool _isPinnedInWorld;

    public bool pinned { get; private set; }

    public Vector3 pos => trans.Position + offset;

    /// <summary>Holds the point at a local position: the given place as its own node sees it now.</summary>
    public void PinTo(Vector3 position) => (pinned, _pinPosition) = (true, trans.ToLocal(position));

    /// <summary>Holds the point at a place in the world.</summary>
    public void MoveTo(Vector3 position) => (pinned, _isPinnedInWorld, _pinPosition) = (true, true, position);

    public void StopPinning() => pinned = _isPinnedInWorld = false;

    public void Integrate(float damping, float gravityMultiplier)
    {
        Vector3 before = pos;
        if (!pinned)
            trans.Position += (before - _oldPos) * 0.98f
                + Physics.Gravity * (gravityMultiplier * mass * damping * Clock.FixedDelta * Clock.FixedDelta);
        else if (_isPinnedInWorld)
            trans.Position = _pinPosition;
        else
            trans.LocalPosition = _pinPosition;
        _oldPos = before;
    }
}
