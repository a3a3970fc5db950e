namespace Sprig.Tests;

/// <summary>What the lab's view shows of its doors, and what the buttons that hang over it leave to be seen.</summary>
public sealed class LabFramingTests
{
    private const int STEPS_ACROSS = 13;
    private const int STEPS_UP = 6;

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_opening_view_is_centred_on_the_plant_and_shows_the_doors_on_the_shelves_whole(int screenHeight)
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = SceneController.LAB_SCENE, ScreenHeight = screenHeight });
        game.Wait(1.5f);
        Assert.Equal(Screen.Width / 2f, game.OnScreen(game.Plant.Node.Position).X, 1f);

        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var cut = from door in game.Lab.workStations
                  where door.shelf.collider.Bounds.Center.X != LabLayout.BENCH_X
                  let seen = OnScreen(Camera.Main!, door.Node)
                  where !screen.Contains(seen.Min) || !screen.Contains(seen.Max)
                  select $"the door to {door.toolScene} spans x {seen.Min.X:0} to {seen.Max.X:0} of {Screen.Width}";
        Assert.Empty(cut);
    }

    // The back button and the chart's handle hang at fixed places on the screen while the lab pans under them.
    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void Wherever_the_lab_is_panned_the_buttons_cover_nothing_that_is_touched_or_read(int screenHeight)
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = SceneController.LAB_SCENE, ScreenHeight = screenHeight });
        game.Wait(1.5f);
        var rig = game.Find<LabCamera>();
        var gui = CameraManager.Instance!.guiCamera!;
        var buttons = new (string Name, Node Node)[]
        {
            ("the back button", game.Find<GUIController>().backButton.Node),
            ("the chart's handle", game.FindNode("Chart handle")),
            ("the chart's cord", game.FindNode("Chart cord")),
        };
        var things = game.Lab.workStations.Select(door => ($"the door to {door.toolScene}", door.Node))
            .Append(("the clock", game.FindNode("Lab clock")))
            .Append(("the pots' dial", game.FindNode("Pot dial")))
            .Append(("the watering can", game.Lab.wateringCan.Node))
            .ToArray();

        var rest = rig.GetStartPosition();
        var lowest = Reach(game, rig, rest + new Vector3(-1000, -1000, 0));
        var highest = Reach(game, rig, rest + new Vector3(1000, 1000, 0));
        var covered = new List<string>();
        for (int across = 0; across < STEPS_ACROSS; across++)
            for (int up = 0; up < STEPS_UP; up++)
            {
                var view = Reach(game, rig, new Vector3(
                    Maths.Lerp(lowest.X, highest.X, across / (STEPS_ACROSS - 1f)), Maths.Lerp(lowest.Y, highest.Y, up / (STEPS_UP - 1f)), rest.Z));
                foreach (var (buttonName, button) in buttons)
                    foreach (var (thingName, thing) in things)
                    {
                        if (Overlap(OnScreen(gui, button), OnScreen(Camera.Main!, thing)))
                            covered.Add($"{buttonName} over {thingName} with the view at ({view.X:0.#}, {view.Y:0.#})");
                    }
            }

        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    /// <summary>Holds the view still at a place, or as near as it may go, and draws a frame there.</summary>
    private static Vector3 Reach(PlayedGame game, LabCamera rig, Vector3 place)
    {
        game.Lab.labCameraController.StallCamera(1000, -1);
        rig.SetPosition(place, constrain: true);
        game.Step(2);
        return rig.GetPosition();
    }

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Rect OnScreen(Camera camera, Node node)
    {
        Bounds world = Renderer.BoundsOf(node.AllInChildren<Renderer>().Where(part => part.Enabled));
        var corners = from x in new[] { world.Min.X, world.Max.X }
                      from y in new[] { world.Min.Y, world.Max.Y }
                      from z in new[] { world.Min.Z, world.Max.Z }
                      select camera.WorldToScreen(new Vector3(x, y, z)).XY;
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
