/*
 * Builds the scenery round the planter and the collider that catches missed food. AddTo calls the
 * rest in turn: the wall and floor are flat unlit faces whose look, shadows included, comes from
 * the pictures that PaintWall and PaintFloor draw, while the window frame, loose props and herbs
 * are modelled shapes that go through AddProp. The painters work in the scene's own units, so
 * constants such as WINDOW_HEIGHT and SHELF_TOP place a thing and its shadow alike. The loose
 * props are the exception: their floor positions stand both in AddTo and in PaintFloor, and must
 * change together.
 */
using static Sprig.Data.NutritionLayout;

namespace Sprig.Data;

/// <summary>
/// The room round the feeding planter: a warm orange kitchen-garden shed with a tiled dado, a round window onto the
/// vegetable patch, sacks and pots on a terracotta floor, and bunches of herbs drying overhead.
/// </summary>
internal static class FeedingRoom
{
    private const float HALF_WIDTH = 15;
    private const float HEIGHT = 34;
    private const float FRONT = 24;
    private const float DADO = 3.2f;
    private const float WINDOW_RADIUS = 3.1f;
    private const float WINDOW_HEIGHT = 14.9f;
    private const int SHADE = 0x5A3A7A;

    /// <summary>
    /// Given in the wall's own x and y, so that one outline both cuts the hole in AddTo and places
    /// the shadow round it in PaintWall.
    /// </summary>
    private static Outline Window => Outline.Circle(WINDOW_RADIUS, 48).Move(0, WINDOW_HEIGHT);

    public static void AddTo(Node scene)
    {
        Node room = scene.AddChild("Feeding room");
        // Stands 20 units behind the wall, to be seen through the window's hole.
        Outdoors.AddTo(room, z: WALL - 20);
        room.AddModel("Feeding room wall",
            model => model.Add(Shape.Face(Outline.Rectangle(2 * HALF_WIDTH, HEIGHT).Move(0, FLOOR + HEIGHT / 2) - Window)).Occlusion = 0,
            new Vector3(0, 0, WALL), Materials.Unlit(Cached.Texture("Feeding room wall", 1280, 1452, PaintWall, shrinks: false)));
        // The panel is turned to lie flat and centred at z = (24 - 6) / 2 = 9, so its depth of 30
        // runs from the wall at -6 to FRONT at 24.
        room.AddModel("Feeding room floor",
            model => model.Add(Shape.Panel(2 * HALF_WIDTH, FRONT - WALL).Turn(x: -90)).Occlusion = 0,
            new Vector3(0, FLOOR, (FRONT + WALL) / 2), Materials.Unlit(Cached.Texture("Feeding room floor", 1280, 1024, PaintFloor)));

        AddProp(room, "Feeding room window", WindowFrame, 1, new Vector3(0, WINDOW_HEIGHT, WALL));
        AddProp(room, "Feeding room pots", StackedPots, 0.7f, new Vector3(7.6f, FLOOR, 0.5f));
        AddProp(room, "Feeding room sacks", Sacks, 0.8f, new Vector3(-7.7f, FLOOR, -0.5f));
        AddProp(room, "Feeding room crate", VegetableCrate, 0.7f, new Vector3(-6.4f, FLOOR, 5.4f));
        AddProp(room, "Feeding room can", WateringCan, 0.8f, new Vector3(6.7f, FLOOR, 5.8f));
        AddHerbs(room);
        AddFloorForFood(room);
        AddDust(room);
    }

    /// <summary>
    /// Takes a function, not a finished shape, so the shape is made only when the model's callback
    /// runs. The position is where the shape's own origin goes: the foot of a floor prop, the
    /// middle of the window, the tie of a herb bunch.
    /// </summary>
    private static Node AddProp(Node room, string name, Func<Shape> shape, float detail, Vector3 position) => room.AddModel(name, model =>
    {
        (model.Detail, model.OcclusionReach) = (detail, 0.7f);
        model.Add(shape());
    }, position);

