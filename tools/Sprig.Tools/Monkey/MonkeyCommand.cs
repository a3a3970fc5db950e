/*
 * Declares the monkey command and runs one game for each call. One seed goes to both the game and
 * the monkey, so the printed command can repeat a run. The exit code is 0 when the time is played
 * out and 1 on a PlayFailure; other exceptions are not caught here.
 */
using System.CommandLine;

namespace Sprig.Tools;

/// <summary>Lets the <see cref="Monkey"/> play, and says where it got to or how to repeat what it broke.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Chooses the run.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "How long to play, in game time.", DefaultValueFactory = _ => 10 };
        var command = new Command("monkey", "Plays at random, undrawn, and fails on anything that goes wrong.") { seed, minutes };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(minutes)));
        return command;
    }

    private static int Run(int seed, float minutes)
    {
        using var game = PlayedGame.Start(new PlayOptions { Seed = seed });
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(minutes);
            return 0;
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            // Rounds up so that the repeat lasts at least as long as the failed run: 3.2 minutes
            // becomes 4.
            Console.Error.WriteLine($"Repeat with: monkey --seed {seed} --minutes {MathF.Ceiling(monkey.MinutesPlayed)}");
            return 1;
        }
        finally
        {
            // Runs after success and failure alike, while the game is still undisposed.
            Console.WriteLine($"Seed {seed}: {monkey.MinutesPlayed:F1} minutes, {monkey.Watch.KindsUnlocked} kinds, "
                + $"reached {string.Join(", ", monkey.Watch.ScenesReached)}; in the lab set off {string.Join(", ", monkey.Watch.ToysReached)}");
        }
    }
}
