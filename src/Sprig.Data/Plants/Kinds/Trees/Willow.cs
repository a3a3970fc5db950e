/*
 * Builds the willow's shapes and sets its colours, stance and gait. Model puts the trunk, face,
 * arms and a plain leafy crown on the head, then drapes three sets of locks over it: a long
 * curtain, a shorter layer and a fringe. Hang draws the path of one lock and attaches it as a
 * springy part, while Lock strings leaves along any path and also makes the Branch.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A shy dreamer who peeps out between long trailing locks of leaves, with a star of catkins for a hair slide.</summary>
internal sealed class Willow : PlantKind
{
    public Willow() : base(PlantTypeID.TreeWillow)
    {
        Colors = new(Stem: 0xA87C54, Face: 0xF7DAA8, Petal: 0x6CCB58, Accent: 0xFFC4DC);
        Stance = new(Legs: 2, Length: 1.1f, Spread: 0.46f);
        Gait = Gait.Heavy with { Speed = 3.7f, StepFrames = 17, Lift = 0.26f, Stomp = 0.5f, Bob = 0.1f, Sway = 8, Twist = 5 };
        Weight = 3;
        Density = 1;
        Eye = AccessoryID.Eye02;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: 0.3f, Body: -0.2f, Head: 0.2f, Eyes: 0.7f, Mouth: -0.4f, Crooked: 0.6f, Branchy: 0.8f, Blobby: -0.3f, Speed: -0.4f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.1f, 0.16f, 0.1f).Segments(7, 5).Around(5, radius: 0.17f, tilt: 70).Move(0, 0.16f)
            .Painted(Swatch.Accent.Matte().Glowing(0.3f))
        + Shape.Ball(0.11f).Segments(7, 4).Move(0, 0.2f).Painted(Swatch.Face.Glowing(0.3f));

    /// <summary>
    /// This path stays in the plane z = 0, so a constant UnitZ is square to every heading and can
    /// serve as the outward side.
    /// </summary>
    public override Shape Branch =>
        Lock(Spline.Through(Vector3.Zero, new(0.1f, 0.8f, 0), new(0.5f, 1, 0), new(0.8f, 0.5f, 0)), leaf: 0.52f, _ => Vector3.UnitZ);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 5200;
        rig.Flesh.Occlusion = 0.7f;
        rig.Joints(spine: 1.2f, head: 1.5f);
        rig.Legs(radius: 0.2f, Limbs, RootFoot(0.21f), Swatch.Stem.Lighter(0.12f));

        rig.Head.Add(Furrowed(
            [new(0, 0.88f), new(0.68f, 0.98f), new(0.78f, 1.3f), new(0.78f, 1.75f), new(1.06f, 2.65f), new(0.85f, 3.6f), new(0, 4)],
            furrows: 14, depth: 0.07f));
        rig.Head.Face(y: 2.72f, eyes: 0.62f, gap: 0.72f, mouth: 0.5f, drop: 0.58f);
        rig.Arms(rig.Head, Arm(0.7f, 0.1f).Turn(x: 35), Bark, shoulder: new(0.62f, 1.8f, 0.2f), raise: -35, floppy: 0.3f);

        var top = new Vector3(0, 4.25f, -0.1f);
        rig.Head.Add(Shape.Ellipsoid(1.5f, 0.85f, 1.15f).Segments(14, 7).Move(0, 4.05f, -0.15f), Swatch.Petal.Glowing(0.3f));
        void Hang(float angle, float reach, float fall, float rise, float leaf)
        {
            // Heights are relative to top: a fall of 2.5 ends at 4.25 - 2.5 = 1.75. Starting 0.02
            // off the axis gives the outward function below a horizontal part it can normalize.
            var path = Spline.Through(
                new(0, rise * 0.95f, 0.02f), new(0, rise * 0.85f, reach * 0.42f), new(0, rise - 0.75f, reach * 0.88f), new(0, -fall, reach));
            // The upward part orients leaves where the lock runs flat over the crown, the
            // horizontal part where it hangs straight down.
            var strand = Lock(path, leaf, point => point.WithY(0).Normalized() + new Vector3(0, 1, 0.01f));
            // Scaling after the turn flattens the whole curtain from front to back. Before it,
            // each lock would only lose reach.
            rig.Head.AddSpringy(strand.Turn(y: angle).Scale(1, 1, 0.82f).Move(top), floppy: fall > 2 ? 0.28f : 0.12f);
        }

        // Runs from 52 degrees round the back to 308, which is -52, and so leaves the face clear.
        // Falls alternate between 2.5 and 2.95 for a ragged hem.
        for (int i = 0; i < 10; i++)
            Hang(52 + i * 256f / 9, reach: 2 + 0.12f * Shape.Wobble(i), fall: 2.5f + 0.45f * (i % 2), rise: 0.5f, leaf: 1.05f);
        for (int i = 0; i < 6; i++)
            Hang(70 + i * 220f / 5, reach: 1.95f, fall: 0.6f, rise: 0.85f, leaf: 1.05f);
        // The fringe lengthens toward the sides: its tips hang at about 3.6 near the middle and
        // 3.3 at -36 degrees, above the face's 2.72.
        foreach (float angle in new[] { -36, -13, 12, 35 })
            Hang(angle, reach: 1.62f, fall: 0.5f + MathF.Abs(angle) * 0.012f, rise: 0.78f, leaf: 0.9f);

        rig.Head.Blob(1, 4.5f, 1.2f, size: 1.35f).Blob(-0.95f, 4.45f, 1.1f, size: 1.3f, spare: true).Blob(0, 1.3f, 1, spare: true);
        rig.Head.Branch(0, 6, -0.1f, size: 1.1f, spare: true);
        rig.Head.Branch(1.8f, 5, 0.3f, size: 1.3f, spare: true).Branch(-1.8f, 5, 0.3f, size: 1.3f, spare: true);
    }

    // Leaves overlap down the line, leaning to each side in turn like a plait.
    private static Shape Lock(Spline path, float leaf, Func<Vector3, Vector3> outwardAt)
    {
        // A leaf every half leaf length, rounded down: a path 4 long with leaves of 1.05 gets 7. A
        // path shorter than half a leaf gets none.
        int count = (int)(path.Length / (leaf * 0.5f));
        var blade = Leaflet(leaf, leaf * 0.44f, curl: -0.35f);
        return Shape.Repeat(count, i =>
        {
            float along = (float)i / count;
            var heading = path.Direction(MathF.Min(along + 0.8f / count, 1));
            // The sideways lean comes before Aim, while the leaf still stands in its own frame.
            return blade.Painted(Leaves.Mixed(Swatch.Face, 0.3f * along)).Turn(x: 12, z: i % 2 == 0 ? 17 : -17)
                .Aim(heading, outwardAt(path.At(along))).Move(path.At(along));
        });
    }
}
