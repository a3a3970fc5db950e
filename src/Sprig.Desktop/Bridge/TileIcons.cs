/*
 * Paints the button pictures in code, so no image files are needed. Each property hands
 * Cached.Texture a name, a size and a painting routine. The routine lays down the disc with Base,
 * sets its own frame and then paints the symbol from back to front, as later shapes cover earlier
 * ones.
 */
namespace Sprig.Desktop.Bridge;

/// <summary>The pictures of the three home-screen buttons: a gear, a grown-up with a child, and a gift.</summary>
internal static class TileIcons
{
    private const int SIZE = 192;

    public static Texture Settings => Cached.Texture("Tile settings", SIZE, SIZE, paint =>
    {
        Base(paint, 0xF2B441, 0xFFD978);
        // Base leaves the frame at -1.1 to 1.1; without this line the symbol would come out about
        // a tenth smaller.
        paint.Frame(-1, -1, 1, 1);
        // Eight teeth at 45 degrees make the full turn. Each reaches from 0.35 to 0.57, and the
        // circle of 0.42 painted next hides their inner ends.
        for (int tooth = 0; tooth < 8; tooth++)
            paint.At(0, 0, () => paint.Box(0, 0.46f, 0.24f, 0.22f, Ink.Hex(0xFFF4DA), rounding: 0.05f), degrees: tooth * 45);
        paint.Circle(0, 0, 0.42f, Ink.Upward(0xF7E3B5, 0xFFF7E3));
        paint.Circle(0, 0, 0.17f, Ink.Upward(0xE79B2D, 0xF2B441));
    });

    public static Texture Parents => Cached.Texture("Tile parents", SIZE, SIZE, paint =>
    {
        Base(paint, 0x4FB58A, 0x9DE3B8);
        paint.Frame(-1, -1, 1, 1);
        paint.Oval(-0.2f, -0.3f, 0.27f, 0.3f, Ink.Upward(0xF0E6D2, 0xFFF9EC));
        paint.Circle(-0.2f, 0.22f, 0.2f, Ink.Upward(0xF0E6D2, 0xFFF9EC));
        paint.Oval(0.27f, -0.38f, 0.19f, 0.21f, Ink.Upward(0xFFD7A8, 0xFFEBCF));
        paint.Circle(0.27f, 0.0f, 0.14f, Ink.Upward(0xFFD7A8, 0xFFEBCF));
        paint.Circle(0.02f, 0.42f, 0.09f, Ink.Outward(0xFFB3C8, 0xF0708F));
        // The last number is half the distance between the eyes: the grown-up's sit at -0.27 and
        // -0.13.
        foreach ((float x, float y, float apart) in new[] { (-0.2f, 0.24f, 0.07f), (0.27f, 0.02f, 0.05f) })
        {
            paint.Circle(x - apart, y, 0.028f, Ink.Hex(0x3B2A48));
            paint.Circle(x + apart, y, 0.028f, Ink.Hex(0x3B2A48));
        }
    });

    public static Texture Promo => Cached.Texture("Tile promotion", SIZE, SIZE, paint =>
    {
        Base(paint, 0x9B5BB5, 0xD29BE3);
        paint.Frame(-1, -1, 1, 1);
        paint.Box(0, -0.15f, 0.8f, 0.6f, Ink.Upward(0xF7C6D6, 0xFFE7EF), rounding: 0.1f);
        paint.Box(0, 0.19f, 0.96f, 0.22f, Ink.Upward(0xFFD0DE, 0xFFF0F5), rounding: 0.08f);
        // Painted after box and lid, and tall enough to run across both as a ribbon.
        paint.Box(0, -0.07f, 0.16f, 0.75f, Ink.Upward(0xF2B441, 0xFFD978));
        paint.Oval(-0.16f, 0.4f, 0.16f, 0.1f, Ink.Upward(0xF2B441, 0xFFD978), degrees: 25);
        paint.Oval(0.16f, 0.4f, 0.16f, 0.1f, Ink.Upward(0xF2B441, 0xFFD978), degrees: -25);
    });

    // A plump disc, darker below and lighter above, on a violet shadow.
    private static void Base(Painter paint, int below, int above)
    {
        // The shadow reaches down to -0.08 - 0.98 = -1.06, which a frame of -1 to 1 would cut off.
        paint.Frame(-1.1f, -1.1f, 1.1f, 1.1f);
        paint.Circle(0.03f, -0.08f, 0.98f, Ink.Hex(0x4B2F66, 0.4f).Blurred(0.08f));
        paint.Circle(0, 0, 0.95f, Ink.Upward(below, above));
        paint.Oval(0, 0.45f, 0.6f, 0.3f, Ink.Hex(0xFFFFFF, 0.25f));
    }
}
