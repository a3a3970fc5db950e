/*
 * Models the trunk as one lathed outline and dresses it. The upper shag takes its places from that
 * outline, while the skirt, lava cap, fronds and fiddleheads have fixed coordinates that must
 * follow by hand when the trunk changes. FernParts supplies the leaflets, fronds and rolled
 * shoots; Frond calls Green with a place on the rib, from 0 at the lowest pair to 1 at the tip.
 * Blob and Branch are small fiddleheads in the same Lava paint.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A shaggy, sulky little volcano of a trunk that erupts in red fiddleheads.</summary>
internal sealed class Amaumau : PlantKind
{
    private static readonly Paint Lava =
        Paint.Along(Swatch.Petal.Darker(0.2f), Swatch.Petal, Swatch.Petal, Swatch.Accent).Glossy(0.7f).Glowing(0.2f);
    private static readonly Paint Bark = Swatch.Face.Darker(0.42f);

    public Amaumau() : base(PlantTypeID.FernAmaumau)
    {
        Colors = new(Stem: 0x36A05A, Face: 0xD08E60, Petal: 0xEE3338, Accent: 0xFFAE45);
        Stance = new(Legs: 4, Length: 0.8f, Spread: 0.92f);
        Gait = Gait.Tiptoe with { Speed = 3.6f, StepFrames = 13, Bob = 0.12f, Sway = 5, Stomp = 0.68f };
        Personality = PersonalityType.Grumpy;
        Weight = 3;
        Density = 1.6f;
        Mouth = AccessoryID.Mouth05;
        Genes = new(Size: 0.2f, Body: 0.9f, Head: 0.4f, Eyes: -0.4f, Mouth: 0.7f, Crooked: 0.4f, Branchy: 0.5f, Blobby: 0.4f, Speed: -0.7f);
    }

    public override Shape Blob => Fiddlehead(0.2f, 0.22f, 0.08f, rows: 20).Painted(Lava);

    public override Shape Branch => Fiddlehead(0.85f, 0.25f, 0.075f, sides: 5, rows: 27).Painted(Lava);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 0.9f, head: 1.1f);
        rig.Legs(radius: 0.22f, Bark, Shape.Ellipsoid(0.3f, 0.2f, 0.36f).Segments(9, 5).Move(0, 0.17f, 0.08f), Swatch.Face, hips: 0.8f);

        var trunk = Shape.Lathe([new(0, 0.62f), new(1, 0.72f), new(1.3f, 1.2f), new(1.1f, 2.2f), new(0.86f, 3), new(0.7f, 3.3f), new(0, 3.35f)]);
        rig.Head.Add(trunk.Detail(1.4f), Paint.Upward(Bark, Swatch.Face, Swatch.Face.Lighter(0.15f), Swatch.Face));
        rig.Head.Face(y: 2.4f, eyes: 0.72f, gap: 0.86f, mouth: 0.92f, drop: 0.64f);

        var shag = Leaflet(0.72f, 0.42f, 8).Painted(Paint.Upward(Bark, Swatch.Face.Mixed(Swatch.Accent, 0.5f)).Glowing(0.12f)).Turn(y: 10);
        // Eighteen leaflets sit at 1.29, against the trunk's greatest radius of 1.3, and the tilt
        // of 160 degrees makes them hang.
        rig.Head.Add(shag.Around(18, 1.29f, tilt: 160, jitter: 0.2f).Move(0, 1.36f));
        rig.Head.Add(Shape.Group(trunk.Places(22, IsOffTheFace).Select(place => shag.Scale(0.72f).Turn(z: 180, x: -16).LayOn(place))));
        // The outline starts at 0.82, inside the trunk's 0.86 at that height, and closes at 3.4,
        // just above the trunk's top at 3.35, so the cap covers the top.
        var drips = Shape.Lathe(
            [new(0.82f, 3), new(0.97f, 3.08f), new(0.84f, 3.36f), new(0.5f, 3.48f), new(0, 3.4f)], ribs: 9, depth: 0.07f, droop: 0.2f);
        rig.Head.Add(drips, Paint.Along(Swatch.Petal, Swatch.Petal, Swatch.Accent).Glossy().Glowing(0.2f));

        foreach (var (length, lean, turn) in new[] { (2.2f, 58, 0), (2, 34, 42) })
        {
            // Leans toward +x and is moved there before Mirrored adds its twin, so the two rows
            // make four fronds.
            var frond = Frond(Arch(length, 85), Swatch.Petal, pairs: 7, Green, bare: 0.2f).Turn(x: -12, y: turn, z: -lean);
            rig.Head.AddSpringy(frond.Move(0.45f, 3.2f, -0.15f).Mirrored(), pieces: 2, floppy: 0.35f);
        }

        rig.Head.AddSpringy(Fiddlehead(1.75f, 0.56f, 0.17f, sides: 7, rows: 36).Move(-0.05f, 3.2f, -0.15f), Lava, floppy: 0.3f);
        // Flipped sends the roll toward -x, opposite to the tall shoot's.
        rig.Head.AddSpringy(Fiddlehead(1.05f, 0.44f, 0.14f, rows: 28).Flipped().Turn(x: 8, z: 26).Move(-0.3f, 3.2f, 0.15f), Lava);
        rig.Head.AddSpringy(Fiddlehead(0.8f, 0.38f, 0.125f, rows: 28).Turn(x: 12, z: -30).Move(0.3f, 3.2f, 0.25f), Lava);

        rig.Head.Blob(0, 3.3f, 0.7f, spare: true).Blob(1.15f, 2.3f, 0.6f, spare: true).Blob(-1.15f, 2.3f, 0.6f, spare: true);
        rig.Head.Branch(1.4f, 1.7f, 0.2f, aim: new(1, 0.3f, 0.3f), spare: true).Branch(-1.4f, 1.7f, 0.2f, aim: new(-1, 0.3f, 0.3f), spare: true);
    }

    /// <summary>
    /// The face looks toward +z, so a normal whose z is 0.42 or more is too frontal. For a level
    /// normal that bars about 65 degrees to either side.
    /// </summary>
    private static bool IsOffTheFace(SurfacePoint place) => place.Position.Y is > 1.6f and < 2.9f && place.Normal.Z < 0.42f;

    // An old frond is green, and keeps a blush at its tip.
    private static Shape Green(float place)
    {
        var hue = Among(place, Swatch.Stem, Swatch.Stem, Swatch.Stem.Lighter(0.15f), Swatch.Stem.Mixed(Swatch.Accent, 0.7f));
        // Squaring the place keeps the lower leaflets long: 0.66 at the bottom, 0.59 halfway and
        // 0.36 at the tip.
        return Leaflet(0.66f - 0.3f * place * place, 0.29f, 8).Painted(Paint.Upward(hue, hue.Lighter(0.25f)).Glowing(0.2f));
    }
}
