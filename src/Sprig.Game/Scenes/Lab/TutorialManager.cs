/*
 * Plays a scripted camera tour and holds touches back until it ends. LabController calls Init,
 * then ShowTutorial if the tour is due, which hides the plant below the room and queues the camera
 * moves. From there the camera's callbacks carry the tour: reaching a door bounces it, and the end
 * of the last move runs CompletedLastCameraMove, which gives touches back and drops the plant in.
 * Tick drives the growth animation that this starts.
 */
namespace Sprig.Game;

/// <summary>The first visit's tour: the camera shows each door and the watering can, and then the plant pops into the room.</summary>
public sealed class TutorialManager : ITickable, ITouchReceiver
{
    private const float DROP_HEIGHT = 4;
    private const float HIDING_DEPTH = 20;
    private const float OPENING_SECONDS = 1.2f;
    private const float VISIT_SECONDS = 0.5f;
    private const float GREETING_DELAY = 2;

    public required ScaleUpAnimation scaleUpAnimation;

    /// <summary>Seconds from the start of the tour, however long the tour takes.</summary>
    public float lockCameraPanDuration = 30;

    private bool _playingTutorial;
    private float _startTime = -1000;
    private LabController? _controller;
    private Node? _plantStartingPivot;

    /// <summary>
    /// Drawn anew at every read, so the camera's offset varies from stop to stop.
    /// </summary>
    private static float RandomCloseness => Rng.Range(-15f, -7f);

    public void Init(LabController controller)
    {
        // Makes the elapsed time infinite, so IsLockingCameraPan stays false unless a tour starts.
        _startTime = float.NegativeInfinity;
        _controller = controller;
        UpdateManager.Add(this);
        TouchSystem.AddTouchReceiver(this);
    }

    public void Destroy()
    {
        UpdateManager.Remove(this);
        if (_playingTutorial)
            TouchSystem.RemoveTouchReceiver(this);
    }

    public bool ShouldShowTutorial() => !GameManager.Instance.applicationDataManager.HasSeenTutorial();

    public bool IsPlayingTutorial() => _playingTutorial;

    public bool IsLockingCameraPan() => Clock.Now - _startTime < lockCameraPanDuration;

    public void ShowTutorial()
    {
        // Leaving here keeps the tour due, since it has not yet been marked as seen.
        if (_controller?.currentPlant is not { } plant)
            return;

        // Marked as seen at once, so that a tour cut short is not shown again.
        _startTime = Clock.Now;
        _playingTutorial = true;
        GameManager.Instance.applicationDataManager.SetHasSeenTutorial(true);

        _plantStartingPivot = Stage.Add("Plant starting pivot");
        // The pivot must be placed before the plant is moved. For a plant at height 0 the pivot
        // goes to 4 and the plant to -20, with its updates off until the tour ends.
        _plantStartingPivot.Position = plant.Node.Position + Vector3.Up * DROP_HEIGHT;
        plant.Node.Position += Vector3.Down * HIDING_DEPTH;
        plant.shouldUpdate = false;
        QueueVisits(_controller, _plantStartingPivot);
    }

    public void BounceWorkstationAndPlayPresentationSound(LabWorkStation station, int soundIndex)
    {
        AudioManager.PlayEffect(AudioHub.lab?.labStationPresented[soundIndex]);
        station.Bounce();
    }

    public void CompletedLastCameraMove(TemporaryFollow temporaryFollow)
    {
        AudioManager.PlayEffect(AudioHub.general?.plantFootstepWet);
        // Done before the check below, so that touches return even when there is no plant to drop.
        _playingTutorial = false;
        TouchSystem.RemoveTouchReceiver(this);
        if (_controller?.currentPlant is not { } plant || _plantStartingPivot == null)
            return;

        plant.Node.Position = _plantStartingPivot.Position;
        plant.shouldUpdate = true;
        plant.ForceJumpState(playSound: false);
        plant.characterReactor.React(ReactionEnum.Hello, initialDelay: GREETING_DELAY, autoStopAfterXSeconds: -1, lockMovement: false);
        _controller.poofParticles?.Get().Play(plant.Node.Position, Quaternion.Identity, 1);
        scaleUpAnimation.Start(plant.Node);
    }

    public void Tick()
    {
        if (scaleUpAnimation.isActive)
            scaleUpAnimation.Update();
    }

    public int GetTouchPriority() => int.MaxValue;

    /// <summary>The tour swallows every touch.</summary>
    public bool ShouldReceiveTouch(STTouch touch) => _playingTutorial;

    public void ReceiveTouch(STTouch touch)
    {
    }

    private void QueueVisits(LabController lab, Node pivot)
    {
        var camera = lab.labCameraController;
        camera.QueueTemporaryCameraFollow(pivot, OPENING_SECONDS);
        // The index also picks the sound, so labStationPresented needs an entry for each door, in
        // the same order. Each callback keeps the door and index of its own turn of the loop.
        foreach (var (index, door) in lab.workStations.Index())
        {
            camera.QueueTemporaryCameraFollow(
                door.Node, VISIT_SECONDS, zOffset: RandomCloseness, onReachedTarget: _ =>
                    BounceWorkstationAndPlayPresentationSound(door, index));
        }

        camera.QueueTemporaryCameraFollow(lab.wateringCan.Node, VISIT_SECONDS, zOffset: RandomCloseness);
        // This callback is what ends the tour, so it belongs on the last move in the queue.
        camera.QueueTemporaryCameraFollow(pivot, VISIT_SECONDS, onComplete: CompletedLastCameraMove);
    }

    /// <summary>Grows a node from nothing along a curve.</summary>
    public sealed class ScaleUpAnimation
    {
        public required float duration;
        public required Curve curve;
        public Node? transform;
        public float startTime;
        public bool isActive;

        public void Start(Node node)
        {
            transform = node;
            startTime = Clock.Now;
            isActive = true;
        }

        public void Update()
        {
            float progress = AnimationCurveManager.CurrentProgressFromStartAndDuration(startTime, duration);
            // The curve's value replaces the node's scale outright, so the curve must end at the
            // size the node is to keep. The scale is set before the check, so the frame that
            // completes the progress still counts.
            transform.OrNull()?.LocalScale = new Vector3(curve.Evaluate(progress));
            isActive = progress < 1;
        }
    }
}
