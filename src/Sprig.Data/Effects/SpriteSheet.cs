/*
 * Paints the pictures of Sprite into one grid texture and wraps it in the materials that particles
 * share. A sprite's enum value decides its cell: PaintAll draws at the place that Area gives, and
 * Spray uses the same Area to choose a picture, so the two agree even if the enum is reordered.
 * PainterOf picks the drawing for a sprite, in coordinates centred on its cell. Texture and
 * materials come through Cached, under fixed keys.
 */
namespace Sprig.Data;

/// <summary>One texture that holds every <see cref="Sprite"/>, each painted between -1 and 1 and lit from the upper left.</summary>
public static class SpriteSheet
{
    /// <summary>
    /// The grid must have a cell for every sprite: 5 times 4 just holds the present 20. A sprite
    /// with the value 20 would land in row 4, below or above the texture's range, so add a row
    /// first.
    /// </summary>
    private const int COLUMNS = 5;
    private const int ROWS = 4;
    /// <summary>
    /// Makes the texture 640 by 512 pixels.
    /// </summary>
    private const int CELL_PIXELS = 128;
    private const int WHITE = 0xFFFFFF;

    /// <summary>Leaves a margin, so that a shrunken picture takes nothing from its neighbours.</summary>
    private const float SCALE_IN_CELL = 0.46f;

    /// <summary>
    /// Darkest at the bottom and white at the top, which puts the light above, yet pale enough for
    /// a particle's colour to show.
    /// </summary>
    private static readonly Ink Shaded = Ink.Upward(0xD9CDE8, 0xF6F1F8, WHITE);
    /// <summary>
    /// Partly see-through, so the shading of the blade still shows under the veins.
    /// </summary>
    private static readonly Ink Crease = Ink.Hex(0xB3A3CC, 0.6f);

    public static Texture Texture => Cached.Texture("particle sprites", COLUMNS * CELL_PIXELS, ROWS * CELL_PIXELS, PaintAll);

    /// <summary>The material that ordinary particles share.</summary>
    public static Material Material => Cached.Get("particles", () => Materials.Sprite(Texture));

    /// <summary>For particles that add light. They show best against something dark.</summary>
    public static Material Shining => Cached.Get("shining particles", () => Materials.Additive(Texture));

    /// <summary>Where a sprite lies in the texture.</summary>
    public static Rect Area(Sprite sprite) =>
        new((float)((int)sprite % COLUMNS) / COLUMNS, (float)((int)sprite / COLUMNS) / ROWS, 1f / COLUMNS, 1f / ROWS);

    private static void PaintAll(Painter painter)
    {
        // One unit is one cell from here on, so x runs from 0 to 5 and y from 0 to 4.
        painter.Frame(0, 0, COLUMNS, ROWS);
        foreach (var sprite in Enum.GetValues<Sprite>())
        {
            // Area answers in fractions of the texture, which this turns into cells. Drop has the
            // value 5, so column 0 and row 1; its centre (0.1, 0.375) becomes (0.5, 1.5).
            var middle = Area(sprite).Center * new Vector2(COLUMNS, ROWS);
            painter.At(middle.X, middle.Y, () => PainterOf(sprite)(painter), scale: SCALE_IN_CELL);
        }
    }

