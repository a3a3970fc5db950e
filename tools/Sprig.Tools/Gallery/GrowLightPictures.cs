/*
 * Plays the grow light scene by script and photographs it at chosen moments. The methods open a
 * PlayedGame, drive it with holds, releases, taps and waits, and take screenshots in between. The
 * game only moves on through those calls, so their order and their durations decide what a picture
 * shows.
 */
namespace Sprig.Tools;

/// <summary>The grow light: the lamp dark and at its three levels, and the plant basking under it.</summary>
internal static class GrowLightPictures
{
    [Picture("grow-light")]
    private static void InUse(Album album)
    {
        // The block disposes of the tall game before the next one opens at the default height.
        using (var tall = PlayedGame.InGrowLight(options: new PlayOptions { ScreenHeight = Screen.MAX_HEIGHT }))
            album.Save(Studio.Screenshot(1.25f), "long");

        using var game = PlayedGame.InGrowLight();
        album.Save(Studio.Screenshot(1.5f), "dark");

        game.HoldLampAt(-1.5f, 11, seconds: 1.2f);
        game.Release();
        game.Wait(1);
        List<(string, Texture)> levels = [("dark", Studio.Screenshot(0.75f))];
        // The labels are not read from the game: they rely on each tap of the lever moving the
        // lamp to the next level. The picture comes before the tap, so the level set by one round
        // is photographed in the next.
        foreach (string level in new[] { "low", "medium", "high" })
        {
            game.HoldLampAt(-1.5f, 11, seconds: 1.2f);
            levels.Add((level, Studio.Screenshot(0.75f)));
            game.Release();
            game.Wait(0.4f);
            game.Tap(game.OnLever());
            game.Wait(0.5f);
        }

        album.Save(Sheet.Of(levels, columns: 4), "levels");
    }

    [Picture("grow-light-plants")]
    private static Texture Plants()
    {
        (PlantTypeID Kind, string Label, float LampX)[] plants =
        [
            (PlantTypeID.FlowerThistle, "a lover basks", 1.5f), (PlantTypeID.FlowerRafflesia, "a hater runs", 0),
            (PlantTypeID.FlowerLily, "warms up", 0),
        ];
        // Each plant has its own game, which is disposed of once its screenshot is taken, so no
        // warmth or movement carries over to the next.
        return Sheet.Of(plants.Select(plant =>
        {
            using var game = PlayedGame.InGrowLight(plant.Kind);
            game.HoldLampAt(plant.LampX, 11, seconds: 3.5f);
            return (plant.Label, Studio.Screenshot(0.75f));
        }), columns: 3);
    }

    [Picture("grow-light-evolution")]
    private static Texture Evolution()
    {
        // One game runs through the whole change, so each picture must be taken before the next
        // step. The last is taken while the sheet's list is being built, 2.5 seconds after the
        // seed is tapped.
        using var game = PlayedGame.InGrowLight(PlantTypeID.FlowerLily);
        game.ShineOnPlant(game.Evolution.IsEvolving);
        Texture building = Studio.Screenshot(0.5f);
        game.Release();
        game.WaitForSeed();
        Texture seed = Studio.Screenshot(0.5f);
        game.TapSeed();
        game.Wait(2.5f);
        return Sheet.Of([("building up", building), ("the seed", seed), ("the new kind", Studio.Screenshot(0.5f))], columns: 3);
    }

    [Picture("grow-light-lamp")]
    private static Texture LampMotion()
    {
        using var game = PlayedGame.InGrowLight();
        // The lamp is grabbed and moved but not released, so the strip shows it still held after
        // the move.
        game.GrabLamp();
        game.MoveTo(PlayedGame.OnLampPlane(-3, 5), seconds: 0.6f);
        return Studio.FilmStrip(game, pictures: 8, secondsApart: 0.25f, () => Studio.Screenshot(0.5f), columns: 4);
    }
}
