namespace Sprig.Engine;

/// <summary>How far a state has played.</summary>
/// <param name="Id">The hash of the state's name; 0 for no state.</param>
/// <param name="Length">Seconds that one play takes.</param>
/// <param name="NormalizedTime">Plays so far. It runs on past 1.</param>
/// <param name="Loops">Whether the state repeats.</param>
public readonly record struct StateInfo(int Id, float Length, float NormalizedTime, bool Loops);
