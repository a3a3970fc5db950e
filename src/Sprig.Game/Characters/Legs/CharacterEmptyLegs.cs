namespace Sprig.Game;

/// <summary>The leg set of a plant without working legs: it glides.</summary>
public sealed class CharacterEmptyLegs : CharacterLegs;
