/*
 * Photographs the cloning machine by working its crank in played games. Machine runs one visit
 * from rest to done, Growth samples the seedlings once a second while cranking, and Exit films the
 * way out with one kind from each family. The games end with their scopes, so growth never carries
 * over between entries or families.
 */
namespace Sprig.Tools;

/// <summary>The cloning machine: at rest, at full speed and done, a whole visit, and each family's way out.</summary>
internal static class CloningPictures
{
    [Picture("cloning")]
    private static void Machine(Album album)
    {
        using (var tall = PlayedGame.InCloner(options: new PlayOptions { ScreenHeight = Screen.MAX_HEIGHT }))
            album.Save(Studio.Screenshot(1.25f), "long");

        using var game = PlayedGame.InCloner();
        album.Save(Studio.Screenshot(1.5f), "rest");
        // Cranks until the last patch has begun to grow.
        game.Crank(() => game.Cloner.patchManager.Patches[^1].GrowLevel > 0);
        album.Save(Studio.Screenshot(1.5f), "full-speed");
        game.GrowAllSeedlings();
        game.Wait(6);
        album.Save(Studio.Screenshot(1.5f), "done");
    }

    [Picture("cloning-growth")]
    private static Texture Growth()
    {
        using var game = PlayedGame.InCloner();
        List<(string, Texture)> pictures = [];
        for (int second = 1; second <= 12; second++)
        {
            // A new deadline for each picture, one second ahead on the game's clock; twelve of
            // them fill two rows of six.
            float until = Clock.Now + 1;
            game.Crank(() => Clock.Now >= until);
            pictures.Add(($"{second} s", Studio.Screenshot(0.5f)));
        }

        return Sheet.Of(pictures, columns: 6);
    }

    [Picture("cloning-exit")]
    private static void Exit(Album album)
    {
        // DistinctBy keeps the first kind of each family, once the seedlings are left out.
        foreach (var family in PlantKinds.All.Where(kind => kind is not Seedling).DistinctBy(kind => kind.Family))
        {
            using var game = PlayedGame.InCloner(family.Type);
            game.GrowAllSeedlings();
            game.Wait(2);
            game.TapBack();
            album.Save(Studio.FilmStrip(game, pictures: 8, secondsApart: 0.38f, () => Studio.Screenshot(0.6f), columns: 4), $"{family.Family}");
        }
    }
}
