/*
 * Turns the wheel's speed into a needle angle and shakes the housing near the end of the scale.
 * Each Tick moves _extraRotation toward a target, which is full deflection for a moment after a
 * tap and otherwise the speed; the housing's shake and the needle's final rotation are then worked
 * out from it. Setup must run first to store the resting rotations and find the wheel.
 */
namespace Sprig.Game;

/// <summary>The needle that shows the wheel's speed. It trembles near the end of its scale, and jumps when the meter is tapped.</summary>
public sealed class CloningMachineMeterArrow : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    private const float FULL_DEFLECTION = 45;
    private const float TAP_RADIUS = 1;
    private const float BUMP_SECONDS = 0.1f;
    private const float NOT_PRESSED = -1;

    public required Node meterPivot;
    public required Node meterBoxPivot;

    /// <summary>From the share of full speed to the share of full deflection.</summary>
    public required Curve normalizedWheelSpeedToAngleCurve;

    private CloningMachineWheel _wheel = null!;
    private float _pressedTime = NOT_PRESSED;
    private Quaternion _originalRotation;
    private Quaternion _meterBoxOriginalRotation;
    private Quaternion _extraRotation = Quaternion.Identity;

    public void Setup()
    {
        _originalRotation = meterPivot.Rotation;
        _meterBoxOriginalRotation = meterBoxPivot.Rotation;
        _wheel = CloningMachineController.Current.wheel;
    }

    public void Tick()
    {
        if (_pressedTime >= 0)
            Bump();
        else
            ShowSpeed(_wheel.GetNormalizedAngularSpeed());

        ShakeHousing();
        meterPivot.Rotation = _originalRotation * _extraRotation;
    }

    /// <summary>The meter sees every touch first, and takes none.</summary>
    public int GetTouchPriority() => int.MaxValue;

    public bool ShouldReceiveTouch(STTouch touch)
    {
        // The tap is noted here, as the touch itself is refused. Another tap during a bump starts
        // its time again.
        if (Vector3.Distance(touch.PositionOnZPlane(Node.Position.Z), Node.Position) < TAP_RADIUS)
            _pressedTime = 0;
        return false;
    }

    public void ReceiveTouch(STTouch touch)
    {
    }

    private void Bump()
    {
        // Closes roughly two thirds of the gap in the tenth of a second it lasts, so a needle at
        // rest jumps about 30 degrees and then sinks back.
        SwingToward(FULL_DEFLECTION, rate: 10);
        _pressedTime += Clock.Delta;
        if (_pressedTime > BUMP_SECONDS)
            _pressedTime = NOT_PRESSED;
    }

    private void ShowSpeed(float pace)
    {
        // Nothing up to a pace of 0.9, then growing: up to 5 degrees either way at 0.95 and 10 at
        // full speed.
        float tremble = MathF.Sin(Clock.Now * 40) * Maths.InverseLerp(0.9f, 1, pace) * 10;
        float deflection = pace > 0 ? normalizedWheelSpeedToAngleCurve.Evaluate(pace) * FULL_DEFLECTION + tremble : 0;
        // The sign of the angular speed makes the needle lean to one side or the other with the
        // wheel's direction.
        SwingToward(deflection * Maths.Sign(_wheel.GetAngularSpeed()), rate: Maths.Lerp(5, 10, pace));
    }

    /// <summary>
    /// Moves by a share of what is left, so the needle slows as it nears its target.
    /// </summary>
    private void SwingToward(float degrees, float rate) =>
        _extraRotation = Rotations.Lerp(_extraRotation, Rotations.Euler(0, 0, degrees), rate * Clock.Delta);

    private void ShakeHousing()
    {
        float toRest = Maths.DeltaAngle(_extraRotation.ToEuler().Z, _originalRotation.ToEuler().Z);
        float endOfScale = toRest > 0 ? 30 : FULL_DEFLECTION;
        // Zero up to 70% of the scale's end and 1 at the end: with 45 degrees it starts at 31.5,
        // with 30 at 21.
        float shake = MathF.Max(0, (MathF.Abs(toRest) / endOfScale - 0.7f) / 0.3f);
        // Built from the resting rotation each time, so the random tilts don't add up.
        meterBoxPivot.Rotation = _meterBoxOriginalRotation * Rotations.Euler(shake * Rng.Range(-0.7f, 0.7f), 0, shake * Rng.Range(-1f, 1f));
    }
}
