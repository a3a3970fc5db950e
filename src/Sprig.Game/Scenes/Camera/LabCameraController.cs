/*
 * Runs the lab camera as a state machine: Tick first lets the finger change the state, then does
 * what that state calls for, and last has the rig move its node. Visits wait in a queue that is
 * started only from Following, and each is retained from a pool until it ends. State changes go
 * through TransitionToState, which cancels the running visit and the queue when it leaves
 * TemporaryFollowing. After a pan or a stall the camera waits, then eases back to its target. A
 * fixed follow should be set before visits are queued, since it is what the camera returns to.
 */
namespace Sprig.Game;

/// <summary>Decides each frame what the lab's camera does: follow, play its queue of visits, pan under a finger, or wait.</summary>
public sealed class LabCameraController : UpdateManagedBehaviour, ITouchReceiver, ITickable, ISetuppable
{
    public enum State
    {
        TemporaryFollowing,
        Following,
        Panning,
        PanFollowing,
        Waiting,
    }

    private const float MIN_SLOW_DOWN_DURATION = 2;
    private const float MAX_SLOW_DOWN_DURATION = 3;
    private const float EASE_SECONDS = 1.5f;
    /// <summary>
    /// TickWaiting skips the overdue check for a negative maximum.
    /// </summary>
    private const float NO_MAXIMUM = -1;

    public required LabCamera labCamera;

    private readonly ReusePool<TemporaryFollow> _temporaryFollowPool = new(5, 10, static () => new TemporaryFollow());
    private readonly Queue<TemporaryFollow> _followQueue = new(5);
    private TemporaryFollow? _currentTemporaryFollow;
    private Node? _fixedFollow;
    private Node? _panTargetFollow;
    private float _lastTouchReleasedTime;
    /// <summary>
    /// Held from the touch's arrival until Tick finds it inactive. This class owns one retain on it
    /// and must give that back.
    /// </summary>
    private PanState? _panState;
    private State _state = State.Following;
    private float _delayDuration;
    private float _maxDelayDuration = NO_MAXIMUM;
    private float _delayStartTime;

    public State state => _state;

    public void Setup() => TransitionToState(State.Waiting);

    public void Tick()
    {
        UpdateTouch();
        switch (_state)
        {
            case State.TemporaryFollowing:
                TickVisit();
                break;
            case State.Following when _followQueue.Count > 0:
                // The visit must become current before the state changes. StartFollow already
                // updates the view, so this tick needs no further following.
                StartNextTemporaryFollow();
                TransitionToState(State.TemporaryFollowing);
                break;
            case State.Following:
                labCamera.UpdateFollowing();
                break;
            case State.Panning when _panState is { } pan:
                // The view moves against the finger: with a start offset of 4 and a finger gone
                // from 1 to 3, the target is 4 + 1 - 3 = 2.
                labCamera.PanTowardsPosition(pan.StartOffset + pan.StartTransformedPosition - pan.CurrentTransformedPosition);
                break;
            case State.PanFollowing when _panTargetFollow.IsAlive():
                labCamera.PanSimplyTowards(_panTargetFollow.Position);
                break;
            case State.Waiting:
                TickWaiting();
                break;
        }

        // Runs in every state, so a shake still plays while the camera waits.
        labCamera.UpdatePosition();
    }

    /// <summary>The lowest in the lab: the camera gets only what nothing else wanted.</summary>
    public int GetTouchPriority() => 1;

    /// <summary>
    /// One touch pans at a time. Without a LabController the comparison is null != true, so the
    /// touch is accepted.
    /// </summary>
    public bool ShouldReceiveTouch(STTouch touch) =>
        _panState == null && GameManager.Instance.GetCurrentSceneController<LabController>()?.tutorialManager.IsLockingCameraPan() != true;

