namespace Sprig.Game;

/// <summary>What keeps a kind recognisable however it is cross-bred.</summary>
public sealed class BreedConstraintsLimiterBlueprint : Blueprint
{
    public JointConstraintLimiter[] jointLimiters = [];
    public AccessoryID[] excludedEyes = [];
    public AccessoryID[] excludedMouths = [];
}

/// <summary>How far the joints whose names match a pattern may leave their rest pose.</summary>
public sealed class JointConstraintLimiter
{
    /// <summary>A regular expression, searched for in joint names.</summary>
    public string jointName = "";
    public Vector3 offsetLimits = new(20);
    public Vector3 rotationLimits = new(360);

    /// <summary>The smallest and the largest ratio to the joint's rest scale.</summary>
    public Vector2 scaleLimits = new(0.2f, 2);

    /// <summary>Patterns for a joint that this one must not sink below or rise above; empty for none.</summary>
    public string atLeastAsHighAsJointName = "", atLeastAsLowAsJointName = "";

    public void EncapsulateLimits(JointConstraintLimiter other)
    {
        offsetLimits = Vector3.Min(offsetLimits, other.offsetLimits);
        rotationLimits = Vector3.Min(rotationLimits, other.rotationLimits);
        scaleLimits = Vector2.Min(scaleLimits, other.scaleLimits);
    }
}
