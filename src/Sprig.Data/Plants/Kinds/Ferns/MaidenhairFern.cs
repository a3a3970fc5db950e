/*
 * Describes a plant whose foliage is a single shape, Fan, reused at many scales in two paints for
 * the blob, skirts, hands, crown and wires. Fan is built once, with its base at the origin, so
 * that scaling, turning or ringing it pivots on the base. Spray strings fans along a wire for both
 * Branch and Model. Model sets the joints, then adds legs, body, arms and head to the rig.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A dancer on three long black wires, in a tutu of little fans, with a cloud of them trembling over her head.</summary>
internal sealed class MaidenhairFern : PlantKind
{
    private static readonly Paint Wire = Swatch.Stem.Glossy();
    private static readonly Paint Lime = Paint.Upward(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Lighter(0.4f)).Glowing(0.22f);
    private static readonly Paint Rosy = Paint.Upward(Swatch.Accent, Swatch.Accent, Swatch.Accent.Lighter(0.55f)).Glowing(0.25f);

    /// <summary>A wedge with three round lobes, one unit long.</summary>
    private static readonly Shape Fan = Shape.Wafer(12, 0.04f, angle =>
    {
        // Measured from the middle of the wedge. The Move at the end shifts the lowest point from
        // -0.6 to -0.02 and the top from 0.42 to 1.
        Vector2[] half =
            [new(0, 0.42f), new(0.17f, 0.39f), new(0.23f, 0.29f), new(0.4f, 0.32f), new(0.55f, 0.15f), new(0.42f, -0.08f), new(0, -0.6f)];
        // Rounded, because an angle a hair under a corner would otherwise be cut down to the
        // corner before. Corners past 6 mirror the listed half: corner 9 takes half[3], (0.4,
        // 0.32), and becomes (-0.4, 0.32). The angle must stay within 0 to one full turn, or the
        // index leaves the array.
        int corner = (int)MathF.Round(angle / MathF.Tau * 12);
        return corner <= 6 ? half[corner] : half[12 - corner] * new Vector2(-1, 1);
    }).Move(0, 0.58f);

    public MaidenhairFern() : base(PlantTypeID.FernMaidenHair)
    {
        Colors = new(Stem: 0x3B2748, Face: 0xF2F6C0, Petal: 0x7FD648, Accent: 0xFF94B4);
        Stance = new(Legs: 3, Length: 1.7f, Spread: 0.55f);
        Gait = Gait.Tiptoe with { Speed = 4.6f, StepFrames = 8, Lift = 0.36f, Bob = 0.16f, Twist = 10, Stomp = 0.32f };
        Personality = PersonalityType.Happy;
        Weight = 1;
        Density = 1;
        Eye = AccessoryID.Eye02;
        Genes = new(Size: -0.3f, Body: -0.6f, Head: 0.3f, Eyes: 0.7f, Mouth: -0.3f, Crooked: 0.4f, Branchy: 0.9f, Blobby: 0.4f, Speed: 0.5f);
    }

    public override Shape Blob => Fan.Scale(0.36f).Painted(Rosy).Around(4, tilt: 55) + Shape.Ball(0.09f).Move(0, 0.1f).Painted(Swatch.Face);

    public override Shape Branch => Spray(1.2f, bow: 25, fans: 3).Scale(0.7f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1.8f, head: 2.15f);
        var slipper = Shape.Ellipsoid(0.15f, 0.27f, 0.16f).Taper(1.25f, 0.85f).Turn(x: -14).Move(0, 0.24f, 0.02f);
        rig.Legs(radius: 0.075f, Wire, slipper, Swatch.Accent.Glossy(0.8f), hips: 0.45f, bow: 0.08f);

        rig.Body.Add(Shape.Ellipsoid(0.46f, 0.45f, 0.44f).Move(0, 1.92f), Swatch.Accent);
        rig.Body.AddSpringy(Fan.Scale(0.92f).Painted(Lime).Turn(y: 12).Around(9, radius: 0.25f, tilt: 122).Move(0, 1.95f), pieces: 3);
        // Half a step of phase, 20 degrees for 9 fans, puts these fans over the gaps of the lime
        // skirt.
        rig.Body.AddSpringy(Fan.Scale(0.72f).Painted(Rosy).Turn(y: 12).Around(9, 0.25f, tilt: 108, phase: 0.5f).Move(0, 2.03f), pieces: 3);

        var arm = Shape.Stem(0.85f, lean: -0.15f, radius: 0.045f).Segments(5, 5).Painted(Wire) + Fan.Scale(0.4f).Painted(Rosy).Move(-0.15f, 0.78f);
        rig.Arms(rig.Body, arm, null, shoulder: new(0.3f, 2.15f, 0.1f), raise: 6);

        var heart = Shape.Lathe([new(0, 2.12f), new(0.5f, 2.32f), new(0.98f, 2.95f), new(0.86f, 3.55f), new(0, 3.85f)]);
        // The weight passes 0 at height 0.75, is 0.5 at 0.875 and reaches 1 at height 1, which
        // keeps the change to Petal high on the head.
        var skin = Paint.Blend(point => 4 * point.Height - 3, Swatch.Face, Swatch.Petal).Glowing(0.1f);
        rig.Head.Add(heart.Scale(1, 1, 0.86f).Detail(1.4f), skin);
        rig.Head.Face(y: 3.1f, eyes: 0.6f, mouth: 0.56f, drop: 0.52f);
        rig.Head.Add(Fan.Scale(0.72f).Painted(Lime).Turn(y: 12).Bend(-38).Around(7, tilt: 84, phase: 0.5f).Move(0, 3.87f));

        (float Length, float Lean, float Bow, float Depth)[] wires = [(1.9f, 42, 95, 0.05f), (2, 26, 50, -0.45f), (1.85f, 6, 22, -0.05f)];
        foreach (var (length, lean, bow, depth) in wires)
        {
            // Lean and depth also place the root, so wires that lean further start further out: a
            // lean of 42 starts 0.28 from the middle, one of 6 only 0.04. A depth of -0.45 tips
            // the wire back by 22.5 degrees and starts it at z -0.55.
            var spray = Spray(length, bow, fans: 6).Turn(x: depth * 50, z: -lean).Move(lean / 150, 3.7f, depth - 0.1f);
            rig.Head.AddSpringy(spray.Mirrored(), pieces: 2, floppy: 0.75f);
        }

        rig.Head.Blob(-0.8f, 3.7f, 0.6f, size: 1.2f).Blob(0.8f, 3.7f, 0.6f, spare: true).Blob(-0.9f, 2.7f, 0.3f, spare: true);
        rig.Head.Branch(0, 3.95f, 0.1f, spare: true).Branch(1.1f, 2.9f, -0.2f, spare: true).Branch(-1.1f, 2.9f, -0.2f, spare: true);
    }

    // The fans take turns to left and right, and the last one ends the wire.
    private static Shape Spray(float length, float bow, int fans)
    {
        var wire = Arch(length, bow);
        var leaves = Shape.Repeat(fans, i =>
        {
            // Six fans sit at 0.42, 0.536 and so on up to 1, the end of the wire. At least two are
            // needed, as a single one would divide zero by zero and get NaN.
            float along = 0.42f + 0.58f * i / (fans - 1), turn = i == fans - 1 ? 0 : i % 2 == 0 ? 62 : -62;
            // Adding the bow to the index gives wires of different bow their own run of fan sizes.
            var fan = Fan.Scale(0.5f + 0.05f * Shape.Wobble(i + (int)bow)).Painted(Lime).Turn(y: 15 * Shape.Wobble(i)).Turn(x: 8, z: turn);
            return Shape.Along(wire, 1, _ => fan, along, along);
        });
        return Shape.Tube(wire, t => 0.042f - 0.018f * t, open: true).Segments(4, 8).Painted(Wire) + leaves;
    }
}
