namespace Sprig.Game;

/// <summary>Whatever carries a plant over the floor: stepping legs, a crawling moss body, or nothing at all.</summary>
public abstract class CharacterLegs : CharacterSubcomponent
{
    /// <summary>The shortest leg at set-up.</summary>
    public float legLength;

    public float legLengthMultiplier = 1;

    /// <summary>True while the legs move the plant's root themselves, in place of its velocity.</summary>
    public virtual bool WantsToUpdatePosition() => false;

    /// <summary>The body has swollen or shrunk.</summary>
    public virtual void OnScaleChange()
    {
    }

    /// <summary>Restores the legs' proportions after a clip has moved their bones.</summary>
    public virtual void FixAnimatedLegLength(float animationWeight)
    {
    }

    public virtual bool IsDoingFootstep() => false;

    /// <summary>Takes one step on the spot.</summary>
    public virtual void ForceStep()
    {
    }
}
