using SkiaSharp;
using Sprig.Desktop.Bridge;
using Vimo.Outpost;

namespace Sprig.Tools;

/// <summary>What the desktop shows over the game: the intro film, the home-screen buttons, the gate, the settings and the page for parents.</summary>
internal static class PlatformPictures
{
    [Picture("platform")]
    private static void Platform(Album album)
    {
        using var game = PlayedGame.Start();
        album.Save(Studio.FilmStrip(game, 6, 0.5f, () => Studio.Screenshot(0.4f)), "intro");
        game.WaitForScene("TitleScene");
        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Parents));
        game.Wait(1);
        album.Save(Studio.Screenshot(), "title-tiles");

        // The promotion button shows only with a promotion service, which the shipped game has not; here it shows a
        // picture of a promoted game, framed as the device frames the one that the service names.
        game.Device.Tiles[TileBar.Kind.Promo].Icon = PromotedPicture();
        game.Device.Tiles.Toggle(TileBar.Kind.Promo, true);
        game.Wait(0.5f);
        album.Save(Studio.Screenshot(), "title-all-tiles");
        game.Device.Tiles.Toggle(TileBar.Kind.Promo, false);

        game.TapTile(TileBar.Kind.Settings);
        game.Wait(0.3f);
        album.Save(Studio.Screenshot(), "gate");
        game.SwipeTwoFingers(game.Gate.direction);
        game.WaitUntil(() => game.Device.Showing == "settings");
        game.Step(10);
        album.Save(Studio.Screenshot(), "settings");

        // Asking to erase the garden is confirmed first.
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f - 184));
        game.Step(10);
        album.Save(Studio.Screenshot(), "settings-confirm");
        game.PressEscape();
        game.PressEscape();
        game.WaitUntil(() => game.Device.Showing == "game");

        game.PassGate(TileBar.Kind.Parents);
        game.WaitUntil(() => game.Device.Showing == "page");
        game.Wait(1);
        album.Save(Studio.Screenshot(), "parents-page");
    }

    // A made-up game's picture, wider than tall as such pictures often are: a hill under a sun.
    private static Texture PromotedPicture()
    {
        string folder = Directory.CreateTempSubdirectory("sprig-promo-").FullName;
        try
        {
            using var bitmap = new SKBitmap(240, 160);
            using (var canvas = new SKCanvas(bitmap))
            {
                using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 160), [new SKColor(0x6C, 0xC8, 0xF5), new SKColor(0xD8, 0xF3, 0xFF)], SKShaderTileMode.Clamp) };
                canvas.DrawRect(0, 0, 240, 160, sky);
                using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD2, 0x4A) };
                canvas.DrawCircle(150, 55, 26, sun);
                using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x5C, 0xC0, 0x5A) };
                canvas.DrawOval(120, 165, 150, 60, hill);
            }

            string file = Path.Combine(folder, "promoted.png");
            using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(file, png.ToArray());
            return PromoPicture.Load(file, folder, CancellationToken.None).Result.Icon!;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Picture("platform-tall")]
    private static void Tall(Album album)
    {
        using var game = PlayedGame.Start(new PlayOptions { Scene = "TitleScene", ScreenHeight = Screen.MAX_HEIGHT });
        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Parents));
        game.TapTile(TileBar.Kind.Parents);
        game.Wait(0.3f);
        album.Save(Studio.Screenshot(0.7f), "gate");
        game.SwipeTwoFingers(game.Gate.direction);
        game.WaitUntil(() => ParentalLock.visible == false);
        game.Wait(1);
        album.Save(Studio.Screenshot(0.7f), "parents-page");
    }
}
