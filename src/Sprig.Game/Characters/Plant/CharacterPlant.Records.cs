namespace Sprig.Game;

// What the plant and its locomotion controller tell each other.
public sealed partial class CharacterPlant
{
    public enum State
    {
        None,
        Idle,
        Walking,

        /// <summary>In the air on its own: jumping, thrown or falling.</summary>
        Jumping,

        /// <summary>In the air and steered: held by a finger, swimming, or carried by a script.</summary>
        Flying,
    }

    /// <summary>The jump that is asked for or under way.</summary>
    public sealed class JumpState
    {
        public const int NO_FLOOR = -1;

        public float startedTime;
        public float fallTime;
        public bool isFalling;
        public bool isJumping;

        /// <summary>The present wish to jump has been granted.</summary>
        public bool jumpUsed;
        public bool shouldStart;
        public bool hasPlayedSound;
        public bool startedInMidAir;

        /// <summary>A heavy plant feels more gravity.</summary>
        public bool isWeightedJump;

        /// <summary>The id of a floor collider that the plant falls through.</summary>
        public int ignoreFloorID = NO_FLOOR;

        /// <summary>An acceleration that fades during the jump.</summary>
        public Vector3 jumpForce;
        public Vector3 jumpStartVelocity;
    }

    /// <summary>The flight that is asked for or under way.</summary>
    public sealed class FlyingState
    {
        /// <summary>The present wish to fly has been granted.</summary>
        public bool flyingUsed;
        public bool shouldStart;

        /// <summary>How long the wish to fly has lasted.</summary>
        public float shouldStartTime;
        public float startedTime;
        public Vector3 toTarget;
        public bool startedInMidAir;
        public bool startedInMainFloor;
        public bool hasPlayedSound;

        // Written by the water tank, for the body and the legs.
        public bool followingEnginePhysics;
        public bool simmulatingSwimming;
        public Quaternion swimmingRotation = Quaternion.Identity;
        public Vector3 swimmingPosition;
        public bool underWater;
        public float underWaterLerp;
        public float waterIntensityWeight;
    }

    /// <summary>Where the plant is told to go.</summary>
    public sealed class LocomotionInfo(Node transform)
    {
        private const float START_DISTANCE = 0.2f;

        /// <summary>The order of the controller that last claimed the plant.</summary>
        public LocomotionOrder? order;
        public bool reachedTarget = true;

        /// <summary>The controller claims the plant in this frame.</summary>
        public bool followingTarget;

        public Vector3 Position => order?.position ?? transform.Position;

        public bool ShouldStartFollowing() => followingTarget && Vector3.Distance(Position, transform.Position) > START_DISTANCE;

        public void SetOrderPosition(Vector3 position) => order?.position = position;
    }
}
