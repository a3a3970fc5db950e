/*
 * Chooses when each leg of a plant steps and forwards ticks and state changes to the legs. Tick
 * places the leg group, updates the standing timer, retires finished steps and may start new ones,
 * all before the legs move. A leg ends its own step by clearing doingFootstep; the set notices on
 * its next tick, frees the place and starts the cooldown. New steps go to the standing leg with
 * the worst score, once a foot has drifted too far from its place under the body. A leg without a
 * foot makes the set replace itself with CharacterEmptyLegs during Setup.
 */
namespace Sprig.Game;

/// <summary>Decides which legs step and when, so that at most half of them are off the floor.</summary>
public sealed class CharacterProceduralLegs : CharacterLegs
{
    private const float LONGEST_LEG = 10;
    private const float SETTLE_SECONDS = 1;

    public CharacterLeg[] legs = [];

    /// <summary>An optional bone that holds the legs, and the bone that it follows.</summary>
    public Node? legsGroup;
    public Node? legsGroupParent;

    /// <summary>The greatest stretch among the legs that have ticked so far this frame.</summary>
    public float maxLegDeformation;

    private readonly List<CharacterLeg> _footSteppingLegs = [];
    /// <summary>
    /// Index of the leg that StartSteps chose last, or -1 once a step has been retired or no leg
    /// qualified.
    /// </summary>
    private int _footSteppingLeg;
    private float _lastFootStepTime;
    /// <summary>
    /// May be -1, as it is copied from _footSteppingLeg; readers have to allow for that.
    /// </summary>
    private int _lastFootStepLeg;
    private float _stoppedMovingTime;
    private int _maxFootstepingLegs;
    private int _footstepCountWhileStopped;
    private Quaternion _legsLocalRotation = Quaternion.Identity;
    private Vector3 _legLocalPosition;

    private CharacterAnimationCurvesBlueprint Curves => character.animationCurveBlueprint;

    public override void Setup()
    {
        // Only a starting value for the minimum below, so it also caps the result and is what
        // remains when there are no legs.
        legLength = LONGEST_LEG;
        foreach (var leg in legs)
        {
            // Both references have to be set before the leg's Setup, which reads the character and
            // reports errors through legs.
            leg.character = character;
            leg.legs = this;
            leg.Setup();
            legLength = MathF.Min(legLength, leg.legLength);
        }

        legLengthMultiplier = 1;
        _footSteppingLegs.Clear();
        // Integer division: 2 or 3 legs give 1, 5 give 2, and a single leg gives 0, which
        // MayStartSteps takes as no stepping.
        _maxFootstepingLegs = legs.Length / 2;

        if (legsGroup is null || legsGroupParent is null)
            return;

        _legLocalPosition = legsGroupParent.ToLocal(legsGroup.Position);
        _legsLocalRotation = Quaternion.Inverse(legsGroupParent.Rotation) * legsGroup.Rotation;
        character.characterAnimator.AddAnimationWeightedTransform(legsGroup, CharacterMaskType.BodyOnly);
    }

    public override void Tick()
    {
        if (!shouldUpdate)
            return;

        // The group goes first, so that hips under it are in place before distances are measured
        // and the legs are posed.
        FollowGroupParent();
        TimeStandingStill();
        RetireFinishedSteps();
        if (MayStartSteps())
            StartSteps();

        // Reset just before the loop, because a stepping leg reads it during its own tick to
        // decide how much to hurry.
        maxLegDeformation = 0;
        foreach (var leg in legs)
        {
            leg.Tick();
            maxLegDeformation = MathF.Max(maxLegDeformation, leg.DeformationFactor());
        }
    }

    public override void OnJumpStart()
    {
        foreach (var leg in legs)
            leg.OnJumpStart();
    }

    public override void OnJumpEnd()
    {
        foreach (var leg in legs)
            leg.OnJumpEnd();
    }

    public override void OnFlyStart()
    {
        foreach (var leg in legs)
            leg.OnFlyStart();
    }

    public override void OnFlyEnd()
    {
        foreach (var leg in legs)
            leg.OnFlyEnd();
    }

    public override void OnScaleChange()
    {
        foreach (var leg in legs)
            leg.RecomputeLegLength();
    }

    public override void FixAnimatedLegLength(float animationWeight)
    {
        foreach (var leg in legs)
            leg.FixAnimatedLegLength(animationWeight);
    }

    public override bool IsDoingFootstep() => _footSteppingLegs.Count > 0;

    public override void ForceStep()
    {
        if (_lastFootStepLeg >= 0 && _lastFootStepLeg < legs.Length && legs[_lastFootStepLeg].doingFootstep)
            return;

        for (int turn = 0; turn < legs.Length; turn++)
        {
            // The search starts after the last leg and wraps around. After -1 it starts at leg 0,
            // and with no legs the loop body, and so the remainder, is never reached.
            int index = (_lastFootStepLeg + 1 + turn) % legs.Length;
            if (legs[index].doingFootstep)
                continue;

            legs[index].StartFootstep();
            _lastFootStepLeg = index;
            return;
        }
    }

    /// <summary>Whether the leg is on the side that the jump pushes toward.</summary>
    public bool IsDominantLeg(CharacterLeg leg) => leg.legDirectionSign == Maths.Sign(character.jumpState.jumpForce.X);

