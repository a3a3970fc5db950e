namespace Sprig.Game;

// On the floor: the foot stays planted until the set tells it to step, then arcs to a point ahead of the body.
public sealed partial class CharacterLeg
{
    public bool doingFootstep;

    private Vector3 _footStepStartPosition;
    private float _footStepTime;
    private float _footStepDuration;
    private bool _setFootPos;

    public void StartFootstep()
    {
        doingFootstep = true;
        _footStepStartPosition = footPosition;
        _footStepTime = 0;
    }

    /// <summary>The height of the plant's own floor under the foot; a foot beyond its edge stays level with the plant.</summary>
    public float GetFloorY()
    {
        var floor = character.floorInfo;
        if (CollisionManager.Instance is not { } collisions)
            return floor.point.Y;

        var probe = footPosition.WithY(MathF.Max(character.Node.Position.Y, footPosition.Y) + legLength * 0.5f);
        var hit = collisions.GetFloorInfoBelowPosition(probe, floor.collider, Vector3.Zero);
        return hit.isValid && hit.collider == floor.collider ? hit.point.Y : floor.point.Y;
    }

    /// <summary>Samples a curve after a lead-in that ramps from a start value to the curve's own first value.</summary>
    public static float SampleCurveWithStartMargin(Curve curve, float curveValue, float margin, float startValue) =>
        curveValue < margin
            ? Maths.Lerp(startValue, curve.Evaluate(0), (curveValue - margin * 0.5f) / (margin * 0.5f))
            : curve.Evaluate(curveValue / (1 - margin));

    private void StandOrStep()
    {
        _jumping = false;
        float progress = 0;
        if (doingFootstep)
            progress = Step();
        else
            Stand();

        if (character.jumpState.isJumping)
        {
            PlaceBones(JumpBendWeight());
            return;
        }

        _kneeBendingWeight = doingFootstep ? progress : Maths.Lerp(0, 0.5f, (DeformationFactor() - 1) * 2);
        PlaceBones(_kneeBendingWeight);
    }

    private void Stand()
    {
        footPosition.Y = Maths.Lerp(footPosition.Y, GetFloorY(), _setFootPos ? Clock.Delta * 20 : 1);
        _setFootPos = true;
    }

    /// <summary>Advances the step and returns its progress.</summary>
    private float Step()
    {
        _footStepTime += character.speedBoostModifier * Clock.Delta / StepTimeScale();
        float progress = _footStepTime / _footStepDuration;

        ShiftHip(progress);
        footPosition = StridePoint(progress).WithY(footPosition.Y);
        footPosition.Y = GetFloorY() + character.animationCurveCombiner.GetFootRaise(progress) * legLength;

        if (_footStepTime > _footStepDuration)
        {
            doingFootstep = false;
            character.OnFootstep(this);
        }

        return progress;
    }

    // The step hurries when another leg is being dragged out of shape.
    private float StepTimeScale()
    {
        float scale = Curves.speedFootRaiseDurationModifierCurve.Evaluate(character.NormalizedSpeed);
        float comfortableStretch = Maths.Lerp(1.5f, 1, (legLength - 0.5f) / 1.5f);
        float strain = (legs?.maxLegDeformation ?? 0) - comfortableStretch;
        return scale - scale * Maths.Lerp(0, 0.9f, strain * 2);
    }

    private void ShiftHip(float progress)
    {
        float shift = legLength * 0.5f * Curves.hipForwardOffsetCurve.Evaluate(progress) * MathF.Min(1, character.NormalizedSpeed * 2);
        var offset = new Vector3(0, MathF.Abs(shift * 0.5f), shift);
        transform.LocalPosition = _hipOriginalLocalPosition + character.GetMovementRotation() * offset;
    }

    // Strides shorten, and stop overshooting, as the plant nears its target.
    private Vector3 StridePoint(float progress)
    {
        float stride = SampleCurveWithStartMargin(Curves.speedToFootHorizontalDisplacement, character.NormalizedSpeed, 0.1f, 0);
        float farness = character.GetDistanceToTargetLerp(legLength * 1.5f);
        float boost = Maths.Lerp(1, 2.5f, farness * character.speedBoostModifier / 3);
        float travel = Curves.footForwardOffsetCurve.Evaluate(progress);
        float reach = stride * farness * boost * legToBodyLength * Maths.Clamp01(travel * 2);
        var target = RestPoint + character.velocity.WithY(0).Normalized() * reach;
        return Maths.LerpUnclamped(_footStepStartPosition, target, travel > 1 ? Maths.Lerp(1, travel, farness) : travel);
    }
}