    /// <summary>Whatever the food lands on decays there: a box under the whole floor.</summary>
    private static void AddFloorForFood(Node room)
    {
        // The box is 2 deep and centred 1 below FLOOR, which puts its top face level with the
        // painted floor. No layer is set here: the pieces pass through the layers called Floor and
        // Wall, so on either of those the box would no longer stop them.
        Node floor = room.AddChild("Floor for food", new Vector3(0, FLOOR - 1, (FRONT + WALL) / 2));
        floor.Add(new BoxCollider { Size = new Vector3(2 * HALF_WIDTH, 2, FRONT - WALL) });
    }

    private static void AddHerbs(Node room)
    {
        Node left = AddProp(room, "Herbs left", () => Herbs(0xFF6F9C), 0.6f, new Vector3(5.6f, 15.8f, -3.6f));
        Node right = AddProp(room, "Herbs right", () => Herbs(0xC3A0FF), 0.6f, new Vector3(-5.8f, 16.2f, -3.6f));
        // One clip on the room moves both bunches and finds them by node name, so the two names
        // must differ. The phase keeps them from swinging in step.
        room.Playing(Clip.Loop("Draught", 6).Sway(left.Name, new Vector3(0, 4, 3)).Sway(right.Name, new Vector3(0, 4, 3), phase: 0.4f));
    }

    /// <summary>
    /// At 2.5 motes a second, each living 5 to 8 seconds, some 12 to 20 drift at once. Their alpha
    /// starts and ends at 0, so none pops in or out.
    /// </summary>
    private static void AddDust(Node room) =>
        Spray.Of(Sprite.Glow).PerSecond(2.5f).Life(5, 8).Size(0.18f, 0.38f).Speed(0.05f, 0.2f).Gravity(-0.02f)
        .Colors(0xFFE7B0).From(EmitterShape.Box(new Vector3(14, 16, 5))).Shining().Playing()
        .With(dust => (dust.AlphaOverLife, dust.Sway) = (Curve.Smooth((0, 0), (0.4f, 0.6f), (1, 0)), 0.2f))
        .AddTo(room, new Vector3(0, 8, -1));

    private static void PaintWall(Painter p)
    {
        // The frame runs from +HALF_WIDTH to -HALF_WIDTH because +x lies on the screen's left.
        // From here on the painter's x and y are the scene's.
        p.Frame(HALF_WIDTH, FLOOR, -HALF_WIDTH, FLOOR + HEIGHT);
        // A soft apricot plaster, paler than the orange bricks and shelves, so that copper fronds and orange petals stand out.
        p.Fill(Ink.Upward(0xF2A070, 0xF7BC8E, 0xFAD2AA, 0xFCE0C0));
        p.Circle(9, 12, 9, Ink.Glow(0xFFD9A0, 0.35f));
        p.Circle(-8, 4, 7, Ink.Glow(0xE8744A, 0.25f));
        // The faint courses start 4.2 above the floor, clear of the dado, and the last lies at 4.2
        // + 13 * 2.2 = 32.8, just inside the wall's height of 34.
        for (int row = 0; row < 14; row++)
            p.Box(0, FLOOR + DADO + 1 + row * 2.2f, 2 * HALF_WIDTH, 0.05f, Ink.Hex(0xFFF0D8, 0.12f));

        PaintDado(p);
        PaintSeedChart(p, 5.4f, 4.3f);
        PaintSeedChart(p, -5.5f, 4.7f);
        p.Circle(0, WINDOW_HEIGHT, WINDOW_RADIUS + 3, Ink.Glow(0xFFF3C8, 0.5f));

        // Shadows are painted after the dado and charts so that they fall over them. A chart's top
        // reaches about 4.3 + 1.8 = 6.1, while the shelf's shadow comes down to 6.4 - 0.65 = 5.75.
        Ink shade = Ink.Hex(SHADE, 0.28f).Blurred(0.6f);
        p.Box(0, SHELF_TOP - 1.6f, SHELF_WIDTH + 0.6f, 1.3f, shade, 0.6f);
        p.Box(0, FLOOR + 0.6f, 2 * HALF_WIDTH, 2.2f, Ink.Hex(SHADE, 0.3f).Blurred(1));
        p.Stroke(Window.Move(-0.15f, -0.3f), 0.9f, shade);
    }

