/*
 * Builds a tower of overlapping joints: the lowest one and the tail belong to Body, the large one
 * with the face to Head, and three smaller ones to springs that each grow from the one before, so
 * that sway adds up toward the top. In the loop, bone and y carry the current spring and its
 * height from joint to joint, and afterwards they place the cone on the last spring. Joint, Sheath
 * and Whorl dress the tower, while Cone serves the top and, without studs, Blob.
 */
namespace Sprig.Data;

/// <summary>A jointed stack that trots on four hooves: a whorl of needles at every joint, a cone on top and a real tail behind.</summary>
internal sealed class Horsetail : PlantKind
{
    private static readonly Paint Needles = Paint.Along(Swatch.Petal.Darker(0.1f), Swatch.Petal, Swatch.Face).Glowing(0.18f);
    private static readonly Paint Joints = Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face, Swatch.Face).Glowing(0.15f);

    public Horsetail() : base(PlantTypeID.FernHorsetail)
    {
        Colors = new(Stem: 0x54364A, Face: 0xBDEBA0, Petal: 0x2FB873, Accent: 0xF2B562);
        Stance = new(Legs: 4, Length: 1.05f, Spread: 0.66f);
        Gait = Gait.Tiptoe with { Speed = 5.6f, StepFrames = 10, Lift = 0.5f, Bob = 0.2f, Sway = 2, Stomp = 0.55f };
        Personality = PersonalityType.Energetic;
        Density = 1;
        Mouth = AccessoryID.Mouth03;
        Genes = new(Size: 0.7f, Body: -0.5f, Head: -0.5f, Eyes: 0.3f, Mouth: 0.6f, Crooked: -0.6f, Branchy: 0.7f, Blobby: -0.4f, Speed: 0.8f);
    }

    public override Shape Blob => Cone(studs: 0).Scale(0.55f);

    public override Shape Branch =>
        Shape.Stem(1, radius: 0.06f).Segments(5, 4).Painted(Swatch.Petal)
        + Shape.Repeat(2, i => Whorl(5, 0.48f - 0.1f * i, 0, sides: 3).Move(0, 0.35f + 0.35f * i)) + Blob.Scale(0.6f).Move(0, 0.95f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.2f, head: 1.7f);
        var hoof = Shape.Cylinder(0.22f, 0.26f, rounding: 0.07f, top: 0.16f).Detail(0.7f);
        rig.Legs(radius: 0.13f, Paint.Along(Swatch.Face, Swatch.Petal), hoof, Swatch.Stem.Glossy(), hips: 0.65f);

        // Ends at 1.75, past the start of the head's joint at 1.68, so the two bones overlap where
        // they meet.
        rig.Body.Add(Joint(0.72f, 0.85f).Move(0, 0.9f), Joints);
        // Sheath's ten teeth span 20 columns, which fall on the peaks and valleys of its cosine in
        // turn, so those two counts belong together.
        rig.Body.Add(Sheath(0.78f).Move(0, 1.55f));
        rig.Body.AddSpringy(Whorl(12, 1.1f, 0.65f, tilt: 98).Move(0, 1.58f), pieces: 4, floppy: 0.4f);
        var hair = Shape.Tube(FernParts.Arch(1.8f, 0, 115), t => 0.04f + 0.1f * MathF.Sin(t * 2.9f), open: true).Segments(4, 6);
        // Four strands, scaled from 1 down to 0.76 and turned from -38 to -80 degrees about x,
        // spread the tail out.
        var tail = Shape.Repeat(4, i => hair.Scale(1 - 0.08f * i).Turn(x: -38 - 14 * i, y: 56 + 12 * (i % 2)));
        rig.Body.AddSpringy(tail.Move(-0.45f, 1.1f, -0.3f), Paint.Along(Swatch.Stem, Swatch.Accent, Swatch.Accent), floppy: 0.9f);

        rig.Head.Add(Joint(0.84f, 1.7f).Move(0, 1.68f).Detail(1.3f), Joints);
        rig.Head.Face(y: 2.76f, eyes: 0.6f, mouth: 0.66f);

        var (bone, y) = (rig.Head, 3.3f);
        foreach (var (radius, height, needles, reach) in new[] { (0.58f, 0.78f, 12, 1.45f), (0.43f, 0.66f, 10, 1.1f), (0.3f, 0.5f, 8, 0.75f) })
        {
            bone = bone.Spring(new(0, y, 0), new(0, y + height, 0), floppy: 0.12f);
            // The extra 0.1 of height, half below and half above, sinks a joint 0.05 past each end
            // of its step: the first runs from 3.25 to 4.13.
            bone.Add(Joint(radius, height + 0.1f).Move(0, y - 0.05f), Joints).Add(Sheath(radius + 0.06f).Move(0, y));
            bone.AddSpringy(Whorl(needles, reach, radius).Move(0, y + 0.05f), pieces: 2, floppy: 0.25f);
            y += height;
        }

        // By now y is 5.24. The cone's foot comes to 5.12, below the last joint's top at 5.29, so
        // no gap shows.
        bone.Add(Cone(studs: 16).Move(0, y - 0.08f));
        rig.Head.Blob(0.85f, 2.85f, 0.5f, spare: true).Blob(-0.85f, 2.85f, 0.5f, spare: true).Blob(0, 3.05f, 1, spare: true);
        rig.Head.Branch(1, 2.15f, 0, aim: new(1, 0.5f, 0.2f), spare: true).Branch(-1, 2.15f, 0, aim: new(-1, 0.5f, 0.2f), spare: true);
    }

    private static Shape Joint(float radius, float height) => Shape.Lathe(
        [new(0, 0), new(radius * 0.8f, height * 0.08f), new(radius, height * 0.5f), new(radius * 0.85f, height * 0.9f), new(0, height)]);

    /// <summary>The dark toothed collar that holds the joint above it.</summary>
    private static Shape Sheath(float radius) => Shape.Surface((u, v) =>
            Geometry.Round(u) * radius * (0.86f + 0.14f * MathF.Sqrt(v)) + Vector3.UnitY * v * (0.26f + 0.08f * MathF.Cos(u * 10 * MathF.Tau)))
        .Segments(20, 2).Painted(Paint.Along(Swatch.Accent, Swatch.Accent, Swatch.Stem));

    /// <summary>
    /// The 1.001 keeps the square root above zero at t = 1, where a needle ends at 0.03 of its base
    /// thickness. Starting at 0.85 of the radius hides the roots behind the collar.
    /// </summary>
    private static Shape Whorl(int count, float reach, float radius, float tilt = 88, int sides = 4) =>
        Shape.Tube(Spline.Arc(reach, 48), t => (0.035f + reach * 0.035f) * MathF.Sqrt(1.001f - t * t * t), open: true)
            .Segments(sides, sides + 1).Painted(Needles).Around(count, radius * 0.85f, tilt, phase: 0.5f);

    /// <summary>
    /// With no studs the scales are only painted on as bands, which spares the small Blob the
    /// triangles of separate domes.
    /// </summary>
    private static Shape Cone(int studs)
    {
        var cone = Shape.Ellipsoid(0.33f, 0.5f, 0.33f).Taper(0.7f, 1.25f).Segments(10, 7).Move(0, 0.46f);
        var stud = Shape.Dome(0.09f, 0.05f).Segments(6, 1).Painted(Swatch.Stem.Mixed(Swatch.Accent, 0.45f));
        return studs == 0
            ? cone.Painted(Paint.Bands(7, Swatch.Accent, Swatch.Accent.Darker(0.3f)))
            : cone.Painted(Swatch.Accent.Glowing(0.15f)) + cone.Scatter(studs, stud, jitter: 0);
    }
}
