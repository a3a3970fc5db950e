/*
 * Makes a small dancer whose head is a round button above two skirts of rays. Model sets the
 * joints, dresses the legs and body, then builds the head and reuses the button's shape to scatter
 * pollen over it. Rays and Pollen colour both the figure and the little flowers in Blob and Bloom,
 * so that they match. Bloom tops the two bunches, while Branch carries an enlarged Blob.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A tiny ballerina: a golden button in a tutu of white rays, with two daisies for bunches.</summary>
internal sealed class Daisy : PlantKind
{
    private static readonly Paint Rays =
        Paint.Along(Swatch.Petal, Swatch.Petal, Swatch.Petal, Swatch.Petal.Mixed(Swatch.Accent, 0.6f)).Glowing(0.6f);
    private static readonly Paint Pollen =
        Paint.Upward(Swatch.Face.Mixed(0xFF9A2E, 0.4f), Swatch.Face, Swatch.Face.Lighter(0.2f)).Glowing(0.42f);

    public Daisy() : base(PlantTypeID.FlowerDaisy)
    {
        Colors = new(Stem: 0x6CC455, Face: 0xFFD23A, Petal: 0xFFFAF4, Accent: 0xFF7FB0);
        Stance = new(Legs: 2, Length: 1.6f, Spread: 0.3f);
        Gait = Gait.Bouncy with { Speed = 5.6f, StepFrames = 11, Lift = 0.5f, Stomp = 0.3f, Bob = 0.3f, Sway = 5, Twist = 18 };
        Personality = PersonalityType.Energetic;
        Weight = 1;
        Eye = AccessoryID.Eye02;
        Genes = new(Size: -0.6f, Body: 0.3f, Head: 0.4f, Eyes: 0.8f, Mouth: 0.4f, Crooked: 0.2f, Branchy: 0.7f, Blobby: 0.7f, Speed: 0.7f);
    }

    public override Shape Blob =>
        Shape.Dome(0.12f, 0.1f).Move(0, 0.06f).Painted(Pollen)
        + Shape.Petal(0.3f, 0.15f, curl: -0.3f).Painted(Rays).Around(9, radius: 0.06f, tilt: 76).Move(0, 0.05f);

    /// <summary>
    /// Blob is turned to face forward before it is moved to the end of the stalk, at 0.7.
    /// </summary>
    public override Shape Branch =>
        Stalk(0.7f, 0.04f) + Blob.Scale(1.2f).Turn(x: 70).Move(0, 0.7f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4700;
        rig.Joints(spine: 1.7f, head: 1.95f);
        var ribbons = Swatch.Stem.Lighter(0.15f).Glowing(0.15f).WithBand(0.1f, 0.14f, Swatch.Accent).WithBand(0.19f, 0.23f, Swatch.Accent);
        rig.Legs(radius: 0.12f, ribbons, Slipper(0.66f, 0.34f), Swatch.Accent.Glossy(0.7f).Glowing(0.15f), ankle: 0.7f, bow: 0);
        rig.Body.Add(Shape.Ellipsoid(0.55f, 0.36f, 0.5f).Move(0, 1.75f), Swatch.Stem.Glowing(0.15f));

        // Both skirts go through the same tilt and height, so they stay parallel when either
        // number is changed.
        static Shape Worn(Shape tutu) => tutu.Turn(x: 12).Move(0, 2.02f);
        var ray = Shape.Leaf(1.35f, 0.54f, curl: -0.35f, LeafOutline.Round, cup: -0.15f).Painted(Rays);
        rig.Body.AddSpringy(Worn(ray.Around(14, radius: 0.55f, tilt: 84, jitter: 0.15f)), pieces: 7, floppy: 0.35f);
        // The under-skirt is smaller, droops 14 degrees below level, and is shifted by half a
        // step, about 13 degrees for 14 rays, to show between the upper ones.
        rig.Body.AddSpringy(
            Worn(ray.Scale(0.92f).Around(14, radius: 0.5f, tilt: 104, phase: 0.5f).Move(0, -0.06f)), pieces: 7, floppy: 0.15f);

        // Kept without the extra detail, because the pollen below is scattered over this same
        // shape; moving or resizing it here carries the pollen along.
        var button = Shape.Ellipsoid(1.02f, 0.98f, 0.9f).Move(0, 2.72f);
        rig.Head.Add(button.Detail(1.25f), Pollen);
        rig.Head.Face(y: 2.92f, eyes: 0.6f, gap: 0.76f, mouth: 0.62f, drop: 0.54f);
        rig.Head.Blob(0.4f, 3.6f, 0.55f, spare: true).Blob(0.9f, 3.3f, 0.55f, spare: true).Blob(-0.9f, 3.3f, 0.55f, spare: true);
        rig.Head.Branch(0, 3.9f, -0.1f, spare: true).Branch(0.55f, 3.6f, -0.3f, spare: true);
        rig.Head.Add(button.Scatter(40, Shape.Dome(0.06f, 0.03f).Segments(8, 1), IsOnScalp, jitter: 0.6f),
            Swatch.Face.Mixed(0xF58A1E, 0.6f).Glowing(0.4f));
        // Hung on the head and not the body, because the shoulder at height 2.45 lies inside the
        // button.
        rig.Arms(rig.Head, Shape.Leaf(1.1f, 0.46f, curl: 0.4f, LeafOutline.Round), Foliage, shoulder: new(0.9f, 2.45f, 0.1f), raise: 24);

        // The lean carries the stem's tip 0.12 sideways, so the bloom is moved by the same 0.12 to
        // sit on it.
        var bunch = Shape.Stem(0.75f, lean: 0.12f, radius: 0.055f).Painted(Swatch.Stem) + Bloom().Turn(y: 14).Move(0.12f, 0.8f, 0.06f);
        rig.Head.AddSpringy(bunch.Turn(z: -28).Move(0.48f, 3.48f).Mirrored(), pieces: 2, floppy: 0.6f);

        // A little to the front of the pate, so that a flower there stays clear of the trimmings round the top of a cross-breed.
        rig.CrownSeat = new Vector3(0, 3.72f, 0.18f);
    }

    /// <summary>
    /// Lets through the top and back but not the face. Straight up gives 1 &gt; 0.3 and passes,
    /// straight back gives 0 &gt; -0.3 and passes, and straight ahead gives 0 &gt; 0.9 and fails.
    /// Halfway between up and ahead, 0.71 &gt; 0.72 just fails.
    /// </summary>
    private static bool IsOnScalp(SurfacePoint place) => place.Normal.Y > 0.3f + 0.6f * place.Normal.Z;

    private static Shape Bloom() =>
        Shape.Ellipsoid(0.19f, 0.19f, 0.12f).Segments(9, 5).Painted(Pollen)
        + Shape.Petal(0.46f, 0.24f, curl: -0.3f).Painted(Rays).Rosette(10, radius: 0.1f, tilt: 12);
}
