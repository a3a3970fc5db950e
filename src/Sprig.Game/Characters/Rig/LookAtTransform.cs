/*
 * Turns a bone, or slides a pupil, a limited step per call toward a world point. Setup must run
 * first, because LookAt measures its limits from the rest pose recorded there. LookAt eases the
 * weight, turns toward the point, clamps that turn around rest and adds the idle rotation from
 * Glance, then writes the node's rotation or hands the gaze to Slide. The turn is carried between
 * calls in _currentLocalRot, in the parent's space, so it goes on from there even if something
 * else has posed the node.
 */
namespace Sprig.Game;

/// <summary>One bone that turns, or one pupil that slides, toward a point.</summary>
public sealed class LookAtTransform
{
    public enum Mode { Rotate, Translate }

    public Mode mode;
    public required Node transform;
    public float lerpSpeed;

    /// <summary>The furthest turn from rest, in degrees.</summary>
    public float clampAngle;

    /// <summary>Glances about while there is nothing to look at.</summary>
    public bool randomizeIdle;
    public float randomizeIdleAngleFactor = 1;

    /// <summary>How far a sliding bone may go, and along which of its parent's axes.</summary>
    public float radius = 1;
    public Vector3 localMovementAxisFactor = Vector3.One;

    private Quaternion _initialLocalRotation = Quaternion.Identity;
    private Vector3 _initialLocalPosition;
    private Quaternion _lookAtCorrector = Quaternion.Identity;
    private Quaternion _currentLocalRot = Quaternion.Identity;
    private float _weight;
    private float _idleLookAtTime;
    private float _idleWeight;
    private Quaternion _randomIdleTarget = Quaternion.Identity;
    private Quaternion _randomIdleRot = Quaternion.Identity;

    private Quaternion ParentRotation => transform.Parent?.Rotation ?? Quaternion.Identity;

    public void Setup()
    {
        _initialLocalRotation = _currentLocalRot = transform.LocalRotation;
        _initialLocalPosition = transform.LocalPosition;
        // Facing multiplies by this world rotation, so the pose at Setup counts as the one that
        // looks along +Z.
        _lookAtCorrector = transform.Rotation;
        _weight = 0;
        _idleLookAtTime = -10;
        _randomIdleRot = Quaternion.Identity;
    }

    /// <summary>Puts the bone back to rest, for a still pose.</summary>
    public void Reset()
    {
        // Only the node is put back. _currentLocalRot and _weight stay, so a later LookAt resumes
        // the old turn.
        transform.LocalPosition = _initialLocalPosition;
        transform.LocalRotation = _initialLocalRotation;
    }

    /// <summary>Takes one frame's step toward the point, and tells whether the bone has settled.</summary>
    public bool LookAt(Vector3 position, float weightTarget, float weightLerpSpeed, Vector3? upVector = null)
    {
        // A bone that cannot turn counts as settled, so it does not keep the caller's doingLookAt
        // true.
        if (clampAngle == 0 || lerpSpeed == 0)
            return true;

        if (randomizeIdle)
            Glance(weightTarget);

        _weight = _weight.MovedTowards(weightTarget, lerpSpeed * weightLerpSpeed);

        var parent = ParentRotation;
        var toParent = Quaternion.Inverse(parent);
        var current = parent * _currentLocalRot;
        var stepped = current.TurnedTowards(Facing(position, upVector), lerpSpeed * 20 * Clock.Delta);
        // The turn allowed from rest grows with the weight: a clampAngle of 40 at weight 0.5
        // allows 20 degrees, and weight 0 leads back to rest. The glance comes after the clamp, so
        // it can go past that limit.
        var limited = parent * _initialLocalRotation.TurnedTowards(toParent * stepped, Maths.Lerp(0, clampAngle, _weight)) * _randomIdleRot;

        float angle = Rotations.Angle(current, limited);
        // The cap makes blend the very same number as angle once little is left to turn, which is
        // what the return value tests.
        float blend = MathF.Min((weightTarget == 0 ? 0.7f : 1) * 10 * Clock.Delta, angle);
        var result = Rotations.Lerp(current, limited, blend);
        _currentLocalRot = Quaternion.Normalize(toParent * result);

        if (mode == Mode.Rotate)
            transform.LocalRotation = _currentLocalRot;
        else
            Slide(_currentLocalRot * Vector3.UnitZ);

        return _weight == weightTarget && blend == angle;
    }

    private Quaternion Facing(Vector3 position, Vector3? up)
    {
        var direction = position - transform.Position;
        return Rotations.Look(direction == Vector3.Zero ? Vector3.UnitZ : direction, up ?? Vector3.UnitY) * _lookAtCorrector;
    }

    private void Slide(Vector3 gaze)
    {
        // An axis factor of 0 locks that axis, and radius then limits what is left.
        var offset = ((gaze - _initialLocalPosition) * localMovementAxisFactor).ClampedTo(radius);
        transform.LocalPosition = Maths.Lerp(transform.LocalPosition, _initialLocalPosition + offset, _weight);
    }

    private void Glance(float weightTarget)
    {
        if (Clock.Now > _idleLookAtTime)
        {
            _idleLookAtTime = Clock.Now + Rng.Range(0.5f, 1f);
            float pitch = Utils.RandomSign() * Rng.Range(1f, 5f) * randomizeIdleAngleFactor;
            float yaw = Utils.RandomSign() * Rng.Range(5f, 10f) * randomizeIdleAngleFactor;
            _randomIdleTarget = Rotations.Euler(pitch, 0, 0) * Rotations.Euler(0, yaw, 0);
        }

        // At weight 1 the glance fades out over a second; once the target weight is 0 it is back
        // within 0.05 seconds.
        _idleWeight = _idleWeight.MovedTowards(1 - weightTarget, (weightTarget == 0 ? 20 : 1) * Clock.Delta);
        var glance = Rotations.Lerp(_randomIdleRot, _randomIdleTarget, 10 * Clock.Delta);
        _randomIdleRot = Rotations.Lerp(Quaternion.Identity, glance, _idleWeight);
    }
}
