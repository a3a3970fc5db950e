namespace Sprig.Game;

/// <summary>A component whose enabled instances can all be reached through <see cref="Instances"/>.</summary>
public abstract class MultiBehaviour<T> : Component where T : MultiBehaviour<T>
{
    public static List<T> Instances { get; } = [];

    protected override void OnEnabled() => Instances.Add((T)this);

    protected override void OnDisabled() => Instances.Remove((T)this);
}
