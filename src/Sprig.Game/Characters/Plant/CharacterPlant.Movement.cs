namespace Sprig.Game;

// The plant keeps its own velocity and integrates it; the physics only reports contacts.
public sealed partial class CharacterPlant
{
    public float maxSpeed = 5;

    /// <summary>The largest turn away from the viewer, in degrees.</summary>
    public float maxYRotation = 42;

    /// <summary>Multiplies walking speed and pull.</summary>
    public float speedBoostModifier = 1;

    public State state = State.Idle;
    public readonly JumpState jumpState = new();
    public readonly FlyingState flyingState = new();

    public Vector3 velocity;
    public float speed;
    public Vector3 smoothVelocity;
    public float smoothSpeed;

    private LocomotionInfo _locomotionTarget = null!;
    private Vector3 _prevVelocity;
    private float _distanceToTargetLerp;

    public float NormalizedSpeed => speed / (maxSpeed * speedBoostModifier);

    /// <summary>Null until the plant has set itself up.</summary>
    public LocomotionInfo LocomotionTarget => _locomotionTarget;

    private Vector3 MovementDirection => _locomotionTarget?.order?.localMovementDirection ?? Vector3.Zero;

    public bool IsInAirState() => state is State.Jumping or State.Flying;

    public bool IsFalling() => state == State.Jumping && jumpState.isFalling;

    /// <summary>On the ground and not on a shelf. Only the lab has shelves.</summary>
    public bool OverMainFloor() => !IsInAirState() && (floorInfo.isMainFloor || !IsInLab);

    public bool HasTouch() => locomotion is TouchLocomotion touch && touch.HasTouch();

    public Quaternion GetMovementRotation() =>
        MovementDirection == Vector3.Zero ? Quaternion.Identity : Rotations.Look(MovementDirection, Vector3.UnitY);

    public Vector3 GetMovementForward() => MovementDirection == Vector3.Zero ? Node.Forward : Node.Rotation * MovementDirection;

    /// <summary>From 0 near the target to 1 far from it. It keeps its last value while there is no target.</summary>
    public float GetDistanceToTargetLerp(float maxLength)
    {
        if (_locomotionTarget.followingTarget)
        {
            float distance = Vector3.Distance(_locomotionTarget.Position, Node.Position);
            _distanceToTargetLerp = Maths.Clamp01((distance - 0.5f * maxLength) / (0.9f * maxLength));
        }

        return _distanceToTargetLerp;
    }

    private void Move()
    {
        // A script that ends swaps the controller during this call.
        locomotion.LocomotionTick();
        _locomotionTarget.followingTarget = locomotion.IsControllingPlant();
        if (_locomotionTarget.followingTarget)
            _locomotionTarget.order = locomotion.GetOrder();

        CheckForStateChange();
        UpdateState();

        if (locomotion.IgnoreCollisions())
            UpdateFloorData(Node.Position);
        else
            UpdateCollisions();

        UpdateSpeedData();
        UpdateRotation();

        // Legs that move the plant themselves only do so along the floor.
        Node.Position += (legs.WantsToUpdatePosition() ? Vector3.UnitY * velocity.Y : velocity) * Clock.Delta;
    }

    private void UpdateSpeedData()
    {
        if (!velocity.IsAllFinite)
            velocity = Vector3.Zero;
        speed = velocity.Length();

        bool turnedSharply = speed > 0.2f && Vector3.Dot(velocity, _prevVelocity) < 0.1f;
        if (turnedSharply)
        {
            if (!characterAnimator.IsPlaying())
                AnimateHappyReaction();
            _prevVelocity = velocity;
        }

        smoothVelocity = Maths.Lerp(smoothVelocity, velocity, Maths.Lerp(1, 30, maxSpeed / 5) * Clock.Delta);
        smoothSpeed = smoothVelocity.Length();
    }

    private void UpdateRotation()
    {
        if (speed <= 0.01f)
            return;

        if (state != State.Flying)
            TurnToward(Heading(), Vector3.UnitY, rate: speed * 0.5f);
        else if (!IsSeedling() || locomotion is not CutSceneLocomotion)
            TurnToward(Heading(), FlyingUp(), rate: speed * 0.2f);
        else if (lookAt.GetLookAtPosition() is { } point)
            TurnToward((point - Node.Position).WithY(0), Vector3.UnitY, rate: Maths.Lerp(0.2f, 2, 1 - NormalizedSpeed));
        else
            TurnToward(Vector3.UnitZ, Vector3.UnitY, rate: 0.2f);
    }

    // The way the plant is going, but never so far round that the player loses its face.
    private Vector3 Heading()
    {
        if (maxYRotation == 0)
            return Vector3.UnitZ;

        var heading = (GetMovementRotation() * velocity).WithY(0).Normalized();
        heading.Z = MathF.Max(MathF.Abs(heading.X / MathF.Tan(float.DegreesToRadians(maxYRotation))), heading.Z);
        return heading;
    }

    private Vector3 FlyingUp()
    {
        var lean = Vector3.Clamp(velocity / speed, new Vector3(-0.1f, 0.5f, -0.5f), new Vector3(0.1f, 1, 0.5f));
        return Maths.Lerp(Vector3.UnitY, lean, Maths.InverseLerp(0.2f * maxSpeed, maxSpeed, smoothSpeed));
    }

    private void TurnToward(Vector3 direction, Vector3 up, float rate)
    {
        if (direction != Vector3.Zero)
            Node.Rotation = Rotations.Lerp(Node.Rotation, Rotations.Look(direction, up), rate * Clock.Delta);
    }
}
