/*
 * Plays the chart scene through simulated touches and checks what is selected, how pictures look,
 * where the view goes and which plant walks in. Each test starts its own game, in the chart or on
 * a path that leads there, acts on pictures by kind, and waits where something has to move. The
 * helpers at the end turn the scene into plain values: Looks reads materials, Names and Icons read
 * the name card, and Targets and Crosses work from the drawn lines.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>Looking round the chart and choosing from it.</summary>
public sealed class ChartTests
{
    private static readonly PlayOptions EverythingFound = new() { Arrange = PlayedGame.DiscoverEverything };

    /// <summary>
    /// How a picture is drawn, as Looks derives it from the material it shows.
    /// </summary>
    private enum Look { Coloured, Silhouette, Highlighted }

    /// <summary>
    /// Fetched through the instance at each use, because every test runs a game of its own.
    /// </summary>
    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;

    [Fact]
    public void Choosing_a_picture_moves_the_highlights_and_brings_that_plant_to_the_lab()
    {
        using var game = PlayedGame.InChart(FlowerLily);
        Assert.Equal([Look.Coloured, Look.Highlighted, Look.Silhouette], Looks(game, FlowerLily, FlowerSun, AlgaeSeaLettuce));
        Assert.Equal(["Nutrition", "Water", "Light", "CrossBreed"], Icons(game));
        // The sunflower is only highlighted, not yet found, so a tap must neither sound nor change
        // the selection.
        Assert.DoesNotContain("chartPlantDown", game.SoundsDuring(() => game.Tap(game.OnPicture(FlowerSun))));
        Assert.Equal(FlowerLily, game.Chart.SelectedPlant?.id);

        game.PanChartTo(AlgaeWaterMelonSnow);
        game.Press(game.OnPicture(AlgaeWaterMelonSnow));
        game.Wait(0.5f);
        // The picture swells while it is held; the choice itself comes with the release.
        Assert.Equal(1.18f, game.PictureOf(AlgaeWaterMelonSnow).Node.LocalScale.X, 0.01f);
        List<string> sounds = game.SoundsDuring(() =>
        {
            game.Release();
            game.Wait(2.5f);
        });

        Assert.Contains("callAlgaeWaterMelonSnow", sounds);
        // The chosen picture is brought to the middle of the screen, to within 15 points.
        Near.Equal(game.At(0.5f, 0.5f), game.OnPicture(AlgaeWaterMelonSnow), 15);
        Near.Equal(ChartController.PlantSpot, game.Plant.Node.Position, 0.4f);
        // The highlights belong to the selected plant, so the sunflower falls back to a silhouette
        // when the selection leaves the lily.
        Assert.Equal([Look.Silhouette, Look.Highlighted], Looks(game, FlowerSun, AlgaeSeaLettuce));
        Assert.Equal(["Water", "Light", "CrossBreed"], Icons(game));
        Assert.Equal([AlgaeSeaLettuce, MossRedBog, SpecialOakWaterMelonSnow], Targets(game));

        game.TapBack();
        game.Wait(0.9f);
        // On the way out the plant has already dropped below the bottom edge, and even the lily,
        // coloured before, now reads as a silhouette.
        Assert.True(game.OnPlant.Y < 0);
        Assert.Equal([Look.Silhouette], Looks(game, FlowerLily));
        game.WaitForScene("Lab");
        Assert.Equal(AlgaeWaterMelonSnow, game.Plant.GetPlantType());
    }

    [Fact]
    public void Dragging_off_a_picture_pans_the_board_and_chooses_nothing()
    {
        using var game = PlayedGame.InChart(FlowerLily, EverythingFound);
        Vector2 goal = game.OnPicture(FlowerSun) + new Vector2(200, 100);
        game.Drag(game.OnPicture(FlowerSun), goal);

        // The board follows the finger one to one, so the picture ends where the finger does.
        Near.Equal(goal, game.OnPicture(FlowerSun), 5);
        Assert.Equal(FlowerLily, game.Chart.SelectedPlant?.id);
        Near.Equal(Vector3.One, game.PictureOf(FlowerSun).Node.LocalScale);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(500, true)]
    public void A_pinch_stays_within_the_limits_and_one_finger_can_be_lifted_without_a_jump(float spread, bool apart)
    {
        using var game = PlayedGame.InChart();
        game.Press(game.At(0.1f, 0.6f));
        game.Press(game.At(0.1f, 0.6f) + Vector2.UnitX * 200, finger: 1);
        // The target is measured from the first finger, so spread is the final gap: from 200 the
        // fingers close to 40 or part to 500.
        game.MoveTo(game.FingerPosition() + Vector2.UnitX * spread, seconds: 0.5f, finger: 1);
        game.Wait(0.5f);

        // Taken while both fingers are down, to show that the board does not jump to the remaining
        // finger two frames after the other lifts.
        Vector2 before = game.OnPicture(FlowerLily);
        game.Release(finger: 1);
        game.Step(2);
        Near.Equal(before, game.OnPicture(FlowerLily), 20);
        game.Release();
        // The zoom is compared only after it has had time to settle at its limit.
        game.Wait(2);
        LabCamera rig = game.Chart.labCamera;
        Assert.Equal(apart ? rig.maxZoom : rig.minZoom, rig.GetCurrentZoom(), 0.01f);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_chooses_nothing()
    {
        using var game = PlayedGame.InChart(FlowerLily, EverythingFound);
        Vector2 pointer = game.OnPicture(FlowerDaisy);
        game.TurnWheel(5, pointer);

        Assert.Equal(2, game.Chart.labCamera.GetCurrentZoom());
        // The picture under the pointer stays there to within 2 points, which a zoom about the
        // screen's centre would not give.
        Near.Equal(pointer, game.OnPicture(FlowerDaisy), 2);
        Assert.Equal(FlowerLily, game.Chart.SelectedPlant?.id);
    }

    [Fact]
    public void A_touch_on_the_live_plant_makes_it_call_and_take_one_step_while_the_board_stays()
    {
        using var game = PlayedGame.InChart();
        game.WaitForRest();
        game.Wait(1);
        Vector3 view = game.Chart.labCamera.GetPosition();
        var legs = (CharacterProceduralLegs)game.Plant.legs;

        Assert.Contains("callFlowerLily", game.SoundsDuring(() => game.Press(game.OnPlant)));
        game.Press(game.OnPlant, finger: 1);
        // Two fingers are on the plant by now, yet only one leg may be stepping.
        Assert.Single(legs.legs, leg => leg.doingFootstep);
        // This touch began on the plant, so moving it must not pan the board.
        game.MoveTo(game.At(0.8f, 0.8f), seconds: 0.5f);
        Near.Equal(view, game.Chart.labCamera.GetPosition(), 0.01f);
    }

    [Fact]
    public void A_discovery_is_revealed_from_its_silhouette_while_the_board_refuses_touches()
    {
        using var game = PlayedGame.InTank(FlowerLily);
        game.SoakUntilEvolving();
        game.WaitForSeed();
        game.TapSeed();
        game.WaitForScene("ChartScene");

        // The discovery has not been revealed at this point, which is when the swipe has to be
        // ignored.
        game.WaitUntil(() => game.Chart.CurrentState == ChartController.State.DelayParticles);
        game.Swipe(game.At(0.5f, 0.5f), game.At(0.9f, 0.9f));
        // Had the swipe been taken, the orchid would have left the middle of the screen.
        Near.Equal(game.At(0.5f, 0.5f), game.OnPicture(FlowerOrchid), 15);
        Assert.Equal([Look.Silhouette], Looks(game, FlowerOrchid));
        Assert.Empty(game.Chart.ActiveLines);

        Assert.Contains("evoAddToChart", game.SoundsDuring(game.WaitForChart));
        Assert.Equal([Look.Coloured, Look.Highlighted], Looks(game, FlowerOrchid, FlowerPassion));
        Assert.Contains(FlowerPassion, Targets(game));
    }

    [Fact]
    public void The_newest_cross_breed_is_posed_out_of_sight_and_can_be_chosen_only_once_it_exists()
    {
        using var game = PlayedGame.InChart(TreeOak);
        // None is the id of the slot for the newest cross breed. It is still empty, so the tap
        // leaves the oak selected.
        game.PanChartTo(None);
        game.Tap(game.OnPicture(None));
        Assert.Equal(TreeOak, game.Chart.SelectedPlant?.id);

        game.LeaveChart();
        game.RecordCrossBreed(FlowerLily, MossRedBog);
        game.Wait(0.2f);
        // Only the second id is kept, since the slot has to show the later of the two.
        int newest = game.RecordCrossBreed(TreeBaobab, FlowerSun);
        game.Step(2);
        // The plant posed for the picture stands far off to the side, beyond x = 900.
        Assert.Contains(Stage.All<CharacterPlant>(), plant => plant.Node.Position.X > 900);

        game.OpenChart();
        game.WaitForChart();
        Node slot = game.PictureOf(None).Node;
        Bounds picture = slot.TotalBounds();
        // The larger side decides the fit, so a tall and a wide plant both fill the slot without
        // spilling out of it.
        Assert.InRange(MathF.Max(picture.Size.X, picture.Size.Y), 4, 7.01f);
        Near.Equal(slot.Position, picture.Center, 0.05f);
        // The first colour of the newest plant's own set identifies it, so a picture left over
        // from another plant would fail here unless the colours matched.
        Color ownColour = PlantManager.GetColorSets()[Save.FindDataForPlantId(newest)!.crossBreedData.colorSetIndex][0];
        Assert.Equal(ownColour, slot.Descendant("flesh").Get<Renderer>().SharedMaterial!.GetColor("_Color1"));

        game.ChooseInChart(None);
        Assert.Equal(("???", "???"), Names(game));
        Assert.Equal(newest, Save.GetCurrentPlantId());
        game.LeaveChart();
        game.OpenChart();
        // The selection must survive leaving and reopening the chart, not just the tap.
        Assert.True(game.Chart.SelectedPlant?.isCrossBred);
    }

    /// <summary>
    /// The Latin name is the same in every language. Swedish has no name of its own for the daisy
    /// and shows the English one, as does a device without a locale. The special kind has an empty
    /// local name.
    /// </summary>
    [Theory]
    [InlineData("de-AT", FlowerDaisy, "Bellis perennis", "Gänseblümchen")]
    [InlineData("sv-SE", FlowerDaisy, "Bellis perennis", "Daisy")]
    [InlineData(null, TreeOak, "Quercus robur", "Oak")]
    [InlineData("fr", SpecialLilyRafflesia, "Lilifflesia spotta", "")]
    public void A_kind_is_named_in_Latin_and_in_the_language_of_the_system(string? locale, PlantTypeID kind, string latin, string local)
    {
        using var game = PlayedGame.InChart(kind, new PlayOptions { Locale = locale });
        Assert.Equal((latin, local), Names(game));
    }

    [Fact]
    public void Every_kind_can_be_chosen_walks_in_and_has_lines_that_pass_the_other_pictures_by()
    {
        using var game = PlayedGame.InChart(FlowerLily, EverythingFound);
        var pairs = GameManager.Instance.crossBreedEvolutionsHub.GetAllEvolutions();
        foreach (PlantBlueprint kind in Portraits.Kinds)
        {
            game.ChooseInChart(kind.type);
            Assert.Equal(kind.type, game.Plant.GetPlantType());
            game.WaitUntil(() => Vector3.Distance(game.Plant.Node.Position, ChartController.PlantSpot) < 0.3f, limit: 1.5f, $"{kind.type} has come in");
            // Own evolutions come first, then cross breeds this kind takes part in; the chart's
            // lines must follow the same order.
            PlantTypeID[] next = [.. kind.evolutions.Select(step => step.evolvesTo), .. pairs.Where(pair => pair.ShouldEvolve(kind.type)).Select(pair => pair.result)];
            Assert.Equal(next, Targets(game));

            // Zip pairs lines and kinds by position, which holds because the check above has just
            // shown them to agree.
            foreach (var (line, target) in game.Chart.ActiveLines.Zip(next))
            {
                // The pictures at both ends of the line are left out, since it has to reach them,
                // and so are slots with no renderer.
                foreach (ChartPlant other in game.Chart.chartPlants.Where(picture => picture.renderer != null && picture.id != kind.type && picture.id != target))
                    Assert.False(Crosses(line, other.renderer!.Bounds), $"The line from {kind.type} to {target} crosses {other.id}");
            }
        }
    }

    private static Look[] Looks(PlayedGame game, params PlantTypeID[] kinds) => Array.ConvertAll(kinds, kind =>
    {
        Material shown = game.PictureOf(kind).renderer!.SharedMaterial!;
        // The tint is tested before the highlight, so a picture still tinted above 0.7 counts as a
        // silhouette whichever material it has.
        if (shown == game.Chart.silhoutteMaterial || shown.GetFloat("_TintAmount") > 0.7f)
            return Look.Silhouette;
        return shown == game.PictureOf(kind).evolvableMaterial ? Look.Highlighted : Look.Coloured;
    });

    private static (string Latin, string Local) Names(PlayedGame game) =>
        (game.Chart.infoBox.latinTextBox.textMesh.Text, game.Chart.infoBox.localizedTextBox.textMesh.Text);

    /// <summary>From the screen's left.</summary>
    private static IEnumerable<string> Icons(PlayedGame game) =>
        game.Chart.infoBox.careIcons.Where(icon => icon.Node.Active).OrderBy(icon => -icon.Node.Position.X).Select(icon => icon.iconType.ToString());

    /// <summary>The picture nearest to a point just ahead of each arrow.</summary>
    private static IEnumerable<PlantTypeID> Targets(PlayedGame game) => game.Chart.ActiveLines.Select(line =>
    {
        // The point lies 1.5 units beyond the arrow along the way its head points, which brings it
        // closer to the picture aimed at than to the one the line comes from.
        Vector3 ahead = line.arrow.Position + line.arrow.Descendant("Head").Up * 1.5f;
        return game.Chart.chartPlants.MinBy(picture => Vector3.Distance(picture.Node.Position, ahead))!.id;
    });

    /// <summary>A picture's corners are clear, so only the oval in it counts.</summary>
    private static bool Crosses(ChartLine line, Bounds picture) =>
        Enumerable.Range(0, 51).Any(step => ((line.PositionAtProgress(step / 50f) - picture.Center).XY / picture.Extents.XY).Length() < 1);
}
