namespace Sprig.Engine;

/// <summary>The logical screen that the game sees, whatever the window's size. Its origin is at the bottom left.</summary>
public static class Screen
{
    public const int DEFAULT_HEIGHT = 960;

    /// <summary>The height at the narrowest aspect that the scenes are made for, 0.46.</summary>
    public const int MAX_HEIGHT = 1391;

    public static int Width => 640;
    public static int Height { get; internal set; } = DEFAULT_HEIGHT;
    public static float Dpi => 160;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The logical height that fills a window of this shape best.</summary>
    public static int HeightFor(int windowWidth, int windowHeight) =>
        Math.Clamp(Maths.RoundToInt((float)Width * windowHeight / windowWidth), DEFAULT_HEIGHT, MAX_HEIGHT);

    /// <summary>Where the screen lies in a window: as large as fits, and centred between bars.</summary>
    public static Rect FitInto(Vector2 windowSize) =>
        Rect.Centered(windowSize / 2, Size * MathF.Min(windowSize.X / Width, windowSize.Y / Height));

    [OnStartup]
    private static void Reset() => Height = Host.Settings.ScreenHeight;
}
