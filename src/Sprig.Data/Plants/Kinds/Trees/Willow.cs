using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A shy dreamer who peeps out between long trailing locks of leaves, with a catkin for a hair slide.</summary>
internal sealed class Willow : PlantKind
{
    public Willow() : base(PlantTypeID.TreeWillow)
    {
        Colors = new(Stem: 0x8C7560, Face: 0xEBD0A4, Petal: 0x8ED870, Accent: 0xFFF0F4);
        Stance = new(Legs: 2, Length: 1.1f, Spread: 0.46f);
        Gait = Gait.Heavy with { Speed = 3.7f, StepFrames = 17, Lift = 0.26f, Stomp = 0.5f, Bob = 0.1f, Sway = 8, Twist = 5 };
        Weight = 3;
        Density = 1;
        Eye = AccessoryID.Eye06;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: 0.3f, Body: -0.2f, Head: 0.2f, Eyes: 0.7f, Mouth: -0.4f, Crooked: 0.6f, Branchy: 0.8f, Blobby: -0.3f, Speed: -0.4f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.19f, 0.28f, 0.19f).Segments(10, 7).Move(0, 0.28f).Painted(Swatch.Accent.Matte().Glowing(0.3f))
        + Leaflet(0.3f, 0.2f, rows: 3).Around(3, radius: 0.06f, tilt: 40).Painted(Swatch.Stem);

    public override Shape Branch => Lock(Spline.Through(Vector3.Zero, new(0.1f, 0.75f, 0), new(0.5f, 0.95f, 0), new(0.8f, 0.5f, 0)), 0.45f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 6800;
        rig.Joints(spine: 1.2f, head: 1.5f);
        rig.Legs(radius: 0.2f, Limbs, RootFoot(0.21f), Swatch.Stem.Lighter(0.12f));

        rig.Head.Add(Furrowed(
            [new(0, 0.92f), new(0.55f, 1.02f), new(0.7f, 1.5f), new(0.72f, 2.1f), new(0.92f, 3), new(0.7f, 4), new(0, 4.5f)], furrows: 14, depth: 0.07f));
        rig.Head.Face(y: 3.05f, eyes: 0.62f, mouth: 0.52f, drop: 0.56f);
        rig.Arms(rig.Head, Arm(0.7f, 0.1f).Turn(x: 35), Bark, shoulder: new(0.6f, 2, 0.15f), raise: -35, floppy: 0.3f);

        var top = new Vector3(0, 4.75f, -0.1f);
        rig.Head.Add(Shape.Ellipsoid(1.35f, 0.85f, 1.15f).Segments(14, 7).Move(0, 4.4f, -0.15f), Swatch.Petal.Darker(0.15f));
        void Hang(float angle, float reach, float fall, float rise, float leaf)
        {
            var path = Spline.Through(
                new(0, rise * 0.8f, 0.1f), new(0, rise, reach * 0.42f), new(0, rise - 0.75f, reach * 0.88f), new(0, -fall, reach));
            rig.Head.AddSpringy(Lock(path, leaf).Turn(y: angle).Scale(1, 1, 0.82f).Move(top), floppy: fall > 2 ? 0.22f : 0.12f);
        }

        for (int i = 0; i < 10; i++)
            Hang(52 + i * 256f / 9, reach: 2 + 0.12f * Shape.Wobble(i), fall: 2.75f + 0.4f * (i % 2), rise: 0.5f, leaf: 0.95f);
        for (int i = 0; i < 7; i++)
            Hang(70 + i * 220f / 6, reach: 1.95f, fall: 0.7f, rise: 0.95f, leaf: 0.9f);
        foreach (float angle in new[] { -36, -13, 12, 35 })
            Hang(angle, reach: 1.62f, fall: 0.35f + MathF.Abs(angle) * 0.012f, rise: 0.75f, leaf: 0.8f);

        rig.Head.Blob(0.9f, 5.2f, 1, size: 1.3f).Blob(-1, 5.3f, 0.8f, size: 1.3f, spare: true).Blob(0, 1.6f, 1, spare: true);
        rig.Head.Branch(0, 6, -0.1f, size: 1.1f).Branch(1, 5.6f, -0.2f, size: 1.3f, spare: true).Branch(-1, 5.6f, -0.2f, size: 1.3f, spare: true);
    }

    // Leaves overlap down the line, leaning to each side in turn like a plait.
    private static Shape Lock(Spline path, float leaf)
    {
        int count = (int)(path.Length / (leaf * 0.42f));
        var blade = Leaflet(leaf, leaf * 0.4f, curl: -0.35f);
        return Shape.Repeat(count, i =>
        {
            float along = (float)i / count;
            var heading = path.Direction(MathF.Min(along + 0.8f / count, 1));
            var outward = path.At(along).WithY(0).Normalized() + new Vector3(0, 1, 0.01f);
            return blade.Painted(Leaves.Lighter(0.2f * along)).Turn(x: 12, z: i % 2 == 0 ? 17 : -17).Aim(heading, outward).Move(path.At(along));
        });
    }
}
