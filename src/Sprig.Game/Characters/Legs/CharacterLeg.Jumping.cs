/*
 * Moves the foot through a jump and bends the knee to match. On the first tick of the jumping
 * state Jump records the start pose, then each tick blends the foot from there toward a target
 * built from RestPoint, JumpSwing and JumpLift, and poses the bones with JumpBendWeight. Timing
 * comes from the character's jumpState, and the floor and flying code clear _jumping so that the
 * next jump records a fresh start.
 */
namespace Sprig.Game;

// In a jump the legs trail at take-off, tuck up, and reach for the floor; the one on the leading side does the most.
public sealed partial class CharacterLeg
{
    private bool _jumping;
    private Vector3 _jumpStartPosition;
    private bool _dominantLeg;
    /// <summary>
    /// The last lift reached while rising, as a fraction of leg length. JumpLift scales it down
    /// during the fall, so the descent starts from the height actually reached.
    /// </summary>
    private float _legRaiseMaxVerticalOffset;

    private float SecondsInJump => Clock.Now - character.jumpState.startedTime;

    private float SecondsFalling => character.jumpState.isFalling ? Clock.Now - character.jumpState.fallTime : 0;

    public override void OnJumpStart()
    {
        BeginJumpPose();
        _doingFlyStart = false;
        _kneeBendingWeight = _prevKneeBendingWeight;
        doingFootstep = false;
    }

    private void BeginJumpPose()
    {
        _jumpStartPosition = footPosition;
        _dominantLeg = legs?.IsDominantLeg(this) ?? false;
    }

    private void Jump()
    {
        if (!_jumping)
        {
            _jumping = true;
            BeginJumpPose();
        }

        var rest = RestPoint;
        var forward = character.Node.Forward;
        float swing = JumpSwing();
        // The height is never below the floor point, so a low rest point can't push the target
        // through the floor.
        var target = new Vector3(
            rest.X + MathF.Abs(forward.X * 1.5f) * swing,
            MathF.Max(character.floorInfo.point.Y, rest.Y + JumpLift() * legLength),
            rest.Z + MathF.Abs(forward.Z) * swing);

        // A jump begun in mid-air blends at half speed, as there is no push-off to follow.
        float blendTime = character.jumpState.startedInMidAir ? SecondsInJump * 0.5f : SecondsInJump;
        footPosition = Maths.Lerp(_jumpStartPosition, target, Curves.jumpFootStartPosToJumpPos.Evaluate(blendTime));
        PlaceBones(JumpBendWeight());
    }

    private float JumpSwing()
    {
        // The first factor holds for 0.2 seconds and fades to 0 by 0.3; the fall then brings in
        // the second within 0.2 seconds. SecondsFalling is 0 while rising, which keeps the second
        // out.
        float trailing = Maths.Lerp(_dominantLeg ? -0.35f : -0.75f, 0, (SecondsInJump - 0.2f) / 0.1f);
        float legLengths = Maths.Lerp(trailing, _dominantLeg ? 1.8f : 0.35f, SecondsFalling / 0.2f);
        return character.smoothVelocity.ClampedTo(legLengths * _originalLegLength).X;
    }

    private float JumpLift()
    {
        var warp = _dominantLeg ? Curves.dominantLegVelocityFactor : Curves.nonDominantLegVelocityFactor;
        float pace = warp.Evaluate(SecondsInJump) * (_dominantLeg ? 4 : 1);
        if (character.jumpState.isFalling)
            return Curves.jumpFallingLowerLeg.Evaluate(pace * SecondsFalling) * _legRaiseMaxVerticalOffset;

        _legRaiseMaxVerticalOffset = Curves.jumpRaisingRaiseLeg.Evaluate(pace * SecondsInJump);
        return _legRaiseMaxVerticalOffset;
    }

    private float JumpBendWeight()
    {
        float progress = SecondsInJump / 0.2f;
        float weight = Maths.Lerp(0, 0.5f, progress);
        if (progress < 0.5f)
            return Maths.Lerp(_kneeBendingWeight, weight, progress);

        // In a fall the bend holds for 0.1 seconds and is gone by 0.3: at 0.2 seconds a weight of
        // 0.5 has dropped to 0.25.
        return progress > 1 && character.jumpState.isFalling ? Maths.Lerp(weight, 0, (SecondsFalling - 0.1f) / 0.2f) : weight;
    }

    // Early in a fall the knees bend as if the legs were half folded, however straight they are.
    private float FallingCompression(float compression)
    {
        bool inFlyStart = character.state == CharacterPlant.State.Flying && _doingFlyStart;
        if (inFlyStart || !character.jumpState.isJumping || !character.jumpState.isFalling)
            return compression;

        // A compression of 0.1 becomes 0.3 at 0.25 seconds and 0.5 at half a second, and is back
        // to 0.1 at 0.75.
        float seconds = SecondsFalling;
        return seconds < 0.5f ? Maths.Lerp(compression, 0.5f, seconds * 2) : Maths.Lerp(0.5f, compression, (seconds - 0.5f) * 4);
    }
}
