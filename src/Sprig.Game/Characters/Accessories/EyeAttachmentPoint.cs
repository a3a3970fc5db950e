namespace Sprig.Game;

/// <summary>Holds an eye and aims it: at what the plant looks at, or else the way that it is going.</summary>
public sealed class EyeAttachmentPoint : AttachmentPoint
{
    private const float LOOK_AHEAD = 2;
    private const float RELAX_AFTER_SECONDS = 3;

    public EyeAccessory? eyeAccessory;

    private Vector3 _walkBasedLookAtPos;

    // A new plant counts as long at rest, so its eyes stay relaxed until it first moves.
    private float _idlingTime = 666;

    public EyeAttachmentPoint() => type = AttachmentPointType.Eye;

    public override void LateTick()
    {
        if (character == null || eyeAccessory == null)
            return;

        if (character.lookAt.GetLookAtPosition() is { } target)
        {
            _walkBasedLookAtPos = target;
            eyeAccessory.UpdateLookAtPosition(true, target);
            return;
        }

        Vector3 ahead = Node.Position + character.GetMovementForward() * LOOK_AHEAD + character.velocity.ClampedTo(LOOK_AHEAD);
        _walkBasedLookAtPos = Maths.Slerp(_walkBasedLookAtPos, ahead, Clock.Delta * 70);
        eyeAccessory.UpdateLookAtPosition(_idlingTime < RELAX_AFTER_SECONDS, _walkBasedLookAtPos);
        _idlingTime = character.speed != 0 ? 0 : _idlingTime + Clock.Delta;
    }

    protected override void OnAttach(Accessory accessory)
    {
        eyeAccessory = accessory as EyeAccessory;
        eyeAccessory?.Setup();
    }
}
