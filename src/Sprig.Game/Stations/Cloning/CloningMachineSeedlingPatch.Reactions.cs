namespace Sprig.Game;

// How the seedling greets, watches and leaves.
public sealed partial class CloningMachineSeedlingPatch
{
    private const float NEVER = -1;

    /// <summary>Keeps this seedling out of step with the others.</summary>
    private float _startTimeOffset;
    private float _lookAtWeightRand;
    private float _lookAtPosRand;
    private float _lookAtSign;

    private float _poppedOutTime;
    private float _exitingTime = NOT_RUNNING;
    private float _exitingStartLookingToTheSideDelay;

    private CharacterReactor Reactor => _plant.characterReactor;

    /// <summary>Sets the side toward which the seedling greets, unless that is 0, and how much it lags behind the others.</summary>
    public void SetLookAtSignAndStartOffset(float lookAtSign, float offset)
    {
        if (lookAtSign != 0)
            _lookAtSign = lookAtSign;
        _startTimeOffset = offset;
    }

    public void React(ReactionEnum reaction) => Reactor.React(reaction, initialDelay: _startTimeOffset);

    /// <summary>Watches a point while the player is busy with it, and otherwise says hello. With no last time (-1) it only watches.</summary>
    public void LookAt(Vector3 position, float lastInteractedTime, float interactionStartTime)
    {
        bool isLeftAlone = Clock.Now - lastInteractedTime >= _startTimeOffset * 3 + 2;
        bool hasNotNoticedYet = interactionStartTime >= 0 && Clock.Now - interactionStartTime <= _startTimeOffset;
        if (lastInteractedTime != NEVER && (isLeftAlone || hasNotNoticedYet))
        {
            LookThenReact(Node.Position + new Vector3(_lookAtSign * 5, 0, 5), ReactionEnum.Hello, delay: _startTimeOffset * 0.5f,
                seconds: _startTimeOffset * 2 + 0.5f, weight: 1);
        }
        else
        {
            LookThenReact(position + Vector3.UnitX * _lookAtPosRand, ReactionEnum.None, delay: 0, seconds: 5, _lookAtWeightRand);
        }
    }

    /// <summary>Looks away in a huff at being left in the soil.</summary>
    public void Sulk(float towardX, float delay) =>
        LookThenReact(Node.Position.WithX(towardX) + Vector3.UnitZ * 5, ReactionEnum.StationDislike, delay, seconds: 20, weight: 1);

    public void ExitScene(float lookToTheSideDelay, CutSceneLocomotion exitLocomotion)
    {
        _exitingStartLookingToTheSideDelay = lookToTheSideDelay;
        _exitingTime = 0;
        _plant.SetLocomotion(exitLocomotion);
        _plant.ignoreMovementAndCollision = false;
    }

    /// <summary>Whether a timer that has just been advanced passed a moment in this frame.</summary>
    private static bool JustPassed(float before, float now, float moment) => before <= moment && now > moment;

    private void ChooseManner()
    {
        _lookAtWeightRand = Rng.Range(0.5f, 1);
        _lookAtPosRand = Rng.Range(0.8f, 1.2f);
        _lookAtSign = Utils.RandomSign();
    }

    private void TickPoppedOut()
    {
        float before = _poppedOutTime;
        _poppedOutTime += Clock.Delta;
        if (JustPassed(before, _poppedOutTime, 1))
            Reactor.React(ReactionEnum.Hello, initialDelay: 0.5f);
        if (JustPassed(before, _poppedOutTime, 2))
            Reactor.React(ReactionEnum.Idle, initialDelay: 0.5f);
    }

    private void TickExit()
    {
        float before = _exitingTime;
        _exitingTime += Clock.Delta;
        if (JustPassed(before, _exitingTime, _exitingStartLookingToTheSideDelay))
            LookThenReact(_plant.Node.Position + new Vector3(-5, 0, 5), ReactionEnum.Tap, delay: 0, seconds: 5, Rng.Range(0.6f, 1));
    }

    private void LookThenReact(Vector3 point, ReactionEnum reaction, float delay, float seconds, float weight) =>
        Reactor.LookAtThenReact(point, reaction, delay, seconds, weight, autoStopAfterXSeconds: NEVER, lockMovement: false);
}
