using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Sprig.Engine;

/// <summary>
/// Pins the body on its node to another body, or to the world, leaving it free to turn about one axis. The pose in which the two come
/// on stage is angle 0. Hinged bodies do not collide with each other.
/// </summary>
public sealed class Hinge : Component
{
    private RigidBody? _body;
    private (Vector3 Position, Quaternion Rotation) _rest;
    private (Vector3 Position, Quaternion Rotation) _connectedRest;
    private Vector3 _restAnchor;
    private (Vector3, Vector3) _centers;
    private BallSocket? _pin;
    private HingeAngle? _turn;

    /// <summary>What it hangs on; the world if none.</summary>
    public RigidBody? Connected { get; init; }

    /// <summary>The pivot, in the node's space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>The axis, in the node's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitZ;

    /// <summary>How far the body may turn from angle 0, in degrees. About z, the angle rises with the node's z angle.</summary>
    public (float Min, float Max) Limits { get; set; } = (-180, 180);

    internal bool Joins(RigidBody? a, RigidBody? b) => Connected != null && ((a == _body && b == Connected) || (b == _body && a == Connected));

    internal void CopyTo(World solver)
    {
        var holder = Connected == null ? solver.NullBody : Connected.Proxy;
        if (_body?.Proxy is not { } proxy || holder == null)
            return;

        var centers = (_body.Center, Connected?.Center ?? Vector3.Zero);
        if (_turn is not { IsValid: true } || centers != _centers)
        {
            Unpin();
            _centers = centers;

            // The solver takes a joint's zero from the present poses, so the bodies go back to their first ones for a moment.
            _body.PlaceProxy(_rest.Position, _rest.Rotation);
            Connected?.PlaceProxy(_connectedRest.Position, _connectedRest.Rotation);
            _pin = solver.CreateConstraint<BallSocket>(holder, proxy);
            _pin.Initialize(_restAnchor);
            _turn = solver.CreateConstraint<HingeAngle>(holder, proxy);
            _turn.Initialize(Vector3.Transform(Axis.Normalized(), _rest.Rotation), AngularLimit.Full);
            (_pin.Softness, _turn.Softness, _turn.LimitSoftness, _turn.LimitBias) = (1e-6f, 1e-5f, 1e-5f, 0.2f);
            _body.PlaceProxy(_body.Position, _body.Rotation);
            Connected?.PlaceProxy(Connected.Position, Connected.Rotation);
        }

        _turn.Limit = AngularLimit.FromDegree(MathF.Max(Limits.Min, -180), MathF.Min(Limits.Max, 180));
    }

    protected override void OnCreated()
    {
        _body = Node.Get<RigidBody>();
        _rest = (Node.Position, Node.Rotation);
        _restAnchor = Node.ToWorld(Anchor);
        if (Connected != null)
            _connectedRest = (Connected.Position, Connected.Rotation);
    }

    protected override void OnEnabled() => Physics.World.Hinges.Add(this);

    protected override void OnDisabled()
    {
        if (Physics.World.Hinges.Remove(this))
            Unpin();
    }

    private void Unpin()
    {
        if (_pin is { IsValid: true })
            _pin.Body1.World.Remove(_pin);
        if (_turn is { IsValid: true })
            _turn.Body1.World.Remove(_turn);
        (_pin, _turn) = (null, null);
    }
}
