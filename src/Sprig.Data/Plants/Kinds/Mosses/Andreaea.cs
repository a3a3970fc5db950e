/*
 * Builds a low moss creature from a two-sided cushion, a few pebbles, a head and three glowing
 * lanterns on springy posts. Model lays the cushion and pebbles first, then raises the posts out
 * of the cushion, and adds the head with its stalked eyes after them. Post and Lantern are shared
 * with Branch, and Blob is a lantern alone. The number of sides passed to Lantern sets how finely
 * its light is cut.
 */
namespace Sprig.Data;

/// <summary>A gruff night watchman: a short dark cushion among pebbles, holding up lanterns that glow through their slits.</summary>
internal sealed class Andreaea : PlantKind
{
    private static readonly Paint Dark = Paint.Upward(Swatch.Stem, Swatch.Stem, Swatch.Petal).Glowing(0.1f);

    public Andreaea() : base(PlantTypeID.MossAndreaea)
    {
        Colors = new(Stem: 0x4A2C58, Face: 0xCB9CC4, Petal: 0x8A4A86, Accent: 0xFFC846);
        Stance = Stance.Moss(length: 3);
        Gait = Gait.Inchworm with { Speed = 3, Hump = 0.28f, HumpRate = 18 };
        Personality = PersonalityType.Grumpy;
        Weight = 3;
        Density = 1.3f;
        Mouth = AccessoryID.Mouth03;
        Genes = new(Size: -0.7f, Body: 0.5f, Head: 0.4f, Eyes: -0.3f, Mouth: 0.5f, Crooked: 0.6f, Branchy: 0.6f, Blobby: 0.3f, Speed: -0.8f);
    }

    public override Shape Blob => Lantern(sides: 12).Scale(0.62f);

    /// <summary>
    /// The lantern is shifted by the post's lean of 0.08 and set just under its height of 0.62, so
    /// the two meet.
    /// </summary>
    public override Shape Branch => Post(0.62f, 0.08f) + Lantern(sides: 11).Scale(0.6f).Move(0.08f, 0.6f);

    protected override void Model(PlantRig rig)
    {
        rig.Budget = 4400;
        rig.Joints(spine: 0.5f, head: 0.7f);
        var tuft = Shape.Dome(0.19f, 0.24f).Segments(8, 3).Move(0, -0.04f)
            .Painted(Paint.Along(Swatch.Stem, Swatch.Petal, Swatch.Petal.Mixed(Swatch.Face, 0.5f)).Glowing(0.15f));
        var cushion = Shape.Ellipsoid(0.85f, 0.72f, 0.8f).Move(1.05f, 0.62f, -0.1f).Mirrored();
        // Tufts grow only on the upper part of the cushion and clear of the head between its
        // halves: a place at x 1.4 and height 1 is kept, while one at x 0.5 is not.
        rig.Body.Add(cushion, Dark).Add(cushion.Scatter(44, tuft, place => place.Position.Y > 0.4f && MathF.Abs(place.Position.X) > 0.85f));

        var granite = Paint.Upward(0x8F8CB0, 0xCFCBDD).Matte();
        // Each pebble's middle is at 0.66 of its size while its half height is 0.72, so even
        // before the tilt it dips slightly below zero and looks bedded in. The tilt follows x,
        // about 15 degrees at 1.85.
        foreach (var (x, z, size) in new[] { (1.85f, 0.3f, 0.4f), (-1.8f, 0.35f, 0.46f), (1.25f, 0.75f, 0.26f), (-1.15f, 0.8f, 0.2f) })
            rig.Body.Add(Shape.Ellipsoid(size, size * 0.72f, size * 0.9f).Turn(z: x * 8).Move(x, size * 0.66f, z), granite);

        foreach (var (x, height, lean, size) in new[] { (1.05f, 2.2f, 0.45f, 1.25f), (-1.1f, 1.55f, -0.55f, 1.1f), (1.55f, 0.8f, 0.5f, 0.85f) })
        {
            // The foot lies inside the cushion, which hides the start of the post.
            var foot = new Vector3(x, 0.9f, -0.35f);
            // The top repeats the post's own lean and height, so spring, post and lantern end at
            // one point: the first runs from (1.05, 0.9) to (1.5, 3.1). Each lean has the sign of
            // its x, which spreads the lanterns outwards.
            var top = foot + new Vector3(lean, height, 0);
            rig.Body.Spring(foot, top, floppy: 0.45f)
                .Add(Post(height, lean).Move(foot) + Lantern(sides: 16).Scale(size).Turn(z: -lean * 25).Move(top));
        }

        var head = Shape.Ellipsoid(0.95f, 0.78f, 0.85f).Taper(0.85f, 1.15f).Move(0, 0.76f, 0.25f).Detail(1.4f);
        rig.Head.Add(head, Paint.Upward(Swatch.Face, Swatch.Face, Swatch.Petal).Glowing(0.1f));
        rig.Head.Mouth(0, 0.88f, size: 0.86f).Cheeks(y: 0.98f, gap: 1.15f, size: 0.28f);
        rig.StalkEyes(root: new(0.36f, 1.25f, 0.2f), eye: new(0.5f, 2.3f, 0.35f), size: 0.8f, Swatch.Face, radius: 0.14f);

        rig.Body.Blob(0.95f, 1.6f, 0.4f, spare: true).Blob(-0.95f, 1.6f, 0.4f, spare: true);
        rig.Body.Branch(-1.8f, 1, -0.2f, size: 1.1f, aim: new(-0.7f, 1, 0));
        rig.Head.Branch(0, 1.6f, -0.5f, size: 1.9f, aim: Vector3.UnitY, spare: true);
    }

    private static Shape Post(float height, float lean) =>
        Shape.Stem(height, lean, radius: 0.07f).Segments(5, 7).Painted(Paint.Along(Swatch.Stem, Swatch.Petal));

    // The capsule opens along four slits but stays joined at its tip. Its glowing round is what the eye follows, so it
    // gets the lines; the thin dark valves over it need few.
    private static Shape Lantern(int sides)
    {
        // Whole-number division sets the rows: 16 sides give 10, 12 give 8 and 11 give 7.
        var light = Shape.Ellipsoid(0.3f, 0.37f, 0.3f).Segments(sides, sides * 2 / 3).Move(0, 0.4f);
        var valve = Shape.Tube(
            Spline.Through(Vector3.Zero, new(0, 0.18f, -0.26f), new(0, 0.5f, -0.31f), new(0, 0.84f, 0)), _ => 0.045f, open: true);
        // The half-step phase turns a slit rather than a valve to the front. The small dome covers
        // the point where the four valves meet.
        return light.Painted(Paint.Upward(Swatch.Accent, Swatch.Accent.Lighter(0.6f)).Glowing(0.9f))
            + (valve.Segments(3, 5).Around(4, phase: 0.5f) + Shape.Dome(0.15f, 0.16f).Segments(8, 2).Move(0, 0.74f)).Painted(Swatch.Stem);
    }
}
