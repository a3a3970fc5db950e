/*
 * Builds a moss creature with a round head between two thick plaits that form its body. Model
 * draws one spline for the right-hand side and uses it three times, for the plait, for a plain
 * core inside it and for the place of the tassel, then mirrors each result. Plait is also used for
 * Branch, at a smaller size, and Bow ties both the tassels and Blob. Changing the spline therefore
 * moves body and tassels together.
 */
namespace Sprig.Data;

/// <summary>A cheeky head between two fat plaits, which are all its body and flick up at their bows.</summary>
internal sealed class Hypnum : PlantKind
{
    /// <summary>
    /// Must be at least 2, as Plait divides by one less than the number of links.
    /// </summary>
    private const int LINKS = 11;

    private static readonly Paint Hair = Paint.Along(Swatch.Stem, Swatch.Petal, Swatch.Petal.Lighter(0.3f)).Glossy(0.7f).Glowing(0.14f);
    private static readonly Paint Ribbon = Swatch.Accent.Glossy(0.8f).Glowing(0.2f);

    public Hypnum() : base(PlantTypeID.MossHypnum)
    {
        Colors = new(Stem: 0x1F8068, Face: 0xDDF5BC, Petal: 0x3CBB82, Accent: 0xFF6F8E);
        Stance = Stance.Moss(length: 4);
        Gait = Gait.Inchworm with { Speed = 3.8f, Hump = 0.36f };
        Personality = PersonalityType.Mischievous;
        Density = 1;
        Eye = AccessoryID.Eye02;
        Mouth = AccessoryID.Mouth04;
        Blinking = EyePlaybacksMode.VerticalOffset;
        Genes = new(Size: -0.2f, Body: 0.4f, Head: 0.5f, Eyes: 0.5f, Mouth: 0.7f, Crooked: 0.9f, Branchy: 0.4f, Blobby: 0.6f, Speed: 0.3f);
    }

    public override Shape Blob =>
        Shape.Ball(0.19f).Segments(8, 5).Move(0, 0.15f).Painted(Hair) + Bow().Scale(0.5f).Turn(x: -30).Move(0, 0.36f, 0.05f);

    public override Shape Branch =>
        Plait(FernParts.Arch(0.62f, 35), links: 6, girth: 0.19f, sides: 5, lean: 28).Move(0, 0.08f)
        + Shape.Ball(0.12f).Segments(8, 5).Move(0.24f, 0.8f).Painted(Ribbon);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4600;
        rig.Joints(spine: 0.5f, head: 0.8f);
        var path = Spline.Through(
            new(0.65f, 0.85f, 0), new(1.25f, 0.6f, 0.05f), new(1.95f, 0.68f, 0.05f), new(2.25f, 1.25f, 0), new(2.15f, 1.75f, 0));
        rig.Body.Add(Plait(path, LINKS, girth: 0.46f, sides: 8).Mirrored());
        // A thinning core along the same path fills the gaps that would show between the locks.
        rig.Body.Add(Shape.Tube(path, 0.3f, 0.16f).Segments(5, 12).Mirrored(), Swatch.Stem);

        var curl = Shape.Ellipsoid(0.17f, 0.45f, 0.16f).Taper(0.35f, 1.5f).Move(0, 0.4f).Bend(55, toward: -90).Segments(6, 6).Painted(Hair);
        // At(1) is the end of the path, (2.15, 1.75, 0), so the tassel sits 0.1 above the plait's
        // tip and follows it if the path is changed.
        var tassel = (curl.Fan(3, 70).Turn(z: -12) + Bow().Move(0, 0, 0.22f)).Move(path.At(1) + Vector3.UnitY * 0.1f);
        rig.Body.AddSpringy(tassel.Mirrored(), pieces: 2, floppy: 0.7f);

        rig.Head.Add(Shape.Ellipsoid(0.9f, 0.9f, 0.82f).Move(0, 0.92f, 0.25f).Detail(1.5f), Swatch.Face.Glowing(0.1f));
        rig.Head.Mouth(0, 0.86f, size: 0.82f).Cheeks(y: 0.95f, gap: 1.22f, size: 0.28f);
        var sweep = Shape.Ellipsoid(0.3f, 0.66f, 0.34f).Taper(0.7f, 1.2f).Segments(8, 7).Painted(Hair).Bend(22, toward: -90);
        // Three locks step back over the head at z 0.62, 0.2 and -0.22. The middle one is pushed
        // out and up a little so that the row looks uneven, and mirroring makes six.
        rig.Head.Add(Shape.Repeat(3, i => sweep.Turn(z: 48).Move(0.5f + 0.05f * (i % 2), 1.52f + 0.07f * (i % 2), 0.62f - 0.42f * i)).Mirrored());
        rig.StalkEyes(root: new(0.26f, 1.6f, 0.15f), eye: new(0.72f, 3.15f, 0.25f), size: 0.8f, Swatch.Petal, radius: 0.085f);

        rig.Head.Blob(0.45f, 2.1f, 0.9f, size: 1.2f, spare: true).Branch(0, 1.9f, -0.4f, size: 1.4f, aim: Vector3.UnitY, spare: true);
        rig.Body.Blob(1.4f, 1, 0.5f, spare: true).Blob(-1.4f, 1, 0.5f, spare: true);
        rig.Body.Branch(1.4f, 1.2f, -0.3f, size: 1.3f, spare: true).Branch(-1.4f, 1.2f, -0.3f, size: 1.3f, spare: true);
    }

    // Plump locks cross the line from left and right in turn.
    private static Shape Plait(Spline path, int links, float girth, int sides, float lean = 40) => Shape.Repeat(links, i =>
    {
        // Here along goes from 0 at the first link to 1 at the last, and side flips between 1 and
        // -1 with each link. A single link would give 0 / 0, which is NaN.
        float along = i / (links - 1f), side = i % 2 == 0 ? 1 : -1;
        // Each third link is lighter, starting with the first. As the sides change every link,
        // light locks fall on both sides and the pattern repeats after six.
        var link = Shape.Ellipsoid(0.56f, 1.05f, 0.85f).Segments(sides, sides - 1).Painted(i % 3 == 0 ? Hair.Lighter(0.22f) : Hair)
            .Turn(z: lean * side).Move(0.38f * side, 0).Scale(girth * (1.1f - 0.45f * along));
        // Start and end are the same point, so this sets one link there; each is placed alone
        // because its lean, shade and size differ.
        return Shape.Along(path, 1, _ => link, along, along);
    });

    private static Shape Bow() =>
        (Shape.Ellipsoid(0.2f, 0.26f, 0.11f).Taper(1.5f, 0.3f).Segments(7, 5).Move(0, 0.26f).Turn(z: 85).Mirrored()
            + Shape.Ball(0.12f).Segments(7, 4).Move(0, 0, 0.05f)).Painted(Ribbon);
}
