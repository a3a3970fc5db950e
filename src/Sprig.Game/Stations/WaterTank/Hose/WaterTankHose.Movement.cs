/*
 * Moves the nozzle and the rope together, with either one leading. While a finger holds the
 * nozzle, Follow places it and pins the rope's end to it; otherwise Dangle lets the rope swing and
 * places the nozzle from the rope's end. Both rely on the offsets that SetupRope takes from the
 * rest pose, so it has to run before anything moves. TickIntro adds an opening move on top, and
 * MeasureSpeed closes the frame by comparing the nozzle's place with the last one.
 */
namespace Sprig.Game;

public sealed partial class WaterTankHose
{
    private const float INTRO_SOUND_SHARE = 0.2f;
    private const float INTRO_SOUND_PAN = 0.75f;

    public required WaterTankHoseRope rope;

    /// <summary>The rope's last point.</summary>
    public required Node ropeEnd;

    /// <summary>Where the rope's end is led, from its rest, as the scene opens. Only the move that this gives the anchor shows.</summary>
    public required TranslationXYZAnimationCurves hoseIntroAnimationCurve;
    public float followSpeed = 20;

    /// <summary>The height below which the nozzle resists being pulled, and how much further it gives.</summary>
    public float hosePullDampStart = 12, hosePullDampLength = 3;
    public required Curve hosePullDampCurve;

    /// <summary>The recoil, by the stream's share of its full strength.</summary>
    public required Curve hoseOffsetDueToStreamStrength;

    /// <summary>How fast a finger last moved the nozzle.</summary>
    public Vector3 velocity;

    private Vector3 _ropeLocalPosToHose;
    private Vector3 _localToRopeEndPos;
    private Quaternion _localToRopeEndRot;
    private Vector3 _hoseOriginalPosition;
    private bool _doingIntro = true;
    private float _introTime;
    private Vector3 _ropeEndVelocity;
    private Vector3 _measuredVelocity;
    private Vector3 _prevPos;

    public bool IsMoving() => HasTouch() || _doingIntro || _measuredVelocity.LengthSquared() > 1;

    /// <summary>Makes the dangling nozzle hop.</summary>
    public void AnimateInteractionClue()
    {
        if (!HasTouch() && !_doingIntro)
            _ropeEndVelocity = new Vector3(0, 5, 0);
    }

    private void SetupRope()
    {
        _localToRopeEndRot = ropeEnd.Rotation.Inverse() * Node.Rotation;
        _localToRopeEndPos = ropeEnd.ToLocal(Node.Position);
        _ropeLocalPosToHose = Node.ToLocal(ropeEnd.Position);
        _hoseOriginalPosition = ropeEnd.Position;
    }

    private void TickIntro()
    {
        float duration = hoseIntroAnimationCurve.Duration(), soundTime = INTRO_SOUND_SHARE * duration;
        // Read before the clock advances, so that the sounds play only in the frame that crosses
        // the mark: with a mark at 1 s, a step from 0.99 to 1.01 plays them and the next does not.
        bool soundIsDue = _introTime <= soundTime;
        _introTime += Clock.Delta;
        if (soundIsDue && _introTime > soundTime)
        {
            AudioManager.PlayEffect(AudioHub.waterTank?.waterHoseOff, INTRO_SOUND_PAN, Station.GetFadingSoundLevel());
            AudioManager.PlayEffect(AudioHub.waterTank?.waterHoseOffClick, INTRO_SOUND_PAN, Station.GetFadingSoundLevel());
        }

        rope.PinEndTo(_hoseOriginalPosition + hoseIntroAnimationCurve.Evaluate(_introTime, 1), Quaternion.Identity);
        if (_introTime < duration)
            return;

        _doingIntro = false;
        rope.StopPinning();
    }

