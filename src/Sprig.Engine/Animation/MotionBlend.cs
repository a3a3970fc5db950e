/*
 * Mixes neighbouring motions by a float parameter: length, leading clip and pose all take the same
 * two motions and share from Pair.
 */
namespace Sprig.Engine;

/// <summary>Plays, in step, the two motions nearest to a float parameter's value.</summary>
internal sealed class MotionBlend(string parameter, Motion[] motions) : Motion
{
    private readonly int _parameter = StateMachine.Hash(parameter);

    internal override float LengthIn(StateMachine machine)
    {
        (Motion low, Motion high, float share) = Pair(machine);
        // Mixing the lengths lets both motions advance on one normalised time.
        return Maths.Lerp(low.LengthIn(machine), high.LengthIn(machine), share);
    }

    internal override Clip LeadIn(StateMachine machine)
    {
        (Motion low, Motion high, float share) = Pair(machine);
        return (share < 0.5f ? low : high).LeadIn(machine);
    }

    internal override void AddTo(PoseMixer mixer, StateMachine machine, float normalizedTime, float weight)
    {
        (Motion low, Motion high, float share) = Pair(machine);
        // The two parts add up to weight, so nested blends keep their total.
        if (share < 1)
            low.AddTo(mixer, machine, normalizedTime, weight * (1 - share));
        if (share > 0)
            high.AddTo(mixer, machine, normalizedTime, weight * share);
    }

    /// <summary>
    /// With three motions, 0.75 gives place 1.5: motions 1 and 2, half each. At 1 both are the last
    /// motion, with share 0.
    /// </summary>
    private (Motion Low, Motion High, float Share) Pair(StateMachine machine)
    {
        int last = motions.Length - 1;
        float place = Maths.Clamp01(machine.GetFloat(_parameter)) * last;
        int low = (int)place;
        return (motions[low], motions[Math.Min(low + 1, last)], place - low);
    }
}
