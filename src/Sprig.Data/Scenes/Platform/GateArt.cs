namespace Sprig.Data;

/// <summary>The card of the parental gate: warm paper on a soft violet shadow, with a sprig between its two lines of text.</summary>
internal static class GateArt
{
    private const int WIDTH = 240;
    private const int HEIGHT = 120;

    /// <summary>The card at 240 by 120 pixels times the scale.</summary>
    public static Texture Card(int scale) => Cached.Texture($"Gate card x{scale}", WIDTH * scale, HEIGHT * scale, paint =>
    {
        paint.Frame(0, 0, WIDTH, HEIGHT);
        Vector2 middle = new(WIDTH / 2f, HEIGHT / 2f);
        paint.Box(middle.X + 1, middle.Y - 2, WIDTH - 12, HEIGHT - 8, Ink.Hex(0x5B3F7A, 0.45f).Blurred(4), rounding: 22);
        paint.Box(middle.X, middle.Y + 1, WIDTH - 8, HEIGHT - 8, Ink.Upward(0xF4DDB4, 0xFFF6E3), rounding: 22);
        paint.Box(middle.X, middle.Y + 1, WIDTH - 18, HEIGHT - 18, Ink.Upward(0xFBEBCB, 0xFFFBF0), rounding: 17);
        Vine(paint, HEIGHT * 0.55f);
        Corner(paint, 22, HEIGHT - 20, 1);
        Corner(paint, WIDTH - 22, HEIGHT - 20, -1);
    });

    // A stem across the middle with leaves on alternate sides and a bud at each end.
    private static void Vine(Painter paint, float y)
    {
        var stem = new Vector2[17];
        for (int i = 0; i < stem.Length; i++)
        {
            float x = 46 + i * (WIDTH - 92) / (stem.Length - 1f);
            stem[i] = new Vector2(x, y + 2.2f * MathF.Sin(i * 0.8f));
        }

        paint.Line(stem, 2.2f, Ink.Hex(0x4E9A45));
        for (int i = 1; i < stem.Length - 1; i += 2)
        {
            float side = i % 4 == 1 ? 1 : -1;
            paint.Oval(stem[i].X, stem[i].Y + side * 4, 6.5f, 3, Ink.Across(0x3F8F46, 0x8FD068), degrees: side * 35);
        }

        paint.Circle(stem[0].X - 3, stem[0].Y, 4, Ink.Outward(0xFFD0DE, 0xF07FA2));
        paint.Circle(stem[^1].X + 3, stem[^1].Y, 4, Ink.Outward(0xFFE7A0, 0xF2B53C));
    }

    private static void Corner(Painter paint, float x, float y, float side)
    {
        paint.Oval(x, y, 9, 4.5f, Ink.Across(0x4FA553, 0x9ADB6F), degrees: side * 30);
        paint.Oval(x + side * 7, y - 5, 6, 3, Ink.Across(0x3F8F46, 0x86CC62), degrees: side * -20);
        paint.Circle(x + side * 3, y + 6, 2.6f, Ink.Outward(0xFFF3C4, 0xF4B942));
    }
}
