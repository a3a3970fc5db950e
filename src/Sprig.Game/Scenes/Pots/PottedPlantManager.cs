namespace Sprig.Game;

/// <summary>Looks after the pots below it: their halos, their clips, and the pace at which all of them grow.</summary>
public sealed class PottedPlantManager : UpdateManagedBehaviour, ISetuppable
{
    /// <summary>The first wait and the longest, in seconds, and the factor from one wait to the next.</summary>
    public const int growthInterval = 30, growthMaxInterval = 86400, growthIncreaseFactor = 2;

    private const float HALO_FADE_SECONDS = 2;

    private static readonly ShaderId FadeLimitRangeId = "_fadeLimitRange";

    public bool isHaloIndicatorAnimating;
    public bool isHaloIndicatorOn;

    private PottedPlant[] _pottedPlants = [];

    /// <summary>Stands in for the neighbours beyond the ends of a stack.</summary>
    public PottedPlantSegment nullSegment { get; private set; } = null!;

    public void Setup()
    {
        _pottedPlants = [.. Node.AllInChildren<PottedPlant>()];
        var animations = Assets.Load<PottedPlantSegmentAnimations>(PottedPlantSegmentAnimations.RESOURCE_PATH);
        foreach (var plant in _pottedPlants)
            plant.segmentsAnimations = animations;

        var lab = LabController.Current;
        lab.pottedPlantManager = this;
        nullSegment = Node.AddChild("NullSegment").Add(new PottedPlantSegment());
        nullSegment.Node.Position = new Vector3(0, -42, 0);
        if (lab.seedlingManager.GetSeedlings().Count > 0)
            ShowPotIndicators();
    }

    public PottedPlant[] GetPottedPlants() => _pottedPlants;

    public void GrowPlants()
    {
        foreach (var plant in _pottedPlants)
            plant.Grow();
    }

    /// <summary>The first empty pot, or else the one that was planted longest ago.</summary>
    public PottedPlant GetNextPottedPlant()
    {
        var (next, earliest) = (_pottedPlants[0], Timestamp.Now());
        foreach (var plant in _pottedPlants)
        {
            if (plant.GetPottedTime() < earliest)
                (next, earliest) = (plant, plant.GetPottedTime());
        }

        return next;
    }

    /// <summary>The seconds waited and the whole wait of the plant that will grow soonest; both infinite when all pots are empty.</summary>
    public Vector2 GetPottedPlantNextGrowingSegment()
    {
        var soonest = new Vector2(float.NegativeInfinity, float.PositiveInfinity);
        foreach (var plant in _pottedPlants)
        {
            if (plant.HasPlant && plant.SecondsLeftToGrowNextSegment() is var wait && wait.Y - wait.X < soonest.Y - soonest.X)
                soonest = wait;
        }

        return soonest;
    }

    public void ShowPotIndicators()
    {
        isHaloIndicatorAnimating = isHaloIndicatorOn = true;
        foreach (var plant in _pottedPlants)
            plant.halo.Show();
    }

    /// <summary>Fades the halos of the pots that were not chosen, and then puts all of them out.</summary>
    public void HidePotIndicators(PottedPlant pressedPottedPlant)
    {
        var fading = _pottedPlants[0].halo.haloRenderer.SharedMaterial!.Copy();
        foreach (var plant in _pottedPlants.Where(plant => plant != pressedPottedPlant))
            plant.halo.haloRenderer.SharedMaterial = fading;
        Run(FadeIndicator(fading));
    }

    private IEnumerable<Wait> FadeIndicator(Material material)
    {
        float fullRange = material.GetFloat(FadeLimitRangeId);
        for (float faded = 0; faded < 1; faded += Clock.Delta / HALO_FADE_SECONDS)
        {
            material.Set(FadeLimitRangeId, Maths.Lerp(fullRange, 0, faded));
            yield return Wait.NextFrame;
        }

        foreach (var plant in _pottedPlants)
            plant.halo.Disable();
        isHaloIndicatorAnimating = isHaloIndicatorOn = false;
    }
}
