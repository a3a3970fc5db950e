namespace Sprig.Game;

/// <summary>
/// The tank that a plant is soaked in: its level, which the hose raises and a leak and the drain lower, and how its
/// water is drawn.
/// </summary>
public sealed class WaterTank : UpdateManagedBehaviour, ISetuppable, ITickable, IFixedTickable, ITouchReceiver
{
    private const float LEAK_RATE = 0.5f;
    private const float DRAIN_RATE = 20;
    private const float SHALLOW = 0.1f;
    private const float BRIMMING = 0.9f;
    private const float PUSH_Z = -0.2f;
    private const float WAVE_SPEED = 100;

    private static readonly ShaderId _waterIntensityID = "_waveStrength";
    private static readonly ShaderId _waterWaveFrequencyID = "_waveFreq";
    private static readonly ShaderId _waterWaveSpeedID = "_waveSpeed";
    private static readonly ShaderId _waterRotationPivotID = "_waterRotationPivot";
    private static readonly ShaderId _waterPushZID = "_waterPushZ";

    /// <summary>The water of a full tank, with its pivot at the bottom. Its first child is its stencil mask.</summary>
    public required Node waterTrans;
    public required WaterSimmulator waterSimmulator;
    public required WaterTankSink sink;

    /// <summary>What stands in front of the water, and must be drawn as far forward as it is.</summary>
    public Renderer[] overWaterRenderersToPushZ = [];
    public required Curve waterIntensityToShaderIntensityValueCurve;
    public float timeToEmptyTank = 10;

    /// <summary>From 0, empty, to 1, full.</summary>
    public float waterLevel = 0.5f;

    /// <summary>Only water above this level wets the plant.</summary>
    public float startingWaterLevel = 0.5f;

    /// <summary>The middle of the water's surface.</summary>
    public Vector3 waterLevelPosition;

    /// <summary>The box around the water of a full tank.</summary>
    public Bounds tankBounds;

    private bool _addedWater;
    private bool _playingAudioLoop;
    private Vector3 _fillPosition;
    private SASource? _tankFillingLoopSource;
    private SASource? _movementLoopSource;

    // Taken from the station's effects when the tank sets up.
    private StrengthBasedParticleSystem _overfillSplashFx = null!;
    private ParticleEmitter _tankAmbientBubblesFx = null!;

    public bool IsAboveStartingLevel => waterLevel > startingWaterLevel;

    /// <summary>Splashes where a floating body crosses the surface; there from the tank's set-up on.</summary>
    public StrengthBasedParticleSystem plantSplashFx { get; private set; } = null!;

    /// <summary>Kicked up by the swimming plant; there from the tank's set-up on.</summary>
    public StrengthBasedParticleSystem swimmingSplashFx { get; private set; } = null!;

    /// <summary>Puts the water shader's global values back at rest, for the scenes that follow the tank.</summary>
    public static void ResetWaterPushZ()
    {
        Shader.Globals.Set(_waterPushZID, 0f);
        SetWaves(strength: 0, frequency: 0, pivot: 0);
    }

    public void Setup()
    {
        waterLevel = startingWaterLevel;
        tankBounds = waterTrans.Get<Renderer>().Bounds;
        sink.Setup();
        TakeEffects(WaterTankController.Current.waterTankParticlesHub);
        _overfillSplashFx.transform.Position = tankBounds.Center.WithY(tankBounds.Max.Y);

        Material? overWater = overWaterRenderersToPushZ.FirstOrDefault()?.SharedMaterial?.Copy().With(ShaderIDHub.Instance.pushZ, PUSH_Z);
        foreach (Renderer renderer in overWaterRenderersToPushZ)
            renderer.SharedMaterial = overWater;
        Shader.Globals.Set(_waterPushZID, PUSH_Z);
    }

