namespace Sprig.Game;

/// <summary>One way for a kind to evolve: what brings it on, what it becomes, and what its seed looks like.</summary>
public sealed record EvolutionInfo(NurtureEffectType trigger, PlantTypeID evolvesTo, Seed.SeedType seed);
