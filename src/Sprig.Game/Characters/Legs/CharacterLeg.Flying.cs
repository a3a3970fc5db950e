/*
 * Poses a leg while the plant flies, in two phases told apart by _doingFlyStart. OnFlyStart
 * records where the foot and knee are; during the first phase AdvanceFlyStart yields a blend
 * toward 1, DragFoot moves footPosition by it, and PlaceBones poses the bones from that point.
 * Once the blend has reached 1, Dangle rotates the hip directly and reads footPosition back from
 * the foot bone. Swing and Paddle run in both phases and supply the two rotations that
 * DanglingHipRotation combines.
 */
namespace Sprig.Game;

// Held or afloat: the foot is dragged off the floor, blends into a dangling pose, and then hangs from a swinging hip.
public sealed partial class CharacterLeg
{
    private const float DRAG_STRETCH = 1.1f;
    private const float NOT_YET = -1;

    private float _flyingRotationTime;
    private Quaternion _flyingRotation = Quaternion.Identity;
    private Quaternion _swimmingRotation = Quaternion.Identity;
    private Vector3 _flyingStartPosition;
    private Vector3 _flyingKneeStartPosition;
    private Quaternion _flyingKneeStartRotation = Quaternion.Identity;
    /// <summary>
    /// Negative means that the blend hasn't begun; otherwise the Clock.Now at which it did.
    /// </summary>
    private float _flyingStartPositionToFlyPositionStartTime = NOT_YET;
    private bool _doingFlyStart;
    private float _afterDoingFlyStartTime;
    /// <summary>
    /// Holds the end value of the flyingFootStartPosToFlyingPos curve, not a time. Dividing by it
    /// makes the blend reach 1 when the curve reaches its end.
    /// </summary>
    private float _startFlyingDuration;
    private float _uniqueLegSpeedRandom;

    /// <summary>
    /// The Min keeps an empty array from throwing: the span then starts at 0 and is empty, as it
    /// also is for a single spring.
    /// </summary>
    private ReadOnlySpan<JiggleBone> LowerSprings => legsJiggleBones.AsSpan(Math.Min(1, legsJiggleBones.Length));

    private Quaternion DanglingHipRotation => transform.Parent!.Rotation * _hipOriginalLocalRotation * _flyingRotation * _swimmingRotation;

    public override void OnFlyStart()
    {
        _flyingStartPosition = footPosition;
        // Starts from the weight last used to pose the knee, so that FlyStartBendWeight eases out
        // of the visible bend without a snap.
        _kneeBendingWeight = _prevKneeBendingWeight;
        if (_kneeTransform is not null)
        {
            _flyingKneeStartPosition = _kneeTransform.Position;
            _flyingKneeStartRotation = _kneeTransform.Rotation;
        }

        _doingFlyStart = true;
        doingFootstep = false;
        foreach (var spring in legsJiggleBones)
            spring.Restart();

        _flyingStartPositionToFlyPositionStartTime = character.flyingState.startedInMidAir ? Clock.Now : NOT_YET;
    }

    public override void OnFlyEnd()
    {
        foreach (var spring in LowerSprings)
            spring.Stop(restoreScale: false);
    }

    private void Fly()
    {
        _jumping = false;
        float blend = AdvanceFlyStart();
        Swing(blend);
        if (_doingFlyStart)
        {
            DragFoot(blend);
            Paddle();
        }
        else
        {
            Paddle();
            Dangle();
        }

        // Updated after the foot has moved, so the tick on which the blend reaches 1 still drags
        // the foot, and Dangle begins on the next.
        _doingFlyStart = blend < 1;
        if (_doingFlyStart)
            PlaceBones(FlyStartBendWeight(blend));
    }

    /// <summary>How far the foot has come from where it stood to its dangling pose.</summary>
    private float AdvanceFlyStart()
    {
        if (!_doingFlyStart)
        {
            _afterDoingFlyStartTime += Clock.Delta;
            return 1;
        }

        _afterDoingFlyStartTime = 0;
        var flight = character.flyingState;
        // The foot clings to its old place until half a second has passed or the leg is stretched
        // past 1.1 times its length. Until then the blend stays 0, and only the tether in Drag
        // moves the foot.
        if (_flyingStartPositionToFlyPositionStartTime < 0 && (Clock.Now - flight.startedTime > 0.5f || DeformationFactor() > DRAG_STRETCH))
            _flyingStartPositionToFlyPositionStartTime = Clock.Now;

        if (_flyingStartPositionToFlyPositionStartTime < 0)
            return 0;

        // A flight begun in mid-air reads the curve ten times slower: after 1 second it is sampled
        // at 0.1.
        float seconds = (Clock.Now - _flyingStartPositionToFlyPositionStartTime) * (flight.startedInMidAir ? 0.1f : 1);
        return Curves.flyingFootStartPosToFlyingPos.Evaluate(seconds) / _startFlyingDuration;
    }

