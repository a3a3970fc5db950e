/*
 * Turns a finger's drag into the angle and scale of a lever, and reports a full pull to
 * CrossBreedController. Each Tick runs Wiggle while a hint plays and otherwise Move, which snaps,
 * springs back, follows the finger or handles its release. They share _prevEuler, the shown angle.
 * ReceiveTouch acquires the pan state that Move reads, and LetGo gives it back. After a full pull
 * the lever stays snapped over until Reset.
 */
namespace Sprig.Game;

/// <summary>The lever that starts the machine. It resists, snaps over when pulled all the way, and wiggles until it has been found.</summary>
public sealed class CrossBreedLever : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    public const float DRAG_ROTATION_CLAMP = 70;
    public const float TIME_TO_DO_LEVER_HINT = 3;
    public const float PAUSE_AFTER_FIRST_HINT = 15;

    private const float NO_HINT = -42;
    private const float REACH = 100;

    /// <summary>
    /// Static, so it outlives a lever: after one touch no lever starts hinting by itself until
    /// ForgetTouch runs at startup.
    /// </summary>
    private static bool _touched;

    public required Collider touchCollider;
    public required Curve resistanceOverLength;
    public required Curve vibrationOverLength;
    public required Curve scaleOverLength;
    public required Curve holdScaleCurve;
    public required Curve finalSnapCurve;
    public required Curve finalSnapSizeCurve;

    /// <summary>Degrees from the rest position, by seconds.</summary>
    public required Curve interactionHintCurve;

    /// <summary>How far toward -x the finger travels for a full pull.</summary>
    public float dragLength = 4;
    public Vector3 baseHoldScale = Vector3.One;

    private PanState? _panState;
    private float _pullLerp;
    private float _holdLerp;
    private float _finalLerp;
    private float _prevEuler = -DRAG_ROTATION_CLAMP;
    private bool _pulled;
    private float _interactionHintTime = NO_HINT;
    private float _interactionHintLastTime;
    private int _interactionHintCount;

    public float Angle => _prevEuler;

    public bool IsHinting => _interactionHintTime >= 0;

    /// <summary>
    /// Starts the wait for the first hint now; left at zero, it would count from the clock's own
    /// start.
    /// </summary>
    public void Setup() => _interactionHintLastTime = Clock.Now;

    /// <summary>
    /// _pullLerp keeps its value, so the lever springs back from the full pull instead of jumping
    /// to rest.
    /// </summary>
    public void Reset()
    {
        _pulled = false;
        LetGo();
    }

    public void DoInteractionHint()
    {
        if (IsHinting || _panState != null)
            return;

        _interactionHintTime = 0;
        _interactionHintCount++;
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedLeverGrab, pan: 0, volume: 0.15f, pitch: 1.1f);
    }

    public void Tick()
    {
        if (IsHinting)
            Wiggle();
        else
            Move();
        Node.LocalEuler = new Vector3(0, 0, _prevEuler);
    }

    public bool ShouldReceiveTouch(STTouch touch) => touch.Hits(touchCollider, REACH, Camera.Main);

    public void ReceiveTouch(STTouch touch)
    {
        if (_panState != null)
            return;

        _touched = true;
        // Ends a running hint, so that Tick goes to Move and the finger takes over. _pullLerp is
        // kept, so a lever caught while springing back goes on from there.
        _interactionHintTime = NO_HINT;
        _holdLerp = 0;
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedLeverGrab);
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, static held => held.PositionOnZPlane(0));
    }

    public int GetTouchPriority() => 2;

    protected override void Destroy() => LetGo();

    [OnStartup]
    private static void ForgetTouch() => _touched = false;

    /// <summary>
    /// A pull of 0 gives -70 degrees, 0.5 gives 0 and 1 gives 70.
    /// </summary>
    private static float AngleAt(float pull) => Maths.Lerp(-DRAG_ROTATION_CLAMP, DRAG_ROTATION_CLAMP, pull);

    private void Wiggle()
    {
        _interactionHintTime += Clock.Delta;
        _prevEuler = interactionHintCurve.Evaluate(_interactionHintTime) - DRAG_ROTATION_CLAMP;
        if (_interactionHintTime <= interactionHintCurve.Duration)
            return;

        _interactionHintTime = NO_HINT;
        _interactionHintLastTime = Clock.Now;
    }

    private void Move()
    {
        // Unless hints are also requested from outside, the first comes 3 seconds after Setup, the
        // second 15 after the first ends, and later ones 3 after the last.
        float pause = _interactionHintCount == 1 ? PAUSE_AFTER_FIRST_HINT : TIME_TO_DO_LEVER_HINT;
        if (!_touched && Clock.Now - _interactionHintLastTime > pause)
            DoInteractionHint();

        // Tested before the pan state, which is still held after a full pull: the finger no longer
        // moves the lever, and ReceiveTouch ignores new touches until Reset.
        if (_pulled)
        {
            Snap();
        }
        else if (_panState == null)
        {
            SpringBack();
        }
        else if (_panState.IsEnded())
        {
            // It springs back from where it is seen, not from where the finger got to.
            LetGo();
            // SpringBack passes _pullLerp to AngleAt without the resistance curve, so the raw pull
            // is converted here once.
            _pullLerp = resistanceOverLength.Evaluate(_pullLerp);
        }
        else
        {
            Follow(_panState);
        }
    }

    private void Snap()
    {
        _finalLerp += 3 * Clock.Delta;
        TurnToward(Maths.LerpUnclamped(-DRAG_ROTATION_CLAMP, DRAG_ROTATION_CLAMP, finalSnapCurve.Evaluate(_finalLerp)), rate: 30);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, new Vector3(finalSnapSizeCurve.Evaluate(_finalLerp)), 50 * Clock.Delta);
    }

    private void SpringBack()
    {
        _pullLerp = Maths.Lerp(_pullLerp, 0, 4 * Clock.Delta);
        TurnToward(AngleAt(_pullLerp), rate: 20);
        Node.LocalScale = Maths.Lerp(Node.LocalScale, Vector3.One, 10 * Clock.Delta);
    }

    private void Follow(PanState pan)
    {
        _holdLerp += 3 * Clock.Delta;
        // The pull adds up over the frames: with a dragLength of 4, a translation of -1 in x adds
        // 0.25.
        _pullLerp -= pan.GetTranslation().X / dragLength;
        TurnToward(AngleAt(resistanceOverLength.Evaluate(_pullLerp)), rate: 25);

        Vector3 held = baseHoldScale * scaleOverLength.Evaluate(_pullLerp);
        float tremble = 1 + 0.02f * Rng.Value * vibrationOverLength.Evaluate(_pullLerp);
        Node.LocalScale = Maths.LerpUnclamped(Vector3.One, held, holdScaleCurve.Evaluate(_holdLerp)) * tremble;
        if (_pullLerp >= 1)
            PullComplete();
    }

    private void PullComplete()
    {
        _finalLerp = 0;
        _pulled = true;
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedAnimation);
        CrossBreedController.Current.CrossBreedLeverPulled();
    }

    /// <summary>
    /// Closes a share of the gap each frame: at a rate of 30 and a frame of 1/60 s, half of it.
    /// </summary>
    private void TurnToward(float angle, float rate) => _prevEuler = Maths.Lerp(_prevEuler, angle, rate * Clock.Delta);

    private void LetGo()
    {
        _panState?.Unretain();
        _panState = null;
    }
}
