/*
 * Nests its solids: an open bowl, a ring of snow that covers the bowl's rim, an ellipsoid of flesh
 * standing in it, and ten cells around the flesh. Model hangs each cell on a spring of its own and
 * picks its form by height, plain when low and from CappedCell when high. Blob is a small capped
 * cell too, and Branch a chain of three beads.
 */
namespace Sprig.Data;

/// <summary>A glossy heap of snow-capped pink cells in a bowl of melon rind, on six scurrying legs.</summary>
internal sealed class WatermelonSnow : PlantKind
{
    private static readonly Paint Cells = Paint.Upward(Swatch.Petal, Swatch.Petal, Swatch.Petal.Lighter(0.25f)).Glossy().Glowing(0.1f);
    private static readonly Paint Snow = Swatch.Accent.Glowing(0.25f);

    public WatermelonSnow() : base(PlantTypeID.AlgaeWaterMelonSnow)
    {
        Colors = new(Stem: 0x3FBF7F, Face: 0xFFA8B4, Petal: 0xFF5578, Accent: 0xF4FAFF);
        Stance = new(Legs: 6, Length: 0.85f, Spread: 1.05f);
        Personality = PersonalityType.Energetic;
        Weight = 1;
        Density = 1.4f;
        Eye = AccessoryID.AlgaeEye01;
        Genes = new(Size: -0.5f, Body: 0.6f, Head: 0.6f, Eyes: 0.8f, Mouth: -0.3f, Crooked: 0.1f, Branchy: -0.4f, Blobby: 0.9f, Speed: 0.5f);
    }

    public override Shape Blob => CappedCell(0.25f).Move(0, 0.18f);

    /// <summary>
    /// The radii are 0.24, 0.19 and 0.14 at heights 0.2, 0.55 and 0.82. Neighbouring centres are
    /// closer than their two radii together, so the beads stay joined as the chain curves toward
    /// +x.
    /// </summary>
    public override Shape Branch => Shape.Repeat(3, i => Shape.Ball(0.24f - 0.05f * i).Move(0.05f * i * i, 0.2f + 0.39f * i - 0.04f * i * i))
        .Painted(Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Accent).Glossy());

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 0.9f, head: 1.2f);
        rig.Legs(radius: 0.11f, Paint.Along(Swatch.Stem.Darker(0.15f), Swatch.Stem.Lighter(0.2f)), hips: 0.66f, bow: 0.1f);

        var rind = Shape.Lathe([new(0, 0.66f), new(0.7f, 0.78f), new(1.12f, 1.08f), new(1.25f, 1.34f)]).Segments(24, 4);
        // There are as many stripes as the bowl has columns; change both counts together.
        rig.Head.Add(rind, Paint.Stripes(24, Swatch.Stem.Lighter(0.15f), Swatch.Stem.Darker(0.3f)).Glossy(0.7f));
        rig.Head.Add(Shape.Ring(1.2f, 0.09f).Segments(24, 5).Turn(x: 90).Move(0, 1.35f), Snow.Mixed(Swatch.Stem, 0.15f));
        var flesh = Shape.Ellipsoid(1.3f, 1.15f, 1.26f).Move(0, 1.98f).Detail(1.3f);
        rig.Head.Add(flesh, Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face).Glossy(0.8f));
        rig.Head.Face(y: 2.26f, eyes: 0.64f, gap: 0.88f, mouth: 0.62f);

        (float X, float Y, float Z, float Size)[] cells =
        [
            (1.28f, 1.85f, 0, 0.44f), (-1.3f, 1.9f, 0.05f, 0.48f), (1.15f, 2.65f, 0.1f, 0.52f), (-1.08f, 2.72f, 0.1f, 0.46f),
            (0.48f, 3.15f, 0.35f, 0.5f), (-0.42f, 3.2f, 0.3f, 0.56f), (0.1f, 3.6f, -0.35f, 0.54f),
            (0.7f, 2.5f, -0.85f, 0.6f), (-0.62f, 2.65f, -0.8f, 0.62f), (0, 1.85f, -1.15f, 0.52f),
        ];
        foreach (var (x, y, z, size) in cells)
        {
            var middle = new Vector3(x, y, z);
            // Six of the ten cells lie above 2.6 and wear snow. Their caps tilt outward with x: at
            // x = 1.15 the turn is -18.4 degrees, toward +x.
            var cell = y > 2.6f ? CappedCell(size).Turn(x: 10, z: -x * 16) : Shape.Ball(size).Painted(Cells);
            // The pivot lies two fifths of the way out from inside the flesh, for the first cell
            // at (0.51, 1.94, 0).
            rig.Head.Spring(Maths.Lerp(new Vector3(0, 2, 0), middle, 0.4f), middle, floppy: 0.3f)
                .Add(cell.Detail(z < -0.5f ? 0.8f : 1.15f).Move(middle));
        }

        rig.Head.FloatingBlob(1.7f, 3.6f, 0, size: 2.6f).FloatingBlob(-1.5f, 3.9f, 0, size: 1.9f);
        rig.Head.FloatingBlob(-2.1f, 2.7f, 0.3f, size: 2.4f, spare: true).Branch(0, 3.4f, 0, size: 1.8f, spare: true);
        rig.Head.Branch(1.3f, 2.3f, -0.2f, size: 1.9f, spare: true).Branch(-1.3f, 2.3f, -0.2f, size: 1.9f, spare: true);
    }

    private static Shape CappedCell(float size)
    {
        // Measured from the unit ball's centre, the cap's lower edge is at 0.95, just inside the
        // ball, and the next point at 1.10, outside it. Scaling both together keeps that fit at
        // any size.
        var cap = Shape.Lathe([new(0.78f, 0.55f), new(0.86f, 0.68f), new(0.6f, 1), new(0, 1.16f)], ribs: 5, depth: 0.05f, droop: 0.2f);
        return (Shape.Ball(1).Painted(Cells) + cap.Painted(Snow)).Scale(size);
    }
}
