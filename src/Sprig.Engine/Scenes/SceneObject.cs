using System.Diagnostics.CodeAnalysis;

namespace Sprig.Engine;

/// <summary>A node or a component: something that can be destroyed while references to it live on.</summary>
public abstract class SceneObject
{
    private static int _lastId;

    /// <summary>A number that no other object of this process has.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys the object at the end of this frame's late calls.</summary>
    public void DestroyLater(float delaySeconds = 0) => Stage.Doom(this, delaySeconds);

    /// <summary>Destroys the object before returning.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one way to ask whether a reference still has something behind it.</summary>
public static class Presence
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? target) where T : SceneObject => target.IsAlive() ? target : null;
}
