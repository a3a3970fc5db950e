namespace Sprig.Data;

/// <summary>A plump bulb with leaf arms, under one great star of a bloom.</summary>
internal sealed class Lily : PlantKind
{
    private static readonly Paint Leaves = Paint.Along(Swatch.Stem.Darker(0.15f), Swatch.Stem, Swatch.Stem.Lighter(0.3f));
    private static readonly Paint Petals = Paint.Along(Swatch.Accent, Swatch.Petal.Darker(0.12f), Swatch.Petal, Swatch.Petal.Lighter(0.45f), 0xFFF6F8);

    public Lily() : base(PlantTypeID.FlowerLily)
    {
        Colors = new(Stem: 0x62B845, Face: 0xFBF0C4, Petal: 0xFF6FA8, Accent: 0xFFB52E);
        Stance = new(Legs: 2, Length: 1.15f, Spread: 0.44f);
        Personality = PersonalityType.Happy;
        Weight = 1;
        Genes = new(Size: 0.2f, Body: 0.5f, Head: 0.5f, Eyes: 0.6f, Mouth: 0.3f, Crooked: 0.2f, Branchy: 0.6f, Blobby: 0.3f, Speed: 0.2f);
    }

    public override Shape Blob => Shape.Petal(0.5f, 0.3f, curl: -0.7f).Painted(Petals).Around(5, tilt: 40) + Shape.Ball(0.09f).Move(0, 0.16f).Painted(Swatch.Accent);

    public override Shape Branch => Shape.Stem(0.7f, lean: 0.12f, radius: 0.05f).Painted(Swatch.Stem)
        + Shape.Ellipsoid(0.17f, 0.34f, 0.17f, ribs: 3).Taper(0.6f, 1.2f).Painted(Paint.Along(Swatch.Stem, Swatch.Petal, Swatch.Petal.Lighter()))
            .Move(0, 0.3f).Turn(z: -18).Move(0.11f, 0.62f);

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 1.2f, head: 1.5f);
        rig.Legs(radius: 0.14f, Paint.Along(Swatch.Stem.Darker(0.15f), Swatch.Stem.Lighter(0.25f)), footPaint: Swatch.Stem.Darker(0.12f));

        var bulb = Shape.Lathe([new(0, 0.95f), new(0.68f, 1.1f), new(1.08f, 1.8f), new(0.92f, 2.55f), new(0.4f, 3.1f), new(0.16f, 3.5f), new(0, 3.7f)]);
        rig.Head.Add(bulb.Scale(1, 1, 0.9f).Detail(1.3f), Paint.Upward(Swatch.Face.Mixed(Swatch.Stem, 0.45f), Swatch.Face, Swatch.Face, Swatch.Face, Swatch.Stem));
        rig.Head.Face(y: 2.15f, eyes: 0.7f);
        rig.Arms(rig.Head, Shape.Leaf(1.35f, 0.62f, curl: 0.5f), Leaves, shoulder: new(0.9f, 1.65f, 0));

        var throat = new Vector3(0, 3.5f, 0);
        var bloom = rig.Head.Spring(pivot: new(0, 3.1f, 0), toward: throat, floppy: 0.35f);
        Shape Worn(Shape shape) => shape.Turn(x: 32, z: 8).Move(throat);
        bloom.AddSpringy(Worn(Shape.Leaf(2.05f, 0.95f, curl: -1.25f, cup: 0.3f).Around(3, radius: 0.04f, tilt: 22)), Petals, pieces: 3);
        bloom.AddSpringy(Worn(Shape.Leaf(2.1f, 0.8f, curl: -1.3f, cup: 0.3f).Around(3, radius: 0.08f, tilt: 32, phase: 0.5f)), Petals, pieces: 3);

        var stamen = Shape.Tube(Spline.Arc(1.45f, -25), 0.03f).Painted(Swatch.Face)
            + Shape.Ellipsoid(0.16f, 0.085f, 0.085f).Move(0, 1.42f, -0.31f).Painted(Swatch.Accent);
        bloom.AddSpringy(Worn(stamen.Around(5, tilt: 6, jitter: 0.3f)), pieces: 5, floppy: 0.8f);

        rig.Head.Branch(-0.6f, 3, 0, size: 0.85f, aim: new(-1, 0.35f, 0.3f)).Branch(0.7f, 2.9f, 0, spare: true).Branch(0, 2, -1.2f, spare: true);
        rig.Head.Blob(0.75f, 2.85f, 0.55f, size: 0.8f).Blob(-1.1f, 2.5f, 0.3f, spare: true).Blob(0.9f, 1.2f, 0.6f, spare: true).Blob(-0.9f, 1.2f, 0.6f, spare: true);
    }
}
