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

        Assert.DoesNotContain("callFlowerLily", SoundsOnEnteringLab(seconds: 1));
        Assert.Contains("callFlowerLily", game.SoundsDuring(() => game.Wait(2)));
        Assert.DoesNotContain("callFlowerLily", SoundsOnEnteringLab(seconds: 3));
    }
}