    /// <summary>
    /// A sprite without an arm here throws, and since PaintAll goes through the whole enum, that
    /// stops the painting of the entire sheet. A new sprite therefore needs its arm at the same
    /// time.
    /// </summary>
    private static Action<Painter> PainterOf(Sprite sprite) => sprite switch
    {
        Sprite.Puff => p => Cloud(p, new(-0.1f, 0.24f, 0.62f), new(0.42f, 0.1f, 0.42f), new(-0.58f, -0.2f, 0.4f), new(0.64f, -0.26f, 0.33f),
            new(-0.2f, -0.34f, 0.42f), new(0.26f, -0.32f, 0.42f)),
        Sprite.SmallPuff => p => Cloud(p, new(0.06f, 0.08f, 0.7f), new(-0.52f, -0.24f, 0.42f), new(0.56f, -0.28f, 0.37f)),
        Sprite.Glow => p => p.Circle(0, 0, 1, Ink.Glow(WHITE)),
        Sprite.Dot => p => p.Circle(0, 0, 0.8f, Shaded),
        Sprite.Curl => p => p.Line([new(0.1f, -0.82f), new(-0.2f, -0.38f), new(0.2f, 0.2f), new(-0.06f, 0.82f)], 0.24f,
            Ink.Upward(Ink.Hex(WHITE, 0.25f), WHITE, WHITE).Blurred(0.05f)),
        Sprite.Drop => Drop,
        Sprite.Puddle => Puddle,
        Sprite.Bubble => Bubble,
        Sprite.Ring => p => p.Stroke(Outline.Circle(0.86f, 64), 0.15f, Ink.Hex(WHITE).Blurred(0.04f)),
        Sprite.Blob => p => Glossy(p, Outline.Smooth(new(0, 0.9f), new(0.55f, 0.2f), new(0.62f, -0.5f), new(0, -0.9f), new(-0.62f, -0.5f),
            new(-0.55f, 0.2f))),
        Sprite.Sparkle => Sparkle,
        Sprite.Star => p => Glossy(p, Outline.Star(0.8f, inner: 0.52f), rounding: 0.3f),
        Sprite.Heart => p => Glossy(p, Outline.Heart(0.85f), rounding: 0.1f),
        Sprite.Streak => p => p.Box(0, 0, 0.15f, 1.9f, Ink.Upward(Ink.Hex(WHITE, 0.1f), WHITE, WHITE, Ink.Hex(WHITE, 0.1f)), 0.075f),
        Sprite.Bolt => p => Glossy(p, Outline.Polygon(new(0.28f, 0.88f), new(-0.46f, -0.1f), new(-0.04f, -0.1f), new(-0.26f, -0.88f),
            new(0.46f, 0.18f), new(0.06f, 0.18f)), rounding: 0.16f),
        Sprite.Leaf => Leaf,
        Sprite.Petal => p => p.Fill(Outline.Drop(0.9f).Turn(180), Shaded),
        Sprite.Blossom => Blossom,
        Sprite.Crumb => p => Glossy(p, Outline.Smooth(new(-0.75f, 0.3f), new(-0.1f, 0.75f), new(0.7f, 0.45f), new(0.6f, -0.5f),
            new(-0.4f, -0.7f))),
        Sprite.Chip => p => Glossy(p, Outline.Polygon(new(-0.55f, -0.35f), new(0, 0.55f), new(0.55f, -0.2f)), rounding: 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(sprite)),
    };

    /// <summary>Round lumps, each given as x, y and radius.</summary>
    private static void Cloud(Painter p, params Vector3[] lumps)
    {
        // The shaded lumps all go down before any white one. In a single loop, the shade of a
        // later lump would cover the white of an earlier one and leave seams in the cloud.
        foreach (var lump in lumps)
            p.Circle(lump.X, lump.Y, lump.Z, Ink.Hex(0xE6DEF4).Blurred(0.05f));
        // Smaller and shifted up and left, so shade remains mainly along the bottom. A lump of
        // radius 0.62 at y 0.24 gets white of radius 0.51 at y 0.36: 0.23 of shade shows below it.
        // The radius of a lump must stay above 0.11.
        foreach (var lump in lumps)
            p.Circle(lump.X - 0.04f, lump.Y + 0.12f, lump.Z - 0.11f, Ink.Hex(WHITE).Blurred(0.12f));
    }

    /// <summary>
    /// Fills an outline with pale ink and adds a soft highlight at the upper left.
    /// </summary>
    private static void Glossy(Painter p, Outline outline, float rounding = 0)
    {
        var ink = Ink.Upward(0xEED6E4, 0xFAF4F6, 0xFCFCFA);
        // A stroke in the same ink widens the shape past its outline and softens the corners, so
        // an outline with rounding has to stop well short of 1.
        if (rounding > 0)
            p.Stroke(outline, rounding, ink);
        p.Fill(outline, ink);
        // Clipped to the outline, because the blurred highlight would otherwise spill over the
        // edge of narrow shapes such as the bolt.
        p.Inside(outline, () => p.Oval(-0.18f, 0.18f, 0.3f, 0.2f, Ink.Hex(WHITE).Blurred(0.14f), degrees: 40));
    }

    private static void Drop(Painter p)
    {
        var outline = Outline.Drop(0.95f);
        p.Fill(outline, Ink.Upward(0x3FA4EC, 0x72CCFA, 0xC8F0FF));
        p.Inside(outline, () => p.Oval(0.12f, -0.66f, 0.34f, 0.15f, Ink.Hex(0xB5EBFF).Blurred(0.12f), degrees: 15));
        // This glint is not clipped, so its place and size must keep it within the drop.
        p.Oval(-0.26f, -0.26f, 0.12f, 0.24f, Ink.Hex(WHITE, 0.95f), degrees: -18);
    }

