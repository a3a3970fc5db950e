/*
 * Builds a passion flower as a fruit for a body, a coiled vine for a neck and a layered star for a
 * head. The constructor sets the traits, and Model adds the parts from the legs upward. The layers
 * of the star are made round the origin, set at different depths and then moved to Middle
 * together. Rind paints the fruit, the antenna tips and Blob alike, and the tendril shape serves
 * both the arms and Branch.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A jack-in-the-box: a fringed star with three antennae, bouncing on a coiled vine out of its own fruit.</summary>
internal sealed class PassionFlower : PlantKind
{
    /// <summary>
    /// The centre that Worn moves the head parts to. The Face, Blob and Branch positions do not use
    /// it and have to follow by hand.
    /// </summary>
    private static readonly Vector3 Middle = new(0, 4.05f, 0.1f);
    private static readonly Paint Star = Paint.Along(Swatch.Petal.Lighter(0.5f), 0xFBF4FF, 0xFBF4FF, 0xFBF4FF).Glowing(0.6f);
    private static readonly Paint Rind =
        Paint.Upward(Swatch.Accent.Darker(0.15f), Swatch.Accent, Swatch.Accent.Lighter(0.25f)).Glossy().Glowing(0.15f);

    public PassionFlower() : base(PlantTypeID.FlowerPassion)
    {
        Colors = new(Stem: 0x5DBB4C, Face: 0xE2F5A0, Petal: 0x7448EE, Accent: 0xA02E8C);
        Stance = new(Legs: 2, Length: 0.85f, Spread: 0.42f);
        Gait = Gait.Bouncy with { Speed = 5.2f, Lift = 0.55f, Bob = 0.22f, Sway = 12, Twist = 14 };
        Personality = PersonalityType.Energetic;
        Eye = AccessoryID.Eye06;
        Mouth = AccessoryID.Mouth03;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: 0.3f, Body: 0.4f, Head: 0.6f, Eyes: 0.9f, Mouth: 0.4f, Crooked: 1, Branchy: 0.8f, Blobby: 0.5f, Speed: 0.6f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.22f, 0.27f, 0.22f).Move(0, 0.26f).Painted(Rind)
            + Shape.Leaf(0.36f, 0.22f, curl: -0.6f).Around(3, tilt: 62).Painted(Foliage);

    public override Shape Branch => Tendril(1, coil: 0.2f, turns: 1.5f, radius: 0.05f).Painted(Foliage);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 1.8f, head: 3.1f);
        rig.Legs(radius: 0.12f, Foliage, footPaint: Swatch.Petal.Glossy(0.7f).Glowing(0.15f), bow: 0.1f);
        var fruit = Shape.Ellipsoid(0.66f, 0.6f, 0.6f).Move(0, 1.25f);
        rig.Body.Add(fruit, Rind);
        rig.Body.Add(Shape.Leaf(0.55f, 0.36f, curl: -0.9f).Around(5, tilt: 75).Move(0, 1.86f), Foliage);
        // The coil starts at 1.78, just inside the fruit, whose top is at 1.25 + 0.6 = 1.85. The
        // warp leans it back by 0.4 for each unit above that same 1.78, so the foot stays put and
        // the top, at 3.48, goes back by 0.68. Change both values of 1.78 together.
        rig.Stem.Add(Shape.Tube(Spline.Helix(0.24f, 1.7f, 4), 0.085f).Segments(5, 40).Move(0, 1.78f)
            .Warp(point => point - Vector3.UnitZ * (point.Y - 1.78f) * 0.4f), Swatch.Stem.Glowing(0.2f));
        rig.Arms(rig.Body, Tendril(1.45f, coil: 0.3f, turns: 2.2f, radius: 0.075f), Foliage, shoulder: new(0.5f, 1.35f, 0.05f), raise: 8,
            floppy: 0.8f);

        static Shape Worn(Shape shape) => shape.Move(Middle);
        rig.Head.Add(Worn(Shape.Ellipsoid(0.88f, 0.84f, 0.58f).Segments(20, 12)), Swatch.Face.Glowing(0.35f));
        rig.Head.Face(y: 4.16f, eyes: 0.56f, mouth: 0.6f);
        rig.Head.Blob(0.5f, 4.4f, 0.6f, size: 0.8f, spare: true).Blob(-0.45f, 3.75f, 0.6f, size: 0.8f, spare: true)
            .Branch(-0.5f, 4.85f, 0.35f, spare: true);
        rig.Head.Add(Worn(Shape.Dome(0.85f, 0.45f).Turn(x: -90).Move(0, 0, -0.3f)), Foliage);

        // Along each filament the first 0.28 is dark accent, the stretch up to 0.48 is white, and
        // the rest keeps the petal colour.
        var bands = Swatch.Petal.WithBand(0, 0.28f, Swatch.Accent.Darker(0.2f)).WithBand(0.28f, 0.48f, 0xFFFFFF).Glowing(0.5f);
        // The segments are few because the cost of this one strand is multiplied by 36 in the ring
        // below.
        var filament = Strand(0.76f, 0.066f, bow: 25).Segments(3, 3).Painted(bands);
        // The strands start 0.78 from the centre, inside the head's radii of 0.88 and 0.84, so
        // their open ends are hidden. At depth 0.06 they lie in front of the petals at -0.16 and
        // the sepals at -0.3.
        rig.Head.Add(Worn(filament.Rosette(36, radius: 0.78f, tilt: 4, jitter: 0.15f).Move(0, 0, 0.06f)));

        var petal = Shape.Leaf(1.5f, 0.72f, curl: 0.15f, LeafOutline.Oval).Painted(Star);
        rig.Head.AddSpringy(Worn(petal.Rosette(5, radius: 0.55f).Move(0, 0, -0.16f)), pieces: 5, floppy: 0.2f);
        var sepal = Shape.Leaf(1.55f, 0.72f, curl: 0.1f).Painted(Swatch.Petal.Mixed(0xFFE4FF, 0.62f).Glowing(0.55f));
        // Four sepals over 216 degrees stand 216 / 3 = 72 degrees apart, the same step as the five
        // petals. The fifth place is left empty, opposite the middle of the fan.
        rig.Head.Add(Worn(sepal.Fan(4, spread: 216, radius: 0.45f).Move(0, 0, -0.3f)));

        // The ball is set by hand at the end of the tube: an arc 1.1 long that turns by 12 degrees
        // ends about 1.09 up and 0.11 back. Change the arc and the ball together.
        var antenna = Shape.Tube(Spline.Arc(1.1f, -12), t => 0.08f - 0.03f * t, open: true).Segments(5, 4)
            .Painted(Swatch.Stem.Lighter(0.2f).Glowing(0.3f))
            + Shape.Ball(0.2f).Segments(10, 6).Move(0, 1.15f, -0.12f).Painted(Rind);
        rig.Head.AddSpringy(Worn(antenna.Turn(x: 20).Fan(3, spread: 76).Move(0, 0.68f, 0.2f)), pieces: 3, floppy: 0.8f);
        rig.Body.Blob(0, 1.2f, 0.8f, spare: true).Branch(0, 1.2f, -0.8f, aim: new(0.4f, 0.3f, -1)).Branch(-0.5f, 1.7f, 0.2f, spare: true);
    }
}
