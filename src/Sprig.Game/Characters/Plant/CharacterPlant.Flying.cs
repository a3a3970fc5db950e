/*
 * Steers the plant while it is held, and decides how the flight ends. EnterFlight records how the
 * flight began, and UpdateFlying sets the velocity towards the locomotion target, by one rule for
 * air and another for swimming. CheckForEndOfFlight turns contact with the main floor into walking
 * and a lost target into a jump. The position itself is not changed here; only the velocity is.
 */
namespace Sprig.Game;

// Being carried through the air, or through water.
public sealed partial class CharacterPlant
{
    /// <summary>A held plant hangs this far above the finger, so that the hand does not hide it.</summary>
    public const float FLYING_OFFSET = 1;

    private const float MIN_FLIGHT_SECONDS = 0.5f;
    private const float LONG_FLIGHT_SECONDS = 3;
    /// <summary>
    /// Compared with a squared length, so a throw begins at a speed of about 7.07.
    /// </summary>
    private const float THROW_SQUARED_SPEED = 50;

    public float flyingDamping = 20;
    public float flyingToTargetFactor = 10;
    public float flyingMaxSpeed = 30;

    private float FlightTime => Clock.Now - flyingState.startedTime;

    public void OnFlyStart()
    {
        foreach (var part in subcomponentsExecutionOrder)
            part.OnFlyStart();
        AnimateHappyReaction();
    }

    public void OnFlyEnd()
    {
        foreach (var part in subcomponentsExecutionOrder)
            part.OnFlyEnd();
        AnimateHappyReaction();
    }

    private void EnterFlight()
    {
        flyingState.startedTime = Clock.Now;
        flyingState.flyingUsed = true;
        // LeaveJump does not clear isJumping, so it is still set here if the plant was caught in
        // the middle of a jump.
        flyingState.startedInMidAir = jumpState.isJumping;
        flyingState.startedInMainFloor = OverMainFloor();
        flyingState.hasPlayedSound = false;
        _stateSoundController.PickedUp();
        OnFlyStart();
    }

    private void UpdateFlying()
    {
        if (!_locomotionTarget.followingTarget)
            return;

        if (flyingState.simmulatingSwimming)
            SwimToward(_locomotionTarget.Position);
        else
            FlyToward(_locomotionTarget.Position);
    }

    private void SwimToward(Vector3 target)
    {
        // Blends towards the velocity that would arrive within this frame. One unit away, at rest
        // and with a Delta of 0.02, that is 50, of which 0.4 is taken: 20.
        velocity = Maths.Lerp(velocity, (target - Node.Position) / Clock.Delta, Clock.Delta * 20);
        if (FlightTime > LONG_FLIGHT_SECONDS && blueprint.likesWater && characterVoice.Available(2))
            characterVoice.PlayVoice(CharacterVoice.VoiceEffect.singing, forcePlay: false);
    }

    private void FlyToward(Vector3 target)
    {
        float takeOff = flyingState.startedInMidAir ? 1 : animationCurveBlueprint.flyingStartSpeedFactor.Evaluate(FlightTime);
        // Measured before the finger offset is added below, so the curve sees the distance to the
        // finger itself.
        float arrival = animationCurveBlueprint.velocityDampeningAtTargetPosition.Evaluate(Vector3.Distance(target, Node.Position));
        float liveliness = Maths.Lerp(1, 0.5f, weightModifier);
        if (HasTouch())
            target.Y += FLYING_OFFSET;

        // Aims from where the current velocity would bring the plant this frame, which curbs
        // overshoot.
        flyingState.toTarget = target - (Node.Position + velocity * Clock.Delta);
        velocity -= (velocity * Clock.Delta * flyingDamping).ClampedTo(velocity.Length());
        if (FlightTime > LONG_FLIGHT_SECONDS && characterVoice.Available(4) && velocity.LengthSquared() > 100)
            characterVoice.PlayVoice(CharacterVoice.VoiceEffect.anticipation, forcePlay: false);

        velocity += flyingState.toTarget * arrival * flyingToTargetFactor * liveliness * Clock.Delta;
        // At a weightModifier of 1 both the pull and the speed limit are halved, the limit from 30
        // to 15 by default. A plant caught in mid-air skips the slow take-off.
        velocity = (velocity * takeOff).ClampedTo(flyingMaxSpeed * liveliness);
    }

    private void CheckForEndOfFlight()
    {
        bool isOnFloor = floorInfo.isMainFloor && HeightOverFloor < 0.001f;
        // A flight often begins on the floor, so contact in the first half second must not end it.
        // Touching down takes precedence over letting go.
        if (isOnFloor && FlightTime >= MIN_FLIGHT_SECONDS && !flyingState.simmulatingSwimming)
            TouchDown();
        else if (!_locomotionTarget.followingTarget)
            LetGo();
    }

    private void TouchDown()
    {
        // The downward speed counts as at least 1, so even a gentle landing dips the body: at
        // weight 2, a fall of 0.2 still pushes with 2.
        var push = velocity.WithY(MathF.Min(velocity.Y, -1)) * weight;
        body.ApplyPushForce(push);
        TransitionToState(State.Walking);
        _stateSoundController.Landed(MathF.Abs(push.Y), false, IsWet);
    }

    private void LetGo()
    {
        TransitionToState(State.Jumping);

        // Comes after the jump's own sound, which it replaces.
        if (velocity.LengthSquared() > THROW_SQUARED_SPEED)
            _stateSoundController.Thrown();
    }

    private void LeaveFlight(State newState)
    {
        // A flag left set would make the next EnterFlight believe that the plant was caught in
        // mid-air. A following jump sets both flags itself.
        if (newState != State.Jumping)
            jumpState.isJumping = jumpState.isFalling = false;
        OnFlyEnd();
    }
}
