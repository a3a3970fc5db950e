/*
 * Models a ribbed column standing in a pot, with its face, prickles, arms and blossom carried by
 * the head and the pot by the body. Column gives the surface, and Crease gives the depth of the
 * grooves for both the surface and its shading, so relief and colour line up. PricklesOn then
 * stands tufts on the ridges of that same column. Arm serves both the rig and the coarser
 * PottedArm, which other code can use.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A prickly strongman who wears his flowerpot as shorts and is cross about the blossom on his head.</summary>
internal sealed class Cactus : PlantKind
{
    /// <summary>
    /// Shared by the mesh, the grooves and the prickle rows. It must be a whole number, so that the
    /// grooves meet where u passes from 1 back to 0.
    /// </summary>
    private const int RIBS = 12;
    private const float BOTTOM = 1.2f, TOP = 4.75f;

    private static readonly Paint Hide = Paint.Along(Swatch.Face.Mixed(Swatch.Stem, 0.7f), Swatch.Face, Swatch.Face.Lighter(0.15f));
    private static readonly Paint Petals = Paint.Along(Swatch.Petal, Swatch.Petal, Swatch.Petal.Mixed(0xFFFFFF, 0.6f)).Glowing(0.5f);
    private static readonly Shape Prickles = Bristle(0.27f, 0.04f).Around(3, tilt: 32).Painted(Paint.Hex(0xFFF3CE).Glowing(0.45f));

    public Cactus() : base(PlantTypeID.FlowerCactus)
    {
        Colors = new(Stem: 0x259E70, Face: 0x66D486, Petal: 0xFF4F8B, Accent: 0xEE7F48);
        Stance = new(Legs: 2, Length: 0.95f, Spread: 0.55f);
        Gait = Gait.Heavy with { Speed = 4.2f, StepFrames = 14, Sway = 10, Twist = 13 };
        Personality = PersonalityType.Grumpy;
        Weight = 3;
        Mouth = AccessoryID.Mouth04;
        Genes =
            new(Size: 0.4f, Body: 0.7f, Head: 0.3f, Eyes: -0.3f, Mouth: 0.3f, Crooked: -0.2f, Branchy: 0.7f, Blobby: 0.6f, Speed: -0.4f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.24f, 0.25f, 0.24f, ribs: 6, depth: 0.2f).Move(0, 0.17f).Painted(Hide)
        + Prickles.Scale(0.5f).Move(0, 0.22f).Around(3, tilt: 62).Move(0, 0.17f)
        + Shape.Leaf(0.22f, 0.15f).Painted(Petals).Around(4, tilt: 40).Move(0, 0.38f);

    public override Shape Branch
    {
        get
        {
            var pad = Shape.Ellipsoid(0.27f, 0.4f, 0.12f).Taper(1.25f, 0.6f).Move(0, 0.36f).Painted(Hide);
            var fruit = Shape.Ellipsoid(0.1f, 0.15f, 0.1f).Segments(6, 4).Painted(Swatch.Petal.Glowing(0.2f));
            // The height test keeps prickles off the foot of the pad, where it joins the plant.
            return pad + fruit.Fan(3, 80, radius: 0.42f).Move(0, 0.42f)
                + pad.Scatter(4, Prickles.Scale(0.5f), place => place.Position.Y > 0.3f);
        }
    }

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 1.3f, head: 1.6f);
        rig.Legs(radius: 0.19f, Paint.Along(Swatch.Stem, Swatch.Face), Boot(0.18f, 0.46f), Swatch.Accent.Darker(0.25f));

        var pot = Shape.Turned(
            [new(0, 0.8f), new(0.82f, 0.8f), new(1, 1.48f), new(1.16f, 1.48f), new(1.19f, 1.86f), new(0.98f, 1.86f), new(0.9f, 1.5f)],
                0.08f);
        rig.Body.Add(pot.Segments(22, 12), Paint.Upward(Swatch.Accent, Swatch.Accent.Lighter(0.2f)).Glowing(0.12f));

        // Four segments to a rib land on its ridge, its groove and the two slopes between. The
        // foot of the column, at 1.2, is hidden inside the pot, whose rim reaches 1.86.
        var column = Shape.Surface(Column).Segments(RIBS * 4, 16);
        rig.Head.Add(column, Paint.Blend(point => 0.75f * Crease(point.U, point.V), Hide, Swatch.Stem.Darker(0.2f)).Glowing(0.16f));
        rig.Head.Face(y: 3.42f, eyes: 0.74f, mouth: 0.7f, drop: 0.62f);
        // Index i runs through 12 ribs for each of 4 rows: 17 is rib 5 of row 1.
        rig.Head.AddStuck(Shape.Repeat(RIBS * 4, i => PricklesOn(column, rib: i % RIBS, row: i / RIBS)));

        rig.Arms(rig.Head, Arm(18, 22, prickles: 7), null, shoulder: new(0.8f, 2.4f, 0), raise: 0, floppy: 0.12f);

        var perch = new Vector3(-0.36f, 4.6f, 0.22f);
        var blossom = Shape.Leaf(0.85f, 0.42f, curl: 0.4f).Around(8, tilt: 72) + Shape.Leaf(0.72f, 0.36f, curl: 0.3f).Around(6, tilt: 42);
        // The spring pivots on the perch and the blossom is moved to that same point, so the
        // flower sways about its own base.
        rig.Head.Spring(perch, perch + Vector3.UnitY, floppy: 0.35f)
            .Add((blossom.Painted(Petals) + Shape.Ball(0.2f).Move(0, 0.24f).Painted(Paint.Hex(0xFFD84A).Glowing(0.4f))).Turn(x: 28, z: 22)
            .Move(perch));

        rig.Head.Branch(0.7f, 4.6f, 0, size: 0.9f, aim: new(0.7f, 1, 0)).Branch(-1, 4.1f, -0.4f, spare: true)
            .Branch(1.05f, 3.6f, 0.1f, spare: true);
        rig.Head.Blob(1.65f, 3.4f, 0.7f, spare: true).Blob(-1.6f, 2.7f, 0.7f, spare: true).Blob(0.1f, 4.5f, 0.7f, spare: true);
    }

    /// <summary>An arm as the cactus grows them in a pot, one to each storey: smaller there, so cut more coarsely.</summary>
    public static Shape PottedArm => Arm(10, 12, prickles: 4);

    /// <summary>
    /// Around and along set the fineness of the mesh alone: 18 by 22 makes 396 cells, 10 by 12 only
    /// 120. Prickles stay above 0.6, which leaves the shoulder end bare.
    /// </summary>
    private static Shape Arm(int around, int along, int prickles)
    {
        var limb = Shape.Tube(Spline.Rounded(0.5f, new(0, 0, 0), new(0, 1.02f, 0), new(-1.15f, 1.08f, 0)), t => 0.27f + 0.1f * t, ribs: 6);
        return limb.Segments(around, along).Painted(Hide) + limb.Scatter(prickles, Prickles.Scale(0.8f), place => place.Position.Y > 0.6f);
    }

    private static Vector3 Column(float u, float v)
    {
        var (sin, cos) = MathF.SinCos(v * MathF.PI);
        // Abs is needed at v = 1, where rounding makes the sine slightly negative and a fractional
        // power of that would be NaN. Height and girth both come from v: at 0.5 the rise is 0.5,
        // the girth 1.07 and the height 2.975.
        float rise = 0.5f - 0.5f * cos, girth = MathF.Pow(MathF.Abs(sin), 0.55f) * (0.92f + 0.3f * rise);
        return (Geometry.Round(u) * girth * (1 - 0.13f * Crease(u, v))).WithY(Maths.Lerp(BOTTOM, TOP, rise));
    }

    // The ribs smooth out round the face.
    private static float Crease(float u, float v)
    {
        // An oval distance from the middle of the face, at u = 0.5 and v = 0.53. The groove factor
        // is 0 at a distance of 0.85 and 1 at 1.35.
        float fromFace = new Vector2((u - 0.5f) / 0.14f, (v - 0.53f) / 0.15f).Length();
        // Ridges, with the value 0, fall at u = 0, 1/12, 2/12 and so on, and the deepest grooves
        // half-way between.
        return (1 - MathF.Abs(MathF.Cos(u * RIBS * MathF.PI))) * Maths.InverseLerp(0.85f, 1.35f, fromFace);
    }

    private static Shape PricklesOn(Shape column, int rib, int row)
    {
        // Odd ribs are raised by 0.06, about half a row, so that the tufts stand staggered.
        float v = 0.36f + 0.125f * row + 0.06f * (rib % 2);
        // Leaves out ribs 5 to 7 at face height: rows 1 and 2 on rib 6, rows 0 to 2 on its
        // neighbours. That is 8 of the 48 places.
        bool isOnFace = Math.Abs(rib - RIBS / 2) <= 1 && v is > 0.38f and < 0.7f;
        // The cast prevents whole-number division, which would put every rib at 0. Lifting by
        // -0.02 sinks the roots into the skin.
        return isOnFace ? Shape.Empty : Prickles.StandOn(column.At((float)rib / RIBS, v).Lifted(-0.02f));
    }
}
