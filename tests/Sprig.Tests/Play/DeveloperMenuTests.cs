/*
 * Drives the hidden menu as a developer would: open it with Q and A or with five fingers, tap an
 * entry by its name, and look at what changed in the scene or the save. DebugManager.hudActive
 * tells whether the menu is open, and pressing the keys again closes it. Entries that load a scene
 * leave the menu closed, so the keys must be pressed anew afterwards. Other tests make sure that
 * neither menu nor keys work without the developer option, and that switching the lab's plant
 * leaves no helper running twice.
 */
using static Sprig.Game.PlantTypeID;

namespace Sprig.Tests;

/// <summary>The developers' hidden menu, played in the lab and the cross-breeding station of the game started for developers.</summary>
public sealed class DeveloperMenuTests
{
    /// <summary>
    /// The number of children expected in the menu's "Default" grid; adding or removing an entry
    /// means changing it.
    /// </summary>
    private const int MENU_ENTRIES = 16;

    private static GameManager Game => GameManager.Instance;

    [Fact]
    public void Q_and_A_held_open_the_menu_once_per_press_and_five_fingers_must_stay_a_tenth_of_a_second()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        Assert.False(DebugManager.hudActive);

        // Held for a whole second, the keys must switch the menu once. Switching at every step
        // would leave its state to chance.
        game.PressQAndA(seconds: 1);
        Assert.True(DebugManager.hudActive);
        Assert.Equal(MENU_ENTRIES, game.Widget<GridLayout>("Default").Node.Children.Count);
        game.PressQAndA();
        Assert.False(DebugManager.hudActive);

        // Half of the tenth of a second that is needed, so the menu must stay shut; the full
        // second below is plenty.
        game.HoldFiveFingers(seconds: 0.05f);
        Assert.False(DebugManager.hudActive);
        game.HoldFiveFingers(seconds: 1);
        Assert.True(DebugManager.hudActive);

