/*
 * Builds a moth orchid from a body, a stem and a head that are modelled apart and meet at fixed
 * points. The constructor sets the traits; Model then works upward from legs and gown to the face,
 * and adds the springy petals round it. Face parts are made round the origin and moved to Middle,
 * while the spray of buds is laid out directly in the rig's coordinates. Freckled dresses the
 * wings, and Floweret serves the spray as well as Blob and Branch.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A grand lady of a moth orchid, gliding on silver roots with a spray of buds arched over her.</summary>
internal sealed class Orchid : PlantKind
{
    /// <summary>
    /// The centre of the flower. Moving it shifts what goes through Worn, but the Face, Blob and
    /// Branch positions in Model are written out as plain coordinates and must be moved by hand.
    /// </summary>
    private static readonly Vector3 Middle = new(0, 3.75f, 0.15f);
    private static readonly Paint Petals =
        Paint.Along(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Lighter(0.2f), Swatch.Petal.Mixed(0xFFFFFF, 0.75f))
            .Glowing(0.3f);

    public Orchid() : base(PlantTypeID.FlowerOrchid)
    {
        Colors = new(Stem: 0x2E9E62, Face: 0xFFE6EA, Petal: 0xE24FD0, Accent: 0xFFC640);
        Stance = new(Legs: 2, Length: 1.45f, Spread: 0.26f);
        Gait = Gait.Bouncy with { Speed = 4.2f, StepFrames = 14, Lift = 0.24f, Bob = 0.06f, Sway = 5, Twist = 16 };
        Personality = PersonalityType.Neutral;
        Weight = 1;
        Eye = AccessoryID.Eye04;
        Mouth = AccessoryID.Mouth02;
        Genes =
            new(Size: 0.3f, Body: -0.7f, Head: 0.6f, Eyes: 0.7f, Mouth: -0.4f, Crooked: 0.6f, Branchy: 0.7f, Blobby: 0.5f, Speed: -0.3f);
    }

    /// <summary>
    /// A floweret is built to face the viewer, so the quarter turn makes it face upward from its
    /// base.
    /// </summary>
    public override Shape Blob => Floweret().Turn(x: -90).Move(0, 0.08f);

    public override Shape Branch =>
        Stalk(0.7f, 0.04f, lean: 0.15f) + Floweret().Scale(1.1f).Move(0.15f, 0.7f, 0.06f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4600;
        rig.Joints(spine: 1.8f, head: 3);
        rig.Legs(radius: 0.1f, Swatch.Stem.Mixed(0xE8EEE4, 0.7f).Glowing(0.2f), Slipper(0.66f, 0.3f), Swatch.Petal.Glossy(), ankle: 0.7f,
            bow: -0.03f);
        rig.Body.Add(Shape.Ellipsoid(0.36f, 0.5f, 0.32f).Taper(0.6f, 1.2f).Move(0, 1.75f), Foliage);
        // A tilt of 158 is well past level, so the six leaves hang down as a skirt from the waist.
        // They are built round the origin and lifted to height 2 afterwards.
        var gown = Shape.Leaf(1.45f, 0.8f, curl: 0.7f, LeafOutline.Oval, cup: -0.3f, thickness: 0.14f)
            .Around(6, radius: 0.1f, tilt: 158, phase: 0.5f);
        rig.Body.AddSpringy(gown.Move(0, 2), Foliage.Glossy(0.9f), pieces: 6, floppy: 0.3f);
        rig.Body.Add(Shape.Ring(0.27f, 0.09f).Turn(x: 90).Move(0, 1.72f), Swatch.Accent.Glossy().Glowing(0.3f));
        // The top end of this tube, at 3.5 and -0.35, is also the first point of the arch in
        // Spray. Keep the two equal, or the spray parts from the stem.
        rig.Stem.Add(Shape.Tube([new(0, 1.9f, 0), new(0.05f, 2.6f, -0.15f), new(0, 3.5f, -0.35f)], 0.13f, 0.1f), Foliage);
        rig.Arms(rig.Spine, Shape.Leaf(1.3f, 0.36f, curl: 0.6f, LeafOutline.Round), Foliage.Glossy(0.9f), shoulder: new(0.08f, 2.1f, 0),
            raise: -4);

        static Shape Worn(Shape shape) => shape.Move(Middle);
        rig.Head.Add(Worn(Shape.Ellipsoid(0.9f, 0.8f, 0.55f).Detail(1.3f).Move(0, 0, 0.08f)), Swatch.Face.Glowing(0.42f));
        rig.Head.Face(y: 3.83f, eyes: 0.6f, gap: 0.76f, mouth: 0.5f, drop: 0.5f);
        rig.Head.Blob(0.5f, 4.3f, 0.55f, spare: true).Blob(-0.45f, 4.35f, 0.55f, size: 0.8f, spare: true)
            .Branch(0.4f, 4.4f, -0.4f, size: 1.2f, spare: true);

        var wing = Freckled(Shape.Leaf(1.95f, 1.95f, curl: 0.3f, LeafOutline.Round, cup: 0.12f, thickness: 0.08f).Detail(1.3f));
        // Mirrored comes after the move and the turn, so that the copy lands on the other side.
        // One wing and its mirror image make the two pieces.
        rig.Head.AddSpringy(Worn(wing.Move(0, 0.3f, -0.12f).Turn(z: -76).Mirrored()), pieces: 2, floppy: 0.4f);
        var sepal = Shape.Leaf(1.6f, 0.95f, curl: 0.2f, thickness: 0.12f).Painted(Petals).Move(0, 0.3f, -0.32f);
        // The calls bind before the plus, so the upright sepal stays single while the smaller,
        // turned one is mirrored: 1 + 2 = 3 pieces.
        rig.Head.AddSpringy(Worn(sepal + sepal.Scale(0.9f).Turn(z: 142).Mirrored()), pieces: 3, floppy: 0.25f);

        var frill = Paint.Along(Swatch.Accent, Swatch.Accent, Swatch.Petal.Darker(0.25f)).Glowing(0.3f);
        // As with the sepals, the mirroring covers just the second petal: one lobe hangs straight
        // down and a pair flanks it.
        var lip = Shape.Petal(0.62f, 0.46f, curl: 0.9f).Turn(z: 180) + Shape.Petal(0.52f, 0.36f, curl: 0.7f).Turn(z: 112).Mirrored();
        rig.Head.Add(Worn(lip.Move(0, -0.78f, 0.2f)), frill);
        rig.Head.Add(Worn(Shape.Dome(0.55f, 0.3f).Turn(x: -90).Move(0, 0, -0.36f)), Foliage);
        // Spray already uses rig coordinates, so it must not go through Worn, which would add
        // Middle a second time.
        rig.Head.AddSpringy(Spray(), floppy: 0.3f);
        rig.Body.Blob(0, 2, 0.5f, size: 0.8f, spare: true).Branch(0.35f, 2.05f, 0.2f, spare: true);
    }

    private static Shape Spray()
    {
        var arch = Spline.Through(
            new(0, 3.5f, -0.35f), new(-0.3f, 4.8f, -0.55f), new(-0.9f, 5.55f, -0.35f), new(-1.6f, 5.65f, -0.2f), new(-2.1f, 5.35f, -0.1f));
        var bud = Shape.Ellipsoid(0.15f, 0.19f, 0.15f).Segments(8, 6);
        // The bloom and buds take their places from the arch, at 0.62, 0.85 and its very end, so
        // they follow when its points change. The small offsets set the bloom in front of the twig
        // and the first bud on top of it.
        return Shape.Tube(arch, 0.07f, 0.035f).Segments(5, 18).Painted(Swatch.Stem.Glowing(0.15f))
            + Floweret().Scale(1.25f).Turn(z: 15).Move(arch.At(0.62f) + new Vector3(0, 0, 0.1f))
            + bud.Move(arch.At(0.85f) + new Vector3(0, 0.14f, 0)).Painted(Swatch.Petal.Glowing(0.25f))
            + bud.Scale(0.8f).Move(arch.At(1)).Painted(Swatch.Petal.Mixed(Swatch.Face, 0.5f).Glowing(0.25f));
    }

    private static Shape Freckled(Shape petal)
    {
        var freckle = Shape.Dome(0.05f, 0.02f).Segments(6, 1).Painted(Swatch.Petal.Darker(0.4f).Glowing(0.2f));
        // Nine freckles form three columns, from i % 3, and three rows, from i / 3. The term i % 3
        // % 2 is 1 for the middle column alone and raises it by 0.04. For i = 4 the place is 0.5
        // across, plus the wobble, and 0.44 + 0.06 + 0.04 = 0.54 along.
        return petal.Painted(Petals)
            + Shape.Repeat(9, i => freckle.StandOn(petal.At(0.5f + 0.052f * (i % 3 - 1) + 0.01f * Shape.Wobble(i), 0.44f + 0.06f * (i / 3)
                + 0.04f * (i % 3 % 2)).Lifted(0.012f)));
    }

    /// <summary>
    /// The brackets let one paint cover both kinds of petal. The three narrow ones sit 0.03 behind
    /// the mirrored pair, and the bead sits in front.
    /// </summary>
    private static Shape Floweret() =>
        (Shape.Petal(0.38f, 0.38f).Turn(z: 78).Mirrored() + Shape.Leaf(0.36f, 0.2f).Rosette(3).Move(0, 0, -0.03f))
            .Painted(Petals)
        + Bead(0.075f).Move(0, -0.02f, 0.05f).Painted(Swatch.Accent.Glowing(0.3f));
}
