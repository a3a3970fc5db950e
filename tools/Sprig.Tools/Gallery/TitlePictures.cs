/*
 * Starts the game straight in the title or loader scene, once per variant, and films what plays
 * from there. A fresh game for each variant lets the screen height and the stored loader number
 * differ.
 */
namespace Sprig.Tools;

/// <summary>From launch to the lab's door.</summary>
internal static class TitlePictures
{
    [Picture("title")]
    private static void Title(Album album)
    {
        foreach (int height in (int[])[Screen.DEFAULT_HEIGHT, Screen.MAX_HEIGHT])
        {
            using var game = PlayedGame.Start(new PlayOptions { Scene = "TitleScene", ScreenHeight = height });
            // The film covers the first 2.2 seconds, so the still below comes about 5.2 seconds
            // in.
            album.Save(Studio.FilmStrip(game, 12, 0.2f, () => Studio.Screenshot(0.35f)), $"opening-{height}");
            game.Wait(3);
            album.Save(Studio.Screenshot(), $"{height}");
        }
    }

    [Picture("loader")]
    private static void Loaders(Album album)
    {
        for (int loader = 0; loader < 3; loader++)
        {
            using var game = PlayedGame.Start(new PlayOptions
            {
                Scene = "LoaderScene",
                ScreenHeight = loader == 2 ? Screen.MAX_HEIGHT : Screen.DEFAULT_HEIGHT,
                Arrange = () => Preferences.SetInt(LoaderController.LOADER_ID, loader),
            });
            game.Wait(0.8f);
            // Six pictures 0.36 s apart run from 0.8 to 2.6 seconds after the start.
            album.Save(Studio.FilmStrip(game, 6, 0.36f, () => Studio.Screenshot(0.4f)), $"{loader}");
        }
    }
}