        // This entry does more than close the menu: for the rest of the session neither the keys
        // nor the fingers may open it.
        game.TapWidget("Disable QA window");
        Assert.False(DebugManager.hudActive);
        game.PressQAndA();
        game.HoldFiveFingers(seconds: 0.3f);
        Assert.False(DebugManager.hudActive);
    }

    [Fact]
    public void Without_the_developer_option_the_scenes_carry_no_menu_and_the_keys_do_nothing()
    {
        using var game = PlayedGame.InLab();
        game.PressQAndA();
        Assert.False(DebugManager.hudActive);
        // Inactive objects are searched too, so a menu that is present but hidden would be found.
        Assert.Null(Stage.Find<DebugManager>(includeInactive: true));
    }

    [Theory]
    [InlineData(SceneController.LAB_SCENE)]
    [InlineData(StationScenes.WATER_TANK)]
    [InlineData(StationScenes.GROW_LIGHT)]
    [InlineData(StationScenes.NUTRITION)]
    [InlineData(StationScenes.CLONING)]
    [InlineData(StationScenes.CROSS_BREEDING)]
    public void The_lab_and_every_station_carry_the_menu_only_for_developers(string scene)
    {
        foreach (bool developer in new[] { false, true })
        {
            // Declared inside the loop, so the first game is disposed before the one with the
            // other setting starts.
            using var game = PlayedGame.WithPlant(FlowerLily, new PlayOptions { Scene = scene, Developer = developer });
            game.Wait(0.5f);
            game.PressQAndA();
            Assert.Equal(developer, DebugManager.hudActive);
            Assert.Equal(developer, Stage.Find<DebugManager>(includeInactive: true) != null);
        }
    }

    [Fact]
    public void A_kind_chosen_in_the_dropdown_reloads_the_lab_with_it_and_forgets_the_nurture_effect()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        // Set to something other than None, so that the reset checked at the end can be seen.
        NurtureEffects.SavedType = NurtureEffectType.Wet;
        game.PressQAndA();
        var offered = game.DebugMenu.ValidPlants;
        Assert.DoesNotContain(offered, name => Game.plantManager.GetBlueprintFromPlantType(Enum.Parse<PlantTypeID>(name))!.isSeedling);
        // The list holds ordinary kinds first, in ordinal order, and special ones after them.
        // FindIndex gives -1 if there is no special kind and 0 if one leads the list, and the
        // check for more than 0 rejects both.
        int firstSpecial = offered.ToList().FindIndex(name => Game.plantManager.GetBlueprintFromPlantType(Enum.Parse<PlantTypeID>(name))!.isSpecialCrossBreed);
        Assert.True(firstSpecial > 0);
        Assert.Equal(offered.Take(firstSpecial).Order(StringComparer.Ordinal), offered.Take(firstSpecial));

        var list = game.Widget<DropList>("Plant changed");
        game.Tap(list.Area.Center);
        Assert.True(list.IsOpen);
        // A tap near the edge of the screen, off the list, has to close it without choosing
        // anything.
        game.Tap(game.At(0.5f, 0.995f));
        Assert.False(list.IsOpen);
        Assert.Equal(SceneController.LAB_SCENE, Stage.SceneName);

        game.ChooseFrom("Plant changed", nameof(TreeOak));
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(TreeOak, game.Plant.GetPlantType());
        Assert.Equal(NurtureEffectType.None, NurtureEffects.SavedType);
        Assert.False(DebugManager.hudActive);
    }

    [Fact]
    public void The_plant_dropdown_names_the_plant_on_screen()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE, AlgaeSeaLettuce);
        game.PressQAndA();

        var list = game.Widget<DropList>("Plant changed");
        // The list's value is an index into its options, so the name is looked up and not compared
        // directly.
        Assert.Equal(nameof(AlgaeSeaLettuce), list.Options[list.Value]);
    }

    [Fact]
    public void Opening_the_menu_at_the_breeder_shows_eight_gene_sliders_that_leave_the_genes_alone_until_one_moves()
    {
        using var game = PlayedGame.InStation(StationScenes.CROSS_BREEDING, FlowerLily, new PlayOptions { Developer = true });
        game.WaitForSeedBags();
        var record = game.Plant.saveData;
        // The blueprint's own genes are kept at hand to prove later that moving a slider edits the
        // plant's genes and not those shared by its kind.
        var blueprintGenes = Game.plantManager.GetBlueprintFromPlantType(FlowerLily)!.breedAttributes;
        float blueprintSize = blueprintGenes.size;
        Assert.False(record.isCrossBred);

        game.PressQAndA();
        game.Step(3);
        string[] genes = ["Eye", "Mouth", "Head", "Body", "Size", "Crookedness", "Branch", "Blob"];
        var panel = game.Widget<GridLayout>("Grid");
        Assert.Equal(genes, panel.Node.Children.Select(slider => slider.Name));
        // Each slider runs from -1 to 1 and starts at 0. Setting them up must not count as a move,
        // so the plant is still no cross-breed and keeps its blueprint's size.
        Assert.All(genes, gene => Assert.Equal((-1, 1, 0), (game.Widget<SliderBar>(gene).Min, game.Widget<SliderBar>(gene).Max, game.Widget<SliderBar>(gene).Value)));
        Assert.False(record.isCrossBred);
        Assert.Equal(blueprintSize, record.crossBreedData.breedAttributes.size);

        var before = game.Plant;
        game.SlideTo("Size", 0.8f);
        game.WaitForPlant();
        // Moving a slider replaces the plant with a new object, which is why its record is read
        // again instead of reusing the earlier one.
        Assert.NotSame(before, game.Plant);
        var rebuilt = game.Plant.saveData;
        Assert.True(rebuilt.isCrossBred);
        Assert.Equal(0.8f, rebuilt.crossBreedData.breedAttributes.size, 0.05f);
        // The eye slider was not touched, and its gene is 0, the value the slider stands at.
        Assert.Equal(0, rebuilt.crossBreedData.breedAttributes.eyeSize);
        Assert.Equal(blueprintSize, blueprintGenes.size);
        // Equal numbers alone would not rule out a shared object that changes later, so identity
        // is checked too.
        Assert.NotSame(blueprintGenes, rebuilt.crossBreedData.breedAttributes);

        game.PressQAndA();
        Assert.Empty(Stage.All<SliderBar>());
    }

    [Fact]
    public void The_menu_grows_the_pots_unlocks_and_locks_every_kind_switches_the_seed_and_steps_the_test_tone()
    {
        static void PotOne()
        {
            var save = Game.applicationDataManager;
            // Prepares pot 0 with an unlocked oak at growth 3, which the scene must show as three
            // segments; "Grow pots" then has to add the fourth.
            var pot = save.GetDataForPotID(0)!;
            (pot.plantID, pot.growthProgress, pot.lastGrownTimestamp) = (save.UnlockPlant(TreeOak, sendTracking: false), 3, Timestamp.Now());
        }

        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE, options: new PlayOptions { Arrange = PotOne });
        var save = Game.applicationDataManager;
        game.PressQAndA();

        var pot = game.Potted(0);
        Assert.Equal(3, pot.segments.Count);
        game.TapWidget("Grow pots");
        game.WaitUntil(() => pot.segments.Count == 4, limit: 5);

        // Seedlings are left out, so the count of unlocked plants has to match the remaining kinds
        // exactly.
        var kinds = Game.plantHub.All.Where(blueprint => !blueprint.isSeedling).Select(blueprint => blueprint.type).ToList();
        game.TapWidget("Unlock all plants");
        Assert.All(kinds, kind => Assert.True(save.GetDataForPlantId(save.GetPlantIdForType(kind))!.isUnlocked));
        Assert.Equal(kinds.Count, save.GetNumberOfUnlockedPlants());
        game.TapWidget("Lock all plants");
        Assert.All(kinds, kind => Assert.False(save.GetDataForPlantId(save.GetPlantIdForType(kind))!.isUnlocked));
        Assert.Equal(0, save.GetNumberOfUnlockedPlants());
        // The first unlocking began with some kinds already known; this one begins with none,
        // right after the locking.
        game.TapWidget("Unlock all plants");
        Assert.Equal(kinds.Count, save.GetNumberOfUnlockedPlants());

        game.TapWidget("Always fart");
        // The two switches exclude each other: turning on spitting also turns off the other. Both
        // are static, so they are read from the class.
        Assert.Equal((true, false), (CharacterAnimator.alwaysFart, CharacterAnimator.alwaysSpit));
        game.TapWidget("Always spit");
        Assert.Equal((false, true), (CharacterAnimator.alwaysFart, CharacterAnimator.alwaysSpit));

        var tone = game.DebugMenu.test;
        List<float> pitches = [];
        for (int click = 0; click < 4; click++)
        {
            game.TapWidget("Don't check me");
            pitches.Add(tone.Pitch);
            Assert.True(tone.IsPlaying);
        }

        // The pitch goes round three steps, 1.5, 2 and 1, and the fourth click is there to show
        // the return to 1.5.
        Assert.Equal([1.5f, 2, 1, 1.5f], pitches);

        int accessories = game.Plant.Node.AllInChildren<Accessory>().Count;
        game.TapWidget("Add Accessory");
        game.Step(2);
        // Only a different count is demanded, not one more, after two steps that let the change
        // reach the scene.
        Assert.NotEqual(accessories, game.Plant.Node.AllInChildren<Accessory>().Count);
    }

    [Fact]
    public void Toggle_plant_reloads_with_the_next_kind_keeping_the_nurture_effect_and_load_lab_leaves_a_station()
    {
        using var game = PlayedGame.ForDeveloper(StationScenes.WATER_TANK);
        game.WaitForStationCamera();
        NurtureEffects.SavedType = NurtureEffectType.Wet;
        // Asked of the hub beforehand, since the reload replaces the lily that the question starts
        // from.
        PlantTypeID next = Game.plantHub.GetNextPlantType(FlowerLily);
        game.PressQAndA();
        // Nothing is checked about this tap, and the test sets up no pot; the entries after it
        // simply have to go on working.
        game.TapWidget("Grow pots");
        game.TapWidget("Toggle Plant");
        game.WaitForScene(StationScenes.WATER_TANK);
        game.WaitForPlant();
        Assert.Equal(next, game.Plant.GetPlantType());
        // Unlike a choice in the dropdown, which resets it to None, toggling keeps the effect.
        Assert.Equal(NurtureEffectType.Wet, NurtureEffects.SavedType);

        game.PressQAndA();
        game.TapWidget("Load Lab");
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
        Assert.Equal(next, game.Plant.GetPlantType());
    }

    [Fact]
    public void Switching_the_labs_plant_leaves_one_of_each_of_its_helpers_at_work_and_the_new_plant_can_be_dragged()
    {
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE);
        game.Wait(1);
        game.Lab.ChangeCurrentPlant(Game.plantManager.GetPlantIdForType(TreeOak));
        game.WaitForPlant();
        game.Step();

        UpdateManager.Instance!.DebugPrint();
        // Takes the latest printout and cuts it off before the late tick list, so that only the
        // part ahead of it is counted.
        string ticking = game.Logged.Last(entry => entry.Message.StartsWith("add pending", StringComparison.Ordinal)).Message.Split("late tick list")[0];
        Assert.All(["TutorialManager", "PlantsTouchProxy", "VicinityGraph", "SeedlingManager"],
            helper => Assert.Equal(1, ticking.Split(helper + ",").Length - 1));
        Assert.Equal(TreeOak, game.Plant.GetPlantType());
        // The lift is itself a check that the new plant answers to touch.
        game.LiftPlant(game.At(0.3f, 0.7f));
        game.Release();
    }

    [Fact]
    public void Fix_save_file_puts_the_progress_back_to_a_new_game()
    {
        // Started with an oak, so there is an unlocked kind for the reset to take away.
        using var game = PlayedGame.ForDeveloper(SceneController.LAB_SCENE, TreeOak);
        var save = Game.applicationDataManager;
        game.PressQAndA();
        game.TapWidget("Fix Save File");
        Assert.False(save.HasSeenTutorial());
        // A missing record counts as locked, so the check holds whether the reset deletes the
        // record or only clears its flag.
        Assert.False(save.FindDataForPlantId(save.GetPlantIdForType(TreeOak))?.isUnlocked ?? false);
    }
}
