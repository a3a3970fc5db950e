/*
 * Plays each scene twice, once started at the long height and once started at the default height
 * and lengthened while it runs, and compares the results. Look runs one game to its end and hands
 * back plain values in a View, so nothing compared depends on a game already disposed. Where the
 * screen's corners fall in the world stands for the camera's framing, and the back button for the
 * layout of the GUI.
 */
namespace Sprig.Tests;

/// <summary>A scene whose window is made longer while it runs must show just what it shows when it starts that long.</summary>
public sealed class ScreenShapeTests
{
    /// <summary>The logical height of a 460 x 960 window.</summary>
    private const int LONG = 1336;

    private const float SETTLE_SECONDS = 4;

    public static TheoryData<string> Scenes =>
    [
        "TitleScene", "Lab", "ChartScene",
        StationScenes.WATER_TANK, StationScenes.GROW_LIGHT, StationScenes.NUTRITION, StationScenes.CLONING, StationScenes.CROSS_BREEDING,
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_made_longer_while_it_runs_shows_what_it_shows_when_started_that_long(string scene)
    {
        View started = Look(scene, startHeight: LONG, resizeTo: null);
        View resized = Look(scene, startHeight: Screen.DEFAULT_HEIGHT, resizeTo: LONG);

        // Without this, a resize that did nothing would show up only as corners that differ.
        Assert.Equal(LONG, resized.ScreenHeight);
        for (int corner = 0; corner < 4; corner++)
            Near.Equal(started.Corners[corner], resized.Corners[corner], 0.05f);
        Assert.Equal(started.BackButton.HasValue, resized.BackButton.HasValue);
        if (started.BackButton is { } place)
            Near.Equal(place, resized.BackButton!.Value, 1);
    }

    private static View Look(string scene, int startHeight, int? resizeTo)
    {
        var options = new PlayOptions { Scene = scene, ScreenHeight = startHeight };
        using var game = scene == "TitleScene" ? PlayedGame.Start(options) : PlayedGame.WithPlant(PlantTypeID.FlowerLily, options);
        // The scene runs for a second at its first height, so the resize meets a running scene;
        // the unresized run waits as well, and both last five seconds.
        game.Wait(1);
        if (resizeTo is { } height)
            Host.ResizeScreen(height);
        game.Wait(SETTLE_SECONDS);
        return new View(Screen.Height, Corners(Camera.Main!), BackButtonOnScreen());
    }

    // Where the corners of the screen meet the plane z = 0, in which every set stands.
    private static Vector3[] Corners(Camera camera)
    {
        var plane = new Plane(Vector3.UnitZ, 0);
        return [.. ((Vector2[])[Vector2.Zero, new(Screen.Width, 0), Screen.Size, new(0, Screen.Height)])
            .Select(corner => camera.ScreenPositionToPositionOnPlane(corner, plane))];
    }

    /// <summary>
    /// Null when the scene lacks the controller or its camera, which both runs must then agree on.
    /// </summary>
    private static Vector3? BackButtonOnScreen() =>
        Stage.Find<GUIController>() is { } gui && Stage.Find<CameraManager>()?.guiCamera is { } camera
            ? camera.WorldToScreen(gui.backButton.Node.Position)
            : null;

    private sealed record View(int ScreenHeight, Vector3[] Corners, Vector3? BackButton);
}
