using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>
/// Runs a <see cref="StateGraph"/> on its node's tree. During a cross-fade the state being left stays <see cref="Current"/>
/// and the one being entered is <see cref="Next"/>. Disabling pauses the machine; deactivating its node sends it back to the start.
/// </summary>
public sealed partial class StateMachine : Component
{
    // Oldest first. The first is the current state; any more means a cross-fade into the last.
    private readonly List<Playing> _playing = [];
    private PoseMixer? _mixer;
    private float _fadeRate;

    /// <summary>Swapping the graph for one with the same states keeps the machine's place and parameters.</summary>
    public required StateGraph Graph
    {
        get;
        set
        {
            field = value;
            _playing.RemoveAll(playing => value.Find(playing.State.Id) == null);
            foreach (ref Playing playing in CollectionsMarshal.AsSpan(_playing))
                playing.State = value.Find(playing.State.Id)!;
        }
    }

    public float Speed { get; set; } = 1;

    public StateInfo Current => InfoOf(States[0]);

    /// <summary>The state being faded into; its id is 0 when there is none.</summary>
    public StateInfo Next => IsInTransition ? InfoOf(States[^1]) : default;

    public bool IsInTransition => _playing.Count > 1;

    private Span<Playing> States
    {
        get
        {
            if (_playing.Count == 0)
                _playing.Add(new Playing { State = Graph.States[0], Weight = 1 });
            return CollectionsMarshal.AsSpan(_playing);
        }
    }

    public bool HasState(int id) => Graph.Find(id) != null;

    public void Play(string state, float normalizedTime = 0) => Play(Hash(state), normalizedTime);

    /// <summary>Cuts to a state.</summary>
    public void Play(int id, float normalizedTime = 0)
    {
        if (StateOf(id) is not { } state)
            return;
        _playing.Clear();
        _playing.Add(new Playing { State = state, Time = normalizedTime, Weight = 1 });
    }

    public void CrossFade(string state, float seconds) => CrossFade(Hash(state), seconds);

    /// <summary>Fades into a state. A loop that is playing, or a state already being faded into, goes on undisturbed.</summary>
    public void CrossFade(int id, float seconds)
    {
        StateInfo newest = InfoOf(States[^1]);
        if (newest.Id != id || !(newest.Loops || IsInTransition))
            Enter(id, seconds);
    }

    /// <summary>Fades into a state over a share of the current state's length.</summary>
    public void CrossFadeByShare(int id, float share) => CrossFade(id, MathF.Min(share * Current.Length, Graph.LongestSharedFade));

    protected override void OnDisabled()
    {
        if (Node.ActiveInTree)
            return;
        _playing.Clear();
        _triggers.Clear();
    }

    protected override void OnAnimate()
    {
        float seconds = Clock.Delta * Speed;
        _mixer ??= new PoseMixer(Node, leavesLastPose: false);

        if (!TakeFirstOpen(Graph.FromAnywhere, seconds) && !IsInTransition)
            TakeFirstOpen(States[0].State.Transitions, seconds);
        AdvanceFade(seconds);

        foreach (ref Playing playing in States)
        {
            Motion motion = playing.State.Motion;
            float before = playing.Time;
            playing.Time += seconds / LengthOf(playing.State);
            motion.AddTo(_mixer, this, playing.Time, playing.Weight);
            if (!playing.WasCutShort)
                _mixer.Pass(motion.LeadIn(this), before, playing.Time);
        }

        _mixer.Apply();
    }

    private bool TakeFirstOpen(List<StateTransition> transitions, float seconds)
    {
        foreach (StateTransition transition in transitions)
        {
            if (!IsOpen(transition, seconds))
                continue;
            _triggers.Remove(transition.Trigger);
            Enter(transition.Target, transition.FadeSeconds, cutsShort: transition.ExitTime == null);
            return true;
        }

        return false;
    }

    private bool IsOpen(StateTransition transition, float seconds)
    {
        if (transition.Trigger != 0 && !_triggers.Contains(transition.Trigger))
            return false;
        if (transition.Flag != 0 && GetBool(transition.Flag) != transition.FlagValue)
            return false;
        if (transition.ExitTime is not { } exit)
            return true;

        StateInfo state = Current;
        float sinceExit = state.NormalizedTime - exit;
        if (sinceExit < 0)
            return false;
        return !state.Loops || sinceExit % 1 <= 1.5f * seconds / LengthOf(States[0].State);
    }

    private void Enter(int id, float fadeSeconds, bool cutsShort = true)
    {
        if (fadeSeconds <= 0)
        {
            Play(id);
            return;
        }

        if (StateOf(id) is not { } state)
            return;
        foreach (ref Playing playing in States)
            playing.WasCutShort |= cutsShort || playing.State.Motion.LeadIn(this).Loops;
        _playing.Add(new Playing { State = state });
        _fadeRate = 1 / fadeSeconds;
    }

    private void AdvanceFade(float seconds)
    {
        if (!IsInTransition)
            return;

        Span<Playing> states = States;
        float before = states[^1].Weight;
        float after = MathF.Min(1, before + _fadeRate * seconds);
        states[^1].Weight = after;
        foreach (ref Playing leaving in states[..^1])
            leaving.Weight *= (1 - after) / (1 - before);
        if (after >= 1)
            _playing.RemoveRange(0, _playing.Count - 1);
    }

    private GraphState? StateOf(int id)
    {
        GraphState? state = Graph.Find(id);
        if (state == null)
            Log.Error($"The state machine on \"{Node.Name}\" has no state {id}.");
        return state;
    }

    private float LengthOf(GraphState state) => state.Motion.LengthIn(this) / state.Speed;

    private StateInfo InfoOf(in Playing playing) =>
        new(playing.State.Id, LengthOf(playing.State) / Speed, playing.Time, playing.State.Motion.LeadIn(this).Loops);

    private struct Playing
    {
        public GraphState State;
        public float Time;
        public float Weight;

        /// <summary>A state that was interrupted raises no more events while it fades away.</summary>
        public bool WasCutShort;
    }
}