    private static void PaintDado(Painter p)
    {
        // Four rows 0.8 apart, each tile 0.72 high, end 3.16 above the floor, just under the rail
        // at DADO.
        for (int row = 0; row < 4; row++)
        {
            for (int column = -12; column <= 12; column++)
            {
                // Odd rows shift by half a tile, as in brickwork. Columns from -12 to 12 still
                // cover the wall then: the first odd tile is centred at -11.5 * 1.3 = -14.95 and
                // reaches past -15.
                float x = (column + row % 2 / 2f) * 1.3f, y = FLOOR + 0.4f + row * 0.8f;
                // The remainder is negative for some columns left of zero, but it is only compared
                // with 0, so the pattern of every third tile runs on unbroken.
                Color glaze = Color.Hex((column + row) % 3 == 0 ? 0xE0673Cu : 0xF08C52u);
                p.Box(x, y, 1.22f, 0.72f, Ink.Upward(glaze, Maths.Lerp(glaze, Color.White, 0.18f)), 0.12f);
            }
        }

        p.Box(0, FLOOR + DADO + 0.1f, 2 * HALF_WIDTH, 0.45f, Ink.Upward(0xF6E2C6, 0xFFF6E6));
        // Sixty-one points half a unit apart span the wall from -15 to 15, going 0.1 above and
        // below the rail's middle. With the line's own width that stays within the rail's 0.45.
        p.Line([.. Enumerable.Range(0, 61).Select(i => new Vector2(i * 0.5f - HALF_WIDTH, FLOOR + DADO + 0.1f + (i % 2 == 0 ? 0.1f : -0.1f)))],
            0.12f, 0xE9773F);
    }

    /// <summary>A pinned card of a sprout growing up, for those who cannot read.</summary>
    private static void PaintSeedChart(Painter p, float x, float y) => p.At(x, y, () =>
    {
        p.Box(0.12f, -0.16f, 3.1f, 3.7f, Ink.Hex(SHADE, 0.25f).Blurred(0.2f), 0.3f);
        p.Box(0, 0, 3, 3.6f, Ink.Upward(0xFFF3DC, 0xFFFBF0), 0.3f);
        p.Circle(0, 1.55f, 0.16f, 0xE84A45);
        for (int step = 0; step < 3; step++)
        {
            // The three stems are 0.3, 0.75 and 1.2 tall. Each box is centred on its position,
            // hence the lift by h / 2 that keeps its foot in the soil at -1.1. The tallest ends at
            // 0.1, below the sun.
            float cx = (step - 1) * 0.9f, h = 0.3f + 0.45f * step;
            p.Oval(cx, -1.1f, 0.42f, 0.14f, 0x8A5A3A);
            p.Box(cx, -1.1f + h / 2, 0.08f, h, 0x4DB84A);
            p.Oval(cx + 0.18f, -1.1f + h, 0.22f, 0.11f, 0x6FD34F, 30);
            p.Oval(cx - 0.18f, -1.1f + h, 0.22f, 0.11f, 0x6FD34F, -30);
        }

        p.Circle(0.9f, 0.7f, 0.32f, Ink.Outward(0xFFF6B8, 0xFFC93C));
    }, degrees: 3 * Maths.Sign(x));

    // The painter's x and y are the world's x and z.
    private static void PaintFloor(Painter p)
    {
        // The picture's bottom edge is the room's front and its top edge the wall, which matches
        // the way the panel is laid down in AddTo.
        p.Frame(HALF_WIDTH, FRONT, -HALF_WIDTH, WALL);
        // This colour stays visible as the joints: tiles of 1.7 are set 1.8 apart.
        p.Fill(0xC9774E);
        for (int row = -4; row < 18; row++)
        {
            for (int column = -9; column <= 9; column++)
            {
                Color clay = Color.Hex((row + column) % 2 == 0 ? 0xE8905Cu : 0xF2A56Eu);
                p.Box(column * 1.8f, row * 1.8f, 1.7f, 1.7f, Maths.Lerp(clay, Color.White, 0.08f + 0.08f * Shape.Wobble(row * 17 + column)), 0.2f);
            }
        }

        p.Box(0, WALL, 2 * HALF_WIDTH, 3, Ink.Hex(SHADE, 0.35f).Blurred(1.5f));
        // Drawn about the origin, where the planter stands, and larger than it, so that a soft
        // edge shows all round.
        p.Box(0, 0, 2 * PLANTER_HALF_WIDTH + 1.2f, 2 * PLANTER_HALF_DEPTH + 1.6f, Ink.Hex(SHADE, 0.45f).Blurred(0.6f), 1);
        (float X, float Z, float Radius)[] feet = [(7.6f, 0.5f, 1.6f), (-7.7f, -0.5f, 2.2f), (-6.4f, 5.4f, 1.6f), (6.7f, 5.8f, 1.3f)];
        // Each entry repeats the x and z of a prop in AddTo, with a radius to suit its size. A
        // prop moved there alone would leave its shadow behind.
        foreach (var (x, z, radius) in feet)
            p.Circle(x - 0.15f, z + 0.1f, radius, Ink.Glow(SHADE, 0.55f));
        PaintRug(p, 0, 7.5f);
    }

