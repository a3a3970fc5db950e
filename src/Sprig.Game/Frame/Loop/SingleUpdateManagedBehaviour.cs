namespace Sprig.Game;

/// <summary>A scene singleton that also joins the update loop, on its first frame.</summary>
public abstract class SingleUpdateManagedBehaviour<T> : Component, IUpdateManaged where T : SingleUpdateManagedBehaviour<T>
{
    public static T? Instance { get; private set; }

    protected override void OnEnabled() => Instance = (T)this;

    protected override void OnDisabled() => Instance = null;

    protected override void OnFirstFrame() => UpdateManager.Add(this);

    protected override void OnDestroyed() => UpdateManager.Remove(this);
}
