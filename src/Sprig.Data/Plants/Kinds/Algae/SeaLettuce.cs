/*
 * Models a drop-shaped body with a ruff made by one function: Sheet bends a grid of u, across, and
 * v, from root to rim, into a rippling fan. Model plants seven of these fans about the drop,
 * springy so that they sway, and Branch is a smaller one. Sheet and Fold compute the same phase,
 * one for the shape and one for the tint, so the two formulas must change together. Tutu is a
 * closed ring in the same Sheets paint.
 */
namespace Sprig.Data;

/// <summary>A giggling drop of sea green on flippers, in a frilly tutu and a great ruff of rippling sheets.</summary>
internal sealed class SeaLettuce : PlantKind
{
    private static readonly Paint Sheets =
        Paint.Along(Swatch.Stem, Swatch.Petal, Swatch.Petal, Swatch.Petal.Lighter(0.6f)).Glossy(0.8f).Glowing(0.28f);

    public SeaLettuce() : base(PlantTypeID.AlgaeSeaLettuce)
    {
        Colors = new(Stem: 0x14A890, Face: 0xD5F5A8, Petal: 0x5CDC5A, Accent: 0xFF8FA0);
        Stance = new(Legs: 4, Length: 0.9f, Spread: 0.8f);
        Gait = Gait.Scurry with { Sway = 7, Twist = 8, Bob = 0.1f };
        Personality = PersonalityType.Mischievous;
        Weight = 1;
        Density = 1.1f;
        Eye = AccessoryID.AlgaeEye01;
        Mouth = AccessoryID.Mouth04;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: -0.2f, Body: -0.2f, Head: 0.5f, Eyes: 0.6f, Mouth: 0.2f, Crooked: 0.8f, Branchy: 0.6f, Blobby: 0.4f, Speed: 0.4f);
    }

    public override Shape Blob =>
        Shape.Ball(0.25f).Segments(14, 9).Move(0, 0.2f).Painted(Paint.Upward(0x8FDCEC, 0xF0FCFF).Glossy().Glowing(0.35f));

    public override Shape Branch => Sheet(1.1f, spread: 60, waves: 3, rows: 3);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4200;
        rig.Joints(spine: 0.95f, head: 1.25f);
        // The warp works on z about the flipper's own middle, so it comes before Move: widths are
        // multiplied by up to 1.44 toward the toe and down to 0.56 toward the heel.
        var flipper = Shape.Ellipsoid(0.2f, 0.09f, 0.34f).Segments(10, 5).Warp(point => point.WithX(point.X * (1 + 1.3f * point.Z)));
        rig.Legs(radius: 0.1f, Paint.Along(Swatch.Stem, Swatch.Petal), flipper.Move(0, 0.09f, 0.16f), Swatch.Stem.Glossy(), hips: 0.55f,
            bow: 0.1f);

        var drop = Shape.Lathe([new(0, 0.75f), new(0.7f, 0.95f), new(1.05f, 1.7f), new(0.88f, 2.5f), new(0.35f, 3.05f), new(0, 3.25f)]);
        rig.Head.Add(drop.Scale(1, 1, 0.85f).Segments(22, 13), Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face).Glossy().Glowing(0.14f));
        rig.Head.Face(y: 2.18f, eyes: 0.62f, gap: 0.78f, mouth: 0.66f, drop: 0.5f);
        rig.Head.Add(Tutu().Move(0, 1.25f));
        rig.Head.Add(Starfish().Turn(z: 15).LayOn(rig.Head.Front(0.42f, 2.78f).Lifted(0.05f)));

        (float Lean, float Length, float Z)[] sheets =
            [(-80, 2.4f, -0.1f), (78, 2.5f, -0.1f), (-36, 3.1f, -0.45f), (33, 3.4f, -0.55f)];
        foreach (var (lean, length, z) in sheets)
            rig.Head.AddSpringy(Sheet(length, spread: 42, waves: 4, rows: 6).Turn(x: -6, z: lean).Move(0, 1.75f, z), floppy: 0.45f);
        rig.Head.AddSpringy(Sheet(1.5f, spread: 50, waves: 3, rows: 4).Turn(x: -16, z: 4).Move(0, 2.7f, -0.6f), floppy: 0.6f);

        // Sheets turned toward the sides keep the ruff full when the drop is seen from the side or from behind.
        foreach (float side in new[] { -1f, 1f })
            rig.Head.AddSpringy(Sheet(2.3f, spread: 56, waves: 4, rows: 5).Turn(x: -6, z: 38 * side).Turn(y: -62 * side).Move(0, 1.75f, -0.35f), floppy: 0.45f);

        rig.Head.Spring(pivot: new(0, 2, 0), toward: new(0, 4.5f, 0), floppy: 0.5f).AddJelly(
            AlgaParts.Bubble(0.3f).Move(0.25f, 4.75f, 0.1f) + AlgaParts.Bubble(0.17f).Move(0.6f, 5.2f, 0)
            + AlgaParts.Bubble(0.24f).Move(-2.2f, 3.7f, 0.2f));
        rig.Head.FloatingBlob(2.3f, 3.8f, 0.3f, size: 2, spare: true).FloatingBlob(-1.7f, 1.5f, 0.6f, size: 2.2f, spare: true);
        rig.Head.Blob(-0.8f, 1.65f, 0.65f, size: 1.3f, spare: true);
        rig.Head.Branch(1.2f, 1.8f, 0.3f, size: 1.4f, spare: true).Branch(-1.2f, 1.8f, 0.3f, size: 1.4f, spare: true);
    }

    /// <summary>A round-topped fan that grows up from the origin, its folds deepening into frills at the edge.</summary>
    private static Shape Sheet(float length, float spread, int waves, int rows) => Shape.Surface((u, v) =>
    {
        float side = 1 - 2 * u;
        var (sin, cos) = MathF.SinCos(side * spread * MathF.PI / 330);
        float phase = u * waves * MathF.Tau + 3.5f * v;
        // The 0.02 leaves a narrow foot instead of a single point at v = 0. The fourth power keeps
        // the middle of the rim near full length and rounds it down to about 0.7 at the side
        // edges.
        float reach = length * (0.02f + 0.98f * v) * (1 - 0.3f * MathF.Pow(side, 4) + 0.03f * MathF.Cos(phase));
        float ripple = 0.045f * v * MathF.Sin(v * 9);
        // Fold depth grows with the cube of v: for a length of 2.4 it is 0.2 at the rim but 0.03
        // halfway up, so the foot stays nearly flat. The last term brings the side edges forward.
        return new Vector3((sin + ripple) * reach, cos * reach, length * v * (0.085f * v * v * MathF.Sin(phase) + 0.08f * side * side));
    }, wraps: false).Segments(waves * 7, rows).Painted(Paint.Blend(point => Fold(point, waves), Sheets, Swatch.Stem.Glowing(0.2f)))
        .TwoSided();

    /// <summary>
    /// Positive where the sine pushes the sheet back, so the stem colour gathers in the rear folds,
    /// with a value of up to 0.3 at the rim and 0 at the foot.
    /// </summary>
    private static float Fold(PaintPoint point, int waves) => -0.3f * point.V * MathF.Sin(point.U * waves * MathF.Tau + 3.5f * point.V);

    /// <summary>
    /// Nine frills over 54 columns leave six columns to a frill, so raise both together. The ring
    /// widens from 0.8 to 1.48 while its edge falls by 0.3, give or take 0.13. Its 0.88 in z goes
    /// with the drop, which is flattened to 0.85.
    /// </summary>
    private static Shape Tutu() => Shape.Surface((u, v) =>
        Geometry.Round(u) * new Vector3(1, 1, 0.88f) * (0.8f + 0.68f * v)
            + Vector3.UnitY * v * (0.13f * MathF.Sin(u * 9 * MathF.Tau) - 0.3f * v))
        .Segments(54, 3).Painted(Sheets).TwoSided();

    private static Shape Starfish() =>
        Shape.Ellipsoid(0.085f, 0.17f, 0.07f).Segments(6, 4).Rosette(5, radius: 0.12f).Painted(Swatch.Accent.Glowing(0.2f));
}
