/*
 * Builds a sundew round one tall, curling leaf that serves as its head. Midrib gives the leaf's
 * path and Girth its thickness, and Model turns the two into a tube, then plants dewy hairs on its
 * surface. Hair is the common part: Fringe sets it in rows on the leaf, Paddle fans it round a pad
 * for the arms and Branch, and Blob makes a tuft of it. The constructor sets the traits.
 */
using static Sprig.Data.FlowerParts;

namespace Sprig.Data;

/// <summary>A sticky-fingered imp: one tall leaf that curls over like a nightcap, glittering with dew on red hairs.</summary>
internal sealed class Sundew : PlantKind
{
    /// <summary>
    /// The path climbs straight to 3.6, then swings sideways over a crest near 4.85 and comes back
    /// down to 4, which makes the nightcap.
    /// </summary>
    private static readonly Spline Midrib = Spline.Through(
        new(0, 1.55f, 0), new(0, 2.6f, 0), new(0, 3.6f, 0), new(0.25f, 4.45f, 0), new(0.95f, 4.85f, 0), new(1.55f, 4.5f, 0),
            new(1.45f, 4, 0));

    private static readonly Paint Dew =
        Paint.Upward(Swatch.Petal, Swatch.Petal.Mixed(Swatch.Accent, 0.75f), 0xFFFFFF).Glossy().Glowing(0.7f);
    private static readonly Paint Pad = Paint.Along(Swatch.Stem, Swatch.Face, Swatch.Face).Glowing(0.18f);

    public Sundew() : base(PlantTypeID.FlowerDrosera)
    {
        Colors = new(Stem: 0x7DBE3C, Face: 0xD5EC6A, Petal: 0xF0305C, Accent: 0xFFB8D0);
        Stance = new(Legs: 2, Length: 1.1f, Spread: 0.46f);
        Gait = Gait.Bouncy with { Speed = 4.2f, StepFrames = 15, Lift = 0.6f, Stomp = 0.25f, Bob = 0.1f, Sway = 9 };
        Personality = PersonalityType.Mischievous;
        Weight = 1;
        Genes = new(Size: -0.3f, Body: -0.4f, Head: 0.4f, Eyes: 0.6f, Mouth: 0.6f, Crooked: 0.9f, Branchy: 0.8f, Blobby: 1, Speed: -0.2f);
    }

    public override Shape Blob => Hair(0.36f, 0.1f).Around(4, tilt: 38) + Hair(0.46f, 0.11f);

    public override Shape Branch => Paddle(0.55f, 0.2f, hairs: 6);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4500;
        rig.Joints(spine: 1.3f, head: 1.75f);
        rig.Legs(radius: 0.12f, Foliage, footPaint: Swatch.Petal.Glossy().Glowing(0.2f), bow: 0.14f);
        rig.Body.Add(Shape.Ellipsoid(0.56f, 0.46f, 0.46f).Taper(0.9f, 1.1f).Move(0, 1.36f), Swatch.Stem.Glowing(0.14f));
        rig.Arms(rig.Body, Paddle(0.95f, 0.36f, hairs: 9), null, shoulder: new(0.3f, 1.4f, 0.15f), raise: -4, floppy: 0.4f);

        // The leaf is flattened before hairs are placed, because they read their positions from
        // this very shape. Flattening it later would leave them standing off the surface.
        var leaf = Shape.Tube(Midrib, Girth).Detail(1.25f).Scale(1, 1, 0.66f);
        rig.Head.Add(leaf, Paint.Along(Swatch.Stem, Swatch.Face, Swatch.Face, Swatch.Accent, Swatch.Petal).Glowing(0.3f));
        rig.Head.Face(y: 2.9f, eyes: 0.64f, mouth: 0.72f, drop: 0.58f);
        rig.Head.Blob(0.1f, 4.1f, 0.6f, spare: true).Blob(0, 3, -0.8f);
        rig.Body.Blob(0, 1.2f, 0.6f, size: 0.8f, spare: true);
        rig.Head.Branch(-0.5f, 3.8f, -0.4f, spare: true).Branch(0.65f, 3.4f, -0.1f, spare: true);
        rig.Body.Branch(-0.5f, 1.15f, 0.3f, spare: true);

        // The two rows stand half a turn apart, at 0.75 and 0.25. The second stops at 0.42 and has
        // just four hairs.
        rig.Head.Add(Fringe(leaf, u: 0.75f, from: 0.28f, to: 0.93f, count: 15) + Fringe(leaf, u: 0.25f, from: 0.28f, to: 0.42f, count: 4));
        rig.Head.Add(
            Shape.Repeat(7, i => Hair(0.26f, 0.075f).StandOn(leaf.At(i % 2 == 0 ? 0.58f : 0.45f, 0.5f + 0.06f * i).Lifted(-0.02f))));
    }

    /// <summary>
    /// A bell curve that peaks at 0.19 + 0.9 = 1.09 where along is 0.22, and is narrower below than
    /// above. The foot is about 0.46 thick, and the tip falls to 0.19. Both widths give the same
    /// value at the peak, so the halves join without a step.
    /// </summary>
    private static float Girth(float along) =>
        0.19f + 0.9f * MathF.Exp(-MathF.Pow((along - 0.22f) / (along < 0.22f ? 0.2f : 0.29f), 2));

    /// <summary>
    /// Long and short hairs alternate, spaced evenly with both ends included. Count must be at
    /// least 2, as a single hair would divide 0 by 0. The negative lift sinks the roots into the
    /// leaf.
    /// </summary>
    private static Shape Fringe(Shape leaf, float u, float from, float to, int count) => Shape.Repeat(count, i =>
        Hair(i % 2 == 0 ? 0.6f : 0.42f, 0.115f).StandOn(leaf.At(u, Maths.Lerp(from, to, i / (count - 1f))).Lifted(-0.03f)));

    /// <summary>
    /// The bristle runs past the ball's centre by 0.6 of its radius, so its tip is buried in the
    /// drop: for 0.36 and 0.1 it ends at 0.42, inside a ball that reaches 0.46. Drops over 0.1 get
    /// a finer ball.
    /// </summary>
    private static Shape Hair(float length, float drop) =>
        Bristle(length + drop * 0.6f, 0.055f).Painted(Swatch.Petal.Glowing(0.4f))
        + Shape.Ball(drop).Segments(drop > 0.1f ? 8 : 6, drop > 0.1f ? 5 : 4).Move(0, length).Painted(Dew);

    /// <summary>
    /// The pad's centre is 0.7 of a radius above the stalk's end and its half height is 1.1, so the
    /// two overlap by 0.4. With 0.95 and 0.36 the pad spans from about 0.81 upward. The fan of 270
    /// degrees leaves a quarter free for the stalk.
    /// </summary>
    private static Shape Paddle(float stalk, float radius, int hairs) =>
        Shape.Stem(stalk, radius: radius * 0.3f, tip: radius * 0.2f).Segments(5, 4).Painted(Swatch.Stem.Glowing(0.14f))
        + (Shape.Ellipsoid(radius, radius * 1.1f, radius * 0.4f).Painted(Pad)
            + Hair(radius * 0.85f, radius * 0.27f).Fan(hairs, spread: 270, radius * 0.92f)).Move(0, stalk + radius * 0.7f);
}
