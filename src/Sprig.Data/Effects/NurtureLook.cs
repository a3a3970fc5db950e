/*
 * Sets the colours and curves that turn a plant's wetness and warmth into tint and scale.
 */
namespace Sprig.Data;

/// <summary>How wetness and warmth show on a plant.</summary>
public static class NurtureLook
{
    /// <summary>
    /// The change curve overshoots to 1.2 and settles at 1, while the loop curve starts and ends at
    /// 0, so it can repeat without a jump.
    /// </summary>
    public static NurtureEffectsConfiguration Configuration() => new()
    {
        name = NurtureEffectsConfiguration.RESOURCE_PATH,
        warmTintColor = Color.Hex(0xFF8A3C),
        maxWarmTintAmount = 0.35f,
        greenTintAmountMultiplier = 1,
        wetTintColorGradient = Gradient.Even(Color.Hex(0x8FF0FF), Color.Hex(0x50D8FF), Color.Hex(0x40D4FF)),
        wetFactor = Curve.Smooth((0, 0), (0.5f, 0.2f), (1, 0.22f)),
        wetnessToScaleCurve = Curve.Linear((0, 0), (1, 0.6f), (2, 1)),
        wetnessScaleAnimationChangeCurve = Curve.Smooth((0, 0), (0.35f, 1.2f), (0.6f, 0.9f), (0.8f, 1.04f), (1, 1)),
        wetnessScaleAnimationLoopCurve = Curve.Smooth((0, 0), (0.25f, 0.14f), (0.55f, -0.06f), (0.8f, 0)),
    };
}
