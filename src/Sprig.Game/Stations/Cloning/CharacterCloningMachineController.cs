/*
 * Picks one behaviour at a time for the plant from a list in order of priority. Each Tick first
 * updates the current state, or ends it if it has lost interest, and then looks for a state that
 * should take over. Setup must come first, because it builds the list and finds the station whose
 * wheel and seedlings the states watch.
 */
namespace Sprig.Game;

/// <summary>What the plant does while it is cloned: it follows whatever is most exciting in the machine.</summary>
public sealed partial class CharacterCloningMachineController : CharacterSceneController
{
    public enum CloningState
    {
        Idle,
        LookingAtWheel,
        LookingAtSeedling,
        AllSeedlingsOut,
        ExitingScene,
    }

    private CloningMachineController sceneController = null!;
    private MachineState[] _statePriorityOrder = [];
    private MachineState? _state;

    public CloningState State => _state?.state ?? CloningState.Idle;

    private CharacterPlant plant => _character;

    private CloningMachineSeedlingPatchManager patchManager => sceneController.patchManager;

    private CloningMachineWheel wheel => sceneController.wheel;

    public override void Setup()
    {
        sceneController = CloningMachineController.Current;
        // The order is the priority: an earlier state that wants to be active interrupts a later
        // one.
        _statePriorityOrder =
        [
            new ExitingScene().Init(CloningState.ExitingScene, this),
            new AllSeedlingsOut().Init(CloningState.AllSeedlingsOut, this),
            new LookingAtSeedling().Init(CloningState.LookingAtSeedling, this),
            new LookingAtWheel().Init(CloningState.LookingAtWheel, this),
            new MachineState().Init(CloningState.Idle, this),
        ];
    }

    public override void Tick()
    {
        if (_state?.IsInterestedInBeingActive() == true)
            _state._Update();
        else
            _state?._End();

        CheckStateChange();
    }

    private void CheckStateChange()
    {
        // An ended state may still be in _state, but it no longer holds the place against others.
        MachineState? running = _state?.HasEnded() == false ? _state : null;
        foreach (var candidate in _statePriorityOrder)
        {
            // Reaching the running state means that nothing above it wants the plant, so it
            // carries on.
            if (candidate == running)
                return;
            if (!candidate.IsInterestedInBeingActive())
                continue;

            // A state that is pushed aside gets this frame to end in.
            if (running != null)
            {
                running._End();
            }
            else
            {
                // The first _Update comes with the next Tick, since this frame's update has
                // already passed.
                _state = candidate;
                candidate._Start();
            }

            return;
        }

        _state = null;
    }
}
