namespace Sprig.Game;

// The water in the can, and pouring it out.
public sealed partial class WateringCan
{
    public const float HOURS_TO_FILL_TANK = 1;

    private const float SECONDS_TO_EMPTY = 10;

    /// <summary>Emits at a constant rate, and has a <see cref="WateringCanParticles"/> beside it.</summary>
    public required ParticleEmitter particles;

    /// <summary>The water's surface, which sinks as the can tips.</summary>
    public required Node waterLevelParent;

    /// <summary>Scaled in height by the water level.</summary>
    public required Node waterLevelScalePivot;

    /// <summary>The seconds of pouring that make a plant grow once.</summary>
    public float wateringGrowThreshold = 2;

    private Vector3 _originalWaterLevelScale;
    private float _normalizedWaterLevel;
    private float _particleSpawnInterval;
    private bool _isWatering;
    private float _wateringTime;
    private SASource? _loopSource;

    /// <summary>Kept after pouring ends, for the drops that are still falling.</summary>
    private PottedPlant? _curWateringPlant;

    public bool IsWatering => _isWatering;

    /// <summary>From 0, empty, to 1.</summary>
    public float WaterLevel => Maths.Clamp01(_normalizedWaterLevel);

    /// <summary>Works the level out from the saved time at which the can is full.</summary>
    public void UpdateWaterLevel()
    {
        var untilFull = GameManager.Instance.applicationDataManager.GetWateringCanTimeReference() - Timestamp.GameNow();
        _normalizedWaterLevel = Maths.InverseLerp(HOURS_TO_FILL_TANK, 0, (float)untilFull.TotalHours);
    }

    public void SaveWaterLevel()
    {
        var fullAt = Timestamp.GameNow().AddHours(Maths.Lerp(HOURS_TO_FILL_TANK, 0, _normalizedWaterLevel));
        GameManager.Instance.applicationDataManager.SetWaterCanTimeReference(fullAt);
    }

    public void UpdateWaterLevelGraphics(float tiltValue)
    {
        waterLevelScalePivot.LocalScale = _originalWaterLevelScale.WithY(_originalWaterLevelScale.Y * WaterLevel);
        waterLevelParent.LocalPosition = new Vector3(0, -0.5f * Maths.Clamp01(tiltValue), 0);
    }

    public void AddWaterLevel(float delta) => _normalizedWaterLevel = Maths.Clamp01(_normalizedWaterLevel + delta);

    /// <summary>A drop has fallen in and stirs the surface.</summary>
    public void AddDrop(bool updateGraphics)
    {
        if (idle)
            liquidCondiment.SetMagnitude(0.2f);
        if (updateGraphics)
            UpdateWaterLevelGraphics(0);
    }

    public void OnWaterHit() => _curWateringPlant?.Water(_particleSpawnInterval / wateringGrowThreshold);

    public void StartWatering(PottedPlant plant)
    {
        _isWatering = true;
        _wateringTime = 0;
        _curWateringPlant = plant;
        particles.Node.Position = GetPositionAtPotZ(muzzleTransform.Position);
        particles.Play();
    }

    public void EndWatering()
    {
        _isWatering = false;
        _wateringTime = 0;
        particles.Stop();
        SaveWaterLevel();
    }

    private void SetUpWater()
    {
        _originalWaterLevelScale = waterLevelScalePivot.LocalScale;
        _particleSpawnInterval = 1 / particles.RateOverTime.Max;
        UpdateWaterLevel();
        UpdateWaterLevelGraphics(0);
    }

    private void TickWatering(PottedPlant? target, Vector3 spout)
    {
        _wateringTime += Clock.Delta;
        if (_isWatering)
            Pour(spout);

        float tilt = MathF.Abs(Node.Up.Z);
        UpdateWaterLevelGraphics(Maths.InverseLerp(0.3f, 0.75f, tilt));
        if (_isWatering && (target == null || (tilt < 0.2f && _wateringTime > 0.3f)))
            EndWatering();
        else if (!_isWatering && target != null && tilt > 0.35f && _normalizedWaterLevel > MIN_LEVEL_TO_POUR)
            StartWatering(target);
        else if (_isWatering)
            _curWateringPlant = target;
    }

    private void Pour(Vector3 spout)
    {
        _loopSource = AudioManager.PlayLoop(AudioHub.lab?.labWateringCanWaters, _loopSource, muzzleTransform.Position);
        particles.Node.Position = spout;
        _normalizedWaterLevel -= Clock.Delta / SECONDS_TO_EMPTY;
        if (_normalizedWaterLevel < 0)
            EndWatering();
    }
}
