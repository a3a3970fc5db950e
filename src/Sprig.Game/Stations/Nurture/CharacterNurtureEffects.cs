namespace Sprig.Game;

/// <summary>The effect that a station has left on one plant: its particles, tint and sounds, and the evolution it may bring on.</summary>
public sealed partial class CharacterNurtureEffects
{
    private const float FAST_SPEED_BOOST = 3;

    /// <summary>A tint that starts this high above the plant's base covers all of it.</summary>
    private const float WHOLE_PLANT = 10;

    private readonly List<StrengthBasedParticleSystem> _characterParentedParticles = [];

    // Both are set when the plant sets itself up.
    private CharacterPlant _character = null!;
    private SceneController _controller = null!;

    private NurtureEffectType _nurtureEffect;
    private Action? _nurtureTick;
    private SASource? _speedLoop;
    private SASource? _warmFlyingLoop;
    private bool _isWarmAndFlying;

    public NurtureEffectsConfiguration nurtureConfiguration => field ??= NurtureEffectsConfiguration.Get();

    private ParticleSystemHub Particles => _controller.particleSystemHub;

    private Node MainAttachment => _character.attachmentPoints.mainParticleSystemAttachTransform;

    public void Setup(CharacterPlant character)
    {
        _character = character;
        _controller = GameManager.Instance.currentSceneController!;
    }

    /// <summary>Hands back the scene's effects that the plant carries, before they go down with it.</summary>
    public void Unsetup()
    {
        foreach (StrengthBasedParticleSystem effect in _characterParentedParticles)
            effect.Free();
    }

    public void Tick() => _nurtureTick?.Invoke();

    public bool HasNurtureEffect(NurtureEffectType type) => _nurtureEffect == type;

    /// <summary>Gives the plant an effect, which follows it to the lab. What an earlier effect did is not undone.</summary>
    public void Add(NurtureEffectType type)
    {
        if (type == _nurtureEffect)
            return;

        _nurtureEffect = NurtureEffects.SavedType = type;
        switch (type)
        {
            case NurtureEffectType.Wet:
                BecomeWet();
                break;
            case NurtureEffectType.Warm:
                BecomeWarm();
                break;
            case NurtureEffectType.Fast:
                BecomeFast();
                break;
        }
    }

    public bool WillEvolve(NurtureEffectType type) =>
        EvolutionManager.Instance?.CanEvolve() == true && _character.blueprint.WillEvolveFromEffectType(type);

    /// <summary>Starts the evolution that this effect brings on, if the plant has one.</summary>
    public void CheckForEvolution(NurtureEffectType type)
    {
        if (EvolutionManager.Instance is not { } evolutionManager || evolutionManager.HasSpawnedSeed())
            return;

        foreach (EvolutionInfo evolution in _character.blueprint.evolutions)
        {
            if (evolution.trigger != type)
                continue;

            _character.characterReactor.React(ReactionEnum.EvolutionBuildup);
            evolutionManager.Evolve(_character, evolution);
            return;
        }
    }

    /// <summary>The puff and start with which a plant shows that it has gained an effect.</summary>
    public void PlayTrigger()
    {
        AudioManager.PlayEffect(AudioHub.general?.plantLandsHard);
        Particles.nutritionTriggerParticles.Setup("SpeedPoof");
        Particles.nutritionTriggerParticles.Play(MainAttachment.Position, Quaternion.Identity, 1);
        _character.characterReactor.React(ReactionEnum.Surprised);
    }

    public StrengthBasedParticleSystem InitWarmParticleSystem() => InitWarmEffect(Particles.warmParticleSystem, "WarmParticleSystem");

    public StrengthBasedParticleSystem InitWarmTrailParticleSystem() =>
        InitWarmEffect(Particles.warmTrailParticleSystem, "WarmTrailParticleSystem");

    /// <summary>Has the plant carry one of the scene's effects until it is destroyed.</summary>
    public void ParentParticlesToTransform(StrengthBasedParticleSystem effect, Node parent)
    {
        _characterParentedParticles.Add(effect);
        effect.transform.SetParent(parent);
    }

    private StrengthBasedParticleSystem InitWarmEffect(StrengthBasedParticleSystem effect, string name)
    {
        foreach (ParticleSystemConfiguration configuration in effect.particleConfigurations)
            configuration.customStartColor = _character.GetColorSet()[1];

        effect.Setup(name);
        ParentParticlesToTransform(effect, _character.attachmentPoints.topParticleSystemAttachmentTransform);
        effect.transform.ResetToPivot();
        return effect;
    }

    private void BecomeWarm()
    {
        InitWarmParticleSystem();
        InitWarmTrailParticleSystem();
        _nurtureTick = WarmTick;

        NurtureEffectsConfiguration look = nurtureConfiguration;
        _character.SetTint(look.warmTintColor, look.maxWarmTintAmount, WHOLE_PLANT, look.greenTintAmountMultiplier);
    }

    private void WarmTick()
    {
        if (!_character.IsInAirState())
        {
            Particles.warmParticleSystem.Emit(1);
            _isWarmAndFlying = false;
            return;
        }

        Vector3 position = _character.Node.Position;
        if (!_isWarmAndFlying)
            AudioManager.PlayEffect(AudioHub.general?.plantWarmthStart, position);
        _isWarmAndFlying = true;

        float rush = _character.velocity.Length() / _character.flyingMaxSpeed;
        _warmFlyingLoop = AudioManager.PlayLoop(
            AudioHub.general?.plantWarmthLoop, _warmFlyingLoop, position, Maths.Lerp(0.1f, 1, rush), Maths.Lerp(0.5f, 1.1f, rush));
        Particles.warmTrailParticleSystem.Play(_character.NormalizedSpeed);
    }

    private void BecomeFast()
    {
        _character.speedBoostModifier = FAST_SPEED_BOOST;
        StrengthBasedParticleSystem trail = Particles.speedParticleSystem;
        trail.Setup("SpeedTrail");
        ParentParticlesToTransform(trail, MainAttachment);
        trail.transform.LocalPosition = Vector3.Zero;
        trail.Emit(1);
        _nurtureTick = SpeedTick;
    }

    private void SpeedTick()
    {
        Particles.speedParticleSystem.Emit(1);
        if (_character.IsInAirState())
            return;

        float pace = _character.NormalizedSpeed;
        _speedLoop = AudioManager.PlayLoop(
            AudioHub.general?.plantSpeedSwish, _speedLoop, _character.Node.Position, pace, Maths.Lerp(0.7f, 1.1f, pace));
    }
}
