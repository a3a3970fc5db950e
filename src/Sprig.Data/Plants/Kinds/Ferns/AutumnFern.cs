/*
 * Models a nut on booted legs, with a scarf around its foot and a fan of five fronds behind.
 * Copper makes the fronds, for the fan as for Branch, by handing Frond a function that colours and
 * sizes each leaflet by its place. In the fan, length, bow, turn and position follow from i - 2,
 * which is 0 for the middle frond and opposite in sign on the two sides, so the fan stays
 * symmetric.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A cosy chestnut in a scarf and four rubber boots, spreading a fan of fronds that turn from gold to copper.</summary>
internal sealed class AutumnFern : PlantKind
{
    private static readonly Paint Young = Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.25f), Swatch.Accent).Glowing(0.15f);

    public AutumnFern() : base(PlantTypeID.FernAutumn)
    {
        Colors = new(Stem: 0x7FA83A, Face: 0xFFD49A, Petal: 0xE8622C, Accent: 0xFFC53A);
        Stance = new(Legs: 4, Length: 0.9f, Spread: 0.8f);
        Gait = Gait.Tiptoe with { Speed = 4.4f, StepFrames = 10, Bob = 0.13f, Sway = 6 };
        Personality = PersonalityType.Happy;
        Density = 1.3f;
        Eye = AccessoryID.Eye03;
        Mouth = AccessoryID.Mouth04;
        Genes = new(Size: 0.2f, Body: 0.7f, Head: 0.6f, Eyes: 0.3f, Mouth: 0.4f, Crooked: 0.3f, Branchy: 0.8f, Blobby: 0.5f, Speed: -0.2f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.22f, 0.2f, 0.22f).Segments(9, 6).Move(0, 0.18f)
            .Painted(Paint.Upward(Swatch.Petal, Swatch.Petal, Swatch.Accent).Glossy())
        + Leaflet(0.34f, 0.2f).Painted(Swatch.Stem).Turn(y: 20).Around(3, tilt: 75);

    public override Shape Branch => Copper(2.1f, bow: 20, pairs: 5).Scale(0.52f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1, head: 1.25f);
        // The shaft's outline turns in at the top from 0.19 to 0.05, less than the leg's radius of
        // 0.1, so the leg fills the opening.
        var boot = Shape.Ellipsoid(0.18f, 0.14f, 0.27f).Segments(8, 5).Move(0, 0.12f, 0.1f)
            + Shape.Lathe([new(0.14f, 0.1f), new(0.15f, 0.3f), new(0.19f, 0.42f), new(0.05f, 0.42f)]).Segments(8, 3);
        rig.Legs(radius: 0.1f, Swatch.Petal.Darker(0.45f), boot, Swatch.Accent.Glossy().Glowing(0.15f), hips: 0.7f);

        var nut = Shape.Lathe([new(0, 0.78f), new(0.85f, 0.92f), new(1.28f, 1.6f), new(1.02f, 2.35f), new(0.36f, 2.82f), new(0, 3.1f)]);
        // The blend value is 0 at a Height of 0.59 and 1 at 0.88, which keeps the dark tones near
        // the top.
        var shell = Paint.Blend(point => 3.4f * point.Height - 2, Swatch.Face, Swatch.Petal, Swatch.Petal.Darker(0.3f));
        rig.Head.Add(nut.Scale(1, 1, 0.82f).Detail(1.6f), shell.Glossy(0.6f));
        rig.Head.Face(y: 2.02f, eyes: 0.64f, gap: 0.86f, mouth: 0.66f);

        var wool = Swatch.Stem.Matte().Glowing(0.12f);
        var scarf = Shape.Ring(1, 0.18f).Segments(20, 5).Turn(x: 90).Scale(1, 1, 0.84f).Move(0, 1.02f);
        rig.Head.Add(scarf, Paint.Stripes(20, wool, wool.Lighter(0.5f)));
        var end = Shape.Leaf(0.9f, 0.42f, 0.4f, LeafOutline.Oval).Painted(Paint.Bands(5, wool, wool.Lighter(0.5f)));
        // The root lies on the scarf's ring, so the loose end seems to come out of it.
        rig.Head.AddSpringy(end.Turn(z: 108).Move(-0.7f, 1.08f, 0.62f), floppy: 0.9f);

        // The outermost fronds are 2.27 long against 2.75 in the middle, bow by 24 degrees and
        // lean by 66. Odd ones tilt back 17 degrees instead of 8, which sets neighbours at
        // different depths.
        var fan = Shape.Repeat(5, i => Copper(2.75f - 0.12f * (i - 2) * (i - 2), bow: 12 * (i - 2), pairs: 8)
            .Turn(x: i % 2 == 0 ? -8 : -17, z: 33 * (2 - i)).Move(0.16f * (i - 2), 2.35f - 0.05f * (i - 2) * (i - 2), -0.35f));
        rig.Head.AddSpringy(fan, pieces: 5, floppy: 0.4f);
        rig.Head.AddSpringy(Fiddlehead(0.55f, 0.3f, 0.095f, rows: 28).Move(0, 2.95f, 0.02f), Young, floppy: 0.7f);

        rig.Head.Blob(0.75f, 2.75f, 0.5f, spare: true).Blob(-0.75f, 2.75f, 0.5f, spare: true).Blob(0.6f, 1.1f, 0.9f, spare: true);
        rig.Head.Branch(1.4f, 1.5f, 0, aim: new(1, 0, 0.3f), spare: true).Branch(-1.4f, 1.6f, 0, aim: new(-1, 0.1f, 0.3f), spare: true);
    }

    /// <summary>
    /// The backward bow of 12 keeps the lean that Arch turns into a direction from being a zero
    /// vector when bow is 0, as it is for the middle frond.
    /// </summary>
    private static Shape Copper(float length, float bow, int pairs) => Frond(Arch(length, bow, 12), Swatch.Petal.Darker(0.4f), pairs, t =>
    {
        var hue = Among(t, Swatch.Accent, Swatch.Accent.Mixed(Swatch.Petal, 0.6f), Swatch.Petal, Swatch.Petal.Mixed(0xE0304A, 0.4f));
        // The square shrinks leaflets slowly at first: 1 at the lowest pair, 0.86 halfway and 0.45
        // at the tip.
        float size = 1 - 0.55f * t * t;
        return Leaflet(0.68f * size, 0.3f * size).Painted(Paint.Upward(hue, hue.Lighter(0.22f)).Glowing(0.25f));
    }, bare: 0.36f);
}
