/*
 * Turns the step the plant wants to take into one the room allows. UpdateCollisions finds the
 * floor, corrects the position for shelves, floor, walls and ledges in that order, and derives the
 * velocity from the result. Move later adds that velocity to the position, so the corrected point
 * is reached only through it. In a jump, Bounce then reflects what is left and may restart the
 * jump.
 */
namespace Sprig.Game;

// Keeping the plant on its floor and inside the room.
public sealed partial class CharacterPlant
{
    private const float FLOOR_PROBE_HEIGHT = 0.5f;
    private const float MIN_AUDIBLE_IMPACT = 8;
    private const int IMPACTS_PER_HURT = 5;

    /// <summary>The floor under the plant.</summary>
    public FloorInfo floorInfo;

    /// <summary>Seconds for which the plant has been held back at its floor's side edge, and at a shelf's front or back edge.</summary>
    public float lockedByLedgeTime, lockedByLedgeTimeZ;

    private CollisionManager _collisionManager = null!;
    private float _lastImpactTime;
    /// <summary>
    /// Counts hard hits taken in the air; touching a wall out of the air sets it back to zero.
    /// </summary>
    private int _impacts;

    private void UpdateFloorData(Vector3 position)
    {
        var probe = position + Vector3.UnitY * FLOOR_PROBE_HEIGHT;

        // Shelves only catch a plant on its way down.
        bool passesShelves = state == State.Flying || (state == State.Jumping && !jumpState.isFalling);
        var floor = passesShelves ? _collisionManager.GetFloorInfoOnMainFloor(probe) : _collisionManager.GetFloorInfoBelowPosition(probe);
        // An invalid or ignored result leaves the previous floorInfo standing. The ignored ID lets
        // a plant drop through the floor it is leaving.
        if (floor.isValid && (passesShelves || floor.collider.Id != jumpState.ignoreFloorID))
            floorInfo = floor;
    }

    /// <summary>Cuts this frame's step short where it meets a floor, a wall or a ledge, and sets the velocity to what is left.</summary>
    private void UpdateCollisions()
    {
        Vector3 start = Node.Position, wanted = start + velocity * Clock.Delta, next = wanted;
        float entrySpeed = velocity.Length();
        // The probe goes no lower than the known floor, or a fast fall could put it beneath that
        // floor and find another one or none.
        UpdateFloorData(next.WithY(MathF.Max(floorInfo.point.Y, next.Y)));

        if (!IsInAirState())
        {
            // On the ground the plant sinks or rises to its floor at a steady speed, at most 20
            // units a second with the default gravity, instead of accelerating.
            next.Y = next.Y.MovedTowards(floorInfo.point.Y, gravity * Clock.Delta);
            if (OverMainFloor())
                wanted = next = _collisionManager.SolveShelfCollision(start, next, flying: false);
        }

        next.Y = MathF.Max(next.Y, floorInfo.point.Y);
        // The impact is the speed wanted along the blocked axis: vertical if a ceiling cut the
        // step, horizontal otherwise.
        if (_collisionManager.ClampPositionToWalls(ref next, bodyBounds))
            OnWallHit((next.Y < wanted.Y ? wanted.Y - start.Y : MathF.Abs(wanted.X - start.X)) / Clock.Delta);

        next = HoldBackAtLedges(start, next);
        // Has to precede Bounce, which scales this reduced velocity and not the one the frame
        // began with.
        velocity = (next - start) / Clock.Delta;
        if (state == State.Jumping)
            Bounce(wanted, next, entrySpeed);
    }

    // A moss takes whole strides whatever its velocity has been cut to, which would carry it over a ledge or under a shelf.
    private void ConfineCrawl(Vector3 start)
    {
        // On a shelf, only a moss resting on it is confined, to 0.01 inside the edges. Its own Y
        // is put back because the closest point lies within the collider's bounds.
        if (OverMainFloor())
            Node.Position = _collisionManager.SolveShelfCollision(start, Node.Position, flying: false);
        else if (floorInfo.isValid && HeightOverFloor < 0.001f)
            Node.Position = floorInfo.collider.Bounds.Grown(-0.01f).ClosestPoint(Node.Position).WithY(Node.Position.Y);
    }

