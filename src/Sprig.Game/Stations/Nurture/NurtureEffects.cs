namespace Sprig.Game;

/// <summary>The effect that follows the current plant from a station back to the lab. It is never saved.</summary>
public static class NurtureEffects
{
    public static NurtureEffectType SavedType;

    /// <summary>How strong the effect still is.</summary>
    public static float factor;

    [OnStartup]
    public static void Reset() => (SavedType, factor) = (NurtureEffectType.None, 0);
}
