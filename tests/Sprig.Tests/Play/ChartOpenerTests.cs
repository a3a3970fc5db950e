/*
 * Drives the chart's handle with a simulated finger and checks whether the board opens the chart
 * or rolls back up. Opener.PulledShare, about 0 when rolled up and near 1 when fully down, is the
 * measure used throughout.
 */
namespace Sprig.Tests;

/// <summary>Pulling the chart down over a scene, and its rolling up again.</summary>
public sealed class ChartOpenerTests
{
    /// <summary>
    /// Without a flick the share decides, somewhere between 0.2 and 0.4. A flick overrules it: 60
    /// points down opens from 0.1, and 60 up closes from 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, false)]
    [InlineData(0.4f, 0, true)]
    [InlineData(0.1f, -60, true)]
    [InlineData(0.7f, 60, false)]
    public void Letting_go_opens_the_chart_from_far_enough_down_or_with_a_flick(float share, float lastMove, bool opens)
    {
        using var game = InQuietLab();
        game.Press(game.OnChartHandle);
        game.Follow(() => game.FingerPosition() - Vector2.UnitY * 4, until: () => game.Opener.PulledShare >= share, limit: 5);
        // The finger rests so that the speed of the pull has passed, and only the last short move
        // can count as a flick.
        game.Wait(0.5f);
        game.MoveTo(game.FingerPosition() + Vector2.UnitY * lastMove, seconds: 0.05f);
        game.Release();
        game.Wait(2);

        Assert.Equal(opens ? "ChartScene" : "Lab", Stage.SceneName);
        if (!opens)
            Assert.Equal(0, game.Opener.PulledShare, 0.02f);
    }

    [Theory]
    [InlineData("Lab", Screen.DEFAULT_HEIGHT)]
    [InlineData(StationScenes.WATER_TANK, Screen.MAX_HEIGHT)]
    public void A_tap_drops_the_board_all_the_way_and_leaving_the_chart_rolls_it_up_in_the_lab(string scene, int height)
    {
        using var game = PlayedGame.WithPlant(PlantTypeID.FlowerLily, new PlayOptions { Scene = scene, ScreenHeight = height });
        game.Wait(1);
        List<string> sounds = game.SoundsDuring(() =>
        {
            game.Tap(game.OnChartHandle);
            Assert.InRange(game.WaitUntil(() => Stage.SceneName == "ChartScene"), 0.8f, 1.5f);
        });
        Assert.Equal(["chartDown", "chartDownEnd"], sounds.Where(sound => sound.StartsWith("chartDown")));

        game.TapBack();
        game.WaitForScene("Lab");
        // After the return the board stays fully down for about 0.3 seconds before it starts to
        // roll up.
        Assert.Equal(0.3f, game.WaitUntil(() => game.Opener.PulledShare < 0.999f), 0.06f);
        game.Wait(1.5f);
        Assert.Equal(0, game.Opener.PulledShare, 0.02f);
    }

    [Fact]
    public void The_handle_keeps_out_of_sight_during_the_tour_and_later_twists_to_be_noticed()
    {
        using var game = PlayedGame.Start("Lab");
        game.Wait(2);
        // Screen heights count from the bottom, so the handle is more than 40 points above the top
        // edge.
        Assert.True(game.OnChartHandle.Y > Screen.Height + 40);

        game.WaitForPlant();
        game.Wait(1.5f);
        Assert.InRange(game.OnChartHandle.Y, Screen.Height - 130, Screen.Height - 60);
        game.WaitUntil(() => game.Opener.handleRigidBody.AngularVelocity.Length() > 2, limit: 10);
    }

    private static PlayedGame InQuietLab()
    {
        var game = PlayedGame.InLab();
        game.Wait(1);
        return game;
    }
}
