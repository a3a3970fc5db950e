namespace Sprig.Tools;

/// <summary>The lab's toys: each on its own, lying about the lab, and in action.</summary>
internal static class ToyPictures
{
    [Picture("toys")]
    private static Texture EachToy()
    {
        using var game = PlayedGame.InLab();
        var toys = game.Toys;
        var shot = new Shot(360, 400, Turn: 12);
        var flower = toys.AvailableFlowers[0];
        return Sheet.Of(
        [
            .. toys.Mushrooms.Select(mushroom => (mushroom.size.ToString(), Studio.Portrait(mushroom.Node, shot))),
            .. toys.AvailableFlowers.Select((flower, i) => ($"flower {i}", Studio.Portrait(flower.Node, shot))),
            .. flower.branchMeshes.Select(mesh => (mesh.Name, Studio.Portrait(mesh, shot))),
            .. flower.blobMeshes.Select(mesh => (mesh.Name, Studio.Portrait(mesh, shot))),
            ("ball", Studio.Portrait(game.Ball.Node, shot)),
        ], columns: 5);
    }

    [Picture("toys-lab")]
    private static Texture InTheLab()
    {
        using var game = PlayedGame.InLab();
        game.Wait(1);
        return Studio.Screenshot(0.8f);
    }

    [Picture("toys-mushroom-jump")]
    private static Texture MushroomJump()
    {
        using var game = PlayedGame.InLab();
        var mushroom = game.Mushroom(ExplodingMushroom.Size.Medium);
        game.TapBeside(mushroom.Node);
        game.WaitUntil(() => !mushroom.Node.Active, limit: 10);
        return Studio.FilmStrip(game, pictures: 12, secondsApart: 0.15f, () => Studio.Screenshot(0.4f), columns: 6);
    }

    [Picture("toys-flower")]
    private static Texture FlowerAttaching()
    {
        using var game = PlayedGame.InLab();
        var flower = game.Toys.AvailableFlowers.MaxBy(flower => Vector3.Distance(flower.Node.Position, game.Ball.Node.Position))!;
        game.TapBeside(flower.Node);
        game.WaitUntil(() => !flower.Available(), limit: 10);
        var strip = Studio.FilmStrip(game, pictures: 12, secondsApart: 0.15f, () => Studio.Screenshot(0.4f), columns: 6);

        // Close up as the plant rests after its walk, still turned the way it went.
        game.WaitForRestPose();
        var worn = Studio.Screenshot(Studio.BoundsOf(game.Plant.Node), 1.5f);
        return Sheet.Of([("walking to it", strip), ("worn at rest", worn)], columns: 2);
    }

    /// <summary>
    /// Kinds, in the lab view, as flowers fly onto each of their free points at once and then at rest. Some kinds by default;
    /// "toys-flower-kinds:cactus,lily" chooses.
    /// </summary>
    [Picture("toys-flower-kinds")]
    private static void FlowersOnKinds(Album album)
    {
        foreach (var kind in ChosenKinds(album, PlantTypeID.FlowerLily, PlantTypeID.FlowerCactus, PlantTypeID.TreePine, PlantTypeID.FernAutumn))
        {
            var (game, box, flowers) = PickingUpFlowers(kind);
            using var _ = game;
            List<(string, Texture)> frames = [];
            for (int i = 0; i < 6; i++)
            {
                game.Wait(i == 0 ? 0 : 0.3f);
                frames.Add(($"{i * 0.3f:0.0} s", Studio.Screenshot(box, 1.5f)));
            }

            WaitUntilWorn(game, flowers);
            frames.Add(("at rest", Studio.Screenshot(box, 1.5f)));
            album.Save(Sheet.Of(frames, columns: 7), $"{kind}");
        }
    }

    // The lab with a kind, its toys put aside, as it starts to pick up every flower: with the box that frames it.
    private static (PlayedGame Game, Bounds Box, List<AttachingFlower> Flowers) PickingUpFlowers(PlantTypeID kind)
    {
        var game = PlayedGame.InLab(kind);
        game.PutToysAside();
        var box = Studio.BoundsOf(game.Plant.Node);
        return (game, box, game.PickUpFlowers());
    }

    private static void WaitUntilWorn(PlayedGame game, List<AttachingFlower> flowers)
    {
        game.WaitUntil(() => flowers.TrueForAll(flower => flower.CurrentState == AttachingFlower.State.Attached), limit: 3);
        game.WaitForRestPose();
    }

    /// <summary>
    /// Kinds wearing a flower on each free point, at rest squarely and turned as far as a walk leaves them either way. Some kinds
    /// by default; "toys-flower-turned:cactus,lily" chooses.
    /// </summary>
    [Picture("toys-flower-turned")]
    private static void FlowersOnTurnedKinds(Album album)
    {
        foreach (var kind in ChosenKinds(album, PlantTypeID.FlowerLily, PlantTypeID.FlowerCactus, PlantTypeID.TreeLarch, PlantTypeID.TreeBirch))
        {
            var (game, box, flowers) = PickingUpFlowers(kind);
            using var _ = game;
            WaitUntilWorn(game, flowers);
            var plant = game.Plant;
            List<(string, Texture)> frames = [];
            foreach (float turn in new[] { -plant.maxYRotation, 0, plant.maxYRotation })
            {
                plant.Node.Rotation = Rotations.AngleAxis(turn, Vector3.UnitY);
                game.Wait(0.5f);
                frames.Add(($"turned {turn:0}", Studio.Screenshot(box, 1.5f)));
            }

            album.Save(Sheet.Of(frames, columns: 3), $"{kind}");
        }
    }

