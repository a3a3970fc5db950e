/*
 * Describes the baobab plant: a heavy, slow walker whose head shape is the whole trunk. Model
 * builds legs, trunk, face and tummy, then loops over a table of pads to give each its own sprung
 * limb with leaves. Fruit and further growth points are hung on the first two of those springs
 * afterwards, by index, so the order of the table matters.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A placid giant, nearly all tummy, on stumpy legs, with a topknot of stubby branches and flat pads of leaves.</summary>
internal sealed class Baobab : PlantKind
{
    public Baobab() : base(PlantTypeID.TreeBaobab)
    {
        Colors = new(Stem: 0x8E6A9E, Face: 0xCDA6B4, Petal: 0x8FC236, Accent: 0xFFE9A8);
        Stance = new(Legs: 2, Length: 0.9f, Spread: 0.82f);
        Gait = Gait.Heavy with { Speed = 3.3f, StepFrames = 16, Sway = 9, Twist = 12, Stomp = 0.76f };
        Weight = 4;
        Density = 1.6f;
        Eye = AccessoryID.Eye05;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: 0.8f, Body: 1, Head: 0.5f, Eyes: -0.5f, Mouth: 0.8f, Crooked: -0.2f, Branchy: -0.2f, Blobby: 0.3f, Speed: -0.6f);
    }

    /// <summary>
    /// Five petals are lifted off the axis before Around tilts and spreads them, leaving room for
    /// the ball in the middle.
    /// </summary>
    public override Shape Blob =>
        Shape.Ellipsoid(0.13f, 0.17f, 0.05f).Segments(6, 4).Painted(Swatch.Accent.Lighter(0.6f).Glowing(0.3f))
            .Move(0, 0.2f).Around(5, tilt: 72).Move(0, 0.05f)
        + Shape.Ball(0.12f).Segments(7, 4).Move(0, 0.14f).Painted(Swatch.Accent.Mixed(0xFFA020, 0.6f));

    public override Shape Branch =>
        Shape.Stem(0.6f, radius: 0.1f, tip: 0.06f).Segments(6, 5).Painted(Limbs)
        + Leaflet(0.5f, 0.22f, outline: LeafOutline.Round).Painted(Leaves).Fan(5, 170, outerScale: 0.75f).Move(0, 0.6f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1, head: 1.3f);
        var nail = Shape.Ellipsoid(0.12f, 0.11f, 0.08f).Segments(7, 4).Move(0, 0.13f, 0.47f).Painted(Swatch.Accent);
        // One nail in front and a mirrored pair turned 33 degrees to either side make three on
        // each foot.
        var foot = Shape.Lathe([new(0, 0), new(0.46f, 0.05f), new(0.5f, 0.22f), new(0.34f, 0.5f), new(0, 0.6f)]).Segments(14, 7)
            + nail + nail.Turn(y: 33).Mirrored();
        rig.Legs(radius: 0.42f, Limbs, foot, Swatch.Stem.Lighter(0.1f), hips: 0.85f, ankle: 0.92f);

        // The profile starts and ends at radius 0, so the trunk is closed at both ends. The last
        // scale flattens it from front to back, to 0.88 of its depth.
        rig.Head.Add(Furrowed(
            [new(0, 0.62f), new(1.1f, 0.8f), new(1.6f, 1.7f), new(1.52f, 2.9f), new(1.2f, 3.8f), new(0.85f, 4.25f), new(0, 4.42f)],
            furrows: 18, depth: 0.055f).Scale(1, 1, 0.88f));
        rig.Head.Face(y: 3.2f, eyes: 0.62f, gap: 1.02f, mouth: 1, drop: 0.52f);
        // The dome is built facing up, so it is first turned to face forward. The squash to 0.78
        // and the slight tilt follow, and the move comes last so that none of them shifts its
        // place.
        var tummy = Shape.Dome(0.92f, 0.5f).Segments(22, 5).Turn(x: 90).Scale(1, 0.78f, 1).Turn(x: 10).Move(0, 1.6f, 1.08f);
        rig.Head.Add(tummy, Swatch.Face.Mixed(Swatch.Accent, 0.55f).Glowing(0.15f));
        // Front gives the place on the head at this x and y, so the navel needs no depth of its
        // own.
        rig.Head.Add(Shape.Ring(0.08f, 0.04f).Segments(8, 4).LayOn(rig.Head.Front(0, 1.42f)), Swatch.Face.Mixed(Swatch.Stem, 0.4f));
        rig.Arms(rig.Head, Arm(0.72f, 0.19f, bow: 0.15f), Bark, shoulder: new(1.42f, 2.45f, 0.15f), raise: -22, floppy: 0.3f);

        (float X, float Y, float Z, float Size)[] pads =
            [(1.65f, 4.85f, 0.1f, 0.68f), (-1.7f, 4.95f, 0, 0.72f), (0.72f, 5.4f, 0.3f, 0.7f), (-0.65f, 5.55f, -0.1f, 0.72f),
            (0.2f, 5, -1.2f, 0.7f)];
        // Limbs start close together and spread: a root has 0.3 of its pad's x and z. For the
        // first pad the root is (0.495, 4.05, 0.03) and the top (1.65, 4.85, 0.1), which puts the
        // fork at about (1.19, 4.41, 0.07). The second prong runs from there to x 1.23, on the
        // side nearer the trunk, and holds up the inner part of the pad.
        foreach (var (x, y, z, size) in pads)
        {
            Vector3 root = new(x * 0.3f, 4.05f, z * 0.3f), top = new(x, y, z), fork = Maths.Lerp(root, top, 0.6f) - new Vector3(0, 0.12f, 0);
            var pad = Puff(size * 0.78f, 0.62f).Move(0, 0.1f) + Puff(size * 0.52f, 0.62f).Move(size * 0.66f, -0.02f, 0.12f).Mirrored();
            rig.Head.Spring(root, top, floppy: 0.2f)
                .Add(Shape.Tube([root, fork, top], 0.32f, 0.1f).Segments(8, 7), Swatch.Face.Glowing(0.08f))
                .Add(Shape.Rod(fork, top - new Vector3(MathF.Sign(x) * 0.42f, 0, 0), 0.11f, 0.07f).Segments(6, 3), Swatch.Face)
                .Add(pad.Turn(x: 10).Move(x, y + 0.08f, z), Foliage);
        }

        // Springs 0 and 1 are the limbs of the first two pads, at x 1.65 and -1.7. Reordering the
        // pads means changing these indexes too, or the fruit would sway with a limb it doesn't
        // touch.
        rig.Head.Springs[0].Add(Fruit().Move(1.95f, 4.85f, 0.2f)).Blob(1.7f, 5.6f, 0.8f, spare: true);
        rig.Head.Springs[1].Add(Fruit().Scale(0.85f).Move(-1.95f, 4.95f, 0.2f)).Branch(-2, 5.6f, 0, size: 0.7f, spare: true);
        rig.Head.Blob(-0.9f, 4.15f, 1, size: 1.1f).Blob(1.6f, 3.2f, 0.3f, spare: true);
        rig.Head.Branch(1.4f, 3.5f, -0.2f, spare: true).Branch(-1.4f, 3.3f, -0.2f, spare: true);
    }

    /// <summary>
    /// Hangs down from the origin, so the point it is moved to is the top of its stalk. The fruit
    /// reaches up to -0.47 and so swallows the stalk's end at -0.55.
    /// </summary>
    private static Shape Fruit() =>
        Shape.Rod(Vector3.Zero, new(0, -0.55f, 0), 0.025f).Segments(4, 3).Painted(Swatch.Petal)
        + Shape.Ellipsoid(0.16f, 0.28f, 0.16f).Segments(9, 6).Move(0, -0.75f).Painted(Swatch.Accent.Mixed(Swatch.Petal, 0.3f));
}
