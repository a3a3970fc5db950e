/*
 * Paints the grow light's room into one cached texture and puts it on a mesh of two quads, wall
 * and floor. PaintRoom sets up coordinates in which x is the world's x, positive y is height on
 * the wall and negative y is distance in front of it, and WallAndFloor's texture coordinates must
 * match that frame. The Paint methods then run from back to front, each covering what came before.
 * AddFront and AddMobile add real models, separate from the painting and from the renderer that
 * AddTo returns.
 */
using static Sprig.Data.GrowLightLayout;

namespace Sprig.Data;

/// <summary>
/// The grow light's room at dusk: a violet wall with an arched window onto the evening, shelves of sleepy seedlings, a
/// wainscot and a plank floor with a round rug. Wall and floor are one painting on one mesh, which the lamp's light falls on.
/// </summary>
internal static class DuskRoom
{
    private const float WAINSCOT = 3.4f;
    private const int SHADE = 0x2A1A5E;

    /// <summary>The window's middle and its size.</summary>
    private static readonly Vector2 Window = new(0, 13.4f);
    /// <summary>
    /// The half width is also the radius of the arch, so the straight part of the window is only 9
    /// - 4.2 = 4.8 high.
    /// </summary>
    private const float WINDOW_HALF_WIDTH = 4.2f, WINDOW_HEIGHT = 9;

    /// <summary>Gives the renderer of the painted wall and floor, for the lamp's light.</summary>
    public static Renderer AddTo(Node scene)
    {
        Node room = scene.AddChild("Dusk room");
        Texture painting = Cached.Texture("Dusk room", 1536, 2176, PaintRoom);
        return room.AddMesh("Wall and floor", Cached.Get("Dusk room mesh", WallAndFloor), material: Materials.Unlit(painting)).Get<Renderer>();
    }

