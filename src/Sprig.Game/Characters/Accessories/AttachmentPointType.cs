namespace Sprig.Game;

/// <summary>What an attachment point accepts.</summary>
public enum AttachmentPointType
{
    None,
    Branch,
    Blob,
    Eye,
    Mouth,
}
