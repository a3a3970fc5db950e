namespace Sprig.Tools;

/// <summary>The chart, its opener and the kinds' portraits.</summary>
internal static class ChartPictures
{
    [Picture("opener")]
    private static void Opener(Album album)
    {
        using var game = PlayedGame.InLab();
        game.Wait(1);
        Texture hanging = Studio.Screenshot();
        game.Press(game.OnChartHandle);
        game.MoveTo(game.At(0.62f, 0.42f), seconds: 0.6f);
        game.Wait(0.3f);
        album.Save(Sheet.Of([("hanging", hanging), ("half pulled", Studio.Screenshot())]));

        game.MoveTo(game.At(0.5f, 0.7f), seconds: 0.3f);
        game.Release();
        album.Save(Studio.FilmStrip(game, 8, 0.1f, () => Studio.Screenshot(0.3f), columns: 8), "springing-back");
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
