namespace Sprig.Tools;

/// <summary>The buttons that the scenes share, and the fade between scenes.</summary>
internal static class ButtonPictures
{
    private static readonly Color Mint = Color.Hex(0xA5DCC8);

    [Picture("buttons")]
    private static void Buttons(Album album)
    {
        using PlayedGame game = EmptyRoom();
        UiAnimationCurveButton play = PlayButtonArt.AddTo(game.FindNode("Gui"), SceneKit.GuiPoint(0.5f, 0.78f), radius: 2.1f);
        game.Step();
        play.Appear();

        UiButton home = BackButtonArt.AddTo(game.FindNode("Gui"), SceneKit.GuiPoint(1, 1, new Vector2(-1.2f)));
        game.Step();
        home.Appear();
        BackButton picture = home.Node.Get<BackButton>();
        (picture.homeButton.Enabled, picture.goBackButton.Enabled) = (true, false);

        game.Wait(2);
        album.Save(Crop(Studio.Screenshot(2), Screen.Width * 2, 760));
    }

    [Picture("back-button")]
    private static void BackButtonMotions(Album album)
    {
        using PlayedGame game = EmptyRoom();
        UiButton button = game.Find<GUIController>().backButton;
        game.Wait(1.5f);

        Texture Strip(float secondsApart) => Studio.FilmStrip(game, 10, secondsApart, () => Crop(Studio.Screenshot(), 160, 160), columns: 10);

        // The scene has shown it already: start the strip from nothing, as a child first sees it, and from the
        // first frame that is drawn, once the clip has posed it.
        button.Hide();
        game.Step();
        List<(string, Texture)> strips = [];
        button.Appear();
        game.Step();
        strips.Add(("appear", Strip(0.08f)));
        button.DoHint();
        strips.Add(("hint", Strip(0.11f)));
        button.Node.Get<BackButton>().Flip();
        strips.Add(("flip", Strip(0.1f)));
        game.Press(game.BackButtonPosition());
        strips.Add(("press", Strip(0.04f)));
        game.MoveTo(game.At(0.5f, 0.5f));
        strips.Add(("slide off", Strip(0.06f)));
        game.MoveTo(game.BackButtonPosition());
        game.Wait(0.4f);
        game.Release();
        strips.Add(("release", Strip(0.06f)));
        album.Save(Sheet.Of(strips, columns: 1));
    }

    /// <summary>A station coming in from black, then the way out to the title, in white, and the way back from the loader.</summary>
    [Picture("fade")]
    private static Texture Fade()
    {
        using PlayedGame game = EmptyRoom();
        Texture Strip() => Studio.FilmStrip(game, 8, 0.15f, () => Studio.Screenshot(0.3f), columns: 8);

        List<(string, Texture)> strips = [("in from black", Strip())];
        game.Wait(1);
        FadeQuad.Instance!.FadeOutColor(Color.White, stopDrawAfterFade: false, fromCurrentColor: false);
        strips.Add(("out to white", Strip()));
        FadeQuad.Instance.FadeInColor(Color.White, stopDrawAfterFade: true);
        strips.Add(("in from white", Strip()));
        return Sheet.Of(strips, columns: 1);
    }

    private static PlayedGame EmptyRoom() => PlayedGame.InOwnScene(scene =>
    {
        SceneKit kit = SceneKit.Gameplay(scene, SoundScene.WaterTank);
        kit.Camera.Background = Mint;
        kit.AddController(new SceneController());
    });

    /// <summary>The top left corner of a picture.</summary>
    private static Texture Crop(Texture picture, int width, int height)
    {
        var corner = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                corner.SetPixel(x, y, picture.GetPixel(x, picture.Height - height + y));
        }

        return corner;
    }
}
