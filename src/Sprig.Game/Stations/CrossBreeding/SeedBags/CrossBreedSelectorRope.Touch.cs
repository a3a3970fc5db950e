/*
 * Turns a finger's touch into the carrying of one bag or the dragging of the whole row.
 * OnTouchStart pins the nearest bag, which keeps the rope's springs off it, and OnTouchUpdate then
 * moves either the bag or the row, as Hold lets go of the bag when a drag begins. The row itself
 * isn't moved here: this code sets _dragRopeTarget and _dragRopeSpeed, and Scroll follows them in
 * LateTick.
 */
namespace Sprig.Game;

// A finger holds the nearest bag, until it has pulled a seed out of it or strayed far enough sideways to drag the row.
public sealed partial class CrossBreedSelectorRope
{
    private const float SCROLLING_OFFSET = 0.7f;
    /// <summary>
    /// Downwards, hence negative: a dampened pull of -0.75 alone makes a seed's weight 1.
    /// </summary>
    private const float DROPPING_OFFSET = -0.75f;
    private const float HARD_FLING_SPEED = 25;

    /// <summary>The held bag's lift, by the seconds since the grab.</summary>
    public required Curve onTouchCurve;

    /// <summary>How far the held bag follows, by how far the finger has gone.</summary>
    public required Curve horizontalDragMoveDampenCurve, verticalDragMoveDampenCurve;

    private SeedVerletPoint? _pressedPoint;
    private SeedVerletPoint? _goingToIdlePoint;
    private Vector3 _touchOffset;
    private Vector3 _initialTouchPos;
    private float _touchStartTime;
    private bool _draggingRope;
    private Vector3 _dragRopeStartPos;
    private Vector3 _dragRopeTouchStartPos;
    private float _dragRopeStartTime;

    public void OnTouchStart(PanState panState)
    {
        _touchStartTime = Clock.Now;
        _initialTouchPos = panState.CurrentTransformedPosition;
        // Leaves out the two ends, which are no bags. The row needs at least one bag.
        SeedVerletPoint nearest = _verletPoints[1..^1].MinBy(point => Vector3.DistanceSquared(point.trans.Position, _initialTouchPos))!;
        if (_goingToIdlePoint != nearest)
            _goingToIdlePoint?.StopGoingToIdle();

        _pressedPoint = nearest;
        _touchOffset = nearest.trans.Position - _initialTouchPos;
        nearest.pinned = true;
        nearest.box.OnTouchStart();
        // A target at the row's own place makes IsStationary true, which halts a coasting row. Its
        // speed survives in _dragRopeReleaseSpeed for Fling.
        _dragRopeStartPos = _dragRopeTarget = Row.Position;
    }

    public void OnTouchUpdate(PanState panState)
    {
        if (_pressedPoint != null)
            Hold(_pressedPoint, panState);
        else if (_draggingRope)
            DragRow(panState.CurrentTransformedPosition);
    }

    public void OnTouchEnd(PanState panState, bool pulledBag)
    {
        STTouch touch = panState.Touch;
        ReleaseBag(panState, pulledBag || (touch.VerticallySlided && !touch.HorizontallySlided));
        if (_draggingRope && touch.HorizontallyPanned)
            Fling(panState);
        _draggingRope = false;
    }

    private static void Carry(Node bag, Vector3 target, Vector3 finger)
    {
        Vector3 away = (bag.Position - finger).Normalized();
        // The bag's top points away from the finger, but the limits keep it upright even with the
        // finger above it.
        var up = new Vector3(Maths.Clamp(away.X, -0.15f, 0.15f), MathF.Max(away.Y, 0.7f), away.Z);
        bag.Rotation = Rotations.Slerp(bag.Rotation, Rotations.Look(Vector3.Forward, up), 15 * Clock.Delta);
        bag.Position = Maths.Lerp(bag.Position, target, 40 * Clock.Delta);
    }

    private void Hold(SeedVerletPoint point, PanState pan)
    {
        Vector3 finger = pan.CurrentTransformedPosition;
        Vector3 travel = finger - _initialTouchPos;
        float heldFor = Clock.Now - _touchStartTime;
        float sideways = horizontalDragMoveDampenCurve.Evaluate(MathF.Abs(travel.X));
        float upward = verticalDragMoveDampenCurve.Evaluate(travel.Y) + onTouchCurve.Evaluate(heldFor);
        Carry(point.trans, _initialTouchPos + _touchOffset + new Vector3(Maths.Sign(travel.X) * sideways, upward, 0), finger);

        // With too few bags to loop, the row can't be dragged and the bag stays held.
        if ((MathF.Abs(sideways) > SCROLLING_OFFSET || pan.Touch.HorizontallySlided) && LastBag >= CrossBreedSelector.FEWEST_LOOPING_BAGS)
        {
            (_draggingRope, _dragRopeTouchStartPos, _dragRopeStartTime) = (true, finger, Clock.Now);
            // Without a pan this can't count as a tap, so a seed that shows is hidden and not
            // dropped.
            ReleaseBag(null, pulled: false);
        }
        else if (heldFor >= 0.1f)
        {
            // Sideways and downward pulls add up: 0.1 sideways and -0.6 upward give 0.1 + 0.8 =
            // 0.9, not yet enough to drop.
            float weight = MathF.Abs(sideways) + upward / DROPPING_OFFSET;
            point.box.SeedAppear(weight);
            if (weight > 1)
                OnTouchEnd(pan, pulledBag: true);
        }
    }

    // The row sets off from where the drag began, and catches up with the finger's whole travel without a jump.
    private void DragRow(Vector3 finger)
    {
        float origin = Maths.SmoothLerp(_dragRopeTouchStartPos.X, _initialTouchPos.X, (Clock.Now - _dragRopeStartTime) / 0.3f);
        _dragRopeTarget = Maths.Lerp(_dragRopeTarget, _dragRopeStartPos + Vector3.UnitX * (finger.X - origin), 30 * Clock.Delta);
    }

    private void ReleaseBag(PanState? pan, bool pulled)
    {
        if (_pressedPoint == null)
            return;

        // The point's next Step sees that the pin is gone and springs the bag back to its resting
        // place. _goingToIdlePoint lets a touch on another bag cut that short.
        _pressedPoint.pinned = false;
        _pressedPoint.box.OnTouchEnd(pan, pulled);
        _goingToIdlePoint = _pressedPoint;
        _pressedPoint = null;
    }

    private void Fling(PanState pan)
    {
        float speed = pan.GetSpeed().X;
        if (MathF.Abs(speed) > HARD_FLING_SPEED)
            AudioManager.PlayEffect(AudioHub.crossBreed?.breedPullBagHard, pan.CurrentTransformedPosition);

        // A quick flick the way the row was coasting adds to that speed.
        bool isSameWay = Maths.Sign(speed) == Maths.Sign(_dragRopeReleaseSpeed.X);
        // The touch had stopped the row, so the coasting speed is put back first. A row that
        // coasted at 8, flicked at 10 the same way, goes on at 8 + 1 = 9.
        if (pan.Touch.IsInTapTime && isSameWay && MathF.Abs(_dragRopeSpeed.X) < MathF.Abs(_dragRopeReleaseSpeed.X))
            _dragRopeSpeed = _dragRopeReleaseSpeed;
        _dragRopeSpeed.X += 0.1f * speed;
    }
}
