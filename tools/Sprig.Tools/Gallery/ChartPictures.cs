/*
 * Plays the chart as a user would, with wheel, taps and drags, and photographs it between the
 * moves. Each method opens a game of its own and disposes of it at the end, so no zoom or choice
 * carries over from one entry to another. Within a method the order of calls matters, because each
 * picture shows the state that the moves before it have left. Methods with an Album save several
 * captioned pictures, while those returning a Texture hand back a single sheet.
 */
namespace Sprig.Tools;

/// <summary>The chart, its opener and the kinds' portraits.</summary>
internal static class ChartPictures
{
    [Picture("chart")]
    private static void Chart(Album album)
    {
        using (var game = PlayedGame.InChart())
        {
            // Taken before the wheel turns; the texture is kept until the sheet is put together
            // below.
            Texture opened = Studio.Screenshot();
            game.TurnWheel(-9, game.At(0.5f, 0.6f));
            Texture far = Studio.Screenshot();
            game.ChooseInChart(PlantTypeID.AlgaeWaterMelonSnow);
            game.TurnWheel(9, game.OnPicture(PlantTypeID.AlgaeWaterMelonSnow));
            album.Save(Sheet.Of([("opened", opened), ("zoomed out", far), ("zoomed in", Studio.Screenshot())], columns: 3), "new");
        }

        // The same tour at both screen heights, with the height in the caption so that the second
        // run doesn't overwrite the first.
        foreach (int height in (int[])[Screen.DEFAULT_HEIGHT, Screen.MAX_HEIGHT])
        {
            using var game = PlayedGame.InChart(PlantTypeID.TreeOak, new PlayOptions { ScreenHeight = height, Arrange = PlayedGame.DiscoverEverything });
            Texture opened = Studio.Screenshot();
            game.ChooseInChart(PlantTypeID.MossRedBog);
            Texture moss = Studio.Screenshot();
            game.TurnWheel(-9, game.At(0.5f, 0.6f));
            Texture far = Studio.Screenshot();

            // One of the tallest kinds, chosen from right out, stands below the poster's bottom row.
            game.Tap(game.OnPicture(PlantTypeID.FlowerLupine));
            // Waits for the lupine to replace the moss first, so that the rest pose awaited next
            // is the lupine's.
            game.WaitUntil(() => game.Plant.GetPlantType() == PlantTypeID.FlowerLupine, limit: 1);
            game.WaitForRestPose();
            album.Save(Sheet.Of([("opened", opened), ("chosen", moss), ("zoomed out", far), ("a tall kind", Studio.Screenshot())], columns: 4), $"complete-{height}");
        }
    }

    [Picture("chart-poster")]
    private static void Poster(Album album)
    {
        using var game = PlayedGame.InLab();
        PlayedGame.DiscoverEverything();
        game.RecordCrossBreed(PlantTypeID.FlowerSun, PlantTypeID.AlgaeWaterMelonSnow);
        game.OpenChart();
        game.ChooseInChart(PlantTypeID.None);
        album.Save(Studio.Screenshot(), "cross-breed");

        game.TurnWheel(-9, game.At(0.5f, 0.6f));
        // The bare poster is saved without a caption and so takes the entry's plain name; the
        // lines are drawn again afterwards for the second picture.
        game.Chart.UndrawLines();
        game.Wait(0.2f);
        album.Save(Studio.Screenshot(2));
        game.Chart.DrawAllLines();
        game.Wait(1);
        album.Save(Studio.Screenshot(2), "every-line");
    }

    [Picture("chart-reveal")]
    private static void Reveal(Album album)
    {
        // Arrange sets the static flag that tells the chart it is opened with a newly evolved
        // plant.
        var options = new PlayOptions { Scene = SceneController.CHART_SCENE, Arrange = () => ChartBetweenScenesData.openWithEvolvedPlant = true };
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerSun, options);
        // The film starts from a state of the chart, not from a fixed delay after loading, so its
        // six pictures stay on the reveal if loading takes longer.
        game.WaitUntil(() => game.Chart.CurrentState == ChartController.State.DelayParticles);
        game.Wait(0.5f);
        album.Save(Studio.FilmStrip(game, 6, 0.18f));

        game.WaitForChart();
        game.Tap(game.OnPicture(PlantTypeID.FlowerLily));
        album.Save(Studio.FilmStrip(game, 6, 0.22f), "choosing");
        game.TapBack();
        album.Save(Studio.FilmStrip(game, 10, 0.19f, () => Studio.Screenshot(0.3f), columns: 10), "leaving");
    }

    [Picture("chart-names")]
    private static Texture Names() => Sheet.Of([.. new[] { "en-GB", "de-DE", "fr-CA" }.Select(locale =>
    {
        // The screenshot is taken before the game is disposed of at the end of the lambda, and the
        // spread runs the locales one by one.
        using var game = PlayedGame.InChart(PlantTypeID.FlowerDaisy, new PlayOptions { Locale = locale });
        return (locale, Studio.Screenshot());
    })], columns: 3);

    [Picture("opener")]
    private static void Opener(Album album)
    {
        using var game = PlayedGame.InLab();
        game.Wait(1);
        Texture hanging = Studio.Screenshot();
        // The finger stays down until the release further on, which is what holds the chart half
        // pulled for the picture.
        game.Press(game.OnChartHandle);
        game.MoveTo(game.At(0.62f, 0.42f), seconds: 0.6f);
        game.Wait(0.3f);
        album.Save(Sheet.Of([("hanging", hanging), ("half pulled", Studio.Screenshot())]));

        game.MoveTo(game.At(0.5f, 0.7f), seconds: 0.3f);
        game.Release();
        album.Save(Studio.FilmStrip(game, 8, 0.1f, () => Studio.Screenshot(0.3f), columns: 8), "springing-back");
        // Gives the chart time to come to rest after springing back, so that the tap finds the
        // handle hanging.
        game.Wait(1);
        game.Tap(game.OnChartHandle);
        album.Save(Studio.FilmStrip(game, 8, 0.12f, () => Studio.Screenshot(0.3f), columns: 8), "dropping");
    }

    [Picture("stickers")]
    private static Texture Stickers()
    {
        using var game = PlayedGame.InLab();
        var shot = new Shot(190, 220, Turn: 0, Tilt: 0);
        return Sheet.Of(Portraits.Stickers().posesPrefabs.Select(sticker => (sticker.Name, Studio.Portrait(sticker.Build(), shot))), columns: 10);
    }
}
