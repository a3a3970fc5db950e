/*
 * Holds the behaviours the plant's controller chooses from while the seedlings are grown. The
 * controller drives a state through _Start, _Update and _End, which keep the start time and the
 * ended flag and then call the overridable hooks. A state doesn't switch to another by itself; it
 * only answers whether it wants to be active. The objects are made once in Setup and reused, so
 * their fields carry over from one run to the next unless Start or End resets them.
 */
namespace Sprig.Game;

public sealed partial class CharacterCloningMachineController
{
    private const float NEVER = -1;

    private class MachineState
    {
        public CloningState state;

        protected CharacterCloningMachineController controller = null!;

        private float startTime;
        private bool _calledEnd;

        protected float Elapsed => Clock.Now - startTime;

        protected CharacterReactor Reactor => controller.plant.characterReactor;

        public MachineState Init(CloningState cloningState, CharacterCloningMachineController owner)
        {
            state = cloningState;
            controller = owner;
            return this;
        }

        /// <summary>
        /// The idle entry keeps this answer, so it never asks to run; the plant counts as idle when
        /// nothing else does.
        /// </summary>
        public virtual bool IsInterestedInBeingActive() => false;

        public bool HasEnded() => _calledEnd;

        public void _Start()
        {
            startTime = Clock.Now;
            // A reused state still carries the flag from its last run, and left set it would make
            // _Update do nothing.
            _calledEnd = false;
            Start();
        }

        public void _Update()
        {
            if (!HasEnded())
                Update();
        }

        public void _End()
        {
            // A state that was pushed aside is still the current one in the next Tick and may be
            // ended again there, but End must run once for each start.
            if (HasEnded())
                return;

            _calledEnd = true;
            End();
        }

        protected virtual void Start() { }

        protected virtual void Update() { }

        protected virtual void End() { }

        /// <summary>The direction from the wheel's hub to a point that goes round by so many degrees for each of its turns.</summary>
        protected Vector3 WheelSpoke(float degreesPerSpin) =>
            Rotations.AngleAxis(controller.wheel.wheelSpins * degreesPerSpin, Vector3.Forward) * Vector3.Right;
    }

    /// <summary>Keeps the other states quiet while the plant walks out.</summary>
    private sealed class ExitingScene : MachineState
    {
        public override bool IsInterestedInBeingActive() => controller.sceneController.IsLoadingScene();
    }

    /// <summary>The plant admires its seedlings, and after that they watch the wheel.</summary>
    private sealed class AllSeedlingsOut : MachineState
    {
        private const float NO_TOUCH = -42;
        private const float CHEER_TIME = 5;
        private const float WATCH_TIME = 7;

        private bool _happy;
        private float _lastTouchTime;
        /// <summary>
        /// Negative while no finger is on the wheel, because the seedlings take a start time of 0
        /// or more as a touch that has begun.
        /// </summary>
        private float _touchStartTime = NO_TOUCH;

        public override bool IsInterestedInBeingActive() => controller.patchManager.AllSeedlingsPopped();

        protected override void Start()
        {
            _happy = false;
            Reactor.LookAtThenReact(controller.plant.Node.Position + new Vector3(4, 0, 2), ReactionEnum.SpawnSeed, initialDelay: 1,
                totalTimeToLookAtTarget: 2, totalLookAtWeight: 1, NEVER, lockMovement: false);
        }

        protected override void Update()
        {
            NoteFingerOnWheel();
            // Happens once, just after 5 seconds. Nothing follows until 7 seconds, and from then
            // on the seedlings get a new target each frame.
            if (Elapsed > CHEER_TIME && !_happy)
            {
                _happy = true;
                Reactor.React(ReactionEnum.StationLike);
                controller.patchManager.LookAt(controller.plant.Node.Position + Vector3.Forward * 5, NEVER, NEVER);
            }
            else if (Elapsed > WATCH_TIME)
            {
                // The point sways from side to side once a turn: the spoke's X is 1 at no spins, 0
                // at a quarter and -1 at a half, so the offset runs from 2 to -2.
                Vector3 onWheel = controller.wheel.Node.Position + new Vector3(2 * WheelSpoke(360).X, 0, 3);
                controller.patchManager.LookAt(onWheel, _lastTouchTime, _touchStartTime);
            }
        }

        private void NoteFingerOnWheel()
        {
            if (!controller.wheel.HasTouch())
            {
                // Cleared so that the next touch gets a start time of its own. The last touch time
                // stays, as it tells how long the wheel has been left alone.
                _touchStartTime = NO_TOUCH;
                return;
            }

            _lastTouchTime = Clock.Now;
            if (_touchStartTime < 0)
                _touchStartTime = Clock.Now;
        }
    }

    /// <summary>The plant is pleased with the seedling that grew last.</summary>
    private sealed class LookingAtSeedling : MachineState
    {
        private CloningMachineSeedlingPatch? _patchLookingAt;

        /// <summary>
        /// Before the start this asks for an interaction in the last 4 seconds, and during the run
        /// whether 5 seconds have passed. An interaction at 0 gives one run, since at 5 it is too
        /// old to start another; a further one at 3 leads to a second run.
        /// </summary>
        public override bool IsInterestedInBeingActive() =>
            _patchLookingAt is null ? Clock.Now - controller.patchManager.GetSeedlingLastInteractionTime() < 4 : Elapsed < 5;

        protected override void Start()
        {
            _patchLookingAt = controller.patchManager.GetLastInteractedSeedling()!;
            Reactor.LookAtThenReact(_patchLookingAt.Node.Position, ReactionEnum.StationLike, initialDelay: 0, totalTimeToLookAtTarget: 1,
                totalLookAtWeight: 0.5f, autoStopAfterXSeconds: 3, lockMovement: false);
        }

        /// <summary>
        /// With no patch, the test for being active asks for a recent interaction again.
        /// </summary>
        protected override void End() => _patchLookingAt = null;
    }

    /// <summary>The plant's eyes go round with the wheel.</summary>
    private sealed class LookingAtWheel : MachineState
    {
        private const float MIN_ANGULAR_SPEED = 30;

        public override bool IsInterestedInBeingActive() => MathF.Abs(controller.wheel.GetAngularSpeed()) > MIN_ANGULAR_SPEED;

        protected override void Update()
        {
            Vector3 point = controller.wheel.Node.Position + new Vector3(-1, 4, 4) + 2 * WheelSpoke(-180);
            float weight = Maths.Lerp(0.2f, 1, controller.wheel.GetAngularSpeed() * 4);
            // Asked for anew each frame, so the short limit lets the gaze lapse soon after the
            // updates stop.
            Reactor.LookAt(point, initialDelay: 0.5f, weight, autoStopAfterXSeconds: 0.5f, lockMovement: false);
        }

        /// <summary>
        /// Also runs when a state of higher priority cuts in, one frame before that state starts.
        /// </summary>
        protected override void End() => Reactor.React(ReactionEnum.Eat, initialDelay: 1, autoStopAfterXSeconds: 4);
    }
}