    /// <summary>Paints a badly rigged plant yellow, so that it is noticed, and lets it carry on without legs.</summary>
    public void DestroyDueToError()
    {
        // Legs are set up twice, and several may be broken.
        if (character.legs != this)
            return;

        var warning = new Material(Assets.Load<Shader>("Custom/Std/ColorOnly")) { Color = new Color(1, 1, 0) };
        foreach (var renderer in character.Node.AllInChildren<Renderer>())
            renderer.Material = warning;

        var emptyLegs = character.Node.Add(new CharacterEmptyLegs { character = character });
        // The new part goes at the end of the order, and this set drops out of it, so the two
        // don't both act as legs.
        character.subcomponentsExecutionOrder = [.. character.subcomponentsExecutionOrder.Where(part => part != this), emptyLegs];
        character.legs = emptyLegs;
    }

    private void FollowGroupParent()
    {
        if (legsGroup is null || legsGroupParent is null)
            return;

        legsGroup.Position = legsGroupParent.ToWorld(_legLocalPosition);
        legsGroup.Rotation = legsGroupParent.Rotation * _legsLocalRotation;
    }

    private void TimeStandingStill()
    {
        if (character.state == CharacterPlant.State.Idle)
        {
            _stoppedMovingTime += Clock.Delta;
            return;
        }

        // Any state but Idle resets both values, so each stop gets a fresh allowance of time and
        // steps.
        _stoppedMovingTime = 0;
        _footstepCountWhileStopped = 0;
    }

    private void RetireFinishedSteps()
    {
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = _footSteppingLegs.Count - 1; i >= 0; i--)
        {
            if (_footSteppingLegs[i].doingFootstep)
                continue;

            _lastFootStepLeg = _footSteppingLeg;
            _footSteppingLeg = -1;
            _lastFootStepTime = Clock.Now;
            _footSteppingLegs.RemoveAt(i);
        }
    }

    // A plant that has stopped may shuffle its feet back under itself, but only briefly.
    private bool MayStartSteps() =>
        _maxFootstepingLegs > 0
        && !character.IsInAirState()
        && _stoppedMovingTime < SETTLE_SECONDS
        && (_stoppedMovingTime == 0 || _footstepCountWhileStopped <= legs.Length);

    private void StartSteps()
    {
        float speed = character.NormalizedSpeed;
        // Counted from the last retired step, not from the last start. A curve value of 0.4 with
        // no boost and two allowed steppers gives 0.2 seconds. MayStartSteps has already ruled out
        // a zero divisor.
        float cooldown = Curves.footStepCooldownBasedOnSpeed.Evaluate(speed) / character.speedBoostModifier / _maxFootstepingLegs;
        if (Clock.Now - _lastFootStepTime < cooldown)
            return;

        // The cast drops the fraction and Max lifts the result to at least 1: 0.6 times 2 gives 1,
        // and so does 0.3 times 2.
        int allowed = Math.Max((int)(Curves.speedToMaxFootstepStartPerFrame.Evaluate(speed) * _maxFootstepingLegs), 1);
        for (; allowed > 0 && _footSteppingLegs.Count < _maxFootstepingLegs; allowed--)
        {
            _footSteppingLeg = FindLegToStepToBalance();
            if (_footSteppingLeg < 0)
                break;

            StartFootstepOnLeg(legs[_footSteppingLeg]);
        }

        // With two or three legs, one leg may step out of turn, past the usual limit and the
        // balance check, before it is stretched too far.
        if (_maxFootstepingLegs == 1)
            StepOverstretchedLeg();
    }

    private void StepOverstretchedLeg()
    {
        float tolerance = character.GetPlantType() == PlantTypeID.TreeCoconut ? 0.8f : 1;
        foreach (var leg in legs)
        {
            // Short legs tolerate more stretch: a leg of 0.75 steps beyond 4.2 times its length,
            // one of 1.5 or longer beyond 2.4, or 1.92 on a coconut tree.
            float threshold = 2 * Maths.Lerp(3, 1.2f, leg.legLength / 1.5f) * tolerance;
            if (leg.doingFootstep || leg.DeformationFactor() <= threshold)
                continue;

            StartFootstepOnLeg(leg);
            return;
        }
    }

    /// <summary>The standing leg that has been left furthest behind, or -1 while the plant is balanced.</summary>
    private int FindLegToStepToBalance()
    {
        if (!IsOffBalance())
            return -1;

        int best = -1;
        float bestScore = 0;
        for (int i = 0; i < legs.Length; i++)
        {
            // While the plant moves, the leg that stepped last is passed over so that the others
            // get their turn; once it has stood for a moment, that leg may step again.
            bool hasJustStepped = i == _lastFootStepLeg && _stoppedMovingTime < 0.01f;
            if (legs[i].doingFootstep || hasJustStepped)
                continue;

            // Stretch raises the score but compression doesn't lower it: a foot 0.5 away on a leg
            // at 1.4 scores 0.7. A foot exactly in place scores 0 and isn't chosen.
            float score = legs[i].DistanceToIdlePosition() * MathF.Max(1, legs[i].DeformationFactor());
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }

        return best;
    }

    private bool IsOffBalance()
    {
        // More legs mean a smaller tolerated drift. With a curve value of 1, two legs allow half a
        // leg length and four legs a quarter.
        float trigger = 0.5f * Curves.distanceToTriggerFootStep.Evaluate(character.NormalizedSpeed) / _maxFootstepingLegs;
        foreach (var leg in legs)
        {
            if (!leg.doingFootstep && leg.DistanceToIdlePosition() > leg.legLength * trigger)
                return true;
        }

        return false;
    }

    private void StartFootstepOnLeg(CharacterLeg leg)
    {
        _footSteppingLegs.Add(leg);
        leg.StartFootstep();
        // Only steps begun while standing count toward the limit in MayStartSteps.
        if (_stoppedMovingTime > 0)
            _footstepCountWhileStopped++;
    }
}
