/*
 * Eases the liquid's node toward its held or resting place and back to level, then turns the
 * movement left over into waves. Each tick compares position and tilt with those of the tick
 * before, smooths the result into a magnitude, and passes that and a running timer to the
 * material.
 */
namespace Sprig.Game;

/// <summary>A liquid that stays level in its vessel, and sloshes when that is moved or tipped.</summary>
public sealed class LiquidCondiment : UpdateManagedBehaviour, ISetuppable, ITickable
{
    private static readonly ShaderId MagnitudeId = "_Magnitude";
    private static readonly ShaderId TimerId = "_Timer";

    /// <summary>How fast the waves run when they are flat, and at their highest.</summary>
    public float minSpeed = 6, maxSpeed = 12;
    public float movementMagnitudeModifier = 0.4f;
    public float directionMagnitudeModifier = 2;
    public float maxMagnitude = 0.6f;
    public Vector3 heldPosition, nonHeldPosition;

    private Renderer? _renderer;
    private float _timer;
    private float _prevMagnitude;
    private Vector2 _prevPosition, _prevUp;
    private bool _isHeld;

    public void Setup() => _renderer = Node.FindInChildren<Renderer>(includeInactive: true);

    public void SetHeld(bool isHeld) => _isHeld = isHeld;

    /// <summary>
    /// The next tick eases on from this value and clamps it to maxMagnitude.
    /// </summary>
    public void SetMagnitude(float magnitude) => _prevMagnitude = magnitude;

    public void Tick()
    {
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, _isHeld ? heldPosition : nonHeldPosition, 8 * Clock.Delta);
        var up = Maths.Slerp(Node.Up, Vector3.Up, 5 * Clock.Delta);
        Node.Rotation = Rotations.FromTo(Vector3.Up, up);

        // Sideways or upward travel of 0.5 adds 0.2 with the default modifier; an upright node
        // that stays upright adds nothing for tilt.
        float stir = Vector2.Distance(Node.Position.XY, _prevPosition) * movementMagnitudeModifier
            + MathF.Abs(1 - Vector2.Dot(up.XY, _prevUp)) * directionMagnitudeModifier;
        // Waves build at rate 10 and die down at 3, so sloshing outlasts the movement.
        _prevMagnitude = Maths.Clamp(Maths.Lerp(_prevMagnitude, stir, Clock.Delta * (stir > _prevMagnitude ? 10 : 3)), 0, maxMagnitude);
        (_prevPosition, _prevUp) = (Node.Position.XY, up.XY);
        // Advancing a timer by the current speed keeps the waves from jumping when the speed
        // changes; magnitude 0.3 of 0.6 gives speed 9.
        _timer += Clock.Delta * Maths.Lerp(minSpeed, maxSpeed, _prevMagnitude / maxMagnitude);

        _renderer?.Material.Set(TimerId, _timer);
        _renderer?.Material.Set(MagnitudeId, _prevMagnitude);
    }
}
