/*
 * Describes a legless crawler made of a head between two beads. The constructor swaps Seedling's
 * bouncy gait for an inchworm one and takes its stance from Stance.Moss, and Model builds the body
 * beads before the head and its stalked eyes.
 */
namespace Sprig.Data;

/// <summary>Three beads of cushion that inch along, all eyes.</summary>
internal sealed class MossSeedling : Seedling
{
    public MossSeedling() : base(PlantTypeID.SeedlingMoss)
    {
        Stance = Stance.Moss(length: 1.5f);
        Gait = Gait.Inchworm with { Speed = 4, HumpRate = 28 };
        Eye = AccessoryID.SeedlingEye01;
        Mouth = AccessoryID.Mouth03;
    }

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.25f, head: 0.35f);
        var bead = Shape.Ellipsoid(0.36f, 0.34f, 0.38f).Segments(22, 12).Move(0.62f, 0.31f);
        // One bead at x 0.62 is mirrored to the other side, and the head at x 0 makes the third.
        rig.Body.Add(bead.Mirrored(), Paint.Upward(Swatch.Stem, Swatch.Petal, Swatch.Petal).Glowing(0.12f));
        rig.Body.AddSpringy(Shape.Leaf(0.4f, 0.24f).Segments(8, 10).Turn(z: -25).Move(0.7f, 0.58f).Mirrored(), Brights, pieces: 2, floppy: 0.7f);

        rig.Head.Add(Shape.Ellipsoid(0.55f, 0.52f, 0.5f).Segments(28, 16).Move(0, 0.5f, 0.1f), Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face));
        // The eyes go on stalks below, so mouth and cheeks are placed singly instead of through
        // Face.
        rig.Head.Mouth(0, 0.58f, size: 0.44f).Cheeks(y: 0.64f, gap: 0.72f, size: 0.19f);
        rig.StalkEyes(root: new(0.18f, 0.88f, 0.1f), eye: new(0.3f, 1.52f, 0.16f), size: 0.52f, Swatch.Face, radius: 0.06f);
    }
}
