/*
 * Dresses the space round the machine with two large painted sheets and a few models in front of
 * them. AddTo hangs the wall and lays the floor, whose pictures PaintWall and PaintFloor draw,
 * then adds the cogs, baskets, pots and flower bed. Each painter sets a frame that matches its
 * sheet's extent, so it can draw in the scene's own units. Shadows are painted into the pictures,
 * so whatever is moved in the scene needs its painted shadow moved too.
 */
using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>The tall lilac workshop round the machine: its wall and chequered floor, its cogs, and the plants that crowd it.</summary>
internal static class BreederRoom
{
    /// <summary>
    /// Sizes both the sheets and the painters' frames. The frames run from +HALF_WIDTH to
    /// -HALF_WIDTH because +x is on the viewer's left.
    /// </summary>
    private const float HALF_WIDTH = 16;
    private const float TOP = 30;
    private const float FRONT = 24;
    private const float DADO = FLOOR + 6.5f;
    private const int SHADE = 0x5A2F80;

    public static void AddTo(Node scene)
    {
        Node room = scene.AddChild("Workshop");
        // The sheet runs from FLOOR - 1 to TOP, 66.5 high, the same range as PaintWall's frame.
        // The extra unit below the floor closes the seam between the two.
        room.AddModel("Breeder wall", model => AddFlat(model, Shape.Panel(2 * HALF_WIDTH, TOP - FLOOR + 1).Move(0, (TOP + FLOOR - 1) / 2, WALL)),
            material: Materials.Unlit(Cached.Texture("Breeder wall", 1024, 2048, PaintWall, shrinks: false)));

        // A hair below the floor that plants stand on, so that the fallen door shows.
        room.AddModel("Breeder floor",
            model => AddFlat(model, Shape.Panel(2 * HALF_WIDTH, FRONT - WALL).Turn(x: -90).Move(0, FLOOR - 0.07f, (FRONT + WALL) / 2)),
            material: Materials.Unlit(Cached.Texture("Breeder floor", 1024, 1024, PaintFloor)));

        // The wheels mesh: 8 teeth in 8 seconds and 13 teeth in 13 both pass one tooth a second,
        // in opposite directions. Their centres are about 4.2 apart against radii that add up to
        // 4.4, so the teeth interlock. Change teeth, seconds, radius and position together.
        AddCog(room, "small", new Vector3(-3.1f, -19.8f, WALL + 0.5f), 1.7f, teeth: 8, seconds: -8);
        AddCog(room, "large", new Vector3(0.9f, -18.6f, WALL + 0.5f), 2.7f, teeth: 13, seconds: 13);
        AddBaskets(room);
        room.AddModel("Breeder's house plants", AddHousePlants);
        room.AddModel("Breeder's flower bed", AddFlowerBed).Playing(Clip.Loop("Breeze", 5).Bob(Clip.SELF, Vector3.UnitX * 0.06f));
    }

    /// <summary>
    /// Plain white with no occlusion, so that the texture's colours and painted shadows show as
    /// they were drawn.
    /// </summary>
    private static void AddFlat(Model model, Shape sheet) => model.Add(sheet, Paint.Hex(0xFFFFFF).Even()).Occlusion = 0;

    /// <summary>
    /// The sign of seconds only picks the direction; the clip's length is its absolute value. One
    /// whole turn per loop makes the repeat seamless.
    /// </summary>
    private static void AddCog(Node room, string name, Vector3 position, float radius, int teeth, float seconds) => room
        .AddModel($"Breeder's {name} wall cog", model => model
            .Add(Shape.Puffy(Outline.Flower(radius, teeth, 0.5f / radius) - Outline.Flower(radius * 0.55f, 5, 0.4f), 0.3f, 0.08f).Detail(0.5f),
                Paint.Hex(0xF5CBA0).Glowing(0.5f))
            .Add(Stud(radius * 0.36f, Paint.Hex(0xD28AC8).Glowing(0.4f))).Occlusion = 0, position)
        .Playing(Clip.Loop("Turn", MathF.Abs(seconds)).Spin(Clip.SELF, new Vector3(0, 0, 360 * Maths.Sign(seconds))));

