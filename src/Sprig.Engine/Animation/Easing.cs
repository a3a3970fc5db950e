namespace Sprig.Engine;

/// <summary>The shapes of the easings.</summary>
public static class Easing
{
    private const float BACK = 1.9f;

    /// <summary>Reshapes progress in 0..1. The result starts at 0 and ends at 1, but may leave that range on the way.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;

        float left = 1 - t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.Overshoot => 1 - left * left * ((BACK + 1) * left - BACK),
            Ease.WindUp => t * t * ((BACK + 1) * t - BACK),
            Ease.Spring => 1 - left * MathF.Exp(-3 * t) * MathF.Cos(t * MathF.PI * 5),
            Ease.Bounce => 1 - left * left * MathF.Abs(MathF.Cos(t * t * MathF.PI * 3.5f)),
            Ease.Step => 0,
            _ => t * t * (3 - 2 * t),
        };
    }
}
