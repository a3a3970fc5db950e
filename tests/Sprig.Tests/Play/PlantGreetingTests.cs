/*
 * Checks the plant's voice on entering the lab and on being touched, by listening to the sounds a
 * PlayedGame reports while an action runs.
 */
namespace Sprig.Tests;

public sealed class PlantGreetingTests
{
    [Fact]
    public void Coming_from_the_title_the_plant_greets_with_its_own_call_but_only_once()
    {
        using var game = PlayedGame.Start(new PlayOptions
        {
            Scene = "TitleScene",
            Arrange = () => GameManager.Instance.applicationDataManager.SetHasSeenTutorial(true),
        });
        game.Step();
        List<string> SoundsOnEnteringLab(float seconds) => game.SoundsDuring(() =>
        {
            Stage.Load("Lab");
            game.Wait(seconds);
        });

        // The call is due between one and three seconds after the first load. The second entry is
        // heard for all three seconds, so a late repeat is caught too.
        Assert.DoesNotContain("callFlowerLily", SoundsOnEnteringLab(seconds: 1));
        Assert.Contains("callFlowerLily", game.SoundsDuring(() => game.Wait(2)));
        Assert.DoesNotContain("callFlowerLily", SoundsOnEnteringLab(seconds: 3));
    }

    [Fact]
    public void A_touch_in_the_very_frame_in_which_the_last_cry_ends_gets_a_cry_of_its_own()
    {
        using var game = PlayedGame.InLab();
        game.PutToysAside();
        var voice = game.Plant.characterVoice;
        game.WaitUntil(() => !voice.IsPlaying(), limit: 5);
        game.Wait(0.5f);

        game.Tap(game.OnPlant);
        Assert.True(voice.IsPlaying(), "the first touch went unanswered");
        // No step lies between this wait and the tap, so the touch falls in the frame where the
        // voice is first found silent.
        game.WaitUntil(() => !voice.IsPlaying(), limit: 5);
        var cry = game.SoundsDuring(() => game.Tap(game.OnPlant));

        Assert.Contains(cry, name => name.Contains("surprised"));
    }
}
