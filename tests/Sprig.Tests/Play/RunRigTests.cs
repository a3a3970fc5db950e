/*
 * Builds the rig by hand in the lab, with a lane, four waypoints and the simulator, then steps the
 * game and notes which corner the running copy comes near.
 */
namespace Sprig.Tests;

/// <summary>The developer's rig that lets a copy of the plant run round a loop of waypoints.</summary>
public sealed class RunRigTests
{
    [Fact]
    public void A_copy_of_the_plant_runs_round_the_lane_passing_each_waypoint_in_turn()
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerSun);
        game.PutToysAside();
        Vector3[] corners = [new(-6, 0, 1), new(6, 0, 1), new(6, 0, 5), new(-6, 0, 5)];
        var rig = new Node("Run rig");
        rig.Add(new Sprig.Game.Lane());
        foreach (var corner in corners)
            rig.AddChild("Waypoint", corner);
        // The lane and waypoints are already on the rig when the simulator joins it, and the rig
        // enters the stage complete.
        var simulator = rig.Add(new RunSimmulator());
        Stage.Add(rig);

        List<int> passed = [];
        game.Stepped += () =>
        {
            if (simulator.Runner?.Node is not { } runner)
                return;
            // Gives -1 away from the corners. The runner stays near one for many frames, so a
            // corner counts only when it differs from the last; six entries show the loop closing,
            // from 3 back to 0.
            int near = Array.FindIndex(corners, corner => Utils.XZDistance(corner, runner.Position) < 1.2f);
            if (near >= 0 && (passed.Count == 0 || passed[^1] != near))
                passed.Add(near);
        };
        game.WaitUntil(() => passed.Count >= 6, limit: 30);

        var copy = simulator.Runner!;
        Assert.NotSame(game.Plant, copy);
        Assert.Equal(PlantTypeID.FlowerSun, copy.GetPlantType());
        Assert.Equal([0, 1, 2, 3, 0, 1], passed.Take(6));
    }
}
