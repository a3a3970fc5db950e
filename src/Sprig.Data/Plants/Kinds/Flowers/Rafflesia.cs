/*
 * Builds a rafflesia as a stout body behind a wide, tilted flower. The constructor sets the
 * traits, and Model stacks the head from a face, a warty rim round it, a ribbed back and five
 * springy lobes. These parts are modelled round the origin and pass through Worn, which tilts and
 * places them as one. Lobe scatters its own warts for each index, and Wart makes those as well as
 * the ones on the rim.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>Five fat spotted lobes round a beaming face. It waddles on stumps and has no idea that it smells.</summary>
internal sealed class Rafflesia : PlantKind
{
    private static readonly Vector3 Middle = new(0, 2.55f, 0);
    private static readonly Paint Lobes = Paint.Along(Swatch.Petal.Darker(0.25f), Swatch.Petal, Swatch.Petal.Lighter(0.14f)).Glowing(0.18f);
    private static readonly Paint Warts = Swatch.Accent.Glowing(0.6f);

    public Rafflesia() : base(PlantTypeID.FlowerRafflesia)
    {
        Colors = new(Stem: 0xA2506A, Face: 0xFFB27A, Petal: 0xE8412F, Accent: 0xFFEBC4);
        Stance = new(Legs: 2, Length: 0.85f, Spread: 0.55f);
        Gait = Gait.Heavy with { Speed = 3.5f, Sway = 12, Twist = 5 };
        Personality = PersonalityType.Happy;
        Weight = 4;
        Eye = AccessoryID.Eye05;
        Mouth = AccessoryID.Mouth05;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes =
            new(Size: 0.7f, Body: 0.9f, Head: 0.9f, Eyes: -0.5f, Mouth: 0.9f, Crooked: 0.3f, Branchy: -0.3f, Blobby: 0.8f, Speed: -0.7f);
    }

    /// <summary>
    /// The test on the normal keeps spots off the underside.
    /// </summary>
    public override Shape Blob =>
        Shape.Ellipsoid(0.28f, 0.24f, 0.28f).Segments(12, 6).Move(0, 0.18f).Painted(Lobes)
            .WithSpots(8, 0.06f, Warts, place => place.Normal.Y > -0.1f, sides: 7);

    public override Shape Branch
    {
        get
        {
            // The quarter turn brings the lobe's thin axis, 0.06, to face the viewer. The disc at
            // 0.065 therefore lies just proud of its surface.
            var lobe = Shape.Ellipsoid(0.18f, 0.06f, 0.18f).Segments(14, 2).Turn(x: 90).Painted(Lobes)
                + Shape.Disc(0.05f).Segments(10, 1).Move(0, 0.04f, 0.065f).Painted(Warts);
            var bloom = lobe.Rosette(5, radius: 0.25f) + Shape.Dome(0.16f, 0.12f).Segments(12, 3).Turn(x: 90).Painted(Swatch.Face);
            return Stalk(0.7f, 0.07f) + bloom.Move(0, 0.75f, 0.08f);
        }
    }

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 1.2f, head: 1.7f);
        rig.Legs(radius: 0.23f, Paint.Along(Swatch.Stem.Lighter(0.2f), Swatch.Stem).Glowing(0.12f), ankle: 0.9f);
        rig.Body.Add(Shape.Ellipsoid(0.85f, 0.75f, 0.7f).Move(0, 1.35f, -0.25f), Swatch.Stem.Glowing(0.12f));

        // The tilt comes before the move, so the parts lean back about the flower's own centre.
        // Face, Blob and Branch take final positions and do not pass through here.
        static Shape Worn(Shape shape) => shape.Turn(x: -12).Move(Middle);
        rig.Head.Add(Worn(Shape.Ellipsoid(1.08f, 1, 0.5f).Detail(1.1f).Move(0, 0, 0.3f)), Swatch.Face.Glowing(0.22f));
        rig.Head.Face(y: 2.88f, eyes: 0.62f, gap: 0.82f, mouth: 0.8f, drop: 0.55f);

        var rim = Shape.Ring(1.08f, 0.21f).Segments(26, 7).Scale(1.04f, 0.96f, 1.2f).Move(0, 0, 0.42f)
            .Painted(Swatch.Petal.Darker(0.18f).Glowing(0.2f));
        // The warts get the same 1.04 and 0.96 stretch as the rim, so they stay on its oval. Their
        // depth of 0.66 is just short of the rim's front, at 0.42 + 0.21 * 1.2 = 0.672.
        rig.Head.Add(Worn(rim + Wart(0.06f).Turn(x: 90).Rosette(14, radius: 1.09f).Scale(1.04f, 0.96f, 1).Move(0, 0, 0.66f)));
        rig.Head.Add(Worn(Shape.Ellipsoid(1.1f, 1.1f, 0.8f, ribs: 7).Segments(21, 6).Move(0, -0.1f, -0.3f)), Swatch.Stem.Glowing(0.12f));
        // Repeat is used because each lobe differs by its index, which a ring of equal copies
        // could not give. Each one is moved out by 0.6 before its turn of 72 * i degrees, so the
        // shift points outward from the centre.
        rig.Head.AddSpringy(
            Worn(Shape.Repeat(5, i => Lobe(i).Move(0, 0.6f).Turn(z: 72 * i)).Scale(1.08f, 0.94f, 1)), pieces: 5, floppy: 0.22f);

        rig.Head.Blob(0.7f, 3.9f, 0.6f, spare: true).Blob(-0.75f, 1.8f, 0.95f, spare: true).Blob(0, 2.4f, -1.4f, size: 1.3f);
        rig.Head.Branch(0.6f, 3.6f, -0.8f, size: 1.3f, spare: true, aim: new(0.7f, 1, -0.1f));
        rig.Head.Branch(-0.6f, 3.6f, -0.8f, size: 1.3f, spare: true, aim: new(-0.7f, 1, -0.1f));
    }

    /// <summary>
    /// Small warts get fewer sides: 6 for the rim's radius of 0.06, and 10 above 0.1.
    /// </summary>
    private static Shape Wart(float radius) => Shape.Dome(radius, radius * 0.4f).Segments(radius > 0.1f ? 10 : 6, 1).Painted(Warts);

    private static Shape Lobe(int index)
    {
        var lobe = Shape.Ellipsoid(0.95f, 0.88f, 0.24f).Segments(14, 16).Taper(1.15f, 0.75f).Move(0, 0.86f).Bend(-38).Turn(x: 20, y: 7)
            .Painted(Lobes);
        // Warts are sought after the bend and turns, so the normals tested are those of the posed
        // lobe. The first test picks places that face the viewer, and the second, with the later
        // shift of 0.6, keeps them beyond the rim. The seed differs for each lobe, so that the
        // patterns do.
        var places = lobe.Places(8, place => place.Normal.Z > 0.8f && place.Position.Y > 0.78f, seed: index + 1);
        // Steps of 9 keep the wobble inputs of the lobes apart, since eight places use 0 to 7:
        // lobe 0 starts at 0 and lobe 1 at 9.
        return lobe + Shape.Group(places.Select((place, i) => Wart(0.12f + 0.04f * Shape.Wobble(i + 9 * index)).StandOn(place)));
    }
}
