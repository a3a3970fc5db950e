/*
 * Turns a touch into poured water and a moving nozzle. Each frame, Tick runs the intro if it is
 * still on, handles a released touch, then either pours and follows the finger or dangles, and at
 * last steps the streams and measures the speed. Water lives in a small pool of streams: one is
 * current and gets fed, while those that were full, released or cut off by the plant fall on until
 * they are empty and can be taken again. Setup has to run first, since it fills the pool and takes
 * the rope's rest pose.
 */
namespace Sprig.Game;

/// <summary>
/// The nozzle over the tank. It pours along its forward axis for as long as a finger holds it, and dangles on its
/// rope otherwise.
/// </summary>
public sealed partial class WaterTankHose : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    public const string PRESS_CLIP = "activate";
    public const string HOLD_CLIP = "activeLoop";
    public const string RELEASE_CLIP = "deactivate";

    private const int STREAM_COUNT = 4;

    public required Collider touchCollider;
    public required ClipPlayer hoseAnimator;

    /// <summary>The nozzle's tip.</summary>
    public required Node hoseEndTransform;

    /// <summary>The first stream. The others draw with copies of its line.</summary>
    public required WaterTankHoseWaterStream waterStream;

    /// <summary>The share of full strength, by the seconds since the nozzle was grabbed.</summary>
    public required Curve waterStreamStrengthBasedOnTime;
    public required Curve waterStreamWidthBasedOnStrength;
    public required Curve waterStreamEndWidthAnimation;
    public Vector2 waterStreamStartEndWidth = new(0.5f, 0.2f);
    public float maxStreamStrength = 5;
    public int streamPoints = 20;

    /// <summary>Seconds between a stream's points.</summary>
    public float waterPeriod = 0.5f;

    /// <summary>Added to a point's vertical speed in every frame.</summary>
    public float gravity = -9.8f;
    public Vector3 hoseVelocityInheritanceFactor;

    /// <summary>Tankfuls a second at full strength.</summary>
    public float waterTankFillFactor = 0.5f;

    /// <summary>
    /// It is never set up and so has no hose, which makes feeding, copying and ticking it do
    /// nothing, and it never reports that it is full.
    /// </summary>
    private readonly WaterTankHoseWaterStream _nullStream = new();
    private WaterTankHoseWaterStream[] _streams = [];
    private WaterTankHoseWaterStream _currentWaterStream = new();
    private PanState? _panState;
    /// <summary>
    /// Seconds along the strength curve. It climbs while the nozzle is held and runs back five
    /// times as fast, so 3 s of pouring take 0.6 s to fade, and a quick new grab starts at part
    /// strength.
    /// </summary>
    private float _pressedTime;
    private SASource? _waterOnLoopSource;

    internal static WaterTankController Station => WaterTankController.Current;

    private float StrengthRatio => _currentWaterStream.streamStrength / maxStreamStrength;

    public bool IsImpactingPlant() => _currentWaterStream.isImpactingOnPlant;

    public bool HasTouch() => _panState != null;

    public void Setup()
    {
        hoseAnimator[PRESS_CLIP].Speed = 2;
        hoseAnimator[RELEASE_CLIP].Speed = 1.5f;
        _streams = [waterStream, .. Enumerable.Range(1, STREAM_COUNT - 1).Select(_ => waterStream.Duplicate())];
        foreach (WaterTankHoseWaterStream stream in _streams)
            stream.Setup(this);
        // Taking a stream turns its line on, and a stream's Setup turns it off, so this has to
        // follow the loop.
        _currentWaterStream = GetAvailableStream();

        Node droplets = Station.waterTankParticlesHub.hoseDropletsParticles.transform;
        droplets.SetParent(hoseEndTransform);
        droplets.ResetToPivot();
        SetupRope();
    }

    public void Tick()
    {
        // The intro's clock waits here too, so the opening move does not start before there is a
        // plant.
        if (!Station.IsCharacterSetup() || Station.currentPlant is not { } plant)
            return;

        if (_doingIntro)
            TickIntro();
        // This clears the pan state, so the nozzle already dangles in the frame of the release.
        if (_panState?.IsEnded() == true)
            LetGo(_panState);

        if (_panState?.IsHeld() == true)
        {
            Vector3 target = DragTarget(_panState);
            // Pouring comes before following, so a new point leaves from where the nozzle was left
            // last frame, with the speed it had then.
            Pour(target, _panState.Touch);
            Follow(target);
            _pressedTime = _pressedTime.MovedTowards(waterStreamStrengthBasedOnTime.Duration, Clock.Delta);
        }
        else
        {
            Dangle(plant);
            _pressedTime = _pressedTime.MovedTowards(0, 5 * Clock.Delta);
        }

        // Streams step after the nozzle has moved, so that the fed line ends at its new place.
        TickStreams();
        MeasureSpeed();
    }

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => _panState == null && touch.Hits(touchCollider, 100, Camera.Main);

    public void ReceiveTouch(STTouch touch)
    {
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition, TouchOffset);
        hoseAnimator.CrossFade(PRESS_CLIP, 0.2f);
        hoseAnimator.Queue(HOLD_CLIP);
        AudioManager.PlayEffect(AudioHub.waterTank?.waterHoseOnClick, touch);
    }

    /// <summary>A free stream, or one that pours nothing while all of them are still falling.</summary>
    public WaterTankHoseWaterStream GetAvailableStream()
    {
        foreach (WaterTankHoseWaterStream stream in _streams)
        {
            if (stream.used)
                continue;

            // Marks the stream as used before handing it out, so that the next call cannot return
            // the same one.
            stream.Activate();
            return stream;
        }

        return _nullStream;
    }

    /// <summary>Lets the water that is already past the plant fall on as a stream of its own.</summary>
    public void OnStreamCutDueToImpactOnPlant(int waterPointImpactStart)
    {
        // Points are stored oldest first, so the ones below the impact index are ahead of it. An
        // impact at 3 in a stream of 6 hands over points 0 to 2; an impact at 0 has nothing ahead
        // of it and takes no stream.
        if (Math.Min(waterPointImpactStart, _currentWaterStream.GetStreamPointCount() - 1) > 0)
            GetAvailableStream().CopyStreamFromPoint(_currentWaterStream, waterPointImpactStart);
    }

    protected override void Destroy() => _panState?.Unretain();

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    private Vector3 TouchOffset(Vector3 touchPosition) => Node.Position - touchPosition;

    private void Pour(Vector3 target, STTouch touch)
    {
        _currentWaterStream.Stream(forceWaterStream: false);
        // Both flags come from the stream's last tick. The tank fills only once water has landed
        // and while the plant is not in the way; at half strength the default factor adds a
        // quarter of a tank per second.
        if (_currentWaterStream is { isImpactingOnPlant: false, hasImpactedOnWater: true })
        {
            Station.waterTank.waterSimmulator.MoveWaveRotationPivotTo(Node.Position);
            Station.waterTank.AddWater(StrengthRatio * waterTankFillFactor * Clock.Delta, target);
        }

        Station.waterTankParticlesHub.hoseDropletsParticles.Emit(StrengthRatio);
        _waterOnLoopSource = AudioManager.PlayLoop(AudioHub.waterTank?.waterHoseOnLoop, _waterOnLoopSource, touch);
        // The line has a fixed number of positions, and a full stream has none to spare for
        // reaching the nozzle, so a new stream takes over.
        if (_currentWaterStream.ReachedStreamLimit())
            _currentWaterStream = GetAvailableStream();
    }

    private void LetGo(PanState pan)
    {
        AudioManager.PlayEffect(AudioHub.waterTank?.waterHoseOffClick, pan.Touch);
        AudioManager.PlayEffect(AudioHub.waterTank?.waterHoseOff, pan.Touch);
        pan.Unretain();
        _panState = null;
        hoseAnimator.Play(RELEASE_CLIP);
        // The forced point makes sure that the stream has been fed at least once, without which
        // its tick would not return it to the pool. It has to go in before the current stream is
        // replaced.
        _currentWaterStream.Stream(forceWaterStream: true);
        _currentWaterStream = GetAvailableStream();
    }

    private void TickStreams()
    {
        // Only the current stream follows the press; a released one keeps the strength that it
        // last had.
        _currentWaterStream.streamStrength = maxStreamStrength * waterStreamStrengthBasedOnTime.Evaluate(_pressedTime);
        foreach (WaterTankHoseWaterStream stream in _streams)
        {
            if (stream.used)
                stream.Tick(skipPosUpdate: false);
        }
    }
}
