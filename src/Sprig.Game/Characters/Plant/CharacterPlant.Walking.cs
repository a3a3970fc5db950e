namespace Sprig.Game;

// Walking toward a target, trotting on after a swipe, and giving way to a bump.
public sealed partial class CharacterPlant
{
    private const float NOT_DECELERATING = -1;

    /// <summary>How hard a walking plant is pulled toward its target.</summary>
    public float toTargetFactor = 10;

    /// <summary>The share of its speed that a walking plant loses per second.</summary>
    public float damp = 0.8f;

    private float _decelerateStartTime;
    private Vector3 _decelerateStartVelocity;

    /// <summary>The offset that the plant keeps heading for after a swipe.</summary>
    private Vector3 _releaseForce;
    private Vector3 _releasePosition;
    private int _pendingFootsteps;

    /// <summary>Moss and legless plants take no steps, so their trot is measured by distance.</summary>
    private bool CountsFootsteps => legs is CharacterProceduralLegs;

    private bool HasTrottedEnough =>
        CountsFootsteps ? _pendingFootsteps < 0 : IsHeldUp || Vector3.Distance(Node.Position, _releasePosition) >= _releaseForce.Length();

    /// <summary>At a wall or a ledge the plant may still creep along sideways, which is as good as standing.</summary>
    private bool IsHeldUp => NormalizedSpeed < 0.1f && Clock.Now - _lastTouchTime > 0.5f;

    private void UpdateWalking()
    {
        if (_locomotionTarget.followingTarget)
        {
            _applyingCollisionImpact = false;
            WalkToward(_locomotionTarget.Position.IsAllFinite ? _locomotionTarget.Position : Vector3.Zero);
        }
        else if (_releaseForce != Vector3.Zero)
        {
            _applyingCollisionImpact = false;
            WalkToward(Node.Position + _releaseForce);
            if (HasTrottedEnough)
                _releaseForce = Vector3.Zero;
        }
        else if (_applyingCollisionImpact)
        {
            WalkToward(Node.Position + AdvanceContactPush());
        }
        else
        {
            Decelerate();
        }
    }

    private void WalkToward(Vector3 target)
    {
        float distance = Vector3.Distance(target, Node.Position);
        var remaining = target - (Node.Position + velocity * Clock.Delta);

        float damping = damp * Maths.Lerp(1, 0.5f, legLengthModifier) * Maths.Lerp(1, 0, weightModifier);
        velocity -= velocity * MathF.Min(1, damping * Clock.Delta);

        float pull = toTargetFactor * Maths.Lerp(1, 8, legLengthModifier) * Maths.Lerp(1, 0.05f, weightModifier) * speedBoostModifier;
        velocity += (remaining * pull * Clock.Delta).ClampedTo(distance);
        velocity = velocity.ClampedTo(maxSpeed * Maths.Lerp(1, 0.5f, weightModifier) * speedBoostModifier);

        // A boosted plant starts braking farther out.
        velocity *= animationCurveBlueprint.velocityDampeningAtTargetPosition.Evaluate(distance * Maths.Lerp(0.5f, 1, 1 / speedBoostModifier));
        _decelerateStartTime = NOT_DECELERATING;
    }

    private void Decelerate()
    {
        if (_decelerateStartTime < 0)
        {
            _decelerateStartTime = Clock.Now;
            _decelerateStartVelocity = velocity;
        }

        float time = (Clock.Now - _decelerateStartTime) * Maths.Lerp(1, 0.5f, legLengthModifier);
        velocity = _decelerateStartVelocity * animationCurveBlueprint.decelerationCurve.Evaluate(time);
    }

    private void StartReleaseWalk(Vector3 finger)
    {
        var toFinger = (finger - Node.Position).WithY(0);
        _releaseForce = toFinger + 0.5f * _releaseForce;
        _releasePosition = Node.Position;
        _pendingFootsteps = (int)MathF.Round(Maths.Lerp(1, 4, toFinger.Length() / 6) * Maths.Lerp(1, 3, maxSpeed / 5));
    }

    private void CancelReleaseWalk()
    {
        _releaseForce = Vector3.Zero;
        _pendingFootsteps = 0;
    }
}
