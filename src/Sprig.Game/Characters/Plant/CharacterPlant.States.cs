/*
 * Runs the plant's state machine. CheckForStateChange compares the current state with the requests
 * left in the locomotion target, the jump and the flight, and makes at most one transition per
 * call. TransitionToState runs the entry and exit actions, and UpdateState does the current
 * state's work. Of the states themselves, only resting is worked out here: coming to a halt, and
 * fidgeting at random intervals while left alone.
 */
namespace Sprig.Game;

// When the plant changes between standing, walking, jumping and flying, and what it does while it stands.
public sealed partial class CharacterPlant
{
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of about 0.045.
    /// </summary>
    private const float REST_SQUARED_SPEED = 0.002f;
    /// <summary>
    /// Serves as a due time that has already passed, so the wait for the next fidget is over at
    /// once.
    /// </summary>
    private const float NOW = -1;

    private float _idleStartTime;
    private float _nextIdleCallTime;

    /// <summary>The plant does not fidget before the given time.</summary>
    public void AllowEnteringIdle(float time) => _nextIdleCallTime = time;

    private void CheckForStateChange()
    {
        // The order of the cases is the priority. Requests are tested before the plain states, and
        // for an idle plant a distant target beats a jump; the jump can still be taken up from
        // Walking at a later check.
        switch (state)
        {
            case State.Idle when _locomotionTarget.ShouldStartFollowing():
                _locomotionTarget.reachedTarget = false;
                TransitionToState(State.Walking);
                break;
            case State.Idle or State.Walking when jumpState.shouldStart:
                TransitionToState(State.Jumping);
                break;
            case State.Idle or State.Walking when flyingState.shouldStart:
            // A plant in the air on its own only takes to flight while a controller claims it.
            case State.Jumping when flyingState.shouldStart && _locomotionTarget.followingTarget:
                TransitionToState(State.Flying);
                break;
            case State.Idle:
                break;
            case State.Walking:
                CheckForRest();
                break;
            case State.Jumping:
                CheckForLanding();
                break;
            case State.Flying:
                CheckForEndOfFlight();
                break;
            default:
                Log.Error("Not a valid state");
                break;
        }
    }

    private void CheckForRest()
    {
        if (!_locomotionTarget.reachedTarget)
        {
            // Rest takes two checks: this one notes that the plant is slow and not called
            // elsewhere, and the next one stops it.
            _locomotionTarget.reachedTarget = velocity.LengthSquared() < REST_SQUARED_SPEED && !_locomotionTarget.ShouldStartFollowing();
            return;
        }

        // Moves the order to where the plant really stopped, so no leftover gap remains to be
        // walked.
        _locomotionTarget.SetOrderPosition(Node.Position);
        velocity = Vector3.Zero;
        TransitionToState(State.Idle);
    }

    // Both actions run while `state` is still the old one, and the entry comes first.
    private void TransitionToState(State newState)
    {
        Enter(newState);
        Leave(newState);
        // Assigned last because Leave picks its action by the old value.
        state = newState;
    }

    private void Enter(State newState)
    {
        switch (newState)
        {
            case State.Idle:
                // UpdateIdle waits for the clock to pass this, so no fidget starts in the frame of
                // arrival.
                _idleStartTime = Clock.Now;
                break;
            case State.Walking:
                break;
            case State.Jumping:
                EnterJump();
                break;
            case State.Flying:
                EnterFlight();
                break;
            default:
                Log.Error("Not a valid state");
                break;
        }
    }

    /// <summary>
    /// Walking has nothing to undo, so it is not listed.
    /// </summary>
    private void Leave(State newState)
    {
        switch (state)
        {
            case State.Idle:
                LeaveIdle();
                break;
            case State.Jumping:
                LeaveJump(newState);
                break;
            case State.Flying:
                LeaveFlight(newState);
                break;
        }
    }

    private void UpdateState()
    {
        switch (state)
        {
            case State.Idle:
                UpdateIdle();
                break;
            case State.Walking:
                UpdateWalking();
                break;
            case State.Jumping:
                UpdateJump();
                break;
            case State.Flying:
                UpdateFlying();
                break;
        }
    }

    private void LeaveIdle()
    {
        if (characterAnimator.IsIdling())
        {
            characterReactor.StopReaction();
            // The fidget was cut short, so a new one is due as soon as the plant idles again. If
            // none was playing, the planned time stands.
            _nextIdleCallTime = NOW;
        }

        characterAnimator.SetMaskType(CharacterMaskType.BodyOnly);
    }

    private void UpdateIdle()
    {
        if (!CountsFootsteps)
            _releaseForce = Vector3.Zero;

        float untouchedTime = Clock.Now - _lastTouchTime;
        bool standsStill = !legs.IsDoingFootstep();
        // In the chart a fresh touch holds the body-only mask for half a second. Otherwise the
        // mask is lifted once the legs are still, and during a step it stays as it is.
        if (IsInChart && untouchedTime < 0.5f)
            characterAnimator.SetMaskType(CharacterMaskType.BodyOnly);
        else if (standsStill && characterAnimator.GetMaskType() != CharacterMaskType.None)
            characterAnimator.SetMaskType(CharacterMaskType.None);

        // A touch clears the planned wait, but a second must still pass: touched at 20, the plant
        // can fidget from just after 21.
        if (Clock.Now > _idleStartTime && Clock.Now > _nextIdleCallTime && untouchedTime > 1 && standsStill && characterReactor.CanIdle())
            Fidget();
    }

    private void Fidget()
    {
        _nextIdleCallTime = Clock.Now + Rng.Range(10f, 20f);
        // The first fidget starts the loop. Later ones play the single idle over a running loop,
        // if the scene wants that; without a scene controller the loop is asked for again.
        bool breaksLoop = characterAnimator.IsLoopingIdle() && characterAnimator.IsPlaying() && _sceneController?.shouldPlayIdleBreakers == true;
        var reaction = breaksLoop ? ReactionEnum.Idle : ReactionEnum.IdleLoop;
        characterReactor.React(reaction, initialDelay: 0, autoStopAfterXSeconds: -1, lockMovement: false);
    }
}
