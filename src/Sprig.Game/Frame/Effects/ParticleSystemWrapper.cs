/*
 * Wraps an emitter and builds a tree of wrappers for the emitters below it. The constructor
 * records the authored size, speed and radius; Play and Emit write multiples of these to the
 * emitter, then ask it for particles, and pass the same modifiers down the tree. The emission
 * object supplies the burst count and the timing. Colours are written straight to the emitter and
 * stay until the next colour call.
 */
namespace Sprig.Game;

/// <summary>Drives one emitter of an effect, and those below it, by multiples of their authored values.</summary>
public sealed partial class ParticleSystemWrapper
{
    public readonly ParticleEmitter particleSystem;
    public readonly bool isSubemitterParticle;
    public readonly List<ParticleSystemWrapper> subEmitters = [];

    private readonly EmissionWrapper _emission;
    private readonly MinMaxCurveWrapper startSizeCurve;
    private readonly MinMaxCurveWrapper startSpeedCurve;
    private readonly float startShapeSize;

    public ParticleSystemWrapper(ParticleEmitter particleSystem, Curve? rateCurve, bool isSubEmitterParticleSystem)
    {
        this.particleSystem = particleSystem;
        isSubemitterParticle = isSubEmitterParticleSystem;
        startSizeCurve = new MinMaxCurveWrapper(particleSystem.StartSize);
        startSpeedCurve = new MinMaxCurveWrapper(particleSystem.StartSpeed);
        // Read before anything is scaled: a radius of 0.5 at a modifier of 2 gives 1 on every
        // call, not 1 and then 2.
        startShapeSize = particleSystem.Shape.Radius;
        _emission = EmissionWrapper.For(particleSystem, rateCurve);

        foreach (var below in particleSystem.Node.AllInChildren<ParticleEmitter>())
        {
            // Without the check an emitter found by its own search would wrap itself without end.
            // Those below get no rate curve and keep their authored rate.
            if (below != particleSystem)
                subEmitters.Add(new ParticleSystemWrapper(below, rateCurve: null, particleSystem.HasSubEmitter(below)));
        }
    }

    /// <summary>Emits a whole second's worth of particles, or a whole burst, at once.</summary>
    public void Play(Modifiers modifiers)
    {
        SetValues(modifiers);
        // A sub-emitter has its values set but is not told to emit from here. For the others, a
        // rate of 15 with a modifier of 2 emits 30.
        if (!isSubemitterParticle)
            particleSystem.Emit(Maths.RoundToInt(_emission.EmissionRateValue(modifiers.Rate)));

        foreach (var below in subEmitters)
            below.Play(modifiers);
    }

    /// <summary>Emits one particle if one is due.</summary>
    public void Emit(Modifiers modifiers)
    {
        // Values are written only when a particle is due, and before it is emitted, so that it
        // starts with them.
        if (_emission.ShouldEmit(modifiers.Rate))
        {
            SetValues(modifiers);
            if (!isSubemitterParticle)
                particleSystem.Emit(1);
        }

        // Runs even when nothing was due above, since each emitter keeps its own schedule.
        foreach (var below in subEmitters)
            below.Emit(modifiers);
    }

    public void SetStartColor(Color color, float blendAmount)
    {
        // Blends from the emitter's present colour, not a recorded one, so calls add up: 0.5 twice
        // goes three quarters of the way.
        particleSystem.StartColor = Maths.Lerp(particleSystem.StartColor.Max, color, blendAmount);
        foreach (var below in subEmitters)
            below.SetStartColor(color, blendAmount);
    }

    public void SetStartColors(Color[] colors)
    {
        // The second colour is picked once per call and emitter, not per particle. The pick starts
        // at index 1, so it needs at least two entries.
        particleSystem.StartColor = particleSystem.StartColor with { Min = colors[0], Max = colors[Rng.Range(1, colors.Length)] };
        foreach (var below in subEmitters)
            below.SetStartColors(colors);
    }

    private void SetValues(Modifiers modifiers)
    {
        particleSystem.StartSpeed = startSpeedCurve.Get(modifiers.Speed);
        particleSystem.StartSize = startSizeCurve.Get(modifiers.Size);
        particleSystem.Shape = particleSystem.Shape with { Radius = startShapeSize * modifiers.ShapeSize };
    }

    /// <summary>What a strength multiplies the authored values by.</summary>
    public readonly record struct Modifiers(float Rate, float Speed, float Size, float ShapeSize);

    /// <summary>Keeps an authored value, so that multiples of it never compound.</summary>
    private readonly struct MinMaxCurveWrapper(Varying curve)
    {
        public Varying Get(float multiplier) => curve.Scaled(multiplier);
    }
}
