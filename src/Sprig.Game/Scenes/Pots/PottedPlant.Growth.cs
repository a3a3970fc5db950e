namespace Sprig.Game;

// When the plant grows.
public sealed partial class PottedPlant
{
    private const float NO_STEP = -1;

    private State _state;

    /// <summary>Seconds until the segment that is being prepared is added.</summary>
    private float _growTime = NO_STEP;
    private bool _endPrepareGrow;
    private float _wateringValue;

    public enum State
    {
        None,
        Growing,
        Idle,
    }

    private long SecondsSinceGrowth => Timestamp.Now() - _saveData.lastGrownTimestamp;

    /// <summary>The wait of a plant that has so many segments. It doubles with each, up to a day.</summary>
    public static int SecondsToGrowToNextLevel(int level)
    {
        int interval = PottedPlantManager.growthInterval;
        for (; level > 0 && interval < PottedPlantManager.growthMaxInterval; level--)
            interval *= PottedPlantManager.growthIncreaseFactor;
        return Math.Min(interval, PottedPlantManager.growthMaxInterval);
    }

    /// <summary>The seconds waited so far for the next segment, and the whole wait.</summary>
    public Vector2 SecondsLeftToGrowNextSegment() => new(SecondsSinceGrowth, SecondsToGrowToNextLevel(_saveData.growthProgress));

    public bool HasReachedMaxGrowth() => _saveData.growthProgress >= maxPottedPlantGrowHeight;

    public void TransitionToState(State state) => _state = state;

    /// <summary>One unit of water makes one segment.</summary>
    public void Water(float waterValue) => _wateringValue += waterValue;

    public void Tick()
    {
        if (!HasPlant)
            return;

        if (_wateringValue >= 1)
            GrowFromWater();

        if (_state == State.Growing)
        {
            TickGrowing();
            return;
        }

        // However far the wall clock has moved since the last look, the pot grows as it would after a restart.
        if (SecondsSinceGrowth is var waited && (waited < 0 || waited > SecondsToGrowToNextLevel(_saveData.growthProgress)))
            UpdateGrowthProgressBasedOnTime();
        if (_saveData.growthProgress > segments.Count)
            Grow();
    }

    /// <summary>Starts on the next segment, unless the plant is full-grown or still busy with the last one. False when it started nothing.</summary>
    public bool Grow()
    {
        if (_growTime != NO_STEP || !HasPlant || segments.Count >= maxPottedPlantGrowHeight)
            return false;
        if (segments.Count > 0 && segments[Math.Min(1, segments.Count - 1)].IsGrowing())
            return false;

        TransitionToState(State.Growing);
        // A segment that the clock has already counted keeps the time since it fell due; only one that is new starts the wait afresh.
        if (segments.Count >= _saveData.growthProgress)
        {
            SetGrowthProgress(segments.Count + 1);
            _saveData.lastGrownTimestamp = Timestamp.Now();
        }

        _growTime = 0;
        if (segments.Count > 0)
        {
            _growTime = Rng.Range(0.5f, 1);
            _endPrepareGrow = true;
            segments[0].PrepareGrow();
        }

        AudioManager.PlayEffect(AudioHub.general?.plantFootstepsMedium, Node.Position);
        return true;
    }

    protected override void OnAppFocused(bool focused)
    {
        if (focused && HasPlant)
            UpdateGrowthProgressBasedOnTime();
    }

    // Water that comes while a segment is still on its way waits for the next; a full-grown plant drinks it and grows nothing.
    private void GrowFromWater()
    {
        if (HasReachedMaxGrowth())
        {
            _wateringValue = 0;
            return;
        }

        if (!Grow())
            return;

        _wateringValue = 0;
        Tracking.SendEvent("[In-App]-Plant Watering Success",
            "Plant Name", $"{GetPottedPlantTypeID()}", "Pot Position", PotPosition, "Max_Reached", HasReachedMaxGrowth() ? "Yes" : "No");
    }

    private void TickGrowing()
    {
        if (_growTime != NO_STEP)
        {
            _growTime -= Clock.Delta;
            if (_growTime > 0)
                return;

            PerformGrow();
            _growTime = NO_STEP;
        }

        if (segments.Count == _saveData.growthProgress)
            TransitionToState(State.Idle);
        else
            Grow();
    }

    private void SetGrowthProgress(int progress)
    {
        bool wasFullGrown = HasReachedMaxGrowth();
        _saveData.SetGrowthProgress(Math.Min(progress, maxPottedPlantGrowHeight));
        if (!wasFullGrown && HasReachedMaxGrowth())
            Tracking.SendEvent("[In-App]-Potted Plant Max", "Plant Name", $"{GetPottedPlantTypeID()}", "Pot Position", PotPosition);
    }

    /// <summary>Counts the segments that fell due while nobody was looking. The time left over goes toward the next.</summary>
    private void UpdateGrowthProgressBasedOnTime()
    {
        long elapsed = Math.Clamp(SecondsSinceGrowth, 0, int.MaxValue);
        int progress = _saveData.growthProgress;
        while (progress < maxPottedPlantGrowHeight && elapsed > SecondsToGrowToNextLevel(progress))
            elapsed -= SecondsToGrowToNextLevel(progress++);

        SetGrowthProgress(progress);
        _saveData.lastGrownTimestamp = Timestamp.Now() - elapsed;
    }
}
