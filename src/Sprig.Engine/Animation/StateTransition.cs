namespace Sprig.Engine;

/// <summary>A way out of a state. Every part that is set must hold: a trigger, the value of a bool, and an exit time.</summary>
/// <param name="Target">The id of the state that it leads to.</param>
/// <param name="FadeSeconds">The length of the cross-fade.</param>
/// <param name="Trigger">The trigger that it waits for and uses up, or 0.</param>
/// <param name="Flag">The bool that it tests, or 0.</param>
/// <param name="FlagValue">The value that the bool must have.</param>
/// <param name="ExitTime">The normalised time that the state must reach (each time round, in a loop).</param>
internal sealed record StateTransition(int Target, float FadeSeconds, int Trigger = 0, int Flag = 0, bool FlagValue = false,
    float? ExitTime = null);