    private static void PaintRug(Painter p, float x, float z)
    {
        // Painted from the largest to the smallest, so each band is left showing as a border round
        // the next: 9 by 3, then 7.8 by 2.5, down to 4.2 by 1. At most six fit, as a seventh would
        // have no depth.
        int[] bands = [0xFFE9B8, 0x7CC47A, 0xFFE9B8, 0xFFB84A, 0xFFE9B8];
        p.Box(x - 0.1f, z + 0.15f, 9.6f, 3.6f, Ink.Hex(SHADE, 0.3f).Blurred(0.3f), 0.8f);
        p.Box(x, z, 9.4f, 3.4f, 0xFFF3DC, 0.8f);
        foreach (var (band, color) in bands.Index())
            p.Box(x, z, 9 - 1.2f * band, 3 - 0.5f * band, color, 0.6f);
    }

    /// <summary>
    /// Built round the window's middle. The sill's top comes to -WINDOW_RADIUS + 0.1, the height to
    /// which both flowerpots are moved.
    /// </summary>
    private static Shape WindowFrame() =>
        Shape.Ring(WINDOW_RADIUS, 0.38f).Detail(1.4f).Painted(Palette.Cream)
        + (Shape.Box(0.22f, 2 * WINDOW_RADIUS, 0.2f, 0.08f) + Shape.Box(2 * WINDOW_RADIUS, 0.22f, 0.2f, 0.08f)).Painted(Palette.Cream)
        + Shape.Dome(0.14f, 0.1f).Turn(x: 90).Rosette(12, WINDOW_RADIUS).Move(0, 0, 0.3f).Painted(Palette.Brass)
        + Shape.Box(2 * WINDOW_RADIUS + 1.2f, 0.4f, 1, 0.15f).Move(0, -WINDOW_RADIUS - 0.1f, 0.4f).Painted(Palette.Honey)
        + (Greenery.Pot(Paint.Upward(0x3FA0E0, 0x7CCBFF)).Scale(0.9f) + Greenery.Sprout().Scale(0.9f).Move(0, 0.8f))
            .Move(1.6f, -WINDOW_RADIUS + 0.1f, 0.45f)
        + (Greenery.Pot().Scale(0.8f) + Greenery.Clump().Scale(0.8f).Move(0, 0.75f)).Move(-1.7f, -WINDOW_RADIUS + 0.1f, 0.45f);

    private static Shape StackedPots()
    {
        Shape pot = Greenery.Pot().Scale(1.5f);
        // An open profile that never meets the axis, so the pot is hollow. The upper copy's foot,
        // 0.42 * 1.4 * 0.95 = 0.56 in radius, fits the lower one's mouth of 0.73 and sinks 0.15
        // into it.
        Shape tilted = Shape.Turned([new(0.42f, 0), new(0.56f, 0.72f), new(0.66f, 0.72f), new(0.66f, 1), new(0.52f, 1), new(0.52f, 0.85f)],
            0.06f).Scale(1.4f).Painted(Palette.Terracotta);
        return pot + tilted.Move(0, 1.3f) + tilted.Scale(0.95f).Move(0, 2.55f)
            + (Greenery.Pot(Paint.Upward(0xFFC94D, 0xFFE590)) + Greenery.Clump(LeafOutline.Oval).Scale(1.2f).Move(0, 0.85f))
                .Scale(1.2f).Move(-1.1f, 0, 1.4f);
    }

