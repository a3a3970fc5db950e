/*
 * Photographs the plants in sheets: close up, in silhouette, crossed, in motion and in different
 * colours. Most methods share a pattern: Chosen turns the album's words into kinds, Settled puts a
 * kind on the stage and lets it come to rest, and Framed gives a shot with a fixed scale. A method
 * works through one PlantStage, which holds one current plant, so a portrait must be taken before
 * the next plant is put there. Silhouette repaints the plant it is given, so it comes last for
 * that plant.
 */
namespace Sprig.Tools;

/// <summary>Sheets and film strips of the cast. Narrow them by parts of names: "kinds:lily,moss".</summary>
internal static class PlantPictures
{
    /// <summary>
    /// Each kind takes four views, so a full sheet has 16 cells. Ten kinds would make three sheets,
    /// the last with two kinds.
    /// </summary>
    private const int KINDS_PER_SHEET = 4;

    private static readonly Color Paper = Color.Hex(0xF6ECD8), Ink = Color.Hex(0x3A2C4C);

    /// <summary>Each kind close up, and then at one scale from the side, from behind and as a silhouette.</summary>
    [Picture("kinds")]
    private static void Kinds(Album album)
    {
        using var stage = new PlantStage();
        foreach (var (page, kinds) in Chosen(stage, album).Chunk(KINDS_PER_SHEET).Index())
            album.Save(Sheet.Of(kinds.SelectMany(kind => Views(stage, kind))), $"{page + 1}");
    }

    /// <summary>Everybody on one sheet, and again as silhouettes.</summary>
    [Picture("cast")]
    private static void Cast(Album album)
    {
        using var stage = new PlantStage();
        var shot = Framed(230, 250) with { Turn = 12 };
        var kinds = Chosen(stage, album);
        album.Save(Sheet.Of(kinds.Select(kind => (kind.ToString(), Studio.Portrait(Settled(stage, kind).Node, shot))), columns: 8));
        // Puts each kind on the stage again, in a second pass, so the ink never touches a plant
        // that is still to be shown in colour.
        album.Save(Sheet.Of(kinds.Select(kind => (kind.ToString(), Silhouette(Settled(stage, kind), shot))), columns: 8), "silhouettes");
    }

    /// <summary>Each kind crossed with seven others.</summary>
    [Picture("crosses")]
    private static void Crosses(Album album)
    {
        using var stage = new PlantStage();
        // Seedlings are left out as partners, though they can still be among the chosen kinds.
        PlantTypeID[] partners = [.. stage.Kinds.Where(kind => !kind.isSeedling).Select(kind => kind.type)];
        var cells = Chosen(stage, album, fallback: "lily").SelectMany(kind => Enumerable.Range(0, 7).Select(i =>
        {
            // Steps of five spread the partners over the list, and the remainder wraps them round:
            // with 24 partners, a kind of value 3 gets positions 3, 8, 13, 18, 23, 4 and 9.
            var partner = partners[((int)kind + i * 5) % partners.Length];
            stage.PutCross(kind, partner);
            stage.Game.Wait(0.6f);
            return ($"with {partner}", Studio.Portrait(stage.Plant.Node, Framed(260, 300, height: 7.6f)));
        }));
        album.Save(Sheet.Of(cells, columns: 7));
    }

    /// <summary>Walking, lifted, thrown and landing.</summary>
    [Picture("motion")]
    private static void Motion(Album album)
    {
        using var stage = new PlantStage();
        foreach (var kind in Chosen(stage, album, fallback: "lily,snow,redbog"))
        {
            bool crawls = Settled(stage, kind).legs is CharacterMoss;
            var cells = new List<(string, Texture)>();
            // Adds nine cells, one row of the sheet. The label gives the frames since the row
            // began, so a walk filmed every 3 frames ends at "walk 24".
            void Film(string what, int framesApart)
            {
                // The camera stands still while it can, so that a sliding foot shows.
                var start = stage.Plant.Node.Position;
                // The game steps after each picture, the last included, so the first shows the
                // moment of the call and the next row carries on without repeating a frame.
                for (int i = 0; i < 9; i++, stage.Game.Step(framesApart))
                {
                    // The walk is framed a little ahead of the starting point. The other movements
                    // would leave such a frame, so there the camera follows the plant.
                    var focus = what == "walk" ? start + new Vector3(0.9f, 0, 0) : stage.Plant.Node.Position;
                    // A moss is long and low, and is framed wider so that both of its ends show.
                    var shot = Framed(210, 250, height: crawls ? 8 : 6.4f, focus: focus);
                    cells.Add(($"{what} {i * framesApart}", Studio.Portrait(stage.Plant.Node, shot)));
                }
            }

            // The goal is far away, so that the plant is still walking when the filming starts 1.5
            // seconds later.
            stage.WalkTo(new Vector3(30, 0, 0));
            stage.Game.Wait(1.5f);
            Film("walk", crawls ? 5 : 3);
            // Puts a fresh, resting plant on the stage, so the lift does not begin in the middle
            // of a walk.
            Settled(stage, kind);
            stage.CarryTo(new Vector3(-3, 7, 0));
            Film("lift", 4);
            Film("held", 5);
            stage.Throw(new Vector3(14, 16, 0));
            Film("thrown", 5);
            // Waits for the plant to leave its airborne states, so the last row starts at the
            // landing however long the throw lasts.
            stage.Game.WaitUntil(() => !stage.Plant.IsInAirState());
            Film("land", 3);
            album.Save(Sheet.Of(cells, columns: 9), kind.ToString());
        }
    }

