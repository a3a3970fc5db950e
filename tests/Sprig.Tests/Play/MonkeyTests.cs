/*
 * Plays twelve random minutes for each seed, shared by game and monkey, and requires that the lab
 * be reached.
 */
namespace Sprig.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_breaks_nothing(int seed)
    {
        using var game = PlayedGame.Start(new PlayOptions { Seed = seed });
        var monkey = new Monkey(game, seed);

        monkey.Play(minutes: 12);

        Assert.Contains("Lab", monkey.Watch.ScenesReached);
    }
}
