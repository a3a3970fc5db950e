namespace Sprig.Game;

/// <summary>Moves and turns the body bone: the sum of its bob, crouch, lean, landing, flight, swim and any shove.</summary>
public sealed partial class CharacterBody : CharacterSubcomponent
{
    /// <summary>The body bone.</summary>
    public required Node transform;

    /// <summary>How far the body may run ahead of its feet: x along the floor, y vertically.</summary>
    public Vector2 bodyVelocityOffsetClamp = new(0.2f, 0.5f);

    public float maxPushForce = 20;
    public float damingPushForce = 20;
    public float pushForceLerpToZero = 20;

    /// <summary>The world height that the body never sinks below; it keeps a legless moss out of the floor.</summary>
    public float minBodyY = float.NegativeInfinity;

    private Vector3 _originalLocalPos;
    private Quaternion _originalLocalRotation = Quaternion.Identity;
    private Vector3 _velocityOffset;
    private Vector3 _externalForce;
    private Vector3 _externalPushForce;
    private float _pushForceRecoverTime;

    private CharacterAnimationCurvesBlueprint Curves => character.animationCurveBlueprint;

    private float LegLength => character.legs.legLength;

    public override void Setup()
    {
        _originalLocalPos = transform.LocalPosition;
        _originalLocalRotation = transform.LocalRotation;
        _idleOffsetWeight = GameManager.Instance.GetCurrentSceneController<ChartController>() is null ? 1 : 0;
        _verticalOffsetGroundedMovementWeight = 1;
        RecordScales();
    }

    public override void Tick()
    {
        UpdateGroundedWeight();
        Move();
        UpdatePush();
        Turn();
        Squash();
    }

    /// <summary>Shoves the body off its feet for a moment.</summary>
    public void ApplyPushForce(Vector3 force)
    {
        float legginess = character.legLengthModifier;
        _pushForceRecoverTime = Clock.Now;
        _externalPushForce += force * Maths.Lerp(1, 8, legginess);
        _externalPushForce = _externalPushForce.ClampedTo(maxPushForce * Maths.Lerp(1, 10, legginess));
    }

    /// <summary>Puts the body bone back to its rest pose.</summary>
    public void Reset()
    {
        transform.LocalRotation = _originalLocalRotation;
        transform.LocalPosition = _originalLocalPos;
        squashTransform?.LocalScale = Vector3.One;
    }

    private void Move()
    {
        var grounded = Vector3.UnitY * (_verticalOffsetGroundedMovementWeight * (TouchBounce() + Bob()));
        UpdateCrouch();
        UpdateVelocityOffset();
        var flightLoop = FlyingLoopOffset();
        UpdateFlyingStart();

        var dry = _jumpPrepareOffset + flightLoop + LandingOffset() + _velocityOffset + _flyingBodyTranslationStart;
        transform.LocalPosition = _originalLocalPos + grounded + dry * (1 - SwimmingWeight) + SwimmingOffset() + _externalForce;

        if (float.IsFinite(minBodyY) && transform.Position.Y < minBodyY)
            transform.Position = transform.Position.WithY(minBodyY);
    }

    private void Turn()
    {
        UpdateFlightHeading();
        UpdateSwimmingRotation();
        transform.LocalRotation = _originalLocalRotation * WalkingSway() * LandingRotation() * FlyingLoopRotation()
            * _flyingBodyRotation * _flyingBodyRotationStart * TouchRotation() * SidewaysLean() * _swimmingRotation;
    }

    private void UpdateVelocityOffset()
    {
        var clamp = character.flyingState.followingEnginePhysics ? Vector2.Zero : bodyVelocityOffsetClamp;
        var limit = new Vector3(clamp.X, clamp.Y, clamp.X);
        var target = Vector3.Clamp(character.smoothVelocity / character.maxSpeed, -limit, limit);
        float rate = character.jumpState.isJumping ? 25 : 5;
        _velocityOffset = Maths.Lerp(_velocityOffset, target, rate * Clock.Delta * (1 - _flyingLoopWeight));
    }

    private void UpdatePush()
    {
        var damping = (_externalForce * damingPushForce * Clock.Delta).ClampedTo(_externalForce.Length());
        _externalForce += _externalPushForce * Clock.Delta - damping;

        float recovery = Maths.Clamp01((Clock.Now - _pushForceRecoverTime - 0.1f) / 0.15f);
        float fade = recovery * pushForceLerpToZero * Maths.Lerp(1, 8, character.legLengthModifier);
        _externalPushForce = _externalPushForce.MovedTowards(Vector3.Zero, fade * Clock.Delta);
    }

    // The body tips the way it has been pushed, the more so the further it has turned from the viewer.
    private Quaternion SidewaysLean()
    {
        float range = bodyVelocityOffsetClamp.X * Maths.Lerp(1, 0.5f, character.legLengthModifier);
        if (range == 0)
            return Quaternion.Identity;

        float offset = transform.LocalPosition.X - _originalLocalPos.X;
        float facing = Math.Clamp(character.Node.Forward.X * 2, -1, 1);
        return Rotations.Euler(Curves.bodyOffsetToRotation.Evaluate(offset / range * facing), 0, 0);
    }
}
