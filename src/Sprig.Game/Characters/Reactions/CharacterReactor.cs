/*
 * Runs a plant's reactions as a state machine that Tick moves along. A request goes through
 * GoingToLookAt, LookAtToIdle and Reacting, then back to None when the animation is over. Stopping
 * passes through StoppingLookAt or StoppingReaction to FinishedStopping, from which a waiting
 * request is started. New requests go through LookAtThenReact, which fills currentReaction, or
 * pendingReaction while a stop is under way. The gaze position and weight carry over from one
 * request to the next.
 */
namespace Sprig.Game;

/// <summary>Turns a plant's look toward something, holds it, and then plays a reaction. One more request can wait its turn.</summary>
public sealed partial class CharacterReactor(CharacterPlant plant) : ITickable
{
    public enum State
    {
        None,
        GoingToLookAt,
        LookAtToIdle,
        Reacting,
        StoppingReaction,
        StoppingLookAt,
        /// <summary>
        /// Requests made in this state still wait in pendingReaction, which the next Tick starts.
        /// </summary>
        FinishedStopping,
    }

    // Look weight per second.
    private const float LOOK_RATE = 7;
    /// <summary>
    /// From a weight of 1, a release takes 1 / 10 = 0.1 seconds and a stop 1 / 20 = 0.05.
    /// </summary>
    private const float RELEASE_RATE = 10;
    private const float STOP_RATE = 20;

    public readonly CharacterPlant plant = plant;
    public readonly ReactionParams currentReaction = new();
    public readonly ReactionParams pendingReaction = new();

    private Vector3 _lookAtPos;
    /// <summary>
    /// Seconds that the gaze has rested on the target at the wanted weight. Being more than 1 away
    /// from the target starts it over.
    /// </summary>
    private float _lookAtTargetTime;
    private float _lookAtWeight;
    private CharacterMaskType _savedMaskType;
    private State _state;

    private CharacterAnimator Animator => plant.characterAnimator;

    /// <summary>
    /// True from the request on, through the delay, the look and the stopping, even for a look with
    /// no reaction.
    /// </summary>
    public bool IsReacting() => currentReaction.active;

    public bool IsLockingMovement() => currentReaction.active && currentReaction.lockMovement;

    public bool CanIdle()
    {
        bool animatorIsFree = Animator.IsIdling() || !Animator.IsPlaying();
        // With no reaction, a look still in progress counts as busy, while one being dropped does
        // not.
        bool isAtEase = IsIdle(currentReaction.reaction) || (currentReaction.reaction == ReactionEnum.None && _state != State.GoingToLookAt);
        return animatorIsFree && isAtEase && (!pendingReaction.active || IsIdle(pendingReaction.reaction));
    }

    /// <summary>Plays a reaction without looking anywhere first. A negative auto-stop time means never.</summary>
    public void React(ReactionEnum reaction, float initialDelay = 0, float autoStopAfterXSeconds = -1, bool lockMovement = false) =>
        LookAtThenReact(_lookAtPos, null, reaction, initialDelay, 0, 0, autoStopAfterXSeconds, lockMovement);

    /// <summary>Looks at a point, unless the plant has a reaction to play.</summary>
    public void LookAt(Vector3 point, float initialDelay, float totalLookAtWeight, float autoStopAfterXSeconds, bool lockMovement)
    {
        if (_state is State.None or State.GoingToLookAt && currentReaction.reaction == ReactionEnum.None)
            LookAtThenReact(point, null, ReactionEnum.None, initialDelay, 0.5f, totalLookAtWeight, autoStopAfterXSeconds, lockMovement);
    }

    public void LookAtThenReact(Vector3 point, ReactionEnum reaction, float initialDelay, float totalTimeToLookAtTarget,
        float totalLookAtWeight, float autoStopAfterXSeconds, bool lockMovement) =>
        LookAtThenReact(point, null, reaction, initialDelay, totalTimeToLookAtTarget, totalLookAtWeight, autoStopAfterXSeconds, lockMovement);

    public void LookAtThenReact(Node target, ReactionEnum reaction, float initialDelay, float totalTimeToLookAtTarget,
        float totalLookAtWeight, float autoStopAfterXSeconds, bool lockMovement) =>
        LookAtThenReact(Vector3.Zero, target, reaction, initialDelay, totalTimeToLookAtTarget, totalLookAtWeight, autoStopAfterXSeconds,
            lockMovement);

    /// <summary>
    /// A repeat of the running reaction only refreshes its settings and call time, without starting
    /// the animation again; a different one stops it and waits. During the look, a new request
    /// overwrites the current one in place. Requests made while EvolutionManager reports an
    /// evolution are dropped.
    /// </summary>
    public void LookAtThenReact(Vector3 point, Node? lookAtTransform, ReactionEnum reaction, float initialDelay,
        float totalTimeToLookAtTarget, float totalLookAtWeight, float autoStopAfterXSeconds, bool lockMovement)
    {
        if (EvolutionManager.Instance?.IsEvolving() == true)
            return;

        // A fidget is no request of its own, so it must leave the state alone.
        if (reaction == ReactionEnum.Idle && Animator.IsPlaying() && Animator.IsLoopingIdle())
        {
            Animator.AnimateIdleBreaker();
            return;
        }

        if (_state == State.None)
            StartLooking();
        // This must come before the slot is chosen: it changes the state, so the new request goes
        // to pendingReaction and currentReaction still describes what is being stopped.
        if (_state == State.Reacting && reaction != currentReaction.reaction)
            StopReaction();

        bool isStopping = _state is State.StoppingReaction or State.StoppingLookAt or State.FinishedStopping;
        (isStopping ? pendingReaction : currentReaction).Set(
            point, lookAtTransform, reaction, initialDelay, totalTimeToLookAtTarget, totalLookAtWeight, autoStopAfterXSeconds, lockMovement);
    }

