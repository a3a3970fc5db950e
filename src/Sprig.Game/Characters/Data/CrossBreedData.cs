namespace Sprig.Game;

/// <summary>What a plant has inherited.</summary>
public sealed class CrossBreedData
{
    public BreedAttributesContainer breedAttributes = new();
    public int colorSetIndex;

    /// <summary>One entry per accessory to attach, so repeats give a parent more say.</summary>
    public List<AccessoryID> blobAccessories = [], branchAccessories = [];
    public AccessoryID mouthID;
    public AccessoryID eyeID;
    public PersonalityType personality = PersonalityType.None;

    // Inherited and saved, though nothing acts on them.
    public float acceleration;
    public Vector3 maxVelocity;
    public float stiffness;
    public float weight;

    /// <summary>A copy of its own, genes and lists included, to edit without touching a blueprint that shares this one.</summary>
    public CrossBreedData Copy()
    {
        var copy = (CrossBreedData)MemberwiseClone();
        copy.breedAttributes = breedAttributes.Copy();
        copy.blobAccessories = [.. blobAccessories];
        copy.branchAccessories = [.. branchAccessories];
        return copy;
    }
}
