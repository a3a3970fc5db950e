namespace Sprig.Tests;

/// <summary>The real window made narrower and wider while the game runs, and every scene looked at along its edges.</summary>
public sealed class WindowShapeTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    // The narrow shape is as long a screen as fits the display, 0.48 of its height; the wide one is the squarest, 2:3.
    private const int NARROW = 460;
    private const int WIDE = VirtualDisplay.WIDTH;
    private const int HEIGHT = VirtualDisplay.HEIGHT;

    // Where things are at the narrow shape, from the bottom left of the display.
    private static readonly Vector2 OnPlayButton = new(NARROW / 2, 320);
    private static readonly Vector2 OnBackButtonRing = new(40, HEIGHT - 40);
    private static readonly Vector2 OnTheFloor = new(200, 130);

    private static readonly Vector2 OnWaterTankDoor = new(50, 440);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("sprig-shape-");

    [Fact]
    public void Every_scene_fills_the_window_after_it_changes_shape_with_no_bars_and_no_edge_of_the_set()
    {
        using var program = new RunningProgram(display, "--data-dir", _directory.FullName, "--size", $"{WIDE}x{HEIGHT}");
        program.WaitUntil(IsShowingTheGarden);
        Reshape(NARROW);
        AssertFillsBothWays(program, "the title");

        program.WaitUntil(IsInTheLab, meanwhile: () => display.Click(OnPlayButton));
        program.WaitUntil(WindowLooks.HeldFor(TimeSpan.FromSeconds(2), IsInTheLab));
        AssertFillsBothWays(program, "the lab");

        // Every scene is checked this way, undrawn, by the screen shape tests; here the real window takes a station too.
        Visit(program, OnWaterTankDoor);
        AssertFillsBothWays(program, "the water tank");

        program.Signal("TERM");
        Assert.Equal(0, program.Finish().Code);
    }

    public void Dispose() => _directory.Delete(recursive: true);

    private bool IsShowingTheGarden() => WindowLooks.IsShowingTheGarden(display);

    private static bool IsDark(Color color) => color.R + color.G + color.B < 0.6f;

    private static bool IsNearBlack(Color color) => MathF.Max(color.R, MathF.Max(color.G, color.B)) < 0.08f;

    private void Reshape(int width)
    {
        display.Xdotool($"search --name ^Sprig$ windowsize --sync {width} {HEIGHT}");
        Thread.Sleep(1500);
    }

    private bool IsInTheLab() => WindowLooks.IsInTheLab(display, OnBackButtonRing, OnTheFloor);

    // A scene is left through a black fade, and a station's camera then arrives over two seconds.
    private void Visit(RunningProgram program, Vector2 target)
    {
        program.WaitUntil(() => IsDark(display.ColorAt(new Vector2(NARROW / 2, HEIGHT / 2))), meanwhile: () => display.Click(target));
        program.WaitUntil(() => !IsDark(display.ColorAt(new Vector2(NARROW / 2, HEIGHT / 2))));
        Thread.Sleep(3000);
    }

    /// <summary>Looks along the picture's four edges as it is, then wider, then narrow again.</summary>
    private void AssertFillsBothWays(RunningProgram program, string scene)
    {
        AssertFills(scene, NARROW);
        Reshape(WIDE);
        AssertFills($"{scene}, made wider", WIDE);
        Reshape(NARROW);
        AssertFills($"{scene}, made narrow again", NARROW);
    }

    private void AssertFills(string scene, int width)
    {
        Func<Vector2, Color> look = display.Look();
        const int STEPS = 16;
        for (int i = 0; i <= STEPS; i++)
        {
            float across = 2 + (width - 5) * i / (float)STEPS, up = 2 + (HEIGHT - 5) * i / (float)STEPS;
            foreach (Vector2 at in (ReadOnlySpan<Vector2>)[new(across, 2), new(across, HEIGHT - 2), new(2, up), new(width - 3, up)])
                Assert.False(IsNearBlack(look(at)), $"In {scene} at {width} x {HEIGHT} the picture is black at {at}");
        }
    }
}
