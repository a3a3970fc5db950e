/*
 * Sets up the plant for its visit, passes touches to it and its seedlings, and stages their
 * departure. SetCurrentPlant puts in an idle plant with its own controller, and Tick releases
 * finished touches and, once all seedlings have popped, hints at the back button. When the fade
 * starts, OnFadeOutStart sends the plant and seedlings walking and sets the delay before the next
 * scene loads. The gate can be opened by the hint or by the departure, whichever comes first.
 */
using System.Globalization;

namespace Sprig.Game;

/// <summary>Runs the cloning station: the plant waits while its seedlings are grown, and leads those that have popped out home.</summary>
public sealed class CloningMachineController : WorkStationController, ITouchReceiver, ITickable
{
    public const string GATE_ANIMATION = "station_cloningmachine_gate_open";

    /// <summary>How much higher a moss stands, so that it can be seen as well as the taller kinds.</summary>
    public const float MOSS_LIFT = 0.5f;

    private const int MAX_HELD_PLANTS = 5;
    private const float NOT_SCHEDULED = -1;
    private const float PLANT_EXIT_SECONDS = 3;

    public required CloningMachineWheel wheel;
    public required CloningMachineSeedlingPatchManager patchManager;
    public required ClipPlayer bridgeAnimation;
    public required BezierSpline mainPlantExitPath;
    public required Node exitPathLookAtTransform;

    /// <summary>What a moss stands and leaves on. For other plants its whole node is switched off.</summary>
    public required Collider mainPlantExitPathExtraCollider;

    /// <summary>
    /// Each entry owns a retained touch state, which has to be released when the entry goes.
    /// </summary>
    private readonly List<InteractedPlant> _interactedPlants = new(MAX_HELD_PLANTS);
    /// <summary>
    /// Holds NOT_SCHEDULED before the first hint, then the time of the next one, and infinity when
    /// no more are to come.
    /// </summary>
    private float _nextHintTime = NOT_SCHEDULED;
    private bool _gateIsOpen;

    /// <summary>For the station's own parts, which exist in no other scene.</summary>
    internal static CloningMachineController Current =>
        GameManager.Instance.GetCurrentSceneController<CloningMachineController>() ?? throw new InvalidOperationException("This is not the cloning machine");

    public override void Setup()
    {
        base.Setup();
        EvolutionManager.Instance?.DisableSeedSpawning();
        WaterTank.ResetWaterPushZ();

        if (Plant.blueprint.group == PlantGroupID.Moss)
        {
            Plant.Node.Position += Vector3.Up * MOSS_LIFT;
            // The exit walk starts at this point, so it is raised by as much as the plant;
            // otherwise the moss would drop by half a unit as it sets off.
            mainPlantExitPath.Points[0] += Vector3.Up * MOSS_LIFT;
        }
        else
        {
            mainPlantExitPathExtraCollider.Node.Active = false;
        }
    }

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        currentPlant.OrNull()?.Node.Destroy();
        currentPlant = GameManager.Instance.plantManager.InstantiatePlant(plantID, currentCharacterAttachPoint!);
        currentPlant.SetLocomotion(new LocomotionIdle());
        currentPlant.SetCharacterSceneController(new CharacterCloningMachineController());
        // Stays set while the plant waits here; OnFadeOutStart clears it when the plant gets its
        // exit walk.
        currentPlant.ignoreMovementAndCollision = true;

