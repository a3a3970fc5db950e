/*
 * Fills in the flying and jump states that the plant acts on, from a held finger or, without one,
 * from steering code. The flying method passes a yes-or-no wish to the inherited
 * UpdateFlyingState, which times it. The jump method clears or raises the request, then picks a
 * ledge leap, an impulse or a throw, and each of these gets its numbers from ShapeJump. Both read
 * panState, _followingTarget and the plant's state, so a walk to a tap does not lift off by
 * itself.
 */
namespace Sprig.Game;

// Reading lifts, throws and leaps from the finger.
public partial class LabLocomotion
{
    /// <summary>
    /// Lies above the 0.3 share that RayThrough maps to the floor's back edge, so a finger that is
    /// still on the floor does not lift the plant.
    /// </summary>
    private const float LIFT_SCREEN_SHARE = 0.4f;
    private const float LEDGE_PATIENCE_SECONDS = 0.3f;
    private const float QUICK_FLIGHT_SECONDS = 0.2f;
    /// <summary>
    /// Stands in when the screen reports a dpi of 0, which would make SwipeOf divide by zero. At
    /// 160, a move of 80 pixels in 0.05 seconds is 10 inches per second.
    /// </summary>
    private const float DEFAULT_DPI = 160;

    // Finger speeds, in inches per second.
    private const float MIN_THROW_SWIPE = 4;
    private const float FULL_THROW_SWIPE = 60;

    private bool IsFlying => plant.state == CharacterPlant.State.Flying;

    public override void UpdateShouldStartFlying(CharacterPlant.FlyingState flyingState)
    {
        bool shouldFly = panState is null
            ? !_followingTarget && IsControllingPlant() && ShouldFlyBasedOnOrder(PlantPosition)
            : IsLifting(panState);
        UpdateFlyingState(flyingState, shouldFly, PlantPosition);
    }

    /// <summary>Also runs all through a flight, so that the throw is ready whenever the finger lets go.</summary>
    public override void UpdateShouldStartJump(CharacterPlant.JumpState jumpState)
    {
        bool isSteered = IsControllingPlant() && (panState is not null || !_followingTarget);
        bool atFrontLedge = plant.lockedByLedgeTimeZ > LEDGE_PATIENCE_SECONDS;
        bool atLedge = atFrontLedge || plant.lockedByLedgeTime > LEDGE_PATIENCE_SECONDS;
        if (!IsFlying && !(isSteered && (atLedge || IsPulledUpward())))
        {
            // Clearing jumpUsed is what lets the next jump be granted.
            jumpState.jumpUsed = jumpState.shouldStart = false;
            return;
        }

        plant.lockedByLedgeTime = plant.lockedByLedgeTimeZ = 0;
        // Leaves the force and velocity of the jump under way as they were shaped.
        if (plant.state == CharacterPlant.State.Jumping)
            return;

        if (IsFlying || atLedge)
            jumpState.shouldStart = !jumpState.jumpUsed;

        var aim = (panState is null ? _locomotionOrder.position : panState.CurrentTransformedPosition - panState.StartOffset) - PlantPosition;
        var swipe = panState?.Touch is { } touch ? SwipeOf(touch, Screen.Dpi) : Vector3.Zero;
        bool isQuick = IsFlying && !plant.flyingState.startedInMidAir && Clock.Now - plant.flyingState.startedTime <= QUICK_FLIGHT_SECONDS;
        bool isThrow = swipe.Length() >= MIN_THROW_SWIPE;

        // A ledge comes first, whatever the finger does. A flight just begun from the ground, or a
        // slow finger on the ground, gives an impulse along the aim. What is left is a throw, or a
        // plain drop when the finger is slower than MIN_THROW_SWIPE in flight.
        if (atLedge)
            ShapeJump(jumpState, LeapOffLedge(aim, atFrontLedge), isLeap: true);
        else if (isQuick || (!IsFlying && !isThrow))
            ShapeImpulse(jumpState, aim with { X = aim.X / 2 });
        else
            ShapeJump(jumpState, isThrow ? swipe : Vector3.Zero, isLeap: false);
    }

