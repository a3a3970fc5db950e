/*
 * Translates what a plant should do into the id of a state and passes it to QueueNextID, which
 * alone decides whether the state starts, waits or is ignored. Play is the entry for reactions,
 * and the Animate methods can also be called directly. Setup picks this plant's jump and idle
 * variants through TakeVariant and draws the first countdown to a hello. The turn counters and
 * developer switches are static, so all plants share them.
 */
namespace Sprig.Game;

public sealed partial class CharacterAnimator
{
    /// <summary>Developer switches for how the evolution seed comes out.</summary>
    public static bool alwaysFart;
    /// <summary>
    /// Gives way to alwaysFart, and to a caller that asks for a fart.
    /// </summary>
    public static bool alwaysSpit;

    private static readonly int _stationDislikeAnimID = StateMachine.Hash("StationDislikeStart");
    private static readonly int _stationLikeAnimID = StateMachine.Hash("StationLikeStart");
    /// <summary>
    /// The resting loop. Asking for it means fading out, and the fade begins only once the machine
    /// is in it or on its way to it.
    /// </summary>
    private static readonly int _stopAnimatorOnReachAnimID = StateMachine.Hash("IdleNeutralLoop");
    /// <summary>
    /// Stands for playing the resting loop as a clip: AnimateID swaps it for the id above. The
    /// machine must still have a state of this name, or QueueNextID drops the request.
    /// </summary>
    private static readonly int _idleLoopAnimID = StateMachine.Hash("TransitionToIdleLoop");
    private static readonly int _evolutionBuildupAnimID = StateMachine.Hash("EvolutionBuildupStart");
    private static readonly int _eatAnimID = StateMachine.Hash("EatLoop");
    private static readonly int _tasteAnimID = StateMachine.Hash("TasteLoop");
    private static readonly int _evolutionSpitID = StateMachine.Hash("EvolutionSpit");
    private static readonly int _evolutionFartID = StateMachine.Hash("EvolutionFart");
    private static readonly int _jumpBuildupAnimID = StateMachine.Hash("JumpBuildup");
    private static readonly int _tapAnimID = StateMachine.Hash("Tap");
    private static readonly int _helloAnimID = StateMachine.Hash("Hello");
    private static readonly int _lookLeftAnimID = StateMachine.Hash("ReactionLookLeft");
    private static readonly int _lookRightAnimID = StateMachine.Hash("ReactionLookRight");
    private static readonly int _surprisedAnimID = StateMachine.Hash("ReactionSurprised");
    private static readonly int _pukeAnimID = StateMachine.Hash("ReactionPuke");
    private static readonly int _hateAnimID = StateMachine.Hash("ReactionHate");
    private static readonly int _yummyAnimID = StateMachine.Hash("ReactionYummy");
    /// <summary>
    /// Fired by QueueNextID to make the machine leave its state early, and withdrawn by AnimateID
    /// before the next one starts.
    /// </summary>
    private static readonly int _interruptTriggerID = StateMachine.Hash("interrupt");
    private static readonly int _personalityID = StateMachine.Hash("personality");

    // Plants take turns at the variants, so that a crowd does not move as one.
    private static readonly string[] VariantSuffixes = ["", "B", "C"];
    /// <summary>
    /// The variant that the next plant will try, as an index into the suffixes.
    /// </summary>
    private static int _jumpID;
    private static int _idleID;

    /// <summary>
    /// Plain names to begin with; Setup replaces both with this plant's variants if it has a
    /// machine.
    /// </summary>
    private int _jumpAnimID = StateMachine.Hash("Jump");
    private int _idleAnimID = StateMachine.Hash("Idle");
    /// <summary>
    /// Calls left until a hello. Setup draws a proper number over this first value.
    /// </summary>
    private int _idleBreakerUntilHelloAsIdleBreaker = 1;

