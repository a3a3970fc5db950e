namespace Sprig.Game;

/// <summary>Where on a plant a picked-up flower goes: a bone, which may be an attachment point.</summary>
public readonly record struct PickedAccessoryAttachmentPointInfo(Node? transform, AttachmentPoint? attachmentPoint);
