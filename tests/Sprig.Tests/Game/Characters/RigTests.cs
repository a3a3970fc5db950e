/*
 * Checks two kinds of bones that move on top of the animation, by stepping a game and reading
 * local rotations. The look test drives a real plant's head through a whole look, from turning to
 * relaxing; the spring test needs just a bare bone under a parent that is suddenly moved.
 */
namespace Sprig.Tests;

/// <summary>Look bones and springs.</summary>
public sealed class RigTests
{
    [Fact]
    public void The_head_turns_as_far_as_it_may_toward_a_point_and_relaxes_when_the_look_runs_out()
    {
        using var stage = new PlantStage();
        var lookAt = stage.Put(PlantTypeID.FlowerLily).lookAt;
        var head = lookAt.lookAtTransforms[0];
        // DeltaAngle gives a signed turn, so 350 degrees reads as -10.
        float Turn() => Maths.DeltaAngle(0, head.transform.LocalEuler.Y);

        // The target lies about 84 degrees to the side, so that the clamp angle stops the head and
        // not the target.
        lookAt.LookAtPosition(head.transform.Position + new Vector3(10, 0, 1), weight: 1, autoStopLookingAfterXSeconds: 3);
        stage.Game.Step();
        // The limit is shorter than the 3 seconds of the look, so the turn must be complete before
        // the look runs out.
        stage.Game.WaitUntil(() => !lookAt.doingLookAt, limit: 2.5f);
        Assert.Equal(head.clampAngle, Turn(), 1f);

        stage.Game.WaitUntil(() => lookAt.state == CharacterLookAt.State.None, limit: 3);
        stage.Game.Wait(2);
        Assert.Equal(0, Turn(), 0.5f);
    }

    [Theory]
    [InlineData(JiggleBone.JiggleAxisEnum.None, 0.2f, true)]
    [InlineData(JiggleBone.JiggleAxisEnum.Forward, 0.2f, true)]
    [InlineData(JiggleBone.JiggleAxisEnum.None, 1, false)]
    public void A_spring_lags_within_its_limit_and_returns_to_rest(JiggleBone.JiggleAxisEnum axis, float stiffness, bool lags)
    {
        using var game = PlayedGame.InOwnScene();
        var parent = Stage.Add("parent");
        // A tilted parent shows that the spring works relative to it and not to the world axes.
        parent.Euler = new Vector3(0, 30, 10);
        var bone = parent.AddChild("bone");
        bone.Add(new JiggleBone { customJiggleAxis = axis, axisStiffness = new(stiffness), clampAngle = 20 });
        float Bend() => Rotations.Angle(Quaternion.Identity, bone.LocalRotation);

        game.Step(5);
        Assert.InRange(Bend(), 0, 0.1f);

        parent.Position += new Vector3(9, 0, 0);
        game.Step(3);
        // A soft spring must trail by at least 5 degrees but not beyond its clampAngle of 20; with
        // stiffness 1 it follows the parent rigidly.
        Assert.InRange(Bend(), lags ? 5 : 0, lags ? 20 : 0.1f);

        game.Wait(2);
        Assert.InRange(Bend(), 0, 0.1f);
    }
}
