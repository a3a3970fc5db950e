/*
 * Gives the body its motion on the floor, and times the reactions to touches, jumps and landings.
 * The event methods mostly record a start time, a sign or a force; the per-frame methods then read
 * the curves at the time elapsed since. Bob advances the walk phase that WalkingSway reads, so
 * Move must come before Turn. Touches and landings also push _stretchSpeed down, which Squash
 * turns into a visible squash in the same frame's update or the next.
 */
namespace Sprig.Game;

// On the floor: breathing, the walking bob and sway, the flinch at a touch, the crouch before a jump and the dip after it.
public sealed partial class CharacterBody
{
    private float _verticalOffsetGroundedMovementWeight;
    private float _movingVerticalOffsetTime;
    private float _idleOffsetTime;
    private float _idleOffsetWeight = 1;
    private float _sidewaysWalkRotationSign = 1;
    private float _forwardRotationTime;

    private float _onTouchRotationSign = 1;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first touch counts as long after
    /// the last flinch, and the rotation is read well past its end.
    /// </summary>
    private float _onTouchRotationAnimationStartTime = float.NegativeInfinity;
    private float _verticalOffsetAnimationStartTime = float.NegativeInfinity;
    private float _touchVerticalOffset;

    private Vector3 _jumpPrepareOffset;
    private bool _doingJumpStart = true;
    private float _landingTime = float.NegativeInfinity;
    private float _landForceFactor;

    /// <summary>
    /// A share of the bob from 0 to 1; it relies on CacheCurveLengths having stored a duration
    /// above 0.
    /// </summary>
    private float WalkPhase => _movingVerticalOffsetTime / Curves.movingVerticalOffsetDuration;

    public override void OnTouchStart(PanState pan)
    {
        // Touches during a running flinch do not restart it, so quick taps cannot make the body
        // jump or pile up squash. The sign flips with each new flinch to alternate sides.
        if (Clock.Now - _onTouchRotationAnimationStartTime > Curves.onTouchStartRotationOffset.GetDuration())
        {
            _onTouchRotationAnimationStartTime = Clock.Now;
            _onTouchRotationSign = -_onTouchRotationSign;
            _stretchSpeed -= TOUCH_SQUASH;
        }

        if (Clock.Now - _verticalOffsetAnimationStartTime > Curves.onTouchStartVerticalOffset.Duration)
            _verticalOffsetAnimationStartTime = Clock.Now;

        _touchVerticalOffset = 0;
    }

    public override void OnTouchUpdate(PanState pan) =>
        _touchVerticalOffset = MathF.Abs(pan.CurrentTransformedPosition.Y - pan.StartTransformedPosition.Y);

    public override void OnTouchEnd(PanState? pan) => _touchVerticalOffset = 0;

    public override void OnJumpStart() => _doingJumpStart = true;

    public override void OnJumpEnd()
    {
        _landingTime = Clock.Now;
        // The share of top flying speed at touchdown, cut off at 1: falling at 3 with a top speed
        // of 4 gives 0.75.
        _landForceFactor = Maths.Clamp01(MathF.Abs(character.velocity.Y) / character.flyingMaxSpeed);
        // The floor may already have shortened the last step, so the speed share from a frame
        // earlier counts if it is larger.
        _stretchSpeed -= LANDING_SQUASH * MathF.Max(_landForceFactor, _earlierRush);
    }

    private void UpdateGroundedWeight()
    {
        // The floor motion fades out in 0.05 seconds on leaving the ground and returns over 0.1
        // seconds.
        var (target, rate) = character.IsInAirState() ? (0, 20) : (1, 10);
        _verticalOffsetGroundedMovementWeight = _verticalOffsetGroundedMovementWeight.MovedTowards(target, rate * Clock.Delta);
    }

    private float TouchBounce() => Curves.onTouchStartVerticalOffset.Evaluate(Clock.Now - _verticalOffsetAnimationStartTime);

    private Quaternion TouchRotation()
    {
        var flinch = Curves.onTouchStartRotationOffset.Evaluate(Clock.Now - _onTouchRotationAnimationStartTime, _onTouchRotationSign);
        return Rotations.Lerp(Quaternion.Identity, flinch, _verticalOffsetGroundedMovementWeight);
    }

    private float Bob()
    {
        float speed = character.smoothSpeed;
        AdvanceWalkPhase(speed);
        // Breathing slows as the plant speeds up and stands still at a smooth speed of 1.
        _idleOffsetTime = (_idleOffsetTime + Maths.Lerp(1, 0, speed) * Clock.Delta) % Curves.idleVerticalOffset.Duration;

        float idle = _idleOffsetWeight * Curves.idleVerticalOffset.Evaluate(_idleOffsetTime);
        // The walking bob takes over fully at half of top speed; at a quarter, breathing and bob
        // count equally.
        return Maths.Lerp(idle, character.animationCurveCombiner.GetBodyMovingOffset(WalkPhase), speed / character.maxSpeed * 2);
    }

    // The bob follows the distance walked; a plant that has stopped finishes the bob that it was in.
    private void AdvanceWalkPhase(float speed)
    {
        float duration = Curves.movingVerticalOffsetDuration;
        _movingVerticalOffsetTime = (_movingVerticalOffsetTime + speed * 0.7f * Clock.Delta) % duration;
        // Reaching the full duration wraps to 0, which ends the catch-up. With a duration of 1, a
        // plant stopping at 0.8 needs another 0.2 seconds.
        if (speed == 0 && _movingVerticalOffsetTime != 0)
            _movingVerticalOffsetTime = _movingVerticalOffsetTime.MovedTowards(duration, Clock.Delta) % duration;
    }

    private Quaternion WalkingSway()
    {
        float phase = WalkPhase;
        // A phase lower than last frame's means the bob has wrapped round, so the sway changes
        // sides once per bob.
        if (phase < _forwardRotationTime)
            _sidewaysWalkRotationSign = -_sidewaysWalkRotationSign;
        _forwardRotationTime = phase;

        float time = (1 - _flyingLoopWeight) * phase * _verticalOffsetGroundedMovementWeight;
        var sway = character.animationCurveCombiner.GetBodyMovingRotationOffset(time, _sidewaysWalkRotationSign);
        return Rotations.Lerp(Quaternion.Identity, sway, character.smoothSpeed);
    }

    private void UpdateCrouch()
    {
        // Before a jump the crouch follows the drag smoothly; during the jump it is let go along
        // the release curve until that curve's duration has passed.
        if (!character.jumpState.isJumping)
        {
            var crouch = Vector3.UnitY * (0.2f * Curves.jumpPrepareOffset.Evaluate(_touchVerticalOffset));
            _jumpPrepareOffset = Maths.Lerp(_jumpPrepareOffset, crouch, Clock.Delta * 20);
        }
        else if (_doingJumpStart)
        {
            float seconds = Clock.Now - character.jumpState.startedTime;
            var release = Curves.jumpStartAnticipationOffset;
            // Unclamped, so curve values above 1 carry the body past its rest height before it
            // settles.
            _jumpPrepareOffset = Maths.LerpUnclamped(_jumpPrepareOffset, Vector3.Zero, release.Evaluate(seconds));
            _doingJumpStart = seconds < release.Duration;
        }
    }

    private Vector3 LandingOffset() => Curves.landingBodyTranslation.Evaluate(Clock.Now - _landingTime, _landForceFactor * 0.5f) * LegLength;

    private Quaternion LandingRotation() => Curves.landingBodyRotation.Evaluate(Clock.Now - _landingTime, _landForceFactor);
}
