/*
 * Describes the oak plant: a broad, heavy walker whose trunk and face are one furrowed shape,
 * under a crown of puffs. Model builds legs, trunk, face and arms on the head, then gives the
 * crown a single stiff spring that carries the foliage, the nest and most of the growth points, so
 * they all sway as one. The two large leaves go on last, because they are laid on the front of the
 * crown.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A broad, jolly strongman under a great round crown, hung with acorns, with a bluebird nesting on top.</summary>
internal sealed class Oak : PlantKind
{
    public Oak() : base(PlantTypeID.TreeOak)
    {
        Colors = new(Stem: 0x8F5632, Face: 0xD99A5B, Petal: 0x62C038, Accent: 0xFFC04A);
        Stance = new(Legs: 2, Length: 1, Spread: 0.68f);
        Personality = PersonalityType.Happy;
        Weight = 4;
        Density = 0.85f;
        Mouth = AccessoryID.Mouth04;
        Genes = new(Size: 0.7f, Body: 0.7f, Head: 0.4f, Eyes: 0.2f, Mouth: 0.6f, Crooked: 0.3f, Branchy: 0.7f, Blobby: 0.6f, Speed: -0.3f);
    }

    /// <summary>
    /// An acorn standing on its cup: the nut starts at 0.1, inside the cup, whose rim at 0.28 hides
    /// the nut's lower end.
    /// </summary>
    public override Shape Blob =>
        Shape.Lathe([new(0, 0.1f), new(0.2f, 0.2f), new(0.19f, 0.42f), new(0.06f, 0.57f), new(0, 0.63f)]).Segments(10, 6)
            .Painted(Swatch.Accent.Glossy().Glowing(0.15f))
        + Shape.Lathe([new(0, 0), new(0.2f, 0.07f), new(0.26f, 0.23f), new(0.16f, 0.28f)]).Segments(10, 4).Painted(Swatch.Stem);

    /// <summary>
    /// The leaf starts partway up the twig, at 0.22, and reaches well past its end.
    /// </summary>
    public override Shape Branch =>
        Twig(0.4f, 0.045f) + Leaf(0.95f).Move(0, 0.22f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 5400;
        rig.Joints(spine: 1.1f, head: 1.4f);
        rig.Legs(radius: 0.33f, Limbs, RootFoot(0.31f), Swatch.Stem.Lighter(0.1f), hips: 0.72f, ankle: 0.85f, bow: 0.08f);

        // The profile flares to radius 1.2 at the top and doesn't return to the axis; the crown's
        // largest puff, centred at y 4.4, sits over it.
        rig.Head.Add(Furrowed(
            [new(0, 0.75f), new(0.85f, 0.88f), new(1.14f, 1.4f), new(1.06f, 2.3f), new(0.98f, 3.1f), new(1.2f, 3.9f)], furrows: 16,
            depth: 0.1f));
        rig.Head.Face(y: 2.42f, eyes: 0.64f, gap: 0.84f, mouth: 0.92f, drop: 0.7f);
        // The nose is laid on the trunk at the place Front gives, so it needs no depth of its own.
        rig.Head.Add(Shape.Ellipsoid(0.17f, 0.13f, 0.15f).Segments(10, 6).LayOn(rig.Head.Front(0, 2.06f)), Swatch.Face.Mixed(0xE8604A, 0.3f));
        rig.Arms(rig.Head, Arm(0.9f, 0.21f, bow: 0.3f), Limbs.Lighter(0.12f), shoulder: new(0.9f, 1.95f, 0), raise: -22, floppy: 0.25f);

        // The pivot is down inside the trunk, so the crown rocks on it without parting from it.
        var crown = rig.Head.Spring(pivot: new(0, 3.2f, 0), toward: new(0, 4.5f, 0), floppy: 0.12f);
        (float X, float Y, float Z, float Size)[] puffs =
        [
            (0, 4.4f, -0.35f, 1.4f), (1.45f, 4.1f, -0.1f, 0.85f), (-1.45f, 4.15f, -0.1f, 0.88f),
            (0.95f, 4.95f, 0, 0.76f), (-0.9f, 5, 0.05f, 0.76f), (-0.05f, 5.35f, 0, 0.66f), (0.1f, 4.65f, 0.75f, 0.68f),
            (0.95f, 3.9f, 0.7f, 0.62f), (0, 3.82f, 0.9f, 0.56f), (-0.9f, 3.95f, 0.72f, 0.66f), (2, 3.68f, 0.2f, 0.46f),
            (-2, 3.72f, 0.2f, 0.46f),
        ];
        // Grouping the puffs makes them one shape under a single paint. The first is the main
        // mass, and the rest break up its outline and fill the front.
        crown.Add(Shape.Group(puffs.Select(puff => Puff(puff.Size).Move(puff.X, puff.Y, puff.Z))), Foliage);
        // The nest is tilted about its own base first and then moved to its place.
        crown.Add(Nest().Turn(z: -16).Move(1.1f, 5.6f, 0.2f));

        crown.Blob(2.05f, 2.6f, 0.4f).Blob(-1.95f, 2.6f, 0.4f).Blob(0, 5.6f, 1.5f, spare: true);
        crown.Branch(-1.7f, 5.7f, 0.5f, size: 0.8f).Branch(2.6f, 4.7f, 0.3f, spare: true);
        // Front gives a place on the crown at this x and y, and the lift of 0.04 keeps the leaf
        // from sinking into the foliage.
        foreach (var (x, y, lean) in new[] { (0.95f, 4.1f, -50), (-0.85f, 4.2f, 40) })
            crown.Add(Leaf(0.85f).Turn(x: 8, z: lean).LayOn(crown.Front(x, y).Lifted(0.04f)));
    }

    /// <summary>
    /// The lobed outline is given far more rows than the other parts here, as its notches need them
    /// to show.
    /// </summary>
    private static Shape Leaf(float length) =>
        Leaflet(length, length * 0.62f, curl: -0.3f, LeafOutline.Lobed, rows: 20).Painted(Leaves.Mixed(Swatch.Accent, 0.45f).Glowing(0.25f));

    /// <summary>
    /// Nest and bird use fixed colours and not swatches, so they stay the same whatever colours the
    /// plant wears. Beak and eyes are set by hand on the front of the ball, so they must move if
    /// its size or height changes.
    /// </summary>
    private static Shape Nest()
    {
        var feathers = Paint.Upward(0xD8F0FF, 0x4FA8F5, 0x4FA8F5).Glowing(0.15f);
        return Shape.Ring(0.3f, 0.12f).Segments(10, 5).Turn(x: 90).Painted(0xE8B868)
            + Shape.Ball(0.28f).Segments(10, 7).Move(0, 0.25f).Painted(feathers)
            + Shape.Spike(0.17f, 0.07f).Turn(x: 90).Move(0, 0.27f, 0.25f).Painted(0xFF9F2E)
            + Shape.Ball(0.04f).Segments(5, 3).Move(0.11f, 0.35f, 0.225f).Mirrored().Painted(0x2A1A38)
            + Leaflet(0.32f, 0.16f, rows: 3).Turn(z: -60).Move(0.2f, 0.2f).Mirrored().Painted(0x3A8AE0);
    }
}
