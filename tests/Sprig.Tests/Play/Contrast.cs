namespace Sprig.Tests;

/// <summary>How far a plant's colours stand from those of what is behind it on the screen.</summary>
internal static class Contrast
{
    /// <summary>Two colours closer than this, in the difference of lightness and colour a person sees, read as one.</summary>
    public const float ALIKE = 12;

    /// <summary>
    /// Along the plant's outline, as the camera sees it, the mean difference between each pixel of the plant and the pixel of what
    /// is behind it just beyond, and the share of such pairs that read as one colour.
    /// </summary>
    public static (float Mean, float Lost) OfPlant(CharacterPlant plant)
    {
        var camera = Camera.Main!;
        var drawn = Renderer.All.Where(renderer => renderer.Enabled && renderer.Node.ActiveInTree).ToList();
        var own = drawn.FindAll(renderer => renderer.Node.FindInParents<CharacterPlant>() == plant);
        var behind = drawn.FindAll(renderer => !own.Contains(renderer));
        int width = Screen.Width / 2, height = Screen.Height / 2;
        using var offscreen = Offscreen.Borrow(multisample: false);
        byte[] empty = offscreen.Renderer.Capture(width, height, camera, []).Pixels;
        byte[] alone = offscreen.Renderer.Capture(width, height, camera, own).Pixels;
        byte[] scenery = offscreen.Renderer.Capture(width, height, camera, behind).Pixels;
        byte[] together = offscreen.Renderer.Capture(width, height, camera, drawn).Pixels;

        // The plant's outline: each of its pixels beside one of what is behind it, against that one.
        bool Plant(int x, int y) => x >= 0 && y >= 0 && x < width && y < height
            && !Same(alone, empty, 4 * (y * width + x)) && !Same(together, scenery, 4 * (y * width + x));
        double sum = 0;
        int count = 0, lost = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (!Plant(x, y))
                    continue;
                foreach (var (dx, dy) in Steps)
                {
                    int ox = x + 2 * dx, oy = y + 2 * dy;
                    if (ox < 0 || oy < 0 || ox >= width || oy >= height || Plant(ox, oy) || Plant(x + dx, y + dy))
                        continue;
                    float difference = Vector3.Distance(Lab(together, 4 * (y * width + x)), Lab(together, 4 * (oy * width + ox)));
                    sum += difference;
                    count++;
                    lost += difference < ALIKE ? 1 : 0;
                }
            }
        }

        return count == 0 ? (0, 1) : ((float)(sum / count), (float)lost / count);
    }

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private static bool Same(byte[] a, byte[] b, int i) => a[i] == b[i] && a[i + 1] == b[i + 1] && a[i + 2] == b[i + 2];

    // CIE L*a*b* of an sRGB pixel.
    private static Vector3 Lab(byte[] pixels, int i)
    {
        static float Linear(byte c) => c / 255f is var v && v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float r = Linear(pixels[i]), g = Linear(pixels[i + 1]), b = Linear(pixels[i + 2]);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16 / 116f;
        return new Vector3(116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
