/*
 * Makes the back wall and the two side walls as flat, unlit meshes, each with a picture painted in
 * code. AddTo builds the meshes and names the method that paints each picture. Both pictures start
 * from PaintPaperAndTiles and add their own details in layers, where later strokes cover earlier
 * ones. Coordinates are in the lab's units, set by each painter's Frame, so positions from
 * LabLayout, LabShelves and LabWindow can be used directly.
 */
using static Sprig.Data.LabLayout;

namespace Sprig.Data;

/// <summary>The lab's painted walls: mint paper over teal tiles, with the shade of all that stands before them painted in.</summary>
internal static class LabWalls
{
    private const float DADO = 4.5f;
    private const float SKIRTING = 0.7f;
    private const int SHADE = 0x3F4F8F;
    private const float SIDE_LENGTH = DRAWN_FRONT - DRAWN_BACK;

    public static void AddTo(Node parent)
    {
        // An unlit wall with no occlusion gets no shade from the furniture, so the picture has to
        // supply it. At 2048 by 1248 over 36.8 by 22.4 units, a unit is about 56 pixels both ways.
        var back = Materials.Unlit(Cached.Texture("Lab back wall", 2048, 1248, PaintBackWall, shrinks: false));
        parent.AddModel("Lab back wall", model =>
        {
            var wall = Outline.Rectangle(2 * DRAWN_HALF_WIDTH, WALL_HEIGHT).Move(0, WALL_HEIGHT / 2);
            model.Occlusion = 0;
            // Each window's opening is cut from the rectangle in turn, then wall and openings are
            // flipped together, so they stay in step.
            model.Add(Shape.Face(LabWindow.All.Aggregate(wall, (rest, window) => rest - window.Opening).Scale(-1, 1)));
        }, new Vector3(0, 0, DRAWN_BACK), back);

        var side = Materials.Unlit(Cached.Texture("Lab side wall", 1024, 1024, PaintSideWall));
        parent.AddModel("Lab side walls", model =>
        {
            model.Occlusion = 0;
            // The panel is centred at z = 5.5 and reaches from -8 to 19. Its mirrored twin is the
            // opposite wall, and both show the same picture.
            model.Add(Shape.Panel(SIDE_LENGTH, WALL_HEIGHT).Turn(y: 90)
                .Move(-DRAWN_HALF_WIDTH, WALL_HEIGHT / 2, DRAWN_BACK + SIDE_LENGTH / 2).Mirrored());
        }, material: side);
    }

    private static void PaintBackWall(Painter p)
    {
        // The frame runs from +x to -x because +x is at screen left.
        p.Frame(DRAWN_HALF_WIDTH, 0, -DRAWN_HALF_WIDTH, WALL_HEIGHT);
        PaintPaperAndTiles(p);
        foreach (var window in LabWindow.All)
        {
            p.Oval(window.X, (window.Bottom + window.Top) / 2, window.Width * 1.5f, (window.Top - window.Bottom) * 0.85f,
                Ink.Glow(0xFFFBD6, 0.5f));
            // Moved down and toward -x, as if light came from the upper screen left. The shades of
            // the niches, posters and clock lean the same way.
            p.Stroke(window.Opening.Move(-0.15f, -0.25f), 0.9f, Ink.Hex(SHADE, 0.22f).Blurred(0.5f));
        }

        foreach (var door in LabDoors.All)
            PaintNiche(p, LabShelves.Place(door.Shelf), door.Niche);
        // Shelf shades must follow the niches, because they overlap. The niche on the shelf at 8.8
        // reaches up to 13.65, while the shade under the shelf at 14.6 comes down to 12.65.
        for (int shelf = 0; shelf < 6; shelf++)
            PaintShelfShade(p, LabShelves.Place(shelf));

        PaintClimber(p, 17.7f, height: 21, seed: 1);
        PaintClimber(p, -17.6f, height: 19, seed: 2);
        PaintPoster(p, -9.2f, 11.4f, 4);
        p.Circle(WallClock.X - 0.2f, WallClock.Y - 0.3f, 2.7f, Ink.Glow(SHADE, 0.4f));
        p.Box(BENCH_X - 0.3f, BENCH_TOP / 2, BENCH_WIDTH + 0.8f, BENCH_TOP + 0.9f, Ink.Hex(SHADE, 0.35f).Blurred(0.8f));
        PaintCornerShade(p, DRAWN_HALF_WIDTH);
        PaintCornerShade(p, -DRAWN_HALF_WIDTH);
    }

