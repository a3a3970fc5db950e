/*
 * Sends each request through QueueNextID, which either starts the state at once with AnimateID or
 * stores it as the single one waiting. Every late frame OnLateFrame raises the clip weight, lets
 * FollowMachine see where the machine has got to, applies any fade-out and then blends the bones.
 * All the state machines get the same commands, but only the first is asked for its progress.
 * Setup has to run first, since without machines or registered masks the frame step does nothing.
 */
namespace Sprig.Game;

/// <summary>Drives a plant's state machines: starts, queues and interrupts states, and fades them over the procedural pose.</summary>
public sealed partial class CharacterAnimator : CharacterSubcomponent
{
    private const float CHART_TRANSITION_SECONDS = 0.1f;

    /// <summary>Only a plant without a state machine can do without this.</summary>
    public AnimatorMetadata animatorMetadata = new();
    public float animationSpeedBoost = 1;

    /// <summary>
    /// Empty before Setup and for a plant without a machine, so HasMachine must be checked before
    /// Main is used.
    /// </summary>
    private StateMachine[] _animators = [];
    /// <summary>
    /// In seconds, and shared by cross-fades, the clip weight, the masks and the fade-out, so that
    /// they keep pace.
    /// </summary>
    private float _transitionDuration = 0.3f;
    /// <summary>
    /// The state last asked for, until the main machine reports it as current; then 0.
    /// </summary>
    private int _crossFadeID;
    private bool _animating;
    private AnimatorStateMetadata? _currentStateMetadata;
    /// <summary>
    /// The one request in waiting, or 0. A newer one overwrites it.
    /// </summary>
    private int _nextAnimID;
    /// <summary>
    /// True once an interrupt was sent for the waiting request, which then starts when the machine
    /// leaves its state rather than near the clip's end.
    /// </summary>
    private bool _waitingForEndAnimation;
    private bool _doingFadeOut;
    /// <summary>
    /// Seconds since the fade-out began, or -1 while none is being timed.
    /// </summary>
    private float _doingFadeOutTime = -1;

    public bool animating => _animating;

    private bool HasMachine => _animators.Length > 0;

    private StateMachine Main => _animators[0];

    public override void Setup()
    {
        _animators = [.. character.Node.AllInChildren<StateMachine>()];
        SetPersonality(character.GetPersonality());

        bool inChart = GameManager.Instance.GetCurrentSceneController<ChartController>() != null;
        if (inChart)
            _transitionDuration = CHART_TRANSITION_SECONDS;

        if (HasMachine)
        {
            GroupStates("StationLike");
            GroupStates("StationDislike");
            _jumpAnimID = TakeVariant(Main, "Jump", ref _jumpID);
            _idleAnimID = TakeVariant(Main, "Idle", ref _idleID);
        }

        RegisterBones(withBodyBone: !inChart);
        foreach (StateMachine machine in _animators)
            machine.Speed = animationSpeedBoost;
        DrawBreakersUntilHello();
    }

    public void SetPersonality(PersonalityType personality)
    {
        foreach (StateMachine machine in _animators)
            machine.SetFloat(_personalityID, personality.AnimatorValue());
    }

    /// <summary>Takes effect at setup.</summary>
    public void SetAnimationSpeedFactor(float factor) => animationSpeedBoost = factor;

    public bool IsPlaying() => _animating;

    public bool IsCrossFading() => _crossFadeID != 0;

    public bool IsIdling() => IsLoopingIdle() || (HasMachine && Main.Current.Id == _idleAnimID);

    public bool IsLoopingIdle() => HasMachine && Main.Current.Id == _stopAnimatorOnReachAnimID;

    protected override void OnLateFrame()
    {
        if (!HasMachine || _maskWeights.Length == 0)
            return;

        // Must be saved before the weight changes, as BlendBones needs the pair to notice a fade
        // starting or ending.
        _prevAnimationWeight = _animationWeight;
        UpdateMasks();
        if (_animating)
        {
            _animationWeight = _animationWeight.MovedTowards(1, Clock.Delta / _transitionDuration);
            FollowMachine();
            // Comes after the rise above so that a fade-out overrides it, and after FollowMachine,
            // which may have stopped everything.
            UpdateFadeOut();
        }
        else
        {
            _animationWeight = 0;
        }

        BlendBones();
    }

    private void GroupStates(string name)
    {
        int start = StateMachine.Hash(name + "Start");
        if (!Main.HasState(start))
            return;

        // Gives all three stages the id of the first. While "StationLikeLoop" plays, a request for
        // "StationLikeStart" then counts as granted and doesn't restart the reaction.
        foreach (string stage in (string[])["Start", "Loop", "End"])
        {
            if (animatorMetadata.GetAnimatorStateMetadata(name + stage) is { } metadata)
                metadata.animGroupID = start;
        }
    }

