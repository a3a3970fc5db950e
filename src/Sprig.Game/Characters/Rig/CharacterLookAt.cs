namespace Sprig.Game;

/// <summary>Knows what the plant is looking at, and turns its head bones that way.</summary>
public sealed class CharacterLookAt : CharacterSubcomponent
{
    public enum State { None, Collider, Position, Transform }

    public State state;
    public Collider? colliderToLookAt;
    public Vector3 positionToLookAt;
    public OffsetTransform transformToLookAt;
    public Vector3 upVector = Vector3.UnitY;

    /// <summary>True while any bone is still turning.</summary>
    public bool doingLookAt;

    public LookAtTransform[] lookAtTransforms = [];

    private float _lastLookAtTime;
    private float _lookAtWeight;
    private Vector3 _lastLookAtPosition;
    private float _setLookAtTime;
    private float _autoStopLookingAfterXSeconds = -1;
    private float _timeToContinueLookAtAfterStop = 1;

    public override void Setup()
    {
        foreach (var bone in lookAtTransforms)
            bone.Setup();
    }

    public override void Tick()
    {
        if (!shouldUpdate)
            return;

        if (_autoStopLookingAfterXSeconds >= 0 && Clock.Now - _setLookAtTime > _autoStopLookingAfterXSeconds)
            Stop(0);

        if (GetLookAtPosition() is { } target)
        {
            _lastLookAtTime = Clock.Now;
            _lastLookAtPosition = target;
        }

        bool looking = state != State.None || Clock.Now - _lastLookAtTime < _timeToContinueLookAtAfterStop;
        var (weight, rate) = looking ? (_lookAtWeight, 0.1f) : (0, 0.05f);
        doingLookAt = false;
        foreach (var bone in lookAtTransforms)
            doingLookAt |= !bone.LookAt(_lastLookAtPosition, weight, rate * Clock.Delta, upVector);
    }

    /// <summary>Looks at a point; a negative time keeps looking until told otherwise. The time also limits later looks at things.</summary>
    public void LookAtPosition(Vector3 position, float weight, float autoStopLookingAfterXSeconds)
    {
        _autoStopLookingAfterXSeconds = autoStopLookingAfterXSeconds;
        positionToLookAt = position;
        Begin(State.Position, weight, hasTarget: true);
    }

    public void LookAtTransform(Node? transform, Vector3 offset, float weight)
    {
        transformToLookAt = new OffsetTransform(transform, offset);
        Begin(State.Transform, weight, transform.IsAlive());
    }

    public void LookAtCollider(Collider? collider, float weight)
    {
        colliderToLookAt = collider;
        Begin(State.Collider, weight, collider.IsAlive());
    }

    /// <summary>Drops the target; the head lingers on its last position for the given time.</summary>
    public void Stop(float timeToContinueLookAtAfterStop)
    {
        colliderToLookAt = null;
        transformToLookAt = default;
        _timeToContinueLookAtAfterStop = timeToContinueLookAtAfterStop;
        state = State.None;
    }

    public Vector3? GetLookAtPosition() => state switch
    {
        // A toy may be destroyed while the plant is still watching it.
        State.Collider => colliderToLookAt.OrNull()?.Bounds.Center ?? _lastLookAtPosition,
        State.Position => positionToLookAt,
        State.Transform => transformToLookAt.GetOffsetPosition(),
        _ => null,
    };

    private void Begin(State look, float weight, bool hasTarget)
    {
        _setLookAtTime = Clock.Now;
        _lookAtWeight = weight;
        state = look;
        if (!hasTarget)
            Stop(0);
    }
}
