namespace Sprig.Data;

/// <summary>A long crimson cushion, crowded with starry tufts that blush gold at their hearts.</summary>
internal sealed class RedBogMoss : PlantKind
{
    private static readonly Paint Cushion = Paint.Upward(Swatch.Stem, Swatch.Petal.Darker(0.2f), Swatch.Petal);

    /// <summary>A star of plump fingers round a golden knot.</summary>
    private static readonly Shape Tuft =
        Shape.Leaf(0.5f, 0.24f, curl: -0.6f, LeafOutline.Oval, thickness: 0.7f).Segments(4, 4)
            .Painted(Paint.Along(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Face)).Around(6, tilt: 48)
        + Shape.Ball(0.13f).Segments(6, 4).Move(0, 0.15f).Painted(Swatch.Accent);

    public RedBogMoss() : base(PlantTypeID.MossRedBog)
    {
        Colors = new(Stem: 0x8E2F5A, Face: 0xFF9A7E, Petal: 0xE23A48, Accent: 0xFFD05A);
        Stance = Stance.Moss(length: 3.7f);
        Personality = PersonalityType.Mischievous;
        Density = 0.9f;
        Mouth = AccessoryID.Mouth03;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: -0.4f, Body: 0.7f, Head: -0.3f, Eyes: 0.7f, Mouth: 0.6f, Crooked: 0.5f, Branchy: 0.3f, Blobby: 0.8f, Speed: -0.4f);
    }

    public override Shape Blob => Tuft;

    public override Shape Branch => Shape.Stem(1, lean: 0.2f, radius: 0.04f).Painted(Paint.Along(Swatch.Petal, Swatch.Accent))
        + (Shape.Ball(0.16f).Painted(Swatch.Stem.Glossy()) + Shape.Dome(0.1f, 0.1f).Move(0, 0.12f).Painted(Swatch.Accent)).Turn(z: -20).Move(0.22f, 1.08f);

    protected override void Model(PlantRig rig)
    {
        rig.Joints(spine: 0.5f, head: 0.7f);
        foreach (int side in new[] { 1, -1 })
        {
            foreach (var (x, size) in new[] { (0.8f, 0.66f), (1.42f, 0.56f), (1.95f, 0.43f) })
            {
                var mound = Shape.Ellipsoid(size, size * 0.98f, size * 1.1f).Move(x * side, size * 0.9f);
                rig.Body.Add(mound, Cushion);
                rig.Body.AddSpringy(mound.Scatter(2, Tuft.Scale(size * 1.5f), place => place.Normal.Y > 0.4f && place.Normal.Z > -0.3f, seed: 2 + side), pieces: 2);
            }
        }

        rig.Head.Add(Shape.Ellipsoid(0.92f, 0.84f, 0.85f).Move(0, 0.82f, 0.15f).Detail(1.2f), Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face));
        rig.Head.Mouth(0, 0.85f, size: 0.85f).Cheeks(y: 1.05f, gap: 1.2f, size: 0.32f);
        rig.StalkEyes(root: new(0.28f, 1.45f, 0.25f), eye: new(0.46f, 2.5f, 0.35f), size: 0.74f, Paint.Along(Swatch.Face, Swatch.Petal));

        rig.Head.Blob(0, 1.9f, -0.1f, size: 1.1f).Blob(0.8f, 1.5f, 0.2f, spare: true).Blob(-0.8f, 1.5f, 0.2f, spare: true);
        rig.Body.Branch(1.1f, 1.3f, -0.3f, size: 1.25f).Branch(-1.2f, 1.3f, -0.3f, size: 1.1f).Branch(1.9f, 1, -0.2f, size: 0.9f).Branch(-1.9f, 1, -0.2f, size: 1);
    }
}
