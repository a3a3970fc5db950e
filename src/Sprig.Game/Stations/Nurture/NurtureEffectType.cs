namespace Sprig.Game;

/// <summary>What a station can do to a plant, and so what can make it evolve.</summary>
public enum NurtureEffectType
{
    None,
    Wet,
    Warm,
    Fast,
}
