/*
 * Describes the larch plant: a slim trunk that carries its face, with a springy spire above it.
 * Model hangs everything from the spire's rod up on one spring, and the boughs of each whorl get
 * springs of their own on top of that, so they sway with the spire and also by themselves. Needle
 * is the common part: Tuft fans it, Bough hangs it as a fringe, and all of them wear Gold.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A sly, slender dancer in autumn gold: upswept boughs hung with soft fringes, and cones like little roses.</summary>
internal sealed class Larch : PlantKind
{
    private static readonly Paint Gold =
        Paint.Along(Swatch.Petal.Mixed(Swatch.Accent, 0.3f), Swatch.Petal, Swatch.Petal.Lighter(0.45f)).Glowing(0.28f);

    public Larch() : base(PlantTypeID.TreeLarch)
    {
        Colors = new(Stem: 0xA8543E, Face: 0xF5B58A, Petal: 0xFFBE28, Accent: 0xF0487A);
        Stance = new(Legs: 2, Length: 1.2f, Spread: 0.44f);
        Gait = Gait.Heavy with { Speed = 4.6f, StepFrames = 14, Stomp = 0.4f, Twist = 14, Sway = 4 };
        Personality = PersonalityType.Mischievous;
        Density = 0.65f;
        Eye = AccessoryID.Eye03;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: 0.4f, Body: -0.3f, Head: 0.2f, Eyes: 0.5f, Mouth: -0.2f, Crooked: 0.2f, Branchy: 0.9f, Blobby: 0.5f, Speed: 0.2f);
    }

    /// <summary>
    /// The cone is squashed more in height than in width, which makes it squat.
    /// </summary>
    public override Shape Blob => Cone(Swatch.Accent.Glowing(0.15f)).Scale(0.62f, 0.5f, 0.62f);

    public override Shape Branch => Twig(0.65f, 0.045f) + Tuft(0.5f, 9, 220).Move(0, 0.62f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 5600;
        rig.Joints(spine: 1.3f, head: 1.55f);
        rig.Legs(radius: 0.17f, Limbs, RootFoot(0.19f), Swatch.Stem.Lighter(0.12f));

        rig.Head.Add(Furrowed(
            [new(0, 1), new(0.56f, 1.1f), new(0.78f, 1.5f), new(0.76f, 2.3f), new(0.52f, 3), new(0.26f, 3.6f), new(0.12f, 3.95f)],
            furrows: 12, depth: 0.08f));
        rig.Head.Face(y: 2.3f, eyes: 0.58f, mouth: 0.5f, drop: 0.54f);
        // Stem and tuft are already painted, so Arms gets no paint. The tuft is moved by the
        // stem's own lean of -0.15 to meet its tip.
        var arm = Shape.Stem(0.75f, lean: -0.15f, radius: 0.09f).Segments(6, 6).Painted(Limbs) + Tuft(0.45f, 5, 150).Move(-0.15f, 0.72f);
        rig.Arms(rig.Head, arm, null, shoulder: new(0.66f, 1.75f, 0.05f), raise: -15);

        // The pivot lies inside the trunk, below the rod's foot at 3.4, so the joint stays hidden
        // when the spire sways.
        var spire = rig.Head.Spring(pivot: new(0, 3.1f, 0), toward: new(0, 5, 0), floppy: 0.15f);
        spire.Add(Shape.Rod(new(0, 3.4f, 0), new(0, 5.55f, 0), 0.24f, 0.07f).Segments(8, 5), Swatch.Face.Mixed(Swatch.Stem, 0.5f));
        spire.Add(Tuft(0.65f, 5, 110).Move(0, 5.5f));
        (float Y, float Reach, int Count, float Phase)[] whorls = [(3.85f, 1.8f, 5, 0), (4.6f, 1.3f, 5, 0.5f), (5.25f, 0.75f, 4, 0.5f)];
        // Reach falls from 1.8 to 0.75 going up, which gives the tree its cone shape. Count sets
        // both the boughs and the pieces, so each bough has its own spring.
        foreach (var (y, reach, count, phase) in whorls)
        {
            spire.AddSpringy(Bough(reach).Around(count, phase: phase).Move(0, y), pieces: count, floppy: 0.3f);
            // A ring of drooping needles fills in above each whorl, longer where the boughs are:
            // 0.99 for a reach of 1.8.
            spire.Add(Needle(0.45f + 0.3f * reach).Around(9, tilt: 118, phase: 0.5f).Move(0, y + 0.3f), Gold);
        }

        rig.Head.Blob(0.8f, 3, 0.6f, size: 1.1f).Blob(-0.95f, 2.65f, 0.45f, spare: true).Branch(-0.95f, 1.45f, 0.35f, spare: true);
        // These points belong to the spire and not to the head, so what grows there sways with it.
        spire.Blob(-0.2f, 3.45f, 0.6f, spare: true).Blob(0.15f, 5.7f, 0.75f, spare: true);
        rig.Head.Branch(0.95f, 2.3f, 0.25f, size: 0.8f, spare: true).Branch(-0.95f, 2.45f, 0.5f, size: 0.8f, spare: true);
    }

    private static Shape Tuft(float length, int needles, float spread) =>
        Needle(length).Fan(needles, spread, outerScale: 0.8f);

    // Soft and narrow, so that a bunch of them reads as a tuft of needles rather than leaves.
    private static Shape Needle(float length) => Leaflet(length, 0.18f, curl: -0.5f, LeafOutline.Oval, rows: 3).Painted(Gold);

    // It reaches toward -z, dips and turns up at the tip, with its fringe hanging to either side.
    private static Shape Bough(float reach)
    {
        var path = Spline.Through(Vector3.Zero, new(0, -0.2f * reach, -0.5f * reach), new(0, -0.1f * reach, -reach));
        // The cast drops the fraction, so reaches of 1.8, 1.3 and 0.75 get 4, 3 and 2 strands on
        // each side.
        int strands = 1 + (int)(reach * 2);
        var strand = Needle(0.7f + 0.25f * reach);
        var fringe = Shape.Repeat(strands, i =>
        {
            // The offsets keep strands off both ends of the bough: four of them run from about
            // 0.27 to 0.95 along it, two sit at 0.5 and 0.92.
            float along = (i + 1.2f) / (strands + 0.4f);
            return strand.Scale(1.15f - 0.35f * along).Aim(new(0.7f, -0.55f, -0.8f), new(1, 1, 0))
                .Move(path.At(along) + new Vector3(0, 0.07f, 0));
        });
        // The fringe is built on one side and mirrored to the other. The end tuft starts at 0.97,
        // a little before the tip, so that no gap shows.
        return Shape.Tube(path, t => 0.07f - 0.03f * t, open: true).Segments(4, 4).Painted(Gold) + fringe.Mirrored()
            + Tuft(0.7f, 6, 150).Aim(new(0, 0.7f, -1), Vector3.UnitX).Move(path.At(0.97f));
    }
}
