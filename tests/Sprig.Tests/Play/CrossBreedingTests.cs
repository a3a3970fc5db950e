/*
 * Plays the cross-breeding station from the arrival of the seed bags to the child's return home. A
 * partner is chosen by bag or by change button, the lever is pulled, and after some seconds a
 * child, or the seed of a special kind, comes out. The tests read the outcome from the station's
 * objects, the sounds played and the save. Several of them leave or restart midway, because a
 * cross must count only once its child has been revealed. Times are measured on the game's clock,
 * in seconds.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>The cross-breeding station: bags of seeds, two bottles and the machine with its lever.</summary>
public sealed class CrossBreedingTests
{
    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;

    [Fact]
    public void With_two_kinds_the_other_is_the_partner_and_two_bags_slide_in_with_its_picture()
    {
        using var game = PlayedGame.InStation(StationScenes.CROSS_BREEDING);
        game.WaitForStationCamera();
        Assert.NotEqual(PlantTypeID.None, game.PartnerKind);
        Assert.NotEqual(FlowerLily, game.PartnerKind);

        game.WaitForSeedBags();
        // A bag counts as shown only if it has parts, is active in the scene and carries a kind;
        // the row may hold others.
        var shown = game.SeedBags.Bags.Where(bag => bag.parts != null && bag.Node.ActiveInTree && bag.Kind != PlantTypeID.None).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal(7, MathF.Abs(shown[0].Node.Position.X - shown[1].Node.Position.X), 0.5f);
        Assert.Contains(shown, bag => bag.Kind == game.PartnerKind);
    }

    [Fact]
    public void The_bags_wait_a_second_off_screen_and_then_slide_thirty_units_into_view()
    {
        using var game = PlayedGame.WithPlant(FlowerLily, new PlayOptions { Scene = StationScenes.CROSS_BREEDING });
        Node row = game.SeedBags.selectorBoxParent;
        var shown = game.SeedBags.Bags.Where(bag => bag.parts != null && bag.Kind != PlantTypeID.None).ToList();
        // Looks at the horizontal position of the bag's centre only, since the row slides
        // sideways.
        bool OnScreen(CrossBreedSelectorBox bag) => Camera.Main!.WorldToScreen(bag.Node.Position).X is var x && x > 0 && x < Screen.Width;

        var path = new List<(float Seconds, float X)>();
        // Stops 0.05 seconds short of the delay, so that no bag is checked for being off screen in
        // a step where the slide may have begun.
        while (Clock.SinceSceneLoad < game.SeedBags.introDelay - 0.05f)
        {
            path.Add((Clock.SinceSceneLoad, row.Position.X));
            Assert.DoesNotContain(shown, OnScreen);
            game.Step();
        }

        game.WaitUntil(() =>
        {
            // The condition records a point each time it is evaluated, which is how the slide
            // itself gets into the path.
            path.Add((Clock.SinceSceneLoad, row.Position.X));
            return !game.SeedBags.IsDoingIntro && game.SeedBags.IsStationary();
        }, limit: 5);

        // The resting place is known only once the slide is over, so the recorded points are
        // judged afterwards. With a rest at 0, the row must wait at -30, and at least one point
        // must lie between -25 and -5, which a sudden jump would not leave.
        float rest = row.Position.X;
        Assert.All(path.Where(point => point.Seconds < game.SeedBags.introDelay), point => Assert.Equal(rest - 30, point.X, 0.01f));
        Assert.Contains(path, point => point.X > rest - 25 && point.X < rest - 5);
        Assert.All(shown, bag => Assert.True(OnScreen(bag), $"the bag of {bag.Kind} is off screen"));
    }

    [Fact]
    public void An_untouched_lever_wiggles_after_three_seconds_and_again_fifteen_seconds_later()
    {
        using var game = PlayedGame.InStation(StationScenes.CROSS_BREEDING);
        var lever = game.Breeder.machineHandler.lever;
        game.WaitUntil(() => lever.IsHinting, limit: 5);
        Assert.Equal(3, Clock.SinceSceneLoad, 0.1f);

        game.WaitUntil(() => !lever.IsHinting, limit: 5);
        // The fifteen seconds run from the end of the first wiggle, not from its start.
        float ended = Clock.Now;
        game.WaitUntil(() => lever.IsHinting, limit: 20);
        Assert.Equal(15, Clock.Now - ended, 0.1f);
    }

    [Fact]
    public void Tapping_a_bag_drops_its_seed_into_the_bottle_and_its_kind_rises_there()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [TreeOak, AlgaeMarimo]);
        game.ChoosePartner(TreeOak);
        game.Wait(1);
        Assert.Equal(TreeOak, game.PartnerKind);
        // The plant must have risen to no lower than one unit beneath the parent of its attachment
        // point, after the second allowed above.
        Assert.True(game.Breeder.crossBreedPlant!.Node.Position.Y > game.Breeder.crossBreedCharacterAttachPoint.Parent!.Position.Y - 1);

        Assert.Contains("breedSeedToPlant", game.SoundsDuring(() => game.ChoosePartner(AlgaeMarimo)));
        Assert.Equal(AlgaeMarimo, game.PartnerKind);

        // A slight, slow pull only shows the seed.
        Vector2 bag = game.OnBag(game.ScrollToBag(TreeOak));
        var sounds = game.SoundsDuring(() =>
        {
            // The pull covers 0.4 units in a whole second and is held still before release, so it
            // has no speed that could pass for a flick. The three seconds afterwards give a late
            // drop time to be heard.
            game.Press(bag);
            game.MoveTo(game.MovedBy(bag, 0, -0.4f), seconds: 1);
            game.Wait(0.5f);
            game.Release();
            game.Wait(3);
        });
        Assert.Contains("breedOpenBag", sounds);
        Assert.DoesNotContain("breedSeedToPlant", sounds);
        Assert.Equal(AlgaeMarimo, game.PartnerKind);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Dragging_the_row_sideways_loops_it_through_every_kind_when_there_are_enough(int more, bool loops)
    {
        // The first case unlocks only TreeOak from this list and the second all five, which puts
        // the row on either side of the number needed for looping.
        PlantTypeID[] others = [TreeOak, AlgaeMarimo, FernJapanese, MossPeat, FlowerDaisy];
        using var game = PlayedGame.AtBreeder(unlocked: others[..more]);
        var unlocked = GameManager.Instance.plantManager.GetBlueprintsOfUnlockedPlants().Select(kind => kind.type).ToHashSet();
        var bags = game.SeedBags.Bags;
        float[] before = [.. bags.Select(bag => bag.Node.Position.X)];
        var seen = new HashSet<PlantTypeID>();

        float moved = 0;
        // Three drags to the left and six to the right: the drags add up to -30, then back to 0
        // and on to +30, so both directions are tried beyond the start.
        foreach (float way in new[] { -10f, -10, -10, 10, 10, 10, 10, 10, 10 })
        {
            // Worked out anew for each drag from the station's seed bag node, not from a bag,
            // since the bags themselves may have moved.
            Vector2 start = Camera.Main!.WorldToScreen(game.SeedBags.Node.Position + new Vector3(5, -3, 0)).XY;
            game.Press(start);
            game.MoveTo(game.MovedBy(start, way, 0), seconds: 0.3f);
            // Measured before the release, while the drag still holds the row, and kept as the
            // largest shift of any bag from where it began.
            moved = MathF.Max(moved, bags.Zip(before).Max(pair => MathF.Abs(pair.First.Node.Position.X - pair.Second)));
            game.Wait(0.2f);
            game.Release();
            game.WaitForSeedBags();
            var shown = bags.Select(bag => bag.Kind).ToList();
            Assert.DoesNotContain(PlantTypeID.None, shown);
            // After every drag each bag must carry a kind, and no two bags the same one, even when
            // the row has looped.
            Assert.Equal(shown.Count, shown.Distinct().Count());
            seen.UnionWith(shown);
        }

        Assert.Equal(unlocked.Order(), seen.Order());
        // With too few kinds the row may give way by up to one unit but must not travel.
        Assert.Equal(loops, moved > 1);
    }

    [Fact]
    public void The_change_button_goes_round_the_kinds_that_the_bags_offer_in_the_order_of_the_hub()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [TreeOak, MossPeat]);
        List<PlantTypeID> offered = [.. GameManager.Instance.plantManager.GetBlueprintsOfUnlockedPlants().Select(kind => kind.type)];
        // Two kinds are named above, yet four are on offer, so the cycle below is longer than the
        // unlocked list suggests.
        Assert.Equal(4, offered.Count);

        var partners = new List<PlantTypeID> { game.PartnerKind };
        // Two presses more than there are kinds, here six, so that the round has to pass its end
        // and begin again.
        for (int press = 0; press < offered.Count + 2; press++)
        {
            game.TapChangeButton();
            partners.Add(game.PartnerKind);
        }

        Assert.All(partners, partner => Assert.Contains(partner, offered));
        // Each partner is paired with the one after it. From index 3 of 4 the next is (3 + 1) % 4
        // = 0, the first kind again.
        Assert.All(partners.Zip(partners[1..]), pair => Assert.Equal(offered[(offered.IndexOf(pair.First) + 1) % offered.Count], pair.Second));
    }

    [Fact]
    public void A_short_pull_springs_back_and_a_full_one_makes_a_new_plant_that_walks_out_and_comes_home()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [AlgaeWaterMelonSnow]);
        game.ChoosePartner(AlgaeWaterMelonSnow);

        Vector2 knob = game.OnBreederLever;
        game.Press(knob);
        game.MoveTo(game.MovedBy(knob, -2, 0), seconds: 0.3f);
        game.Wait(0.3f);
        var lever = game.Breeder.machineHandler.lever;
        // The lever rests at minus DRAG_ROTATION_CLAMP and its angle grows as it is pulled. It
        // must have come more than 20 degrees from rest, so that springing back afterwards means
        // something.
        Assert.True(lever.Angle > -CrossBreedLever.DRAG_ROTATION_CLAMP + 20, $"the lever stands at {lever.Angle}");
        game.Release();
        game.Wait(1.5f);
        Assert.True(game.Breeder.IsSelectingPlant());
        Assert.Equal(-CrossBreedLever.DRAG_ROTATION_CLAMP, lever.Angle, 1f);

        float pulled = Clock.Now;
        game.PullBreederLever();
        // TouchLocomotion marks the moment the child can be handled. The result plant is missing
        // for part of the wait, hence the null-tolerant access.
        game.WaitUntil(() => game.Breeder.resultPlant?.locomotion is TouchLocomotion, limit: 20);
        // The wait allows 20 seconds, but the range is stricter: a child that is ready after 17
        // seconds still fails.
        Assert.InRange(Clock.Now - pulled, 11.2f, 16);
        var child = game.Offspring;
        Assert.True(child.saveData.isCrossBred);
        Assert.Equal(FlowerLily, child.GetPlantType());
        Assert.Contains("musicAfterCrossbreed", game.SoundsDuring(() => game.Wait(6)));

        // Noted before leaving, because the lab's plant is compared with the station's by its
        // saved id.
        int childId = child.saveData.id;
        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(childId, game.Plant.saveData.id);
    }

    [Theory]
    [InlineData(TreeBamboo, FlowerRafflesia)]
    [InlineData(FlowerRafflesia, TreeBamboo)]
    public void A_special_pair_makes_no_cross_breed_but_a_seed_of_the_special_kind(PlantTypeID kind, PlantTypeID partner)
    {
        using var game = PlayedGame.AtBreeder(kind, unlocked: [partner]);
        // Taken before the crossing: an unchanged latest id proves that no cross-breed was
        // recorded, whichever of the two kinds was the partner.
        int latest = Save.GetIdOfLatestCrossBreed();
        game.CrossWith(partner);

        Assert.Equal(latest, Save.GetIdOfLatestCrossBreed());
        Assert.True(GameManager.Instance.plantManager.IsPlantTypeUnlocked(SpecialBambooRafflesia));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_known_special_kind_can_be_dragged_after_its_seed_is_tapped_and_gets_its_music(bool early)
    {
        using var game = PlayedGame.AtBreeder(TreeBamboo, unlocked: [FlowerRafflesia, SpecialBambooRafflesia]);
        game.ChoosePartner(FlowerRafflesia);
        game.PullBreederLever();
        float pulled = Clock.Now;
        game.WaitUntil(() => game.Evolution.State == EvolutionManager.FlowState.SeedFlyingIn, limit: 8);
        Assert.Equal(6.8f, Clock.Now - pulled, 0.3f);
        game.WaitForSeed();
        // The late case fills up to twelve seconds after the pull, whatever has passed already:
        // after 8 seconds it waits 4 more. The early case taps as soon as the seed is ready.
        if (!early)
            game.Wait(12 - (Clock.Now - pulled));

        // Listening starts before the tap and goes on for eight seconds after the plant appears,
        // so the music is caught whether it starts early or late.
        var sounds = game.SoundsDuring(() =>
        {
            game.TapSeed();
            game.WaitUntil(() => game.Breeder.resultPlant?.GetPlantType() == SpecialBambooRafflesia, limit: 6);
            game.Wait(8);
        });
        Assert.Contains("musicAfterCrossbreed", sounds);
        Assert.Equal(SpecialBambooRafflesia, game.Offspring.GetPlantType());
        Assert.IsType<TouchLocomotion>(game.Offspring.locomotion);
    }

    [Theory]
    [MemberData(nameof(WaysOut.Every), MemberType = typeof(WaysOut))]
    public void A_cross_breed_left_before_it_comes_out_is_never_offered_and_the_childs_own_stays_in_the_chart(WayOut way)
    {
        using var game = PlayedGame.AtBreeder(unlocked: [AlgaeWaterMelonSnow]);
        game.CrossWith(AlgaeWaterMelonSnow);
        // The first cross is seen through to its end, so this id is the one that must survive
        // everything below.
        int own = game.Offspring.saveData.id;
        game.ReturnToBreeder();
        game.ChoosePartner(AlgaeWaterMelonSnow);
        game.PullBreederLever();
        // Four seconds is well inside the crossing, whose child takes at least 11.2 seconds to
        // become playable in the lever test. The second child therefore exists only as an
        // unfinished cross when the station is left.
        game.Wait(4);

        game.LeaveBy(way, reopenIn: SceneController.LAB_SCENE);
        // Some ways out end in the lab, where the chart has still to be opened; otherwise the test
        // goes straight on to wait for the chart.
        if (Stage.SceneName == SceneController.LAB_SCENE)
        {
            game.WaitForPlant();
            game.OpenChart();
        }

        game.WaitForChart();
        Assert.Equal(own, Save.GetIdOfLatestCrossBreed());
        Assert.True(game.Chart.SelectedPlant?.isCrossBred, "the child's plant is shown as its cross-breed");
        // The cross-breed is picked through the None entry, and this must bring back the child's
        // own plant, not the abandoned one.
        game.ChooseInChart(PlantTypeID.None);
        Assert.Equal(own, game.Plant.saveData.id);

        // The same checks after a restart show that the save agrees with what was on screen.
        game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(own, game.Plant.saveData.id);
        Assert.Equal(own, Save.GetIdOfLatestCrossBreed());
    }

    [Fact]
    public void Leaving_before_three_more_cross_breeds_are_revealed_keeps_the_first_and_everything_else()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [AlgaeWaterMelonSnow, TreeOak]);
        game.CrossWith(AlgaeWaterMelonSnow);
        int first = game.Offspring.saveData.id;
        // Counted after the first cross, so that anything the three abandoned ones add or remove
        // would show.
        int unlocked = Save.GetNumberOfUnlockedPlants();

        for (int visit = 0; visit < 3; visit++)
        {
            // Coming back at the top of the loop also abandons the cross started in the pass
            // before; the third is abandoned by the back button below.
            game.ReturnToBreeder();
            game.ChoosePartner(TreeOak);
            game.PullBreederLever();
            game.Wait(4);
        }

        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        game.Restart(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(first, game.Plant.saveData.id);
        Assert.Equal(unlocked, Save.GetNumberOfUnlockedPlants());
    }
}
