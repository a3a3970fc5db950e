/*
 * Describes the birch plant: a light, quick walker with a pale trunk, dark bark marks and three
 * weeping crowns. Model adds the trunk, then lays the marks on it by sampling the same trunk
 * shape, so a new profile carries them along. Each crown is a sprung limb ending in a Knot, with a
 * Spray of twigs that moves on springs of its own. Catkins are the plant's own Blob turned upside
 * down and hung on the first two limbs.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A leggy, eager youngster in white bark and striped stockings, forked like a fawn's antlers and dangling catkins.</summary>
internal sealed class Birch : PlantKind
{
    /// <summary>
    /// Spray makes this many twigs and Model splits the spray into as many springy pieces, so both
    /// must read the same constant.
    /// </summary>
    private const int TWIGS = 5;

    private static readonly Paint White = Swatch.Face.Glowing(0.2f);

    public Birch() : base(PlantTypeID.TreeBirch)
    {
        Colors = new(Stem: 0x4E4266, Face: 0xFBF5EC, Petal: 0x9CD62C, Accent: 0xF5A63A);
        Stance = new(Legs: 2, Length: 1.5f, Spread: 0.42f);
        Gait = Gait.Heavy with { Speed = 5.2f, StepFrames = 13, Lift = 0.44f, Stomp = 0.45f, Bob = 0.24f, Sway = 5 };
        Personality = PersonalityType.Energetic;
        Density = 0.85f;
        Eye = AccessoryID.Eye04;
        Genes = new(Size: 0.4f, Body: -0.5f, Head: -0.2f, Eyes: 0.6f, Mouth: 0.3f, Crooked: 0.4f, Branchy: 0.7f, Blobby: 0.3f, Speed: 0.6f);
    }

    /// <summary>
    /// The beads shrink from radius 0.13 to 0.094 while the sideways step grows with the square of
    /// i (0, 0.012, 0.048, 0.108), which bends the chain into a curve.
    /// </summary>
    public override Shape Blob => Shape.Repeat(4, i => Shape.Ball(0.13f - 0.012f * i).Segments(7, 4).Move(0.012f * i * i, 0.1f + 0.15f * i))
        .Painted(Paint.Upward(Swatch.Accent, Swatch.Accent.Lighter(0.4f)).Glowing(0.2f));

    public override Shape Branch =>
        Twig(0.7f, 0.04f) + Leaf(0.5f).Move(0, 0.68f, 0.03f)
        + Leaf(0.44f).Turn(z: 70).Move(-0.04f, 0.38f).Mirrored();

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4900;
        rig.Flesh.Occlusion = 0.55f;
        rig.Joints(spine: 1.6f, head: 1.9f);
        rig.Legs(radius: 0.16f, Paint.Bands(7, White, Swatch.Stem), footPaint: Swatch.Stem.Glossy(0.8f));

        // Kept in a variable because the bark marks below are placed by sampling its surface.
        var trunk = Shape.Lathe([new(0, 1.3f), new(0.55f, 1.42f), new(0.68f, 2), new(0.76f, 2.9f), new(0.6f, 3.7f), new(0, 4.05f)]);
        rig.Head.Add(trunk.Segments(22, 13), White);
        rig.Head.Face(y: 3.02f, eyes: 0.56f, gap: 0.64f, mouth: 0.6f, drop: 0.56f);
        (float U, float V, float Span)[] marks =
        [
            (0.4f, 0.26f, 0.1f), (0.62f, 0.31f, 0.09f), (0.3f, 0.38f, 0.08f), (0.73f, 0.46f, 0.07f), (0.24f, 0.56f, 0.07f),
            (0.76f, 0.64f, 0.07f), (0.42f, 0.8f, 0.09f), (0.68f, 0.76f, 0.07f), (0.1f, 0.45f, 0.1f), (0.9f, 0.3f, 0.1f), (0.92f, 0.7f, 0.08f),
        ];
        // U runs round the trunk and V up it. Span is half of a mark's width, so the first one
        // reaches from U 0.3 to 0.5.
        rig.Head.Add(Shape.Group(marks.Select(mark => Dash(trunk, mark.U, mark.V, mark.Span))), Swatch.Stem);
        rig.Arms(rig.Head, Arm(0.9f, 0.09f), White, shoulder: new(0.62f, 2.3f, 0.05f), raise: 10, floppy: 0.6f);

        (Vector3 Top, float Size)[] crowns =
            [(new(1.25f, 4.65f, 0), 0.76f), (new(-1.2f, 4.85f, 0.05f), 0.8f), (new(0.1f, 5.4f, -0.3f), 0.82f)];
        // One stalk end for each of the first two crowns, in the same order; the third crown has
        // none.
        Vector3[] catkinStalks = [new(1.68f, 4.08f, 0.25f), new(-1.62f, 4.28f, 0.3f)];
        foreach (var ((top, size), i) in crowns.Select((crown, i) => (crown, i)))
        {
            // Limbs leave the trunk near its middle, at a fifth of the crown's x: 0.25 for the
            // crown at 1.25.
            var root = new Vector3(top.X * 0.2f, 3.6f, 0);
            var limb = Shape.Tube([root, Maths.Lerp(root, top, 0.55f) + new Vector3(top.X * 0.12f, -0.1f, 0), top], 0.2f, 0.08f);
            var crown = rig.Head.Spring(root, top, floppy: 0.28f)
                .Add(limb.Segments(8, 8), White.WithBand(0.4f, 0.44f, Swatch.Stem).WithBand(0.54f, 0.57f, Swatch.Stem))
                .Add(Knot(size).Move(top));
            // Keeps the third crown from reading past the end of catkinStalks.
            if (i < catkinStalks.Length)
                crown.Add(Shape.Tube([top, Maths.Lerp(top, catkinStalks[i], 0.5f) + new Vector3(0, 0.1f, 0), catkinStalks[i]], 0.035f, 0.02f)
                    .Segments(4, 5), Swatch.Stem);
            // The turn differs for each crown (0, 40 and 80 degrees), so that their twigs don't
            // all point the same ways.
            crown.AddSpringy(Spray(size, turn: 40 * i).Move(top), pieces: TWIGS, floppy: 0.55f);
        }

        var catkin = Blob.Scale(1.1f).Turn(z: 180);
        // The spring indexes follow the order of crowns. Each catkin starts 0.07 above the end of
        // its stalk, 4.15 against 4.08 here, so the two overlap.
        rig.Head.Springs[0].AddSpringy(catkin.Move(1.68f, 4.15f, 0.25f), floppy: 0.9f).Blob(1.6f, 5.1f, 1.1f, spare: true);
        rig.Head.Springs[1].AddSpringy(catkin.Move(-1.62f, 4.35f, 0.3f), floppy: 0.9f).Blob(-1.7f, 4.2f, 0.8f, spare: true);
        rig.Head.Branch(-0.9f, 3.4f, 0, size: 0.7f).Branch(0.9f, 3.3f, -0.2f, spare: true).Branch(-0.7f, 1.85f, 0.4f, spare: true);
        rig.Head.Blob(0.1f, 4, 0.7f, spare: true);
    }

    /// <summary>
    /// The width is tied to the length. Callers that need many leaves pass fewer rows to save on
    /// the budget.
    /// </summary>
    private static Shape Leaf(float length, int rows = 5) =>
        Leaflet(length, length * 0.86f, curl: -0.4f, LeafOutline.Pointed, rows).Painted(Leaves.Glowing(0.3f));

    // The end of a limb, tufted with a few leaves standing up, where its twigs spring from.
    private static Shape Knot(float size) =>
        Shape.Ball(0.14f).Segments(7, 5).Painted(Foliage)
        + Leaf(0.7f * size, rows: 4).Move(0, 0.05f).Turn(x: -12).Around(5, tilt: 58, phase: 0.3f).Move(0, 0.02f)
        + Leaf(0.62f * size, rows: 4).Around(3, tilt: 22, phase: 0.5f).Move(0, 0.06f)
        + Leaf(0.66f * size, rows: 4).Around(4, radius: 0.08f, tilt: 150).Move(0, 0.02f);

    // Fine dark twigs arch out of the end of a limb and weep, each hung with a few small leaves far enough apart for the sky to show.
    private static Shape Spray(float size, float turn)
    {
        const int LEAVES = 4;
        var twigPaint = Paint.Along(Swatch.Stem, Swatch.Stem.Mixed(Swatch.Petal, 0.5f));
        return Shape.Repeat(TWIGS, i =>
        {
            // The remainder spreads the drop without randomness: for i = 0 to 4 it gives 0, 2, 1,
            // 0, 2, so fall is 0.85, 1.2, 1.025, 0.85 and 1.2 times size.
            float reach = size * (1.2f + 0.15f * Shape.Wobble(i)), fall = size * (0.85f + 0.35f * ((i * 5) % 3) / 2f);
            var path = Spline.Through(
                Vector3.Zero, new(0, 0.32f * size, 0.42f * reach), new(0, 0.2f * size, 0.85f * reach), new(0, -0.45f * fall, 1.05f * reach),
                new(0, -fall, 1.1f * reach));
            var twig = Shape.Tube(path, t => 0.032f - 0.018f * t, open: true).Segments(3, 6).Painted(twigPaint);
            var leaves = Shape.Repeat(LEAVES, j =>
            {
                // Leaves sit at 0.22, 0.48, 0.74 and 1 along the twig, which leaves its start
                // bare. LEAVES must stay above 1, since a single leaf would divide zero by zero
                // and get no valid place.
                float along = 0.22f + 0.78f * j / (LEAVES - 1);
                // Leaves get smaller toward the tip and hang down, tilted 38 degrees to one side
                // and the other by turns.
                return Leaf(0.66f * size * (1.05f - 0.3f * along), rows: 3).Turn(z: 180 + (j % 2 == 0 ? 38 : -38)).Move(path.At(along));
            });
            // Twigs are built in one plane and then set 72 degrees apart, with a small wobble to
            // break the regular spacing.
            return (twig + leaves).Turn(y: turn + 360f * i / TWIGS + 12 * Shape.Wobble(i + 7));
        });
    }

    /// <summary>
    /// Follows the trunk's surface at one height from u - span to u + span, sunk by 0.012 so that
    /// the mark is bedded in the bark. The sine makes it a lens: radius 0.008 at the ends and 0.063
    /// in the middle.
    /// </summary>
    private static Shape Dash(Shape trunk, float u, float v, float span) =>
        Shape.Tube(
            Spline.Of(t => trunk.At(u + (2 * t - 1) * span, v).Lifted(-0.012f).Position, 6),
            t => 0.008f + 0.055f * MathF.Sin(t * MathF.PI),
            open: true).Segments(4, 5);
}
