namespace Sprig.Game;

/// <summary>Leaves the plant to itself.</summary>
public sealed class LocomotionIdle : CharacterLocomotionController
{
    public override bool IsControllingPlant() => false;
}
