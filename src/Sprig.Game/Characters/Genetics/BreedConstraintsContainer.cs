namespace Sprig.Game;

/// <summary>How each influence moves the joints of a kind.</summary>
public sealed class BreedConstraintsContainer
{
    public AttributeModificationInfo[] attributeModificables = [];

    public AttributeModificationInfo? GetAttributeModificationOfType(InfluenceType type) =>
        Array.Find(attributeModificables, modification => modification.influence == type);
}

/// <summary>The joints that one influence acts on.</summary>
public sealed class AttributeModificationInfo
{
    public InfluenceType influence;
    public JointModicationInfo[] constraints = [];
}

/// <summary>What an influence does to the joints whose names match a pattern.</summary>
public sealed class JointModicationInfo
{
    /// <summary>A regular expression, searched for in joint names.</summary>
    public required string jointName;

    /// <summary>The joint's children keep their size and place.</summary>
    public bool counterModification;
    public JointConstraintContainer constraint = new();
}

/// <summary>How far a joint moves, turns and grows under a full influence.</summary>
public sealed class JointConstraintContainer
{
    /// <summary>A negative influence moves the joint the opposite way, instead of leaving it.</summary>
    public bool offsetSignBasedOnInfluenceSign;
    public bool mirrorInfluence;
    public Vector3 offsetConstraints;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotationConstraints;

    /// <summary>The scale factors that a negative and a positive influence lean toward.</summary>
    public float minScaleModifier = 1, maxScaleModifier = 1;
    public Vector3 minScaleAxisAffectance = Vector3.One;
    public Vector3 maxScaleAxisAffectance = Vector3.One;
}
