/*
 * Marks the point as a mouth's and keeps the attached accessory as a mouth, or null if it is
 * another kind.
 */
namespace Sprig.Game;

/// <summary>Holds a mouth.</summary>
public sealed class MouthAttachmentPoint : AttachmentPoint
{
    public MouthAccessory? mouthAccessory;

    public MouthAttachmentPoint() => type = AttachmentPointType.Mouth;

    protected override void OnAttach(Accessory accessory) => mouthAccessory = accessory as MouthAccessory;
}
