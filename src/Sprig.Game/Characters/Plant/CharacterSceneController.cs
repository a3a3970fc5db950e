namespace Sprig.Game;

/// <summary>What a station makes its plant do. It ticks before the plant moves.</summary>
public abstract class CharacterSceneController
{
    protected CharacterPlant _character = null!;

    public void Setup(CharacterPlant character)
    {
        _character = character;
        Setup();
    }

    public virtual void Setup() { }

    public virtual void Tick() { }

    public virtual void LateTick() { }
}
