using System.Diagnostics.CodeAnalysis;

namespace Sprig.Game;

/// <summary>A particle effect whose amount, speed, size and spread follow one strength. An empty curve leaves its value as authored.</summary>
public sealed class StrengthBasedParticleSystem
{
    /// <summary>Out of every camera's view.</summary>
    private static readonly Vector3 ParkingPlace = new(0, -42, 0);

    public required IReadOnlyList<ParticleSystemConfiguration> particleConfigurations;
    public Curve strengthToRateModifier = Curve.Empty;
    public Curve strengthToSpeedModifier = Curve.Empty;
    public Curve strengthToSizeModifier = Curve.Empty;
    public Curve strengthToShapeSizeModifier = Curve.Empty;

    private readonly List<ParticleSystemWrapper> _particleSystems = [];
    private Node? _transform;

    /// <summary>The root of the effect, which is made when it is first needed.</summary>
    public Node transform
    {
        get
        {
            EnsureInstance();
            return _transform;
        }
    }

    [MemberNotNullWhen(true, nameof(_transform))]
    public bool HasBeenInstantiated() => _transform.IsAlive();

    /// <summary>Makes the effect's nodes, or wakes them if they were parked.</summary>
    [MemberNotNull(nameof(_transform))]
    public void Setup(string? name = null, bool keepTemplateTransform = false)
    {
        if (HasBeenInstantiated())
        {
            _transform.Active = true;
            return;
        }

        _transform = Stage.Add(name ?? nameof(StrengthBasedParticleSystem));
        _transform.Position = ParkingPlace;
        _particleSystems.Clear();
        foreach (var configuration in particleConfigurations)
            _particleSystems.Add(Instantiate(configuration, _transform, keepTemplateTransform));
    }

    /// <summary>Another effect of the same make, already set up.</summary>
    public StrengthBasedParticleSystem CreateInstance(string? name = null, bool keepTemplateTransform = false)
    {
        var instance = new StrengthBasedParticleSystem
        {
            particleConfigurations = particleConfigurations,
            strengthToRateModifier = strengthToRateModifier,
            strengthToSpeedModifier = strengthToSpeedModifier,
            strengthToSizeModifier = strengthToSizeModifier,
            strengthToShapeSizeModifier = strengthToShapeSizeModifier,
        };
        instance.Setup(name, keepTemplateTransform);
        return instance;
    }

    /// <summary>Fires one burst.</summary>
    public void Play(float strength)
    {
        EnsureInstance();
        var modifiers = ModifiersAt(strength);
        foreach (var system in _particleSystems)
            system.Play(modifiers);
    }

    /// <inheritdoc cref="Play(float)"/>
    public void Play(Vector3 position, Quaternion rotation, float strength)
    {
        MoveTo(position, rotation);
        Play(strength);
    }

    /// <summary>Lets out the particles that are due. Call it every frame for a steady flow.</summary>
    public void Emit(float strength)
    {
        EnsureInstance();
        var modifiers = ModifiersAt(strength);
        foreach (var system in _particleSystems)
            system.Emit(modifiers);
    }

    /// <inheritdoc cref="Emit(float)"/>
    public void Emit(Vector3 position, Quaternion rotation, float strength)
    {
        MoveTo(position, rotation);
        Emit(strength);
    }

    /// <summary>Starts the emitters as they were authored.</summary>
    public void PlayOnce(Vector3 position, Quaternion rotation) => Loop(position, rotation, isLooping: true);

    /// <summary>Starts or stops the emitters as they were authored.</summary>
    public void Loop(Vector3 position, Quaternion rotation, bool isLooping)
    {
        MoveTo(position, rotation);
        foreach (var system in _particleSystems)
        {
            if (isLooping)
                system.particleSystem.Play();
            else
                system.particleSystem.Stop();
        }
    }

    /// <summary>Colours the particles between the first colour and one of the others. There must be at least two.</summary>
    public void SetColors(Color[] colors)
    {
        EnsureInstance();
        foreach (var system in _particleSystems)
            system.SetStartColors(colors);
    }

    /// <summary>Takes the effect off whatever carries it and parks it until the next <see cref="Setup"/>.</summary>
    public void Free()
    {
        if (!HasBeenInstantiated())
            return;

        _transform.SetParent(null);
        _transform.Position = ParkingPlace;
        _transform.Active = false;
    }

    private static ParticleSystemWrapper Instantiate(ParticleSystemConfiguration configuration, Node root, bool keepTemplateTransform)
    {
        var node = configuration.particleSystemPrefab.Build();
        if (!keepTemplateTransform)
            node.LocalPosition = Vector3.Zero;
        root.AddChild(node);

        var rateCurve = configuration.optionalEmissionRateCurve.IsEmpty ? null : configuration.optionalEmissionRateCurve;
        var system = new ParticleSystemWrapper(node.Get<ParticleEmitter>(), rateCurve, isSubEmitterParticleSystem: false);
        if (configuration.colorBlendAmount > 0)
            system.SetStartColor(configuration.customStartColor, configuration.colorBlendAmount);
        return system;
    }

    private static float Modifier(Curve curve, float strength) => curve.IsEmpty ? 1 : curve.Evaluate(strength);

    private ParticleSystemWrapper.Modifiers ModifiersAt(float strength) => new(
        Rate: Modifier(strengthToRateModifier, strength),
        Speed: Modifier(strengthToSpeedModifier, strength),
        Size: Modifier(strengthToSizeModifier, strength),
        ShapeSize: Modifier(strengthToShapeSizeModifier, strength));

    [MemberNotNull(nameof(_transform))]
    private void EnsureInstance()
    {
        if (!HasBeenInstantiated())
            Setup();
    }

    private void MoveTo(Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
    }
}
