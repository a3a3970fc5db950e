/*
 * Turns a touch on a miniature into a change of scene. ReceiveTouch retains a pan state for the
 * finger, and Tick then polls it: while the finger is down, Hold moves the shelf and plays the
 * sounds, and once the pan has ended, Release opens the station or lets the shelf go. AnimatePress
 * runs last and scales the miniature, for a finger as well as for a Bounce from the tour.
 */
namespace Sprig.Game;

/// <summary>A door to a station: a miniature on a shelf that squashes under a finger and opens when the finger lifts on it.</summary>
public sealed class LabWorkStation : UpdateManagedBehaviour, ISetuppable, ILateSetuppable, ITickable, ITouchReceiver
{
    private const float PRESS_SOUND_DELAY = 0.2f;
    private const float PRESS_RATE = 5;
    private const float RELEASE_RATE = 7.5f;
    private const float APPROACH_SECONDS = 10;
    private const float APPROACH_Z_OFFSET = -10;

    private static readonly Plane InteractionPlane = new(Vector3.UnitZ, 0);

    /// <summary>
    /// LabController also finds the door by this name when the player comes back from a station, so
    /// it must equal the scene's name exactly.
    /// </summary>
    public required string toolScene;

    /// <summary>Marks out the space that can be pressed; it takes no part in physics.</summary>
    public required Collider collider;
    public required LabShelf shelf;

    private PanState? _panState;
    private Node? _scalingPivot;
    private Vector3 _originalScale;
    private float _pressScaleLerp;
    private Bounds _buttonBounds;
    private bool _shouldBounce;
    private bool _touchIn;
    private bool _playedStartingPress;

    public void Setup()
    {
        _scalingPivot = Node.Children.Count > 0 ? Node.Children[0] : null;
        _originalScale = _scalingPivot?.LocalScale ?? Vector3.One;
    }

    public void LateSetup()
    {
        // From here on touches are tested against this stored box, so the collider itself is no
        // longer needed.
        _buttonBounds = collider.Bounds;
        collider.Enabled = false;
    }

    public void Tick()
    {
        // Worked out before Release clears the state, because both the outcome of the lift and the
        // animation depend on it.
        bool inside = _panState != null && ShouldReceiveTouch(_panState.Touch);
        if (_panState?.IsEnded() == true)
            Release(_panState, inside);
        else if (_panState != null)
            Hold(_panState.Touch, inside);

        AnimatePress(inside);
    }

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => _buttonBounds.IsHitBy(touch.ToRay());

    public void ReceiveTouch(STTouch touch)
    {
        // A second finger takes the door over from the first.
        _panState?.Unretain();
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        _touchIn = true;
        _playedStartingPress = false;
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnPlane(InteractionPlane);

    /// <summary>Fades out to the station while the camera flies up to the door.</summary>
    public void LoadScene()
    {
        var lab = LabController.Current;
        lab.TransitionTo(toolScene);
        lab.labCameraController.QueueTemporaryCameraFollow(Node, APPROACH_SECONDS, zOffset: APPROACH_Z_OFFSET);
        lab.labCameraController.ForceFollow(0);
    }

    /// <summary>Presses in and springs back by itself.</summary>
    public void Bounce() => _shouldBounce = true;

    protected override void Destroy() => _panState?.Unretain();

    private void Release(PanState pan, bool inside)
    {
        // A lift outside the door, a cancelled pan or a scene load already being prepared opens
        // nothing.
        if (inside && !pan.IsCancelled() && !LabController.Current.IsPreparingSceneLoad())
        {
            Play(AudioHub.lab?.labSelectStation);
            LoadScene();
        }
        else
        {
            shelf.OnRelease();
        }

        pan.Unretain();
        // Cleared so that Destroy does not unretain the same state again.
        _panState = null;
    }

    private void Hold(STTouch touch, bool inside)
    {
        // This reads the last frame's answer, so the shelf follows the finger one frame late.
        // Sliding off also drops the delayed press sound, since coming back plays its own below.
        if (_touchIn)
        {
            shelf.OnPress();
            PlayStartingPressWhenDue(touch);
        }
        else
        {
            shelf.OnRelease();
            _playedStartingPress = true;
        }

        if (inside != _touchIn)
        {
            _touchIn = inside;
            Play(inside ? AudioHub.lab?.labPressStation : AudioHub.lab?.labPressOutStation);
        }

        LabController.Current.labCameraController.StallCamera(0, -1);
    }

    private void PlayStartingPressWhenDue(STTouch touch)
    {
        // A tap lifted on the door after 0.15 s gets the select sound without a press sound before
        // it.
        if (_playedStartingPress || Clock.Now - touch.StartTime <= PRESS_SOUND_DELAY)
            return;

        _playedStartingPress = true;
        Play(AudioHub.lab?.labPressStation);
    }

    private void AnimatePress(bool inside)
    {
        if (_scalingPivot == null)
            return;

        bool isPressing = inside || _shouldBounce;
        // A full press takes 1 / 5 = 0.2 s and the return 1 / 7.5, about 0.13 s. A bounce ends
        // itself on reaching 1, after which the target falls back to 0.
        _pressScaleLerp = _pressScaleLerp.MovedTowards(isPressing ? 1 : 0, (isPressing ? PRESS_RATE : RELEASE_RATE) * Clock.Delta);
        _shouldBounce &= !Maths.Approximately(_pressScaleLerp, 1);
        _scalingPivot.LocalScale = AnimationCurveManager.Instance!.onPressScaleCurve.Evaluate(_pressScaleLerp, 1) * _originalScale;
    }

    private void Play(SAEffect? effect) => AudioManager.PlayEffect(effect, Node.Position);
}