    private Vector3 DragTarget(PanState pan)
    {
        Vector3 target = pan.CurrentTransformedPosition + pan.StartOffset;
        // With the default fields, a target at 10.5 reads the curve at 0.5; a value of 0.4 there
        // puts the nozzle at 12 - 3 * 0.4 = 10.8.
        if (target.Y < hosePullDampStart)
            target.Y = hosePullDampStart - hosePullDampLength * hosePullDampCurve.Evaluate((hosePullDampStart - target.Y) / hosePullDampLength);
        return target;
    }

    private void Follow(Vector3 target)
    {
        Bounds tank = Station.waterTank.tankBounds;
        Vector3 next = Maths.Lerp(Node.Position, target, followSpeed * Clock.Delta);

        // Over the middle it comes forward, to pour down the plant's front.
        next.Z = MathF.Max(0, 2 - MathF.Abs(next.X));
        next.X = Utils.SoftClamp(Node.Position.X, next.X, new Vector2(tank.Min.X, tank.Max.X) * 1.1f, 0.1f * tank.Size.X);
        // Taken before this frame's recoil is added, so that the new jitter does not enter the
        // tilt below or the speed that the next water point inherits.
        velocity = (next - Node.Position) / Clock.Delta;

        Quaternion aim = Rotations.Look(new Vector3(Tilt(next, tank), -1, 0), Vector3.Forward);
        Quaternion rotation = Rotations.Slerp(Node.Rotation, aim, followSpeed * Clock.Delta);
        Node.Position = next + Node.Forward * Recoil();
        Node.Rotation = rotation;

        // The pin is worked out from the nozzle's new pose, so it has to come after both
        // assignments and before the rope's tick, which applies it.
        rope.PinEndTo(Node.ToWorld(_ropeLocalPosToHose), Rotations.Look(rotation * Vector3.Up, rotation * Vector3.Back));
        rope.Tick();
    }

    /// <summary>The nozzle leans the way it moves, and near a wall toward the middle, so that no water misses the tank.</summary>
    private float Tilt(Vector3 position, Bounds tank)
    {
        float toMiddle = tank.Center.X - position.X;
        // Zero up to 80% of the way from the middle to a wall, and 1 at the wall: with a half
        // width of 5, a nozzle 4.5 from the middle gets 0.5.
        float nearWall = Maths.InverseLerp(0.8f * tank.Extents.X, tank.Extents.X, MathF.Abs(toMiddle));
        float inward = Maths.Lerp(0.4f, 0.15f, MathF.Abs(tank.Max.Y - position.Y) / (2 * tank.Size.Y));
        return velocity.X / followSpeed * 0.3f + Maths.Sign(toMiddle) * inward * nearWall;
    }

    private float Recoil()
    {
        float reach = hoseOffsetDueToStreamStrength.Evaluate(StrengthRatio);
        // PingPong needs a length above zero, hence the early zero. The two factors multiply, so a
        // reach of 0.5 moves the nozzle by at most 0.25.
        return reach == 0 ? 0 : Rng.Range(-reach, reach) * Maths.PingPong(Maths.Lerp(0, 2, StrengthRatio) * Clock.Now, reach);
    }

    private void Dangle(CharacterPlant plant)
    {
        if (plant.collider.Bounds.Contains(ropeEnd.Position))
            _ropeEndVelocity = plant.velocity.Normalized() * (plant.speed / 2);

        // The rope's last point reads its speed from how far its node has moved, so this push also
        // carries on as swing in the rope.
        ropeEnd.Position += _ropeEndVelocity * Clock.Delta;
        _ropeEndVelocity = _ropeEndVelocity.MovedTowards(Vector3.Zero, 10 * Clock.Delta);
        // Needed in each dangling frame and before the tick: it frees the end, which the intro may
        // just have pinned, and brings the anchor home.
        rope.StopPinning();
        rope.Tick();
        Node.Position = ropeEnd.ToWorld(_localToRopeEndPos);
        Node.Rotation = ropeEnd.Rotation * _localToRopeEndRot;
    }

    private void MeasureSpeed()
    {
        _measuredVelocity = (Node.Position - _prevPos) / Clock.Delta;
        _prevPos = Node.Position;
    }
}
