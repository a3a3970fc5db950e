namespace Sprig.Game;

/// <summary>A setting that shapes a whole potted plant.</summary>
public abstract class PottedPlantModifier
{
    public virtual void Apply(PottedPlant plant)
    {
    }
}
