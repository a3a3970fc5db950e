namespace Sprig.Game;

/// <summary>How a warm plant and a wet plant look.</summary>
public sealed class NurtureEffectsConfiguration : Blueprint
{
    public const string RESOURCE_PATH = "NurtureEffectsConfiguration";

    public required float maxWarmTintAmount;
    public required float greenTintAmountMultiplier;
    public required Color warmTintColor;

    /// <summary>The amount of tint by wetness.</summary>
    public required Curve wetFactor;
    public required Gradient wetTintColorGradient;

    /// <summary>How far the body has swollen, by <see cref="NurtureEffects.factor"/>.</summary>
    public required Curve wetnessToScaleCurve;

    /// <summary>The swelling of a plant that has just been soaked, over seconds.</summary>
    public required Curve wetnessScaleAnimationChangeCurve;

    /// <summary>The throbbing of a plant that goes on being soaked.</summary>
    public required Curve wetnessScaleAnimationLoopCurve;

    public static NurtureEffectsConfiguration Get() => Assets.Load<NurtureEffectsConfiguration>(RESOURCE_PATH);
}
