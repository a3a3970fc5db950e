/*
 * Paints the icon back to front into a cached texture of 128 by 128 pixels, in coordinates that
 * run from 0 to 1 with y upward.
 */
namespace Sprig.Data;

/// <summary>The window's icon: a smiling seedling on a mint tile.</summary>
public static class GameIcon
{
    public static Texture Picture => Cached.Texture("Icon", 128, 128, painter =>
    {
        painter.Box(0.5f, 0.5f, 0.98f, 0.98f, Ink.Upward(0x4DB6AC, 0xA9E8D0), 0.22f);
        painter.Oval(0.36f, 0.77f, 0.18f, 0.09f, Ink.Upward(0x2F9E4E, 0x6CCB52), -38);
        painter.Oval(0.63f, 0.76f, 0.16f, 0.08f, Ink.Upward(0xF2709F, 0xFFB3CC), 42);
        painter.Oval(0.5f, 0.39f, 0.33f, 0.3f, Ink.Upward(0xB5D66A, 0xF0FAB8));
        // Each eye is a white, then a pupil set slightly lower, then a glint up to the left. The
        // order matters, since later shapes cover earlier ones.
        foreach (float x in (float[])[0.385f, 0.615f])
        {
            painter.Circle(x, 0.44f, 0.1f, 0xFFFFFF);
            painter.Circle(x, 0.43f, 0.06f, 0x2E1430);
            painter.Circle(x - 0.02f, 0.455f, 0.02f, 0xFFFFFF);
        }

        painter.Line([new(0.41f, 0.275f), new(0.5f, 0.225f), new(0.59f, 0.275f)], 0.035f, 0x55203A);
    });
}
