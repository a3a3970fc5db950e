/*
 * Describes the bamboo plant: the constructor sets colours, stance, gait and genes, Blob and
 * Branch give its two small growths, and Model builds the whole body. The trunk is a stack of
 * jointed sections shared out between body, stem and head, so each height in Model depends on the
 * one below. Section, Band, CutEnd and Spray are the repeated parts; they bring their own paint,
 * which is why many calls pass none.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A jointed green acrobat on stilts, with a red sweatband and two lesser canes on its back like a set of pipes.</summary>
internal sealed class Bamboo : PlantKind
{
    /// <summary>
    /// Runs from a stem tint at the foot of a shape to a paler face colour at its top, so each
    /// section that wears it repeats the shading.
    /// </summary>
    private static readonly Paint Cane =
        Paint.Along(Swatch.Stem.Mixed(Swatch.Face, 0.4f), Swatch.Face, Swatch.Face, Swatch.Face.Lighter(0.3f)).Glossy(0.7f).Glowing(0.08f);
    private static readonly Paint Knuckle = Swatch.Face.Lighter(0.6f);

    public Bamboo() : base(PlantTypeID.TreeBamboo)
    {
        Colors = new(Stem: 0x5BA83A, Face: 0xB5DE58, Petal: 0x2FA860, Accent: 0xF2463C);
        Stance = new(Legs: 2, Length: 1.6f, Spread: 0.46f);
        Gait = Gait.Heavy with { Speed = 5.2f, StepFrames = 14, Lift = 0.34f, Stomp = 0.4f, Bob = 0.18f, Sway = 3, Twist = 6 };
        Personality = PersonalityType.Mischievous;
        Density = 0.8f;
        Mouth = AccessoryID.Mouth03;
        Genes = new(Size: 0.6f, Body: -0.6f, Head: -0.3f, Eyes: 0.3f, Mouth: 0.1f, Crooked: -0.8f, Branchy: 0.6f, Blobby: -0.4f, Speed: 0.7f);
    }

    /// <summary>
    /// Three shoots nest one in another: the scales are 1, 0.8 and 0.6 at heights 0, 0.17 and 0.34,
    /// which puts the tip at about 0.59.
    /// </summary>
    public override Shape Blob =>
        Shape.Repeat(3, i => Shape.Lathe([new(0, 0), new(0.21f, 0.08f), new(0.16f, 0.26f), new(0, 0.42f)]).Segments(9, 4)
            .Painted(Paint.Along(Swatch.Stem, Swatch.Face.Lighter(0.5f))).Scale(1 - 0.2f * i).Move(0, 0.17f * i));

    public override Shape Branch => Twig(0.5f, 0.04f) + Spray(0.8f).Move(0, 0.48f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4800;
        rig.Joints(spine: 1.9f, head: 2.7f);
        var foot = Shape.Ellipsoid(0.25f, 0.17f, 0.42f).Move(0, 0.15f, 0.14f) + Band(0.15f, 0.06f).Move(0, 0.34f);
        // The band is painted on as a knuckle partway along the leg, while the foot brings a
        // modelled ring of its own.
        rig.Legs(radius: 0.15f, Cane.WithBand(0.42f, 0.48f, Knuckle), foot, Swatch.Petal, ankle: 0.95f, bow: 0);

        rig.Body.Add(Shape.Ellipsoid(0.68f, 0.25f, 0.68f).Segments(18, 5).Move(0, 1.55f), Swatch.Stem);
        // Sections must meet end to end: 1.55 + 0.62 = 2.17, where the second begins, and that one
        // ends at 2.79, just inside the head's first section at 2.75.
        rig.Stem.Add(Section(0.7f, 0.62f).Move(0, 1.55f) + Section(0.72f, 0.62f).Move(0, 2.17f));
        rig.Head.Add(Shape.Ball(0.66f).Segments(10, 5).Move(0, 2.75f), Swatch.Stem);
        rig.Head.Add(Shape.Ring(0.74f, 0.1f).Segments(20, 5).Turn(x: 90).Move(0, 2.76f).Painted(Knuckle)
            + Section(0.8f, 1.7f).Move(0, 2.75f));
        // The stack goes on: 2.75 + 1.7 = 4.45 and 4.45 + 0.65 = 5.1, where the cut end sits.
        // CutEnd's warp multiplies heights by 0.4 at the front edge (z = 1) and 1.6 at the back,
        // which makes the slant.
        rig.Head.Add(Section(0.68f, 0.65f).Move(0, 4.45f) + CutEnd(0.62f).Move(0, 5.1f));
        rig.Head.Face(y: 3.68f, eyes: 0.6f, gap: 0.66f, mouth: 0.62f, drop: 0.52f);
        rig.Head.Add(Shape.Ring(0.77f, 0.07f).Segments(20, 6).Turn(x: 90).Scale(1, 1.9f, 1).Move(0, 4.22f), Swatch.Accent.Glowing(0.15f));
        var ribbon = Leaflet(1.05f, 0.3f, curl: 0.6f, rows: 6).Painted(Swatch.Accent.Glowing(0.15f));
        rig.Head.AddSpringy(ribbon.Fan(2, 42).Turn(z: 108).Move(-0.76f, 4.24f, 0.15f), pieces: 2, floppy: 0.9f);

        var arm = Shape.Stem(0.8f, radius: 0.09f).Segments(7, 5).Painted(Cane) + Band(0.09f, 0.04f).Move(0, 0.42f)
            + Spray(0.7f).Move(0, 0.78f);
        // The paint is null because cane, band and leaves are already painted.
        rig.Arms(rig.Spine, arm, null, shoulder: new(0.6f, 2.45f, 0.05f), raise: -22);

        // Each cane is built upright at the origin, leaned about its foot and only then moved to
        // its root. With four sections the cut end sits at 0.72 * 4 = 2.88 along the cane. The
        // leaves are turned by lean once by themselves and again with the cane, so they droop
        // further than it does.
        foreach (var (x, sections, lean) in new[] { (0.15f, 4, -19), (0.3f, 3, -35) })
        {
            var root = new Vector3(x, 2.2f, -0.5f);
            var cane = Shape.Repeat(sections, i => Section(0.22f, 0.72f).Segments(9, 4).Move(0, 0.72f * i));
            var leaves = Spray(1).Turn(z: lean);
            rig.Spine.Spring(root, root + Vector3.UnitY * 2, floppy: 0.2f)
                .Add((cane + (CutEnd(0.2f).Segments(9, 6) + leaves).Move(0, 0.72f * sections)).Turn(z: lean).Move(root));
        }

        rig.Head.Branch(-0.9f, 5.1f, 0, size: 1.1f, aim: new(-0.7f, 1, 0)).Branch(0.9f, 4.6f, 0.2f, spare: true)
            .Branch(-0.8f, 2.6f, 0.35f, spare: true);
        rig.Head.Blob(0.25f, 4.7f, 0.65f, spare: true).Blob(-0.9f, 3.35f, 0.4f, spare: true).Blob(0.75f, 3.05f, 0.5f, spare: true);
    }

    private static Shape Band(float radius, float thickness) => Shape.Ring(radius, thickness).Segments(10, 4).Turn(x: 90).Painted(Knuckle);

    /// <summary>
    /// The walls narrow to 0.92 of the radius between the ends, and the ring at the top covers the
    /// seam with the next section. Its thickness grows with the radius, to 0.084 for a radius of
    /// 0.7.
    /// </summary>
    private static Shape Section(float radius, float height) =>
        Shape.Lathe([new(radius, 0), new(radius * 0.92f, height * 0.25f), new(radius * 0.92f, height * 0.75f), new(radius, height)])
            .Segments(20, 5).Painted(Cane)
        + Shape.Ring(radius * 0.93f, 0.035f + radius * 0.07f).Segments(20, 5).Turn(x: 90).Move(0, height).Painted(Knuckle);

    // Sawn off aslant, so that the pale hollow shows from the front.
    private static Shape CutEnd(float radius) =>
        Shape.Turned([new(1, 0), new(0.95f, 0.8f), new(0.72f, 0.8f), new(0.68f, 0.15f), new(0, 0.15f)], rounding: 0.08f)
            .Painted(Paint.Along(Swatch.Face, Knuckle.Lighter(0.5f), Knuckle, Swatch.Stem, Swatch.Stem).Glowing(0.15f))
            .Warp(point => point.WithY(point.Y * (1 - 0.6f * point.Z + 0.35f * point.X))).Scale(radius);

    /// <summary>
    /// The leaf width follows the length, so the same spray serves for twig, arms and canes.
    /// </summary>
    private static Shape Spray(float length) =>
        Leaflet(length, length * 0.27f, curl: 0.4f, rows: 5).Painted(Leaves).Fan(3, 80, outerScale: 0.82f);
}
