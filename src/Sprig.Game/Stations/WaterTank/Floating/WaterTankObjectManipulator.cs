/*
 * Tows a floating body by a spring whose anchor chases the finger. ShouldReceiveTouch finds the
 * body under the touch and stores it, ReceiveTouch then ties the spring to that body, and
 * FixedTick leads the anchor until the touch ends and unties it. The stored pan state marks a tow
 * in progress and turns away a second touch.
 */
namespace Sprig.Game;

/// <summary>Lets a finger tow a floating toy on a spring.</summary>
public sealed class WaterTankObjectManipulator : UpdateManagedBehaviour, IFixedTickable, ITouchReceiver
{
    public const string LAYER = "WaterObject";

    /// <summary>Its node has the body that follows the finger.</summary>
    public required Spring springJoint;

    private readonly LayerMask _objectLayerMask = LayerMask.Of(LAYER);
    private PanState? _panState;
    private RigidBody? _rigidbody;

    private RigidBody Anchor => field ??= springJoint.Node.Get<RigidBody>();

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch)
    {
        if (_panState != null || !Physics.Raycast(touch.ToRay(Camera.Main), out RayHit hit, 100, _objectLayerMask))
            return false;

        _rigidbody = hit.Collider.Body;
        return _rigidbody != null;
    }

    public void ReceiveTouch(STTouch touch)
    {
        if (_rigidbody == null)
            return;

        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        springJoint.Node.Position = _rigidbody.Position;
        springJoint.Connected = _rigidbody;
        // The spring softens as the body gets heavier: a mass of 1 gives 4, 2.5 gives 2.5, and 5
        // gives 0.
        springJoint.Stiffness = Maths.Lerp(5, 0, _rigidbody.Mass / 5);
        Anchor.Mass = _rigidbody.Mass;
    }

    public void FixedTick()
    {
        if (_panState?.IsHeld() == true)
        {
            Vector3 target = _panState.CurrentTransformedPosition;
            // The target is clamped before the anchor moves toward it, so a finger beyond the
            // walls does not lead the anchor there.
            CollisionManager.Instance?.ClampPositionToWalls(ref target, default);
            Anchor.Position = Maths.Lerp(Anchor.Position, target, 20 * Clock.FixedDelta);
        }
        else if (_panState?.IsEnded() == true)
        {
            springJoint.Connected = null;
            _panState.Unretain();
            _panState = null;
        }
    }

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);
}