    // Short legs kick wider than long ones.
    private void Swing(float blend)
    {
        float speed = character.velocity.Length() / character.flyingMaxSpeed;
        // For a leg of length 0.75 the inner value is 5, so at half of the top flying speed the
        // width is 3.
        float width = Maths.Lerp(1, Maths.Lerp(8, 2, legLength / 1.5f), speed);
        _flyingRotation = Curves.flyingRotation.EvaluateNormalized(_flyingRotationTime, legDirectionSign * width);

        float rate = blend * Curves.flyingNormalizedSpeedToRotationDeltaFactor.Evaluate(speed * 2);
        _flyingRotationTime += rate * Clock.Delta * 2;
        // With no swing left to drive it, the cycle runs on to 1 at one unit per second; the
        // remainder below turns that into 0, where it rests.
        if (rate == 0 && _flyingRotationTime != 0)
            _flyingRotationTime = _flyingRotationTime.MovedTowards(1, Clock.Delta);
        _flyingRotationTime %= 1;
    }

    private void FadeSwing()
    {
        // A swing caught at the very start of its cycle fades too, or the hip would stay twisted on the floor.
        _flyingRotationTime = _flyingRotationTime.MovedTowards(0, Clock.Delta);
        _flyingRotation = Rotations.Lerp(Quaternion.Identity, _flyingRotation, _flyingRotationTime);
    }

    private void Paddle()
    {
        // The stroke repeats every second. Legs on the negative side run half a cycle apart from
        // the others, and the random value shifts the phase, not the speed.
        float phase = (Clock.Now + _uniqueLegSpeedRandom + (legDirectionSign < 0 ? 0.5f : 0)) % 1;
        var stroke = Curves.swimmingLegRotationCurve.EvaluateNormalized(phase, legDirectionSign);
        _swimmingRotation = Rotations.Lerp(Quaternion.Identity, stroke, character.flyingState.underWaterLerp);
    }

    private void DragFoot(float blend)
    {
        var target = RestPoint;
        if (_kneeTransform is { } knee)
        {
            // The knee is dragged first, because the foot's target hangs from the knee's new
            // point. Without a knee the foot heads for RestPoint, and _kneeToFootLength holds the
            // whole leg's length.
            var hipRotation = Rotations.Lerp(transform.Rotation, DanglingHipRotation, blend);
            var kneeTarget = transform.Position + hipRotation * _kneeOriginalLocalToHipPosition;
            var kneePoint = Drag(ref _flyingKneeStartPosition, kneeTarget, _hipToKneeLength, blend);
            var kneeRotation = Rotations.Lerp(_flyingKneeStartRotation, knee.Parent!.Rotation * _kneeOriginalLocalRot, blend);
            target = kneePoint + kneeRotation * _footLocalToKneePosition;
        }

        footPosition = Drag(ref _flyingStartPosition, target, _kneeToFootLength, blend);
    }

    /// <summary>Pulls a start point along on a tether behind its target, and returns the blend of the two.</summary>
    private static Vector3 Drag(ref Vector3 start, Vector3 target, float segmentLength, float blend)
    {
        // The shortened start is written back through the ref, so the tether keeps trailing a
        // moving target. With a segment of 1, a start 3 away is pulled in to 1.1; at blend 0.5 the
        // result lies 0.55 from the target.
        start = target + (start - target).ClampedTo(segmentLength * DRAG_STRETCH);
        return Maths.Lerp(start, target, blend);
    }

    private void Dangle()
    {
        foreach (var spring in LowerSprings)
            spring.ManualUpdate();

        // The weight grows from the moment the fly start ended and reaches 1 after half a second,
        // which hides the switch from PlaceBones to direct rotation.
        transform.Rotation = Rotations.Lerp(transform.Rotation, DanglingHipRotation, _afterDoingFlyStartTime * 2);
        RelaxJoints();
        // Here the bone leads and footPosition follows, so a landing or a new take-off begins from
        // where the foot is seen.
        footPosition = footTransform?.Position ?? footPosition;
    }

    // Nothing else places the knee and the foot in the air, so they would keep whatever kink the take-off left in them.
    private void RelaxJoints()
    {
        float step = Clock.Delta * 10;
        _kneeTransform?.LocalPosition = Maths.Lerp(_kneeTransform.LocalPosition, _kneeOriginalLocalPosition, step);
        footTransform?.LocalPosition = Maths.Lerp(footTransform.LocalPosition, _originalFootLocalPosition, step);
    }

    private float FlyStartBendWeight(float blend)
    {
        // The bend rises to 0.5 at mid-blend and falls back to 0. Below 0.4 it is mixed with the
        // stored weight, which stays unchanged until then: from a stored 0.6, blend 0.2 gives 0.4.
        float weight = blend < 0.5f ? Maths.Lerp(0, 0.5f, blend * 2) : Maths.Lerp(0.5f, 0, (blend - 0.5f) * 2);
        if (blend < 0.4f)
            return Maths.Lerp(_kneeBendingWeight, weight, blend / 0.4f);

        _kneeBendingWeight = weight;
        return weight;
    }
}
