namespace Sprig.Game;

// The three ways the container moves: under the finger, home to the shelf, and its slide onto the shelf.
public sealed partial class ShakeableContainer
{
    /// <summary>The mesh's turn, in degrees either way of zero, so that easing it back takes the short way.</summary>
    private Vector3 MeshAngles
    {
        get
        {
            Vector3 angles = meshTransform.LocalEuler;
            return new Vector3(Maths.DeltaAngle(0, angles.X), Maths.DeltaAngle(0, angles.Y), Maths.DeltaAngle(0, angles.Z));
        }
    }

    private void Drag(PanState pan)
    {
        // The grab offset is taken away, so the side that was taken ends up under the finger once the container hangs.
        Vector3 position = Node.Position;
        Vector3 point = pan.CurrentTransformedPosition - pan.StartOffset;
        var target = new Vector3(point.X, point.Y, DRAGGING_Z_POSITION);
        Vector3 next = position + (target - position) * Maths.Clamp01(Clock.Delta * dragSpeed);
        Vector3 movement = next - position;

        if (_shakeCooldown < 0)
            _shakeValue = Maths.Lerp(_shakeValue, MathF.Abs(movement.Y) / Clock.Delta, 2 * Clock.Delta);

        // A reversal counts double: it is what shakes things out.
        if (Vector3.Dot(_prevFrameShakeVector.Normalized(), movement.Normalized()) < -0.5f)
            _shakeValue *= 2;
        if (_shakeValue > shakeThreshold)
            SpawnNutrient();

        _prevFrameShakeVector = movement;
        _shakeCooldown -= Clock.Delta;

        float lean = Maths.Clamp(movement.X / Clock.Delta * 0.01f, -0.07f, 0.07f);
        Node.Up = Maths.Slerp(Node.Up, _shakeLookDirection + new Vector3(lean, 0, 0), Clock.Delta * flipSpeed);
        Node.Position = next;
        Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector3.One * dragSize, Maths.Clamp01(Clock.Delta * scaleUpWhenDraggingSpeed));
        meshTransform.LocalEuler = Maths.Lerp(MeshAngles, Vector3.Zero, Clock.Delta * 7);
        _curZPush = Maths.Lerp(_curZPush, maxZ, Clock.Delta * 4);
    }

    private void Return()
    {
        _returnTimer += Clock.Delta / _returnTime;
        float u = _returnTimer;
        Vector3 from = _releasePosition, to = _originalPosition;
        Curve y = from.Y > to.Y ? yReturnCurveWhenAboveTarget : yReturnCurve;
        Node.Position = new Vector3(
            Maths.LerpUnclamped(from.X, to.X, xReturnCurve.Evaluate(u)),
            Maths.LerpUnclamped(from.Y, to.Y, y.Evaluate(u)),
            Maths.Lerp(from.Z, to.Z, u));

        // Upside down for the first half of the flight, upright by its end.
        Node.Up = Maths.Slerp(_shakeLookDirection, _originalUp, (u - 0.5f) * 2);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector3.One, Maths.Clamp01(u * 2));
        meshTransform.LocalEuler = Maths.Lerp(MeshAngles, Vector3.Zero, u);
        if (u >= 1 && OnShake != null)
        {
            OnShake(shelfShakeWhenReturn);
            AudioManager.PlayEffect(PutDownSound(), Node.Position);
        }

        _curZPush = Maths.Lerp(_curZPush, 0, u * 1.5f);
    }

    private void Rest()
    {
        if (_introAnimTimer > 1)
            return;

        _introAnimTimer += Clock.Delta / introWobbleTime;
        float t = _introAnimTimer, hop = yIntroMove.Evaluate(t);
        Node.Position = _originalPosition + new Vector3(Maths.Lerp(positionOffsetForIntro, 0, xIntroMove.Evaluate(t)), hop, 0);
        Quaternion tip = Rotations.SlerpUnclamped(Quaternion.Identity, Rotations.FromTo(_originalUp, Vector3.UnitY), 2 * hop);
        Node.Up = tip * _originalUp;
    }
}
