namespace Sprig.Game;

/// <summary>The nurture effects that one plant carries.</summary>
public sealed class CharacterNurtureEffects
{
    private readonly HashSet<NurtureEffectType> _active = [];

    public CharacterPlant? Character { get; private set; }

    public void Setup(CharacterPlant character) => Character = character;

    public void Add(NurtureEffectType type)
    {
        if (_active.Add(type))
            NurtureEffects.SavedType = type;
    }

    public void Tick()
    {
    }

    public void OnJumpEnd()
    {
    }

    public void Unsetup() => _active.Clear();
}
