/*
 * Builds a lily from traits and geometry. The constructor sets colours, stance and genes, and Blob
 * and Branch each build a new small shape at every read. Model fills the rig with joints and legs
 * first, then puts bulb, face and arms on the head, and last hangs the flower on a springy bone of
 * its own. The private Petal method makes the petals for both rings of that flower.
 */
namespace Sprig.Data;

/// <summary>A plump bulb in green bloomers, under one great freckled star of a flower.</summary>
internal sealed class Lily : PlantKind
{
    private static readonly Paint Leaves = Paint.Along(Swatch.Stem.Darker(0.1f), Swatch.Stem, Swatch.Stem.Lighter(0.35f));
    private static readonly Paint Petals =
        Paint.Along(Swatch.Accent, Swatch.Petal, Swatch.Petal.Lighter(0.12f), Swatch.Petal.Lighter(0.5f), 0xFFF6F8).Glowing(0.16f);

    public Lily() : base(PlantTypeID.FlowerLily)
    {
        Colors = new(Stem: 0x62B845, Face: 0xFBF0C4, Petal: 0xFF5FA2, Accent: 0xFFB52E);
        Stance = new(Legs: 2, Length: 1.15f, Spread: 0.46f);
        Personality = PersonalityType.Happy;
        Weight = 1;
        Genes = new(Size: 0.2f, Body: 0.5f, Head: 0.5f, Eyes: 0.6f, Mouth: 0.3f, Crooked: 0.2f, Branchy: 0.6f, Blobby: 0.3f, Speed: 0.2f);
    }

    public override Shape Blob =>
        Shape.Petal(0.42f, 0.3f, curl: -0.7f).Painted(Petals).Around(5, tilt: 40) + Shape.Ball(0.09f).Move(0, 0.14f).Painted(Swatch.Accent);

    public override Shape Branch =>
        Shape.Stem(0.7f, lean: 0.12f, radius: 0.05f).Painted(Swatch.Stem)
        + Shape.Ellipsoid(0.18f, 0.32f, 0.18f, ribs: 3).Taper(0.6f, 1.2f).Painted(Petals).Move(0, 0.3f).Turn(z: -18).Move(0.11f, 0.62f);

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 1.2f, head: 1.5f);
        rig.Legs(radius: 0.15f, Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.35f)), footPaint: Swatch.Petal.Glossy(0.7f));

        var bulb = Shape.Lathe(
            [new(0, 1), new(0.7f, 1.15f), new(1.15f, 1.9f), new(0.98f, 2.65f), new(0.42f, 3.22f), new(0.16f, 3.65f), new(0, 4)]);
        // The bloomers must stay outside the bulb. At height 1.42 their radius is 1.06, while the
        // bulb, on a straight line between its points, is about 0.86 there. Their depth scale of
        // 0.92 against 0.9 keeps the same order from front to back.
        var bloomers = Shape.Lathe(
            [new(0, 0.92f), new(0.62f, 1.02f), new(1, 1.3f), new(1.06f, 1.42f), new(0.9f, 1.4f)], ribs: 8, depth: 0.06f, droop: -0.13f);
        // The blend value is 0 at Height 0.6 and 1 at Height 0.8, so the face colour turns to stem
        // green between those two.
        rig.Head.Add(bulb.Scale(1, 1, 0.9f).Detail(1.3f), Paint.Blend(point => 5 * point.Height - 3, Swatch.Face, Swatch.Stem));
        rig.Head.Add(bloomers.Scale(1, 1, 0.92f), Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.3f)));
        rig.Head.Face(y: 2.36f, eyes: 0.68f);
        rig.Arms(rig.Head, Shape.Leaf(1.3f, 0.64f, curl: 0.5f), Leaves, shoulder: new(1, 1.8f, 0));

        var throat = new Vector3(0, 3.85f, -0.05f);
        var bloom = rig.Head.Spring(pivot: new(0, 3.3f, 0), toward: throat, floppy: 0.25f);
        // Flower parts are modelled round the origin. Worn tips them first and then carries them
        // to the throat; the other order would swing them about the rig's origin instead.
        Shape Worn(Shape shape) => shape.Turn(x: 42, z: 6).Move(throat);
        bloom.Add(Worn(Shape.Ellipsoid(0.2f, 0.3f, 0.2f).Move(0, 0.02f)), Paint.Along(Swatch.Stem, Swatch.Stem, Swatch.Accent));
        bloom.AddSpringy(Worn(Petal(1.95f, 1.08f).Around(3, radius: 0.03f, tilt: 30, phase: 0.25f)), pieces: 3, floppy: 0.35f);
        // The phase is half a unit away from the first ring's, which puts these three petals in
        // the gaps of the other three. The pieces value matches the number of copies in the ring,
        // so change the two together.
        bloom.AddSpringy(Worn(Petal(2, 0.95f).Around(3, radius: 0.08f, tilt: 37, phase: 0.75f)), pieces: 3, floppy: 0.35f);

        // The anther is placed by hand at the tip of the filament: an arc 1.3 long that turns by
        // 25 degrees ends about 1.26 up and 0.28 to the side. A new length or angle needs a new
        // position here.
        var stamen = Shape.Tube(Spline.Arc(1.3f, -25), _ => 0.03f, open: true).Painted(Swatch.Face)
            + Shape.Ellipsoid(0.16f, 0.09f, 0.09f).Move(0, 1.27f, -0.28f).Painted(Swatch.Accent.Glowing(0.2f));
        bloom.AddSpringy(Worn(stamen.Around(5, tilt: 8, jitter: 0.3f)), pieces: 5, floppy: 0.8f);

        rig.Head.Branch(-0.8f, 3, 0, size: 0.85f, aim: new(-1, 0.35f, 0.3f));
        rig.Head.Branch(0.85f, 3, 0.1f, spare: true).Branch(-0.85f, 1.4f, 0.7f, spare: true);
        rig.Head.Blob(0.8f, 3.1f, 0.55f, size: 0.9f).Blob(-1.05f, 2.55f, 0.45f, spare: true).Blob(1.05f, 2.5f, 0.45f, spare: true);
    }

    private static Shape Petal(float length, float width)
    {
        var petal = Shape.Leaf(length, width, curl: -1.15f, cup: 0.25f, thickness: 0.24f);
        var freckle = Shape.Dome(0.04f, 0.02f).Segments(5, 1).Painted(Swatch.Petal.Darker(0.45f));
        // Five freckles zigzag between 0.55 and 0.45 across the petal while they climb from 0.44
        // to 0.552 along it. They are joined to the petal before it is copied and turned, so they
        // travel with it.
        return petal.Painted(Petals)
            + Shape.Repeat(5, i => freckle.StandOn(petal.At(i % 2 == 0 ? 0.55f : 0.45f, 0.44f + 0.028f * i).Lifted(0.01f)));
    }
}
