namespace Sprig.Game;

/// <summary>Walks the plant to a point that is set from outside.</summary>
public sealed class FollowPositionLocomotion : CharacterLocomotionController
{
    public void SetTarget(Vector3 position) => _locomotionOrder.position = position;

    public override bool IsControllingPlant() => true;
}
