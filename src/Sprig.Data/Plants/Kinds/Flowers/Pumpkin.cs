/*
 * Builds a pumpkin whose body is a computed surface instead of stock solids. Gourd turns a pair of
 * surface coordinates into a point, and Crease says how deep the groove is there. Model hands
 * Gourd to the mesh and uses Crease again for the paint, so that dents and dark lines coincide.
 * The constructor sets the traits, and VineLeaf supplies the leaves for both the arms and the cap.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A jolly heavyweight with a twisted stalk, a leaf for a cap and a blossom behind one ear.</summary>
internal sealed class Pumpkin : PlantKind
{
    private const int RIBS = 10;

    private static readonly Paint Rind =
        Paint.Along(Swatch.Petal, Swatch.Face, Swatch.Face, Swatch.Face.Lighter(0.2f)).Glossy(0.5f).Glowing(0.18f);

    public Pumpkin() : base(PlantTypeID.FlowerPumpkin)
    {
        Colors = new(Stem: 0x4E9E3E, Face: 0xFF9626, Petal: 0xF2601A, Accent: 0xFFD83A);
        Stance = new(Legs: 2, Length: 0.9f, Spread: 0.68f);
        Gait = Gait.Heavy with { Speed = 4.2f, StepFrames = 13, Bob = 0.22f, Sway = 11, Twist = 6 };
        Personality = PersonalityType.Happy;
        Weight = 4;
        Mouth = AccessoryID.Mouth03;
        Genes = new(Size: 0.5f, Body: 1, Head: 0.9f, Eyes: 0.4f, Mouth: 0.9f, Crooked: 0.4f, Branchy: 0.4f, Blobby: 0.7f, Speed: -0.4f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.3f, 0.22f, 0.3f, ribs: 6, depth: 0.18f).Segments(18, 6).Move(0, 0.18f).Painted(Rind)
        + Shape.Stem(0.16f, lean: 0.05f, radius: 0.05f).Segments(5, 3).Move(0, 0.36f).Painted(Swatch.Stem);

    public override Shape Branch
    {
        get
        {
            // The blossom is set at 0.42 on a stalk 0.45 high, so that it covers the stalk's open
            // end.
            var trumpet = Shape.Leaf(0.62f, 0.42f, curl: -1).Around(5, tilt: 24)
                .Painted(Paint.Along(Swatch.Face, Swatch.Accent, Swatch.Accent.Lighter()).Glowing(0.3f));
            return Stalk(0.45f, 0.055f) + trumpet.Turn(x: 35).Move(0, 0.42f);
        }
    }

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1, head: 1.3f);
        rig.Legs(radius: 0.2f, Paint.Bands(6, Swatch.Stem, Swatch.Stem.Lighter(0.45f)), Slipper(1.05f, 0.62f, upturn: 45),
            Swatch.Stem.Darker(0.2f));

        // Six segments for each rib make steps of 1/60, and the first groove, at u = 0.05, falls
        // exactly on the third step. A count that misses the grooves would blunt them.
        var gourd = Shape.Surface(Gourd).Segments(RIBS * 6, 18);
        rig.Head.Add(gourd, Paint.Blend(point => Crease(point.U, point.V), Rind, Swatch.Petal.Darker(0.25f).Glowing(0.15f)));
        rig.Head.Face(y: 2.32f, eyes: 0.8f, gap: 1.06f, mouth: 1.05f, drop: 0.68f);
        rig.Head.Branch(1, 3.3f, 0.4f, size: 1.1f, aim: new(0.7f, 1, 0.5f)).Branch(-1.5f, 3, -0.3f, spare: true)
            .Branch(-1, 3.15f, 0.55f, spare: true);
        rig.Head.Blob(1.6f, 2.9f, 0.5f, spare: true).Blob(-1.5f, 2.8f, 0.7f, spare: true).Blob(0.6f, 3.2f, 0.9f, spare: true);

        // The leaf starts at 0.36, below the stem's end at 0.45, so the two overlap.
        var arm = Shape.Stem(0.45f, radius: 0.11f).Segments(6, 4).Painted(Swatch.Stem) + VineLeaf(0.7f).Move(0, 0.36f);
        rig.Arms(rig.Head, arm, null, shoulder: new(1.65f, 1.75f, 0.2f), raise: 10);

        // The stalk is rooted at 2.95, a little under the uncreased top of the gourd at about
        // 3.03, so that its foot is sunk in.
        var top = new Vector3(0, 2.95f, 0);
        var bent = Spline.Through(top, new(0, 3.6f, 0), new(-0.16f, 4.05f, 0), new(-0.52f, 4.25f, 0));
        // The radius falls from 0.45 at the foot through 0.225 halfway to 0.15 at the tip. Fifteen
        // segments give each of the five ribs three.
        var stalk = Shape.Tube(bent, t => 0.15f + 0.3f * (1 - t) * (1 - t), ribs: 5, depth: 0.25f).Segments(15, 12);
        rig.Head.Add(stalk, Paint.Along(Swatch.Stem.Darker(0.2f), Swatch.Stem, Swatch.Stem.Lighter(0.35f)));
        rig.Head.AddSpringy(VineLeaf(1.15f).Turn(x: -35, z: 72).Turn(y: 18).Move(-0.15f, 3.36f, 0.2f), floppy: 0.25f);
        rig.Head.AddSpringy(
            Tendril(1.2f, coil: 0.24f, turns: 2.2f, radius: 0.055f).Turn(z: -16).Move(0.15f, 3.2f, -0.2f), Foliage, floppy: 0.8f);
    }

    private static Vector3 Gourd(float u, float v)
    {
        // The angle runs from the bottom pole at v = 0 to the top pole at v = 1. In floats the
        // sine at the top comes out slightly below zero, and a negative base with the power 0.85
        // gives NaN, hence the Abs.
        var (sin, cos) = MathF.SinCos(v * MathF.PI);
        // The dimple factor is 0.74 at the poles, where girth is 0, and almost 1 at the middle. It
        // draws both ends inward: the top lies near 2.02 + 1.36 * 0.74 = 3.03 instead of 3.38.
        float girth = MathF.Pow(MathF.Abs(sin), 0.85f), swell = 1 - 0.13f * Crease(u, v), dimple =
            1 - 0.26f * MathF.Exp(-girth * girth * 7);
        return Geometry.Round(u) * new Vector3(1.85f, 0, 1.5f) * girth * swell + Vector3.UnitY * (2.02f - 1.36f * cos * dimple * swell);
    }

    // The creases grow shallow where the face lies across them.
    private static float Crease(float u, float v)
    {
        // Distance from the face in an oval measure, where 1 means 0.11 across or 0.17 up. At u =
        // 0.35 and v = 0.48 it is 0.15 / 0.11 = 1.36.
        float fromFace = new Vector2((u - 0.5f) / 0.11f, (v - 0.48f) / 0.17f).Length();
        // The cosine term is 0 on a rib, such as u = 0.5 at the middle of the face, and 1 in a
        // groove, such as u = 0.35. The factor after it rises from 0.2 at distance 0.8 to 1 at
        // 1.4, so that groove gets about 0.95.
        return (1 - MathF.Abs(MathF.Cos(u * RIBS * MathF.PI))) * Maths.Lerp(0.2f, 1, Maths.InverseLerp(0.8f, 1.4f, fromFace));
    }

    private static Shape VineLeaf(float length) =>
        Shape.Leaf(length, length * 0.62f, curl: -0.3f, thickness: 0.14f).Fan(5, spread: 150, outerScale: 0.68f).Painted(Foliage);
}
