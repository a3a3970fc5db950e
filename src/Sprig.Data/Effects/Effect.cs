namespace Sprig.Data;

/// <summary>Puts sprays together into an effect that the game plays with a strength.</summary>
public static class Effect
{
    public static StrengthBasedParticleSystem Of(params Spray[] sprays) => new()
    {
        particleConfigurations = [.. sprays.Select(spray => new ParticleSystemConfiguration { particleSystemPrefab = spray.ToTemplate() })],
    };

    /// <summary>Sets the curves from strength to a multiple of what the sprays say. One left out changes nothing.</summary>
    public static StrengthBasedParticleSystem ByStrength(
        this StrengthBasedParticleSystem effect, Curve? amount = null, Curve? speed = null, Curve? size = null, Curve? spread = null)
    {
        effect.strengthToRateModifier = amount ?? Curve.Empty;
        effect.strengthToSpeedModifier = speed ?? Curve.Empty;
        effect.strengthToSizeModifier = size ?? Curve.Empty;
        effect.strengthToShapeSizeModifier = spread ?? Curve.Empty;
        return effect;
    }

    /// <summary>Lets the first spray take on this share of the colour that the game gives the effect.</summary>
    public static StrengthBasedParticleSystem Tinted(this StrengthBasedParticleSystem effect, float amount)
    {
        effect.particleConfigurations[0].colorBlendAmount = amount;
        return effect;
    }
}