    private static void Puddle(Painter p)
    {
        var outline = Outline.Of(t =>
        {
            var (sin, cos) = MathF.SinCos(t * MathF.Tau);
            // The radius stays between 0.66 and 0.94, so the puddle keeps to its cell. The factors
            // 3 and 5 are whole numbers, which makes the wobble meet itself where the outline
            // closes.
            return new Vector2(sin, cos) * (0.8f + 0.08f * MathF.Sin(t * MathF.Tau * 3 + 1) + 0.06f * MathF.Sin(t * MathF.Tau * 5));
        }, corners: 64);
        p.Fill(outline, Ink.Upward(Ink.Hex(0x4DB8FF, 0.9f), Ink.Hex(0x9FE4FF, 0.9f)));
        p.Stroke(outline, 0.07f, Ink.Hex(0xDDF6FF, 0.9f));
        p.Oval(-0.22f, 0.24f, 0.3f, 0.12f, Ink.Hex(WHITE, 0.7f).Blurred(0.06f));
        p.Oval(0.25f, -0.14f, 0.13f, 0.08f, Ink.Hex(WHITE, 0.5f).Blurred(0.06f));
    }

    private static void Bubble(Painter p)
    {
        // The opacity grows from 0.1 in the middle to 0.62 at the rim, so what is behind the
        // bubble shows through it.
        p.Circle(0, 0, 0.9f, Ink.Outward(Ink.Hex(0xDDF6FF, 0.1f), Ink.Hex(0xDDF6FF, 0.14f), Ink.Hex(0xDDF6FF, 0.24f), Ink.Hex(0xEAF9FF, 0.62f)));
        p.Stroke(Outline.Circle(0.88f, 64), 0.09f, Ink.Upward(Ink.Hex(0xC9E8FF, 0.9f), Ink.Hex(WHITE, 0.95f)));
        p.Oval(-0.36f, 0.42f, 0.26f, 0.15f, WHITE, degrees: 42);
        p.Line([new(0.1f, -0.62f), new(0.42f, -0.47f), new(0.6f, -0.18f)], 0.1f, Ink.Hex(WHITE, 0.55f));
    }

    private static void Sparkle(Painter p)
    {
        p.Circle(0, 0, 0.75f, Ink.Glow(WHITE, 0.55f));
        p.Fill(Outline.Of(t =>
        {
            var (sin, cos) = MathF.SinCos(t * MathF.Tau);
            // Cubing pulls the sides in between four sharp points: the top is at (0, 1), but an
            // eighth of the way round lies only at about (0.28, 0.35). The factor 0.78 makes it
            // narrower than it is tall.
            return new Vector2(sin * sin * sin * 0.78f, cos * cos * cos);
        }, corners: 48), WHITE);
    }

    private static void Leaf(Painter p)
    {
        var blade = Outline.Of(t =>
        {
            var (sin, cos) = MathF.SinCos(t * MathF.Tau);
            // Runs from y 0.95 at the tip to -0.75 at the base. The last factor for x narrows the
            // half near the tip and widens the half near the base.
            return new Vector2(sin * (0.3f + 0.24f * MathF.Abs(sin)) * (1 - 0.25f * cos), cos * 0.85f + 0.1f);
        }, corners: 40);
        // The stalk comes before the blade, which then covers its upper end.
        p.Line([new(0.08f, -0.94f), new(0, -0.6f)], 0.1f, 0xC9BED6);
        p.Fill(blade, Ink.Across(WHITE, 0xF2EEF2, 0xCFC6DC));
        p.Line([new(0, -0.7f), new(-0.03f, 0), new(0, 0.62f)], 0.07f, Crease);
        p.Line([new(0, -0.3f), new(0.26f, 0)], 0.05f, Crease);
        p.Line([new(-0.03f, -0.05f), new(-0.27f, 0.22f)], 0.05f, Crease);
    }

    private static void Blossom(Painter p)
    {
        // Petals are the same oval, turned about the centre in steps of 72 degrees.
        for (var petal = 0; petal < 5; petal++)
            p.At(0, 0, () => p.Oval(0, 0.54f, 0.33f, 0.4f, Shaded), degrees: petal * 72);
        // Painted last, over the inner ends of the petals.
        p.Circle(0, 0, 0.27f, Ink.Upward(0xFFB83C, 0xFFEE8A));
    }
}