    public void Play(ReactionEnum reaction)
    {
        // A reaction without a case here is ignored.
        switch (reaction)
        {
            case ReactionEnum.StationLike:
                AnimateStationLike();
                break;
            case ReactionEnum.StationDislike:
                AnimationStationDislike();
                break;
            case ReactionEnum.EvolutionBuildup:
                AnimateEvolutionBuildup();
                break;
            case ReactionEnum.Eat:
                AnimateEat();
                break;
            case ReactionEnum.Taste:
                AnimateTaste();
                break;
            case ReactionEnum.SpawnSeed:
                AnimateSeedSpawn(fart: false);
                // Asks for no fart, which still leaves the outcome to chance in AnimateSeedSpawn.
                break;
            case ReactionEnum.Jump or ReactionEnum.HelloJump:
                AnimateJump();
                break;
            case ReactionEnum.JumpBuildup:
                AnimateJumpBuildup();
                break;
            case ReactionEnum.Surprised:
                AnimateSurprised();
                break;
            case ReactionEnum.Idle:
                AnimateIdle();
                break;
            case ReactionEnum.Tap:
                AnimateTap();
                break;
            case ReactionEnum.Hello:
                AnimateHello();
                break;
            case ReactionEnum.LookRight:
                AnimateLookRight();
                break;
            case ReactionEnum.LookLeft:
                AnimateLookLeft();
                break;
            case ReactionEnum.Hate:
                AnimateHate();
                break;
            case ReactionEnum.Puke:
                AnimatePuke();
                break;
            case ReactionEnum.Yummy:
                AnimateYummyReaction();
                break;
            case ReactionEnum.IdleLoop:
                AnimateIdleLoop();
                break;
        }
    }

    public void AnimateIdle() => QueueNextID(_idleAnimID);
    public void AnimateIdleLoop() => QueueNextID(_idleLoopAnimID);
    public void AnimateJump() => QueueNextID(_jumpAnimID);
    public void AnimateJumpBuildup() => QueueNextID(_jumpBuildupAnimID);
    /// <summary>
    /// Asks for the first of three grouped stages, so asking again during any described stage
    /// changes nothing.
    /// </summary>
    public void AnimateStationLike() => QueueNextID(_stationLikeAnimID);
    public void AnimationStationDislike() => QueueNextID(_stationDislikeAnimID);
    public void AnimateEvolutionBuildup() => QueueNextID(_evolutionBuildupAnimID);
    public void AnimateEat() => QueueNextID(_eatAnimID);
    public void AnimateTaste() => QueueNextID(_tasteAnimID);
    public void AnimateTap() => QueueNextID(_tapAnimID);
    public void AnimateHate() => QueueNextID(_hateAnimID);
    public void AnimatePuke() => QueueNextID(_pukeAnimID);
    public void AnimateSurprised() => QueueNextID(_surprisedAnimID);
    public void AnimateLookLeft() => QueueNextID(_lookLeftAnimID);
    public void AnimateLookRight() => QueueNextID(_lookRightAnimID);
    public void AnimateYummyReaction() => QueueNextID(_yummyAnimID);

    public void AnimateHello()
    {
        // Every hello starts a new countdown, even one asked for from elsewhere, so that an idle
        // plant doesn't wave again right after it.
        DrawBreakersUntilHello();
        QueueNextID(_helloAnimID);
    }

    /// <summary>Fidgets, or every so often waves hello instead.</summary>
    public void AnimateIdleBreaker()
    {
        // With 4 drawn, three calls fidget and the fourth says hello. AnimateHello then draws
        // again; without that the count would run below zero and miss the test.
        if (--_idleBreakerUntilHelloAsIdleBreaker == 0)
            AnimateHello();
        else
            AnimateIdle();
    }

    public void AnimateSeedSpawn(bool fart)
    {
        // Without a switch or a demand from the caller, spitting and farting are equally likely.
        bool spits = !alwaysFart && !fart && (alwaysSpit || Rng.Value > 0.5f);
        QueueNextID(spits ? _evolutionSpitID : _evolutionFartID);
    }

    /// <summary>Ends whatever is playing and hands the plant back to its procedural pose.</summary>
    public void FadeOut()
    {
        // At rest there is nothing to fade, and the request would only set the fade-out flag.
        if (_animating)
            QueueNextID(_stopAnimatorOnReachAnimID);
    }

    [OnStartup]
    private static void ResetStatics()
    {
        alwaysFart = alwaysSpit = false;
        _jumpID = _idleID = 0;
    }

    private void DrawBreakersUntilHello() => _idleBreakerUntilHelloAsIdleBreaker = Rng.Range(4, 8);

    /// <summary>
    /// Hands out the variants in turn: turn 1 tries "JumpB", turn 2 tries "JumpC", and then the
    /// turn wraps to 0.
    /// </summary>
    private static int TakeVariant(StateMachine machine, string state, ref int turn)
    {
        int id = StateMachine.Hash(state + VariantSuffixes[turn]);
        // A machine without the variant gets the plain state and uses up no turn. The plain state
        // isn't checked here, but QueueNextID refuses ids that the machine lacks.
        if (!machine.HasState(id))
            return StateMachine.Hash(state);

        turn = (turn + 1) % VariantSuffixes.Length;
        return id;
    }
}
