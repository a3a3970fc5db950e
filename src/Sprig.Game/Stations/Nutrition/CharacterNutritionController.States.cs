/*
 * Runs the plant's feeding as a state machine: Tick advances the timer and calls the handler of
 * the current state, which moves on through SwitchState. A meal goes from Idle through Looking,
 * Eating, Tasting and Reacting back to Idle. A plant that can evolve may turn from Eating to
 * EvolutionBuildup and Evolving, and a fast one leaves Idle for Energised. The mouths call
 * AteNutrient, which zeroes the timer and raises the counts compared here.
 */
namespace Sprig.Game;

// What the plant does in each state, once a frame.
public sealed partial class CharacterNutritionController
{
    /// <summary>A meal this long ends at once, however fast the pieces still come.</summary>
    private const int MOUTHFUL = MAX_NUTRIENTS_EATEN_AT_ONCE + 1;

    /// <summary>Seconds between the turns of a fast plant's run.</summary>
    private const float RUN_LEG = 1.1f;

    private int InMouth => _numNutrientsInMouth;

    private float T => _curStateTimer;

    private void TickIdle(ShakeableContainer? held)
    {
        if (Nurture.HasNurtureEffect(NurtureEffectType.Fast))
            SwitchState(CharacterState.Energised);
        else if (held != null)
            SwitchState(CharacterState.Looking);
    }

    private void TickLooking(ShakeableContainer? held)
    {
        if (InMouth > 0)
        {
            SwitchState(CharacterState.Eating);
            return;
        }

        if (held == null)
        {
            SwitchState(CharacterState.Idle);
            return;
        }

        Vector3 container = held.Node.Position;
        if (T > 0.3f)
            FollowTarget(container);
        // Eating starts within 1 unit but is given up only beyond 2.5, so a container near the
        // edge does not flip the plant between states.
        if (MathF.Abs(container.X - _character.Node.Position.X) < 1 && T > 0.2f)
        {
            SwitchState(CharacterState.Eating);
            return;
        }

        var goal = new Vector3(container.X, Maths.Clamp(container.Y, 0, MAX_LOOK_HEIGHT), container.Z);
        _targetLookPosition = Maths.Lerp(_targetLookPosition, goal, 2 * Clock.Delta);
        Reactor.LookAt(_targetLookPosition + Vector3.UnitZ, initialDelay: 0, totalLookAtWeight: Maths.InverseLerp(0, 0.5f, T),
            autoStopAfterXSeconds: -1, lockMovement: false);
    }

    private void TickEating(ShakeableContainer? held)
    {
        // Build-up is tested before tasting, so a plant able to evolve goes there from three
        // pieces on. Otherwise each piece restarts T, and tasting waits for a 1.5-second gap, the
        // container's release or the fifteenth piece.
        if (held != null && InMouth >= 3 && EvolvesFrom(_nutrientWaitingForReaction))
            SwitchState(CharacterState.EvolutionBuildup);
        else if (InMouth > 0 && (held == null || T > REACTION_DELAY || InMouth >= MOUTHFUL))
            SwitchState(CharacterState.Tasting);
        else if (held == null)
            SwitchState(CharacterState.Looking);
        else if (InMouth == 0 && MathF.Abs(held.Node.Position.X - _character.Node.Position.X) > 2.5f && T > 0.3f)
            SwitchState(CharacterState.Looking);
    }

    private void TickTasting()
    {
        if (T > 1)
        {
            // The last piece eaten picks the reaction, whatever came before it. Entering Reacting
            // starts none of its own, so this one stays.
            ReactToNutrient(_nutrientWaitingForReaction);
            SwitchState(CharacterState.Reacting);
            return;
        }

        if (!_character.characterVoice.IsPlaying())
            _character.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.eating);
        StandStill();
    }

    private void TickEvolutionBuildup(ShakeableContainer? held)
    {
        if (held == null || InMouth >= MAX_NUTRIENTS_EATEN_AT_ONCE || (InMouth > 0 && T > EATING_DELAY))
        {
            // Counts the whole visit, not this meal: after 9 earlier pieces, 3 more reach 12,
            // while a first meal of 5 is only tasted.
            if (_numNutrientsEaten < REQUIRED_NUTRIENTS_FOR_EVOLVE)
            {
                SwitchState(CharacterState.Tasting);
            }
            else
            {
                SwitchState(CharacterState.Evolving);
                Nurture.CheckForEvolution(NurtureEffectType.Fast);
            }
        }

        StandStill();
    }

    private void TickEvolving()
    {
        StopChewing();
        // A null manager also counts as not waiting, so the plant returns to Idle, which unlocks
        // the mouths and empties the mouth count.
        if (EvolutionManager.Instance?.IsWaitingForSeedSpawn() != true)
            SwitchState(CharacterState.Idle);
    }

    private void TickEnergised()
    {
        // The run repeats every 2.2 seconds: T 1.5 heads right, while T 2.5 leaves 0.3 and heads
        // left.
        if (InMouth > 0)
            SwitchState(CharacterState.Eating);
        else
            FollowTarget(T % (2 * RUN_LEG) > RUN_LEG ? ENERGISED_LOOKTARGET_RIGHT : ENERGISED_LOOKTARGET_LEFT);
    }

    /// <summary>Yummy for a liked food, unless it is the one that makes the plant fast; a puke for a disliked one.</summary>
    private void ReactToNutrient(NutrientType type)
    {
        if (Likes(type))
        {
            // A plant that has just become fast shows Surprised from PlayTrigger, which Yummy
            // would replace.
            if (!TryToBecomeFast())
                Reactor.React(ReactionEnum.Yummy);
        }
        else if (Dislikes(type))
        {
            Reactor.React(ReactionEnum.Puke);
        }
        else
        {
            Reactor.StopReaction();
        }
    }

    /// <summary>Gives the fast effect after enough liked food, or the evolution; true if the effect was given.</summary>
    private bool TryToBecomeFast()
    {
        if (_numLikedNutrientsEaten < REQUIRED_NUTRIENTS_FOR_NURTURE)
            return false;

        bool becameFast = false;
        // A plant able to evolve is not made fast at 8 liked pieces but goes on to the evolution
        // check at 12. SavedType stops the effect being given twice.
        if (!Nurture.WillEvolve(NurtureEffectType.Fast) && NurtureEffects.SavedType != NurtureEffectType.Fast)
        {
            Nurture.PlayTrigger();
            Nurture.Add(NurtureEffectType.Fast);
            becameFast = true;
        }

        if (_numLikedNutrientsEaten >= REQUIRED_NUTRIENTS_FOR_EVOLVE)
            Nurture.CheckForEvolution(NurtureEffectType.Fast);
        return becameFast;
    }

    /// <summary>Heads half a unit beside the target, and ignores small moves of it.</summary>
    private void FollowTarget(Vector3 target)
    {
        float x = target.X + 0.5f;
        if (MathF.Abs(x - _savedTarget.X) >= 1)
            _savedTarget = new Vector3(x, _character.Node.Position.Y, 0);
        (_character.locomotion as TouchLocomotion)?.SetTarget(_savedTarget, Vector3.UnitZ, overrideTouch: false);
    }

    private void StandStill() =>
        (_character.locomotion as TouchLocomotion)?.SetTarget(_character.Node.Position, Vector3.UnitZ, overrideTouch: true);
}