    /// <summary>Stops the current request this many seconds after it was made.</summary>
    public void StopReaction(float delay) => currentReaction.autoStopAfterXSeconds = delay;

    /// <summary>
    /// Only begins the stop, which later ticks carry out. If a stop is already under way, the state
    /// stays as it is.
    /// </summary>
    public void StopReaction()
    {
        // Without this, Tick would find the limit passed again on each tick of the stop.
        currentReaction.autoStopAfterXSeconds = -1;
        if (_state is State.GoingToLookAt or State.LookAtToIdle)
        {
            _state = State.StoppingLookAt;
        }
        else if (_state == State.Reacting)
        {
            Animator.FadeOut();
            _state = State.StoppingReaction;
            if (currentReaction.lockMovement)
                Animator.SetMaskType(_savedMaskType);
        }
    }

    public void Tick()
    {
        switch (_state)
        {
            // Returning here also skips the auto-stop check below, so a limit shorter than the
            // delay takes effect only after it.
            case State.GoingToLookAt when Clock.Now - currentReaction.startCallTime < currentReaction.initialDelay:
                return;
            case State.GoingToLookAt:
                TurnToTarget();
                break;
            case State.LookAtToIdle:
                ReleaseLook();
                break;
            case State.Reacting when !Animator.IsPlaying():
                EndReaction();
                break;
            case State.StoppingReaction when !Animator.IsPlaying() || Animator.IsLoopingIdle():
                _state = State.FinishedStopping;
                break;
            case State.StoppingLookAt:
                DropLook();
                break;
            case State.FinishedStopping:
                StartPending();
                break;
        }

        // callTime is the latest renewal: with a limit of 2 and a last call at 10, the stop begins
        // on the first tick past 12.
        float limit = currentReaction.autoStopAfterXSeconds;
        if (_state != State.None && limit >= 0 && Clock.Now - currentReaction.callTime > limit)
            StopReaction();
    }

    private static bool IsIdle(ReactionEnum reaction) => reaction is ReactionEnum.Idle or ReactionEnum.IdleLoop;

    private void StartLooking()
    {
        _lookAtTargetTime = 0;
        _state = State.GoingToLookAt;
    }

    private void TurnToTarget()
    {
        Vector3 target = currentReaction.GetLookAt();
        _lookAtWeight = _lookAtWeight.MovedTowards(currentReaction.totalLookAtWeight, LOOK_RATE * Clock.Delta);
        // The step is a share of what is left, 0.4 at a Delta of 0.02, so the gaze slows as it
        // nears the target.
        _lookAtPos = Maths.Slerp(_lookAtPos, target, Clock.Delta * 20);
        if (Vector3.Distance(_lookAtPos, target) > 1)
            _lookAtTargetTime = 0;

        // With no reaction, the look is held here until something stops it. React asks for a time
        // of 0, so it moves on at the first tick past its delay.
        if (currentReaction.reaction != ReactionEnum.None && _lookAtTargetTime >= currentReaction.totalTimeToLookAtTarget)
        {
            _state = State.LookAtToIdle;
            return;
        }

        if (_lookAtWeight >= currentReaction.totalLookAtWeight)
            _lookAtTargetTime += Clock.Delta;
        KeepLooking();
    }

    private void ReleaseLook()
    {
        _lookAtWeight = _lookAtWeight.MovedTowards(0, RELEASE_RATE * Clock.Delta);
        if (_lookAtWeight > 0 || plant.lookAt.doingLookAt)
            KeepLooking();
        else
            StartReaction();
    }

    private void StartReaction()
    {
        _state = State.Reacting;
        if (currentReaction.lockMovement)
        {
            _savedMaskType = Animator.GetMaskType();
            Animator.SetMaskType(CharacterMaskType.None);
        }

        plant.lookAt.Stop(0);
        Animator.Play(currentReaction.reaction);
        if (currentReaction.reaction is ReactionEnum.Hello or ReactionEnum.HelloJump)
            plant.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.uniqueCall, forcePlay: false);
    }

    /// <summary>
    /// Reached when the animation runs out by itself. It goes straight to None, without
    /// FinishedStopping, so a new request can start looking at once.
    /// </summary>
    private void EndReaction()
    {
        _state = State.None;
        currentReaction.active = false;
        pendingReaction.active = false;
        pendingReaction.reaction = ReactionEnum.None;
    }

    private void DropLook()
    {
        _lookAtWeight = _lookAtWeight.MovedTowards(0, STOP_RATE * Clock.Delta);
        KeepLooking();
        if (_lookAtWeight > 0)
            return;

        plant.lookAt.Stop(0);
        _state = State.FinishedStopping;
    }

    private void StartPending()
    {
        // Must come before CopyParamsTo, so that Set restarts the delay: with a delay of 0.5 and
        // the handover at 10, the turn begins at 10.5.
        currentReaction.active = false;
        if (pendingReaction.active)
        {
            pendingReaction.CopyParamsTo(currentReaction);
            pendingReaction.reaction = ReactionEnum.None;
            StartLooking();
        }
        else
        {
            _state = State.None;
            currentReaction.reaction = ReactionEnum.None;
        }
    }

    private void KeepLooking() => plant.lookAt.LookAtPosition(_lookAtPos, _lookAtWeight, -1);
}