    private static void AddBaskets(Node room)
    {
        // The drop also serves as the sway's length in seconds, so the two baskets swing out of
        // step.
        foreach (var (x, drop, glaze, petals) in new[] { (5.6f, 5.2f, 0x4FC4B4, 0xFFE066), (-5.4f, 4.6f, 0xFF8F6A, 0xFFFFFF) })
        {
            room.AddModel($"Breeder basket {x}", model =>
                {
                    model.Detail = 0.5f;
                    model.Add(Greenery.HangingBasket(drop, Paint.Hex(glaze).Glowing(0.25f), petals).Scale(1.6f));
                }, new Vector3(x, 25, -7))
                .Playing(Clip.Loop("Sway", drop).Sway(Clip.SELF, new Vector3(0, 0, 1.5f)));
        }
    }

    private static void AddHousePlants(Model model)
    {
        // Pot and plant are scaled together while they stand at the origin, so the pot's foot
        // stays at height 0 until the whole group is lowered to the floor.
        Shape Potted(Paint glaze, Shape plant, float size) => (Greenery.Pot(glaze.Glowing(0.25f)) + plant.Move(0, 0.9f)).Scale(size);
        Shape Flower(Paint petals) => Shape.Stem(1.3f, 0.1f, 0.05f).Painted(Palette.Leaf) + Greenery.Sprout().Scale(0.7f)
            + Greenery.Bloom(petals).Move(0.1f, 1.35f, 0.1f);

        (model.Detail, model.OcclusionReach) = (0.55f, 1);
        // PaintFloor has shadows for these pots near x = 6.6 and 9 on both sides, which must
        // follow if a pot is moved.
        model.Add((Potted(0x4FC4B4, Greenery.Clump().Scale(1.7f), 2.1f).Move(8.9f, 0, -6)
            + Potted(0xFF8F6A, Greenery.Clump(LeafOutline.Oval).Scale(1.5f), 2.2f).Move(-9, 0, -6.5f)
            + Potted(0xFFD45C, Flower(0x4FB4FF), 1.3f).Move(6.6f, 0, -1.6f)
            + Potted(0x7FD0F0, Flower(0xFF8A2A), 1.3f).Move(-6.6f, 0, -1.6f)).Move(0, FLOOR));
    }

    private static void AddFlowerBed(Model model)
    {
        int[] petals = [0xFFFFFF, 0x7FC8FF, 0xFFB04A];
        (model.Detail, model.Occlusion) = (0.45f, 0);
        foreach (var (row, z) in new[] { (0, 9.6f), (1, 14f) })
        {
            for (int i = -4; i <= 4; i++)
            {
                var root = new Vector3(i * 1.55f + row * 0.7f, FLOOR - 0.1f, z + 0.3f * Shape.Wobble(i + 9));
                // Grows toward the ends: in the first row 1 in the middle and 1 + 0.035 * 16 =
                // 1.56 at i = -4 and 4, so the bed stays low in front of the machine's door.
                float size = 1 + 0.035f * i * i + 0.3f * row;
                model.Add(Shape.Leaf(size, 0.55f * size, -0.3f).Fan(4, 110, jitter: 0.5f).Move(root), i % 2 == 0 ? Palette.Leaf : Palette.DarkLeaf);
                // Every second tuft flowers, and adding the row staggers the two rows. The 6 keeps
                // the colour index from going negative, as i starts at -4, and being a multiple of
                // 3 it leaves the order of colours alone.
                if ((i + row) % 2 == 0)
                    model.Add(Greenery.Bloom(petals[(i + 6 + row) % 3]).Scale(0.62f).Move(root + new Vector3(0.3f, size * 0.62f, 0.35f)));
            }
        }
    }

