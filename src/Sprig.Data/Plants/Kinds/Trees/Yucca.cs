/*
 * Builds the yucca's shapes and sets its colours, stance and gait. Model hangs everything above
 * the legs on the head: trunk, face, three rows of thatch, arms with pompoms, and a springy shock
 * of hair that carries a looser flower spire. Burst makes the hair, the pompoms and the end of the
 * Branch, and Bell makes both the spire's flowers and the Blob.
 */
using static Sprig.Data.TreeParts;

namespace Sprig.Data;

/// <summary>A prickly desert rocker in a shaggy coat, with a shock of sword leaves, spiky pompoms and a spire of cream bells.</summary>
internal sealed class Yucca : PlantKind
{
    private static readonly Paint Swords =
        Paint.Along(Swatch.Petal.Darker(0.15f), Swatch.Petal, Swatch.Petal.Mixed(0xFFE84A, 0.6f), 0xFFE45C).Glowing(0.32f);

    public Yucca() : base(PlantTypeID.TreeYucca)
    {
        Colors = new(Stem: 0xD0702E, Face: 0xFAD896, Petal: 0x52C44A, Accent: 0xFFF4DC);
        Stance = new(Legs: 2, Length: 0.95f, Spread: 0.62f);
        // Lift and Stomp replace Heavy's values, while Bob and Twist stay as they are there.
        // ShapeSteps keeps all 13 frames, since legs of 0.95 at this speed allow up to 16.
        Gait = Gait.Heavy with { Speed = 4.2f, StepFrames = 13, Lift = 0.48f, Stomp = 0.78f, Sway = 5 };
        Personality = PersonalityType.Grumpy;
        Weight = 3;
        Density = 1.05f;
        Eye = AccessoryID.Eye05;
        Mouth = AccessoryID.Mouth04;
        Blinking = EyePlaybacksMode.FullRandom;
        Genes = new(Size: 0.2f, Body: 0.2f, Head: 0.5f, Eyes: -0.3f, Mouth: 0.5f, Crooked: 0.7f, Branchy: 0.6f, Blobby: 0.2f, Speed: 0.1f);
    }

    /// <summary>
    /// Turned over, the bell opens upward. Its rim lands at 0.38 * 1.25 = 0.475, which is where the
    /// ball sits.
    /// </summary>
    public override Shape Blob =>
        Bell().Segments(20, 5).Scale(1.25f).Turn(x: 180) + Shape.Ball(0.09f).Segments(6, 4).Move(0, 0.48f).Painted(Swatch.Face);

    public override Shape Branch => Twig(0.5f, 0.09f) + Burst(0.62f, 9).Move(0, 0.5f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4900;
        rig.Flesh.Occlusion = 0.7f;
        rig.Joints(spine: 1.05f, head: 1.4f);
        rig.Legs(radius: 0.22f, Limbs, RootFoot(0.24f), Swatch.Stem, hips: 0.65f, bow: 0.14f);

        rig.Head.Add(Furrowed(
            [new(0, 0.8f), new(0.62f, 0.95f), new(0.76f, 1.6f), new(0.92f, 2.5f), new(0.72f, 3.2f), new(0, 3.5f)], furrows: 14,
            depth: 0.08f));
        rig.Head.Face(y: 2.62f, eyes: 0.64f, mouth: 0.66f, drop: 0.52f);
        var thatch = Leaflet(0.62f, 0.42f, curl: 0.5f)
            .Painted(Paint.Along(Swatch.Stem.Darker(0.1f), Swatch.Stem, Swatch.Face).Glowing(0.12f));
        // Rows sit at 1.78, 1.54 and 1.3, closer together than the 0.62 leaves are long, so they
        // overlap. The radius shrinks with the trunk's taper.
        for (int row = 0; row < 3; row++)
            rig.Head.Add(thatch.Around(11, radius: 0.76f - 0.05f * row, tilt: 160, phase: row * 0.5f).Move(0, 1.78f - 0.24f * row));

        // Both the end of the tube and the place of the pompom, so the two stay joined when it
        // moves.
        var wrist = new Vector3(-0.55f, 0.8f, 0.1f);
        var arm = Shape.Tube([Vector3.Zero, new(0, 0.65f, 0), wrist], 0.17f).Segments(8, 9).Painted(Limbs.Lighter(0.1f));
        rig.Arms(rig.Head, arm + Burst(0.7f, 17).Turn(z: 60).Move(wrist), null, shoulder: new(0.7f, 1.85f, 0), raise: -8, floppy: 0.3f);

        var hair = rig.Head.Spring(pivot: new(0, 3, 0), toward: new(0, 4, 0), floppy: 0.12f);
        // Rooted inside the trunk, which closes at 3.5, so the bases of the swords stay hidden.
        hair.Add(Burst(1.85f, 38).Turn(x: -16).Move(0, 3.18f, -0.05f));
        var spire = hair.Spring(pivot: new(0, 3.8f, -0.1f), toward: new(0, 5.4f, -0.1f), floppy: 0.4f);
        spire.Add(Shape.Rod(new(0, 3.4f, -0.1f), new(0, 5.9f, -0.1f), 0.06f, 0.04f).Segments(5, 4), Swatch.Petal.Lighter(0.3f));
        // Each bell is tilted and moved off the axis before it turns about the stem, then lifted.
        // The golden angle keeps neighbours from lining up, and sizes fall from 1.05 to 0.69.
        spire.Add(Shape.Repeat(10, i =>
            Bell().Scale(1.05f - 0.04f * i).Turn(x: -42 + i).Move(0, 0, 0.05f).Turn(y: 137.5f * i).Move(0, 5.15f + 0.1f * i, -0.1f)));

        rig.Head.Blob(0.85f, 3.05f, 0.6f, size: 0.8f, spare: true).Blob(-0.85f, 3.05f, 0.6f, size: 0.8f, spare: true)
            .Blob(0.6f, 2, 0.85f, spare: true);
        rig.Head.Branch(0.9f, 1.6f, 0.3f, spare: true).Branch(1, 2.8f, -0.5f, spare: true).Branch(-1, 2.8f, -0.5f, spare: true);
    }

    /// <summary>Swords that spring from the origin in every upward direction.</summary>
    private static Shape Burst(float length, int count)
    {
        // Only swords longer than 1, like the hair's, get five rows; the many short ones make do
        // with three.
        var sword = Leaflet(length, 0.1f + length * 0.13f, curl: -0.12f, rows: length > 1 ? 5 : 3).Painted(Swords);
        // Spread is asked for more than twice the directions used, and only the first ones are
        // taken, which keeps the burst to the upper half: 38 swords use 38 of 81.
        return Shape.Repeat(count, i => sword.Scale(1 + 0.1f * Shape.Wobble(i)).Aim(Geometry.Spread(i, (int)(count * 2.15f))));
    }

    /// <summary>Hangs from the origin.</summary>
    private static Shape Bell() =>
        Shape.Lathe([new(0, -0.3f), new(0.15f, -0.38f), new(0.19f, -0.24f), new(0.1f, -0.06f), new(0, 0)], ribs: 5, depth: 0.12f,
            droop: 0.05f)
            .Segments(10, 5).Painted(Paint.Along(Swatch.Accent, Swatch.Accent, Swatch.Accent.Mixed(0xF08CA8, 0.3f)).Glowing(0.5f));
}
