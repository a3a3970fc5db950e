using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Sprig.Engine;

public sealed partial class RigidBody
{
    /// <summary>A kinematic body shoves others at no more than this speed, however wildly its node is dragged.</summary>
    private const float MAX_SHOVE_SPEED = 6;

    /// <summary>A node that moves farther than this in one step was put there, and has no speed.</summary>
    private const float MAX_STRIDE = 4;

    private Vector3 _lastPosition;
    private Quaternion _lastRotation;
    private bool _isDisplaced;
    private Vector3 _center;
    private Vector3 _unitInertia = Vector3.One;
    private float _thickness;
    private Vector3 _wallNormal;
    private (float Mass, Vector3 UnitInertia) _proxyMass;

    /// <summary>The body's stand-in in the solver, which sits at the centre of mass.</summary>
    internal SolverBody? Proxy { get; set; }

    /// <summary>The centre of mass in use, from the node's origin.</summary>
    internal Vector3 Center => _center;

    internal float InverseMass => IsKinematic ? 0 : 1 / SafeMass;

    private float SafeMass => MathF.Max(Mass, 1e-4f);

    internal void BeginStep(List<Collider> colliders)
    {
        _isDisplaced = Position != _lastPosition || Rotation != _lastRotation;
        MeasureMass(colliders);
        if (!IsKinematic)
            return;

        var stride = Position - _lastPosition;
        Velocity = stride.Length() > MAX_STRIDE ? Vector3.Zero : stride / Clock.FixedDelta;
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>Hands the body's state to its proxy in the solver, taking a spare proxy, or making one, if it has none.</summary>
    internal void CopyTo(World solver, Stack<SolverBody> spares)
    {
        var isNew = Proxy == null;
        var proxy = Proxy ??= spares.TryPop(out var spare) ? spare : solver.CreateRigidBody();
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (proxy.MotionType != motion)
        {
            proxy.MotionType = motion;
            _isDisplaced = true;
        }

        if (isNew || _proxyMass != (SafeMass, _unitInertia))
            proxy.SetMassInertia(JSymmetricMatrix.CreateScale(_unitInertia * SafeMass), SafeMass);
        _proxyMass = (SafeMass, _unitInertia);

        if (proxy.AllowedMotion != AllowedMotion())
            proxy.AllowedMotion = AllowedMotion();
        proxy.Damping = (0, 0);
        proxy.Friction = MathF.Max(0, Friction);
        proxy.Restitution = Maths.Clamp01(Bounciness);

        // A kinematic proxy has drifted on at its shoving speed.
        if (isNew || _isDisplaced || (IsKinematic && (Vector3)proxy.Velocity != Vector3.Zero))
            PlaceProxy(Position, Rotation);

        if (!IsKinematic)
            Accelerate();
        proxy.Velocity = IsKinematic ? Velocity.ClampedTo(MAX_SHOVE_SPEED) : Velocity;
        proxy.AngularVelocity = AngularVelocity;
        proxy.EnableCcd = !IsKinematic && Velocity.Length() * Clock.FixedDelta > _thickness;
    }

    internal void PlaceProxy(Vector3 position, Quaternion rotation)
    {
        if (Proxy == null)
            return;
        Proxy.Position = position + Vector3.Transform(_center, rotation);
        Proxy.Orientation = Quaternion.Normalize(rotation);
    }

    /// <summary>Notes something immovable that the body meets in this step.</summary>
    internal void NoteWall(Vector3 normal)
    {
        if (Vector3.Dot(Velocity, normal) < Vector3.Dot(Velocity, _wallNormal))
            _wallNormal = normal;
    }

    internal void CopyBack()
    {
        if (IsKinematic || Proxy == null)
            return;

        (Velocity, AngularVelocity) = (Proxy.EnableCcd ? WithBounce(Proxy.Velocity) : Proxy.Velocity, Proxy.AngularVelocity);
        Rotation = Proxy.Orientation;
        Position = (Vector3)Proxy.Position - Vector3.Transform(_center, Proxy.Orientation);
    }

    internal void EndStep()
    {
        (_lastPosition, _lastRotation) = (Position, Rotation);
        _force = _torque = _wallNormal = Vector3.Zero;
    }

    /// <summary>The solver brakes a body that would shoot through a wall, and so robs it of its bounce. This gives the bounce back.</summary>
    private Vector3 WithBounce(Vector3 solved)
    {
        var (before, after) = (Vector3.Dot(Velocity, _wallNormal), Vector3.Dot(solved, _wallNormal));
        var wasBraked = after > before + 0.01f && after < 0;
        return wasBraked && Bounciness > 0 ? solved - _wallNormal * (after + before * Bounciness) : solved;
    }

    /// <summary>The solver would apply forces a step late, which makes a stiff pull toward a finger shake.</summary>
    private void Accelerate()
    {
        var gravity = UsesGravity ? Physics.Gravity * GravityScale : Vector3.Zero;
        Velocity += (_force / SafeMass + gravity) * Clock.FixedDelta;
        Velocity *= Maths.Clamp01(1 - Drag * Clock.FixedDelta);

        var localTorque = Vector3.Transform(_torque, Quaternion.Conjugate(Rotation));
        AngularVelocity += Vector3.Transform(localTorque / (_unitInertia * SafeMass), Rotation) * Clock.FixedDelta;
        AngularVelocity = (AngularVelocity * Maths.Clamp01(1 - AngularDrag * Clock.FixedDelta)).ClampedTo(MaxAngularSpeed);
    }

    /// <summary>Spreads the mass evenly through the solid colliders.</summary>
    private void MeasureMass(List<Collider> colliders)
    {
        var (volume, middle, inertia) = (0f, Vector3.Zero, Vector3.Zero);
        _thickness = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (collider.AtStep.Body != this || collider.IsTrigger)
                continue;

            var solid = collider.AtStep.Solid.RelativeTo(Position, Rotation);
            volume += solid.Volume;
            middle += solid.Center * solid.Volume;
            inertia += (TurnedInertia(solid) + OffsetInertia(solid.Center)) * solid.Volume;
            _thickness = MathF.Min(_thickness, MathF.Min(solid.Reach.X, MathF.Min(solid.Reach.Y, solid.Reach.Z)));
        }

        (middle, inertia) = volume > 1e-9f ? (middle / volume, inertia / volume - OffsetInertia(middle / volume)) : (Vector3.Zero, Vector3.One);
        inertia = Vector3.Max(inertia, new Vector3(1e-3f));

        // Small differences are only rounding, and taking them up would cost the solver its resting contacts.
        if (Vector3.DistanceSquared(inertia, _unitInertia) > 1e-5f * inertia.LengthSquared())
            _unitInertia = inertia;
        if (Vector3.DistanceSquared(CenterOfMass ?? middle, _center) > 1e-6f)
            (_center, _isDisplaced) = (CenterOfMass ?? middle, true);
    }

    private static Vector3 TurnedInertia(in Solid solid)
    {
        var (x, y, z) = (Vector3.Transform(Vector3.UnitX, solid.Rotation), Vector3.Transform(Vector3.UnitY, solid.Rotation),
            Vector3.Transform(Vector3.UnitZ, solid.Rotation));
        return x * x * solid.UnitInertia.X + y * y * solid.UnitInertia.Y + z * z * solid.UnitInertia.Z;
    }

    private static Vector3 OffsetInertia(Vector3 offset) => new Vector3(offset.LengthSquared()) - offset * offset;

    private MotionAxes AllowedMotion()
    {
        if (IsKinematic)
            return MotionAxes.All;

        return Unless(Freeze.PositionX, MotionAxes.LinearX) | Unless(Freeze.RotationX, MotionAxes.AngularX)
            | Unless(Freeze.PositionY, MotionAxes.LinearY) | Unless(Freeze.RotationY, MotionAxes.AngularY)
            | Unless(Freeze.PositionZ, MotionAxes.LinearZ) | Unless(Freeze.RotationZ, MotionAxes.AngularZ);
    }

    private MotionAxes Unless(Freeze freeze, MotionAxes axis) => (Frozen & freeze) != 0 ? MotionAxes.None : axis;
}