    [Picture("critters")]
    private static Texture Critters()
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        var fly = game.Find<Fly>();
        // Past its first blink, which the eyes start with.
        game.Wait(0.8f);
        var resting = Studio.Portrait(fly.Node, new Shot(360, 400, Turn: 15));
        game.PutToysAside();
        game.LiftPlant(game.OnScreen(fly.Node.Position));
        game.WaitUntil(() => fly.CurrentState == Fly.State.Flying, limit: 3);
        game.Release();
        game.Wait(4);
        var circling = Studio.Screenshot(0.6f);
        return Sheet.Of([("fly", resting), ("over the flytrap", circling)], columns: 2);
    }

    /// <summary>The spider alone, and where it hangs in the shed on the tallest and the squarest screens.</summary>
    [Picture("critters-spider")]
    private static Texture Spider()
    {
        Texture portrait;
        using (var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid))
            portrait = Studio.Portrait(game.Find<Spider>().Node, new Shot(360, 400));

        List<(string, Texture)> shots = [("spider", portrait)];
        foreach (int height in new[] { Screen.MAX_HEIGHT, Screen.DEFAULT_HEIGHT })
        {
            using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid, new PlayOptions { ScreenHeight = height });
            shots.Add(($"{Screen.Width} x {height}", Studio.Screenshot(0.4f)));
        }

        return Sheet.Of(shots, columns: 3);
    }

    [Picture("storm")]
    private static Texture Storm()
    {
        using var game = PlayedGame.InLab();
        var calm = Studio.Screenshot(0.5f);
        var storm = game.Find<Storm>();
        storm.Animate();
        var sky = storm.Node.Get<MeshRenderer>();
        List<(string, Texture)> flashes = [("calm", calm)];
        float start = Clock.Now;
        for (int i = 0; i < 5 && storm.IsAnimating(); i++)
        {
            flashes.Add(($"{Clock.Now - start:0.00} s", Studio.Screenshot(0.5f)));
            game.Wait(0.08f);
        }

        return Sheet.Of(flashes, columns: 6);
    }

    /// <summary>The lily all round with both flowers on, and other kinds, a flytrap among them, as the player sees them.</summary>
    [Picture("toys-worn")]
    private static Texture WornFlowers()
    {
        Texture lily;
        using (var game = WearingBothFlowers(PlantTypeID.FlowerLily))
            lily = Studio.Turnaround(game.Plant.Node, new Shot(360, 430));

        var others = new List<(string, Texture)>();
        foreach (var kind in new[] { PlantTypeID.TreeOak, PlantTypeID.FernJapanese, PlantTypeID.FlowerVenusFlytrap, PlantTypeID.AlgaeMarimo })
        {
            using var game = WearingBothFlowers(kind);
            others.Add((kind.ToString(), Studio.Portrait(game.Plant.Node, new Shot(360, 430, Turn: 20))));
        }

        return Sheet.Of([("lily", lily), ("other kinds", Sheet.Of(others, columns: 4))], columns: 1);
    }

    private static PlayedGame WearingBothFlowers(PlantTypeID kind)
    {
        var game = PlayedGame.InLab(kind);
        game.MoveToy(game.Ball.Node, new Vector3(0, LabLayout.BALL_RADIUS, -4.5f));
        foreach (var flower in game.Toys.AvailableFlowers.ToList())
        {
            game.TapBeside(flower.Node);
            game.WaitUntil(() => flower.CurrentState == AttachingFlower.State.Attached, limit: 10);
        }

        game.Wait(1);
        return game;
    }

    [Picture("toys-bulge")]
    private static Texture FloorBulge()
    {
        using var game = PlayedGame.InLab();
        game.PutToysAside();
        var from = game.OnScreen(new Vector3(4, 0, 6));
        game.Press(from);
        game.MoveTo(from + new Vector2(60, 0), seconds: 0.4f);
        var dragging = Studio.FilmStrip(game, pictures: 4, secondsApart: 0.15f, () => Studio.Screenshot(0.6f), columns: 4);
        game.MoveTo(from + new Vector2(260, 0), seconds: 0.6f);
        game.Release();
        var after = Studio.FilmStrip(game, pictures: 4, secondsApart: 0.4f, () => Studio.Screenshot(0.6f), columns: 4);
        return Sheet.Of([("dragging", dragging), ("let go", after)], columns: 1);
    }

    /// <summary>The grown and special kinds whose names hold a word the album was given, or the defaults when it was given none.</summary>
    private static IEnumerable<PlantTypeID> ChosenKinds(Album album, params PlantTypeID[] defaults)
    {
        string[] words = album.Subjects.Count > 0 ? [.. album.Subjects] : [.. defaults.Select(kind => $"{kind}")];
        var shown = PlantKinds.All.Where(kind => !kind.IsSeedling).Select(kind => kind.Type).Concat(SpecialKinds.All.Select(kind => kind.Type));
        return shown.Where(kind => words.Any(word => $"{kind}".Contains(word, StringComparison.OrdinalIgnoreCase)));
    }
}
