namespace Sprig.Game;

/// <summary>A bead on the bags' rope: a bag or an end. Positions are in the space of the bags' parent.</summary>
public sealed class SeedVerletPoint(CrossBreedSelectorBox box)
{
    private const float INERTIA = 0.9f;

    public readonly CrossBreedSelectorBox box = box;
    public readonly Node trans = box.Node;
    public readonly float mass = Rng.Range(8f, 10f) * 0.5f;
    public Vector3 pos = box.Node.LocalPosition;
    public Vector3 origPos = box.Node.LocalPosition;
    public Vector3 oldPos = box.Node.LocalPosition;
    public Vector3 velocity;
    public bool pinned = box.pinned;

    private bool _prevPinned;
    private bool _goingToIdlePos;
    private float _stopGoingToIdleTime;

    /// <summary>Held, or springing back: either way the rope has no say.</summary>
    public bool IsPinned() => pinned || _goingToIdlePos;

    /// <summary>Rises to 1 as the rope takes over from a spring-back that was cut short.</summary>
    public float OnCancelGoingToIdleDampen() => Maths.SmoothStep(0, 1, (Clock.Now - _stopGoingToIdleTime) / 0.2f);

    public void MoveTo(Vector3 localPos) => trans.LocalPosition = pos = origPos = oldPos = localPos;

    public void StopGoingToIdle()
    {
        if (_goingToIdlePos)
            _stopGoingToIdleTime = Clock.Now;
        _goingToIdlePos = false;
    }

    public void Step(float releaseToTarget, float releaseToTargetDamp)
    {
        if (_prevPinned && !pinned)
            (_goingToIdlePos, velocity) = (true, Vector3.Zero);

        if (pinned)
            pos = trans.LocalPosition;
        else if (_goingToIdlePos)
            SpringBack(releaseToTarget, releaseToTargetDamp);
        else
            Swing();

        trans.LocalPosition = oldPos = pos;
        _prevPinned = pinned;
    }

    private void SpringBack(float gain, float damp)
    {
        Vector3 toRest = origPos - trans.LocalPosition;
        velocity = velocity * damp + toRest * gain * Clock.Delta;
        pos += velocity * Clock.Delta;
        _goingToIdlePos = toRest.Length() > 0.05f || velocity.LengthSquared() >= 0.05f;
    }

    private void Swing()
    {
        pos += (trans.LocalPosition - oldPos) * INERTIA + Physics.Gravity * mass * Clock.FixedDelta * Clock.FixedDelta;
        velocity = oldPos - pos;
    }
}
