/*
 * Builds the title's garden: a painted backdrop far behind, and in front of it a greenhouse, a
 * lawn, clouds, vines and butterflies. AddTo puts it all under one node, and the moving things run
 * on looping clips. The vines also follow the height of the screen through ScreenFit. Things
 * nearer the viewer are drawn lower and larger, both in the painting and on the lawn, which gives
 * the flat picture its depth. Flower also supplies the blooms of the loading screen.
 */
namespace Sprig.Data;

/// <summary>The sunny garden of the title, with the greenhouse laboratory on its hill.</summary>
internal static class TitleGarden
{
    /// <summary>
    /// In world units. The backdrop's texture of 680 by 1200 pixels gives 20 pixels a unit both
    /// ways, so a change to either size needs the same change to the texture.
    /// </summary>
    private const float BACKDROP_WIDTH = 34;
    private const float BACKDROP_HEIGHT = 60;

    private static readonly Paint Frame = Paint.Hex(0xFFFBEE).Glossy(0.5f).Glowing(0.45f);
    private static readonly Paint Pane = Paint.Upward(0x45C4B4, 0x86E6D8, 0xC4FAF0).Glossy().Glowing(0.35f);

    public static void AddTo(Node scene)
    {
        Node garden = scene.AddChild("Garden");
        garden.AddModel("Title backdrop", model => model.Add(Shape.Panel(BACKDROP_WIDTH, BACKDROP_HEIGHT), Paint.Hex(0xFFFFFF).Even()),
            new Vector3(0, 0, -16), Materials.Unlit(Cached.Texture("Title backdrop", 680, 1200, PaintBackdrop, shrinks: false)));
        garden.AddModel("Title greenhouse", Greenhouse, new Vector3(0, -3.3f, -9));
        garden.AddModel("Title lawn", Lawn);
        AddShadow(garden, new Vector3(0, -3.6f, -11), 19);
        AddClouds(garden);
        AddVines(garden);
        AddButterfly(garden, new Vector3(4.6f, 1.2f, 1), 0xFF8FB1, seconds: 9);
        AddButterfly(garden, new Vector3(-3.4f, 0.9f, 2), 0xFFC93C, seconds: 11);
    }

    /// <summary>A daisy-like flower on a stalk that stands on the origin.</summary>
    public static Shape Flower(float height, Paint petals, float lean = 0) =>
        Shape.Stem(height, lean, 0.07f).Painted(0x4FA845)
        + Shape.Leaf(height * 0.55f, 0.36f).Turn(z: 42).Mirrored().Painted(0x63BE4A)
        + (Shape.Petal(0.5f, 0.36f).Detail(1.3f).Rosette(6, 0.08f, 12).Painted(petals) + Shape.Ellipsoid(0.2f, 0.2f, 0.14f).Move(0, 0, 0.08f).Painted(0xFFC52E))
        .Turn(x: -15).Move(lean, height, 0.1f);

    /// <summary>A soft pool of shade on the lawn.</summary>
    public static void AddShadow(Node parent, Vector3 position, float width)
    {
        Texture pool = Cached.Texture("Title shadow", 64, 64, painter => painter.Circle(0.5f, 0.5f, 0.5f, Ink.Glow(0x27506E, 0.55f)));
        Node shadow = parent.AddModel("Title shadow", model => model.Add(Shape.Panel(1, 1), Paint.Hex(0xFFFFFF).Even()), position, Materials.Sprite(pool));
        // The height grows with the square root of the width, so wide pools stay flat: a width of
        // 1 gives 0.85, and a width of 19 only about 3.7.
        shadow.LocalScale = new Vector3(width, MathF.Sqrt(width) * 0.85f, 1);
    }

