/*
 * Holds a joint's position, rotation and scale within a range around the pose it had when this
 * record was made. Callers can pass a wanted value through one of the limit methods before setting
 * it, or have the joint's current pose corrected in one go. Without a joint, values pass through
 * unchanged.
 */
namespace Sprig.Game;

/// <summary>One joint's limits, and the pose that they are measured from.</summary>
public sealed class JointBreedLimitInfo(Node? joint)
{
    public readonly Node? transform = joint;
    public readonly JointConstraintLimiter limits = new();
    public readonly Vector3 originalLocalPosition = joint?.LocalPosition ?? default;
    public readonly Vector3 originalLocalRotation = joint?.LocalEuler ?? default;
    public readonly Vector3 originalLocalScale = joint?.LocalScale ?? default;

    /// <summary>
    /// Null means no bound. Their heights are read at each call, so a bounding joint that moves
    /// later calls for another check.
    /// </summary>
    public Node? asHighAsTransform;
    public Node? asLowAsTransform;

    public Vector3 LimitPosition(Vector3 position)
    {
        if (transform?.Parent is not { } parent)
            return position;

        // The box is applied first in the parent's space, then the world height, which may push
        // the joint out of the box again. If both heights are broken, the lower bound wins.
        position = Vector3.Clamp(position, originalLocalPosition - limits.offsetLimits, originalLocalPosition + limits.offsetLimits);
        var world = parent.ToWorld(position);
        if (asHighAsTransform is not null && world.Y < asHighAsTransform.Position.Y)
            return parent.ToLocal(world.WithY(asHighAsTransform.Position.Y));
        if (asLowAsTransform is not null && world.Y > asLowAsTransform.Position.Y)
            return parent.ToLocal(world.WithY(asLowAsTransform.Position.Y));
        return position;
    }

    public Quaternion LimitRotation(Quaternion rotation)
    {
        if (transform is null)
            return rotation;

        var angles = rotation.ToEuler();
        for (int axis = 0; axis < 3; axis++)
        {
            // Measures the short way round: from a rest angle of 350 to 10 is a turn of 20, which
            // a limit of 15 cuts to 365, the same as 5.
            float turn = Maths.DeltaAngle(originalLocalRotation[axis], angles[axis]);
            angles[axis] = originalLocalRotation[axis] + Maths.Sign(turn) * MathF.Min(MathF.Abs(turn), limits.rotationLimits[axis]);
        }

        return Rotations.Euler(angles);
    }

    public Vector3 LimitScale(Vector3 scale)
    {
        if (transform is null)
            return scale;

        for (int axis = 0; axis < 3; axis++)
        {
            float original = originalLocalScale[axis];
            // Limits the ratio to the rest scale: at rest 2, a wanted 5 is 2.5 times, cut to 2
            // times, giving 4. A rest scale of zero stays zero, which avoids dividing by it.
            scale[axis] = original == 0 ? 0 : original * Maths.Clamp(scale[axis] / original, limits.scaleLimits.X, limits.scaleLimits.Y);
        }

        return scale;
    }

    public void ApplyLimit()
    {
        if (transform is null)
            return;

        transform.LocalScale = LimitScale(transform.LocalScale);
        transform.LocalRotation = LimitRotation(transform.LocalRotation);
        transform.LocalPosition = LimitPosition(transform.LocalPosition);
    }
}
