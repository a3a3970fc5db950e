namespace Sprig.Game;

// The flight into a pot, during which the room takes no touches.
public sealed partial class SeedlingManager
{
    private const int FLIGHT_START = 0, FLIGHT_MIDDLE = 3, FLIGHT_END = 6;

    /// <summary>In fifths of a turn, so that each seedling comes in from the side opposite the one before.</summary>
    private static readonly int[] LandingSides = [1, 3, 2, 0, 4];

    /// <summary>A spline of seven points about a pot's soil.</summary>
    public required Template pottingSplinePrefab;
    public required Curve pottedTimeToSplineCurve;
    public required Curve pottedSplineToScaleCurve;
    public float pottingDuration = 3;

    private bool _lockInput;

    /// <summary>The pot that the seedlings are flying into, until it is planted.</summary>
    private PottedPlant? _pottingInto;

    public int GetTouchPriority() => 6;

    public bool ShouldReceiveTouch(STTouch touch) => _lockInput;

    public void ReceiveTouch(STTouch touch)
    {
    }

    public void SetTouchLockOn()
    {
        if (_lockInput)
            return;

        _lockInput = true;
        TouchSystem.AddTouchReceiver(this);
        SimplyTouch.Instance?.ReleaseAll();
    }

    public void SetTouchLockOff()
    {
        _lockInput = false;
        TouchSystem.RemoveTouchReceiver(this);
    }

    /// <summary>Sends the seedlings flying into a pot, one after another. The last to land plants it.</summary>
    public void MoveSeedlingsToPot(PottedPlant pottedPlant)
    {
        AudioManager.PlayEffect(AudioHub.general?.plantThrown, _seedlings[0].Node.Position);
        AudioManager.PlayEffect(AudioHub.lab?.labPlantingJingle);
        shouldUpdate = false;
        SetTouchLockOn();
        _pottingInto = pottedPlant;

        float delay = 0;
        var lab = LabController.Current;
        foreach (var (index, info) in _seedlingInfo.Index())
        {
            delay += Rng.Range(0.2f, 0.5f);
            MoveSeedlingToPot(info, pottedPlant, delay, MathF.Tau / LandingSides.Length * LandingSides[index]);
            lab.allPlants.Remove(info.seedling);
        }

        WatchPotting(pottedPlant.Node.Position);
        ClearSeedlings();
        VisitPot(pottedPlant, seconds: delay + pottingDuration + 0.5f + 0.1f * _seedlings.Count);
    }

    private static void WatchPotting(Vector3 pot)
    {
        var plant = LabController.Current.Plant;
        float distance = MathF.Abs(pot.X - plant.Node.Position.X);
        plant.characterReactor.LookAtThenReact(pot + new Vector3(0, 3, 5), distance < 10 ? ReactionEnum.StationLike : ReactionEnum.None,
            initialDelay: 0, totalTimeToLookAtTarget: 4.3f, Maths.Lerp(0.5f, 0.1f, (distance - 3) * 0.25f), autoStopAfterXSeconds: 10,
            lockMovement: false);
    }

    private static void VisitPot(PottedPlant pottedPlant, float seconds)
    {
        var lab = LabController.Current;
        var camera = lab.labCameraController;
        camera.SetFixedCameraFollow(lab.Plant.Node);

        // Forcing the follow would drop the visit along with one that is running, so it comes first.
        camera.ForceFollow(0);
        camera.QueueTemporaryCameraFollow(pottedPlant.Node, seconds, zOffset: -10);
    }

    private void MoveSeedlingToPot(SeedlingInfo info, PottedPlant pottedPlant, float delay, float angle)
    {
        var seedling = info.seedling;
        seedling.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.happyEvolution, delay);
        LayFlightPath(info.pottingSpline, seedling.Node.Position, pottedPlant.growingPivot.Position, angle);
        seedling.RemoveShadow();

        var flight = new CutSceneLocomotion { canFly = true, shouldCollide = false };
        flight.OnComplete += () => Land(seedling);
        seedling.SetLocomotion(flight);
        flight.SetCutscene(new LocomotionIdle(),
        [
            new CutSceneLocomotion.CutsceneSubSet
            {
                delay = delay,
                walkingTime = pottingDuration,
                spline = info.pottingSpline,
                timeToSplineCurve = pottedTimeToSplineCurve,
                splineToScaleCurve = pottedSplineToScaleCurve,
                lookAt = pottedPlant.Node,
                lookAtWeight = 0.8f,
                lookAtOffset = new Vector3(0, 4, 3),
            },
        ]);
    }

    /// <summary>Starts the path at the seedling, and swings its middle about the pot by an angle in radians.</summary>
    private static void LayFlightPath(BezierSpline path, Vector3 from, Vector3 soil, float angle)
    {
        path.Node.Position = soil;
        MoveStop(path, FLIGHT_START, path.Node.ToLocal(from));

        Vector3 middle = path.Points[FLIGHT_MIDDLE], end = path.Points[FLIGHT_END];
        float radius = Utils.XZDistance(middle, end) * Rng.Range(0.8f, 1.1f);
        float height = (middle.Y - end.Y) * Maths.Lerp(0.9f, 1.1f, 4 * angle % MathF.Tau / MathF.Tau);
        MoveStop(path, FLIGHT_MIDDLE, end + new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle)));
    }

    // Its handles go along, or the path would get a corner there.
    private static void MoveStop(BezierSpline path, int stop, Vector3 place)
    {
        var shift = place - path.Points[stop];
        for (int i = Math.Max(stop - 1, 0); i <= stop + 1; i++)
            path.Points[i] += shift;
    }

    /// <summary>Plants the pot at once if seedlings are still on their way to it, as they are no longer counted anywhere else.</summary>
    public void FinishPotting()
    {
        if (_pottingInto is not { } pot)
            return;

        foreach (var seedling in _seedlings)
            seedling.Node.Destroy();
        _seedlings.Clear();
        Plant(pot);
    }

    private void Land(CharacterPlant seedling)
    {
        if (_seedlings.Remove(seedling) && _seedlings.Count == 0 && _pottingInto is { } pot)
        {
            Plant(pot);
            AudioManager.PlayEffect(AudioHub.lab?.labPottedPlantAppears);
        }

        AudioManager.PlayEffect(AudioHub.lab?.labSeedlingPotted, seedling.Node.Position);
        seedling.Node.Destroy();
    }

    private void Plant(PottedPlant pot)
    {
        _pottingInto = null;
        var parent = LabController.Current.Plant;
        pot.PotPlantID(parent.saveData.id, _seedlingInfo.Count, setup: false);
        Tracking.SendEvent("[In-App]-Potted Plant", "Plant Name", $"{parent.GetPlantType()}", "Pot Position", pot.PotPosition);
        SetTouchLockOff();
    }
}
