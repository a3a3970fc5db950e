namespace Sprig.Game;

/// <summary>The authored data of one accessory.</summary>
public sealed class AccessoryBlueprint : Blueprint, IAutomaticBlueprint
{
    public AccessoryID id;

    /// <summary>Builds the accessory, with an <see cref="Accessory"/> on its root.</summary>
    public required Template basePrefab;
    public AttachmentPointType attachmentPointType;

    /// <summary>From 0 to 100: how a floating accessory orbits and bobs, and the mass of a springy one.</summary>
    public float weight;

    /// <summary>Below 1, the accessory jiggles on a springy point.</summary>
    public float stiffness = 1;

    public int GetID() => (int)id;
}
