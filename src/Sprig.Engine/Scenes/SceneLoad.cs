namespace Sprig.Engine;

/// <summary>A scene change that is waiting for its content, or for leave to happen.</summary>
public sealed class SceneLoad
{
    private const float READY = 0.9f;

    private readonly Task _preparation;

    internal SceneLoad(int sceneIndex, Task preparation)
    {
        SceneIndex = sceneIndex;
        _preparation = preparation;
    }

    /// <summary>While false, the load stays at a progress of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : _preparation.IsCompleted ? READY : 0;

    internal int SceneIndex { get; }

    internal bool CanActivate => AllowActivation && _preparation.IsCompleted;
}
