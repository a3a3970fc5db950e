namespace Sprig.Game;

/// <summary>How a kind grows in a pot.</summary>
public sealed class PottedPlantBlueprint : Blueprint;
