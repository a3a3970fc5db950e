/*
 * Describes a two-legged seedling that keeps Seedling's gait and colours. Model puts a plain round
 * head on short legs, then a springy fan of petals behind the face and a pair of leaf arms on the
 * head.
 */
namespace Sprig.Data;

/// <summary>A round face in a bonnet of petals.</summary>
internal sealed class FlowerSeedling : Seedling
{
    public FlowerSeedling() : base(PlantTypeID.SeedlingFlower)
    {
        Stance = new(Legs: 2, Length: 0.68f, Spread: 0.25f);
        Eye = AccessoryID.SeedlingEye01;
    }

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.7f, head: 0.8f);
        rig.Legs(radius: 0.085f, Greens, Bootee(0.16f), Swatch.Petal.Glossy(0.7f));
        rig.Head.Add(Shape.Ellipsoid(0.66f, 0.62f, 0.56f).Segments(32, 20).Move(0, 1.2f), Skin);
        rig.Head.Face(y: 1.3f, eyes: 0.46f, mouth: 0.38f);

        var bonnet = Shape.Petal(0.82f, 0.64f, curl: 0.5f).Segments(10, 16).Fan(5, 165, radius: 0.3f, outerScale: 0.85f);
        // pieces repeats the petal count given to Fan, so change the two together. The step back
        // in z keeps the petals behind the face.
        rig.Head.AddSpringy(bonnet.Move(0, 1.24f, -0.08f), Brights, pieces: 5, floppy: 0.45f);
        rig.Arms(rig.Head, Shape.Leaf(0.52f, 0.3f).Segments(8, 10), Greens, shoulder: new(0.44f, 0.84f, 0.1f), raise: -15);
    }
}
