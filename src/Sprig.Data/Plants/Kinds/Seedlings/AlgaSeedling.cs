/*
 * Describes the one seedling here with four legs. The constructor lays its own stance, gait and
 * eyes over the defaults Seedling has set, and Model then builds legs, a glossy tapered head and
 * two bubbles on a spring.
 */
namespace Sprig.Data;

/// <summary>A glossy drop that is blowing its first bubbles.</summary>
internal sealed class AlgaSeedling : Seedling
{
    public AlgaSeedling() : base(PlantTypeID.SeedlingAlgae)
    {
        Stance = new(Legs: 4, Length: 0.56f, Spread: 0.48f);
        // The base constructor has already set a bouncy gait, and this replaces it whole, so lift,
        // bob and sway come from Scurry.
        Gait = Gait.Scurry with { Speed = 5.4f };
        Eye = AccessoryID.SeedlingEye04;
    }

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.58f, head: 0.68f);
        rig.Legs(radius: 0.075f, Greens, Shape.Dome(0.13f, 0.15f).Segments(12, 4), hips: 0.65f, bow: 0.06f);
        var drop = Shape.Ellipsoid(0.78f, 0.64f, 0.68f).Taper(0.78f, 1.1f).Segments(32, 18).Move(0, 1.03f);
        rig.Head.Add(drop, Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face).Glossy().Glowing(0.12f));
        rig.Head.Face(y: 1.12f, eyes: 0.46f, mouth: 0.38f);

        var bubble = Shape.Ball(1).Segments(18, 12).Painted(Paint.Upward(Swatch.Petal, Swatch.Petal.Lighter(0.3f)).Glossy().Glowing(0.2f));
        // Both bubbles hang on one spring, so they sway together about a pivot inside the top of
        // the drop.
        rig.Head.Spring(pivot: new(0, 1.4f, 0), toward: new(0, 2, 0), floppy: 0.6f)
            .Add(bubble.Scale(0.27f).Move(0.1f, 1.8f) + bubble.Scale(0.17f).Move(-0.16f, 2.1f));
    }
}
