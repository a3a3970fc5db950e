/*
 * Drives short stretches of the running game around the potting corner and the lab, and
 * photographs seedlings, potted plants and the watering can. Each method starts its own game, acts
 * as a player would through taps, presses and waits, and captures with Studio while that game is
 * still open. Single pictures are returned as a texture, while methods with several results save
 * them to the album as they go.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tools;


/// <summary>Seedlings, pots and the watering can.</summary>
internal static class PotPictures
{
    private static readonly (PlantTypeID, int)[] ThreeAges = [(FlowerSun, 13), (TreeOak, 6), (FlowerLily, 2)];

    /// <summary>One of each family, in the colours of its parent.</summary>
    [Picture("seedlings")]
    private static Texture Seedlings() => Sheet.Of(new[] { AlgaeMarimo, MossRedBog, FernJapanese, FlowerSun, TreeOak }.Select(kind =>
    {
        // Sheet.Of runs this once per kind as it lists the cells, so the games open one after
        // another, and each portrait is drawn before its game is disposed.
        using var game = PlayedGame.InPottingCorner(1, [], kind);
        return ($"{kind}", Studio.Portrait(game.Seedlings[0].Node, new Shot(320, 380, Turn: 10)));
    }), columns: 5);

    [Picture("seedlings-chain")]
    private static Texture Chain()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.Press(game.OnPlant);
        // No release follows, so the picture shows the plant with the press still held.
        game.Follow(() => game.At(0.25f, 0.3f), () => game.Plant.Node.Position.X > 12);
        return Studio.Screenshot(1.5f);
    }

    [Picture("pots-planting")]
    private static Texture Planting()
    {
        using var game = PlayedGame.InPottingCorner(5, []);
        game.WalkToPots();
        game.Tap(game.OnPot(1));
        // The film starts right after the tap and spans 17 gaps of 0.6 s, about 10 seconds.
        return Studio.FilmStrip(game, pictures: 18, secondsApart: 0.6f, () => Studio.Screenshot(0.45f));
    }

    /// <summary>Plants of three ages.</summary>
    [Picture("pots")]
    private static void Ages(Album album)
    {
        foreach (var (name, height) in new[] { ("2x3", Screen.DEFAULT_HEIGHT), ("long", Screen.MAX_HEIGHT) })
        {
            using var game = PlayedGame.InPottingCorner(0, ThreeAges, screenHeight: height);
            game.PanLabTo(new Vector2(20, 9));
            album.Save(Studio.Screenshot(1.5f), name);
        }
    }

    /// <summary>Every kind in a pot. Narrow it by parts of names: "potted:oak,fern".</summary>
    [Picture("potted")]
    private static void Potted(Album album)
    {
        using var game = PlayedGame.InLab();
        // With no subjects every kind but the seedlings is taken. Otherwise a kind needs just one
        // matching part, in either case of letters, and when nothing matches no page is saved.
        var kinds = GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling).Select(kind => kind.type)
            .Where(kind => album.Subjects.Count == 0 || album.Subjects.Any(part => $"{kind}".Contains(part, StringComparison.OrdinalIgnoreCase)));
        var plant = game.Potted(1);
        // The frame is fixed once instead of being measured from each plant, so the kinds appear
        // at one scale and can be compared.
        var shot = new Shot(210, 500, Tilt: 2) { Frame = new Bounds(plant.Node.Position + new Vector3(0, 6.4f, 0), new Vector3(4, 12.2f, 1)), Margin = 0 };
        foreach (var (page, some) in kinds.Chunk(16).Index())
        {
            // Pages hold 16 kinds in two rows of 8, so 20 kinds give page 1 with 16 and page 2
            // with 4. The kinds share one game and one pot, which works because each portrait is
            // drawn before the next kind is potted.
            album.Save(Sheet.Of(some.Select(kind =>
            {
                // A kind's record learns what it wears when the kind is first shown.
                int id = GameManager.Instance.applicationDataManager.UnlockPlant(kind, sendTracking: false);
                var model = GameManager.Instance.plantManager.InstantiatePlant(id);
                game.Step(2);
                model.Node.Destroy();
                plant.PotPlantID(id, 5, setup: false);
                game.Wait(8.5f);
                int triangles = Renderer.EnabledIn(plant.Node).OfType<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
                // The whole-number division comes first and cuts the count to hundreds: 12345
                // becomes 123, then 12.3k.
                return ($"{kind} {triangles / 100 / 10f}k", Studio.Portrait(plant.Node, shot));
            }), columns: 8), $"{page + 1}");
        }
    }

    [Picture("can")]
    private static void Can(Album album)
    {
        using var game = PlayedGame.InPottingCorner(0, [(FlowerSun, 3), (TreeOak, 2), (FlowerLily, 4)]);
        album.Save(Studio.Turnaround(game.Can.Node));
        game.TakeCan();
        // The can stays held through both pouring pictures, first until its level is below 0.75,
        // then below 0.3. Releasing it earlier would spoil the second.
        game.HoldCanOver(1, () => game.Can.WaterLevel < 0.75f, height: 11);
        album.Save(Studio.Screenshot(1.5f), "pouring");
        game.HoldCanOver(1, () => game.Can.WaterLevel < 0.3f, height: 11);
        album.Save(Studio.Screenshot(1.5f), "pouring-late");
        game.Release();
        album.Save(Studio.FilmStrip(game, pictures: 6, secondsApart: 0.15f, () => Studio.Screenshot(0.4f)), "return");
        game.Wait(5);
        game.Find<Cistern>().CeilingSmashed();
        album.Save(Studio.FilmStrip(game, pictures: 6, secondsApart: 0.5f, () => Studio.Screenshot(0.45f)), "smash");
    }
}
