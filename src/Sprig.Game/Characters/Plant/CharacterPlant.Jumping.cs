/*
 * Carries a jump from take-off to landing. EnterJump prepares jumpState and OnJumpStart turns its
 * start velocity into the plant's velocity; UpdateJump then applies force and gravity each frame
 * and notes the moment the plant begins to fall. CheckForLanding ends the jump once the falling
 * plant has reached its floor. The collision code shares jumpState and may turn a fall back into a
 * rise.
 */
namespace Sprig.Game;

// Jumping, being thrown, falling and landing.
public sealed partial class CharacterPlant
{
    private const float HURTING_SPEED = 12;
    private const float FLICK_SECONDS = 0.5f;
    private const float GRUNT_DELAY = 0.06f;

    public float gravity = 20;

    /// <summary>The ranges that a swipe's speed is mapped to.</summary>
    public Vector2 jumpMinMaxHorizontalForce = new(20, 40), jumpMinMaxVerticalForce = new(20, 40);

    /// <summary>Seconds during which a jump feels no gravity.</summary>
    public float ignoreGravityTimer;

    private float _smashHitTime;

    private static bool IsWet => NurtureEffects.SavedType == NurtureEffectType.Wet;

    private float HeightOverFloor => MathF.Abs(Node.Position.Y - floorInfo.point.Y);

    /// <summary>Puts the plant in the air at once, with the velocity it has.</summary>
    public void ForceJumpState(bool playSound)
    {
        // Sets the state directly because OnJumpStart would replace the present velocity with
        // jumpStartVelocity.
        state = State.Jumping;
        jumpState.isJumping = true;
        jumpState.startedInMidAir = false;
        jumpState.isWeightedJump = true;
        if (!playSound)
            jumpState.hasPlayedSound = true;
    }

    /// <summary>An explosion has launched the plant hard enough to smash into the ceiling.</summary>
    public void SmashJumpYiey() => _smashHitTime = Clock.Now;

    public void OnJumpStart()
    {
        // Comes before the parts are told, so that they find the new velocity in place.
        velocity = jumpState.jumpStartVelocity;
        foreach (var part in subcomponentsExecutionOrder)
            part.OnJumpStart();
    }

    public void OnJumpEnd()
    {
        nurtureEffects.OnJumpEnd();
        foreach (var part in subcomponentsExecutionOrder)
            part.OnJumpEnd();
    }

    private void EnterJump()
    {
        jumpState.startedTime = jumpState.fallTime = Clock.Now;
        jumpState.isFalling = false;
        jumpState.isJumping = true;
        jumpState.jumpUsed = true;
        jumpState.hasPlayedSound = false;
        jumpState.startedInMidAir = state == State.Flying;
        jumpState.isWeightedJump = true;

        // The state still names the one being left. A flick is a plant picked up outside a jump
        // and released within half a second.
        if (state == State.Flying && !flyingState.startedInMidAir && Clock.Now - flyingState.startedTime < FLICK_SECONDS)
            BoostFlick();

        _stateSoundController.Jumped();
        OnJumpStart();
    }

    private void BoostFlick()
    {
        // Has to happen before OnJumpStart copies the value. A start speed of 20 becomes 26 at a
        // normalized weight of 0 and 8 at a weight of 1.
        jumpState.jumpStartVelocity *= Maths.Lerp(1.3f, 0.4f, NormalizedWeight);
        ignoreGravityTimer = 0.1f;
        if (jumpState.jumpStartVelocity.Y <= 0.1f)
            return;

        var room = _collisionManager.sceneBounds;
        // Looks for a shelf from a point near the room's low-Z side, four fifths of the way out
        // from the centre, and not from above the plant itself.
        var byBackWall = new Vector3(Node.Position.X, Node.Position.Y - 0.5f, room.Center.Z - 0.8f * room.Extents.Z);
        if (_collisionManager.GetFloorInfoAbovePosition(byBackWall).collider is { } above && _collisionManager.IsShelfCollider(above))
            AimAtShelf(above.Bounds.Max.Y);
    }

