/*
 * Describes the coconut plant: a swaying walker whose head sits to one side of its legs. Model
 * runs a ringed trunk along a leaning spline, skirts it with leaflets, then builds the head around
 * HeadMiddle and the fronds around a heart derived from it. Moving HeadMiddle therefore moves
 * head, face and fronds, but the trunk's spline, the head joint and the growth points hold their
 * own numbers and must be moved by hand.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A beach dancer in a grass skirt, whose ringed trunk leans far over under a mop of fronds and a bunch of nuts.</summary>
internal sealed class Coconut : PlantKind
{
    /// <summary>
    /// Paint, radius and mesh of the trunk all count by this number, which keeps the colour bands
    /// on the modelled steps.
    /// </summary>
    private const int RINGS = 6;

    private static readonly Vector3 HeadMiddle = new(-0.62f, 3.85f, 0.05f);

    public Coconut() : base(PlantTypeID.TreeCoconut)
    {
        Colors = new(Stem: 0x8A5230, Face: 0xEDBB78, Petal: 0x2FBF55, Accent: 0xFF7A59);
        Stance = new(Legs: 2, Length: 1.15f, Spread: 0.5f);
        Gait = Gait.Heavy with { Speed = 4.5f, StepFrames = 14, Stomp = 0.5f, Bob = 0.2f, Sway = 8, Twist = 12 };
        Personality = PersonalityType.Happy;
        Weight = 3;
        Density = 0.95f;
        Mouth = AccessoryID.Mouth03;
        Genes = new(Size: 0.5f, Body: -0.4f, Head: 0.6f, Eyes: 0.4f, Mouth: 0.5f, Crooked: 0.9f, Branchy: 0.3f, Blobby: 0.7f, Speed: 0.3f);
    }

    public override Shape Blob
    {
        get
        {
            var nut = Shape.Ellipsoid(0.27f, 0.29f, 0.27f).Segments(12, 7).Move(0, 0.18f);
            var pore = Shape.Dome(0.04f, 0.02f).Segments(6, 1).Painted(Swatch.Stem.Darker(0.8f));
            // The pores stand on the nut's own surface, a third of a turn apart and near the top,
            // so they follow any change to its shape.
            return nut.Painted(Swatch.Stem.Lighter(0.08f)) + Shape.Repeat(3, i => pore.StandOn(nut.At(i / 3f, 0.88f)));
        }
    }

    public override Shape Branch => Frond(1.2f, bow: 10, pairs: 6).Bend(45, toward: 90);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        // headX shifts the head joint to the side to which the trunk leans.
        rig.Joints(spine: 1.6f, head: 3.2f, headX: -0.35f);
        rig.Legs(radius: 0.17f, Limbs.Lighter(0.15f), Sandal(), Swatch.Face, hips: 0.7f);

        // The last point lies inside the head, which hides the open end of the tube.
        var trunk = Spline.Through(new(0, 1.1f, 0), new(0.22f, 1.9f, 0), new(0.05f, 2.7f, 0), new(-0.45f, 3.4f, 0));
        // The remainder climbs from 0 to 1 within each ring and then starts again, so every ring
        // repeats the whole blend.
        var rings = Paint.Blend(point => point.V * RINGS % 1, Swatch.Stem.Mixed(Swatch.Face, 0.35f), Swatch.Face, Swatch.Face.Lighter(0.25f));
        // Each ring flares upward and then steps in: the first grows from radius 0.475 to about
        // 0.547, and the second starts at about 0.446. The first factor narrows the trunk as a
        // whole from 0.54 to 0.34.
        var ringed = Shape.Tube(trunk, t => (0.54f - 0.2f * t) * (0.88f + 0.2f * (t * RINGS % 1)), open: true);
        // Four rows for each ring give the mesh enough points to show the step.
        rig.Stem.Add(ringed.Segments(14, RINGS * 4), rings.Glowing(0.14f));
        rig.Body.Add(Shape.Ellipsoid(0.6f, 0.4f, 0.56f).Segments(12, 6).Move(0.04f, 1.32f), Swatch.Accent);
        var grass = Leaflet(0.85f, 0.36f, curl: -0.5f)
            .Painted(Paint.Along(Swatch.Accent, Swatch.Accent, Swatch.Accent.Lighter(0.5f)).Glowing(0.18f));
        // Fourteen blades in seven pieces put two on each spring.
        rig.Body.AddSpringy(grass.Around(14, radius: 0.5f, tilt: 132).Move(0.08f, 1.68f), pieces: 7, floppy: 0.4f);
        rig.Arms(rig.Spine, Arm(1.05f, 0.12f), Bark, shoulder: new(0.1f, 2.5f, 0), raise: -14);

        rig.Head.Add(Shape.Ellipsoid(0.98f, 0.9f, 0.86f).Segments(22, 13).Turn(z: 12).Move(HeadMiddle), Bark);
        rig.Head.Face(y: 3.9f, eyes: 0.6f, mouth: 0.7f, x: HeadMiddle.X);

        // Comes to (-0.8, 4.8, -0.05), near the top of the head, and is the common root of the
        // fronds below.
        var heart = HeadMiddle + new Vector3(-0.18f, 0.95f, -0.1f);
        rig.Head.Add(Shape.Ellipsoid(0.45f, 0.36f, 0.42f).Segments(10, 5).Move(heart), Swatch.Petal);

        // A picked flower always lands on the middle one of this kind's points, so the fifth of the nine is a bare seat.
        rig.Head.Blob(-1.2f, 4.8f, 0.75f, size: 1.05f).FlowerSeat(0.55f, 4.35f, 0.6f);
        rig.Head.Blob(-0.72f, 4.9f, 1, size: 1.1f).Blob(-0.25f, 4.95f, 0.6f, size: 1.05f);
        rig.Head.Branch(-1.7f, 4.4f, -0.2f, spare: true, aim: new(-0.7f, 1, 0));
        rig.Head.Branch(0.4f, 4.4f, -0.2f, spare: true, aim: new(0.9f, 1, 0));

        (float Lean, float Length, float Z)[] fronds = [(-62, 2.5f, 0.1f), (-18, 2.3f, -0.1f), (24, 2.05f, -0.1f), (68, 2.05f, 0.1f)];
        foreach (var (lean, length, z) in fronds)
        {
            // The sign of the lean picks the side to which a frond bends, so those on the left and
            // right arch opposite ways.
            var frond = Frond(length, bow: 10, pairs: 7).Bend(88, toward: lean < 0 ? 90 : -90);
            rig.Head.AddSpringy(frond.Turn(z: lean * 0.85f).Move(heart + new Vector3(0, 0, z)), floppy: 0.4f);
        }

        // A mirrored pair, hence two pieces, fills in between the four fronds above.
        rig.Head.AddSpringy(Frond(1.9f, bow: 90, pairs: 5).Turn(x: -20, y: 22).Mirrored().Move(heart), pieces: 2, floppy: 0.4f);
    }

    /// <summary>
    /// Leaflets grow with the frond: a length of 2.5 gives them 0.9 by 0.4.
    /// </summary>
    private static Shape Frond(float length, float bow, int pairs)
    {
        var leaflet = Leaflet(length * 0.36f, length * 0.16f, curl: 0.5f, rows: 3).Painted(Leaves);
        return Shape.Frond(Spline.Arc(length, -bow), pairs, leaflet, spread: 42, bare: 0.16f).Painted(Swatch.Petal.Lighter(0.35f));
    }

    /// <summary>
    /// The foot itself is left unpainted and takes the paint given to Legs, while sole and strap
    /// bring their own.
    /// </summary>
    private static Shape Sandal() =>
        Shape.Ellipsoid(0.25f, 0.17f, 0.42f).Segments(10, 6).Move(0, 0.2f, 0.17f)
        + Shape.Ellipsoid(0.33f, 0.07f, 0.54f).Segments(12, 4).Move(0, 0.07f, 0.19f).Painted(Swatch.Accent)
        + Shape.Ring(0.22f, 0.045f).Segments(10, 4).Scale(1.1f, 0.8f, 1.4f).Move(0, 0.19f, 0.3f).Painted(Swatch.Accent);
}