    private static void PaintWall(Painter p)
    {
        p.Frame(HALF_WIDTH, FLOOR - 1, -HALF_WIDTH, TOP);
        p.Fill(Ink.Upward(0xD9A6DC, 0xE9BEE4, 0xC99ADC, 0xB98AD6, 0xD8AEE6, 0xE9C8EE));
        for (int column = -6; column <= 6; column++)
        {
            p.Box(column * 2.6f, 0, 1.3f, 80, Ink.Hex(0xFFFFFF, 0.09f));
            // Hearts sit midway between the stripes, and odd columns are half a row higher. With &
            // the result is 1 for negative odd columns too, where % would give -1.
            for (int row = -10; row <= 9; row++)
                p.Fill(Outline.Heart(0.3f).Move(column * 2.6f + 1.3f, row * 3.2f + (column & 1) * 1.6f), Ink.Hex(0xFFF0FA, 0.35f));
        }

        PaintWindow(p, 0, 10.5f, 8.6f);
        PaintWindow(p, 10.4f, -21, 2);
        PaintWindow(p, -10.4f, -21, 2);
        PaintBunting(p, 21.5f);
        // Painted after the hearts and stripes, which run down behind it and must be covered.
        PaintPanelling(p);
        p.Box(-0.5f, -16.5f, 23, 5, Ink.Hex(SHADE, 0.25f).Blurred(2));
        p.Oval(-0.6f, FLOOR + 4, 11, 14, Ink.Glow(SHADE, 0.5f));
    }

    /// <summary>
    /// Drawn as a circle of radius 1 and scaled up, so lengths inside are shares of the radius.
    /// </summary>
    private static void PaintWindow(Painter p, float x, float y, float radius) => p.At(x, y, () =>
    {
        Outline pane = Outline.Circle(1, 64);
        // Comes to 0.25 + 0.035 * radius in the wall's units: 0.55 for the large window and 0.32
        // for the small ones, so that small frames do not become too thin.
        float frame = 0.25f / radius + 0.035f;
        p.Circle(0, 0, 1.6f, Ink.Glow(0xFFF6DC, 0.6f));
        p.Circle(-0.03f, -0.05f, 1 + frame, Ink.Hex(SHADE, 0.3f).Blurred(0.06f));
        p.Fill(pane, Ink.Upward(0xFFF0D8, 0xC8ECF8, 0x86CCF8));
        p.Inside(pane, () =>
        {
            foreach (var (left, height, size) in new[] { (0.45f, 0.35f, 0.2f), (-0.45f, 0.6f, 0.15f), (-0.6f, 0.05f, 0.12f) })
            {
                p.Oval(left, height, size * 1.7f, size * 0.5f, 0xFFFFFF);
                p.Circle(left + size * 0.3f, height + size * 0.35f, size * 0.72f, 0xFFFFFF);
            }

            p.Oval(0.55f, -1.05f, 1, 0.62f, Ink.Upward(0x7CC8A8, 0xA8E0B8));
            p.Oval(-0.5f, -1.15f, 1.1f, 0.6f, Ink.Upward(0x7CCB78, 0xB4E48A));
            // A bar spans the whole pane, so half a turn of them is enough: four at 45 degrees
            // make eight panes, two at 90 make four.
            for (int bar = 0; bar < (radius > 5 ? 4 : 2); bar++)
                p.At(0, 0, () => p.Box(0, 0, 2, frame * 0.4f, 0xFFF6E8), radius > 5 ? bar * 45 : bar * 90);
        });
        // Comes last to cover the ends of the bars and the pane's edge.
        p.Stroke(pane, frame * 1.3f, Ink.Upward(0xF0CFC8, 0xFFFAF0));
    }, scale: radius);