    private void AimAtShelf(float shelfTop)
    {
        ref var start = ref jumpState.jumpStartVelocity;
        start.Z = MathF.Min(-10, start.Z);
        // Guarantees enough lift for the height: at least 12.5 for a shelf 2.5 units away, and 25
        // from 5 units on.
        start.Y = MathF.Max(start.Y, 25 * Maths.Clamp01(MathF.Abs(Node.Position.Y - shelfTop) / 5));
        start *= Maths.Lerp(1, 1.2f, (NormalizedWeight - 0.75f) * 4);
        // Gives a heavy plant the lightest gravity for this jump, as its weight could otherwise
        // keep it from reaching the shelf.
        jumpState.isWeightedJump = false;
    }

    private void UpdateJump()
    {
        float pull = JumpGravity();
        if (ignoreGravityTimer > 0)
            ignoreGravityTimer -= Clock.Delta;

        // The upward force fades in proportion to gravity, so it does not fade at all while
        // ignoreGravityTimer runs.
        jumpState.jumpForce.Y = Maths.Lerp(jumpState.jumpForce.Y, 0, pull * Clock.Delta * 0.1f);
        jumpState.jumpForce.X = Maths.Lerp(jumpState.jumpForce.X, 0, Clock.Delta * 0.5f);
        velocity += (jumpState.jumpForce - Vector3.UnitY * pull) * Clock.Delta;

        if (!jumpState.isFalling && velocity.Y <= 0)
        {
            // Marks the top of the jump, from which JumpGravity counts and after which shelves can
            // catch the plant.
            jumpState.isFalling = true;
            jumpState.fallTime = Clock.Now;
        }

        if (!jumpState.hasPlayedSound && jumpState.startedTime < Clock.Now - GRUNT_DELAY)
        {
            jumpState.hasPlayedSound = true;
            characterVoice.PlayVoice(CharacterVoice.VoiceEffect.jumpGrunt, forcePlay: false);
        }
    }

    // Coming down faster than going up makes a jump feel weighty.
    private float JumpGravity()
    {
        if (ignoreGravityTimer > 0)
            return 0;

        // With the default gravity of 20 this is 10 for a weightless or shelf-bound jump and 16 at
        // full weight.
        float pull = gravity * Maths.Lerp(0.5f, 0.8f, jumpState.isWeightedJump ? NormalizedWeight : 0);
        // The pull has doubled half a second into the fall; after a quarter of a second, 10 has
        // become 15.
        return jumpState.isFalling ? pull * Maths.Lerp(1, 2, (Clock.Now - jumpState.fallTime) * 2) : pull;
    }

    private void CheckForLanding()
    {
        // A rising plant is not tested, or it would land at once on the floor it has just left.
        if (jumpState.isFalling && velocity.Y <= 0.1f)
            jumpState.isJumping = HeightOverFloor >= 0.00001f;
        if (jumpState.isJumping)
            return;

        OnJumpEnd();
        TransitionToState(State.Walking);

        float fallSpeed = MathF.Abs(velocity.Y);
        bool hurts = fallSpeed > HURTING_SPEED;
        _stateSoundController.Landed(fallSpeed * weight, hurts, IsWet);
        if (hurts)
            attachmentPoints.AnimateEyeReaction(EyeAnimations.eyeEyeReactWoozyID);

        // Comes after the fall speed has been used for sound and pain. Short legs and a high
        // weight together keep a tenth of the speed, at modifiers of 0 and 1.
        velocity *= Maths.Lerp(0.5f, 1, legLengthModifier) * Maths.Lerp(1, 0.2f, weightModifier);
    }

    private void LeaveJump(State newState)
    {
        jumpState.isFalling = false;
        // Lets UpdateFloorData report the floor that was ignored during this jump again.
        jumpState.ignoreFloorID = JumpState.NO_FLOOR;
        if (newState == State.Walking)
            Shake(Vector3.Zero);
    }
}
