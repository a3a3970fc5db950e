namespace Sprig.Data;

/// <summary>A glossy heap of pink cells with a cap of snow, on six scurrying legs the green of a melon's rind.</summary>
internal sealed class WatermelonSnow : PlantKind
{
    private static readonly Paint Cells = Paint.Upward(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Lighter(0.2f)).Glossy();
    private static readonly Paint Snow = Swatch.Accent.Glowing(0.15f);

    public WatermelonSnow() : base(PlantTypeID.AlgaeWaterMelonSnow)
    {
        Colors = new(Stem: 0x3FBF8F, Face: 0xFF9FAE, Petal: 0xFF4F73, Accent: 0xF4FAFF);
        Stance = new(Legs: 6, Length: 0.85f, Spread: 1);
        Personality = PersonalityType.Energetic;
        Weight = 1;
        Density = 1.3f;
        Eye = AccessoryID.AlgaeEye01;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: -0.5f, Body: 0.6f, Head: 0.6f, Eyes: 0.8f, Mouth: -0.3f, Crooked: 0.1f, Branchy: -0.4f, Blobby: 0.9f, Speed: 0.5f);
    }

    public override Shape Blob => Shape.Ball(0.34f).Move(0, 0.2f).Painted(Cells) + Shape.Dome(0.22f, 0.12f).Move(0, 0.45f).Painted(Snow);

    public override Shape Branch => Shape.Repeat(4, i => Shape.Ball(0.27f - 0.04f * i).Move(0.03f * i * i, 0.2f + 0.36f * i - 0.02f * i * i))
        .Painted(Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Accent).Glossy());

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.9f, head: 1.3f);
        rig.Legs(radius: 0.11f, Paint.Along(Swatch.Stem.Darker(0.2f), Swatch.Stem.Lighter(0.2f)), hips: 0.68f, bow: 0.1f);

        var core = Shape.Ellipsoid(1.2f, 1.12f, 1.08f).Move(0, 1.82f);
        rig.Head.Add(core.Detail(1.2f), Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face).Glossy(0.8f));
        rig.Head.Add(Shape.Lathe([new(0, 0.62f), new(0.62f, 0.72f), new(0.95f, 1.02f), new(0.8f, 1.2f)], ribs: 10, depth: 0.05f), Swatch.Stem.Glossy(0.7f));
        rig.Head.Face(y: 2, eyes: 0.78f, mouth: 0.6f);

        foreach (var (i, place) in core.Places(17, place => place.Normal.Z < 0.5f && place.Normal.Y > -0.45f).Index())
        {
            float size = 0.46f + 0.09f * Shape.Wobble(i);
            var cell = Shape.Ball(size).Painted(Cells);
            if (place.Normal.Y > 0.55f)
                cell += Shape.Lathe([new(0.8f, 0.55f), new(0.86f, 0.68f), new(0.6f, 1), new(0, 1.16f)], ribs: 5, droop: 0.2f).Scale(size).Painted(Snow);
            rig.Head.Spring(place.Lifted(-0.7f).Position, place.Position, floppy: 0.3f).Add(cell.Move(place.Lifted(0.08f).Position));
        }

        rig.Head.FloatingBlob(1.6f, 3.3f, 0, size: 1.8f).FloatingBlob(-1.5f, 3.6f, 0, size: 1.3f).FloatingBlob(-2, 2.4f, 0.3f, spare: true);
        rig.Head.Branch(0.2f, 3.2f, 0.3f, size: 1.5f).Branch(1.3f, 2.3f, 0.5f, size: 1.6f, spare: true).Branch(-1.3f, 2.3f, 0.5f, size: 1.6f, spare: true);
    }
}
