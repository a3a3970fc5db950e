/*
 * Aims a moss's eyes at one shared point in the world, which chases a spot ahead of the body.
 * Setup places that point and records each stalk's resting angle, so it has to run before Tick.
 * Each Tick first moves the point as a damped spring and then lets the eyes turn towards it.
 */
namespace Sprig.Game;

/// <summary>Eyes on stalks, whose gaze trails behind the body on a damped spring.</summary>
public sealed class MossEyes : CharacterSubcomponent
{
    public required Node basePivotTransform;
    public MossEye[] eyes = [];

    /// <summary>How fast the stalks catch up with the head.</summary>
    public float toTarget = 20;

    public float lookAtDistance = 10;
    public float lookAtToTarget = 10;
    public float lookAtDamp = 20;
    public Vector3 lookAtTarget;
    public Vector3 lookAtTargetVelocity;

    public override void Setup()
    {
        foreach (var eye in eyes)
            eye.Setup(this);

        lookAtTarget = basePivotTransform.Position + basePivotTransform.Forward * lookAtDistance;
    }

    public override void Tick()
    {
        var velocity = character.smoothVelocity;
        // The lead is full at a speed of 1 on either axis; at the default distance of 10 it shifts
        // the wanted point by up to 3 sideways and 5 up or down.
        var lead = new Vector3(Math.Clamp(0.3f * velocity.X, -0.3f, 0.3f), Math.Clamp(0.5f * velocity.Y, -0.5f, 0.5f), 0);
        var toWanted = basePivotTransform.Position + (Node.Forward + lead) * lookAtDistance - lookAtTarget;

        // The loss is capped at the velocity's own length, so a long frame stops the point instead
        // of reversing it.
        lookAtTargetVelocity -= (lookAtTargetVelocity * Clock.Delta * lookAtDamp).ClampedTo(lookAtTargetVelocity.Length());
        lookAtTargetVelocity += toWanted * lookAtToTarget * Clock.Delta;
        lookAtTargetVelocity *= Maths.Clamp01(0.5f * toWanted.Length());
        lookAtTarget += lookAtTargetVelocity * Clock.Delta;

        foreach (var eye in eyes)
            eye.Tick(this);
    }

    /// <summary>One stalk and the eye at its tip.</summary>
    public sealed class MossEye
    {
        public required Node pivotTransform;
        public required Node pupilTransform;

        /// <summary>
        /// Turns the head's forward into the stalk's, as measured in Setup; Tick applies it to the
        /// head's current rotation so that the stalk keeps its angle.
        /// </summary>
        private Quaternion _pivotRotationCorrector = Quaternion.Identity;

        public void Setup(MossEyes owner) =>
            _pivotRotationCorrector = Rotations.FromTo(owner.basePivotTransform.Forward, pivotTransform.Forward);

        public void Tick(MossEyes owner)
        {
            var upright = _pivotRotationCorrector * owner.basePivotTransform.Rotation;
            pivotTransform.Rotation = Rotations.Lerp(pivotTransform.Rotation, upright, Clock.Delta * owner.toTarget);
            pupilTransform.Rotation = Rotations.Look(owner.lookAtTarget - pupilTransform.Position, Vector3.UnitY);
        }
    }
}
