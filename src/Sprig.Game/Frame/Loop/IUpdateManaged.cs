namespace Sprig.Game;

/// <summary>Anything that registers with the <see cref="UpdateManager"/>. The interfaces below choose which calls it gets.</summary>
public interface IUpdateManaged;

public interface ISetuppable : IUpdateManaged
{
    /// <summary>Called once, at the end of the frame in which the object registered.</summary>
    void Setup();
}

public interface ILateSetuppable : IUpdateManaged
{
    /// <summary>Called once, after everything that registered alongside it has had its <c>Setup</c>.</summary>
    void LateSetup();
}

public interface ITickable : IUpdateManaged
{
    /// <summary>Called every frame from the one after set-up, whether or not the object is active.</summary>
    void Tick();
}

public interface ILateTickable : IUpdateManaged
{
    /// <summary>Called every frame after all ticks and animation.</summary>
    void LateTick();
}

public interface IFixedTickable : IUpdateManaged
{
    /// <summary>Called before every physics step.</summary>
    void FixedTick();
}