    private static void PaintBackdrop(Painter painter)
    {
        // Puts the origin in the middle, so that the painter's coordinates are also the panel's
        // own.
        painter.Frame(-BACKDROP_WIDTH / 2, -BACKDROP_HEIGHT / 2, BACKDROP_WIDTH / 2, BACKDROP_HEIGHT / 2);
        painter.Fill(0x6CBF62);
        // The sky reaches from y = -4 to 30, the top of the frame, and leaves the green fill
        // showing below.
        painter.Box(0, 13, BACKDROP_WIDTH, 34, Ink.Upward(0xFFF3CF, 0xC9EFF0, 0x8ED6F2, 0x63BCEE, 0x56ADEA));
        // The rays are 30 degrees apart, starting at 15, and each is about 13 degrees wide, so a
        // gap and not a ray points straight up.
        for (int ray = 0; ray < 12; ray++)
            painter.At(0, -1, () => painter.Fill(Outline.Polygon(new(0, 0), new(-4.5f, 40), new(4.5f, 40)), Ink.Hex(0xFFFFFF, 0.1f)), ray * 30 + 15);
        painter.Circle(0, 1, 13, Ink.Glow(0xFFF8D8, 0.85f));

        painter.Oval(-11, -5, 13, 6.4f, Ink.Upward(0xA5DCC0, 0xA5DCC0, 0xBDE8CC));
        painter.Oval(12, -5, 13, 5.6f, Ink.Upward(0x9AD7B4, 0x9AD7B4, 0xB6E5C0));
        foreach (float x in (float[])[-10.4f, -8.6f, -6.9f, 7.2f, 9, 10.6f])
        {
            // The tree's place, made a whole number, picks its wobble: x = 9 gives 63.
            float size = 1 + 0.25f * Shape.Wobble((int)(x * 7));
            painter.Box(x, -1.6f, 0.3f, 2.6f, 0xB9A583, 0.1f);
            painter.Oval(x, -0.4f + size * 0.4f, size, size * 1.3f, Ink.Upward(0x6FC293, 0xA4DE9A));
        }

        painter.Oval(0, -14, 26, 12, Ink.Upward(0x6CBF62, 0x6CBF62, 0x83CD6A, 0xB0E27E));
        for (int i = 0; i < 70; i++)
        {
            // Patches grow as they come nearer: i = 0 lies 1 down with size 0.36, and i = 69 about
            // 23.1 down with size 1.68.
            float down = 1 + i * 0.32f, size = 0.3f + down * 0.06f;
            painter.Oval(12 * Shape.Wobble(i), -3.4f - down, size * 2.4f, size * 0.5f, Ink.Glow(i % 2 == 0 ? 0xCDEF8E : 0x3F9F63, 0.4f));
        }

        for (int i = 0; i < 9; i++)
        {
            // The stones of a path that winds 0.9 to either side, larger and farther apart as they
            // near the viewer. The first is 1.1 in size at y = -5.1, and the last 2.86 at y =
            // -22.3.
            float size = 1.1f + i * 0.22f, x = 0.9f * MathF.Sin(i * 1.1f), y = -5.1f - i * (0.95f + i * 0.15f);
            // Shade, then the stone's edge, then its top. Each covers part of the one before,
            // which leaves a rim below the top.
            painter.Oval(x + 0.1f, y - size * 0.16f, size * 1.12f, size * 0.38f, Ink.Hex(0x2F7F68, 0.45f).Blurred(0.1f));
            painter.Oval(x, y - size * 0.09f, size, size * 0.32f, 0xD6A984);
            painter.Oval(x, y, size, size * 0.3f, Ink.Upward(0xF3D9AC, 0xFFF3D6));
        }
    }

    private static void Greenhouse(Model model)
    {
        model.Detail = 0.6f;
        model.Occlusion = 0.6f;
        model.Ground = 0;
        model.Add(Glasshouse(radius: 3.5f, wall: 3.2f, ribs: 10));
        // Mirrored keeps this wing and adds its twin on the other side.
        model.Add(Glasshouse(radius: 2, wall: 2.2f, ribs: 8).Move(4.4f, 0, -0.6f).Mirrored());
        model.Add(Glasshouse(radius: 0.8f, wall: 0.7f, ribs: 6).Move(0, 6.2f));

        // A rectangle from the ground to 1.8, with a circle of the same width centred on its top
        // edge.
        Outline arch = Outline.Circle(0.95f).Move(0, 1.8f) + Outline.Rectangle(1.9f, 1.8f).Move(0, 0.9f);
        // The door's own outline made larger and set 0.2 farther back, so that it shows as a rim
        // around the door.
        model.Add(Shape.Puffy(arch.Scale(1.2f, 1.09f), 0.5f, 0.12f).Move(0, 0, 3.45f), Frame);
        model.Add(Shape.Puffy(arch, 0.3f, 0.06f).Move(0, 0, 3.65f), Paint.Upward(0xE8604C, 0xFF8F66));
        model.Add(Shape.Ring(0.42f, 0.09f).Detail(2).Move(0, 1.85f, 3.85f), Frame);
        model.Add(Shape.Ellipsoid(0.42f, 0.42f, 0.08f).Move(0, 1.85f, 3.82f), Paint.Hex(0xFFE79A).Glowing(0.6f));
        model.Add(Shape.Ball(0.11f).Move(-0.6f, 1, 3.88f), Paint.Hex(0xFFC93C).Glossy());
        model.Add(Shape.Ellipsoid(1.2f, 0.9f, 0.9f, bumps: 12).Detail(1.6f).Move(2.7f, 0.45f, 3.1f).Mirrored(), Paint.Upward(0x3F9E5C, 0x8AD45C));
    }