    /// <summary>The circle of colour sets, each worn by a lily.</summary>
    [Picture("colors")]
    private static Texture Colors()
    {
        using var stage = new PlantStage();
        var plant = Settled(stage, PlantTypeID.FlowerLily);
        return Sheet.Of(Enumerable.Range(0, PlantManager.GetColorSets().Count).Select(index =>
        {
            // The same plant is recoloured for each cell, so its portrait has to be taken before
            // the next set is put on.
            plant.SetColorSetForIndex(index, index);
            return ($"{index}", Studio.Portrait(plant.Node, new Shot(150, 190)));
        }), columns: 12);
    }

    /// <summary>Every kind's blob and branch.</summary>
    [Picture("trimmings")]
    private static void Trimmings(Album album)
    {
        // The words are matched against the names of the blueprints and not those of the kinds,
        // and the rule about special kinds in Chosen does not apply.
        var chosen = KindAccessories.Blueprints().Where(blueprint => IsWanted(blueprint.name, album.Subjects));
        album.Save(Sheet.Of(chosen.Select(blueprint =>
        {
            var node = blueprint.basePrefab.Build();
            node.Euler = new Vector3(-90, 0, 0);
            return (blueprint.name, Studio.Portrait(node, new Shot(150, 170, Tilt: 20)));
        }), columns: 12));
    }

    private static (string, Texture)[] Views(PlantStage stage, PlantTypeID kind)
    {
        var plant = Settled(stage, kind);
        var shot = Framed(420, 440);
        var size = Studio.BoundsOf(plant.Node).Size;
        // The cells are made in order, and the silhouette must stay last because it leaves the
        // plant inked. The first view drops the fixed frame for a close-up, while the others keep
        // it so that kinds can be compared in size.
        return
        [
            ($"{kind}, {stage.Triangles} triangles", Studio.Portrait(plant.Node, shot with { Frame = null })),
            ($"{size.X:0.0} wide, {size.Y:0.0} high, {size.Z:0.0} deep", Studio.Portrait(plant.Node, shot with { Turn = 42 })),
            ("behind", Studio.Portrait(plant.Node, shot with { Turn = 130, Tilt = 20 })),
            ("silhouette", Silhouette(plant, shot)),
        ];
    }

    private static Texture Silhouette(CharacterPlant plant, Shot shot)
    {
        var ink = Materials.Flat(Ink);
        // Replaces the materials and does not put them back, so the caller must take any coloured
        // portrait first.
        foreach (var renderer in Renderer.EnabledIn(plant.Node))
            renderer.SharedMaterial = ink;
        return Studio.Portrait(plant.Node, shot with { Background = Paper });
    }

    // Long enough for the springs to come to rest, and past any blink.
    private static CharacterPlant Settled(PlantStage stage, PlantTypeID kind)
    {
        var plant = stage.Put(kind);
        stage.Game.Wait(0.8f);
        // The eyes are reset after the wait, which would otherwise have moved them on again. The
        // two steps that follow let the new time take effect.
        foreach (var eye in plant.attachmentPoints.GetAccessories<EyeAccessory>())
            eye.SetStateNormalizedTime(0);
        stage.Game.Step(2);
        return plant;
    }

    /// <summary>
    /// The focus is the middle of the bottom edge, not the centre: at the default height of 6.4 the
    /// frame runs from the focus up to 6.4 above it and is 4.48 wide. Shots with the same height
    /// and picture size therefore share one scale.
    /// </summary>
    private static Shot Framed(int width, int pixelsHigh, float height = 6.4f, Vector3 focus = default) => new(width, pixelsHigh)
    {
        Frame = new Bounds(focus + new Vector3(0, height / 2, 0), new Vector3(height * 0.7f, height, 2)),
        Margin = 0.04f,
    };

    /// <summary>
    /// Words from the command line win over the fallback. With neither, all the stage's kinds are
    /// chosen. If no kind fits, the exception reaches the gallery command, which reports the
    /// picture as failed.
    /// </summary>
    private static PlantTypeID[] Chosen(PlantStage stage, Album album, string? fallback = null)
    {
        var words = album.Subjects.Count > 0 || fallback is null ? album.Subjects : fallback.Split(',');

        // "lily" means the lily alone, not also the special kinds named after it.
        bool wantsSpecials = words.Any(word => word.StartsWith("special", StringComparison.OrdinalIgnoreCase));
        // One word that starts with "special" switches the whole choice to special kinds:
        // "special,lily" leaves out the plain lily.
        bool Fits(string name) => words.Count == 0 || name.StartsWith("Special") == wantsSpecials;
        PlantTypeID[] kinds = [.. stage.Kinds.Select(kind => kind.type).Where(kind => IsWanted($"{kind}", words) && Fits($"{kind}"))];
        return kinds.Length > 0 ? kinds : throw new PlayFailure($"No kind is called {string.Join(" or ", words)}");
    }

    /// <summary>
    /// A name needs to contain just one of the words, in any case, and an empty list lets
    /// everything through.
    /// </summary>
    private static bool IsWanted(string name, IReadOnlyList<string> words) =>
        words.Count == 0 || words.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
