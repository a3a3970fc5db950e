/*
 * Measures the lab's view through projected screen rectangles, at the default and the greatest
 * screen height. Each test starts from Settled, which hands over a game at rest in the lab. The
 * first judges the opening view as it stands; the second drives the camera with Reach, first to
 * find the two extreme corners it may go to, then over a grid between them. At each stop the fixed
 * buttons, seen through the GUI camera, are checked against the lab's things, seen through the
 * main camera.
 */
namespace Sprig.Tests;

/// <summary>What the lab's view shows of its doors, and what the buttons that hang over it leave to be seen.</summary>
public sealed class LabFramingTests
{
    /// <summary>
    /// Both counts include the two ends, so the gaps are one fewer: 13 by 6 stops make 78 views.
    /// </summary>
    private const int STEPS_ACROSS = 13;
    private const int STEPS_UP = 6;

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_opening_view_is_centred_on_the_plant_and_shows_the_doors_on_the_shelves_whole(int screenHeight)
    {
        using var game = Settled(screenHeight);
        Assert.Equal(Screen.Width / 2f, game.OnScreen(game.Plant.Node.Position).X, 1f);

        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // Doors at the bench are left out, since the opening view need not show them. A door is
        // whole only if both corners of its rectangle are on the screen.
        var cut = from door in game.Lab.workStations
                  where door.shelf.collider.Bounds.Center.X != LabLayout.BENCH_X
                  let seen = ScreenPlace.Of(Camera.Main!, door.Node)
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
        using var game = Settled(screenHeight);
        var rig = game.Find<LabCamera>();
        var gui = CameraManager.Instance!.guiCamera!;
        var buttons = new (string Name, Node Node)[]
        {
            ("the back button", game.Find<GUIController>().backButton.Node),
            ("the chart's handle", game.FindNode("Chart handle")),
            ("the chart's cord", game.FindNode("Chart cord")),
        };
        (string Name, Node Node)[] things =
        [
            .. game.Lab.workStations.Select(door => ($"the door to {door.toolScene}", door.Node)),
            ("the clock", game.FindNode("Lab clock")),
            ("the pots' dial", game.FindNode("Pot dial")),
            ("the watering can", game.Lab.wateringCan.Node),
        ];

        var rest = rig.GetStartPosition();
        // The target lies far outside the room, so the constraint stops the camera at its limit,
        // and the position Reach returns is that limit.
        var lowest = Reach(game, rig, rest + new Vector3(-1000, -1000, 0));
        var highest = Reach(game, rig, rest + new Vector3(1000, 1000, 0));
        // Dividing by one less than the count makes the last stop land on the limit: across 12
        // gives 12/12 and up 5 gives 5/5.
        var places = from across in Enumerable.Range(0, STEPS_ACROSS)
                     from up in Enumerable.Range(0, STEPS_UP)
                     select new Vector3(Maths.Lerp(lowest.X, highest.X, across / (STEPS_ACROSS - 1f)),
                         Maths.Lerp(lowest.Y, highest.Y, up / (STEPS_UP - 1f)), rest.Z);
        var covered = new List<string>();
        foreach (var place in places.ToList())
        {
            // The message needs the place really reached, which the constraint may have moved.
            var view = Reach(game, rig, place);
            covered.AddRange(from button in buttons
                             from thing in things
                             where ScreenPlace.Overlap(ScreenPlace.Of(gui, button.Node), ScreenPlace.Of(Camera.Main!, thing.Node))
                             select $"{button.Name} over {thing.Name} with the view at ({view.X:0.#}, {view.Y:0.#})");
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    /// <summary>
    /// The wait lets the opening movement end before anything is measured. The caller must dispose
    /// of the game.
    /// </summary>
    private static PlayedGame Settled(int screenHeight)
    {
        var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = SceneController.LAB_SCENE, ScreenHeight = screenHeight });
        game.Wait(1.5f);
        return game;
    }

    /// <summary>Holds the view still at a place, or as near as it may go, and draws a frame there.</summary>
    private static Vector3 Reach(PlayedGame game, LabCamera rig, Vector3 place)
    {
        // The controller is stalled before the camera is placed, so that it does not steer the
        // view elsewhere during the two steps.
        game.Lab.labCameraController.StallCamera(1000, -1);
        rig.SetPosition(place, constrain: true);
        game.Step(2);
        return rig.GetPosition();
    }
}
