namespace Sprig.Game;

/// <summary>One of the particle systems that an effect is made of.</summary>
public sealed class ParticleSystemConfiguration
{
    /// <summary>A node with a <see cref="ParticleEmitter"/>, and perhaps more of them on its children.</summary>
    public required Template particleSystemPrefab;

    public Color customStartColor = Color.White;

    /// <summary>How far the start colour is blended toward <see cref="customStartColor"/> at set-up.</summary>
    public float colorBlendAmount;

    /// <summary>When it has keys, it stands in for the emitter's own rate.</summary>
    public Curve optionalEmissionRateCurve = Curve.Empty;
}
