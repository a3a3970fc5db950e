namespace Sprig.Game;

public delegate void OnTemporaryFollowEvent(TemporaryFollow temporaryFollow);

/// <summary>One timed visit of the lab's camera to a node.</summary>
public sealed class TemporaryFollow : Reusable, IReusable
{
    public Node? transform;
    public Vector2 offset;
    public float zOffset;

    /// <summary>Seconds, counted from reaching the target.</summary>
    public float duration;
    public float startTime;
    public bool hasReachedTarget;

    /// <summary>False when the visit was cancelled.</summary>
    public bool didComplete;

    /// <summary>Called for a cancelled visit too.</summary>
    public OnTemporaryFollowEvent? onComplete;
    public OnTemporaryFollowEvent? onReachedTarget;

    public bool ShouldBeFollowed() => !hasReachedTarget || Clock.Now - startTime <= duration;

    public void ReachTarget()
    {
        hasReachedTarget = true;
        startTime = Clock.Now;
        onReachedTarget?.Invoke(this);
    }

    public void Complete(bool canceled)
    {
        didComplete = !canceled;
        onComplete?.Invoke(this);
    }

    public void PrepareForRecycle()
    {
        hasReachedTarget = false;
        startTime = 0;
    }
}
