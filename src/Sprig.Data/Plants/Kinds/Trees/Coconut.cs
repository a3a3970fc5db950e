using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A beach dancer in a grass skirt, whose ringed trunk leans far over under a mop of fronds and a bunch of nuts.</summary>
internal sealed class Coconut : PlantKind
{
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
            var nut = Shape.Ellipsoid(0.27f, 0.3f, 0.27f).Segments(12, 7).Move(0, 0.24f);
            var pore = Shape.Dome(0.04f, 0.02f).Segments(6, 1).Painted(Swatch.Stem.Darker(0.8f));
            return nut.Painted(Swatch.Stem.Lighter(0.08f)) + Shape.Repeat(3, i => pore.StandOn(nut.At(i / 3f, 0.88f)));
        }
    }

    public override Shape Branch => Frond(1.15f, bow: 40, pairs: 4);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 6600;
        rig.Joints(spine: 1.6f, head: 3.2f, headX: -0.35f);
        rig.Legs(radius: 0.17f, Limbs.Lighter(0.15f), Sandal(), Swatch.Face, hips: 0.7f);

        var trunk = Spline.Through(new(0, 1.1f, 0), new(0.22f, 1.9f, 0), new(0.05f, 2.7f, 0), new(-0.45f, 3.4f, 0));
        var ring = Shape.Lathe([new(0.72f, -0.1f), new(0.92f, 0.3f), new(1, 0.56f), new(0.6f, 0.64f)]).Segments(14, 5)
            .Painted(Paint.Along(Swatch.Stem, Swatch.Face, Swatch.Face.Lighter(0.25f)).Glowing(0.08f));
        rig.Stem.Add(Shape.Along(trunk, 5, t => ring.Scale(0.62f - 0.22f * t, 0.9f, 0.62f - 0.22f * t), from: 0.08f, to: 0.8f));
        rig.Body.Add(Shape.Ellipsoid(0.62f, 0.42f, 0.56f).Segments(12, 6).Move(0, 1.3f), Swatch.Stem);
        var grass = Leaflet(0.78f, 0.3f, curl: -0.6f).Painted(Paint.Along(Swatch.Accent, Swatch.Accent, Swatch.Accent.Lighter(0.5f)).Glowing(0.18f));
        rig.Body.AddSpringy(grass.Around(14, radius: 0.52f, tilt: 122).Move(0.03f, 1.62f), pieces: 7, floppy: 0.4f);
        rig.Arms(rig.Spine, Arm(0.95f, 0.1f).Move(0, 0.1f), Bark, shoulder: new(0.15f, 2.45f, 0), raise: 5);

        rig.Head.Add(Shape.Ellipsoid(0.98f, 0.9f, 0.86f).Segments(22, 13).Turn(z: 12).Move(HeadMiddle), Bark);
        rig.Head.Face(y: 3.95f, eyes: 0.6f, mouth: 0.7f, x: HeadMiddle.X);

        // A picked flower always lands on the middle one of this kind's points, so the fifth of the nine is left bare.
        rig.Head.Blob(-1.9f, 4.3f, 0.1f, size: 1.35f).Blob(0.1f, 4.6f, 0.8f, spare: true);
        rig.Head.Blob(0.7f, 4.3f, -0.1f, size: 1.35f).Blob(0.6f, 3.7f, -0.5f, size: 1.15f);
        rig.Head.Branch(-1.8f, 3.5f, -0.3f, spare: true).Branch(-0.6f, 3.8f, -1.4f, spare: true);

        Shape Worn(Shape fronds) => fronds.Turn(x: -6, z: 14).Move(HeadMiddle + new Vector3(-0.18f, 0.75f, -0.1f));
        rig.Head.AddSpringy(Worn(Frond(2.3f, bow: 85, pairs: 7).Around(5, tilt: 42)), pieces: 5, floppy: 0.4f);
        rig.Head.AddSpringy(Worn(Frond(1.6f, bow: 60, pairs: 5).Around(3, tilt: 12, phase: 0.5f)), pieces: 3, floppy: 0.4f);
    }

    private static Shape Frond(float length, float bow, int pairs)
    {
        var leaflet = Leaflet(length * 0.38f, length * 0.14f, curl: -0.7f, rows: 3).Painted(Leaves);
        return Shape.Frond(Spline.Arc(length, -bow), pairs, leaflet.Turn(x: -22), spread: 58).Painted(Swatch.Petal.Lighter(0.35f));
    }

    private static Shape Sandal() =>
        Shape.Ellipsoid(0.25f, 0.17f, 0.42f).Segments(10, 6).Move(0, 0.2f, 0.17f)
        + Shape.Ellipsoid(0.33f, 0.07f, 0.54f).Segments(12, 4).Move(0, 0.07f, 0.19f).Painted(Swatch.Accent)
        + Shape.Ring(0.22f, 0.045f).Segments(10, 4).Scale(1.1f, 0.8f, 1.4f).Move(0, 0.19f, 0.3f).Painted(Swatch.Accent);
}
