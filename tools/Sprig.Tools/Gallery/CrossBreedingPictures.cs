/*
 * Works the cross-breeding station from the choice of a partner to the finished plant, and
 * photographs the stages. Most entries open a game at the breeder, choose a partner, pull the
 * lever and then wait for the moment to shoot, so the pauses follow the machine's timing and have
 * to change with it. Bottles sets both plants directly on the breeder, and Generations leaves the
 * station out and crosses plants on a PlantStage. Cropped trims the screenshots to the band of the
 * screen that matters.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tools;

/// <summary>The cross-breeding station at each stage, and what comes out of it.</summary>
internal static class CrossBreedingPictures
{
    private static readonly PlantTypeID[] SomeKinds = [TreeOak, FlowerSun, MossRedBog, FlowerCactus, FlowerRafflesia];

    [Picture("breeder")]
    private static void Breeder(Album album)
    {
        // The name goes into the caption, which keeps the two screen heights in separate pictures.
        foreach (var (name, height) in new[] { ("2x3", Screen.DEFAULT_HEIGHT), ("long", Screen.MAX_HEIGHT) })
        {
            using var game = PlayedGame.AtBreeder(unlocked: SomeKinds, screenHeight: height);
            game.ChoosePartner(FlowerSun);
            game.Wait(1.5f);
            var stages = new List<(string, Texture)> { ("choosing", Studio.Screenshot()) };
            game.PullBreederLever();
            game.Wait(4.4f);
            stages.Add(("in the pipes", Studio.Screenshot()));
            // Adds to the wait before it: the new plant is shot about 15.4 seconds after the lever
            // is pulled.
            game.Wait(11);
            stages.Add(("the new plant", Studio.Screenshot()));
            album.Save(Sheet.Of(stages, columns: 3), name);
        }
    }

    [Picture("breeder-film")]
    private static void Film(Album album)
    {
        using var game = PlayedGame.AtBreeder();
        var frames = new List<(string, Texture)>();
        // Takes a picture after each pause, and the pauses add up: those of "the seed" give
        // pictures at 0.12, 0.32, 0.52, 0.92 and 1.52 seconds after the release.
        void Shoot(string what, params float[] pauses)
        {
            foreach (float pause in pauses)
            {
                game.Wait(pause);
                frames.Add((what, Studio.Screenshot(0.4f)));
            }
        }

        game.Press(game.OnBag(game.SeedBags.Bags[0]));
        game.MoveTo(game.MovedBy(game.FingerPosition(), 0, -1), seconds: 0.4f);
        Shoot("a bag is pulled", 0.2f);
        // The finger has been down since the press, so this pulls the same bag further before
        // letting go.
        game.MoveTo(game.MovedBy(game.FingerPosition(), 0, -0.8f));
        game.Release();
        Shoot("the seed", 0.12f, 0.2f, 0.2f, 0.4f, 0.6f);
        game.PullBreederLever();
        Shoot("the machine", 0.6f, 0.9f, 1.4f, 1, 2.4f, 0.3f, 2);
        Shoot("the new plant", 2.8f, 1, 1);
        // One, five, seven and three pictures make 16, two full rows of eight.
        album.Save(Sheet.Of(frames, columns: 8));
    }

    [Picture("breeder-special")]
    private static void Special(Album album)
    {
        using var game = PlayedGame.AtBreeder(FlowerLily, [FlowerRafflesia, SpecialLilyRafflesia]);
        game.ChoosePartner(FlowerRafflesia);
        game.PullBreederLever();
        game.Wait(6.3f);
        album.Save(Studio.FilmStrip(game, 5, 0.5f), "seed");
        game.TapSeed();
        album.Save(Studio.FilmStrip(game, 8, 1), "plant");
    }

    /// <summary>
    /// New cross-breeds of the starting kinds coming out of the machine in front of its sunburst and standing on the carpet,
    /// then back in the station's bottle as the current plant.
    /// </summary>
    [Picture("breeder-reveal")]
    private static void Reveal(Album album)
    {
        (PlantTypeID, PlantTypeID)[] pairs =
            [(AlgaeSeaLettuce, FlowerLily), (FlowerLily, AlgaeSeaLettuce), (FlowerLily, AlgaeWaterMelonSnow), (FlowerLily, MossPeat), (FlowerLily, FlowerSun)];
        // Four cells for each pair, three from the reveal and one from the bottle, so that with
        // four columns a pair fills a row.
        var cells = new List<(string, Texture)>();
        foreach (var (body, partner) in pairs)
        {
            using var game = PlayedGame.AtBreeder(body, unlocked: [partner]);
            game.ChoosePartner(partner);
            game.PullBreederLever();
            // Waits for the state itself, since the pauses that follow are counted from the moment
            // of the reveal: 0.3, 0.8 and 4 seconds. The wait is limited to 14 seconds.
            game.WaitUntil(() => game.Breeder.CurrentState == CrossBreedController.State.Revealing, limit: 14, "the new plant is shown");
            foreach (var (what, pause) in new[] { ($"{body} x {partner}", 0.3f), ("on its way", 0.5f), ("on the carpet", 3.2f) })
            {
                game.Wait(pause);
                cells.Add((what, Cropped(Studio.Screenshot(0.5f), from: 0.1f, to: 0.85f)));
            }

            game.ReturnToBreeder();
            game.Wait(1);
            cells.Add(("in the bottle", Cropped(Studio.Screenshot(0.5f), from: 0.17f, to: 0.62f)));
        }

        album.Save(Sheet.Of(cells, columns: 4));
    }

    /// <summary>Every kind in both bottles.</summary>
    [Picture("bottles")]
    private static void Bottles(Album album)
    {
        using var game = PlayedGame.AtBreeder();
        var cells = new List<(string, Texture)>();
        foreach (PlantBlueprint kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling))
        {
            // The current plant is set by a plant id, which is looked up from the kind, while the
            // partner is set by the kind itself.
            game.Breeder.ChangeCurrentPlant(GameManager.Instance.plantManager.GetPlantIdForType(kind.type));
            game.Breeder.ChangeCrossBreedPlant(kind.type);
            game.Wait(3);
            cells.Add(($"{kind.type}", Cropped(Studio.Screenshot(0.5f), from: 0.17f, to: 0.62f)));
        }

        album.Save(Sheet.Of(cells, columns: 6));
    }

    /// <summary>For each family, a parent and five generations, each crossed with the kind that the caption names.</summary>
    [Picture("generations")]
    private static void Generations(Album album)
    {
        using var stage = new PlantStage();
        PlantTypeID[] kinds = [.. stage.Kinds.Where(kind => !kind.isSeedling && !kind.isSpecialCrossBreed).Select(kind => kind.type)];
        // Eight founders with six portraits each make 48 cells, so a row of twelve holds two
        // founders.
        foreach (var (sheet, founders) in kinds.Chunk(8).Index())
        {
            var cells = new List<(string, Texture)>();
            foreach (PlantTypeID founder in founders)
            {
                stage.Put(founder);
                // Generation 0 is the founder, photographed uncrossed. The plant is put up once,
                // before this loop, so that each crossing builds on the result of the last.
                for (int generation = 0; generation <= 5; generation++)
                {
                    // A fixed formula in place of chance, so the same list of kinds gives the same
                    // partners in each run. With 30 kinds, a founder of value 4 in generation 2
                    // would take index (12 + 22) % 30 = 4.
                    PlantTypeID partner = kinds[((int)founder * 3 + generation * 11) % kinds.Length];
                    if (generation > 0)
                        stage.CrossAgain(partner);
                    stage.Game.Wait(0.6f);
                    cells.Add((generation == 0 ? $"{founder}" : $"{generation}: x {partner}", Studio.Portrait(stage.Plant.Node, new Shot(160, 200))));
                }
            }

            album.Save(Sheet.Of(cells, columns: 12), $"{sheet + 1}");
        }
    }

    /// <summary>
    /// Cuts a band of full width out of a picture, with from and to as fractions of the height,
    /// counted from the bottom row. Of a picture 400 high, 0.1 to 0.85 keeps 300 rows, starting at
    /// row 40. Both must lie between 0 and 1, with from below to.
    /// </summary>
    private static Texture Cropped(Texture picture, float from, float to)
    {
        int bottom = (int)(picture.Height * from);
        var strip = new Texture(picture.Width, (int)(picture.Height * (to - from)));
        for (int y = 0; y < strip.Height; y++)
        {
            for (int x = 0; x < strip.Width; x++)
                strip.SetPixel(x, y, picture.GetPixel(x, bottom + y));
        }

        return strip;
    }
}
