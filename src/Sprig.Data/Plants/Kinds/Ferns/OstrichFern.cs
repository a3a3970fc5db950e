/*
 * Assembles a long-necked plant whose head looks out of a half ring of plumes. Model sets the
 * joints first, then puts the cork, scales, plumes and ruff on the body, the neck on the stem and
 * the face on the head, with heights chosen so that the parts overlap. Plume makes the feathers
 * for both the vase and Branch, while Blob is a painted fiddlehead.
 */
using static Sprig.Data.FernParts;

namespace Sprig.Data;

/// <summary>A shuttlecock on stilts: a nosy head on a long neck, peering out of a tall vase of plumes.</summary>
internal sealed class OstrichFern : PlantKind
{
    private static readonly Paint Shoots = Paint.Along(Swatch.Face, Swatch.Accent, Swatch.Accent, Swatch.Accent).Glowing(0.25f);

    public OstrichFern() : base(PlantTypeID.FernOstrich)
    {
        Colors = new(Stem: 0xA8683E, Face: 0xE2F7A8, Petal: 0x3DB54A, Accent: 0xFFA94A);
        Stance = new(Legs: 3, Length: 1.55f, Spread: 0.62f);
        Gait = Gait.Tiptoe with { Speed = 5.4f, StepFrames = 7, Lift = 0.5f, Bob = 0.18f, Sway = 4, Twist = 6 };
        Personality = PersonalityType.Energetic;
        Density = 1;
        Eye = AccessoryID.Eye06;
        Genes = new(Size: 0.5f, Body: 0.3f, Head: -0.6f, Eyes: 0.9f, Mouth: -0.2f, Crooked: 0.5f, Branchy: 0.5f, Blobby: -0.3f, Speed: 1);
    }

    public override Shape Blob => Fiddlehead(0.24f, 0.22f, 0.075f, rows: 22).Painted(Shoots);

    public override Shape Branch => Plume(1.7f, pairs: 6).Scale(0.62f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        // This head joint lies on the bent neck: at height 2.8 the tube added further down runs at
        // a z of about 0.44.
        rig.Joints(spine: 2.1f, head: 2.8f, headZ: 0.45f);
        // Once the turn has laid them flat, the toes reach 0.1 below their middle, so the last
        // lift of 0.1 sets the soles at height 0.
        var toes = Shape.Ellipsoid(0.11f, 0.24f, 0.1f).Segments(6, 5).Move(0, 0.17f).Fan(2, 56).Turn(x: 90).Move(0, 0.1f);
        rig.Legs(radius: 0.1f, Swatch.Accent.Glowing(0.12f), toes, hips: 0.6f, bow: 0.14f);

        var cork = Shape.Lathe([new(0, 1.3f), new(0.52f, 1.48f), new(0.76f, 1.95f), new(0.72f, 2.35f), new(0, 2.5f)]);
        rig.Body.Add(cork, Paint.Upward(Swatch.Stem, Swatch.Stem.Lighter(0.2f)));
        var scale = Leaflet(0.62f, 0.42f, 8)
            .Painted(Paint.Upward(Swatch.Stem, Swatch.Stem.Mixed(Swatch.Accent, 0.7f)).Glowing(0.15f)).Turn(y: 10);
        // The lower ring is shifted by half a step, about 16 degrees for 11 scales, to cover the
        // gaps of the upper one.
        rig.Body.Add(scale.Around(11, 0.72f, tilt: 158).Move(0, 2.38f) + scale.Around(11, 0.75f, tilt: 176, phase: 0.5f).Move(0, 2.1f));

        // The vase is open toward the viewer, so that the plumes frame the face.
        foreach (var (turn, length) in new[] { (0, 3.7f), (44, 3.55f), (-44, 3.55f), (90, 3.2f), (-90, 3.2f) })
        {
            // Shaped at the back first; the last turn comes after the move and so swings the plume
            // round the body. The early turn by -0.55 of the angle takes back part of that, so the
            // side plumes keep facing more to the viewer: at 90 it is -49.5 and then 90, about 40
            // in all.
            var plume = Plume(length, pairs: 13).Turn(y: turn * -0.55f).Turn(x: -19).Move(0, 2.25f, -0.45f).Turn(y: turn);
            rig.Body.AddSpringy(plume, floppy: 0.3f);
        }

        // Both ends are buried, the lower at 2.2 under the cork's top of 2.5, the upper at 3.6
        // inside the head.
        var neck = Shape.Tube([new(0, 2.2f, 0.15f), new(0, 2.7f, 0.42f), new(0, 3.1f, 0.5f), new(0, 3.6f, 0.62f)], 0.27f, 0.19f);
        rig.Stem.Add(neck, Paint.Upward(Swatch.Petal, Swatch.Face, Swatch.Face).Glowing(0.12f));
        var ruff = Shape.Ellipsoid(0.52f, 0.24f, 0.52f, ribs: 7, depth: 0.25f).Turn(x: 14).Move(0, 2.52f, 0.26f);
        rig.Body.Add(ruff, Paint.Hex(0xFFFBEA).Glowing(0.2f));
        var head = Shape.Ellipsoid(0.88f, 0.76f, 0.7f).Taper(0.9f, 1.12f).Move(0, 3.95f, 0.66f).Detail(1.5f);
        rig.Head.Add(head, Swatch.Face.Glowing(0.1f));
        rig.Head.Face(y: 4.14f, eyes: 0.64f, gap: 0.72f, mouth: 0.56f);

        rig.Head.Blob(0, 5, 0.6f, size: 1.2f).Blob(0.8f, 4.5f, 0.85f, spare: true).Blob(-0.8f, 4.5f, 0.85f, spare: true);
        rig.Body.Branch(1, 2, 0.2f, aim: new(1, 0.2f, 0.2f), spare: true).Branch(-1, 2, 0.2f, aim: new(-1, 0.2f, 0.2f), spare: true);
    }

    // Widest near the top, like a feather.
    private static Shape Plume(float length, int pairs) => Frond(Arch(length, 0, 22), Swatch.Petal.Darker(0.25f), pairs, t =>
    {
        var hue = Among(t, Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Mixed(Swatch.Face, 0.45f));
        // Squaring t pushes the widest place toward the tip: the size is 0.3 at t = 0, 0.58 at
        // 0.5, peaks at 0.72 near 0.74 and falls to 0.4 at 1.
        float size = 0.3f + 0.42f * MathF.Sin(MathF.PI * t * t * 0.92f);
        return Leaflet(size, 0.27f, 8).Painted(Paint.Upward(hue, hue.Lighter(0.22f)).Glowing(0.22f));
    }, spread: 62, bare: 0.15f);
}