    private static void PaintSideWall(Painter p)
    {
        p.Frame(0, 0, SIDE_LENGTH, WALL_HEIGHT);
        PaintPaperAndTiles(p);
        // Dims the paper and tiles only, since the posters are painted afterwards.
        p.Fill(Ink.Hex(SHADE, 0.1f));
        PaintPoster(p, 3.4f, 11, 3);
        PaintPoster(p, 6.2f, 9.2f, -3);
        PaintCornerShade(p, 0);
    }

    private static void PaintPaperAndTiles(Painter p)
    {
        // Centred on 0, a band this wide covers both frames: -18.4 to 18.4 on the back wall and 0
        // to 27 on a side wall.
        const float WIDE = 60;
        p.Fill(Ink.Upward(0x74C4B8, 0x8BD3BE, 0xA3DFC6, 0xB4E7CB));
        for (int column = -12; column <= 15; column++)
        {
            p.Box(column * 1.6f, WALL_HEIGHT / 2, 0.8f, WALL_HEIGHT, Ink.Hex(0xFFFFF0, 0.09f));
            // Odd columns sit one unit higher, which staggers the sprigs. The bitwise test gives 1
            // for negative odd columns too, where a remainder would give -1.
            for (int row = 0; row < 9; row++)
                p.At(column * 1.6f + 0.8f, DADO + 1 + 2 * row + (column & 1), () => PaintSprig(p, Ink.Hex(0xF4FFE8, 0.3f)), scale: 0.42f);
        }

        p.Box(0, DADO / 2, WIDE, DADO, 0xCDEBDD);
        for (int row = 0; row < 4; row++)
        {
            // Odd rows shift by half a tile: row 1 gives 0.5, or 0.6 units. Tiles of 1.12 by 0.82
            // on a pitch of 1.2 by 0.9 let 0.08 of the pale band show as grout.
            for (int column = -16; column <= 21; column++)
                PaintTile(p, (column + row % 2 / 2f) * 1.2f, SKIRTING + 0.45f + 0.9f * row, Shape.Wobble(column * 7 + row + 200));
        }

        p.Box(0, DADO - 0.35f, WIDE, 0.3f, Ink.Hex(SHADE, 0.3f).Blurred(0.2f));
        // Covers 4.29 to 4.71, which hides the seam where the paper meets the tiles at 4.5.
        p.Box(0, DADO, WIDE, 0.42f, Ink.Upward(0xDDBFAE, 0xFBE9D2, 0xFFFBEC));
        p.Box(0, SKIRTING / 2, WIDE, SKIRTING, Ink.Upward(0xB9948E, 0xF1DAC4, 0xFBE9D2, 0xFFFBEC));
        p.Box(0, WALL_HEIGHT, WIDE, 1.6f, Ink.Hex(SHADE, 0.2f).Blurred(0.7f));
    }

    private static void PaintTile(Painter p, float x, float y, float tone)
    {
        var glaze = Maths.Lerp(Color.Hex(0x3E8CB4), Color.Hex(0x5AA6CC), (tone + 1) / 2);
        p.Box(x, y, 1.12f, 0.82f, Ink.Upward(glaze, Maths.Lerp(glaze, Color.White, 0.14f)), 0.12f);
        p.Box(x + 0.15f, y + 0.27f, 0.55f, 0.07f, Ink.Hex(0xFFFFFF, 0.25f), 0.04f);
    }

