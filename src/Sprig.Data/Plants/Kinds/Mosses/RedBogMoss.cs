/*
 * Builds a long, low moss creature from three shrinking lumps on each side of a round head, with
 * springy tufts growing out of them. Finger is the single building piece and Tuft a whorl of them;
 * Tuft serves as Blob, covers the lumps and tops the head. Model loops over both sides by hand
 * rather than mirroring, so each tuft is added as a springy piece of its own.
 */
namespace Sprig.Data;

/// <summary>A long crimson cushion, shaggy with tufts that blush gold at their tips.</summary>
internal sealed class RedBogMoss : PlantKind
{
    /// <summary>
    /// Must stay above Tuft, since static fields are set in the order they are written and Tuft is
    /// built from this one. The finger reaches 0.03 below its origin, so the fingers of a whorl
    /// meet at the root.
    /// </summary>
    private static readonly Shape Finger = Shape.Ellipsoid(0.13f, 0.25f, 0.13f).Taper(1.35f, 0.6f).Segments(6, 5).Move(0, 0.22f);

    /// <summary>A whorl of plump fingers round a golden one.</summary>
    private static readonly Shape Tuft =
        Finger.Painted(Paint.Along(Swatch.Petal, Swatch.Petal, Swatch.Petal.Mixed(Swatch.Face, 0.5f)).Glowing(0.2f)).Around(5, tilt: 50)
        + Finger.Painted(Paint.Along(Swatch.Petal, Swatch.Face, Swatch.Accent).Glowing(0.3f));

    public RedBogMoss() : base(PlantTypeID.MossRedBog)
    {
        Colors = new(Stem: 0x9A2F5E, Face: 0xFFA486, Petal: 0xE63A4C, Accent: 0xFFD45E);
        Stance = Stance.Moss(length: 3.7f);
        Personality = PersonalityType.Happy;
        Density = 1;
        Mouth = AccessoryID.Mouth03;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: -0.4f, Body: 0.7f, Head: -0.3f, Eyes: 0.7f, Mouth: 0.6f, Crooked: 0.5f, Branchy: 0.3f, Blobby: 0.8f, Speed: -0.4f);
    }

    public override Shape Blob => Tuft.Scale(0.8f);

    public override Shape Branch =>
        Shape.Stem(0.72f, lean: 0.12f, radius: 0.05f).Painted(Paint.Along(Swatch.Petal, Swatch.Accent))
        + (Shape.Ball(0.2f).Segments(10, 7).Painted(Swatch.Stem.Glossy()) + Shape.Dome(0.13f, 0.12f).Move(0, 0.15f).Painted(Swatch.Accent))
            .Turn(z: -14).Move(0.13f, 0.84f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 3900;
        rig.Joints(spine: 0.5f, head: 0.7f);
        // The sign of side puts the lump and the lean of its tufts on the right or left, while
        // sizes and spins are the same for both.
        foreach (int side in new[] { 1, -1 })
        {
            foreach (var (x, size) in new[] { (0.82f, 0.72f), (1.42f, 0.6f), (1.92f, 0.45f) })
            {
                var middle = new Vector3(x * side, size * 0.88f, 0);
                // Roots a tuft at 0.85 of the lump's size along the given direction, so its foot
                // is buried. The direction is normalised for this because those passed in are
                // longer than 1. For x 0.82 on the right, the upper tuft starts at height 1.21 and
                // is scaled to about 1.18.
                Shape Growing(Vector3 way) =>
                    Tuft.Scale(0.6f + size * 0.8f).Turn(y: x * 90).Aim(way).Move(middle + way.Normalized() * size * 0.85f);

                rig.Body.Add(Shape.Ellipsoid(size, size, size * 1.1f).Move(middle), Paint.Upward(Swatch.Stem, Swatch.Petal, Swatch.Petal));
                // The outward lean grows with x, from 0.29 at the first lump to 0.67 at the last,
                // so the tufts fan out along the body.
                rig.Body.AddSpringy(Growing(new(0.35f * x * side, 1, 0.25f)), floppy: 0.4f);
                // Only the two inner lumps, at 0.82 and 1.42, get a second tuft facing forwards,
                // which makes five to a side.
                if (x < 1.5f)
                    rig.Body.AddSpringy(Growing(new(0.6f * side, 0.15f, 1)), floppy: 0.4f);
            }
        }

        var head = Shape.Ellipsoid(0.98f, 0.92f, 0.9f).Move(0, 0.9f, 0.2f).Detail(1.4f);
        rig.Head.Add(head, Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face));
        // Rooted at 1.68, a little under the head's surface there, so that no gap shows below the
        // tuft.
        rig.Head.AddSpringy(Tuft.Scale(1.1f).Turn(x: 25).Move(0, 1.68f, 0.45f));
        rig.Head.Face(y: 1.3f, eyes: 0.66f, gap: 0.8f, mouth: 0.8f, drop: 0.36f);

        rig.Head.Blob(0, 1.8f, -0.6f, size: 1.2f).Blob(0.75f, 1.6f, 0.75f, spare: true).Blob(-0.75f, 1.6f, 0.75f, spare: true);
        rig.Body.Branch(1.2f, 1.3f, -0.4f, size: 1.45f, aim: new(0.3f, 1, 0)).Branch(-1.3f, 1.3f, -0.4f, size: 1.3f, aim: new(-0.3f, 1, 0));
        rig.Body.Branch(1.8f, 1, -0.3f, size: 1.1f, aim: new(0.3f, 1, 0)).Branch(-1.8f, 1, -0.3f, size: 1.1f, aim: new(-0.5f, 1, 0));
    }
}
