namespace Sprig.Engine;

/// <summary>The states and transitions that a <see cref="StateMachine"/> runs. Built once and shared; the first state is the start.</summary>
/// <example>
/// Transitions lead out of the state added last:
/// <code>
/// new StateGraph()
///     .State(shut).On("open", "Opening")
///     .State(opening).Then("Open")
///     .State(open).When("held", false, "Shut");
/// </code>
/// </example>
public sealed class StateGraph
{
    private const float USUAL_FADE = 0.15f;

    private readonly List<GraphState> _states = [];

    public IReadOnlyList<GraphState> States => _states;

    /// <summary>The most seconds that <see cref="StateMachine.CrossFadeByShare"/> may take, so that a long state answers promptly.</summary>
    public float LongestSharedFade { get; init; } = float.PositiveInfinity;

    internal List<StateTransition> FromAnywhere { get; private init; } = [];

    /// <summary>Adds a state named for its clip.</summary>
    public StateGraph State(Clip clip, float speed = 1) => State(clip.Name, clip, speed);

    public StateGraph State(string name, Motion motion, float speed = 1)
    {
        var state = new GraphState(name, motion, speed);
        if (Find(state.Id) != null)
            throw new ArgumentException($"The graph already has a state \"{name}\".", nameof(name));
        _states.Add(state);
        return this;
    }

    /// <summary>Flows on into another state at a normalised time.</summary>
    public StateGraph Then(string state, float fade = USUAL_FADE, float at = 1) => Leave(new(StateMachine.Hash(state), fade, ExitTime: at));

    /// <summary>Leaves when a trigger is fired: at once, or on reaching a normalised time.</summary>
    public StateGraph On(string trigger, string state, float fade = USUAL_FADE, float? at = null) =>
        Leave(new(StateMachine.Hash(state), fade, Trigger: StateMachine.Hash(trigger), ExitTime: at));

    /// <summary>Leaves when a bool has a value: at once, or on reaching a normalised time.</summary>
    public StateGraph When(string flag, bool value, string state, float fade = USUAL_FADE, float? at = null) =>
        Leave(new(StateMachine.Hash(state), fade, Flag: StateMachine.Hash(flag), FlagValue: value, ExitTime: at));

    /// <summary>Leaves whatever state is playing, even in mid-fade, when a trigger is fired.</summary>
    public StateGraph FromAny(string trigger, string state, float fade = USUAL_FADE)
    {
        FromAnywhere.Add(new(StateMachine.Hash(state), fade, Trigger: StateMachine.Hash(trigger)));
        return this;
    }

    /// <summary>A copy in which the states named for these clips play them instead.</summary>
    public StateGraph With(params Clip[] clips) => clips.Aggregate(this, (graph, clip) => graph.With(clip.Name, clip));

    /// <summary>A copy in which one state plays another motion.</summary>
    public StateGraph With(string state, Motion motion)
    {
        GraphState old = Find(StateMachine.Hash(state)) ?? throw new ArgumentException($"The graph has no state \"{state}\".", nameof(state));
        var copy = new StateGraph { LongestSharedFade = LongestSharedFade, FromAnywhere = FromAnywhere };
        copy._states.AddRange(_states);
        copy._states[_states.IndexOf(old)] = new GraphState(state, motion, old.Speed) { Transitions = old.Transitions };
        return copy;
    }

    public GraphState? Find(int id)
    {
        foreach (GraphState state in _states)
        {
            if (state.Id == id)
                return state;
        }

        return null;
    }

    private StateGraph Leave(StateTransition transition)
    {
        _states[^1].Transitions.Add(transition);
        return this;
    }
}
