/*
 * Builds the pine's shapes and sets its colours, stance and gait. Model stacks flared tiers
 * upward: two on the spine, then, above the furrowed trunk that bears the face, two on a springy
 * hat, which in turn carries a looser peak with a snow cap and a cone. These stacked parts and
 * their pivots share one set of coordinates, so raising one means moving whatever overlaps it too.
 * Tier, Boot and Cuff make the repeated pieces.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A cross little winter gnome, muffled in snowy tiers up to his chin and down to his eyebrows, with a cone for a bobble.</summary>
internal sealed class Pine : PlantKind
{
    private static readonly Paint Needles =
        Paint.Along(Swatch.Petal, Swatch.Petal.Lighter(0.3f), Swatch.Petal, Swatch.Petal.Darker(0.15f)).Glowing(0.12f);
    private static readonly Paint Snow = Swatch.Accent.Glowing(0.25f);
    /// <summary>
    /// Only three tenths follow the Stem swatch, so the wool stays near its fixed red when Stem
    /// changes.
    /// </summary>
    private static readonly Paint Wool = Swatch.Stem.Mixed(0xF0383C, 0.7f).Glowing(0.12f);

    public Pine() : base(PlantTypeID.TreePine)
    {
        Colors = new(Stem: 0x9A4A30, Face: 0xDE8C52, Petal: 0x17984F, Accent: 0xF2FAFF);
        Stance = new(Legs: 2, Length: 0.95f, Spread: 0.55f);
        Gait = Gait.Heavy with { Speed = 3.8f, StepFrames = 13, Sway = 7, Twist = 4, Bob = 0.1f };
        Personality = PersonalityType.Grumpy;
        Weight = 3;
        Mouth = AccessoryID.Mouth01;
        Genes = new(Size: 0.5f, Body: 0.5f, Head: -0.2f, Eyes: -0.2f, Mouth: 0.2f, Crooked: -0.5f, Branchy: 0.5f, Blobby: 0.4f, Speed: -0.2f);
    }

    public override Shape Blob => Cone(Swatch.Stem.Mixed(Swatch.Face, 0.5f).Glowing(0.15f)).Scale(0.6f);

    public override Shape Branch =>
        Twig(0.6f, 0.05f)
        + Leaflet(0.65f, 0.15f, rows: 3).Painted(Leaves).Fan(7, 150, outerScale: 0.7f).Move(0, 0.5f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.1f, head: 1.9f);
        rig.Legs(radius: 0.23f, Limbs, footPaint: Wool, foot: Boot(), ankle: 0.9f);

        rig.Spine.Add(Tier(radius: 2.1f, height: 1.4f, boughs: 10).Move(0, 1));
        rig.Spine.Add(Tier(radius: 1.72f, height: 1.1f, boughs: 9).Turn(x: 9).Move(0, 1.62f, -0.08f));
        // The profile is open at both ends. The bottom, at 1.7, is hidden in the second tier and
        // the top, at 3.7, in the hat's lowest one.
        rig.Head.Add(Furrowed([new(0.6f, 1.7f), new(0.95f, 2.1f), new(0.98f, 2.8f), new(0.88f, 3.7f)], furrows: 14, depth: 0.1f));
        rig.Head.Face(y: 2.98f, eyes: 0.64f, gap: 0.76f, mouth: 0.52f, drop: 0.52f);
        var mitten = Shape.Ellipsoid(0.22f, 0.27f, 0.17f).Segments(10, 6).Move(0, 0.95f)
            + Shape.Ball(0.11f).Segments(7, 5).Move(-0.2f, 0.88f);
        // The cuff at 0.72 covers the join: the stem ends at 0.75 and the palm starts at 0.95 -
        // 0.27 = 0.68.
        var arm = Shape.Stem(0.75f, radius: 0.12f).Segments(7, 5).Painted(Limbs) + mitten.Painted(Wool) + Cuff(0.13f).Move(0, 0.72f);
        rig.Arms(rig.Head, arm, null, shoulder: new(0.8f, 2.3f, 0.1f), raise: 10, floppy: 0.3f);

        var hat = rig.Head.Spring(pivot: new(0, 3.3f, 0), toward: new(0, 4.4f, 0), floppy: 0.08f);
        hat.Add(Tier(radius: 1.58f, height: 1.3f, boughs: 9).Turn(x: -15).Move(0, 3.36f, -0.05f));
        hat.Add(Tier(radius: 1.18f, height: 1.1f, boughs: 7).Turn(x: -8, z: 4).Move(-0.03f, 4.15f, -0.15f));

        var peak = hat.Spring(pivot: new(0, 4.7f, -0.2f), toward: new(-0.2f, 5.7f, -0.2f), floppy: 0.35f);
        // Six ribs match the six boughs of the tier below. The rim, 0.6 wide at height 0.36, lies
        // just outside that tier, which has narrowed to about 0.56 there.
        var cap = Shape.Lathe([new(0.5f, 0.3f), new(0.6f, 0.36f), new(0.36f, 0.75f), new(0.15f, 1.2f), new(0, 1.45f)], 6, 0.08f,
            droop: 0.16f);
        peak.Add((Tier(radius: 0.76f, height: 0.9f, boughs: 6) + cap.Segments(24, 7).Painted(Snow)).Bend(42, toward: -90)
            .Move(-0.06f, 4.8f, -0.2f));
        // Placed by hand at the bent tip, so it must be moved whenever the bend or the cap's
        // height changes.
        peak.Add(Blob.Scale(0.9f).Turn(z: 150).Move(-0.55f, 6.08f, -0.2f));

        hat.Blob(0.9f, 4.5f, 1, size: 0.9f).Blob(-1.2f, 4.3f, 0.8f, spare: true).Branch(1.2f, 4.6f, 0, spare: true)
            .Branch(-1.4f, 3.9f, 0, spare: true);
        rig.Spine.Blob(-1.4f, 1.6f, 1.4f, spare: true).Branch(1.5f, 1.7f, 1.1f, spare: true);
    }

    /// <summary>
    /// The profile stops at a quarter of the radius instead of closing on the axis, so the next
    /// tier or a cap has to cover the top. A radius of 2.1 and a height of 1.4 leave a hole 0.525
    /// in radius at 1.4.
    /// </summary>
    private static Shape Tier(float radius, float height, int boughs) => Shape.Lathe(
            [new(0, 0.12f), new(radius * 0.8f, 0), new(radius, 0.12f), new(radius * 0.72f, height * 0.42f), new(radius * 0.25f, height)],
            boughs, depth: 0.11f, droop: 0.2f)
        .Segments(boughs * 5, 9).Painted(Needles);

    private static Shape Boot() =>
        Shape.Ellipsoid(0.33f, 0.24f, 0.5f).Segments(12, 7).Move(0, 0.21f, 0.17f) + Cuff(0.22f).Move(0, 0.42f);

    private static Shape Cuff(float radius) => Shape.Ring(radius, 0.08f).Segments(10, 5).Turn(x: 90).Painted(Snow);
}
