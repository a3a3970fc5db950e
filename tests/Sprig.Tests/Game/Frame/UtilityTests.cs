/*
 * Checks the game's helpers for soft limits, rotation, shuffling and event parameters against
 * worked numbers. Both clamp theories share the range 0 to 10; only the shuffle test starts a
 * game.
 */
namespace Sprig.Tests;

public sealed class UtilityTests
{
    private static readonly Vector2 Limits = new(0, 10);

    /// <summary>
    /// The margins are 1 at the bottom and 2 at the top, so 1 to 8 pass unchanged. Beyond them the
    /// rest decays exponentially: 0 gives 1 * e^-1 = 0.3679 and 10 gives 10 - 2 * e^-1 = 9.2642.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 0.3679f)]
    [InlineData(-50, 0)]
    [InlineData(10, 9.2642f)]
    [InlineData(60, 10)]
    public void A_soft_limit_is_approached_and_never_passed(float target, float expected) =>
        Assert.Equal(expected, Utils.SoftClampPositional(target, Limits, new Vector2(1, 2)), 0.001f);

    /// <summary>
    /// From 8 to 9 the target has 1 left of the margin of 2, so half the step is taken. Moving away
    /// from the limit, 9.9 to 9, is not shortened.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 6)]
    [InlineData(8, 9, 8.5f)]
    [InlineData(9, 12, 9)]
    [InlineData(9.9f, 9, 9)]
    public void A_soft_step_shrinks_only_toward_the_limit_ahead(float value, float target, float expected) =>
        Assert.Equal(expected, Utils.SoftClamp(value, target, Limits, 2), 0.001f);

    [Theory]
    [InlineData(85, true)]
    [InlineData(95, false)]
    [InlineData(-100, false)]
    public void Only_angles_just_past_a_quarter_turn_are_aligned(float degrees, bool askew) =>
        Assert.Equal(askew, new Vector3(0, degrees, 0).IsNonAlignedRotation());

    [Fact]
    public void Shuffles_draw_on_the_games_random_numbers_so_that_the_seed_decides_what_follows()
    {
        using var game = PlayedGame.InOwnScene();
        static int[] Shuffled()
        {
            int[] order = Utils.PopulateIndexArray(12);
            Utils.ShuffleArray(order);
            return order;
        }

        Rng.Seed(1);
        // Tuple items are evaluated left to right, so the value is drawn after both shuffles.
        var (first, second, next) = (Shuffled(), Shuffled(), Rng.Value);
        Rng.Seed(2);
        var (firstOfOtherSeed, nextOfOtherSeed) = (Shuffled(), Rng.Value);
        Rng.Seed(1);

        // Both shuffles fall in the same second of the wall clock.
        Assert.NotEqual(first, second);
        Assert.NotEqual(first, firstOfOtherSeed);
        Assert.NotEqual(next, nextOfOtherSeed);
        Assert.Equal(first, Shuffled());
    }

    [Fact]
    public void Event_parameters_keep_the_first_value_of_a_key_and_drop_a_key_with_none()
    {
        Dictionary<string, object?> parameters = [];

        // The leading null is skipped alone; taken as a key, it would shift the pairs to "1" with
        // "a" and "2" with "b".
        Tracking.InsertPairsIntoDict(parameters, [null, "a", "1", "a", "2", "b"]);

        Assert.Equal(new Dictionary<string, object?> { ["a"] = "1" }, parameters);
    }
}
