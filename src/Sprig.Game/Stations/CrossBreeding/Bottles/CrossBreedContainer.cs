namespace Sprig.Game;

/// <summary>A bottle of the machine, or the chamber behind its door: what a <see cref="BottleFitter"/> fits its plant into.</summary>
public sealed class CrossBreedContainer : UpdateManagedBehaviour
{
    /// <summary>The neck.</summary>
    public required Node topOfContainerPivot;
    public Node? topOfContainerMask;
    public required CapsuleCollider collider;
    public required BottleTargetEnum bottleType;

    /// <summary>False keeps hips and knees out of the fitting.</summary>
    public bool affectLegs = true;

    public void SetTopMaskEnabled(bool enabled) => topOfContainerMask?.Active = enabled;
}
