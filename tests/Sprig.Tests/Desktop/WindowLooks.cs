namespace Sprig.Tests;

/// <summary>How the tests that watch the real window tell, from a few colours, which scene it shows.</summary>
internal static class WindowLooks
{
    public static bool IsShowingTheGarden(VirtualDisplay display) =>
        display.ColorAt(new(320, 900)) is var sky && sky.B > sky.R + 0.2f && sky.B > sky.G
        && display.ColorAt(new(400, 40)) is var lawn && lawn.G > lawn.B + 0.1f;

    /// <summary>The back button is up over the wooden floor: the title's settings button is as orange, but over grass.</summary>
    public static bool IsInTheLab(VirtualDisplay display, Vector2 onBackButtonRing, Vector2 onTheFloor) =>
        IsOrange(display.ColorAt(onBackButtonRing)) && display.ColorAt(onTheFloor) is var floor && floor.R > floor.G && floor.G > floor.B + 0.1f;

    public static bool IsOrange(Color color) => color.R > 0.85f && color.G is > 0.5f and < 0.8f && color.B < 0.5f;
}
