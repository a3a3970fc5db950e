/*
 * Plays from a new save to a full collection. Route first plans the whole order of discoveries
 * from the game's own data; the test then follows that plan, with BringIn making the parent
 * current and Discover working the station. Each step relies on where the last one ended: a
 * discovery finishes in the chart, a restart in the lab, and BringIn accepts both. Plants and
 * Found read the game's singleton afresh at each use, so they reflect the progress so far.
 */
namespace Sprig.Tests;

/// <summary>The whole game, played from a new save until every kind has been found.</summary>
public sealed class WholeGameTests
{
    private const string ALL_FOUND = "[In-App]-All Plants Unlocked";

    /// <summary>
    /// Route looks triggers up here, so an evolution whose trigger has no entry throws while the
    /// route is planned, before any step is played.
    /// </summary>
    private static readonly Dictionary<NurtureEffectType, string> StationFor = new()
    {
        [NurtureEffectType.Wet] = StationScenes.WATER_TANK,
        [NurtureEffectType.Warm] = StationScenes.GROW_LIGHT,
        [NurtureEffectType.Fast] = StationScenes.NUTRITION,
    };

    private static PlantManager Plants => GameManager.Instance.plantManager;

    [Fact]
    public void Every_kind_can_be_found_by_touch_from_a_new_save()
    {
        using var game = PlayedGame.Start();
        game.PressPlay();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        game.WaitUntil(() => !game.Lab.IsTutorialPlaying, what: "the tour is over");

        int total = GameManager.Instance.plantHub.GetTotalNumberOfPlants();
        List<Discovery> route = Route(game.Plant.GetPlantType());
        // Checked before playing: if some kind can be reached by neither evolution nor crossing,
        // the route comes out short and the test stops here.
        Assert.Equal(total - Found().Count, route.Count);

        game.CloneAndReturn();
        for (int step = 0; step < route.Count; step++)
        {
            Discovery next = route[step];
            Assert.False(Plants.IsPlantTypeUnlocked(next.Kind), $"{next.Kind} was found before its turn");
            BringIn(game, next.Parent);
            game.GoToStation(next.Station);
            Discover(game, next);
            game.WaitForChart();
            Assert.True(Plants.IsPlantTypeUnlocked(next.Kind), $"{next.Kind} was not found");
            Assert.Equal(next.Kind, game.Plant.GetPlantType());

            // Restarts after the 12th, 24th, 36th discovery and so on, so later steps must build
            // on what the restart kept.
            if (step % 12 == 11)
                RestartFromTitle(game);
        }

        Assert.Equal(total, Found().Count);
        // The full count must outlast one more restart, and the log must hold exactly one line for
        // the event.
        RestartFromTitle(game);
        Assert.Equal(total, Found().Count);
        Assert.Single(File.ReadLines(Path.Combine(game.Folder, "events.jsonl")), line => line.Contains(ALL_FOUND));
    }

    /// <summary>Every kind that is not known yet, each from a known one or a known pair, with the tree's steps first.</summary>
    private static List<Discovery> Route(PlantTypeID current)
    {
        HashSet<PlantTypeID> known = Found();
        List<Discovery> route = [];
        for (bool progress = true; progress;)
        {
            // ToList fixes the steps before known grows below. Two parents may offer the same
            // kind, but one step is taken per pass and the next pass filters that kind out.
            var steps = known
                .SelectMany(kind => Plants.GetBlueprintFromPlantType(kind)!.evolutions
                    .Where(evolution => !known.Contains(evolution.evolvesTo))
                    .Select(evolution => new Discovery(evolution.evolvesTo, kind, StationFor[evolution.trigger])))
                .ToList();
            if (steps.Count == 0)
            {
                // Crosses are considered only when no known kind has an evolution left to find. A
                // cross may open new evolutions, which the next pass then takes first.
                steps =
                [
                    .. GameManager.Instance.crossBreedEvolutionsHub.GetAllEvolutions()
                        .Where(pair => !known.Contains(pair.result) && known.Contains(pair.plantA) && known.Contains(pair.plantB))
                        .Select(pair => new Discovery(pair.result, pair.plantA, StationScenes.CROSS_BREEDING, pair.plantB)),
                ];
            }

            // Going on from the plant in hand spares a visit to the chart.
            Discovery? step = steps.Find(step => step.Parent == current) ?? steps.FirstOrDefault();
            progress = step != null;
            if (step != null)
            {
                route.Add(step);
                known.Add(step.Kind);
                // The kind just found becomes the plant in hand, as the test asserts after each
                // step, so the next pass prefers its evolutions.
                current = step.Kind;
            }
        }

        return route;
    }

    private static HashSet<PlantTypeID> Found() => [.. Plants.GetBlueprintsOfUnlockedPlants().Select(kind => kind.type)];

    /// <summary>Makes a kind the current plant through the chart, unless it is already, and ends up in the lab.</summary>
    private static void BringIn(PlayedGame game, PlantTypeID kind)
    {
        // If the plant is already the right kind, the chart is only left when it is open, and from
        // the lab nothing needs doing.
        bool inChart = Stage.SceneName == SceneController.CHART_SCENE;
        if (game.Plant.GetPlantType() != kind)
        {
            if (!inChart)
                game.OpenChart();
            game.ChooseInChart(kind);
            inChart = true;
        }

        if (inChart)
            game.LeaveChart();
        Assert.Equal(kind, game.Plant.GetPlantType());
    }

    private static void Discover(PlayedGame game, Discovery step)
    {
        game.WaitForStationCamera();
        switch (step.Station)
        {
            case StationScenes.WATER_TANK:
                game.WaitUntil(() => !game.Hose.IsMoving(), what: "the hose has swung in");
                game.SoakUntilEvolving();
                break;
            case StationScenes.GROW_LIGHT:
                game.WaitUntil(() => !game.Lamp.IsPlayingIntro(), what: "the lamp has glided in");
                game.WarmUntilEvolving();
                break;
            case StationScenes.NUTRITION:
                game.WaitUntil(() => game.Nutrition.containers.All(container => container.IsResting()) && game.Eater.Mouths.Count > 0,
                    what: "the containers are in place");
                game.FeedUntilEvolving();
                break;
            default:
                game.WaitForSeedBags();
                game.CrossWith(step.Partner);
                // Returns past FinishEvolution, which is called only for the three nurturing
                // stations.
                return;
        }

        game.FinishEvolution();
    }

    private static void RestartFromTitle(PlayedGame game)
    {
        game.Restart(away: TimeSpan.FromHours(3));
        game.PressPlay();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
    }

    private sealed record Discovery(PlantTypeID Kind, PlantTypeID Parent, string Station, PlantTypeID Partner = PlantTypeID.None);
}
