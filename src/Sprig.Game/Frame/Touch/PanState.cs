/*
 * Tracks a touch in a space of the caller's choosing, for drags and similar gestures. Setup
 * retains the touch and records where it starts, Update moves the current position to the previous
 * one and reads a new one each frame, and the queries compare the two or read the touch's state.
 * Free gives the touch back.
 */
namespace Sprig.Game;

/// <summary>Says where a touch is in the space that its receiver works in.</summary>
public delegate Vector3 TouchPositionDelegate(STTouch touch);

/// <summary>
/// Called once, in Setup, to derive StartOffset from the transformed start position.
/// </summary>
public delegate Vector3 PositionTransformDelegate(Vector3 position);

/// <summary>Follows one claimed touch. Get one from <see cref="TouchSystem"/>, set it up, and unretain it when the touch has ended.</summary>
public sealed class PanState : Reusable, ITouchState
{
    public Vector3 StartTransformedPosition;
    public Vector3 CurrentTransformedPosition;
    public Vector3 PreviousTransformedPosition;
    public Vector3 StartOffset;

    /// <summary>Stays true once the finger has strayed, even if it comes back.</summary>
    public bool hasMovedOutsideTapThreshold;
    public TouchPositionDelegate TouchPositionDelegate = RawPosition;
    public PositionTransformDelegate? OffsetDelegate;

    private STTouch? _touch;

    /// <summary>
    /// Throws before Setup and after Free, while the state queries below accept having no touch.
    /// </summary>
    public STTouch Touch => _touch ?? throw new InvalidOperationException("The pan state holds no touch");

    public static Vector3 RawPosition(STTouch touch) => new(touch.Position, 0);

    public void Setup(STTouch touch, TouchPositionDelegate? touchPositionDelegate = null, PositionTransformDelegate? offsetDelegate = null)
    {
        // Retained before Free, or setting up again with the same touch could drop its last hold
        // and recycle it.
        touch.Retain();
        Free();
        _touch = touch;
        TouchPositionDelegate = touchPositionDelegate ?? RawPosition;
        OffsetDelegate = offsetDelegate;
        // All three start equal, so the translation is zero until the first Update.
        StartTransformedPosition = CurrentTransformedPosition = PreviousTransformedPosition = TouchPositionDelegate(touch);
        StartOffset = offsetDelegate?.Invoke(StartTransformedPosition) ?? Vector3.Zero;
    }

    public void Update()
    {
        if (_touch == null)
            return;

        // Must come before the new reading: from x 10 to 14 the translation is 4, and over 0.02
        // seconds the speed is 200.
        PreviousTransformedPosition = CurrentTransformedPosition;
        CurrentTransformedPosition = TouchPositionDelegate(_touch);
        hasMovedOutsideTapThreshold |= _touch.IsOutsideTapMovementThreshold;
    }

    public Vector3 GetTranslation() => CurrentTransformedPosition - PreviousTransformedPosition;

    public Vector3 GetSpeed() => _touch == null || _touch.DeltaTime == 0 ? Vector3.Zero : GetTranslation() / _touch.DeltaTime;

    public bool IsPressed() => _touch?.State == STTouchState.Press;

    public bool IsHeld() => _touch?.State == STTouchState.Hold;

    /// <summary>
    /// Also true when no touch is held, and after a cancel as well as a release.
    /// </summary>
    public bool IsEnded() => !IsActive();

    public bool IsCancelled() => _touch?.State == STTouchState.Cancel;

    public bool IsActive() => IsPressed() || IsHeld();

    public void Free()
    {
        _touch?.Unretain();
        // Cleared so that a second Free does not release the same hold twice.
        _touch = null;
    }

    public void PrepareForRecycle()
    {
        // Setup does not reset this, so it is cleared here for the next user.
        hasMovedOutsideTapThreshold = false;
        Free();
    }
}
