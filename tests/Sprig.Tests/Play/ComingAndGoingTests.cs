/*
 * Follows the player through the loader, lab, stations and title, timing the fades and checking
 * what the save keeps. WaitUntil returns the seconds it waited, which is how most delays are
 * measured, and a restart of the game stands for a later visit.
 */
namespace Sprig.Tests;

/// <summary>Entering and leaving the lab, and what is remembered in between.</summary>
public sealed class ComingAndGoingTests
{
    private static ApplicationDataManager Save => GameManager.Instance.applicationDataManager;

    [Fact]
    public void The_first_visit_fades_in_from_white_and_shows_the_house_after_a_tour_that_never_repeats()
    {
        using var game = PlayedGame.Start(SceneController.LOADER_SCENE);
        game.WaitForScene(SceneController.LAB_SCENE);
        UiButton home = game.Find<GUIController>().backButton;
        Assert.Equal(Color.White, FadeQuad.Instance!.GetCurrentColor());
        Assert.InRange(game.WaitUntil(() => FadeQuad.Instance.GetFadeValue() == 0), 0.82f, 0.92f);

        game.WaitUntil(() => game.Lab.IsTutorialPlaying);
        // Ends on whichever comes first, the button or the end of the tour. The check after it
        // then shows that the tour ended first, and the half second is counted from there.
        game.WaitUntil(() => home.IsEnabled() || !game.Lab.IsTutorialPlaying);
        Assert.False(home.IsEnabled());
        Assert.Equal(0.5f, game.WaitUntil(home.IsEnabled), 0.05f);
        Assert.True(game.Find<BackButton>() is { homeButton.Enabled: true, goBackButton.Enabled: false });

        game.Restart(SceneController.LAB_SCENE);
        game.Step();
        // With no tour to sit through, the button comes one second into the visit.
        Assert.Equal(1, game.WaitUntil(game.Find<GUIController>().backButton.IsEnabled), 0.06f);
        Assert.Equal((PlantTypeID.FlowerLily, 2), (game.Plant.saveData.baseType, Save.GetNumberOfUnlockedPlants()));
    }

    [Fact]
    public void A_door_fades_to_black_as_the_music_sinks_and_no_touch_counts_meanwhile()
    {
        using var game = PlayedGame.InLab();
        SALoop music = game.Lab.ambientLoop!;
        SASource playing = game.Find<SASource>(source => source.CurrentLoop == music && source.PlayingLoop);
        Assert.InRange(playing.VolumeMultiplier, 0.9f, 1);

        game.Tap(game.OnDoor(StationScenes.WATER_TANK));
        game.Wait(0.3f);
        // This tap lands during the fade, and the water tank, not this door, must be the scene
        // that loads.
        game.Tap(game.OnDoor(StationScenes.CLONING));
        // The 0.3 seconds already spent waiting are added, so the figure covers the whole fade.
        float black = 0.3f + game.WaitUntil(() => FadeQuad.Instance!.GetFadeValue() == 1, limit: 2);

        Assert.Equal(0.82f, black, 0.1f);
        Assert.Equal(Color.Black, FadeQuad.Instance!.GetCurrentColor());
        Assert.InRange(playing.VolumeMultiplier, 0, 0.1f);
        game.WaitForScene(StationScenes.WATER_TANK);
    }

    [Fact]
    public void The_house_fades_to_white_and_leads_to_a_title_whose_button_still_sounds()
    {
        using var game = PlayedGame.InLab();
        // Set to something other than None, so that leaving the lab has an effect to clear.
        NurtureEffects.SavedType = NurtureEffectType.Wet;

        game.TapBack();
        game.WaitUntil(() => FadeQuad.Instance!.GetCurrentColor() == Color.White, limit: 1);
        game.WaitForScene(SceneController.TITLE_SCENE);
        Assert.Equal(NurtureEffectType.None, NurtureEffects.SavedType);

        List<string> sounds = game.SoundsDuring(game.PressPlay);
        Assert.Contains("buttonIn", sounds);
        Assert.Contains("playButton", sounds);
    }

    [Fact]
    public void Minimising_drops_the_plant_and_saves()
    {
        using var game = PlayedGame.InLab();
        game.LiftPlant(game.At(0.5f, 0.7f));
        Assert.True(game.Plant.HasTouch());
        // A marker changed only in memory. It can outlive the kill below only if minimising has
        // saved it.
        Save.GetDataForPotID(0)!.lastUsedTimestamp = 7;

        game.Minimise();
        // The finger moves on after minimising, and the plant must not follow it again.
        game.MoveTo(game.At(0.3f, 0.8f), seconds: 0.2f);

        Assert.False(game.Plant.HasTouch());
        game.KillAndRestart();
        Assert.Equal(7, Save.GetDataForPotID(0)!.lastUsedTimestamp);
    }
}
