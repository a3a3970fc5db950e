/*
 * Holds what CharacterReactor needs for one request, in a slot that is refilled rather than
 * replaced. Set fills it and stamps the times, the reactor's Tick compares those with the delay
 * and the auto-stop limit, and CopyParamsTo moves a waiting request into the current slot.
 */
namespace Sprig.Game;

public sealed partial class CharacterReactor
{
    /// <summary>One request to look and react. Times are in seconds.</summary>
    public sealed class ReactionParams
    {
        public ReactionEnum reaction;
        public Vector3 lookAt;
        public Node? lookAtTransform;
        public float initialDelay;
        public float totalTimeToLookAtTarget;
        public float totalLookAtWeight;
        public float autoStopAfterXSeconds;
        public float callTime;
        public float startCallTime;
        public bool lockMovement;
        public bool active;

        public void Set(Vector3 lookAt, Node? lookAtTransform, ReactionEnum reaction, float initialDelay,
            float totalTimeToLookAtTarget, float totalLookAtWeight, float autoStopAfterXSeconds, bool lockMovement)
        {
            // A request that is renewed every frame must still get past its delay.
            callTime = Clock.Now;
            // callTime moves with each renewal and so puts off the auto-stop, while startCallTime
            // stays put until active has been cleared.
            if (!active)
                startCallTime = Clock.Now;

            this.lookAt = lookAt;
            this.lookAtTransform = lookAtTransform;
            this.reaction = reaction;
            this.initialDelay = initialDelay;
            this.totalTimeToLookAtTarget = totalTimeToLookAtTarget;
            this.totalLookAtWeight = totalLookAtWeight;
            this.autoStopAfterXSeconds = autoStopAfterXSeconds;
            this.lockMovement = lockMovement;
            active = true;
        }

        /// <summary>
        /// Read anew on each turn toward the target, so a moving node is followed.
        /// </summary>
        public Vector3 GetLookAt() => lookAtTransform.OrNull()?.Position ?? lookAt;

        /// <summary>Hands this request over to another slot.</summary>
        public void CopyParamsTo(ReactionParams target)
        {
            // Set stamps the times anew, so the delay and the auto-stop count from the handover.
            // The target must be inactive by then, or its old startCallTime would stay.
            active = false;
            target.Set(lookAt, lookAtTransform, reaction, initialDelay, totalTimeToLookAtTarget, totalLookAtWeight, autoStopAfterXSeconds,
                lockMovement);
        }
    }
}
