/*
 * Builds a two-legged flytrap whose head is one curved surface with a mouth across its front and
 * eyes on top. Trap gives the points of that surface, and Model keeps the resulting shape so that
 * Fringe can stand lashes on it. SmallTrap makes the little traps used for Blob, Branch and the
 * hands, and Petiole the leafy stalks under them.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A hungry puppy of a plant: a great fringed trap with eyes on top, and a small one for each hand.</summary>
internal sealed class VenusFlytrap : PlantKind
{
    private static readonly Vector3 Middle = new(0, 3.35f, 0.1f);
    private static readonly Paint Lining = Paint.Along(Swatch.Petal, Swatch.Petal.Lighter(0.2f)).Glowing(0.4f);
    private static readonly Paint Shell = Paint.Along(Swatch.Face.Lighter(0.25f), Swatch.Face, Swatch.Face).Glowing(0.15f);
    private static readonly Paint Lashes = Paint.Along(Swatch.Face, Swatch.Face.Lighter(0.5f), Swatch.Accent).Glowing(0.55f);

    public VenusFlytrap() : base(PlantTypeID.FlowerVenusFlytrap)
    {
        Colors = new(Stem: 0x3FA548, Face: 0x8FD845, Petal: 0xF5455A, Accent: 0xFFF6CC);
        Stance = new(Legs: 2, Length: 0.95f, Spread: 0.5f);
        Gait = Gait.Bouncy with { Speed = 5.6f, StepFrames = 9, Bob = 0.16f, Sway = 8, Twist = 10 };
        Personality = PersonalityType.Energetic;
        Mouth = AccessoryID.Mouth06VenusFlytrap;
        // Refuses names the five plain mouths and must not come to include the one set as Mouth
        // above.
        Refuses = [AccessoryID.Mouth01, AccessoryID.Mouth02, AccessoryID.Mouth03, AccessoryID.Mouth04, AccessoryID.Mouth05];
        Genes = new(Size: 0.3f, Body: -0.3f, Head: 0.8f, Eyes: 0.4f, Mouth: 1, Crooked: 0.8f, Branchy: 0.7f, Blobby: 0.3f, Speed: 0.8f);
    }

    public override Shape Blob => SmallTrap(0.26f);

    public override Shape Branch => Petiole(0.55f) + SmallTrap(0.26f).Move(0, 0.46f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 1.4f, head: 2.45f);
        rig.Legs(radius: 0.15f, Foliage, footPaint: Swatch.Petal.Glossy(0.7f).Glowing(0.15f), bow: 0.1f);
        rig.Body.Add(Shape.Ellipsoid(0.6f, 0.55f, 0.52f).Taper(0.6f, 1.25f).Move(0, 1.3f), Swatch.Stem.Glowing(0.12f));
        rig.Body.Add(Shape.Leaf(0.7f, 0.42f, curl: -1).Around(6, radius: 0.1f, tilt: 60).Move(0, 1.72f), Foliage);
        rig.Stem.Add(Shape.Tube([new(0, 1.6f, 0), new(0, 2.2f, -0.2f), new(0, 2.9f, -0.3f)], 0.19f, 0.24f), Foliage);
        // The small trap's foot sinks a little below its own origin, so at 0.85 it overlaps the
        // end of the 0.95 petiole. Both come painted, so Arms is given no paint.
        var arm = Petiole(0.95f) + SmallTrap(0.42f).Move(0, 0.85f);
        rig.Arms(rig.Body, arm, null, shoulder: new(0.35f, 1.35f, 0.1f), raise: 0, floppy: 0.25f);

        // The mouth is the whole front of the trap, so the jaws gape, chew and talk.
        var trap = Shape.Surface(Trap).Segments(28, 18);
        // The blend value grows towards the front: it is 0 at z -0.05 and 1 at z 0.45.
        rig.Head.Add(trap, Paint.Blend(point => 2 * point.Position.Z + 0.1f, Swatch.Stem, Swatch.Face).Glowing(0.18f));
        rig.Head.Mouth(0, Middle.Y + 0.17f, 2);
        rig.Head.Add(Shape.Ball(0.47f).Move(0.5f, 4.42f, 0.12f).Mirrored(), Shell);
        rig.Head.Eye(0.5f, 4.48f, 0.76f).Eye(-0.5f, 4.48f, 0.76f);

        // A picked flower always takes the middle one of a flytrap's eight points, so the fifth is a bare seat in plain view. The
        // game turns a flytrap's flower half about, so the seat faces into the trap and the bloom ends facing out.
        rig.Head.Blob(1.25f, 4.3f, 0.5f, spare: true).FlowerSeat(-1.25f, 4.3f, 0.5f, halfTurned: true);
        rig.Head.Branch(1.2f, 4.4f, -0.4f, spare: true).Branch(-0.9f, 4.3f, -0.9f, spare: true);
        rig.Head.Add(Fringe(trap));
        rig.Body.Branch(0, 1.2f, -0.7f, aim: new(0.2f, 0.5f, -1));
    }

    /// <summary>
    /// Here v runs from the bottom at 0 to the top at 1, and u goes round. The height is -1.14 at v
    /// 0, 0 at v 0.5 and 1.14 at v 1, before the squared x term lifts the sides by up to 0.16 where
    /// x reaches 1. The front is flatter than the back, 0.72 against 1.1.
    /// </summary>
    private static Vector3 Trap(float u, float v)
    {
        var (sin, cos) = MathF.SinCos(v * MathF.PI);
        // Abs is needed because the sine of MathF.PI comes out just below zero, and Pow with a
        // negative base and a fractional power gives NaN, which would spoil the top of the trap.
        var round = Geometry.Round(u) * MathF.Pow(MathF.Abs(sin), 0.85f);
        return Middle + new Vector3(1.62f * round.X, -1.14f * cos + 0.16f * round.X * round.X, (round.Z > 0 ? 0.72f : 1.1f) * round.Z);
    }

    private static Shape Fringe(Shape trap)
    {
        var lash = Strand(0.6f, 0.09f, bow: 35).Segments(5, 4).Painted(Lashes);
        // The lashes keep one u and climb in v from 0.33 to 0.75, and mirroring makes sixteen.
        // They are placed from the trap itself, so they follow changes to its form, and are sunk
        // by 0.04 to hide their roots.
        return Shape.Repeat(8, i => lash.StandOn(trap.At(0.27f, 0.33f + 0.06f * i).Lifted(-0.04f))).Mirrored();
    }

    private static Shape SmallTrap(float radius)
    {
        var half = Shape.Ellipsoid(radius * 0.72f, radius, radius * 0.2f).Detail(0.9f).Painted(Shell)
            + Shape.Ellipsoid(radius * 0.6f, radius * 0.84f, radius * 0.16f).Detail(0.9f).Move(-radius * 0.1f, 0, radius * 0.1f)
                .Painted(Lining)
            + Bristle(radius * 0.75f, radius * 0.13f).Fan(6, spread: 130, radius * 0.88f).Turn(z: -80).Scale(0.75f, 1, 1).Painted(Lashes);
        // The half is set aside and swung before it is mirrored, so both halves open by the same
        // angle. The lift of 0.9 of the radius leaves the lowest tenth below the origin to bury in
        // whatever carries it.
        return half.Move(radius * 0.55f, 0).Turn(y: -28).Mirrored().Move(0, radius * 0.9f);
    }

    private static Shape Petiole(float length) => Shape.Leaf(length, length * 0.36f, curl: 0, LeafOutline.Round).Painted(Foliage);
}
