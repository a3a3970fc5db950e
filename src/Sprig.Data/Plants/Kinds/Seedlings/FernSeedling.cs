/*
 * Describes a two-legged seedling that keeps the bouncy gait and the colours from Seedling and
 * sets just its stance and eyes. Model builds legs, head and face first, then plants the springy
 * curl and leaves on the crown at y 1.62.
 */
namespace Sprig.Data;

/// <summary>A little bulb on tiptoe, with one great curl that has yet to unroll.</summary>
internal sealed class FernSeedling : Seedling
{
    public FernSeedling() : base(PlantTypeID.SeedlingFern)
    {
        Stance = new(Legs: 2, Length: 0.66f, Spread: 0.28f);
        Eye = AccessoryID.SeedlingEye02;
    }

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.68f, head: 0.78f);
        rig.Legs(radius: 0.075f, Greens, Bootee(0.14f), Swatch.Stem);
        rig.Head.Add(Shape.Ellipsoid(0.74f, 0.6f, 0.64f).Taper(0.72f, 1.12f).Segments(32, 18).Move(0, 1.12f), Skin);
        rig.Head.Face(y: 1.18f, eyes: 0.43f, mouth: 0.36f);

        // The tube thickens along the spline, from radius 0.075 at t = 0 to 0.115 at t = 1.
        var curl = Shape.Tube(Spline.Curl(1.9f, 1.3f), t => 0.075f + 0.04f * t).Segments(12, 56);
        rig.Head.AddSpringy(curl.Move(0, 1.62f), Brights, floppy: 0.6f);
        var frond = Shape.Leaf(0.66f, 0.36f, curl: -0.5f).Segments(8, 12).Turn(z: 62).Move(-0.08f, 1.62f);
        // Mirrored turns the single leaf into a pair, which is why pieces is 2.
        rig.Head.AddSpringy(frond.Mirrored(), Brights, pieces: 2, floppy: 0.7f);
    }
}