    private static Shape Sacks() =>
        Furniture.Sack(Paint.Upward(0xD9A865, 0xF3D59A)).Scale(1.25f)
        + Furniture.Sack(Paint.Upward(0x8FBF5A, 0xC2E07E)).Scale(1.05f).Turn(y: 30).Move(-1.3f, 0, 1.5f)
        + Shape.Rod(new(0.6f, 1.9f, 0.2f), new(1.3f, 3.2f, 0.6f), 0.08f).Painted(Palette.Honey)
        + Shape.Ellipsoid(0.45f, 0.6f, 0.12f).Move(0.55f, 1.6f, 0.2f).Painted(Paint.Upward(0x9AA6C0, 0xD8E2F2).Glossy());

    private static Shape VegetableCrate()
    {
        Shape carrot = Shape.Lathe([new(0, -0.9f), new(0.2f, -0.1f), new(0.24f, 0.1f), new(0, 0.16f)]).Painted(Paint.Upward(0xF06A1F, 0xFF9A3C))
            + Greenery.Clump(width: 0.2f).Scale(0.45f).Move(0, 0.12f);
        Shape radish = Shape.Ball(0.3f).Painted(Paint.Upward(0xE8345A, 0xFF7A95).Glossy(0.6f)) + Greenery.Clump(LeafOutline.Oval).Scale(0.4f)
            .Move(0, 0.25f);
        // Turning before moving leans each carrot about its own middle. They sit just above the
        // crate's height of 1.3 with tips 0.9 below, so the roots vanish inside and the greens
        // show.
        return Furniture.Crate(2.4f, 1.3f, 1.6f)
            + carrot.Turn(z: 20).Move(0.55f, 1.45f) + carrot.Turn(z: -25).Move(-0.3f, 1.5f, 0.2f) + carrot.Turn(z: 5).Move(0.1f, 1.55f, -0.2f)
            + radish.Move(-0.75f, 1.35f, 0.3f) + radish.Move(0.9f, 1.3f, 0.35f);
    }

    private static Shape WateringCan()
    {
        Paint zinc = Paint.Upward(0x5CB8E8, 0xA8E4FF).Glossy(0.9f).Glowing(0.15f);
        // The spout rises 1.1 over a run of 1.1, so the brass rose is turned by 45 degrees to face
        // along it.
        return Shape.Cylinder(0.8f, 1.4f, 0.2f).Painted(zinc)
            + Shape.Rod(new(-0.6f, 0.4f, 0), new(-1.7f, 1.5f, 0), 0.12f, 0.08f).Painted(zinc)
            + Shape.Cylinder(0.22f, 0.14f, 0.04f, 0.3f).Turn(z: 45).Move(-1.75f, 1.55f).Painted(Palette.Brass)
            + Shape.Tube([new(0.2f, 1.4f, 0), new(0.75f, 2.1f, 0), new(1.05f, 1.2f, 0)], 0.09f).Painted(Palette.Coral);
    }

    /// <summary>A bunch of herbs hung upside down from a string, with a few flowers.</summary>
    private static Shape Herbs(int flower)
    {
        // The sprig is built downward from the origin, where the ring ties the bunch, so the fan
        // spreads below the tie and the string runs up from it.
        Shape sprig = Shape.Rod(default, new(0, -1.6f, 0), 0.04f).Painted(Palette.DarkLeaf)
            + Shape.Leaf(0.5f, 0.18f, 0.2f).Turn(z: 180).Fan(3, 70).Move(0, -1.5f).Painted(Palette.Leaf)
            + Shape.Ball(0.13f).Move(0, -1.7f).Painted(Paint.Hex(flower).Glossy(0.4f));
        return Shape.Rod(new(0, 4, 0), default, 0.03f).Painted(Palette.Rope)
            + Shape.Ring(0.16f, 0.07f).Turn(x: 90).Painted(Palette.Coral)
            + sprig.Turn(z: 14).Fan(5, 46).Move(0, 0.1f);
    }
}
