/*
 * Builds one kind of plant purely from code. The constructor sets its colours, stance, gait and
 * genes, and Model fills the rig it is given, from joints and legs up to robe, head, hair and
 * fronds. SilverFrond makes the foliage for both Branch and Model, so a change there shows in
 * both. The paints name swatches, while the colour values stand in Colors.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A serene little lady in a plum robe, gliding along under a weeping parasol of silver fronds with wine-red ribs.</summary>
internal sealed class JapaneseFern : PlantKind
{
    private static readonly Paint Silver = Paint.Upward(Swatch.Petal, Swatch.Accent, Swatch.Accent.Lighter(0.35f)).Glowing(0.22f);
    private static readonly Paint Plum = Paint.Upward(Swatch.Stem, Swatch.Stem, Swatch.Petal).Glossy(0.7f).Glowing(0.08f);

    public JapaneseFern() : base(PlantTypeID.FernJapanese)
    {
        Colors = new(Stem: 0x7A2F78, Face: 0xF3E2F4, Petal: 0xA851B8, Accent: 0xBFE3DE);
        Stance = new(Legs: 3, Length: 0.85f, Spread: 0.62f);
        Gait = Gait.Tiptoe with { Speed = 4, StepFrames = 7, Lift = 0.28f, Bob = 0.03f, Sway = 2 };
        Weight = 1;
        Eye = AccessoryID.Eye04;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: -0.2f, Body: 0.3f, Head: 0.5f, Eyes: 0.4f, Mouth: -0.6f, Crooked: 0.2f, Branchy: 0.8f, Blobby: -0.2f, Speed: -0.3f);
    }

    public override Shape Blob =>
        Leaflet(0.4f, 0.22f).Painted(Silver).Around(6, tilt: 50) + Shape.Ball(0.11f).Move(0, 0.13f).Painted(Swatch.Stem.Glossy());

    public override Shape Branch => SilverFrond(1.7f, bow: 25, pairs: 5).Scale(0.6f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.2f, head: 1.9f);
        rig.Legs(radius: 0.11f, Swatch.Face, footPaint: Swatch.Stem.Glossy());

        // Radius 0 at both ends of the profile closes the robe at the hem (0.7) and at the neck
        // (2.1).
        var robe = Shape.Lathe([new(0, 0.7f), new(0.85f, 0.66f), new(1.02f, 0.76f), new(0.72f, 1.3f), new(0.55f, 1.8f), new(0, 2.1f)]);
        var cloth = Paint.Upward(Swatch.Stem, Swatch.Petal, Swatch.Petal.Lighter(0.2f)).Glowing(0.12f);
        rig.Body.Add(robe, cloth);
        // Turned flat first, so that the 1.4 scale makes the sash taller and not wider. At height
        // 1.4 the robe is about 0.69 in radius and the ring spans 0.55 to 0.77, so it stands out
        // from the cloth without a gap.
        rig.Body.Add(Shape.Ring(0.66f, 0.11f).Segments(14, 5).Turn(x: 90).Scale(1, 1.4f, 1).Move(0, 1.4f), Swatch.Accent.Glowing(0.2f));
        rig.Body.Add(Leaflet(0.62f, 0.24f).Painted(Silver).Turn(y: 12).Fan(3, 64).Turn(x: -26, z: 180).Move(0, 1.36f, 0.82f));
        rig.Body.Add(Shape.Ball(0.13f).Move(0, 1.4f, 0.8f), Plum);
        rig.Arms(rig.Body, Shape.Leaf(1.05f, 0.56f, 0.4f), Silver, shoulder: new(0.5f, 1.62f, 0.1f), raise: -22);

        rig.Head.Add(Shape.Ellipsoid(1.08f, 0.88f, 0.9f).Move(0, 2.62f).Detail(1.5f), Swatch.Face.Glowing(0.1f));
        var hair = Shape.Lathe(
            [new(0.9f, 0.02f), new(1.16f, 0.02f), new(1.14f, 0.36f), new(0.74f, 0.86f), new(0, 1.06f)], ribs: 11, depth: 0.06f, droop: 0.14f);
        rig.Head.Face(y: 2.6f, eyes: 0.62f, gap: 0.84f, mouth: 0.52f);
        // 44 segments give four to each of the 11 ribs. The hair is tipped back off the face
        // before it is moved up, since a turn after the move would swing it round the origin.
        rig.Head.Add(hair.Segments(44, 7).Turn(x: -42).Scale(1.06f, 0.92f, 0.92f).Move(0, 2.7f, -0.02f), Plum);
        rig.Head.Add(Shape.Ball(0.34f).Move(0, 3.76f, -0.2f), Plum);

        // The fronds rise from the topknot, arch over and hang their tips down all round, like the ribs of a parasol.
        (float Length, float Lean, float Bow, float Turn, int Pairs)[] fronds = [(3.1f, 14, 168, 0, 9), (2.8f, 12, 165, 55, 8), (2.4f, 10, 160, 120, 7)];
        foreach (var (length, lean, bow, turn, pairs) in fronds)
        {
            // Leaned and turned while its root is still near the origin, then moved into the
            // topknot, whose ball of 0.34 round height 3.76 hides the roots at 3.8. Mirroring
            // makes six fronds of the three rows.
            var frond = SilverFrond(length, bow, pairs).Turn(z: -lean).Turn(y: turn).Move(0.1f, 3.8f, -0.2f);
            rig.Head.AddSpringy(frond.Mirrored(), pieces: 2, floppy: 0.45f);
        }

        rig.Head.AddSpringy(SilverFrond(1.55f, bow: 8, pairs: 5).Turn(x: -10).Move(0, 3.8f, -0.15f), floppy: 0.45f);
        rig.Head.Blob(1, 3.25f, 0.55f, spare: true).Blob(-1, 3.25f, 0.55f, spare: true).Blob(0, 3.4f, 0.8f, spare: true);

        // Inherited branches become two pairs of wings.
        foreach (int side in new[] { 1, -1 })
        {
            // The sign of side goes into both place and aim; changing just one of them would twist
            // the wings out of symmetry.
            rig.Body.Branch(0.7f * side, 1.7f, -0.5f, size: 1.15f, aim: new(side, 0.6f, -0.2f), spare: true);
            rig.Body.Branch(0.7f * side, 1.3f, -0.5f, size: 0.8f, aim: new(side, -0.1f, -0.2f), spare: true);
        }
    }

    /// <summary>
    /// Leaflets shrink along the frond: the sizes are 0.82 and 0.3 at t = 0, and 0.3 and 0.18 at t
    /// = 1.
    /// </summary>
    private static Shape SilverFrond(float length, float bow, int pairs) => Frond(
        Arch(length, bow), Swatch.Stem, pairs, t => Leaflet(0.82f - 0.52f * t, 0.3f - 0.12f * t, 8).Painted(Silver), spread: 70, bare: 0.28f);
}
