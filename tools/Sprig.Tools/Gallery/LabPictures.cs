/*
 * Photographs the lab scene from a scripted game, either as single screenshots or as film strips.
 * Settled opens a lab with a lily in it and lets it run for a moment, while the doors and the tour
 * start their games in other ways. Each method disposes of the game it uses.
 */
namespace Sprig.Tools;

/// <summary>The lab: at rest, from end to end, its doors, the first visit's tour, and a flick onto a shelf.</summary>
internal static class LabPictures
{
    /// <summary>
    /// The names become part of the saved pictures' names, so AtRest and Corners each save one
    /// picture per screen height.
    /// </summary>
    private static readonly (string Name, int Height)[] Screens = [("2x3", Screen.DEFAULT_HEIGHT), ("long", Screen.MAX_HEIGHT)];

    [Picture("lab")]
    private static void AtRest(Album album)
    {
        foreach (var (name, height) in Screens)
        {
            using var game = Settled(height);
            album.Save(Studio.Screenshot(1.5f), name);
        }
    }

    [Picture("lab-corners")]
    private static void Corners(Album album)
    {
        foreach (var (name, height) in Screens)
        {
            // The first range is the outer loop, so y stays at 40 for three cells and then at 0.
            // With three columns that makes two rows, one for each height.
            var corners = from y in new[] { 40, 0 } from x in new[] { 20, 0, -20 } select new Vector2(x, y);
            album.Save(Sheet.Of(corners.Select(corner => ("", PannedTo(corner, height))), columns: 3), name);
        }
    }

    [Picture("lab-doors")]
    private static Texture Doors()
    {
        using var game = PlayedGame.InLab();
        return Sheet.Of(game.Lab.workStations.Select(door => (door.toolScene, Studio.Portrait(door.Node, new Shot(520, 560, Turn: 10)))),
            columns: 3);
    }

    [Picture("lab-tour")]
    private static Texture Tour()
    {
        using var game = PlayedGame.Start(SceneController.LAB_SCENE);
        return Studio.FilmStrip(game, pictures: 21, secondsApart: 1, () => Studio.Screenshot(0.4f), columns: 7);
    }

    [Picture("lab-shelf")]
    private static Texture FlickOntoShelf()
    {
        using var game = Settled(Screen.DEFAULT_HEIGHT);
        // The tap is given as a point in the world and turned into screen coordinates by the main
        // camera, so it needs the running game's camera.
        game.Tap(Camera.Main!.WorldToScreen(new Vector3(-LabLayout.SHELF_X, 0, 1)).XY);
        game.Wait(4);
        // The plant's position is read again here, after the four-second wait, so the swipe starts
        // where the plant is now. Filming begins once the swipe has ended.
        game.Swipe(game.OnPlant, game.OnPlant + new Vector2(0, 330), seconds: 0.2f);
        return Studio.FilmStrip(game, pictures: 10, secondsApart: 0.3f, () => Studio.Screenshot(0.55f), columns: 5);
    }

    private static Texture PannedTo(Vector2 center, int height)
    {
        // Opens a new game for each corner, so every pan starts from the same view.
        using var game = Settled(height);
        game.PanLabTo(center);
        return Studio.Screenshot(0.8f);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static PlayedGame Settled(int height)
    {
        var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = SceneController.LAB_SCENE, ScreenHeight = height });
        game.Wait(1.2f);
        return game;
    }
}
