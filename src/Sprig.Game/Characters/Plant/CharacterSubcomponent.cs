namespace Sprig.Game;

/// <summary>A part of a plant. Only the plant drives it, in the plant's own order of parts.</summary>
public abstract class CharacterSubcomponent : Component
{
    /// <summary>Set by the plant before <see cref="Setup"/>.</summary>
    public CharacterPlant character = null!;
    public bool shouldUpdate = true;

    public virtual void Setup() { }

    public virtual void Tick() { }

    public virtual void OnTouchStart(PanState panState) { }

    public virtual void OnTouchUpdate(PanState panState) { }

    public virtual void OnTouchEnd(PanState? panState) { }

    public virtual void OnJumpStart() { }

    public virtual void OnJumpEnd() { }

    public virtual void OnFlyStart() { }

    public virtual void OnFlyEnd() { }
}
