namespace Sprig.Data;

/// <summary>A family's baby: about two units tall and nearly all face. In play it wears the colours of the plant it was cloned from.</summary>
internal abstract class Seedling : PlantKind
{
    protected static readonly Paint Skin = Paint.Upward(Swatch.Face.Mixed(Swatch.Stem, 0.35f), Swatch.Face, Swatch.Face.Lighter(0.15f)).Glowing(0.1f);
    protected static readonly Paint Greens = Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.35f)).Glowing(0.12f);
    protected static readonly Paint Brights = Paint.Along(Swatch.Petal, Swatch.Petal, Swatch.Petal.Lighter(0.4f)).Glowing(0.18f);

    protected Seedling(PlantTypeID type) : base(type)
    {
        // A set of their own would take a place on the colour circle that no seedling ever wears.
        Colors = new Lily().Colors;
        Personality = PersonalityType.Happy;
        Weight = 1;
        Density = 0.7f;
        Gait = Gait.Bouncy with { Speed = 5.4f, Lift = 0.5f, Bob = 0.12f, Sway = 9 };
    }

    protected static Shape Bootee(float size) => Shape.Ellipsoid(size, size * 0.72f, size * 1.35f).Segments(14, 8).Move(0, size * 0.62f, size * 0.4f);
}