    /// <summary>
    /// One mesh of two quads that share the painting: its upper part is the wall and its lower part the floor, whose rows run
    /// from the wall toward the camera.
    /// </summary>
    private static Mesh WallAndFloor()
    {
        const float TOTAL = WALL_TOP + FLOOR_DEPTH;
        // The share of the painting's height that belongs to the floor. A floor 10 deep under a
        // wall 30 high would put the seam at 0.25.
        const float SEAM = FLOOR_DEPTH / TOTAL;
        const float FRONT = WALL_Z + FLOOR_DEPTH;
        // The seam's two corners appear twice because wall and floor need different normals there.
        // Each triangle's corners run anticlockwise as seen from the side its normal points to;
        // keep that order when changing them. The texture's left edge, u = 0, is at positive x, as
        // in PaintRoom's frame.
        return new Mesh
        {
            Name = "Dusk room",
            Positions =
            [
                new(HALF_WIDTH, 0, WALL_Z), new(HALF_WIDTH, WALL_TOP, WALL_Z), new(-HALF_WIDTH, WALL_TOP, WALL_Z), new(-HALF_WIDTH, 0, WALL_Z),
                new(HALF_WIDTH, 0, FRONT), new(HALF_WIDTH, 0, WALL_Z), new(-HALF_WIDTH, 0, WALL_Z), new(-HALF_WIDTH, 0, FRONT),
            ],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, 4), .. Enumerable.Repeat(Vector3.UnitY, 4)],
            Uvs = [new(0, SEAM), new(0, 1), new(1, 1), new(1, SEAM), new(0, 0), new(0, SEAM), new(1, SEAM), new(1, 0)],
            Colors = [.. Enumerable.Repeat(Color.White, 8)],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
        };
    }

    // The painter's y is the wall's height above 0, and below 0 the floor's distance in front of the wall.
    private static void PaintRoom(Painter p)
    {
        // The frame's left edge is +HALF_WIDTH, to agree with the mesh; swapping the signs here
        // alone would mirror the room.
        p.Frame(HALF_WIDTH, -FLOOR_DEPTH, -HALF_WIDTH, WALL_TOP);
        PaintWall(p);
        PaintEveningGlow(p);
        PaintWindow(p);
        PaintFairyLights(p, flip: 1);
        PaintFairyLights(p, flip: -1);
        PaintShelf(p, 8.6f, 9.2f, flip: 1);
        PaintShelf(p, -8.8f, 10.6f, flip: -1);
        PaintSunPicture(p, 5.4f, 6.6f);
        PaintClock(p, -5.3f, 7.4f);
        // The wainscot's blurred shade spills below y = 0, so the floor has to be painted after
        // it.
        PaintWainscot(p);
        PaintFloor(p);
    }

    /// <summary>What stands nearest the camera: a big leafy planter and a crate of sleeping seedlings on each side of the floor.</summary>
    public static void AddFront(Node scene) => scene.AddModel("Dusk room front", model =>
    {
        (model.Detail, model.Occlusion, model.Ground) = (1, 0.7f, 0);
        Paint glaze = Paint.Upward(0x8E5FC8, 0xB894E6).Glossy(0.6f);
        Shape planter = Greenery.Pot(glaze).Scale(2.4f, 2.2f, 2.4f) + Greenery.Clump(LeafOutline.Oval, 0.42f).Scale(3.4f, 4, 3).Move(0, 2);
        // Three columns and two rows, by remainder and whole division: sprout 4 is in column 1 and
        // row 1, at x = 0 and z = 0.35.
        Shape seedlings = Shape.Repeat(6, i => Greenery.Sprout().Scale(0.8f).Move((i % 3 - 1) * 0.75f, 0.75f, (i / 3 - 0.5f) * 0.7f));
        Shape crate = Furniture.Crate(2.6f, 0.9f, 1.7f) + seedlings;
        // The crate turns before it moves, so it turns about its own middle and not about the
        // room's.
        model.Add(planter.Move(6.2f, 0, 7.2f) + crate.Turn(y: 15).Move(-5.2f, 0, 8.4f)
            + Greenery.Pot(Palette.Terracotta).Scale(1.3f).Move(-3.2f, 0, 9.6f) + Greenery.Clump().Scale(1.6f, 2, 1.6f).Move(-3.2f, 1.2f, 9.6f));
    });

    /// <summary>A hanging mobile of stars and a moon, which turns slowly in the draught.</summary>
    public static void AddMobile(Node scene)
    {
        Node mobile = scene.AddModel("Star mobile", model =>
        {
            (model.Detail, model.Occlusion) = (0.8f, 0.3f);
            Paint gold = Paint.Upward(0xFFC94A, 0xFFEA9A).Glowing(0.35f);
            model.Add(Shape.Rod(new(-1.3f, -1.1f, 0), new(1.3f, -1.1f, 0), 0.05f) + Shape.Rod(Vector3.Zero, new(0, -1.1f, 0), 0.03f),
                Palette.Rope);
            // Each entry gives the place along the bar, the length of thread and the star's
            // radius.
            foreach (var (x, drop, size) in new[] { (-1.25f, 1.2f, 0.42f), (0, 0.7f, 0.3f), (1.25f, 1.6f, 0.36f) })
            {
                model.Add(Shape.Rod(new(x, -1.1f, 0), new(x, -1.1f - drop, 0), 0.025f), Palette.Rope);
                // Lowering the star by its own radius as well brings its top point to the end of
                // the thread: for the first, the thread ends at -2.3 and the star's middle is at
                // -2.72.
                model.Add(Shape.Puffy(Outline.Star(size, 5, 0.5f), 0.14f).Move(x, -1.1f - drop - size), gold);
            }

            // A crescent is a disc with a slightly smaller disc cut out of it, shifted far enough
            // to break through the rim at one side.
            model.Add(Shape.Puffy(Outline.Circle(0.38f, 32) - Outline.Circle(0.34f, 32).Move(0.18f, 0.1f), 0.12f).Move(0, -2.3f),
                Paint.Upward(0xE9DEFF, 0xFFFFFF).Glowing(0.3f));
        }, new Vector3(-3.5f, BEAM_HEIGHT - 0.5f, -0.6f));
        // The sway finds its target by name, so this must stay the same as the model's name above.
        mobile.Playing(Clip.Loop("Mobile drift", 7).Sway("Star mobile", new Vector3(4, 40, 3)));
    }

    private static void PaintSunPicture(Painter p, float x, float y)
    {
        // A blurred, shifted shape goes down first as the shadow. The frame and then the paper
        // follow, the paper 0.25 smaller on each side so that a border shows.
        p.Box(x + 0.15f, y - 0.2f, 3.1f, 2.6f, Ink.Hex(SHADE, 0.35f).Blurred(0.25f), 0.3f);
        p.Box(x, y, 3, 2.5f, Ink.Upward(0xC48AA8, 0xE9B8C8), 0.3f);
        p.Box(x, y, 2.5f, 2, Ink.Upward(0xFFE7C2, 0xFFF6E4), 0.15f);
        p.Fill(Outline.Star(0.62f, 10, 0.7f).Move(x - 0.55f, y + 0.35f), 0xFFC24A);
        p.Circle(x - 0.55f, y + 0.35f, 0.38f, 0xFFE27A);
        p.Box(x + 0.45f, y - 0.45f, 0.12f, 0.8f, 0x5FAE6A);
        p.Oval(x + 0.2f, y - 0.2f, 0.32f, 0.16f, 0x7FCC74, 25);
        p.Oval(x + 0.72f, y - 0.05f, 0.32f, 0.16f, 0x7FCC74, -25);
        p.Box(x + 0.45f, y - 0.85f, 0.9f, 0.25f, 0xD9825E, 0.08f);
    }

    private static void PaintClock(Painter p, float x, float y)
    {
        p.Circle(x + 0.12f, y - 0.18f, 1.15f, Ink.Hex(SHADE, 0.35f).Blurred(0.25f));
        p.Circle(x, y, 1.1f, Ink.Upward(0xC48AA8, 0xE9B8C8));
        p.Circle(x, y, 0.9f, Ink.Upward(0xFFF0D8, 0xFFFBF0));
        for (int hour = 0; hour < 12; hour++)
        {
            // Sine for x and cosine for y put hour 0 at the top, and the hours divisible by three
            // get the larger dots.
            float angle = hour * MathF.Tau / 12;
            p.Circle(x + 0.72f * MathF.Sin(angle), y + 0.72f * MathF.Cos(angle), hour % 3 == 0 ? 0.08f : 0.05f, 0x7A5BC0);
        }

        p.Line([new(x, y), new(x - 0.42f, y + 0.3f)], 0.1f, 0x5B3E9E);
        p.Line([new(x, y), new(x + 0.1f, y + 0.62f)], 0.07f, 0x5B3E9E);
        p.Circle(x, y, 0.1f, 0xE8A0B8);
    }

    private static void PaintWall(Painter p)
    {
        p.Box(0, WALL_TOP / 2, 2 * HALF_WIDTH, WALL_TOP, Ink.Upward(0x64459F, 0x8466C8, 0x9A7AD4, 0x7456BA));
        for (int i = 0; i < 44; i++)
        {
            // Eleven columns by four rows, each flower nudged off the grid. Number 17 is in column
            // 6 and row 1, so it starts from x = 2.9 and y = 11.5 before the wobble.
            float x = (i % 11 - 5) * 2.9f + Shape.Wobble(i) * 0.6f, y = WAINSCOT + 2 + (i / 11) * 6.1f + Shape.Wobble(i + 40);
            p.Fill(Outline.Flower(0.42f, 4, 0.5f).Move(x, y), Ink.Hex(0xB79CF0, 0.18f));
            p.Circle(x, y, 0.1f, Ink.Hex(0xFFE3A8, 0.3f));
        }
    }

    /// <summary>The last of the sunset spills round the window, and the corners of the room fall into shade.</summary>
    private static void PaintEveningGlow(Painter p)
    {
        p.Oval(Window.X, Window.Y - 1.5f, 13, 12, Ink.Glow(0xF4A8C4, 0.45f));
        p.Oval(Window.X, Window.Y - 4.5f, 8, 5, Ink.Glow(0xFFD2A0, 0.35f));
        // The box is centred on the wall's edge, so only half of its 7 units darkens the wall.
        // What reaches below the wall is covered later by the floor.
        foreach (float side in new[] { 1f, -1f })
            p.Box(side * HALF_WIDTH, WALL_TOP / 2, 7, WALL_TOP + 6, Ink.Hex(SHADE, 0.32f).Blurred(2.6f));
    }

    /// <summary>A string of warm bulbs draped from the window's shoulder down toward the shelf, in two loops.</summary>
    private static void PaintFairyLights(Painter p, float flip)
    {
        const int BULBS = 8;
        int[] glazes = [0xFFC95C, 0xF59AB8, 0x9FE0C0, 0xFFE7A0];
        Vector2 At(float t)
        {
            // The sine's absolute value makes two loops: no sag at t = 0, 0.5 and 1, and the full
            // 0.9 at 0.25 and 0.75. At t = 0.25 the cord is 6.55 from the middle at height 15.25.
            float sag = 0.9f * MathF.Abs(MathF.Sin(t * MathF.PI * 2));
            return new Vector2(flip * Maths.Lerp(WINDOW_HALF_WIDTH + 0.7f, 11.5f, t), Maths.Lerp(16.6f, 14.8f, t) - sag);
        }

        p.Line([.. Enumerable.Range(0, 41).Select(i => At(i / 40f))], 0.08f, 0x3A2466);
        for (int i = 0; i < BULBS; i++)
        {
            // The half step keeps bulbs off the ends and off the point where the loops meet; the
            // first is at t = 0.0625. Eight bulbs go through the four glazes twice.
            Vector2 bulb = At((i + 0.5f) / BULBS) + new Vector2(0, -0.22f);
            int glaze = glazes[i % glazes.Length];
            p.Circle(bulb.X, bulb.Y, 1.1f, Ink.Glow(glaze, 0.55f));
            p.Oval(bulb.X, bulb.Y, 0.24f, 0.34f, Ink.Upward(glaze, 0xFFFBEA));
            p.Box(bulb.X, bulb.Y + 0.36f, 0.22f, 0.16f, 0x4A3478, 0.05f);
        }
    }

    private static void PaintWindow(Painter p)
    {
        // Around the window's middle, the rectangle runs from -4.5 to 0.3 and the circle is
        // centred at 0.3, so its top reaches 4.5. The frame below is 0.5 wider at the sides and
        // top but ends level with the pane, where the sill covers the join.
        Outline arch = Outline.Rectangle(2 * WINDOW_HALF_WIDTH, WINDOW_HEIGHT - WINDOW_HALF_WIDTH).Move(0, -WINDOW_HALF_WIDTH / 2)
            + Outline.Circle(WINDOW_HALF_WIDTH, 48).Move(0, WINDOW_HEIGHT / 2 - WINDOW_HALF_WIDTH);
        Outline frame = Outline.Rectangle(2 * WINDOW_HALF_WIDTH + 1, WINDOW_HEIGHT - WINDOW_HALF_WIDTH).Move(0, -WINDOW_HALF_WIDTH / 2)
            + Outline.Circle(WINDOW_HALF_WIDTH + 0.5f, 48).Move(0, WINDOW_HEIGHT / 2 - WINDOW_HALF_WIDTH);
        p.At(Window.X, Window.Y, () =>
        {
            p.Fill(frame.Move(0.2f, -0.35f), Ink.Hex(SHADE, 0.35f).Blurred(0.4f));
            p.Fill(frame, Ink.Upward(0xC9B4F2, 0xE9DEFF));
            // The sky is clipped to the arch, so PaintEvening may paint past the edges. The bars
            // follow it because they cross in front of the sky.
            p.Inside(arch, () => PaintEvening(p));
            p.Box(0, 0, 0.32f, WINDOW_HEIGHT + 1, Ink.Upward(0xC9B4F2, 0xE9DEFF));
            p.Box(0, -0.6f, 2 * WINDOW_HALF_WIDTH, 0.32f, Ink.Upward(0xC9B4F2, 0xE9DEFF));
            p.Box(0, -WINDOW_HEIGHT / 2 - 0.2f, 2 * WINDOW_HALF_WIDTH + 2, 0.7f, Ink.Upward(0xA88BE0, 0xD8C8FF), 0.3f);
        });
    }

    /// <summary>The sky over the hills, from the last of the sun to the first stars, with a crescent moon.</summary>
    private static void PaintEvening(Painter p)
    {
        const float HALF_HEIGHT = WINDOW_HEIGHT / 2;
        p.Box(0, 0, 2 * WINDOW_HALF_WIDTH + 1, WINDOW_HEIGHT + 1, Ink.Upward(0xFFC48A, 0xF59AA8, 0xB07ADB, 0x5E4AB8, 0x3E3496));
        p.Circle(1.3f, -HALF_HEIGHT + 1.2f, 2.6f, Ink.Glow(0xFFE2A0, 0.7f));
        for (int i = 0; i < 26; i++)
        {
            // The wobble is treated as lying between -1 and 1, which keeps stars between -0.5 and
            // 4.3, in the upper sky. Different multipliers for x and y keep the two from following
            // each other.
            float x = Shape.Wobble(i * 3 + 1) * WINDOW_HALF_WIDTH, y = -0.5f + (Shape.Wobble(i * 7 + 2) + 1) * 0.5f * (HALF_HEIGHT + 0.3f);
            float size = 0.06f + 0.05f * (Shape.Wobble(i + 77) + 1);
            p.Fill(Outline.Star(size * 2.2f, 4, 0.35f).Move(x, y), Ink.Hex(0xFFF4D0, 0.85f));
        }

        Outline moon = Outline.Circle(0.85f, 32) - Outline.Circle(0.78f, 32).Move(0.38f, 0.22f);
        p.Circle(-1.9f, 2.3f, 1.6f, Ink.Glow(0xFFF0C0, 0.45f));
        p.Fill(moon.Move(-1.9f, 2.3f), Ink.Upward(0xFFE9A8, 0xFFF8DC));
        // The hills' side and bottom corners lie outside the pane, so the clipping hides them and
        // only the curved tops show. The further hill is painted first.
        p.Fill(Outline.Smooth(new(-5, -HALF_HEIGHT - 1), new(-5, -HALF_HEIGHT + 1.6f), new(-2.2f, -HALF_HEIGHT + 2.5f),
            new(0.8f, -HALF_HEIGHT + 1.4f), new(5, -HALF_HEIGHT + 2.2f), new(5, -HALF_HEIGHT - 1)), Ink.Upward(0x5A4A9E, 0x7A68B8));
        p.Fill(Outline.Smooth(new(-5, -HALF_HEIGHT - 1), new(-5, -HALF_HEIGHT + 0.6f), new(-1, -HALF_HEIGHT + 1.3f),
            new(2.6f, -HALF_HEIGHT + 0.5f), new(5, -HALF_HEIGHT + 1.1f), new(5, -HALF_HEIGHT - 1)), Ink.Upward(0x3E3482, 0x5A4A9E));
        for (int i = 0; i < 5; i++)
            p.Circle(-3.2f + i * 1.5f, -HALF_HEIGHT + 0.9f + 0.3f * Shape.Wobble(i + 5), 0.09f, Ink.Glow(0xFFD67A, 0.9f));
    }

    private static void PaintShelf(Painter p, float x, float y, float flip)
    {
        p.Box(x + 0.25f, y - 0.45f, 5.2f, 0.7f, Ink.Hex(SHADE, 0.3f).Blurred(0.3f), 0.2f);
        p.Box(x, y, 5, 0.45f, Ink.Upward(0x9A5E8C, 0xC48AA8), 0.2f);
        for (int i = 0; i < 3; i++)
        {
            // The flip mirrors the order of the pots, so on both shelves the first glaze stands
            // nearest the window.
            float potX = x + (i - 1) * 1.6f * flip;
            int glaze = i switch { 0 => 0xD9825E, 1 => 0x6FB7B0, _ => 0xE3A85C };
            p.Box(potX, y + 0.55f, 0.9f, 0.85f, Ink.Upward(glaze, Maths.Lerp(Color.Hex((uint)glaze), Color.White, 0.25f)), 0.2f);
            // The three leaves fan out at -30, 0 and 30 degrees, the middle one 0.15 higher.
            for (int leaf = 0; leaf < 3; leaf++)
                p.Oval(potX + (leaf - 1) * 0.3f, y + 1.35f + 0.15f * (leaf % 2), 0.2f, 0.55f, Ink.Upward(0x3F8E7A, 0x6FC08E), (leaf - 1) * 30);
        }
    }

    private static void PaintWainscot(Painter p)
    {
        p.Box(0, WAINSCOT / 2, 2 * HALF_WIDTH, WAINSCOT, Ink.Upward(0x4A2A72, 0x6A3E8E));
        // Fifteen panels, 1.8 wide at steps of 2.2, leave 0.4 of the darker backing showing
        // between them.
        for (int i = -7; i <= 7; i++)
            p.Box(i * 2.2f, WAINSCOT / 2 + 0.1f, 1.8f, WAINSCOT - 1, Ink.Upward(0x5A3682, 0x7A4EA0), 0.25f);
        p.Box(0, WAINSCOT, 2 * HALF_WIDTH, 0.36f, Ink.Upward(0x8A5FB8, 0xB08ADB));
        p.Box(0, 0.9f, 2 * HALF_WIDTH, 1.8f, Ink.Hex(SHADE, 0.35f).Blurred(0.9f));
    }

    private static void PaintFloor(Painter p)
    {
        p.Box(0, -FLOOR_DEPTH / 2, 2 * HALF_WIDTH, FLOOR_DEPTH, Ink.Upward(0x6E4A86, 0x5A3A72));
        // Each row is one unit deep, counted from the wall, and the planks are a little smaller
        // than their spacing, so the base colour shows as seams. Odd rows shift by 1.7, half a
        // plank step, to stagger the joints.
        for (int row = 0; row < 22; row++)
        {
            float offset = row % 2 * 1.7f;
            for (int plank = -6; plank <= 6; plank++)
            {
                // A row has 13 planks and the number jumps by 17 for each row, so no two planks
                // share a tone number.
                float tone = Shape.Wobble(row * 17 + plank + 5);
                Color wood = Maths.Lerp(Color.Hex(0x9466A2u), Color.Hex(0xB486B4u), (tone + 1) / 2);
                p.Box(plank * 3.4f + offset, -0.5f - row, 3.3f, 0.92f, Ink.Across(wood, Maths.Lerp(wood, Color.White, 0.08f)), 0.2f);
            }
        }

        // Depth is measured from the wall, so a depth of -WALL_Z puts the rug's middle at z = 0 in
        // the world.
        PaintRug(p, 0, -WALL_Z);
        PaintWindowLight(p);
        PaintFallenPetals(p);
        // This shade reaches from 1.8 in front of the wall to 0.6 up the wainscot, so it softens
        // the join between the two. It must follow both of them.
        p.Box(0, -0.6f, 2 * HALF_WIDTH, 2.4f, Ink.Hex(SHADE, 0.5f).Blurred(1.2f));

        // Cooler and darker toward the camera, so that the lit middle of the floor holds the eye.
        p.Box(0, -FLOOR_DEPTH + 3, 2 * HALF_WIDTH + 4, 12, Ink.Hex(SHADE, 0.4f).Blurred(3.5f));
        foreach (float side in new[] { 1f, -1f })
            p.Box(side * HALF_WIDTH, -FLOOR_DEPTH / 2, 8, FLOOR_DEPTH + 4, Ink.Hex(SHADE, 0.3f).Blurred(3));
    }

    /// <summary>The sunset through the window lies across the floor as a soft pane of peach.</summary>
    private static void PaintWindowLight(Painter p)
    {
        const float NEAR = 1.2f, FAR = 10.5f;
        // The pane of light widens from 4.6 to 6.8 on each side as it leaves the wall. Its ink
        // runs upward, so it is faint at the far end and strongest near the window.
        float nearHalf = WINDOW_HALF_WIDTH + 0.4f, farHalf = WINDOW_HALF_WIDTH + 2.6f;
        Outline pane = Outline.Polygon(new(nearHalf, -NEAR), new(-nearHalf, -NEAR), new(-farHalf, -FAR), new(farHalf, -FAR));
        p.Fill(pane, Ink.Upward(Ink.Hex(0xFFC4A0, 0.2f), Ink.Hex(0xFFE0B8, 0.55f)).Blurred(0.8f));
    }

    /// <summary>A few petals and leaves that have dropped from the sleepy plants, scattered toward the front.</summary>
    private static void PaintFallenPetals(Painter p)
    {
        int[] colors = [0xFFB8D2, 0xFFE08A, 0xA8F0BC, 0xE6D2FF];
        for (int i = 0; i < 12; i++)
        {
            // Depths fall between 10.5 and 15. The shadow and the petal take the same turn number,
            // 13 + i, so they lie at the same angle.
            float x = Shape.Wobble(i * 5 + 3) * 7, depth = 10.5f + 4.5f * (Shape.Wobble(i * 11 + 7) + 1) / 2;
            float size = 0.45f + 0.15f * (Shape.Wobble(i + 31) + 1);
            p.Oval(x + 0.06f, -depth - 0.06f, size, size * 0.5f, Ink.Hex(SHADE, 0.3f).Blurred(0.06f), Shape.Wobble(i + 13) * 90);
            p.Oval(x, -depth, size, size * 0.5f, colors[i % colors.Length], Shape.Wobble(i + 13) * 90);
        }
    }

    private static void PaintRug(Painter p, float x, float depth)
    {
        int[] rings = [0xE8A0B8, 0xFFE7C2, 0xF2B26A, 0xFFE7C2, 0xA995E6, 0xFFE7C2];
        p.Oval(x - 0.1f, -depth - 0.15f, 4.4f, 3.2f, Ink.Hex(SHADE, 0.4f).Blurred(0.3f));
        p.Fill(Outline.Flower(1, 32, 0.05f).Scale(4.3f, 3.1f).Move(x, -depth), 0xFFE7C2);
        // The ovals go from largest to smallest, and each leaves a band of the one before. The
        // sixth is still 0.9 by 0.6, but an eighth would come out negative, so a longer list needs
        // smaller steps.
        foreach (var (ring, color) in rings.Index())
            p.Oval(x, -depth, 4 - 0.62f * ring, 2.85f - 0.45f * ring, color);
    }
}
