/*
 * Surrounds a small face with a ball of down and seeds. Model places the neck and face, then forms
 * the clock, an ellipsoid that serves both as the core and as the surface on which puffs and
 * parachutes are scattered, with IsClearOfFace keeping them out of the way of the face. Parachute
 * makes the seeds for the head and for Blob, and Bloom the yellow flower for the head and for
 * Branch.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A featherweight dreamer inside a great clock of down, with seeds forever drifting off it.</summary>
internal sealed class Dandelion : PlantKind
{
    private static readonly Vector3 Middle = new(0, 3.45f, -0.2f);
    private static readonly Paint Down = Paint.Along(Swatch.Petal, Swatch.Petal.Mixed(0xFFFFFF, 0.75f)).Matte().Glowing(0.5f);

    public Dandelion() : base(PlantTypeID.FlowerDandelion)
    {
        Colors = new(Stem: 0x7CC443, Face: 0xFFDFA0, Petal: 0xD9D6FA, Accent: 0xFFC81E);
        Stance = new(Legs: 2, Length: 1.05f, Spread: 0.32f);
        Gait = Gait.Bouncy with { Speed = 4.2f, StepFrames = 16, Lift = 0.5f, Bob = 0.26f, Sway = 4, Twist = 3 };
        Personality = PersonalityType.Neutral;
        Weight = 1;
        Eye = AccessoryID.Eye04;
        Mouth = AccessoryID.Mouth03;
        Genes =
            new(Size: -0.2f, Body: -0.6f, Head: 0.9f, Eyes: 0.5f, Mouth: -0.4f, Crooked: 0.4f, Branchy: 0.4f, Blobby: 0.9f, Speed: -0.2f);
    }

    public override Shape Blob =>
        Shape.Ellipsoid(0.045f, 0.11f, 0.045f).Segments(5, 4).Move(0, 0.08f).Painted(Swatch.Accent.Darker(0.3f))
        + Parachute(0.5f, 0.34f, hairs: 12);

    public override Shape Branch => Stalk(0.8f, 0.045f) + Bloom().Turn(x: 45).Move(0, 0.8f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1.4f, head: 2.35f);
        rig.Legs(radius: 0.1f, Foliage, Shape.Ellipsoid(0.2f, 0.16f, 0.3f).Move(0, 0.14f, 0.1f), Swatch.Accent.Glowing(0.2f));
        rig.Body.Add(Shape.Ellipsoid(0.5f, 0.55f, 0.44f).Taper(0.55f, 1.3f).Move(0, 1.4f), Swatch.Stem.Glowing(0.1f));
        // The ends lie inside the bud and the clock, whose lowest point is 2.3, so the joins stay
        // hidden.
        rig.Stem.Add(Shape.Tube([new(0, 1.5f, 0), new(0.04f, 2, 0), new(0, 2.6f, -0.1f)], 0.15f, 0.12f), Foliage);
        rig.Arms(rig.Body, Shape.Leaf(1.5f, 0.66f, curl: 0.4f, LeafOutline.Toothed), Foliage, shoulder: new(0.22f, 1.5f, 0), raise: -6,
            floppy: 0.7f);

        rig.Head.Add(Shape.Ellipsoid(0.95f, 0.88f, 0.75f).Segments(22, 12).Move(0, 3.2f, 0.45f), Swatch.Face.Glowing(0.35f));
        rig.Head.Face(y: 3.28f, eyes: 0.6f, gap: 0.74f, mouth: 0.56f);

        var clock = Shape.Ellipsoid(1.2f, 1.15f, 0.95f).Move(Middle);
        // Keeps out a ball of 1.02 round the face. The front of the clock, (0, 3.45, 0.75), is 0.3
        // away and is refused; its side, (1.2, 3.45, -0.2), is 1.6 away and passes.
        bool IsClearOfFace(SurfacePoint place) => Vector3.Distance(place.Position, new Vector3(0, 3.15f, 0.8f)) > 1.02f;
        var puff = Shape.Dome(0.44f, 0.4f).Segments(9, 3).Move(0, -0.14f);
        // The core can be coarse because puffs cover it, and they are sunk by 0.14 so that no gap
        // shows beneath them.
        rig.Head.Add(clock.Segments(12, 8) + clock.Scatter(36, puff, IsClearOfFace, jitter: 0.3f), Down);
        rig.Head.Branch(1.2f, 4.1f, 0.2f, spare: true).Branch(-1.2f, 4.1f, 0.2f, spare: true);
        // The fixed normal, about one unit long, makes the flower look forward, up and to one side
        // whatever the slope of the surface. Lifted comes first and so still works with the normal
        // that Front found.
        rig.Head.Add(Bloom().Scale(1.2f).StandOn(rig.Head.Front(0.72f, 3.92f).Lifted(0.08f) with { Normal = new(0.4f, 0.45f, 0.8f) }));
        // Bare underneath as well, where the normal points steeply down. One more hair here can
        // add 46 bristles to the mesh, so watch the budget.
        rig.Head.Add(
            clock.Scatter(46, Parachute(0.62f, 0.36f, hairs: 9), place => IsClearOfFace(place) && place.Normal.Y > -0.7f, 0.25f, seed: 4));

        rig.Body.Branch(0.4f, 1.15f, 0.3f, spare: true);
        // These seats lie well outside the clock, which reaches only 1.2 to either side.
        rig.Head.FloatingBlob(-2.1f, 4.7f, 0.2f, size: 2.4f).FloatingBlob(-1.4f, 5.2f, 0, size: 1.8f)
            .FloatingBlob(2.1f, 4.7f, 0, spare: true);
    }

    private static Shape Bloom()
    {
        // One ray is shared by three rings of 13, 9 and 4, which get shorter and steeper toward
        // the middle and so fill the flower.
        var ray = Shape.Leaf(0.4f, 0.15f, curl: -0.3f, LeafOutline.Strap).Segments(4, 2).Painted(Swatch.Accent.Glowing(0.55f));
        return ray.Around(13, tilt: 72) + ray.Scale(0.75f).Around(9, tilt: 42) + ray.Scale(0.55f).Around(4, tilt: 15);
    }

    /// <summary>
    /// The hairs spring from the height of stalk, and the bristle below runs 0.1 past it, so that
    /// the two surely meet.
    /// </summary>
    private static Shape Parachute(float stalk, float reach, int hairs) =>
        Bristle(stalk + 0.1f, 0.035f).Painted(Swatch.Petal.Glowing(0.6f))
        + Bristle(reach, 0.045f).Around(hairs, tilt: 66).Move(0, stalk).Painted(Down.Mixed(0xFFFFFF, 0.2f).Glowing(0.75f));
}
