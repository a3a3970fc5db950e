namespace Sprig.Game;

// In the hand: the can follows the finger, swings, and tips over a planted pot.
public sealed partial class WateringCan
{
    public const float DRAGGING_Z_POSITION = 7;
    public const float POT_Z_POSITION = -4;
    public const float MIN_DRAGGING_POSITION = 1.5f;
    public const float MAX_DRAGGING_POSITION = 25;
    public const float MIN_WATERING_HEIGHT = 5;
    public const float MAX_WATERING_HEIGHT = 18;

    private const float MIN_LEVEL_TO_POUR = 0.05f;

    // Held over a pot where it cannot pour, the can shakes its head.
    private const float REFUSAL_DEGREES = 14;
    private const float REFUSAL_SHAKES_PER_SECOND = 3;
    private const float REFUSAL_FADE_SECONDS = 0.25f;

    private PanState? _panState;

    /// <summary>From the finger to the can, along the can's own axes.</summary>
    private Vector3 _touchOffset;
    private Vector2 _prevTouchPosition;

    /// <summary>The finger's smoothed velocity; 1 is 15 % of the screen's width a second.</summary>
    private Vector2 _draggingVelocity;
    private float _draggingTime;

    /// <summary>How closely the can follows the finger sideways: hardly at all while it pours.</summary>
    private float _draggingHorizontalRemapping;

    /// <summary>How hard the can shakes its head, from 0 to 1.</summary>
    private float _refusal;

