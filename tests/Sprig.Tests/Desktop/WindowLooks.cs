using System.Diagnostics;

namespace Sprig.Tests;

/// <summary>How the tests that watch the real window tell, from a few colours, which scene it shows.</summary>
internal static class WindowLooks
{
    public static bool IsShowingTheGarden(VirtualDisplay display) =>
        display.ColorAt(new(320, 900)) is var sky && sky.B > sky.R + 0.2f && sky.B > sky.G
        && display.ColorAt(new(400, 40)) is var lawn && lawn.G > lawn.B + 0.1f;

    // Toys are laid at random on the floor in front of the plant, so the floor is looked for in a row of places, most of
    // which a toy leaves bare.
    private static readonly float[] FloorOffsets = [-180, -90, 0, 90, 180];
    private const int BARE_FLOOR_PLACES = 3;

    /// <summary>The back button is up over the wooden floor: the title's settings button is as orange, but over grass.</summary>
    public static bool IsInTheLab(VirtualDisplay display, Vector2 onBackButtonRing, Vector2 onTheFloor) =>
        IsOrange(display.ColorAt(onBackButtonRing))
        && FloorOffsets.Count(offset => IsWood(display.ColorAt(onTheFloor + new Vector2(offset, 0)))) >= BARE_FLOOR_PLACES;

    /// <summary>True once something has held for a while, so that a passing likeness, such as a camera on its way, is not taken for it.</summary>
    public static Func<bool> HeldFor(TimeSpan span, Func<bool> condition)
    {
        Stopwatch? since = null;
        return () =>
        {
            if (!condition())
                since = null;
            else
                since ??= Stopwatch.StartNew();
            return since?.Elapsed >= span;
        };
    }

    private static bool IsWood(Color color) => color.R > color.G && color.G > color.B + 0.1f;

    public static bool IsOrange(Color color) => color.R > 0.85f && color.G is > 0.5f and < 0.8f && color.B < 0.5f;
}
