/*
 * Builds a wide moss creature from overlapping balls, with pale stars lying on its body and
 * standing on springy stalks, and a head ringed by soft rays. Model adds the sponge first, because
 * the lying stars are placed on the body's front, then the stalks, the head and the points where
 * things can grow. Star makes the flower heads for the body, the stalks and Branch. Puffs
 * describes the right half only, and mirroring supplies the other.
 */
namespace Sprig.Data;

/// <summary>A dozy, sopping sponge with a star for a ruff and a garden of pale stars on its back.</summary>
internal sealed class PeatMoss : PlantKind
{
    private static readonly Paint Rays = Paint.Upward(Swatch.Petal, Swatch.Petal.Lighter(0.2f), Swatch.Face.Lighter(0.4f)).Glowing(0.25f);

    /// <summary>The middles and radii of the lumps that make one half of the sponge.</summary>
    private static readonly Vector4[] Puffs =
        [new(0.45f, 0.62f, -0.3f, 0.66f), new(1.3f, 0.66f, -0.25f, 0.68f), new(1.95f, 0.42f, -0.05f, 0.46f), new(1.25f, 0.34f, 0.42f, 0.38f)];

    public PeatMoss() : base(PlantTypeID.MossPeat)
    {
        Colors = new(Stem: 0x58B48E, Face: 0xFAF3C8, Petal: 0xB4E07A, Accent: 0xFFB0A0);
        Stance = Stance.Moss(length: 3.8f);
        Gait = Gait.Inchworm with { Speed = 3.1f, Hump = 0.3f, HumpRate = 17 };
        Density = 0.9f;
        Eye = AccessoryID.Eye03;
        Genes = new(Size: 0.3f, Body: 0.9f, Head: 0.7f, Eyes: 0.4f, Mouth: -0.3f, Crooked: 0.2f, Branchy: 0.5f, Blobby: 0.9f, Speed: -0.6f);
    }

    public override Shape Blob =>
        Shape.Lathe([new(0, 0), new(0.2f, 0.1f), new(0.2f, 0.27f), new(0.08f, 0.45f), new(0, 0.6f)]).Segments(9, 7)
            .Painted(Paint.Upward(0x58BDF0, 0xD2F4FF).Glossy().Glowing(0.3f));

    public override Shape Branch =>
        Shape.Stem(0.8f, radius: 0.05f).Segments(5, 4).Painted(Swatch.Stem) + Star(0.4f).Turn(x: -20).Move(0, 0.85f, 0.06f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4600;
        rig.Joints(spine: 0.5f, head: 0.8f);
        // X, Y and Z are a ball's middle and W its radius. The innermost ball, at x 0.45 with
        // radius 0.66, reaches past the centre line, so the mirrored halves join without a gap.
        var sponge = Shape.Group(Puffs.Select(puff => Shape.Ball(puff.W).Segments(13, 8).Move(puff.X, puff.Y, puff.Z)
            .Painted(Paint.Upward(Swatch.Stem, Swatch.Stem, Swatch.Petal).Glowing(0.14f))));
        rig.Body.Add(sponge.Mirrored());
        // Front is asked of the body after the sponge has gone in, so this loop has to stay below
        // that Add. The lift of 0.07 keeps the stars from sinking into the balls.
        foreach (var (x, y, size) in new[] { (1.5f, 0.95f, 0.36f), (-1.55f, 0.9f, 0.4f), (2.1f, 0.5f, 0.28f) })
            rig.Body.Add(Star(size).LayOn(rig.Body.Front(x, y).Lifted(0.07f)));

        (float X, float Height, float Lean, float Size)[] stalks =
            [(1.2f, 2, 0.5f, 0.72f), (1.8f, 0.85f, 0.35f, 0.52f), (-1.35f, 1.35f, -0.55f, 0.66f), (-0.95f, 2.7f, -0.55f, 0.56f)];
        foreach (var (x, height, lean, size) in stalks)
        {
            var foot = new Vector3(x, 0.8f, -0.45f);
            // The stem is built from height and lean alone, so it ends 0.1 behind this point and
            // meets the star from the back. The last stalk, for example, goes from (-0.95, 0.8) to
            // (-1.5, 3.5).
            var top = foot + new Vector3(lean, height, 0.1f);
            var stalk = Shape.Stem(height, lean, radius: 0.09f).Segments(5, 7).Move(foot).Painted(Paint.Along(Swatch.Stem, Swatch.Petal));
            // The turns follow x so that no two stars face quite alike: x 1.2 gives 9.6 and 36
            // degrees, and x -0.95 gives -7.6 and -28.5.
            rig.Body.Spring(foot, top, floppy: 0.5f).Add(stalk + Star(size).Turn(x: -18, y: x * 8, z: x * 30).Move(top));
        }

        var middle = new Vector3(0, 1.12f, 0.42f);
        rig.Head.Add(Shape.Ellipsoid(0.82f, 0.78f, 0.66f).Move(middle).Detail(1.5f), Swatch.Face.Glowing(0.1f));
        rig.Head.Mouth(0, 1.15f, size: 0.72f).Cheeks(y: 1.25f, gap: 1.08f, size: 0.3f);
        var ray = Shape.Ellipsoid(0.27f, 0.42f, 0.17f).Taper(0.6f, 1.3f).Segments(7, 5).Painted(Rays);
        // The ring is flattened while it is still about the origin, then moved; scaling after the
        // move would lower it as well. Its middle is slightly above and before that of the head,
        // which keeps the rays round the face.
        rig.Head.Add(ray.Rosette(11, radius: 0.86f, tilt: 8).Scale(1, 0.9f, 1).Move(middle + new Vector3(0, 0.06f, 0.05f)));
        rig.StalkEyes(root: new(0.3f, 1.6f, 0.2f), eye: new(0.46f, 2.85f, 0.3f), size: 0.78f, Swatch.Face);

        rig.Body.Blob(-1.98f, 1.2f, -0.05f, spare: true).Blob(1.3f, 1.5f, 0.1f, spare: true).Blob(-1.3f, 1.5f, 0.1f, spare: true);
        rig.Body.FloatingBlob(0.75f, 3.9f, 0, size: 1.6f);
        rig.Body.Branch(2.3f, 0.8f, -0.3f, spare: true).Branch(-2.3f, 0.8f, -0.3f, spare: true);
        // Beside the crown rather than on it, where what grows there would stand between the mouth and the eyes.
        rig.Head.Branch(0.95f, 1.7f, -0.2f, size: 1.3f, aim: new(0.8f, 1, 0.1f), spare: true);
    }

    /// <summary>A moss head: two whorls of soft rays round a blushing bud. It faces the viewer.</summary>
    private static Shape Star(float radius)
    {
        var ray = FernParts.Leaflet(1, 0.42f, 8).Painted(Rays);
        var bud = Shape.Dome(0.24f, 0.22f).Segments(7, 2).Turn(x: 90).Move(0, 0, 0.1f).Painted(Swatch.Accent.Glowing(0.25f));
        // The star is made at unit size and scaled last, so its layers keep their spacing in
        // proportion. The smaller whorl is turned by half a step to lie between the outer rays and
        // set forward by 0.06, with the bud in front at 0.1.
        return (ray.Rosette(6) + ray.Scale(0.7f).Rosette(6, tilt: 18, phase: 0.5f).Move(0, 0, 0.06f) + bud).Scale(radius);
    }
}
