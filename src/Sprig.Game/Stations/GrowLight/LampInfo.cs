namespace Sprig.Game;

/// <summary>The lamp as the plant sees it.</summary>
/// <param name="position">Where the lamp's head is.</param>
/// <param name="lightDirection">The way the light shines: the head's down.</param>
/// <param name="affectsCharacter">The lamp is lit, so it warms the plant and its light is drawn.</param>
public readonly record struct LampInfo(Vector3 position, Vector3 lightDirection, bool affectsCharacter);