    public void Tick()
    {
        ShowLevel();
        if (!_addedWater)
            Drain();
        _addedWater = false;

        if (waterLevel >= BRIMMING)
            _overfillSplashFx.Emit(waterSimmulator.waveIntensity);
        SwitchBubbles(_tankAmbientBubblesFx);
        ShowWaves();
        sink.Tick();
    }

    public void FixedTick() => waterSimmulator.Resolve(waterLevelPosition.Y);

    /// <summary>Raises the level by this share of a full tank.</summary>
    public void AddWater(float water, Vector3 position)
    {
        waterLevel = waterLevel.MovedTowards(1, water);
        waterSimmulator.AddWaveIntensity(80 * water);
        float volume = Maths.Clamp01(6 * waterLevel), pitch = Maths.Lerp(1, 1.5f, waterLevel);
        _tankFillingLoopSource = AudioManager.PlayLoop(AudioHub.waterTank?.waterBucketFill, _tankFillingLoopSource, position, volume, pitch);
        _fillPosition = position;
        _addedWater = _playingAudioLoop = true;
    }

    public bool Raycast(Ray ray) => tankBounds.IsHitBy(ray);

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => sink.InterestedInTouch(touch, forceCheck: false);

    public void ReceiveTouch(STTouch touch) => sink.ReceiveTouch(touch);

    protected override void Destroy()
    {
        sink.Destroy();
        ResetWaterPushZ();
    }

    private static void SetWaves(float strength, float frequency, float pivot)
    {
        Shader.Globals.Set(_waterIntensityID, strength);
        Shader.Globals.Set(_waterWaveFrequencyID, frequency);
        Shader.Globals.Set(_waterWaveSpeedID, WAVE_SPEED);
        Shader.Globals.Set(_waterRotationPivotID, pivot);
    }

    private void TakeEffects(WaterTankParticlesHub effects)
    {
        _overfillSplashFx = effects.overfilldropletsParticles;
        _tankAmbientBubblesFx = effects.tankAmbientBubbles;
        plantSplashFx = effects.plantSplashParticles;
        swimmingSplashFx = effects.swimmingSplashParticles;
    }

    private void ShowLevel()
    {
        waterLevelPosition = waterTrans.Position.WithY(Maths.Lerp(tankBounds.Min.Y, tankBounds.Max.Y, waterLevel));
        waterTrans.LocalScale = new Vector3(1, waterLevel, 1);

        // The last of the water shrinks to a puddle.
        waterTrans.Children[0].LocalScale = new Vector3(Maths.Clamp01(waterLevel / SHALLOW), 1, 1);
    }

    private void Drain()
    {
        waterLevel = waterLevel.MovedTowards(0, Clock.Delta * (sink.IsOpen() ? DRAIN_RATE : LEAK_RATE) / timeToEmptyTank);
        if (_playingAudioLoop && waterLevel > SHALLOW)
            AudioManager.PlayEffect(AudioHub.waterTank?.waterBucketFillEnd, _fillPosition);
        _playingAudioLoop = false;
    }

    private void SwitchBubbles(ParticleEmitter bubbles)
    {
        if (waterLevel < SHALLOW && bubbles.IsPlaying)
            bubbles.Stop();
        else if (waterLevel > SHALLOW && !bubbles.IsPlaying)
            bubbles.Play();
    }

    private void ShowWaves()
    {
        float swell = waterIntensityToShaderIntensityValueCurve.Evaluate(waterSimmulator.waveIntensity);
        SetWaves(0.6f * swell, frequency: 0.3f, -waterSimmulator.waterRotationPivot);
        if (waterLevel <= SHALLOW || EvolutionManager.Instance?.IsEvolving() == true)
            return;

        float volume = swell * Maths.InverseLerp(SHALLOW, 0.5f, waterLevel);
        _movementLoopSource = AudioManager.PlayLoop(AudioHub.waterTank?.watermovement, _movementLoopSource, pan: 0, volume, pitch: 1);
    }
}