    public void ReceiveTouch(STTouch touch)
    {
        _panState?.Unretain();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition, TouchOffset);
    }

    /// <summary>Where the finger is on the plane z = 0, measured from the centre of the view.</summary>
    public Vector3 TouchToPosition(STTouch touch)
    {
        var view = labCamera.GetUnoffsettedPosition();
        // Subtracting the view keeps the camera's own movement during a pan from counting as
        // movement of the finger.
        return labCamera.camera.ScreenToWorld(touch.Position.WithZ(view.Z)) - view;
    }

    public Vector3 TouchOffset(Vector3 position) => labCamera.GetUnoffsettedPosition();

    /// <summary>Sets what the camera follows whenever no visit runs.</summary>
    public void SetFixedCameraFollow(Node follow)
    {
        _fixedFollow = follow;
        // During a visit the new target is only remembered; it is applied when the visits end.
        if (!IsTemporaryFollowing())
            labCamera.SetCameraFollow(follow);
    }

    public Node? GetFixedCameraFollow() => _fixedFollow;

    public Node? GetCurrentCameraFollow() => labCamera.GetCameraFollow();

    public bool IsTemporaryFollowing() => _state == State.TemporaryFollowing;

    /// <summary>
    /// Queues a visit. It starts once the camera is following; a pan, a stall or a forced follow during it drops all visits.
    /// </summary>
    public void QueueTemporaryCameraFollow(
        Node transform, float duration, Vector2? offset = null, float zOffset = 0, OnTemporaryFollowEvent? onComplete = null,
        OnTemporaryFollowEvent? onReachedTarget = null)
    {
        // Recycling resets only the reached flag and the start time, so everything else is set
        // here, nulls included, or a reused visit would keep an old callback.
        var visit = _temporaryFollowPool.GetRetainedReusable();
        visit.transform = transform;
        visit.duration = duration;
        visit.offset = offset ?? Vector2.Zero;
        visit.zOffset = zOffset;
        visit.onComplete = onComplete;
        visit.onReachedTarget = onReachedTarget;
        _followQueue.Enqueue(visit);
    }

    /// <summary>Goes back to following after a delay, unless the camera is being panned.</summary>
    public void ForceFollow(float delay)
    {
        if (_state is State.Panning or State.PanFollowing)
            return;

        // Zero skips the wait for a glide to slow down; any other delay goes through TickWaiting
        // and includes it.
        if (delay == 0)
            StartFollowing();
        else
            StallCamera(delay, NO_MAXIMUM);
    }

    /// <summary>Holds the camera still for a time. A negative <paramref name="maxDuration"/> lets a glide run its course.</summary>
    public void StallCamera(float duration, float maxDuration)
    {
        _delayDuration = duration;
        _maxDelayDuration = maxDuration;
        _delayStartTime = Clock.Now;
        TransitionToState(State.Waiting);
    }

    /// <summary>
    /// ForceFollow does not end this state; a finger's pan or StallCamera does.
    /// </summary>
    public void SetPanFollowing(Node follow)
    {
        _panTargetFollow = follow;
        TransitionToState(State.PanFollowing);
    }

    protected override void Destroy() => _panState?.Unretain();

    private void UpdateTouch()
    {
        if (_panState == null)
            return;

        if (_panState.IsActive())
        {
            TransitionToState(State.Panning);
            return;
        }

        _panState.Unretain();
        _panState = null;
        _lastTouchReleasedTime = Clock.Now;
        // A stall of zero still lets the pan glide, because TickWaiting also counts from the
        // release time set above. If another state was set meanwhile, it is left alone.
        if (_state == State.Panning)
            StallCamera(0, NO_MAXIMUM);
    }

    private void TickVisit()
    {
        if (_currentTemporaryFollow is not { } visit || !visit.transform.IsAlive() || !visit.ShouldBeFollowed())
        {
            // A visit whose node has died also ends as completed, not cancelled. Its callback may
            // queue another visit, which the next check then picks up.
            EndCurrentVisit(canceled: false);
            if (_followQueue.Count > 0)
                StartNextTemporaryFollow();
            else
                ReturnToFixedFollow();
        }

        labCamera.UpdateFollowing();
        // Reaching the target starts the visit's clock, once: with a duration of 3, a target
        // reached at 10 is followed until 13.
        if (_currentTemporaryFollow is { hasReachedTarget: false } approaching && labCamera.HasReachedFollowTarget())
            approaching.ReachTarget();
    }

    private void TickWaiting()
    {
        labCamera.UpdateDeceleration();

        float sinceRelease = Clock.Now - _lastTouchReleasedTime, waited = Clock.Now - _delayStartTime;
        // Released at 10, the camera waits until 12, or up to 13 while it still glides. A delay of
        // 5 begun at 10 extends that to 15, but a maximum of 1 ends it at 11 regardless.
        bool isDecelerating = sinceRelease < (labCamera.HasDecelerationVelocity() ? MAX_SLOW_DOWN_DURATION : MIN_SLOW_DOWN_DURATION);
        bool isOverdue = _maxDelayDuration >= 0 && waited >= _maxDelayDuration;
        if (isOverdue || (!isDecelerating && waited >= _delayDuration))
            StartFollowing();
    }

    private void StartFollowing()
    {
        // The transition comes first because it may restore the fixed follow, which the ease must
        // aim at.
        TransitionToState(State.Following);
        labCamera.StartFollow(EASE_SECONDS);
    }

    private void ReturnToFixedFollow()
    {
        labCamera.SetCameraFollow(_fixedFollow);
        labCamera.StartFollow(EASE_SECONDS);
        TransitionToState(State.Following);
    }

    private void StartNextTemporaryFollow()
    {
        if (!_followQueue.TryDequeue(out var visit))
        {
            Log.Warning("Trying to start temporary follow but there's nothing in queue");
            return;
        }

        _currentTemporaryFollow = visit;
        // If the node has died since it was queued, the rig keeps its old target and the next
        // TickVisit ends the visit.
        labCamera.SetCameraFollow(visit.transform, visit.offset, visit.zOffset);
        labCamera.StartFollow(EASE_SECONDS);
    }

    private void TransitionToState(State next)
    {
        bool wasVisiting = IsTemporaryFollowing();
        // Set before any callback runs, so that a callback sees the new state and cannot trigger
        // the cancelling again.
        _state = next;
        if (wasVisiting)
        {
            DequeueFollows();
            labCamera.SetCameraFollow(_fixedFollow);
        }
    }

    private void DequeueFollows()
    {
        // The running visit ends first, then the others in queue order. A visit queued by one of
        // these callbacks is cancelled too.
        EndCurrentVisit(canceled: true);
        while (_followQueue.TryDequeue(out var visit))
            End(visit, canceled: true);
    }

    private void EndCurrentVisit(bool canceled)
    {
        // Forgotten before its callback runs, so that nothing can end it a second time.
        var visit = _currentTemporaryFollow;
        _currentTemporaryFollow = null;
        if (visit != null)
            End(visit, canceled);
    }

    private static void End(TemporaryFollow visit, bool canceled)
    {
        // The callback runs before the release, while the visit's fields still belong to it;
        // afterwards the pool may reuse the object.
        visit.Complete(canceled);
        visit.Unretain();
    }
}
