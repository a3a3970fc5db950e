namespace Sprig.Game;

/// <summary>A component that a scene has one of, reachable through <see cref="Instance"/> while it is enabled.</summary>
public abstract class SingleBehaviour<T> : Component where T : SingleBehaviour<T>
{
    public static T? Instance { get; private set; }

    protected override void OnEnabled() => Instance = (T)this;

    protected override void OnDisabled() => Instance = null;
}
