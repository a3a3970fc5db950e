/*
 * Builds a moss creature with a beaded body, stalked eyes and a springy tower of feathers rising
 * behind its head. Model chains the tower in four steps, each spring growing from the one before,
 * so a sway low down carries all that stands above. Feather makes the fronds for the tower and for
 * Branch, coloured by age, and Pinched shapes the sparkle used as Blob.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A show-off that climbs in golden feathery steps, one for each year, with sparkles drifting about it.</summary>
internal sealed class GlitteringMoss : PlantKind
{
    public GlitteringMoss() : base(PlantTypeID.MossGlittering)
    {
        Colors = new(Stem: 0xC8503C, Face: 0xFFEBA0, Petal: 0x8FBE2E, Accent: 0xFFD83A);
        Stance = Stance.Moss(length: 3.5f);
        Gait = Gait.Inchworm with { Speed = 4.2f, Hump = 0.38f, HumpRate = 25 };
        Personality = PersonalityType.Energetic;
        Weight = 1;
        Density = 0.9f;
        Eye = AccessoryID.Eye06;
        Mouth = AccessoryID.Mouth02;
        Genes = new(Size: 0.2f, Body: -0.3f, Head: -0.2f, Eyes: 0.9f, Mouth: 0.3f, Crooked: 0.4f, Branchy: 0.9f, Blobby: 0.7f, Speed: 0.6f);
    }

    /// <summary>
    /// The outline is 0.26 wide and 0.34 high to each side of its middle, so with the lift of 0.28
    /// its lowest point dips 0.06 below the origin.
    /// </summary>
    public override Shape Blob => Shape.Wafer(16, 0.09f, angle => new(Pinched(MathF.Sin(angle)) * 0.26f, Pinched(MathF.Cos(angle)) * 0.34f))
        .Painted(Paint.Along(0xFFFFFF, Swatch.Accent, 0xFFFFFF).Glowing(0.9f)).Move(0, 0.28f);

    public override Shape Branch => Feather(1.5f, bow: 30, pairs: 5, age: 0.3f).Scale(0.7f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4600;
        rig.Joints(spine: 0.5f, head: 0.7f);
        // Radii shrink from 0.52 through 0.43 to 0.34, and the squared term draws the middles
        // closer to match, at x 0.85, 1.4 and 1.85, so that the beads keep overlapping.
        var beads = Shape.Repeat(3, i => Shape.Ball(0.52f - 0.09f * i).Move(0.85f + 0.6f * i - 0.05f * i * i, 0.48f - 0.08f * i)).Mirrored();
        rig.Body.Add(beads, Paint.Upward(Swatch.Petal.Darker(0.25f), Swatch.Petal, Swatch.Accent).Glossy(0.8f).Glowing(0.1f));

        var head = Shape.Ellipsoid(0.8f, 0.85f, 0.76f).Taper(0.82f, 1.15f).Move(0, 0.83f, 0.25f).Detail(1.5f);
        rig.Head.Add(head, Paint.Upward(Swatch.Face, Swatch.Face, Swatch.Accent).Glossy(0.7f).Glowing(0.1f));
        rig.Head.Mouth(0, 0.92f, size: 0.7f).Cheeks(y: 1.04f, gap: 1.05f, size: 0.27f);
        rig.StalkEyes(root: new(0.26f, 1.4f, 0.3f), eye: new(0.46f, 2.3f, 0.6f), size: 0.76f, Swatch.Stem, radius: 0.08f);

        // Each year's pair of feathers stands on a red riser from the last.
        var (bone, y) = (rig.Head, 0.5f);
        (float, float, int, float)[] years = [(0.75f, 2.3f, 9, 1), (1.05f, 1.9f, 8, 0.6f), (0.95f, 1.35f, 6, 0.3f), (0.7f, 0.8f, 4, 0)];
        foreach (var (rise, length, pairs, age) in years)
        {
            // The order matters: foot reads y before top raises it, so each foot is the last top.
            // The tops come to 1.25, 2.3, 3.25 and 3.95.
            Vector3 foot = new(0, y, -0.5f), top = new(0, y += rise, -0.5f);
            bone = bone.Spring(foot, top, floppy: 0.1f).Add(Shape.Rod(foot, top, 0.075f).Segments(5, 4), Swatch.Stem);
            bone.AddSpringy(Feather(length, 38, pairs, age).Turn(z: -66).Turn(x: -22).Move(top).Mirrored(), pieces: 2, floppy: 0.4f);
        }

        // After the loop, bone is the topmost step and y its height, so this blob sits at 4.25 and
        // sways with the tip.
        bone.Blob(0, y + 0.3f, -0.5f, size: 1.4f);
        rig.Head.FloatingBlob(1.75f, 3.5f, 0, size: 2.2f).FloatingBlob(-1.9f, 3.1f, 0.2f, size: 1.8f).FloatingBlob(-1.2f, 4.3f, 0, size: 1.4f);
        rig.Body.Branch(2.2f, 0.5f, 0.3f, spare: true).Branch(-2.2f, 0.5f, 0.3f, spare: true);
    }

    /// <summary>Draws a circle in to a four-pointed sparkle.</summary>
    private static float Pinched(float reach) => reach * (0.14f + 0.86f * reach * reach);

    private static Shape Feather(float length, float bow, int pairs, float age) => Frond(Arch(length, bow), Swatch.Stem, pairs, t =>
    {
        // The shade shifts along the frond as well as with age: age 1 runs from 1 down to 0.7 at t
        // 1, while age 0 hands Among values below zero.
        var hue = Among(age - 0.3f * t, Swatch.Accent, Swatch.Petal.Mixed(Swatch.Accent, 0.3f), Swatch.Petal.Darker(0.08f));
        // Longer fronds get larger leaflets, and these shrink to half size at t 1: for length 2.3,
        // from about 0.55 to 0.28.
        float size = (0.3f + 0.11f * length) * (1 - 0.5f * t * t);
        return Leaflet(size, 0.2f, 8).Painted(Paint.Upward(hue, hue.Lighter(0.35f)).Glossy().Glowing(0.28f));
    }, spread: 58, bare: 0.25f);
}
