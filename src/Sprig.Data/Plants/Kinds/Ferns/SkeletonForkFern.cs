/*
 * Puts together a bony, leafless plant out of balls, rings and branching tubes. Fork calls itself
 * to grow the twigs, and it supplies the antlers, the arms and Branch, differing only in length,
 * radius and number of forks. Model sets the joints, then builds the ribbed chest, the warped
 * skull and the parts that hang on them. Pods paints both the blob and the twig ends, so the two
 * match.
 */
namespace Sprig.Data;

/// <summary>A grinning wishbone on four knock-about legs, with antlers that fork and fork again and never grow a leaf.</summary>
internal sealed class SkeletonForkFern : PlantKind
{
    private static readonly Paint Pods = Swatch.Accent.Glossy(0.8f).Glowing(0.25f);

    public SkeletonForkFern() : base(PlantTypeID.FernSkeletonFork)
    {
        Colors = new(Stem: 0x2E9E78, Face: 0xD9EE8A, Petal: 0x8CCB3A, Accent: 0xFFCB2E);
        Stance = new(Legs: 4, Length: 1.25f, Spread: 1.05f);
        // StepFrames is not named here, so Tiptoe's own value stays in force.
        Gait = Gait.Tiptoe with { Speed = 5.4f, Lift = 0.5f, Bob = 0.12f, Sway = 7, Twist = 8 };
        Personality = PersonalityType.Mischievous;
        Weight = 1;
        Density = 0.9f;
        Mouth = AccessoryID.Mouth04;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: 0.2f, Body: -0.8f, Head: -0.3f, Eyes: 0.5f, Mouth: 0.8f, Crooked: 0.9f, Branchy: 1, Blobby: 0.5f, Speed: 0.7f);
    }

    public override Shape Blob => Shape.Ball(0.16f).Segments(8, 5).Painted(Pods).Around(3, radius: 0.12f).Turn(x: 60).Move(0, 0.16f);

    public override Shape Branch => Fork(0.6f, 0.07f, forks: 1);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1.35f, head: 1.9f);
        var knuckles = Shape.Ellipsoid(0.13f, 0.13f, 0.2f).Segments(7, 5).Move(0.1f, 0.12f, 0.06f).Mirrored();
        rig.Legs(radius: 0.09f, Paint.Along(Swatch.Petal, Swatch.Stem), knuckles, Swatch.Face, hips: 0.3f, bow: 0.3f);

        var chest = Shape.Ellipsoid(0.52f, 0.6f, 0.46f).Move(0, 1.6f);
        rig.Body.Add(chest, Paint.Upward(Swatch.Stem, Swatch.Stem, Swatch.Petal));
        // Girths follow the chest at those heights (its radius is about 0.47, 0.52 and 0.48), so
        // that the hoops lie half sunk in it. Reshaping the chest means working them out again.
        foreach (var (y, girth) in new[] { (1.34f, 0.46f), (1.58f, 0.51f), (1.82f, 0.47f) })
            rig.Body.Add(Shape.Ring(girth, 0.065f).Segments(12, 4).Turn(x: 90).Scale(1, 1, 0.9f).Move(0, y), Swatch.Face.Glowing(0.2f));

        // A ball whose top is drawn out into two horns: the first fork.
        static Vector3 Forked(Vector3 point) => new(
            point.X * (1 + 0.3f * point.Y), point.Y + 0.62f * point.X * point.X * (0.5f + 0.62f * point.Y), point.Z);
        // Warped before the move, because Forked measures from the middle of the skull. Points at
        // X = 0 stay put while the sides rise: (0.7, 0.5) goes to about (0.81, 0.75).
        var skull = Shape.Ellipsoid(1, 0.78f, 0.72f).Segments(26, 16).Warp(Forked).Move(0, 2.72f);
        rig.Head.Add(skull, Paint.Upward(Swatch.Face, Swatch.Face, Swatch.Face, Swatch.Petal).Glowing(0.08f));
        // Eyes are set one by one because they differ in size and height, 0.74 at 3.02 and 0.6 at
        // 2.98.
        rig.Head.Eye(0.42f, 3.02f, 0.74f).Eye(-0.42f, 2.98f, 0.6f).Mouth(0, 2.5f, 0.8f).Cheeks(y: 2.56f, gap: 1.26f, size: 0.24f);
        rig.Head.AddSpringy(Fork(0.85f, 0.2f, forks: 3).Turn(z: -26).Move(0.72f, 3.3f).Mirrored(), pieces: 2, floppy: 0.3f);
        rig.Arms(rig.Body, Fork(0.7f, 0.075f, forks: 1).Scale(0.9f), null, shoulder: new(0.4f, 1.8f, 0.1f), raise: 8);

        rig.Head.Blob(0, 3.8f, 0.1f, size: 1.1f).Blob(1.1f, 2.55f, 0.35f, spare: true).Blob(-1.1f, 2.55f, 0.35f, spare: true);
        rig.Head.Branch(0, 3.6f, -0.5f, size: 1.3f, spare: true).Branch(1.3f, 3, -0.3f, spare: true).Branch(-1.3f, 3, -0.3f, spare: true);
    }

    /// <summary>
    /// Grows a twig along Y from the origin, then hangs two smaller copies of the next level on its
    /// tip. Three forks give 1 + 2 + 4 + 8 = 15 twigs and 8 pods, so one more level about doubles
    /// the mesh. The count must be zero or more, or the recursion never reaches its end.
    /// </summary>
    private static Shape Fork(float length, float radius, int forks)
    {
        var tip = Vector3.UnitY * length;
        var paint = FernParts.Among(forks / 3f, Swatch.Petal.Lighter(0.2f), Swatch.Stem.Mixed(Swatch.Petal, 0.5f), Swatch.Petal).Glowing(0.12f);
        var twig = Shape.Tube(Spline.Through(Vector3.Zero, tip), t => radius * (1 - 0.2f * t), open: true).Segments(7, 1).Painted(paint);
        // The added 0.06 keeps the pod clearly thicker than even a very thin twig.
        if (forks == 0)
            return twig + Shape.Ball(radius * 1.1f + 0.06f).Segments(7, 5).Move(tip).Painted(Pods);

        // Built once and used for both prongs. Its radius of 0.74 fits inside the twig's end,
        // which has narrowed to 0.8.
        var prong = Fork(length * 0.76f, radius * 0.74f, forks - 1);
        var prongs = prong.Turn(z: 27) + prong.Scale(0.88f).Turn(z: -30);
        // The ball hides the open tube end and the joint. Odd and even levels twist by different
        // angles, which keeps the antler from lying flat in one plane.
        return twig + Shape.Ball(radius * 1.05f).Segments(7, 5).Move(tip).Painted(paint) + prongs.Turn(y: forks % 2 == 0 ? 38 : -18).Move(tip);
    }
}
