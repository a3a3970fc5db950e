namespace Sprig.Game;

/// <summary>How much of a plant its clips may move: all of it, or only the body while the legs are walking.</summary>
public enum CharacterMaskType
{
    None,
    BodyOnly,
}