        // The plant leaves with the seedlings of this visit alone.
        SeedlingManager.ClearSeedlings();
    }

    public int GetTouchPriority() => 1;

    /// <summary>
    /// Counts only touches that hit a plant, so fingers elsewhere don't use up the five places.
    /// </summary>
    public bool ShouldReceiveTouch(STTouch touch) => _interactedPlants.Count < MAX_HELD_PLANTS;

    public void ReceiveTouch(STTouch touch)
    {
        Ray ray = touch.ToRay();
        // The main plant is tried first and wins where it overlaps a seedling. Its collider is
        // read only after the check that the character is set up.
        CharacterPlant? touched = IsCharacterSetup() && Plant.collider.Bounds.IsHitBy(ray) ? Plant : patchManager.TouchRayToPlant(ray);
        if (touched is null)
            return;

        // Acquired only after a hit, so a touch that misses leaves nothing to release.
        var panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        panState.Setup(touch, TouchToPosition);
        touched.OnTouchStart(panState, playUniqueCall: false);
        _interactedPlants.Add(new InteractedPlant(panState, touched));
    }

    public void Tick()
    {
        ReleaseEndedTouches();
        if (!IsDoingTransition() && patchManager.AllSeedlingsPopped())
            InviteToLeave();
    }

    public void OpenGate()
    {
        // Both the hint and the departure call this, and the animation and sound must not start
        // over.
        if (_gateIsOpen)
            return;

        _gateIsOpen = true;
        bridgeAnimation.Play(GATE_ANIMATION);
        AudioManager.PlayEffect(AudioHub.cloningMachine?.cloningGateOpen, pan: 0.1f);
    }

    /// <summary>A script that waits, walks the spline to its end and then stands.</summary>
    public CutSceneLocomotion CreateExitCutscene(BezierSpline spline, float delay, float duration)
    {
        var walk = new CutSceneLocomotion.CutsceneSubSet
        {
            delay = delay,
            walkingTime = duration,
            spline = spline,
            reachEndBeforeNext = true,
            lookAt = exitPathLookAtTransform,
            lookAtWeight = 1,
        };
        var cutscene = new CutSceneLocomotion();
        cutscene.SetCutscene(new LocomotionIdle(), [walk]);
        return cutscene;
    }

    protected override void OnFadeOutStart()
    {
        base.OnFadeOutStart();
        Tracking.SendEvent("[In-App]-Plant Seeding Success",
            "Plant Name", Plant.GetPlantType().ToString(),
            "Count", SeedlingManager.numberOfSeedlings.ToString(CultureInfo.InvariantCulture));

        Plant.SetLocomotion(CreateExitCutscene(mainPlantExitPath, delay: 0, PLANT_EXIT_SECONDS));
        Plant.ignoreMovementAndCollision = false;
        // Starts the seedlings' exits and waits for the time they return, but at least 1 second: 0
        // gives a delay of 1 and a zoom of 2, while 4 gives 4 and 8. It must be set before the
        // zoom reads it.
        loadSceneDelay = MathF.Max(1, patchManager.MakePoppedOutSeedlingsExit());

        // The camera draws back through both the walk and the fade.
        cameraController.zoomDuration = 2 * loadSceneDelay;
        OpenGate();
    }

    protected override void Destroy()
    {
        base.Destroy();
        // Fingers may still be down when the scene goes, and Tick will not come round to release
        // them.
        foreach (var held in _interactedPlants)
            held.Destroy();
    }

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    private void ReleaseEndedTouches()
    {
        // Goes backwards because RemoveAt shifts the later entries down, and a forward loop would
        // skip one.
        for (int i = _interactedPlants.Count - 1; i >= 0; i--)
        {
            InteractedPlant held = _interactedPlants[i];
            if (!held.panState.IsEnded())
                continue;

            // The plant may have been destroyed under the finger. It is told before the release,
            // while the touch state it receives is still retained.
            held.targetPlant.OrNull()?.OnTouchEnd(held.panState);
            held.Destroy();
            _interactedPlants.RemoveAt(i);
        }
    }

    private void InviteToLeave()
    {
        // If the last seedling pops at 10, the button flips and the gate opens just after 11, and
        // the stronger hint follows once, some 4 to 4.5 seconds later.
        if (_nextHintTime == NOT_SCHEDULED)
            _nextHintTime = Clock.Now + 1;
        if (Clock.Now <= _nextHintTime)
            return;

        if (_gateIsOpen)
        {
            guiController?.backButton.DoHint();
            // No clock time gets past infinity, so this is the last hint.
            _nextHintTime = float.PositiveInfinity;
        }
        else
        {
            guiController?.backButton.Node.FindInChildren<BackButton>()?.Flip();
            _nextHintTime = Clock.Now + Rng.Range(4, 4.5f);
            OpenGate();
        }
    }

    /// <summary>A plant with a finger on it.</summary>
    private sealed record InteractedPlant(PanState panState, CharacterPlant targetPlant)
    {
        public void Destroy() => panState.Unretain();
    }
}
