namespace Sprig.Game;

/// <summary>
/// A container on the nutrition station's shelf. A finger takes it, it hangs upside down under the finger and throws a
/// piece of its food at each hard shake; let go, it flies back to its place and knocks the shelf.
/// </summary>
public sealed partial class ShakeableContainer : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    /// <summary>The depth of a held container, which is where the plants' mouths eat.</summary>
    public const float DRAGGING_Z_POSITION = 4.5f;

    private const float SHAKE_COOLDOWN = 0.25f;

    /// <summary>Seconds between two shaking sounds.</summary>
    private const float SHAKE_SOUND_INTERVAL = 0.06f;
    private const int POOL_START_SIZE = 10;
    private const int POOL_MAX_SIZE = 50;

    private static readonly int ActiveParameter = StateMachine.Hash("active");

    public required NutrientType nutrientType;

    /// <summary>What a finger takes the container by. Its pieces never collide with it.</summary>
    public required Collider touchCollider;

    /// <summary>Where pieces come out; each throws along its up axis.</summary>
    public required Node[] nutrientSpawnPositions;
    public required Node meshTransform;
    public required Template nutrientPrefab;
    public SquashAndStretch? scaler;

    /// <summary>The shake strength, in units a second, above which a piece comes out.</summary>
    public float shakeThreshold = 2;

    /// <summary>How fast the container catches up with the finger, per second.</summary>
    public float dragSpeed = 25;

    /// <summary>How fast it turns over when taken, per second.</summary>
    public float flipSpeed = 10;

    /// <summary>Units a second on the way home; the flight lasts between 0.3 and 0.5 s whatever the distance.</summary>
    public float returnSpeed = 10;
    public float scaleUpWhenDraggingSpeed = 5;
    public float dragSize = 1.08f;
    public float shelfShakeWhenReturn = 0.2f;
    public required Curve xReturnCurve;
    public required Curve yReturnCurve;
    public required Curve yReturnCurveWhenAboveTarget;

    /// <summary>How far to the side the container starts its slide onto the shelf.</summary>
    public float positionOffsetForIntro = 1.5f;
    public float introWobbleTime = 1.2f;
    public float introWobbleDelay = 0.8f;

    /// <summary>From 0 at the start of the slide to 1 in place.</summary>
    public required Curve xIntroMove;

    /// <summary>The hop of the slide, which ends at 0.</summary>
    public required Curve yIntroMove;

    /// <summary>The draw-order push of the held container.</summary>
    public float maxZ;
    public Renderer[] zPushRenderers = [];

    /// <summary>1, 2 or 3, for the container's own sounds.</summary>
    public int audioIndex = 1;

    private PanState? _panState;
    private StateMachine? _animator;
    private ReusePool<NutrientPiece> _nutrientPool = null!;
    private Vector3 _originalPosition, _originalUp;
    private Vector3 _releasePosition;
    private Vector3 _shakeLookDirection = new(0.08f, -0.93f, 0);
    private Vector3 _prevFrameShakeVector;
    private float _shakeValue;
    private float _returnTimer = 1.1f;
    private float _shakeCooldown;
    private float _returnTime;
    private float _introAnimTimer = 1.1f;
    private float _curZPush;
    private float _lastShakeAudioTime = float.NegativeInfinity;

    /// <summary>Raised as the container lands back on the shelf, with the force with which it knocks it.</summary>
    public event Action<float>? OnShake;

    public float ShakeValue => _shakeValue;

    /// <summary>All the pieces that the container has thrown in this visit.</summary>
    public int PiecesThrown { get; private set; }

    public bool IsHeld() => _panState?.IsHeld() == true;

    public bool IsHeldNoCooldown() => IsHeld();

    /// <summary>Resting on the shelf, with no intro left to play.</summary>
    public bool IsResting() => _panState == null && _returnTimer > 1 && _introAnimTimer > 1;

    public void Setup()
    {
        _originalPosition = Node.Position;
        _originalUp = Node.Up;
        _nutrientPool = new ReusePool<NutrientPiece>(POOL_START_SIZE, POOL_MAX_SIZE, () => nutrientPrefab.Spawn<NutrientPiece>());
        _animator = Node.FindInChildren<StateMachine>();
        _introAnimTimer = -introWobbleDelay / introWobbleTime;
    }

    public void Tick()
    {
        if (_panState is { } pan && pan.IsEnded())
            LetGo(pan);

        if (_panState is { } held && held.IsHeld())
            Drag(held);
        else if (_returnTimer <= 1)
            Return();
        else
            Rest();

        foreach (Renderer renderer in zPushRenderers)
            renderer.Material.Set(ShaderIDHub.Instance.pushZ, _curZPush);
    }

    /// <summary>Plays the slide onto the shelf again, after a delay.</summary>
    public void IntroWobble(float delay) => _introAnimTimer = -delay / introWobbleTime;

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => touch.Hits(touchCollider, 100);

    public void ReceiveTouch(STTouch touch)
    {
        // A second finger takes the container over from the first.
        _panState?.Unretain();

        _shakeCooldown = SHAKE_COOLDOWN;
        _animator?.SetBool(ActiveParameter, true);
        scaler?.SetWarmup();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition, TouchOffset);
        AudioManager.PlayEffect(GrabSound(), Node.Position);
    }

    protected override void Destroy()
    {
        _panState?.Unretain();
        _panState = null;
    }

    private static Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    private Vector3 TouchOffset(Vector3 touchPosition) => Node.Position - touchPosition;

    private void LetGo(PanState pan)
    {
        pan.Unretain();
        _panState = null;
        _shakeValue = 0;
        _returnTimer = 0;
        _releasePosition = Node.Position;
        Vector2 home = (_originalPosition - _releasePosition).XY;
        _returnTime = Maths.Clamp(home.Length() / returnSpeed, 0.3f, 0.5f);
        _introAnimTimer = 1.1f;
        _animator?.SetBool(ActiveParameter, false);
    }

    private void SpawnNutrient()
    {
        PlayShakeSound();
        Node spout = nutrientSpawnPositions[Rng.Range(0, nutrientSpawnPositions.Length)];
        NutrientPiece piece = _nutrientPool.GetRetainedReusable();
        piece.Node.Position = spout.Position;
        Physics.IgnorePair(touchCollider, piece.GetCollider());
        piece.GetRigidbody().AddImpulse(spout.Up * MathF.Max(_shakeValue, shakeThreshold) * 2);
        piece.type = nutrientType;
        _shakeValue = 0;
        PiecesThrown++;
    }

    private void PlayShakeSound()
    {
        if (_lastShakeAudioTime > Clock.Now - SHAKE_SOUND_INTERVAL)
            return;

        _lastShakeAudioTime = Clock.Now;
        AudioManager.PlayEffect(ShakeSound(), Node.Position);
    }

    private SAEffect? GrabSound() => audioIndex switch
    {
        1 => AudioHub.nutrition?.nutritionGrabCan_01,
        2 => AudioHub.nutrition?.nutritionGrabCan_02,
        3 => AudioHub.nutrition?.nutritionGrabCan_03,
        _ => null,
    };

    private SAEffect? ShakeSound() => audioIndex switch
    {
        1 => AudioHub.nutrition?.nutritionSprinkle_01,
        2 => AudioHub.nutrition?.nutritionSprinkle_02,
        3 => AudioHub.nutrition?.nutritionLiquidShake,
        _ => null,
    };

    private SAEffect? PutDownSound() => audioIndex switch
    {
        1 => AudioHub.nutrition?.nutritionPutDownCan_01,
        2 => AudioHub.nutrition?.nutritionPutDownCan_02,
        3 => AudioHub.nutrition?.nutritionPutDownCan_03,
        _ => null,
    };
}