    private void OnWallHit(float impact)
    {
        if (!IsInAirState())
        {
            _impacts = 0;
        }
        else if (impact > MIN_AUDIBLE_IMPACT && Clock.Now - _lastImpactTime > 0.2f)
        {
            _lastImpactTime = Clock.Now;
            if (impact > LabStateSoundController.MIN_FORCE_FOR_HARD_IMPACT)
                _impacts++;
            _stateSoundController.Impacted(impact, hurt: _impacts % IMPACTS_PER_HURT == 0);
        }
    }

    private Vector3 HoldBackAtLedges(Vector3 start, Vector3 next)
    {
        if (state != State.Walking || !floorInfo.collider.IsAlive())
        {
            // Both timers measure one unbroken hold, so leaving the walking state or losing the
            // floor's collider restarts them.
            lockedByLedgeTime = lockedByLedgeTimeZ = 0;
            return next;
        }

        float halfWidth = collider.Bounds.Extents.X;
        var floor = floorInfo.collider.Bounds;
        // The limits lie a quarter of the plant's half width inside the floor: with a half width
        // of 1, a floor from -5 to 5 allows -4.75 to 4.75.
        Vector3 min = floor.Min + new Vector3(halfWidth / 4), max = floor.Max - new Vector3(halfWidth / 4);
        float x = Utils.SoftClamp(start.X, next.X, new Vector2(min.X, max.X), halfWidth);
        float z = Utils.SoftClamp(start.Z, next.Z, new Vector2(min.Z, max.Z), halfWidth);

        lockedByLedgeTime = MathF.Abs(x - next.X) > 0.001f ? lockedByLedgeTime + Clock.Delta : 0;
        lockedByLedgeTimeZ = MathF.Abs(z - next.Z) > 0.001f && !OverMainFloor() ? lockedByLedgeTimeZ + Clock.Delta : 0;
        return new Vector3(x, next.Y, z);
    }

    private void Bounce(Vector3 wanted, Vector3 reached, float entrySpeed)
    {
        bool hitFloorOrCeiling = reached.Y != wanted.Y, hitWall = reached.X != wanted.X;
        // A normalized weight of 0 gives back half the speed and keeps 0.9 of it along the
        // surface; a weight of 1 gives back a tenth and keeps half.
        float bounce = -Maths.Lerp(0.5f, 0.1f, NormalizedWeight);
        float friction = Maths.Lerp(0.9f, 0.5f, NormalizedWeight);

        if (hitFloorOrCeiling)
        {
            // Only a ceiling reverses the vertical velocity. After a floor hit it stays downward,
            // because CheckForLanding accepts no upward speed above 0.1.
            velocity *= new Vector3(friction, reached.Y < wanted.Y ? bounce : 1, 1);
            jumpState.jumpForce *= new Vector3(friction, bounce, 1);
            CheckForCeilingSmash();
        }

        if (hitWall)
        {
            velocity *= new Vector3(bounce, friction, 1);
            jumpState.jumpForce *= new Vector3(bounce, friction, 1);
            _stateSoundController.Impacted(entrySpeed * weight, hurt: entrySpeed > HURTING_SPEED);
        }

        if (hitFloorOrCeiling || hitWall)
            ResumeJumpAfterHit();
    }

    private void CheckForCeilingSmash()
    {
        // Only a plant still rising in its gravity-free phase, within half a second of
        // SmashJumpYiey, counts as smashing into the ceiling.
        if (jumpState.isFalling || ignoreGravityTimer <= 0 || !IsInLab || Clock.Now - _smashHitTime >= 0.5f)
            return;

        ToyManager.Instance?.cistern?.CeilingSmashed();
        labCamera?.StartCameraShake(10, new Vector2(velocity.X, velocity.Y));
    }

    private void ResumeJumpAfterHit()
    {
        bool wasFalling = jumpState.isFalling;
        jumpState.isFalling = velocity.Y <= 0;
        if (jumpState.isFalling == wasFalling)
            return;

        // JumpGravity grows with the time since fallTime, so a changed direction has to restart
        // it.
        jumpState.fallTime = Clock.Now;
        if (wasFalling)
        {
            jumpState.startedTime = Clock.Now;
            // OnJumpStart copies this field into velocity, so without this line the rebound would
            // be overwritten by the old take-off velocity.
            jumpState.jumpStartVelocity = velocity;
            OnJumpStart();
        }
    }
}
