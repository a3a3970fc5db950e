namespace Sprig.Game;

/// <summary>The effect that follows the current plant from a station back to the lab. It is never saved.</summary>
public static class NurtureEffects
{
    public static NurtureEffectType SavedType;

    /// <summary>How far a soaked plant has swollen, as the water tank last left it; the wet look grows the body by it.</summary>
    public static float factor;

    [OnStartup]
    public static void Reset() => (SavedType, factor) = (NurtureEffectType.None, 0);
}
