namespace Sprig.Game;

/// <summary>Holds the plant to an order that never changes.</summary>
public sealed class StationaryLocomotion : CharacterLocomotionController
{
    public override bool IsControllingPlant() => true;
}
