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
        var shown = game.SeedBags.Bags.Where(bag => bag.parts != null && bag.Node.ActiveInTree && bag.Kind != PlantTypeID.None).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal(7, MathF.Abs(shown[0].Node.Position.X - shown[1].Node.Position.X), 0.5f);
        Assert.Contains(shown, bag => bag.Kind == game.PartnerKind);
    }

    [Fact]
    public void Tapping_a_bag_drops_its_seed_into_the_bottle_and_its_kind_rises_there()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [TreeOak, AlgaeMarimo]);
        game.ChoosePartner(TreeOak);
        game.Wait(1);
        Assert.Equal(TreeOak, game.PartnerKind);
        Assert.True(game.Breeder.crossBreedPlant!.Node.Position.Y > game.Breeder.crossBreedCharacterAttachPoint.Parent!.Position.Y - 1);

        game.ChoosePartner(AlgaeMarimo);
        Assert.Equal(AlgaeMarimo, game.PartnerKind);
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
        Assert.True(lever.Angle > -CrossBreedLever.DRAG_ROTATION_CLAMP + 20, $"the lever stands at {lever.Angle}");
        game.Release();
        game.Wait(1.5f);
        Assert.True(game.Breeder.IsSelectingPlant());
        Assert.Equal(-CrossBreedLever.DRAG_ROTATION_CLAMP, lever.Angle, 1f);

        float pulled = Clock.Now;
        game.PullBreederLever();
        game.WaitUntil(() => game.Breeder.resultPlant?.locomotion is TouchLocomotion, limit: 20);
        Assert.InRange(Clock.Now - pulled, 11.2f, 16);
        var child = game.Offspring;
        Assert.True(child.saveData.isCrossBred);
        Assert.Equal(FlowerLily, child.GetPlantType());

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
        if (!early)
            game.Wait(12 - (Clock.Now - pulled));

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

    [Fact]
    public void Leaving_before_three_more_cross_breeds_are_revealed_keeps_the_first_and_everything_else()
    {
        using var game = PlayedGame.AtBreeder(unlocked: [AlgaeWaterMelonSnow, TreeOak]);
        game.CrossWith(AlgaeWaterMelonSnow);
        int first = game.Offspring.saveData.id;
        int unlocked = Save.GetNumberOfUnlockedPlants();

        for (int visit = 0; visit < 3; visit++)
        {
            game.TapBack();
            game.WaitForScene(SceneController.LAB_SCENE);
            game.WaitForPlant();
            game.EnterStation(StationScenes.CROSS_BREEDING);
            game.WaitForSeedBags();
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