    private static Shape Glasshouse(float radius, float wall, int ribs)
    {
        float dome = radius * 0.9f, bar = 0.04f + radius * 0.02f;
        // A point on the dome's front arc: t = 0 is the top of the wall at full radius, and t = 1
        // the peak. Ribs and hoops both take their places from it, which keeps the frame on the
        // glass. A radius of 3.5 on a wall of 3.2 peaks at 6.35.
        Vector3 OnDome(float t) => new(0, wall + dome * MathF.Sin(t * MathF.PI / 2), radius * MathF.Cos(t * MathF.PI / 2));
        // The point's z serves as the hoop's radius and its y as the height.
        Shape Hoop(Vector3 at, float thickness) => Shape.Ring(at.Z, thickness).Turn(x: 90).Move(0, at.Y);

        Shape glass = Shape.Cylinder(radius, wall + 0.05f, 0.03f) + Shape.Dome(radius, dome).Move(0, wall);
        Shape rib = Shape.Rod(new Vector3(0, 0, radius), OnDome(0), bar) + Shape.Tube(Spline.Of(OnDome), _ => bar, open: true);
        // Only the front half gets ribs. With 10, i runs from 0 to 5 and the angles from -90 to 90
        // degrees in steps of 36. The count should be even, since an odd one would stop short on
        // one side.
        Shape frame = Shape.Repeat(ribs / 2 + 1, i => rib.Turn(y: (i - ribs / 4f) * 360 / ribs)) + Hoop(OnDome(0), bar * 1.7f) + Hoop(OnDome(0.42f), bar);
        return glass.Painted(Pane) + frame.Painted(Frame)
            + Shape.Cylinder(radius + 0.12f, wall * 0.26f).Painted(0xE8A673)
            + Shape.Ball(bar * 2.6f).Move(0, wall + dome + bar).Painted(Paint.Hex(0xFFC93C).Glossy());
    }

    private static void Lawn(Model model)
    {
        model.Occlusion = 0.4f;
        Paint[] petals = [0xFFFFFF, 0xFF8FB1, 0xB89AF5, 0xFF7A5C];
        Vector2[] beds = [new(-3.3f, -5.6f), new(3.2f, -13.6f), new(-3.2f, -14), new(5.7f, -12.6f), new(-5.8f, -13)];
        // A flower's size follows how low its bed lies: y = -5.6 gives a scale of 0.79, and y =
        // -14 gives 1.38. The fifth bed takes the first colour again.
        for (int i = 0; i < beds.Length; i++)
            model.Add(Flower(1.3f, petals[i % petals.Length], 0.3f * Shape.Wobble(i)).Scale(0.4f - beds[i].Y * 0.07f).Move(beds[i].WithZ(0)));

        Shape tuft = Shape.Leaf(0.9f, 0.22f, outline: LeafOutline.Strap).Fan(3, 60, outerScale: 0.75f).Detail(0.6f);
        // Tufts alternate between left and right, each 0.72 lower than the last, from y = -4.6
        // down to -15.4.
        for (int i = 0; i < 16; i++)
            model.Add(tuft.Move((i % 2 * 2 - 1) * (4.4f + 2.4f * Shape.Wobble(i + 40)), -4.6f - i * 0.72f, -1), Paint.Along(0x4FAE55, 0xA6E06A));
    }

