namespace Sprig.Engine;

/// <summary>
/// Moves its node by forces and collisions, with the colliders on and below it. Moving the node by hand is always allowed, and is the
/// only thing that moves a kinematic body.
/// </summary>
public sealed partial class RigidBody : Component
{
    private bool _isKinematic;
    private Vector3 _force;
    private Vector3 _torque;

    public float Mass { get; set; } = 1;

    /// <summary>The share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of the spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Of two bodies that touch, the rougher one decides; scenery has no friction of its own.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that the body keeps in a bounce, 0 to 1. Of two bodies the bouncier one decides.</summary>
    public float Bounciness { get; set; }

    public bool UsesGravity { get; set; } = true;

    public float GravityScale { get; set; } = 1;

    /// <summary>While false the body passes through everything, triggers included. Rays still hit it.</summary>
    public bool DetectsCollisions { get; set; } = true;

    public Freeze Frozen { get; set; }

    /// <summary>The centre of mass from the node's origin, along its axes but unscaled. With none it is the middle of the colliders.</summary>
    public Vector3? CenterOfMass { get; set; }

    /// <summary>A kinematic body pushes others and is told of it, but nothing pushes it. Switching either way leaves the body at rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic)
                return;
            _isKinematic = value;
            Velocity = AngularVelocity = _force = _torque = Vector3.Zero;
        }
    }

    /// <summary>Units per second. For a kinematic body, how fast its node moved in the last step.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    /// <summary>The node's world position.</summary>
    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>The node's world rotation.</summary>
    public Quaternion Rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    internal Vector3 WorldCenterOfMass => Position + Vector3.Transform(CenterOfMass ?? _center, Rotation);

    /// <summary>Pushes through the centre of mass during the next step.</summary>
    public void AddForce(Vector3 force) => _force += force;

    /// <summary>Pushes at a world point during the next step, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point)
    {
        _force += force;
        _torque += Vector3.Cross(point - WorldCenterOfMass, force);
    }

    /// <summary>Turns the body about a world axis during the next step.</summary>
    public void AddTorque(Vector3 torque) => _torque += torque;

    /// <summary>Changes the momentum at once.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse * InverseMass;
    }

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    protected override void OnEnabled()
    {
        (_lastPosition, _lastRotation) = (Position, Rotation);
        Physics.World.Add(this);
    }

    protected override void OnDisabled()
    {
        _force = _torque = Vector3.Zero;
        Physics.World.Remove(this);
    }
}
