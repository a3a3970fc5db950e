namespace Sprig.Game;

/// <summary>Squeezes a plant into one of the cross-breeding machine's bottles.</summary>
public sealed class BottleFitter : Component;