    private void QueueNextID(int id)
    {
        if (!HasMachine || (_animating && id == _currentStateMetadata?.animGroupID) || !Main.HasState(id))
            return;

        bool wasFadingOut = _doingFadeOut;
        // A request for any other state calls off a fade-out, while a repeated request to fade
        // keeps the one under way.
        _doingFadeOut = id == _stopAnimatorOnReachAnimID;
        if (_doingFadeOut && !wasFadingOut)
            RestartFadeOut();

        // A state with an interrupt transition gets to leave in its own way first, and a request
        // already in line keeps later ones waiting too.
        bool mustWait = _animating && (_currentStateMetadata is { hasInterruptTransition: true } || _nextAnimID != 0);
        if (!mustWait)
        {
            AnimateID(id);
            return;
        }

        // One interrupt serves whatever ends up waiting, so replacing the waiting request sends no
        // second one, except for a fade-out.
        if (_nextAnimID == 0 || _doingFadeOut)
        {
            Main.Fire(_interruptTriggerID);
            _waitingForEndAnimation = true;
        }

        _nextAnimID = id;
    }

    private void AnimateID(int id)
    {
        // The machine finds its own way to the resting loop; asking for it only arms the fade-out.
        if (id == _stopAnimatorOnReachAnimID)
            return;
        if (id == _idleLoopAnimID)
            id = _stopAnimatorOnReachAnimID;

        // An interrupt that the last state never used would cut this one short.
        Main.Withdraw(_interruptTriggerID);
        foreach (StateMachine machine in _animators)
        {
            // From rest the clip can start outright, because the rising clip weight already
            // softens its entry. Between two clips the machines must do the softening.
            if (_animating)
                machine.CrossFade(id, _transitionDuration);
            else
                machine.Play(id);
            // StopAnimation turned the machines off.
            machine.Enabled = true;
        }

        _animating = true;
        _crossFadeID = id;
        _currentStateMetadata = animatorMetadata.GetAnimatorStateMetadata(id);
    }

    private void StopAnimation()
    {
        _nextAnimID = 0;
        _currentStateMetadata = null;
        _animating = false;
        _doingFadeOut = false;
        _animationWeight = 0;
        foreach (StateMachine machine in _animators)
            machine.Enabled = false;
    }

    private void FollowMachine()
    {
        StateInfo state = Main.Current;
        if (state.Id == 0)
            Log.Error("WTF mate?");
        if (state.Id == _crossFadeID)
            _crossFadeID = 0;

        // Seconds left in the state: a length of 2 at 0.75 leaves 0.5. Clamping turns a time past
        // the end into 0, which is why loops are tested separately below.
        float remaining = state.Length * Maths.Clamp01(1 - state.NormalizedTime);
        bool hasMovedOn = state.Id != _currentStateMetadata?.nameHash;
        if (_nextAnimID != 0)
        {
            // After an interrupt the machine must first have left the described state. Otherwise
            // the next clip starts when just one transition's worth is left, so that the two
            // overlap.
            if (_waitingForEndAnimation ? hasMovedOn : remaining <= _transitionDuration)
                StartQueued(state.Id);
        }
        else if (remaining > 0 || state.Loops || _currentStateMetadata is { hasAutoTransition: true } || IsCrossFading())
        {
            // Keeps the description in step when the machine moves on by itself. During a
            // cross-fade it may still report the old state, which must not replace the new
            // description.
            if (hasMovedOn && !IsCrossFading())
                _currentStateMetadata = animatorMetadata.GetAnimatorStateMetadata(state.Id);
        }
        else
        {
            // Reached only when a state has run out, doesn't loop, has no automatic transition and
            // isn't being faded into.
            StopAnimation();
        }
    }

    private void StartQueued(int machineState)
    {
        // If the waiting request is the fade-out, AnimateID returns early, and this keeps the
        // description true to the state the machine moved to.
        if (_waitingForEndAnimation)
            _currentStateMetadata = animatorMetadata.GetAnimatorStateMetadata(machineState);
        _waitingForEndAnimation = false;
        AnimateID(_nextAnimID);
        _nextAnimID = 0;
    }

    private void RestartFadeOut()
    {
        _doingFadeOutTime = 0;
        // Starts from the weight reached so far, so that a clip that was only half faded in
        // doesn't jump to full first.
        _animationWeightTransitionStart = _animationWeight;
    }

    private void UpdateFadeOut()
    {
        // Holds back until the machine is in the resting loop or heading for it, so that an ending
        // clip is still seen.
        if (!_doingFadeOut || !(IsLoopingIdle() || Main.Next.Id == _stopAnimatorOnReachAnimID))
            return;

        if (_doingFadeOutTime < 0)
            RestartFadeOut();
        // From a weight of 1 over 0.3 seconds, 0.15 seconds in gives 0.5. At 0 the machines are
        // stopped below.
        _animationWeight = Maths.Lerp(_animationWeightTransitionStart, 0, _doingFadeOutTime / _transitionDuration);
        _doingFadeOutTime += Clock.Delta;
        if (_animationWeight > 0)
            return;

        _doingFadeOutTime = -1;
        StopAnimation();
    }
}
