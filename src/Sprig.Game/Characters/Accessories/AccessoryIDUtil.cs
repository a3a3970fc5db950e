namespace Sprig.Game;

/// <summary>What the hub knows of an accessory id.</summary>
public static class AccessoryIDUtil
{
    public static AttachmentPointType AccessoryIDToAttachmentPointType(AccessoryID id)
    {
        if (id == AccessoryID.None)
            return AttachmentPointType.None;
        return GameManager.Instance.accessoryHub.IDToBlueprint((int)id)?.attachmentPointType ?? AttachmentPointType.None;
    }
}
