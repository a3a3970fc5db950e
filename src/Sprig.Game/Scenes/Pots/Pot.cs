/*
 * Turns a touch on the pot into planting, a squash or a pan of the camera. ReceiveTouch keeps the
 * touch in _panState, and Tick asks every frame whether it still hits the pot, then ends it, holds
 * it or passes it to the camera. The same answer drives the press, which is added to the pulsation
 * to scale the pot and place the soil. Setup has to run first, with the pot at rest, because Tick
 * works from the scale and position stored there.
 */
namespace Sprig.Game;

/// <summary>A pot as something to tap: while seedlings wait it pulses, squashes under a finger, and takes them in.</summary>
public sealed class Pot : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    private const float PRESS_RATE = 5;
    private const float RELEASE_RATE = 7.5f;

    public required Collider collider;
    public required PottedPlant pottedPlant;

    /// <summary>What squashes; the pot's own node when not set.</summary>
    public Node? scalingPivot;

    private LabController? _controller;
    private PanState? _panState;
    private Bounds _colliderBounds;
    private Vector3 _originalScale;
    private Vector3 _originalGrowthPivotPosition;
    private float _pressScaleLerp;
    private float _haloAnimationWeight;
    private bool _shouldBounce;

    /// <summary>The touch may still turn out to be a pan of the camera.</summary>
    private bool _isWaitingToDecideTouchOwnership;

    public void Setup()
    {
        scalingPivot ??= Node;
        _originalScale = scalingPivot.LocalScale;
        _originalGrowthPivotPosition = pottedPlant.growingPivot.Position;
        _controller = LabController.Current;
        _colliderBounds = collider.Bounds;
    }

    /// <summary>
    /// Above the plants', since the seedlings crowd round the plant, and so round the pots, while they wait: a tap on a
    /// pot then means the pot, unless it lands on the plant itself.
    /// </summary>
    public int GetTouchPriority() => 5;

    public bool ShouldReceiveTouch(STTouch touch) =>
        _controller is { seedlingManager: var seedlings } lab && seedlings.IsActive() && _colliderBounds.IsHitBy(touch.ToRay())
        && !(lab.currentPlant.OrNull()?.locomotion is TouchLocomotion plant && plant.IsTouchHittingCharacter(touch));

    public void ReceiveTouch(STTouch touch)
    {
        if (_panState != null)
            return;

        // The state is retained, so every way out goes through ReleaseTouch: the end of the touch,
        // the handover to the camera and Destroy.
        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition);
        Bounce();
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    public void Bounce()
    {
        AudioManager.PlayEffect(AudioHub.general?.plantFootstepLight, Node.Position);
        _shouldBounce = true;
    }

    public void Tick()
    {
        if (_controller is not { pottedPlantManager: { } manager } lab || scalingPivot == null)
            return;

        // Asked again each frame, so a finger that slides off the pot before it lifts plants
        // nothing.
        bool inside = _panState != null && ShouldReceiveTouch(_panState.Touch);
        // A frame on the pot reopens the question, so a slide there goes to the camera even after
        // the tap time. Off the pot, the answer of the last frame stands.
        _isWaitingToDecideTouchOwnership |= inside;
        if (_panState?.IsEnded() == true)
            EndTouch(lab, manager, plants: inside && !_panState.IsCancelled());
        else if (_panState != null)
            HoldTouch(_panState.Touch, lab.labCameraController, manager, inside);

        var scale = PressScale(inside) + Pulsation(manager);
        // Worked out from the stored scale, not the current one, so the frames do not add up.
        scalingPivot.LocalScale = scale * _originalScale;

        // The last factor sinks the soil by up to 5 percent more under a finger: it is 0.95 at a
        // full press.
        float soilHeight = _originalGrowthPivotPosition.Y * (scale.Y / _originalScale.Y) * Maths.Lerp(1, 0.95f, _pressScaleLerp);
        pottedPlant.growingPivot.Position = _originalGrowthPivotPosition.WithY(soilHeight);
    }

    protected override void Destroy() => ReleaseTouch();

    private void EndTouch(LabController lab, PottedPlantManager manager, bool plants)
    {
        ReleaseTouch();
        manager.isHaloIndicatorAnimating = false;
        if (!plants)
            return;

        lab.seedlingManager.MoveSeedlingsToPot(pottedPlant);
        pottedPlant.halo.Hide();
        manager.HidePotIndicators(pottedPlant);
    }

    private void HoldTouch(STTouch touch, LabCameraController camera, PottedPlantManager manager, bool inside)
    {
        manager.isHaloIndicatorAnimating = !inside;
        if (_isWaitingToDecideTouchOwnership && touch.Slided)
        {
            // The camera may refuse the touch, but the pot lets go of it either way.
            if (camera.ShouldReceiveTouch(touch))
                camera.ReceiveTouch(touch);
            ReleaseTouch();
            return;
        }

        _isWaitingToDecideTouchOwnership &= touch.IsInTapTime;
        if (!_isWaitingToDecideTouchOwnership)
            camera.StallCamera(0, -1);
    }

    private void ReleaseTouch()
    {
        _panState?.Unretain();
        _panState = null;
    }

    // A press that has begun always goes all the way down, however short the tap.
    private Vector3 PressScale(bool inside)
    {
        // A press takes 1 / 5 = 0.2 s and a release 1 / 7.5, about 0.13 s. A finger that stays
        // starts again from 1 and so holds the pot down; one that slides back on during a release
        // waits for 0, while Bounce turns the release round at once.
        bool isAtRest = Maths.Approximately(_pressScaleLerp, 0) || Maths.Approximately(_pressScaleLerp, 1);
        _shouldBounce |= inside && isAtRest;
        _pressScaleLerp = _shouldBounce
            ? _pressScaleLerp.MovedTowards(1, PRESS_RATE * Clock.Delta)
            : _pressScaleLerp.MovedTowards(0, RELEASE_RATE * Clock.Delta);
        _shouldBounce &= !Maths.Approximately(_pressScaleLerp, 1);
        return AnimationCurveManager.Instance!.onPressScaleCurve.Evaluate(_pressScaleLerp, 1);
    }

    private Vector3 Pulsation(PottedPlantManager manager)
    {
        if (!manager.isHaloIndicatorOn)
            return Vector3.Zero;

        bool pulses = manager.isHaloIndicatorAnimating;
        float rate = (pulses ? 1 : 2) * (_panState != null ? 0.5f : 1);
        // Each frame closes Delta * rate of the gap, so the pulse swells and fades instead of
        // jumping. Fading has twice the rate of swelling, and a held touch halves either.
        _haloAnimationWeight = Maths.Lerp(_haloAnimationWeight, pulses ? 1 : 0, Clock.Delta * rate);
        return _haloAnimationWeight * AnimationCurveManager.Instance!.idlePulsationScaleCurve.Evaluate(Clock.Now % 1, 1);
    }
}
