/*
 * Measures a leg in its rest pose and turns a wanted foot position into hip, knee and foot
 * transforms. Setup has to run before Tick, since the lengths, rest rotations and local offsets
 * that it records feed all later posing. Tick chooses flying, jumping or floor movement from the
 * character's state; these move footPosition and, except when the leg dangles in flight, pass a
 * bend weight to PlaceBones. PlaceBones derives a knee point from it, and SetLegConfig aims and
 * stretches the bones.
 */
namespace Sprig.Game;

/// <summary>One leg: a hip, a knee and a foot, placed by code every frame. This file measures the leg and poses its bones.</summary>
public sealed partial class CharacterLeg : CharacterSubcomponent
{
    private const float MAX_HIP_TO_KNEE_DEFORM = 2.5f;
    private const float MAX_KNEE_TO_FOOT_DEFORM = 3.5f;
    private const float GROUND_TOLERANCE = 0.1f;

    /// <summary>The hip bone.</summary>
    public required Node transform;
    public Node? footTransform;

    /// <summary>The leg's springs from the hip down; the first is left as authored.</summary>
    public JiggleBone[] legsJiggleBones = [];

    /// <summary>
    /// Set by the owning set before Setup, which reports a missing foot through it.
    /// </summary>
    public CharacterProceduralLegs? legs;

    /// <summary>Where the foot wants to be, in the world. The bone lags behind when this is out of reach.</summary>
    public Vector3 footPosition;

    /// <summary>
    /// Distance from hip to foot, measured in Setup and again from the bones when the body changes
    /// scale. _originalLegLength keeps the first measure.
    /// </summary>
    public float legLength;
    /// <summary>
    /// Distance along the floor from the body to the resting foot; strides are scaled by it.
    /// </summary>
    public float legToBodyLength;

    /// <summary>+1 for a leg on the plant's +x side, else -1.</summary>
    public float legDirectionSign;

    private Node? _kneeTransform;
    private float _hipToKneeLength;
    private float _kneeToFootLength;
    private float _originalLegLength;
    private Quaternion _hipLookRotationCorrector;
    private Quaternion _kneeLookRotationCorrector;
    private Vector3 _hipOriginalLocalPosition;
    private Quaternion _hipOriginalLocalRotation = Quaternion.Identity;
    private Vector3 _kneeOriginalLocalToHipPosition;
    private Vector3 _kneeOriginalLocalPosition;
    private Quaternion _kneeOriginalLocalRot;
    /// <summary>
    /// The knee's height as a share of the way from foot to hip: 0.5 is halfway up.
    /// </summary>
    private float _kneeRelativePos;
    /// <summary>
    /// X pushes the bent knee along the leg's forward direction, Y along the line from foot to hip.
    /// </summary>
    private Vector2 _kneeBendingHorizontalVertical;
    /// <summary>
    /// The bend from which a jump or a fly start eases away; _prevKneeBendingWeight holds the one
    /// last used for posing, and the two differ in the middle of such a blend.
    /// </summary>
    private float _kneeBendingWeight;
    private float _prevKneeBendingWeight;
    private Vector3 _footLocalToKneePosition;
    private Vector3 _originalFootLocalPosition;
    private Quaternion _originalFootLocalRotation = Quaternion.Identity;
    /// <summary>
    /// Kept in the body's space, so RestPoint follows when the body moves, turns or leans.
    /// </summary>
    private Vector3 _footLocalToBody;
    private bool _isCorrectingLegLengthFromOriginalLength;

    private CharacterAnimationCurvesBlueprint Curves => character.animationCurveBlueprint;

    /// <summary>Where the foot would stand under the body as it is now.</summary>
    private Vector3 RestPoint => character.body.transform.ToWorld(_footLocalToBody);

    public override void Setup()
    {
        if (footTransform is not { } foot)
        {
            legs?.DestroyDueToError();
            return;
        }

        _kneeTransform = transform.FindMatchingRecursively(".*knee.*phys", false);
        // The order matters: grounding moves the bones, MeasureLeg reads the grounded pose, and
        // MeasureKnee needs the footPosition and _originalLegLength that MeasureLeg sets.
        PutFootOnGround(foot);
        MeasureLeg(foot);
        MeasureKnee();
        RegisterWithAnimator(foot);
        ConfigureSprings();

        _flyingRotationTime = 0;
        _flyingRotation = Quaternion.Identity;
        _startFlyingDuration = Curves.flyingFootStartPosToFlyingPos.EndValue;
        _uniqueLegSpeedRandom = Rng.Range(0.8f, 1f);
        _footStepDuration = Curves.footRaiseCurve.Duration;

        var bendDirection = Curves.kneeBendingHorizontalAndVerticalOffset;
        // The curve serves only as a pair of numbers, its first and last values; an empty one
        // gives equal push in both directions.
        _kneeBendingHorizontalVertical = bendDirection.IsEmpty ? Vector2.One : new(bendDirection.StartValue, bendDirection.EndValue);
    }

