/*
 * Builds a two-legged flower whose head is a broad disc facing the viewer. The constructor sets
 * colours, stance, gait and features, and Model fills the rig from the legs up through body, stem
 * and arms to the head. Disc, seeds and petals are shaped about the origin and carried to Middle
 * by Worn, so their own z offsets decide which lies in front. Branch ends in a Blob, so a change
 * to Blob shows in both.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A lanky, beaming giant in gardening boots, with a ring of seeds and a golden mane.</summary>
internal sealed class Sunflower : PlantKind
{
    private static readonly Vector3 Middle = new(0, 4.2f, 0.15f);
    private static readonly Paint Rays = Paint.Along(Swatch.Accent, Swatch.Petal, Swatch.Petal, Swatch.Petal.Lighter(0.4f)).Glowing(0.3f);
    private static readonly Paint Husk = Swatch.Face.Darker(0.62f).Glossy(0.6f);

    public Sunflower() : base(PlantTypeID.FlowerSun)
    {
        Colors = new(Stem: 0x58B23C, Face: 0xB9733E, Petal: 0xFFCE1F, Accent: 0xFF8A1E);
        Stance = new(Legs: 2, Length: 1.4f, Spread: 0.42f);
        Gait = Gait.Bouncy with { StepFrames = 16, Bob = 0.24f, Sway = 5, Twist = 10 };
        Personality = PersonalityType.Happy;
        Eye = AccessoryID.Eye03;
        Genes = new(Size: 0.9f, Body: -0.3f, Head: 0.8f, Eyes: 0.4f, Mouth: 0.7f, Crooked: 0.3f, Branchy: 0.6f, Blobby: 0.2f, Speed: 0.2f);
    }

    public override Shape Blob =>
        Shape.Dome(0.17f, 0.1f).Move(0, 0.06f).Painted(Husk)
        + Shape.Leaf(0.26f, 0.15f, curl: -0.3f).Painted(Rays).Around(10, radius: 0.12f, tilt: 76).Move(0, 0.06f);

    /// <summary>
    /// The blob is tipped before it is moved, so it turns about its own foot and still lands at
    /// 0.7, the height given to the stalk.
    /// </summary>
    public override Shape Branch =>
        Stalk(0.7f, 0.05f) + Blob.Scale(1.1f).Turn(x: 70).Move(0, 0.7f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1.7f, head: 3.3f);
        rig.Legs(radius: 0.14f, Foliage, Boot(0.16f, 0.6f), Swatch.Accent.Glossy().Glowing(0.12f));
        rig.Body.Add(Shape.Ellipsoid(0.5f, 0.5f, 0.42f).Taper(0.55f, 1.3f).Move(0, 1.68f), Swatch.Stem.Glowing(0.1f));
        // The tube starts inside the body, whose top is near 2.18, and ends just inside the back
        // of the disc, so neither joint shows a gap.
        rig.Stem.Add(Shape.Tube([new(0, 1.8f, 0), new(0, 2.6f, -0.2f), new(0, 3.5f, -0.55f), new(0, 4.1f, -0.35f)], 0.2f, 0.17f), Foliage);

        // Both pieces of the arm carry their own paint, which is why Arms is passed null for it
        // below.
        var arm = Shape.Stem(0.6f, radius: 0.07f).Segments(6, 3).Painted(Swatch.Stem)
            + Shape.Leaf(1.25f, 1, curl: 0.5f, LeafOutline.Heart, thickness: 0.14f).Move(0, 0.52f).Painted(Foliage);
        rig.Arms(rig.Spine, arm, null, shoulder: new(0.2f, 1.85f, 0.1f), raise: -8);

        // Only shapes passed through here follow Middle. The heights given to Face, Blob and
        // Branch below are absolute and must be changed by hand if Middle moves.
        static Shape Worn(Shape shape) => shape.Move(Middle);
        var disc = Shape.Ellipsoid(1.12f, 0.52f, 1.08f).Segments(24, 12).Turn(x: 90);
        rig.Head.Add(
            Worn(disc), Paint.Along(Swatch.Stem, Swatch.Face.Darker(0.5f), Swatch.Face, Swatch.Face.Lighter(0.25f)).Glowing(0.15f));
        rig.Head.Face(y: 4.38f, eyes: 0.68f, mouth: 0.86f, drop: 0.58f);
        rig.Head.Add(Worn(Shape.Dome(0.125f, 0.14f).Segments(7, 2).Turn(x: 75).Rosette(26, radius: 1.03f).Move(0, 0, 0.14f)), Husk);
        rig.Head.Add(Worn(Shape.Dome(0.95f, 0.45f).Turn(x: -90).Move(0, 0, -0.2f)), Foliage);
        rig.Head.Add(Worn(Shape.Leaf(0.8f, 0.5f).Turn(y: 180).Rosette(10, radius: 0.6f).Move(0, 0, -0.3f)), Foliage);

        var ray = Shape.Leaf(1.05f, 0.54f, curl: -0.35f);
        rig.Head.AddSpringy(Worn(ray.Rosette(14, radius: 0.92f, tilt: 16, jitter: 0.15f)), Rays, pieces: 7, floppy: 0.2f);
        // This second row of fourteen is turned by half a step to fill the gaps of the first, and
        // set 0.14 further back so that it shows only between and beyond those rays.
        rig.Head.Add(Worn(ray.Scale(1.06f).Rosette(14, radius: 0.92f, phase: 0.5f).Move(0, 0, -0.14f)),
            Rays.Mixed(Swatch.Accent.Glowing(0.4f), 0.4f));

        rig.Body.Blob(0, 1.75f, 0.6f, size: 0.75f).Branch(-0.45f, 1.5f, 0.2f, spare: true);
        rig.Head.Blob(1, 4.65f, 0.5f, spare: true).Blob(-0.8f, 3.6f, 0.6f, spare: true);
        rig.Head.Branch(-0.4f, 5.2f, 0.4f, spare: true, aim: new(-0.4f, 1, 0.6f))
            .Branch(0.4f, 5.2f, 0.4f, spare: true, aim: new(0.4f, 1, 0.6f));
    }
}