    private static void PaintBunting(Painter p, float height)
    {
        int[] colors = [0x6CC4FF, 0xFFE066, 0xFF8FB0, 0x8ADB8A, 0xFFA85A];
        // The string is a parabola, lowest in the middle and 4.6 higher at x = 16.
        Vector2 At(float x) => new(x, height + 0.018f * x * x);
        p.Line([At(-16), At(-8), At(0), At(8), At(16)], 0.1f, 0xFFF6E8);
        for (int i = -8; i <= 8; i++)
        {
            int color = colors[(i + 10) % colors.Length];
            // Tilts each flag along the string. The slope at x = 1.9 * i is 0.036 * x, near 3.9
            // degrees per flag in the middle, so changing the sag or the spacing calls for a new
            // angle.
            p.At(At(i * 1.9f).X, At(i * 1.9f).Y, () => p.Fill(Outline.Polygon(new(-0.75f, 0), new(0, -1.7f), new(0.75f, 0)), color), i * 3.8f);
        }
    }

    private static void PaintPanelling(Painter p)
    {
        // Panels go on top of this ground, and the two rails come after them to cover the joins.
        p.Box(0, (DADO + FLOOR - 1) / 2, 40, DADO - FLOOR + 1, Ink.Upward(0x8A62B8, 0xAA80D0));
        for (int i = -6; i <= 6; i++)
            p.Box(i * 2.6f, (DADO + FLOOR) / 2 + 0.2f, 2, DADO - FLOOR - 2.2f, Ink.Upward(0xA27ACA, 0xC29CE0), 0.5f);
        p.Box(0, DADO, 40, 0.55f, Ink.Upward(0xE8A850, 0xFFE09A));
        p.Box(0, FLOOR + 0.2f, 40, 1.1f, Ink.Upward(0xD8B0B8, 0xFFF4E4));
    }

    // The painter's x and y are the world's x and z.
    private static void PaintFloor(Painter p)
    {
        const float TILE = 2.2f;
        p.Frame(HALF_WIDTH, FRONT, -HALF_WIDTH, WALL);
        p.Fill(0xFBE9D6);
        for (int row = -4; row <= 8; row++)
        {
            for (int column = -6; column <= 6; column++)
            {
                Color glaze = Maths.Lerp(Color.Hex(0x8CD2C8), Color.Hex(0xA6E0D2), (Shape.Wobble(row * 17 + column) + 1) / 2);
                // Squares turned by 45 degrees and spaced by their diagonal, 2.2 * 1.414 = 3.11,
                // touch only at the corners, so the cream ground shows between them as the other
                // half of the chequers.
                p.At(column * TILE * 1.414f, row * TILE * 1.414f, () => p.Box(0, 0, TILE - 0.06f, TILE - 0.06f, glaze, 0.15f), 45);
            }
        }

        p.Box(0, WALL, 60, 7, Ink.Hex(SHADE, 0.4f).Blurred(4));
        p.Box(-0.3f, MACHINE_FRONT - 3, 14, 8.4f, Ink.Hex(SHADE, 0.45f).Blurred(1.4f), 1);
        // The light inside the doorway is painted after the machine's shadow, which would
        // otherwise dull it.
        p.Box(0, MACHINE_FRONT - 3.3f, 8, 6.8f, Ink.Upward(0xFFF2C4, 0xFFC878));
        foreach (float side in new[] { -1, 1 })
        {
            p.Circle(side * 6.6f - 0.2f, -1.5f, 1.6f, Ink.Glow(SHADE, 0.5f));
            p.Circle(side * 9 - 0.2f, -6, 2.6f, Ink.Glow(SHADE, 0.5f));
        }

        p.Box(0, 9.4f, 60, 1.4f, Ink.Hex(SHADE, 0.3f).Blurred(0.8f));
        p.Box(0, 17.5f, 60, 16, Ink.Upward(0x3F9A68, 0x62B46C, 0x3F9A68));
        for (int i = 0; i < 500; i++)
        {
            var leaf = Ink.Hex(i % 2 == 0 ? 0x86D070 : 0x2F8A60, 0.7f);
            // Three separate Wobble inputs per leaf keep its x, z and tilt from moving together,
            // which would line the leaves up.
            p.Oval(9 * Shape.Wobble(3 * i), 15 + 5 * Shape.Wobble(3 * i + 1), 0.14f, 0.34f, leaf, 70 * Shape.Wobble(3 * i + 2));
        }
    }
}