    private static void AddClouds(Node garden)
    {
        Mesh cloud = Cached.Mesh("Title cloud", model =>
        {
            model.Occlusion = 0;
            model.Detail = 0.6f;
            model.Add(Shape.Ball(1.25f).Move(0.2f, 0.5f) + Shape.Ball(0.9f).Move(-1.2f, 0.15f) + Shape.Ball(0.75f).Move(1.5f, 0) + Shape.Ellipsoid(2.5f, 0.6f, 1).Move(0, -0.3f),
                Paint.Upward(0xDDEBFF, 0xFFFFFF).Matte().Glowing(0.92f));
        });

        Vector3[] places = [new(7, 3.6f, -13), new(-8, 5.2f, -14), new(-2, 14.4f, -14), new(6, 18.6f, -13)];
        // One mesh serves all the clouds. Loops of 22, 25, 28 and 31 seconds and shifted phases
        // keep them from drifting in step.
        for (int i = 0; i < places.Length; i++)
            garden.AddMesh("Cloud", cloud, places[i]).Playing(Clip.Loop("Drift", 22 + i * 3).Bob(Clip.SELF, new Vector3(1.6f, 0.1f, 0), phase: i * 0.3f));
    }

    private static void AddVines(Node garden)
    {
        Mesh vine = Cached.Mesh("Title vine", model =>
        {
            model.Detail = 0.55f;
            var path = Spline.Through(new(0, 2, 0), new(0.25f, -1, 0), new(-0.2f, -3, 0), new(0.15f, -5, 0));
            model.Add(Shape.Tube(path, 0.08f, 0.04f), 0x3E9A52);
            // Cutting t * 8.5 to a whole number makes the leaves change sides along the vine: t =
            // 0 gives 0 and 58 degrees, and t = 0.125 gives 1 and -58. They also get smaller
            // toward the tip.
            model.Add(Shape.Along(path, 9, t => Shape.Leaf(1.35f - t * 0.5f, 1.05f - t * 0.4f, outline: LeafOutline.Heart).Turn(z: (int)(t * 8.5f) % 2 == 0 ? 58 : -58)),
                Paint.Upward(0x9BDB58, 0x3FA75C));
        });

        // Hooked a little above or below the top of the view, which is higher on a longer screen.
        Vector3[] hooks = [new(6.4f, -0.4f, 2), new(4.7f, 2.2f, 2), new(-6.3f, 0.2f, 2), new(-4.5f, 2.6f, 2)];
        for (int i = 0; i < hooks.Length; i++)
        {
            // Copied for the lambda below, which would otherwise share the loop's own i and find
            // it at 4, past the end of the array, once the loop is over.
            Vector3 belowTop = hooks[i];
            // The clip turns the vine and the fit sets its position, so neither undoes the other.
            garden.AddMesh("Vine", vine, belowTop).Playing(Clip.Loop("Swing", 4.2f + i * 0.5f).Sway(Clip.SELF, new Vector3(0, 8, 2.5f), phase: i * 0.27f))
                .Add(new ScreenFit { Fit = node => node.LocalPosition = belowTop + Vector3.UnitY * TitleScene.HalfHeight });
        }
    }

    private static void AddButterfly(Node garden, Vector3 home, int colour, float seconds)
    {
        Node butterfly = garden.AddModel("Butterfly body", model => model.Add(Shape.Ellipsoid(0.07f, 0.27f, 0.07f), 0x6B4A7A), home);
        Mesh wing = Cached.Mesh($"Butterfly wing {colour}", model => model.Add(
            Shape.Petal(0.68f, 0.55f).Turn(z: -55) + Shape.Petal(0.5f, 0.42f).Turn(z: -128), Paint.Along(0xFFFFFF, colour, colour).Glowing(0.6f)));
        butterfly.AddMesh("left", wing);
        // The same mesh, mirrored by a negative x scale. The names of both wings are the ones the
        // clip below looks for.
        butterfly.AddMesh("right", wing).LocalScale = new Vector3(-1, 1, 1);

        // A whole number of beats brings the wings back to where they began when the loop
        // restarts: 9 seconds gives 27, and 8.5 would give 25.5, rounded to 26.
        float beats = MathF.Round(seconds * 3);
        // The flight sweeps across once and bobs three times in a loop. Both are whole numbers, so
        // the path closes on itself.
        butterfly.Playing(Clip.Loop("Flutter", seconds)
            .Move(Clip.SELF, t => new Vector3(1.6f * MathF.Sin(t / seconds * MathF.Tau), 0.7f * MathF.Sin(t / seconds * MathF.Tau * 3), 0))
            .Sway(Clip.SELF, new Vector3(0, 0, 25), phase: 0.75f)
            .Sway("left", new Vector3(0, 55, 0), beats)
            .Sway("right", new Vector3(0, -55, 0), beats));
    }
}
