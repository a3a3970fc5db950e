namespace Sprig.Game;

/// <summary>
/// A scene component that joins the update loop, and the touch system if it is an <see cref="ITouchReceiver"/>.
/// Every concrete subclass must be listed in the update priorities.
/// </summary>
public abstract class UpdateManagedBehaviour : Component, IUpdateManaged
{
    protected override void OnCreated() => UpdateManager.Add(this);

    protected override void OnFirstFrame() => TouchSystem.AddTouchReceiver(this as ITouchReceiver);

    protected sealed override void OnDestroyed()
    {
        UpdateManager.Remove(this);
        TouchSystem.RemoveTouchReceiver(this as ITouchReceiver);
        Destroy();
    }

    /// <summary>Lets go of whatever the component holds. Called as it is destroyed.</summary>
    protected virtual void Destroy()
    {
    }
}
