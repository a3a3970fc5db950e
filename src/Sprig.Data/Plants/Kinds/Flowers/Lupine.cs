/*
 * Builds a lupine whose hat is a curved spire of flower tiers. The constructor sets the traits,
 * and Model dresses legs, body, arms and head before it climbs the Spire curve from bottom to top.
 * For each step it asks Tier for a ring of florets, turns that ring along the curve and adds it to
 * the current bone, which is twice replaced by a springier one. TIERS ties the spacing in Model to
 * the size and colour steps in Tier.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A little wizard under a towering hat of pea flowers, with a whorl of leaflets for each hand.</summary>
internal sealed class Lupine : PlantKind
{
    private const int TIERS = 8;

    /// <summary>
    /// The curve is in the rig's own coordinates. It starts at height 3, inside the head, whose top
    /// is at 2.4 + 0.85 = 3.25, so the lowest tier grows out of the head without a gap.
    /// </summary>
    private static readonly Spline Spire =
        Spline.Through(new(0, 3, -0.05f), new(0.04f, 4.3f, -0.1f), new(-0.16f, 5.4f, -0.1f), new(-0.7f, 6.1f, -0.1f));

    public Lupine() : base(PlantTypeID.FlowerLupine)
    {
        Colors = new(Stem: 0x4FB070, Face: 0xE4D6FF, Petal: 0x6470FA, Accent: 0xF590DC);
        Stance = new(Legs: 2, Length: 0.8f, Spread: 0.36f);
        // The with expression makes a changed copy, so the Tiptoe preset itself keeps its values.
        Gait = Gait.Tiptoe with { Speed = 4.4f, Sway = 5 };
        Personality = PersonalityType.Neutral;
        Eye = AccessoryID.Eye06;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: 0.6f, Body: -0.4f, Head: 0.3f, Eyes: 0.6f, Mouth: -0.3f, Crooked: 0.6f, Branchy: 0.3f, Blobby: 0.8f, Speed: 0.1f);
    }

    public override Shape Blob =>
        Shape.Petal(0.34f, 0.3f).Fan(2, spread: 50).Turn(x: -70).Move(0, 0.08f).Painted(Swatch.Accent.Mixed(0xFFFFFF, 0.5f).Glowing(0.4f))
        + Shape.Ellipsoid(0.15f, 0.16f, 0.19f).Segments(12, 7).Move(0, 0.12f, 0.08f).Painted(Swatch.Petal.Glowing(0.3f));

    /// <summary>
    /// Four shrinking tiers hold 4, 3, 2 and 1 balls. At tier 3 the ring radius is 0.13 - 0.129 =
    /// 0.001, so the single last ball sits on the axis. Dividing by 3f takes the colour from petal
    /// to accent in full.
    /// </summary>
    public override Shape Branch =>
        Stalk(0.6f, 0.04f)
        + Shape.Repeat(
            4, tier => Shape.Ball(0.12f - 0.015f * tier).Segments(6, 3).Painted(Swatch.Petal.Mixed(Swatch.Accent, tier / 3f).Glowing(0.25f))
            .Around(4 - tier, radius: 0.13f - 0.043f * tier, phase: tier / 2f).Move(0, 0.6f + 0.16f * tier));

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.1f, head: 1.75f);
        rig.Legs(radius: 0.11f, Foliage, Slipper(0.85f, 0.36f, upturn: 80), Swatch.Petal.Glossy(0.6f).Glowing(0.15f));
        var robe = Shape.Lathe([new(0, 0.85f), new(0.74f, 0.78f), new(0.66f, 1.1f), new(0.36f, 1.7f), new(0, 1.9f)], ribs: 7, droop: 0.16f);
        rig.Body.Add(robe.Segments(28, 5), Paint.Upward(Swatch.Stem.Lighter(0.3f), Swatch.Stem).Glowing(0.12f));

        // The leaflets are moved up by 0.95, the length of the arm's stem, so that they spread
        // from its tip.
        var hand = Shape.Leaf(0.66f, 0.23f, curl: 0.35f, LeafOutline.Round).Fan(7, spread: 250, outerScale: 0.8f).Move(0, 0.95f, 0.04f);
        var arm = Shape.Stem(0.95f, radius: 0.1f, tip: 0.06f).Segments(6, 5).Painted(Swatch.Stem) + hand.Painted(Foliage);
        // The arm already carries its own two paints, so no paint is passed.
        rig.Arms(rig.Body, arm, null, shoulder: new(0.35f, 1.4f, 0.1f), raise: 4);

        rig.Head.Add(Shape.Ellipsoid(0.98f, 0.85f, 0.84f).Segments(20, 12).Move(0, 2.4f), Swatch.Face.Glowing(0.38f));
        rig.Head.Face(y: 2.46f, eyes: 0.62f, mouth: 0.6f);
        rig.Head.Branch(-1, 2.5f, -0.2f, spare: true).Branch(1, 2.5f, -0.2f, spare: true).Blob(0.85f, 2.2f, 0.45f, spare: true);
        rig.Body.Blob(0.3f, 1.05f, 0.65f, size: 0.7f, spare: true).Blob(-0.5f, 1, 0.5f, spare: true).Branch(0.6f, 1, 0.2f, spare: true);

        // Each stretch of the spire rides on the one below, so that its tip whips about.
        var bone = rig.Head;
        for (int tier = 0; tier < TIERS; tier++)
        {
            // The exponent packs the tiers closer toward the top: tier 0 is at 0, tier 1 at 0.15,
            // tier 4 at 0.58 and tier 7 at 0.93. None reaches 1, which leaves the tip free for the
            // last bud.
            float along = 1 - MathF.Pow(1 - (float)tier / TIERS, 1.25f);
            // The bone changes before the tier is added, so tiers 0 and 1 ride on the head, 2 to 4
            // on the first spring, and 5 to 7 on the second with the closing bud. The pivot lies
            // 0.08 below the tier, and floppy grows from 0.2 to 0.5.
            if (tier is 2 or 5)
                bone = bone.Spring(Spire.At(along - 0.08f), Spire.At(1), floppy: 0.1f * tier);
            bone.Add(Tier(tier).Aim(Spire.Direction(along)).Move(Spire.At(along)));
        }

        bone.Add(
            Shape.Ellipsoid(0.13f, 0.26f, 0.13f).Taper(0.5f, 1.3f).Aim(Spire.Direction(1)).Move(Spire.At(1)), Swatch.Stem.Lighter(0.45f));
    }

    // The flowers open from the bottom up: blue below, then pink, then pale buds.
    private static Shape Tier(int tier)
    {
        // Youth runs from 0 at the lowest tier to 1 at the highest. The float divisor matters,
        // since whole-number division would give 0 for all tiers but the last.
        float youth = tier / (TIERS - 1f), size = Maths.Lerp(1.15f, 0.5f, youth), radius = Maths.Lerp(0.66f, 0.05f, youth);
        // The blend ignores the point and returns youth, so a whole tier gets one mixture.
        var keel =
            Paint.Blend(_ => youth, Swatch.Petal, Swatch.Petal.Mixed(Swatch.Accent, 0.3f), Swatch.Accent, Swatch.Accent.Lighter(0.6f));
        var core = Shape.Ellipsoid(radius + 0.1f, 0.4f * size, radius + 0.1f).Segments(6, 3).Move(0, 0.12f)
            .Painted(keel.Darker(0.2f).Glowing(0.3f));
        // Whole-number division gives 10, 10, 9, 8, 7, 6, 5 and 4 florets from bottom to top.
        // Scale and Around apply to the floret alone; the core has its size worked into its own
        // measures.
        return core + Floret(keel, keel.Mixed(0xFFFFFF, 0.75f)).Scale(size)
            .Around(10 - tier * 6 / 7, radius, tilt: 80 - 30 * youth, phase: tier / 2f);
    }

    private static Shape Floret(Paint keel, Paint banner) =>
        Shape.Ellipsoid(0.2f, 0.27f, 0.19f).Segments(8, 4).Move(0, 0.22f)
            .Painted(Paint.Along(keel, keel, keel.Lighter(0.2f)).Glowing(0.38f))
        + Shape.Dome(0.14f, 0.07f).Segments(9, 1).Turn(x: 40).Move(0, 0.3f, 0.19f).Painted(banner.Glowing(0.65f));
}
