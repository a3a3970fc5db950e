namespace Sprig.Engine;

/// <summary>An elastic band from the body on its node to another body.</summary>
public sealed class Spring : Component
{
    private RigidBody? _body;
    private RigidBody? _connected;
    private Vector3 _connectedAnchor;

    /// <summary>The force per unit of stretch.</summary>
    public float Stiffness { get; set; } = 10;

    /// <summary>The force per unit of speed between the two ends.</summary>
    public float Damping { get; set; } = 0.2f;

    /// <summary>The body at the other end, if any. It is held at the point where this node stands when it is set.</summary>
    public RigidBody? Connected
    {
        get => _connected;
        set
        {
            _connected = value;
            if (_body != null)
                TakeHold();
        }
    }

    internal void Pull()
    {
        if (_body == null || _connected.OrNull() is not { } other)
            return;

        var (near, far) = (Node.Position, other.Node.ToWorld(_connectedAnchor));
        var force = (near - far) * Stiffness + (_body.VelocityAt(near) - other.VelocityAt(far)) * Damping;

        // Allowing for the movement that the force itself causes keeps a stiff spring on a light body from blowing up.
        force /= 1 + (Damping + Stiffness * Clock.FixedDelta) * Clock.FixedDelta * (_body.InverseMass + other.InverseMass);
        other.AddForceAt(force, far);
        _body.AddForceAt(-force, near);
    }

    protected override void OnCreated()
    {
        _body = Node.Get<RigidBody>();
        TakeHold();
    }

    protected override void OnEnabled() => Physics.World.Springs.Add(this);

    protected override void OnDisabled() => Physics.World.Springs.Remove(this);

    private void TakeHold() => _connectedAnchor = _connected?.Node.ToLocal(Node.Position) ?? Vector3.Zero;
}