    /// <summary>The finger's velocity in inches per second, along the world's axes: +x is to the left on screen.</summary>
    internal static Vector3 SwipeOf(STTouch touch, float dpi) => touch.DeltaTime == 0
        ? Vector3.Zero
        : new Vector3(-touch.DeltaPosition.X, touch.DeltaPosition.Y, 0) / (touch.DeltaTime * (dpi == 0 ? DEFAULT_DPI : dpi));

    private static Vector3 LeapOffLedge(Vector3 aim, bool atFrontLedge)
    {
        // At a front ledge an aim of (0.1, 1, -3) becomes (0.25, 4, -1), which is steep enough to
        // clear the edge. Scaled to 60 it gives about (3.6, 58.1, -14.5), so ShapeJump sees an
        // effort of 1.
        float x = MathF.Abs(aim.X), z = MathF.Abs(aim.Z);
        if (atFrontLedge)
        {
            z = MathF.Min(1, z);
            x = MathF.Max(z / 4, x);
        }
        else
        {
            x = MathF.Min(2, x);
            z = MathF.Max(x / 4, z);
        }

        return new Vector3(Maths.Sign(aim.X) * x, MathF.Max(aim.Y, 4), Maths.Sign(aim.Z) * z).Normalized() * FULL_THROW_SWIPE;
    }

    private bool IsLifting(PanState pan)
    {
        // The wish has to last through the flight: a lapse makes UpdateFlyingState clear
        // flyingUsed, and the same finger could be granted a second flight.
        if (IsFlying || (plant.state == CharacterPlant.State.Jumping && plant.jumpState.startedInMidAir))
            return true;

        var touch = pan.Touch!;
        if (!plant.OverMainFloor())
            return touch.DeltaPosition.Y > 5;
        return touch.Position.Y > LIFT_SCREEN_SHARE * Screen.Height && ToTarget().Y > 0.2f;
    }

    private bool IsPulledUpward()
    {
        var toTarget = ToTarget();
        return toTarget.Y > 1.5f && toTarget.Y > toTarget.X;
    }

    private Vector3 ToTarget() =>
        (panState is null ? _locomotionOrder.position : panState.CurrentTransformedPosition + panState.StartOffset) - PlantPosition;

    private void ShapeJump(CharacterPlant.JumpState jumpState, Vector3 swipe, bool isLeap)
    {
        // A jump from the ground cannot push down into it, so -20 counts as 20.
        if (!IsFlying)
            swipe.Y = MathF.Abs(swipe.Y);

        // A swipe of 30 is an effort of 0.5, halfway between the plant's least and greatest force.
        float effort = swipe.Length() / FULL_THROW_SWIPE;
        float horizontal = Maths.Lerp(plant.jumpMinMaxHorizontalForce.X, plant.jumpMinMaxHorizontalForce.Y, effort);
        float vertical = Maths.Lerp(plant.jumpMinMaxVerticalForce.X, plant.jumpMinMaxVerticalForce.Y, effort);
        // A leap ignores weight, while other jumps shrink to 0.7 at a weight of 1.
        float lightness = isLeap ? 1 : Maths.Lerp(1, 0.7f, plant.NormalizedWeight);

        jumpState.jumpForce = swipe.Normalized() * new Vector3(horizontal, vertical, isLeap ? horizontal : 0) * lightness;
        jumpState.jumpStartVelocity = (jumpState.jumpForce + plant.velocity) * lightness;
    }

    // All of the push comes at the start, and a heavy plant gets more so that a flick still lifts it.
    private void ShapeImpulse(CharacterPlant.JumpState jumpState, Vector3 aim)
    {
        // Has to run before the force is cleared, because the start velocity is derived from that
        // force.
        ShapeJump(jumpState, aim, isLeap: false);
        // A weight of 0.5 gives 0 and changes nothing; 0.75 gives 0.5, which multiplies x by 1.25
        // and y by 2.
        float heaviness = (plant.NormalizedWeight - 0.5f) * 2;
        jumpState.jumpForce = Vector3.Zero;
        jumpState.jumpStartVelocity *= new Vector3(Maths.Lerp(1, 1.5f, heaviness), Maths.Lerp(1, 3, heaviness), 1);
    }
}
