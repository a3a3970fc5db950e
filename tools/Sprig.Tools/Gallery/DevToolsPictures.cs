/*
 * Opens the developers' display in two games and photographs its parts. The first, in the lab,
 * shows the menu, then the meters and the log after some messages have been written; the second,
 * at the cross-breeding station, moves a gene slider and shows the plant that results. The menu is
 * opened with the Q and A keys, and its widgets are found by their labels, so a renamed label has
 * to be changed here too.
 */
namespace Sprig.Tools;

/// <summary>The developers' display: the menu, the gene sliders, the log viewer and the meters.</summary>
internal static class DevToolsPictures
{
    [Picture("devtools")]
    private static void DevTools(Album album)
    {
        using (var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE))
        {
            game.PressQAndA();
            game.Step(5);
            album.Save(Studio.Screenshot(), "menu");
            game.Tap(game.Widget<DropList>("Plant changed").Area.Center);
            game.Step(5);
            album.Save(Studio.Screenshot(), "menu-plants");
            game.Tap(game.At(0.5f, 0.995f));

            game.TapWidget("Toggle FPS Counter");
            game.TapWidget("Toggle Logger");
            game.PressQAndA();
            Log.Info("The lab is set up");
            Log.Warning("A pot stands empty");
            // Announced before it is logged, because this error is wanted for the picture.
            game.ExpectError("A plant lost its way");
            Log.Error("A plant lost its way");
            game.Wait(2);
            album.Save(Studio.Screenshot(), "log-and-meters");
        }

        using (var game = PlayedGame.InStation(StationScenes.CROSS_BREEDING, PlantTypeID.FlowerLily, new PlayOptions { Developer = true }))
        {
            game.WaitForSeedBags();
            game.PressQAndA();
            game.Step(3);
            game.SlideTo("Size", 0.9f);
            // The slider changes the plant, so the picture waits until the plant is there again.
            game.WaitForPlant();
            game.Wait(1);
            album.Save(Studio.Screenshot(), "breed-sliders");
        }
    }
}