    private static void PaintNiche(Painter p, Vector3 shelf, int color)
    {
        // The foot of the arch is 0.2 below the shelf's top, so the board's thickness hides it and
        // no paper shows between them.
        var arch = LabWindow.Arch(shelf.X, shelf.Y - 0.2f, SHELF_WIDTH - 0.15f, shelf.Y + 4.85f);
        p.Fill(arch, Ink.Upward(color, color, Maths.Lerp(Color.Hex((uint)color), Color.White, 0.35f)));
        // Clipped to the arch, so that the blurred shade does not spill on to the paper. The pale
        // rim goes on last and covers the edge.
        p.Inside(arch, () =>
        {
            p.Stroke(arch.Move(-0.12f, -0.15f), 0.5f, Ink.Hex(SHADE, 0.25f).Blurred(0.35f));
            p.Oval(shelf.X - 0.35f, shelf.Y + 0.7f, 2.6f, 2.6f, Ink.Glow(0x6A4F9F, 0.32f));
        });
        p.Stroke(arch, 0.17f, 0xFFF8E6);
    }

    private static void PaintShelfShade(Painter p, Vector3 shelf) =>
        p.Box(shelf.X - 0.25f, shelf.Y - 1.1f, SHELF_WIDTH, 1.7f, Ink.Upward(Ink.Hex(SHADE, 0.05f), Ink.Hex(SHADE, 0.42f)).Blurred(0.5f),
            0.5f);

    /// <summary>
    /// Centred on the corner, so half its width falls outside the picture. Twice the wall's height
    /// keeps its blurred ends out of sight.
    /// </summary>
    private static void PaintCornerShade(Painter p, float x) =>
        p.Box(x, WALL_HEIGHT / 2, 1.4f, 2 * WALL_HEIGHT, Ink.Hex(SHADE, 0.25f).Blurred(1.3f));

    private static void PaintClimber(Painter p, float x, float height, int seed)
    {
        Vector2 At(float y) => new(x + 0.35f * MathF.Sin(y * 0.9f + seed), y);

        p.Line([.. Enumerable.Range(0, (int)height + 1).Select(y => At(y))], 0.09f, 0x4FA878);
        // Leaves start at 1.1 and follow the stem's own curve every 0.55. For a height of 21 the
        // last is number 38, at 20.9. The seed changes both the sway and the leaves' wobble.
        for (int i = 2; i < height / 0.55f; i++)
        {
            var at = At(i * 0.55f);
            var green = i % 3 == 0 ? Ink.Upward(0x3F9F78, 0x62BE80) : Ink.Upward(0x55B472, 0x93D878);
            p.At(at.X, at.Y, () => PaintLeaf(p, green), (i % 2 == 0 ? 55 : -55) + 20 * Shape.Wobble(i + seed),
                0.85f + 0.2f * Shape.Wobble(i + 9));
        }
    }

    private static void PaintPoster(Painter p, float x, float y, float degrees) => p.At(x, y, () =>
    {
        p.Box(-0.1f, -0.14f, 1.7f, 2.3f, Ink.Hex(SHADE, 0.3f).Blurred(0.2f));
        p.Box(0, 0, 1.7f, 2.3f, Ink.Upward(0xF7E6C6, 0xFFF9E8), 0.08f);
        p.At(0, -0.85f, () => PaintSprig(p, Ink.Upward(0x5CB878, 0x8FD26E)), scale: 0.7f);
        p.Fill(Outline.Flower(0.42f, 6, 0.45f).Move(0, 0.4f), Ink.Outward(0xFFD86A, 0xFF9FB4, 0xFF8FA8));
        p.Circle(0, 1.02f, 0.09f, 0xEE6A55);
    }, degrees);

    private static void PaintSprig(Painter p, Ink ink)
    {
        p.Box(0, 0.35f, 0.1f, 0.7f, ink, 0.05f);
        p.At(0, 0.6f, () => PaintLeaf(p, ink), 48);
        p.At(0, 0.6f, () => PaintLeaf(p, ink), -48);
    }

    /// <summary>
    /// Raised so that a turn given to p.At swings the leaf from its base, not about its middle.
    /// </summary>
    private static void PaintLeaf(Painter p, Ink ink) => p.Fill(Outline.Drop(0.5f).Move(0, 0.5f), ink);
}
