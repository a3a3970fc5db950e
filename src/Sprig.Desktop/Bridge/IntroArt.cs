/*
 * Each picture is painted by a callback passed to Cached.Texture under its own name, and
 * IntroMovie.Draw lays them over one another: stem, leaves, then pot.
 */
namespace Sprig.Desktop.Bridge;

/// <summary>The painted pieces of the intro film: a clay pot, a leaf and a stem, each shaded darker below and warmer above.</summary>
internal static class IntroArt
{
    public static Texture Pot => Cached.Texture("Intro pot", 256, 256, paint =>
    {
        paint.Frame(-1, -1, 1, 1);
        paint.Oval(0.04f, -0.86f, 0.8f, 0.12f, Ink.Hex(0x5B3F7A, 0.35f).Blurred(0.06f));
        paint.Box(0, -0.28f, 1.16f, 1.1f, Ink.Upward(0xB8573A, 0xE4875A), rounding: 0.2f);
        // The body reaches up to -0.28 + 0.55 = 0.27 and the rim starts at 0.38 - 0.2 = 0.18, so
        // the rim hides the body's top edge.
        paint.Box(0, 0.38f, 1.5f, 0.4f, Ink.Upward(0xD8744C, 0xF6A877), rounding: 0.18f);
        paint.Oval(0, 0.5f, 0.6f, 0.08f, Ink.Upward(0x5E3A2E, 0x8A5A44));
        paint.Oval(-0.3f, -0.2f, 0.08f, 0.3f, Ink.Hex(0xFFFFFF, 0.14f));
    });

    public static Texture Leaf => Cached.Texture("Intro leaf", 256, 128, paint =>
    {
        // Twice as wide as high, like the 256 by 128 pixels, so shapes keep their proportions.
        paint.Frame(-1, -0.5f, 1, 0.5f);
        paint.Oval(0, 0, 0.96f, 0.44f, Ink.Upward(0x3C8C46, 0x8FD868));
        paint.Line([new Vector2(-0.85f, 0), new Vector2(0, 0.03f), new Vector2(0.8f, 0)], 0.05f, Ink.Hex(0xC9F0A4, 0.8f));
    });

    public static Texture Stem => Cached.Texture("Intro stem", 32, 128, paint =>
    {
        paint.Frame(-1, -1, 1, 1);
        paint.Box(0, 0, 1.4f, 2, Ink.Across(0x2F7A3C, 0x6CC25A, 0x3E8E45), rounding: 0.7f);
    });
}
