namespace Sprig.Game;

/// <summary>How the lamp's ray looks at one power level.</summary>
/// <param name="color">The ray's tint.</param>
/// <param name="speed">How fast its shimmer runs.</param>
/// <param name="strength">How far its shimmer reaches.</param>
/// <param name="frequence">How close together its ripples are.</param>
public readonly record struct LightWiggleSettings(Color color, float speed, float strength, float frequence)
{
    /// <summary>Part of the way from one look to another. The speed is the new one at once, as a change of pace shows at once.</summary>
    public static LightWiggleSettings Lerp(LightWiggleSettings from, LightWiggleSettings to, float t) => new(
        Maths.Lerp(from.color, to.color, t), to.speed, Maths.Lerp(from.strength, to.strength, t), Maths.Lerp(from.frequence, to.frequence, t));
}
