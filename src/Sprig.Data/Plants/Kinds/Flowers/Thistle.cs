/*
 * Builds a two-legged flower with a round head, a ribbed kilt and a springy tuft of hair. Model
 * works upwards: legs, kilt, neck and arms, then the globe, the face, the bracts laid over the
 * globe and last the hair. The globe is kept as a bare shape because it is both painted as the
 * head and asked for the places where bracts sit. Hood shades the globe, and SpinyLeaf makes the
 * arms.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A cheeky highlander in a kilt, with a scaly globe of a head and a shock of purple hair.</summary>
internal sealed class Thistle : PlantKind
{
    private static readonly Paint Hair =
        Paint.Along(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Mixed(Swatch.Accent, 0.8f)).Glowing(0.45f);
    private static readonly Paint Scales = Paint.Along(Swatch.Stem, Swatch.Stem.Lighter(0.15f), Swatch.Face, Swatch.Accent).Glowing(0.25f);

    public Thistle() : base(PlantTypeID.FlowerThistle)
    {
        Colors = new(Stem: 0x4DB088, Face: 0xCDEEAC, Petal: 0xA840E0, Accent: 0xFF9CF0);
        Stance = new(Legs: 2, Length: 1.45f, Spread: 0.38f);
        Gait = Gait.Bouncy with { StepFrames = 13, Lift = 0.58f, Stomp = 0.62f, Bob = 0.12f, Sway = 2, Twist = 12 };
        Personality = PersonalityType.Mischievous;
        Eye = AccessoryID.Eye03;
        Mouth = AccessoryID.Mouth04;
        Genes = new(Size: 0.3f, Body: -0.4f, Head: 0.5f, Eyes: 0.3f, Mouth: -0.3f, Crooked: 0.7f, Branchy: 0.8f, Blobby: 0.4f, Speed: 0.3f);
    }

    public override Shape Blob =>
        Shape.Ball(0.2f).Segments(8, 5).Move(0, 0.15f).Painted(Swatch.Stem.Lighter(0.2f))
        + Bristle(0.34f, 0.07f).Around(7, tilt: 85).Move(0, 0.14f).Painted(Scales)
        + (Bristle(0.42f, 0.07f).Around(8, radius: 0.05f, tilt: 26) + Bristle(0.46f, 0.08f).Around(3, tilt: 8)).Move(0, 0.27f)
            .Painted(Hair);

    /// <summary>
    /// The blob's ball reaches 0.05 below its origin, so at 0.38 it swallows the end of the 0.45
    /// stalk.
    /// </summary>
    public override Shape Branch => Stalk(0.45f, 0.05f) + Blob.Move(0, 0.38f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.8f, head: 2.6f);
        // The narrow petal band lies within the pale one, so it has to be put on after it.
        var socks = Swatch.Stem.WithBand(0, 0.42f, 0xFFF3DC).WithBand(0.32f, 0.37f, Swatch.Petal);
        rig.Legs(radius: 0.13f, socks, Slipper(0.85f, 0.44f, upturn: 35), Swatch.Petal.Darker(0.4f).Glossy(), ankle: 1);

        // Twelve stripes match the kilt's twelve ribs, and its 24 segments give two to each rib,
        // so change these numbers together.
        var cloth = Paint.Stripes(12, Swatch.Petal.Darker(0.2f), Swatch.Stem.Darker(0.15f));
        var kilt = Shape.Lathe([new(0, 1.3f), new(0.8f, 1.14f), new(0.76f, 1.4f), new(0.46f, 1.95f), new(0, 2)], ribs: 12);
        rig.Body.Add(kilt.Segments(24, 7), cloth.WithBand(0.46f, 0.5f, Swatch.Accent).WithBand(0.6f, 0.64f, Swatch.Accent).Glowing(0.15f));
        rig.Stem.Add(Shape.Lathe([new(0.44f, 1.85f), new(0.46f, 2.1f), new(0.28f, 2.5f), new(0.24f, 2.9f)]), Swatch.Stem.Glowing(0.12f));
        rig.Arms(rig.Spine, SpinyLeaf(1.65f, 1), Foliage.Glowing(0.25f), shoulder: new(0.25f, 2.15f, 0), raise: 12, floppy: 0.3f);

        var globe = Shape.Lathe(
            [new(0, 2.55f), new(0.8f, 2.8f), new(1.1f, 3.45f), new(0.88f, 4.1f), new(0.52f, 4.45f), new(0.55f, 4.65f), new(0, 4.7f)]);
        rig.Head.Add(globe.Segments(20, 14), Paint.Blend(Hood, Swatch.Face, Swatch.Stem).Glowing(0.25f));
        rig.Head.Face(y: 3.58f, eyes: 0.68f, mouth: 0.6f, drop: 0.56f);
        rig.Head.Branch(-1, 3.9f, -0.3f, spare: true).Branch(1, 3.9f, -0.3f, spare: true).Branch(-0.95f, 2.95f, 0.45f, spare: true);
        rig.Head.Blob(0.7f, 4.2f, 0.5f, spare: true).Blob(-0.7f, 4.2f, 0.5f, spare: true);
        rig.Body.Blob(0, 1.55f, 1, size: 0.8f, spare: true);

        var bract =
            Shape.Leaf(0.7f, 0.52f, curl: 0.6f, cup: -0.3f, thickness: 0.3f).Detail(0.6f).Painted(Scales).Turn(x: 6).Move(0, -0.25f, 0.02f);
        // Keeps bracts off the face: a place on the front counts only above 4.18. At height 3.6
        // with z 0.9 it is dropped, at 4.25 with the same z it is kept, and at 3.6 with z 0.2 it
        // is kept too.
        var places =
            globe.Places(40, place => place.Position.Y is > 2.75f and < 4.35f && (place.Position.Z < 0.42f || place.Position.Y > 4.18f));
        rig.Head.Add(Shape.Group(places.Select(bract.LayOn)));

        // The hair is rooted at 4.5, inside the globe, which closes at 4.7, so the strands' ends
        // stay hidden. The three rings narrow from 0.4 to 0.12 and stand steeper towards the
        // middle.
        var crown = new Vector3(0, 4.5f, 0);
        var strand = Strand(1.3f, 0.135f, bow: -22).Segments(4, 4).Painted(Hair);
        rig.Head.Spring(crown, crown + Vector3.UnitY, floppy: 0.3f)
            .AddSpringy(strand.Around(18, radius: 0.4f, tilt: 34, jitter: 0.25f).Move(crown), pieces: 6, floppy: 0.3f)
            .Add(
            (strand.Scale(1.08f).Around(12, 0.28f, tilt: 15, jitter: 0.25f) + strand.Scale(1.12f).Around(6, 0.12f, tilt: -2)).Move(crown));

        // A flower on its pate would be lost in the hair, so one is worn on the front of the topknot's tips.
        rig.CrownSeat = new Vector3(0, 5.35f, 0.35f);
    }

    /// <summary>
    /// Takes the larger of two rises, one with height and one towards the back. It is above zero
    /// where Height passes 0.675 or z falls below 0.5, so only the lower front stays at or under
    /// zero; Height 0.8 at z 1 gives 0.5.
    /// </summary>
    private static float Hood(PaintPoint point) => MathF.Max(4 * point.Height - 2.7f, 1 - 2 * point.Position.Z);

    private static Shape SpinyLeaf(float length, float width)
    {
        var point = Shape.Leaf(width * 0.72f, width * 0.32f, curl: 0.15f, cup: 0);
        // Three mirrored pairs of points climb the leaf, each smaller and less splayed than the
        // last. With length 1.65 they sit at about 0.36, 0.69 and 1.02, scaled 1, 0.86 and 0.72.
        // The leaf is left unpainted, so the caller gives the paint.
        return Shape.Leaf(length, width * 0.36f, cup: 0)
            + Shape.Repeat(3, i => point.Scale(1 - 0.14f * i).Turn(z: 58 - 6 * i).Mirrored().Move(0, length * (0.22f + 0.2f * i)));
    }
}
