namespace Sprig.Engine;

/// <summary>One state of a <see cref="StateGraph"/>.</summary>
public sealed class GraphState
{
    internal GraphState(string name, Motion motion, float speed)
    {
        Name = name;
        Id = StateMachine.Hash(name);
        Motion = motion;
        Speed = speed;
    }

    public string Name { get; }

    public int Id { get; }

    public Motion Motion { get; }

    public float Speed { get; }

    /// <summary>Whether the state flows on into another with nothing set.</summary>
    public bool LeavesByItself => Transitions.Exists(transition => transition is { Trigger: 0, Flag: 0 });

    internal List<StateTransition> Transitions { get; init; } = [];

    /// <summary>Whether this trigger leads out of the state.</summary>
    public bool LeavesOn(string trigger) => Transitions.Exists(transition => transition.Trigger == StateMachine.Hash(trigger));
}