    public override void Tick()
    {
        switch (character.state)
        {
            case CharacterPlant.State.Flying:
                Fly();
                break;
            case CharacterPlant.State.Jumping:
                Jump();
                break;
            default:
                StandOrStep();
                break;
        }
    }

    /// <summary>How far the leg is stretched: 1 at its own length.</summary>
    public float DeformationFactor() => Vector3.Distance(footPosition, transform.Position) / legLength;

    /// <summary>How far the foot is from its place under the body, along the floor.</summary>
    public float DistanceToIdlePosition() => (RestPoint - footPosition).WithY(0).Length();

    public void RecomputeLegLength()
    {
        if (footTransform is not null)
            legLength = Vector3.Distance(transform.Position, footTransform.Position);
    }

    /// <summary>Clips know only the authored leg, so one that was refitted to the ground gets its segment lengths back.</summary>
    public void FixAnimatedLegLength(float weight)
    {
        if (!_isCorrectingLegLengthFromOriginalLength || _kneeTransform is not { } knee || footTransform is not { } foot)
            return;

        // The directions of the clip's pose are kept and only the lengths replaced. The knee goes
        // first because the foot is placed from it.
        knee.Position = transform.Position + (knee.Position - transform.Position).Normalized() * _hipToKneeLength;
        foot.Position = knee.Position + (foot.Position - knee.Position).Normalized() * _kneeToFootLength;
    }

    /// <summary>Straightens the leg for a still pose.</summary>
    public void ResetTransforms()
    {
        if (footTransform is null)
            return;

        transform.LocalRotation = _hipOriginalLocalRotation;
        footTransform.LocalRotation = _originalFootLocalRotation;
        footTransform.LocalPosition = _originalFootLocalPosition;
    }

    /// <summary>Aims the thigh at the knee point and the shin at the foot point, letting each stretch a little.</summary>
    public void SetLegConfig(Vector3 kneePos, Vector3 footPosition, Quaternion extraLegRotation)
    {
        var thigh = kneePos - transform.Position;
        // A zero thigh has no direction to aim along, so the bones keep their last pose.
        if (thigh == Vector3.Zero || footTransform is null)
            return;

        transform.Rotation = Aim(thigh) * _hipLookRotationCorrector * extraLegRotation;
        if (_kneeTransform is null)
        {
            footTransform.Position = footPosition;
            return;
        }

        // The slack is an absolute length, falling from 0.6 for legs up to 0.5 long to 0.3 at 3.5.
        // A thigh of 1 with slack 0.6 may reach 1.6; one of 0.3 is held to 0.75 by the factor 2.5,
        // which matters only for short segments.
        float slack = character.GetPlantType() == PlantTypeID.TreeBamboo ? 0.2f : Maths.Lerp(0.6f, 0.3f, (legLength - 0.5f) / 3);
        var knee = transform.Position + thigh.ClampedTo(MathF.Min(_hipToKneeLength * MAX_HIP_TO_KNEE_DEFORM, slack + _hipToKneeLength));
        var shin = (footPosition - knee).ClampedTo(MathF.Min(_kneeToFootLength * MAX_KNEE_TO_FOOT_DEFORM, slack + _kneeToFootLength));
        // Bones are set from the hip down, because moving or turning a parent carries its children
        // along. When the shin was clamped, the foot bone ends short of the requested point.
        _kneeTransform.Position = knee;
        _kneeTransform.Rotation = Aim(shin) * _kneeLookRotationCorrector;
        footTransform.Position = knee + shin;
    }

    /// <summary>
    /// The up vector is at right angles to both the bone and the plant's right, so the leg doesn't
    /// roll as it swings. For a bone along (0, -1, 0) and a right of (1, 0, 0) it is (0, 0, 1).
    /// </summary>
    private Quaternion Aim(Vector3 along) => Rotations.Look(along, Vector3.Cross(along, character.Node.Right));

    // Genes may have lengthened or shortened the leg.
    private void PutFootOnGround(Node foot)
    {
        float ground = character.Node.Position.Y;
        float footY = foot.Position.Y;
        if (MathF.Abs(footY - ground) <= GROUND_TOLERANCE)
            return;

        // Nothing clears this flag: a repeated Setup finds the foot already on the ground and
        // returns above, yet the clips still need correcting.
        _isCorrectingLegLengthFromOriginalLength = true;
        // Taken before the knee moves, since a foot that hangs from the knee would be carried
        // along with it.
        var groundedFoot = foot.Position.WithY(ground);
        if (_kneeTransform is { } knee)
        {
            float hipY = transform.Position.Y;
            // The knee keeps its share of the leg's height. With the hip at 2, the knee at 1.25,
            // the foot at 0.5 and the ground at 0, the share is 0.5 and the knee moves to 1.
            float kneeShare = MathF.Abs(knee.Position.Y - footY) / MathF.Abs(hipY - footY);
            knee.Position = knee.Position.WithY(Maths.Lerp(ground, hipY, kneeShare));
        }

        foot.Position = groundedFoot;
    }

