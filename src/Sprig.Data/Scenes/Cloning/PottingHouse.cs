/*
 * Builds the room around the machine, with flat painted surfaces for wall and floor and modelled
 * pieces in front of them. AddTo places everything but the pollen, which AddPollen adds
 * separately. PaintWall and PaintFloor work in frames measured in world units, so they can use the
 * same constants and CloningLayout positions as the models, and painted shadows stay under the
 * things that cast them. Both paint in layers: a later call covers an earlier one, so the order of
 * the calls matters.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>What surrounds the cloning machine: a spring green wall with one great window, flagstones, and trays of identical cuttings.</summary>
internal static class PottingHouse
{
    private const float HALF_WIDTH = 14;
    private const float HEIGHT = 38;
    private const float FRONT = 26;
    /// <summary>
    /// The z at which flagstones give way to grass. The border, the trays and the trays' painted
    /// shadow are all placed from it.
    /// </summary>
    private const float LAWN_EDGE = 5.2f;
    private const float WINDOW_RADIUS = 7.2f;
    private const float WINDOW_HEIGHT = 16.4f;
    private const int SHADE = 0x3F4F8F;

    private static readonly Paint[] Pastels = [0xFF8FA8, 0xFFD25A, 0x7CCBFF, 0xC3A0FF, 0xFFA866];

    /// <summary>
    /// In the wall's own coordinates, with y = 0 at the floor, the opening runs from 9.2 to 23.6.
    /// It cuts the hole in the wall and also shapes the frame's painted shadow.
    /// </summary>
    private static Outline Window => Outline.Circle(WINDOW_RADIUS, 56).Move(0, WINDOW_HEIGHT);

    public static void AddTo(Node scene)
    {
        Node house = scene.AddChild("Potting house");
        Outdoors.AddTo(house, z: -26);
        // The face is raised by half its height to stand on the floor. At 28 by 38 units, the
        // texture has 44 pixels per unit both ways, so a change of size should keep that ratio.
        house.AddModel("Potting house wall",
            model => model.Add(Shape.Face(Outline.Rectangle(2 * HALF_WIDTH, HEIGHT).Move(0, HEIGHT / 2) - Window)).Occlusion = 0,
            new Vector3(0, 0, WALL_Z), Materials.Unlit(Cached.Texture("Potting house wall", 1232, 1672, PaintWall, shrinks: false)));
        // The panel is centred on its origin, so z = (26 - 8) / 2 = 9 makes it run from the wall
        // to FRONT.
        house.AddModel("Potting house floor",
            model => model.Add(Shape.Panel(2 * HALF_WIDTH, FRONT - WALL_Z).Turn(x: -90)).Occlusion = 0,
            new Vector3(0, 0, (FRONT + WALL_Z) / 2), Materials.Unlit(Cached.Texture("Potting house floor", 1400, 1024, PaintFloor)));

        house.AddModel("Potting house window", WindowModel, new Vector3(0, WINDOW_HEIGHT, WALL_Z));
        house.AddModel("Potting house stores", StoresModel);
        house.AddModel("Potting house border", BorderModel, new Vector3(0, 0, LAWN_EDGE + 1));
        house.AddModel("Potting house trays", TraysModel, new Vector3(0, 0, LAWN_EDGE + 5));
        AddHangings(house);
    }

    /// <summary>
    /// With 3 motes a second living 5 to 8 seconds, about 15 to 24 drift at once. The negative
    /// gravity lifts them, and their alpha starts and ends at 0, so they don't pop in or out.
    /// </summary>
    public static void AddPollen(Node scene) =>
        Spray.Of(Sprite.Glow).PerSecond(3).Life(5, 8).Size(0.2f, 0.42f).Speed(0.05f, 0.25f).Gravity(-0.02f)
        .Colors(0xFFF6C8).From(EmitterShape.Box(new Vector3(16, 20, 6))).Shining().Playing()
        .With(pollen => (pollen.AlphaOverLife, pollen.Sway) = (Curve.Smooth((0, 0), (0.4f, 0.7f), (1, 0)), 0.2f))
        .AddTo(scene, new Vector3(0, 11, 0));

    private static void AddHangings(Node house)
    {
        // The origin is the pivot, and the board hangs 12.2 below it at a height of 18.8, so a
        // small turn swings it like a pendulum.
        Node sign = house.AddModel("Potting house sign", SignModel, new Vector3(0, 31, -4.5f));
        var basket = Cached.Mesh("Potting house basket", model =>
        {
            model.Detail = 0.55f;
            model.Add(Greenery.HangingBasket(drop: 10, Palette.Terracotta, Pastels[0]).Scale(1.2f));
        });
        house.AddMesh("Left basket", basket, new Vector3(5.6f, 37.3f, -5.5f));
        // Mirrored in x, so that the shared mesh doesn't look like the same basket twice.
        house.AddMesh("Right basket", basket, new Vector3(-5.4f, 38, -5.5f)).LocalScale = new Vector3(-1, 1, 1);
        // The clip finds its nodes by name, so the basket names must match those given to AddMesh
        // above. The differing phases keep the three from swinging in step.
        house.Playing(Clip.Loop("Draught", 7).Sway(sign.Name, new Vector3(0, 3, 0.5f))
            .Sway("Left basket", new Vector3(0, 6, 0.7f), phase: 0.3f).Sway("Right basket", new Vector3(0, 6, 0.7f), phase: 0.7f));
    }

    /// <summary>One flower, an arrow and three small flowers: what the machine does, for those who cannot read.</summary>
    private static void SignModel(Model model)
    {
        const float DROP = 12.2f;
        (model.Detail, model.OcclusionReach, model.Budget) = (0.6f, 0.4f, 650);
        var flower = Greenery.Sprout().Scale(0.6f).Move(0, -0.75f) + Greenery.Bloom(0xFF6F9C).Scale(0.85f).Move(0, 0.2f, 0.1f)
            + Shape.Rod(new(0, -0.5f, 0), new(0, 0.1f, 0), 0.045f).Painted(0x4DB84A);
        // Positive x is on the left of the screen, so this reads from left to right: the large
        // flower at 2.35, the arrow, then the row of three centred on -1.45.
        var picture = flower.Scale(1.3f).Move(2.35f, 0.05f)
            + Shape.Puffy(Outline.Arrow(1, 0.8f), 0.2f).Painted(Palette.Coral).Move(0.95f, 0)
            + flower.Scale(0.9f).Detail(0.7f).Row(3, Vector3.UnitX * 1.05f).Move(-1.45f, -0.15f);
        var board = Shape.Box(7, 2.7f, 0.3f, 0.15f).Painted(Palette.Honey)
            + Shape.Box(6.5f, 2.25f, 0.2f, 0.1f).Move(0, 0, 0.12f).Painted(Palette.Cream.Glowing(0.6f));

        // The cream panel's front is at 0.22, so 0.32 brings the picture clear of it.
        model.Add((board + picture.Move(0, 0, 0.32f)).Move(0, -DROP));
        // The rope starts 0.15 below the board's top edge, leaving no gap between them, and is
        // mirrored for the other side.
        model.Add(Shape.Tube(Spline.Through(new(2.8f, 1.2f - DROP, 0), new(2.8f, 6, 0)), _ => 0.07f, open: true).Segments(5, 1).Mirrored(), Palette.Rope);
    }

    private static void WindowModel(Model model)
    {
        (model.Detail, model.Occlusion, model.Budget) = (0.5f, 0, 1200);
        model.Add(Shape.Ring(WINDOW_RADIUS, 0.42f).Segments(56, 6), Palette.Cream.Glowing(0.4f));
        // The two runs of ivy mirror each other, from 205 to 103 degrees and from -25 to 77, which
        // leaves 26 degrees of the rim bare between their ends. Odd points stand 0.25 further out,
        // so the stems wave.
        model.Add(Greenery.Ivy([.. Enumerable.Range(0, 7).Select(i => Rim(205 - 17 * i, 0.25f * (i % 2)))], 0.95f));
        model.Add(Greenery.Ivy([.. Enumerable.Range(0, 7).Select(i => Rim(-25 + 17 * i, 0.25f * (i % 2)))], 0.95f));

        static Vector3 Rim(float degrees, float outward) =>
            (Rotations.AngleAxis(degrees, Vector3.Forward) * Vector3.UnitX * (WINDOW_RADIUS + 0.3f + outward)).WithZ(0.6f);
    }

    /// <summary>Seen only while the camera arrives and leaves, and at the very edges.</summary>
    private static void StoresModel(Model model)
    {
        (model.Detail, model.Ground, model.Budget) = (0.45f, 0, 700);
        model.Add(Furniture.Sack(0xE9C99A).Scale(1.4f).Move(9.2f, 0, -3));
        // The clump is lifted to the pot's mouth before both are scaled, so they keep together at
        // any size.
        model.Add((Greenery.Pot() + Greenery.Clump().Scale(2).Move(0, 0.9f)).Scale(1.6f).Move(8.7f, 0, -6));
        model.Add((Greenery.Pot(0x8FC8F0) + Greenery.Clump(LeafOutline.Oval).Scale(2).Move(0, 0.9f)).Scale(1.7f).Move(-8.8f, 0, -5));
    }

    private static void BorderModel(Model model)
    {
        (model.Detail, model.Ground, model.Budget) = (0.45f, 0, 1300);
        // Eleven tufts stand 1.45 apart, from x = -7.25 to 7.25. Two leaf colours and five pastels
        // repeat together only after ten.
        for (int i = 0; i < 11; i++)
        {
            var tuft = Shape.Leaf(1.1f, 0.45f, 0.3f).Segments(4, 4).Fan(5, 120, outerScale: 0.8f, jitter: 0.4f)
                .Painted(i % 2 == 0 ? Palette.Leaf : Palette.DarkLeaf);
            // Wobble gives values from -1 to 1. The offsets 5 and 20 pick other values than the
            // size uses, so lean, size and depth don't vary together.
            var bloom = Greenery.Bloom(Pastels[i % Pastels.Length].Glowing(0.3f)).Scale(0.75f).Turn(x: -20).Move(0.2f * Shape.Wobble(i + 5), 0.7f, 0.4f);
            model.Add((tuft + bloom).Scale(1.05f + 0.12f * Shape.Wobble(i)).Move((i - 5) * 1.45f, 0, 0.25f * Shape.Wobble(i + 20)));
        }
    }

    private static void TraysModel(Model model)
    {
        (model.Detail, model.Ground, model.Budget) = (0.5f, 0, 1100);
        foreach (var (x, turn, glaze) in new[] { (2.65f, 7f, Palette.Terracotta), (-2.65f, -6f, Paint.Upward(0x5AA8E8, 0x9AD4FA).Glossy(0.6f)) })
        {
            var cutting = Greenery.Pot(glaze).Segments(10, 6) + Greenery.Sprout().Move(0, 0.9f);
            var tray = Shape.Box(4.4f, 0.4f, 1.8f, 0.15f).Move(0, 0.2f).Painted(Palette.Honey);
            // The tray's top is at 0.4, so pots set at 0.35 sink in slightly. The turn comes
            // before the move, so each tray turns about its own centre.
            model.Add((tray + cutting.Scale(0.9f).Row(3, Vector3.UnitX * 1.35f).Move(0, 0.35f)).Turn(y: turn).Move(x, 0));
        }
    }

    private static void PaintWall(Painter p)
    {
        const float DADO = 4.2f;
        // The left edge is +HALF_WIDTH, because positive x is on the left of the screen.
        p.Frame(HALF_WIDTH, 0, -HALF_WIDTH, HEIGHT);
        p.Fill(Ink.Upward(0xB2D98E, 0xCDEBA0, 0xD8F0A4, 0xC4E88E, 0xB4E084));
        // Each lath climbs 28 units over the wall's width, at 45 degrees, so the range has to
        // start well below the floor and end above the top to fill the corners.
        for (int lath = -14; lath <= 32; lath++)
        {
            float y = lath * 2.4f;
            p.Line([new(-HALF_WIDTH, y - HALF_WIDTH), new(HALF_WIDTH, y + HALF_WIDTH)], 0.2f, Ink.Hex(0xFFFFE8, 0.42f));
            p.Line([new(HALF_WIDTH, y - HALF_WIDTH), new(-HALF_WIDTH, y + HALF_WIDTH)], 0.2f, Ink.Hex(0xFFFFE8, 0.42f));
        }

        p.Box(0, DADO / 2, 2 * HALF_WIDTH, DADO, 0xF3DEC2);
        for (int brick = 0; brick < 5 * 18; brick++)
        {
            int row = brick / 18;
            var clay = Maths.Lerp(Color.Hex(0xE3A482), Color.Hex(0xF2BF98), (Shape.Wobble(brick) + 1) / 2);
            // Odd rows shift by half a brick: the first centre is at -15.3 in row 0 and at -14.45
            // in row 1. Eighteen bricks overrun both edges, so neither row leaves a gap.
            p.Box((brick % 18 - 9 + row % 2 / 2f) * 1.7f, 0.42f + 0.82f * row, 1.58f, 0.7f, clay, 0.14f);
        }

        // Covers the seam where the laths meet the dado.
        p.Box(0, DADO, 2 * HALF_WIDTH, 0.45f, Ink.Upward(0xDDBFAE, 0xFBE9D2, 0xFFFBEC));
        p.Stroke(Window.Move(-0.15f, -0.3f), 1.2f, Ink.Hex(SHADE, 0.22f).Blurred(0.5f));
        p.Box(-0.4f, 3, 16, 12, Ink.Hex(SHADE, 0.16f).Blurred(1.5f), 3);
        PaintBunting(p, 27.2f);
    }

    private static void PaintBunting(Painter p, float height)
    {
        int[] colors = [0xFF9FB4, 0xFFD86A, 0x8FD0FA, 0xFFFBEC, 0xC9ABFA];
        // The string sags as a parabola, from 27.2 in the middle to about 30.8 at the outermost
        // flags, 12.8 to either side.
        Vector2 At(float x) => new(x, height + x * x * 0.022f);

        for (int i = -8; i <= 8; i++)
        {
            Vector2 at = At(i * 1.6f);
            var flag = Outline.Polygon(new(-0.65f, 0), new(0, -1.5f), new(0.65f, 0));
            // The curve's slope grows by about 0.07 per flag, which is close to 4 degrees, so i *
            // 4 keeps each flag square to the string.
            p.At(at.X - 0.1f, at.Y - 0.15f, () => p.Fill(flag, Ink.Hex(SHADE, 0.2f).Blurred(0.12f)), i * 4);
            // Adding 10 keeps the index from going negative: i = -8 gives 2.
            p.At(at.X, at.Y, () => p.Fill(flag, colors[(i + 10) % colors.Length]), i * 4);
        }

        // Range takes a start and a count, so this runs from -7 to 7 and the string spans the wall
        // from edge to edge. Drawn last, it covers the flags' top edges.
        p.Line([.. Enumerable.Range(-7, 15).Select(i => At(2 * i))], 0.1f, 0xFFF3D6);
    }

    // The painter's x and y are the world's x and z.
    private static void PaintFloor(Painter p)
    {
        p.Frame(HALF_WIDTH, FRONT, -HALF_WIDTH, WALL_Z);
        p.Fill(0xC9A07E);
        // The seventh row reaches z = 6.57, beyond LAWN_EDGE, and the lawn painted at the end
        // covers the excess.
        for (int stone = 0; stone < 7 * 14; stone++)
        {
            int row = stone / 14;
            var sand = Maths.Lerp(Color.Hex(0xEDC896), Color.Hex(0xFAE2B4), (Shape.Wobble(stone) + 1) / 2);
            p.Box((stone % 14 - 7 + row % 2 / 2f) * 2.3f, WALL_Z + 1 + 2.1f * row, 2.16f, 1.94f, sand, 0.4f);
        }

        var shade = Ink.Hex(0x5A3060, 0.36f).Blurred(0.7f);
        p.Box(0, WALL_Z, 60, 4, shade.Blurred(2));
        p.Circle(Boiler.X - 0.3f, Boiler.Z + 0.3f, 3.1f, shade);
        p.Box(Pump.X - 0.2f, Pump.Z + 0.3f, 3, 3.4f, shade, 0.8f);
        p.Oval(Wheel.X - 0.3f, 0.2f, 2.2f, 0.8f, shade);
        p.Box(Booth.X - 0.2f, Booth.Z, 6.6f, 1.6f, shade, 0.8f);
        p.Circle(Plant.X, Plant.Z, 2.4f, Ink.Outward(0xFFFDF0, 0xE2F6F8, 0xA4DCF4));
        PaintLawn(p);
    }

    private static void PaintLawn(Painter p)
    {
        const float DEPTH = FRONT - LAWN_EDGE;
        p.Box(0, LAWN_EDGE + DEPTH / 2, 60, DEPTH, Ink.Upward(0x6CC060, 0x8CD466, 0x62B860, 0x4FA468));
        // The radius is at least 0.4 and the spacing 0.8, so the tufts that soften the lawn's edge
        // leave no gaps.
        for (int i = -18; i <= 18; i++)
            p.Circle(i * 0.8f, LAWN_EDGE + 0.1f, 0.55f + 0.15f * Shape.Wobble(i + 30), 0x6CC060);

        for (int i = 0; i < 1100; i++)
        {
            // Three seeds per blade, 3i to 3i + 2, give x, z and tilt separate values. The 1 +
            // Wobble maps -1 to 1 onto the lawn's whole depth.
            float x = HALF_WIDTH * Shape.Wobble(3 * i), z = LAWN_EDGE + DEPTH / 2 * (1 + Shape.Wobble(3 * i + 1));
            if (i % 9 == 0)
                p.Fill(Outline.Flower(0.22f, 5, 0.45f).Move(x, z), Ink.Outward(0xFFD23C, 0xFFFFFF, 0xFFFFFF));
            else
                p.Oval(x, z, 0.06f, 0.3f, Ink.Hex(i % 2 == 0 ? 0xB4E878 : 0x3F9F60, 0.6f), 25 * Shape.Wobble(3 * i + 2));
        }

        // The trays' shadow, painted after the grass so that it darkens it.
        p.Box(-0.2f, LAWN_EDGE + 5.2f, 10.4f, 2.4f, Ink.Hex(0x1F5A58, 0.3f).Blurred(0.5f), 1);
    }
}
