namespace Sprig.Game;

/// <summary>What the driver needs to know about one state of a plant's state machine.</summary>
public sealed class AnimatorStateMetadata
{
    /// <summary>While this state plays, a request for the state with this id is already granted.</summary>
    public int animGroupID;
    public int nameHash;
    public bool hasAutoTransition;
    public bool hasInterruptTransition;
}
