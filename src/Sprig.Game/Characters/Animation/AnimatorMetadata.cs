/*
 * Looks up a state's description by walking the list; a name is hashed first, so both lookups
 * compare ids.
 */
namespace Sprig.Game;

/// <summary>The description of every state in a plant's state machine.</summary>
public sealed class AnimatorMetadata
{
    public string animatorName = "";
    public List<AnimatorStateMetadata> stateMetadata = [];

    public AnimatorStateMetadata? GetAnimatorStateMetadata(string name) => GetAnimatorStateMetadata(StateMachine.Hash(name));

    public AnimatorStateMetadata? GetAnimatorStateMetadata(int nameHash)
    {
        foreach (AnimatorStateMetadata state in stateMetadata)
        {
            if (state.nameHash == nameHash)
                return state;
        }

        // CharacterAnimator reads null as a state with no group and no transitions of its own.
        return null;
    }
}