    private Camera Cam => _lab.labCameraController.labCamera.camera;

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch) => touch.Hits(Node.Get<Collider>(), 100);

    public void ReceiveTouch(STTouch touch)
    {
        if (_panState != null)
            return;

        _panState = TouchSystem.AcquireRetainedTouchState<PanState>();
        _panState.Setup(touch, TouchToPosition, TouchOffset);
        liquidCondiment.SetHeld(true);

        var grip = touch.PositionAtZ(Node.Position.Z);
        _touchOffset = Node.DirectionToLocal(Node.Position - grip);
        _prevTouchPosition = touch.Position;
        _draggingVelocity = Vector2.Zero;
        _draggingTime = _refusal = 0;

        Node.Get<RigidBody>().IsKinematic = true;
        touchPivot.Position = grip;
        meshTransform.SetParent(touchPivot);
        Node.SetParent(Node.Root);
        shelf.OnRelease();

        StartLeadingCamera();
        AudioManager.PlayEffect(AudioHub.lab?.labGrabWateringCan, Node.Position);
        RenderOverCharacter();
        SwitchState(State.Dragging);
    }

    public Vector3 TouchToPosition(STTouch touch) => touch.PositionOnZPlane(0);

    public Vector3 TouchOffset(Vector3 touchPosition) => Node.Position - touchPosition;

    public void LateTick()
    {
        if (_panState == null || _panState.IsEnded())
            return;

        // With several fingers down, a device may hand one finger's touch to another.
        var touch = _panState.Touch;
        if (Input.Fingers.Length > 1 && Vector3.Distance(touch.PositionAtZ(Node.Position.Z), Node.Position) > 5)
            Release();
        else
            SetCameraFollow(touch);
    }

    /// <summary>Lets go of the finger and starts the flight home.</summary>
    public void Release()
    {
        StopLeadingCamera();
        liquidCondiment.SetHeld(false);
        _panState?.Unretain();
        _panState = null;

        // The mesh would otherwise keep whatever size the pick-up had given it just then.
        touchPivot.LocalScale = Vector3.One;
        meshTransform.SetParent(Node);
        touchPivot.LocalRotation = Quaternion.Identity;
        touchPivot.LocalPosition = Vector3.Zero;

        _lab.currentPlant?.characterReactor.StopReaction(0.2f);
        if (_isWatering)
            EndWatering();
        StartReturn();
    }

    /// <summary>About where a point appears to be among the pots, as the camera sees it.</summary>
    public Vector3 GetPositionAtPotZ(Vector3 position)
    {
        var eye = Cam.Node.Position;
        return new Ray(eye, position - eye).At(eye.Z - POT_Z_POSITION);
    }

    private void TickDrag(PanState pan)
    {
        if (pan.IsEnded())
        {
            Release();
            return;
        }

        _draggingTime += Clock.Delta;
        touchPivot.LocalScale = new Vector3(pickupScaleCurve.Evaluate(_draggingTime));

        var spout = GetPositionAtPotZ(muzzleTransform.Position);
        var (target, distance) = PotUnder(spout);
        Tip(Uprightness(spout, distance));
        Follow(pan.Touch);
        _refusal = _refusal.MovedTowards(CannotPourOverPot(spout, target) ? 1 : 0, Clock.Delta / REFUSAL_FADE_SECONDS);
        Swing(pan.Touch);
        TickWatering(target, spout);

        _lab.currentPlant?.characterReactor.LookAt(
            muzzleTransform.Position, initialDelay: 1, totalLookAtWeight: 0.2f, autoStopAfterXSeconds: 5, lockMovement: false);
    }

    /// <summary>The nearest planted pot within one unit to the side. The one being watered counts as nearer than it is.</summary>
    private (PottedPlant? Plant, float Distance) PotUnder(Vector3 spout)
    {
        (PottedPlant? Plant, float Distance) best = (null, 1);
        foreach (var plant in _lab.pottedPlantManager!.GetPottedPlants())
        {
            float distance = MathF.Abs(plant.Node.Position.X - spout.X) * (_isWatering && plant == _curWateringPlant ? 0.7f : 1);
            if (plant.HasPlant && distance < best.Distance)
                best = (plant, distance);
        }

        return best;
    }

    /// <summary>Over a pot, but the pot is empty, the spout too low or too high, or the can empty.</summary>
    private bool CannotPourOverPot(Vector3 spout, PottedPlant? target)
    {
        if (_isWatering || !IsOverAPot(spout))
            return false;

        return target == null || spout.Y < MIN_WATERING_HEIGHT || spout.Y > MAX_WATERING_HEIGHT || _normalizedWaterLevel <= MIN_LEVEL_TO_POUR;
    }

    private bool IsOverAPot(Vector3 spout)
    {
        foreach (var pot in _lab.pottedPlantManager!.GetPottedPlants())
        {
            if (MathF.Abs(pot.Node.Position.X - spout.X) < 1)
                return true;
        }

        return false;
    }

    /// <summary>0 right over a pot, 1 away from the pots or at a height from which the can does not pour.</summary>
    private float Uprightness(Vector3 spout, float distanceToPot)
    {
        float aside = Cam.IsPositionWithinFrustum(muzzleTransform.Position) ? Maths.InverseLerp(0.3f, 1, distanceToPot) : 1;
        return Maths.Lerp(aside, 1, MathF.Max(MIN_WATERING_HEIGHT - spout.Y, spout.Y - MAX_WATERING_HEIGHT));
    }

    // The spout turns away from the player, toward the pots. The emptier the can, the further it has to tip.
    private void Tip(float uprightness)
    {
        var pouringUp = Maths.Slerp(new Vector3(0, 0, -1), new Vector3(0, 0.5f, -0.5f), Maths.Clamp01(_normalizedWaterLevel));
        var up = Maths.Slerp(pouringUp, new Vector3(0, 0.9f, -0.1f), uprightness);
        float trail = _isWatering ? 0 : Maths.Clamp(-_draggingVelocity.X * 0.25f, -0.3f, 0.3f);
        var forward = Vector3.Right + Vector3.Forward * (trail + 0.2f);
        Node.Rotation = Rotations.Look(
            Maths.Slerp(Node.Forward, forward, 5 * Clock.Delta), Maths.Slerp(Node.Up, up, (_isWatering ? 8 : 2) * Clock.Delta));
    }

    private void Follow(STTouch touch)
    {
        Vector3 position = Node.Position, held = touch.PositionAtZ(DRAGGING_Z_POSITION) + Node.Rotation * _touchOffset;
        _draggingHorizontalRemapping = _isWatering
            ? Maths.Lerp(_draggingHorizontalRemapping, 0.1f, 50 * Clock.Delta)
            : Maths.Lerp(_draggingHorizontalRemapping, 1, Clock.Delta);

        var goal = new Vector3(
            Maths.Lerp(position.X, held.X, _draggingHorizontalRemapping),
            Maths.Clamp(held.Y, Maths.Lerp(-1, MIN_DRAGGING_POSITION, 3 * _draggingTime), MAX_DRAGGING_POSITION),
            Maths.Lerp(position.Z, DRAGGING_Z_POSITION, 3 * _draggingTime));
        Node.Position = Maths.Lerp(position, goal, _draggingTime);
    }

    private void Swing(STTouch touch)
    {
        var velocity = (touch.Position - _prevTouchPosition) / Clock.Delta / (Screen.Width * 0.15f);
        _prevTouchPosition = touch.Position;
        _draggingVelocity = Maths.Lerp(_draggingVelocity, velocity, 3 * Clock.Delta);
        float shake = _refusal * REFUSAL_DEGREES * MathF.Sin(2 * MathF.PI * REFUSAL_SHAKES_PER_SECOND * _draggingTime);
        touchPivot.LocalEuler = new Vector3(Maths.Clamp(3 * _draggingVelocity.Y, -30, 30), shake, Maths.Clamp(5 * _draggingVelocity.X, -40, 40));
    }
}
