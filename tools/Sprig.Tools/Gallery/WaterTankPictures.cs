/*
 * Fills, drains and sprays in the water tank scene and captures the stages. The in-use pictures
 * come from one continuous game, so each step relies on the water and the press left by the one
 * before. The swimmers instead get a new game for each kind.
 */
namespace Sprig.Tools;

/// <summary>The water tank: at rest, in use, and its swimmers.</summary>
internal static class WaterTankPictures
{
    [Picture("tank")]
    private static void InUse(Album album)
    {
        using var game = PlayedGame.InTank();
        album.Save(Studio.Screenshot(1.5f), "resting");
        game.FillTank(0.7f);
        // Kept until the sheet is laid out, since the game has moved on by then.
        Texture filling = Studio.Screenshot();
        game.FillTank();
        game.Wait(0.8f);
        Texture overflowing = Studio.Screenshot();
        game.Release();
        game.Tap(game.OnDrainLever);
        game.Wait(0.2f);
        // The draining picture is taken here, while the list is built, 0.2 s after the lever is
        // tapped.
        album.Save(Sheet.Of([("filling", filling), ("overflowing", overflowing), ("draining", Studio.Screenshot())], columns: 3), "water");

        game.Wait(3);
        Texture empty = Studio.Screenshot();
        game.SprayPlant(game.Hose.IsImpactingPlant);
        game.Wait(1.2f);
        Texture sprayed = Studio.Screenshot();
        game.MoveTo(game.BesidePlant, seconds: 0.6f);
        game.FillTank(0.08f);
        album.Save(Sheet.Of([("empty", empty), ("sprayed", sprayed), ("a first puddle", Studio.Screenshot())], columns: 3), "dry");
    }

    [Picture("tank-long")]
    private static Texture OnALongScreen()
    {
        using var game = PlayedGame.Start(new PlayOptions { Scene = StationScenes.WATER_TANK, ScreenHeight = Screen.MAX_HEIGHT });
        game.Wait(0.4f);
        return Studio.FilmStrip(game, pictures: 3, secondsApart: 1.4f, () => Studio.Screenshot(), columns: 3);
    }

    [Picture("swimmers")]
    private static Texture Swimmers()
    {
        PlantTypeID[] kinds;
        // Copied into an array while this game is open, because a lazy query would read the game
        // manager only after the game was disposed.
        using (PlayedGame.InOwnScene())
            kinds = [.. GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling && !kind.isSpecialCrossBreed).Select(kind => kind.type)];

        return Sheet.Of(kinds.Select(kind =>
        {
            // Each swimmer is captured before its game closes, as the sheet lists its cells one at
            // a time.
            using var game = PlayedGame.InTank(kind);
            game.FillTank(0.9f);
            game.Release();
            game.Wait(2);
            return (kind.ToString(), Studio.Screenshot(0.4f));
        }), columns: 8);
    }
}