    private void MeasureLeg(Node foot)
    {
        var body = character.body.transform;
        footPosition = foot.Position;
        _originalFootLocalRotation = foot.LocalRotation;
        _originalFootLocalPosition = foot.LocalPosition;
        _hipOriginalLocalRotation = transform.LocalRotation;
        _hipOriginalLocalPosition = transform.LocalPosition;
        _hipLookRotationCorrector = LookCorrector(transform);
        _footLocalToBody = body.ToLocal(footPosition);
        legDirectionSign = Maths.Sign(character.Node.ToLocal(footPosition).X);
        legLength = _originalLegLength = Vector3.Distance(footPosition, transform.Position);
        legToBodyLength = (footPosition - body.Position).WithY(0).Length();
    }

    private void MeasureKnee()
    {
        if (_kneeTransform is not { } knee)
        {
            // Without a knee the whole leg counts as one segment, which DragFoot uses as its
            // tether length.
            _kneeToFootLength = _originalLegLength;
            return;
        }

        _kneeRelativePos = (knee.Position.Y - footPosition.Y) / (transform.Position.Y - footPosition.Y);
        _kneeLookRotationCorrector = LookCorrector(knee);
        _kneeOriginalLocalToHipPosition = transform.ToLocal(knee.Position);
        _kneeOriginalLocalPosition = knee.LocalPosition;
        _kneeOriginalLocalRot = knee.LocalRotation;
        _hipToKneeLength = Vector3.Distance(knee.Position, transform.Position);
        _kneeToFootLength = Vector3.Distance(footPosition, knee.Position);
        _footLocalToKneePosition = knee.ToLocal(footPosition);
    }

    /// <summary>What turns "looking at the foot" into the bone's own rest rotation.</summary>
    private Quaternion LookCorrector(Node bone) =>
        Quaternion.Inverse(Rotations.Look(footPosition - bone.Position, character.Node.Forward)) * bone.Rotation;

    private void RegisterWithAnimator(Node foot)
    {
        var animator = character.characterAnimator;
        animator.AddAnimationWeightedTransform(transform, CharacterMaskType.BodyOnly);
        if (_kneeTransform is not null)
            animator.AddAnimationWeightedTransform(_kneeTransform, CharacterMaskType.BodyOnly);
        animator.AddAnimationWeightedTransform(foot, CharacterMaskType.BodyOnly);
    }

    private void ConfigureSprings()
    {
        foreach (var spring in LowerSprings)
        {
            spring.customJiggleAxis = JiggleBone.JiggleAxisEnum.Forward;
            spring.bDamping = 0.75f;
            spring.clampAngle = 45;
            spring.bMass = 0.9f;
            spring.axisStiffness = new Vector3(0.2f);
            spring.Initialize();
        }
    }

    /// <summary>Bends the knee by a weight from 0 to 1 and poses the whole leg.</summary>
    private void PlaceBones(float bendWeight)
    {
        // On the floor and in jumps the leftover flying swing is still passed to SetLegConfig, so
        // it has to be faded here each time.
        if (character.state != CharacterPlant.State.Flying)
            FadeSwing();

        // A leg without a knee aims its hip straight at the foot.
        var knee = footPosition;
        if (_kneeTransform is not null)
        {
            _prevKneeBendingWeight = bendWeight;
            knee = KneePoint(bendWeight);
        }

        SetLegConfig(knee, footPosition, _flyingRotation);
    }

    private Vector3 KneePoint(float bendWeight)
    {
        var footToHip = transform.Position - footPosition;
        var up = footToHip.Normalized();
        var forward = Vector3.Cross(character.Node.Right, up);
        // Zero at full length, 0.2 when the foot is at 0.8 of it, and negative when overstretched.
        float compression = FallingCompression((legLength - footToHip.Length()) / legLength);
        // The absolute value lets an overstretched leg bend too. At compression 0.2, leg length 1
        // and a curve value of 1, the knee is pushed out by 0.1 times the two offsets.
        float bend = Curves.kneeBendingBasedOnFootRaiseCurve.Evaluate(bendWeight) * MathF.Abs(compression) * legLength * 0.5f;
        return footPosition + footToHip * Maths.Clamp01(_kneeRelativePos)
            + (forward * _kneeBendingHorizontalVertical.X + up * _kneeBendingHorizontalVertical.Y) * bend;
    }
}
