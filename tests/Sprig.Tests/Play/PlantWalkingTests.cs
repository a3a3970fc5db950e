/*
 * Checks how the plant walks to taps, trots on after swipes, follows the camera and obeys a
 * scripted path. Values that matter only during the walk, such as top speed, widest turn or a
 * camera shake, are gathered by handlers on Stepped, which are attached before the touch that
 * starts the walk. End positions are read after WaitForRest, which also returns the seconds it
 * took.
 */
using State = Sprig.Game.CharacterPlant.State;

namespace Sprig.Tests;

public sealed class PlantWalkingTests
{
    [Theory]
    [InlineData(PlantTypeID.FlowerLily, 0.1f)]
    [InlineData(PlantTypeID.AlgaeWaterMelonSnow, 0.9f)]
    public void A_tap_on_the_floor_walks_the_plant_there_facing_the_player(PlantTypeID kind, float screenX)
    {
        using var game = PlayedGame.InLab(kind);
        game.PutToysAside();
        var plant = game.Plant;
        float widestTurn = 0, topSpeed = 0;
        game.Stepped += () =>
        {
            widestTurn = MathF.Max(widestTurn, MathF.Abs(Maths.DeltaAngle(0, plant.Node.Euler.Y)));
            topSpeed = MathF.Max(topSpeed, plant.speed);
        };

        game.Press(game.At(screenX, 0.15f));
        // Read between press and release, because panState is nullable and describes the touch in
        // progress.
        var tapped = ((TouchLocomotion)plant.locomotion).panState!.CurrentTransformedPosition;
        game.Release();
        var heard = game.SoundsDuring(() => game.WaitForRest(limit: 4));

        // Guards the test's own setup: with a nearer target the walk could be too short for the
        // turn, speed and footstep checks below.
        Assert.True(MathF.Abs(tapped.X) > 3);
        Near.Equal(tapped, plant.Node.Position, 0.5f);
        Assert.InRange(widestTurn, 20, plant.maxYRotation + 0.1f);
        Assert.Equal(plant.maxSpeed, topSpeed, 0.05f);
        Assert.True(heard.Count(sound => sound.StartsWith("plantFootstep")) >= 3);
    }

    [Theory]
    [InlineData(PlantTypeID.FlowerLily)]
    [InlineData(PlantTypeID.MossRedBog)]
    public void After_a_swipe_the_plant_trots_on_a_little_and_then_stays(PlantTypeID kind)
    {
        using var game = PlayedGame.InLab(kind);
        var feet = Camera.Main!.WorldToScreen(game.Plant.Node.Position + Vector3.UnitY * 0.4f).XY;

        game.Swipe(feet, feet + new Vector2(130, 0), seconds: 0.1f);
        float released = game.Plant.Node.Position.X;
        game.WaitForRest(limit: 5);
        // A swipe to the right moves the plant toward smaller x, so this difference is the
        // distance trotted after the finger left.
        Assert.InRange(released - game.Plant.Node.Position.X, 1.5f, 11);

        // This tap is on the left of the screen, on the side of greater x, so the plant must not
        // end far beyond where the swipe took it. The second's wait then shows that no leftover
        // motion carries it on.
        game.Tap(game.At(0.15f, 0.15f));
        game.WaitForRest(limit: 6);
        float stopped = game.Plant.Node.Position.X;
        Assert.True(stopped > released - 9);
        game.Wait(1);
        Assert.Equal(stopped, game.Plant.Node.Position.X, 0.01f);
    }

    [Fact]
    public void After_a_tap_on_its_head_the_plant_settles_down_again()
    {
        using var game = PlayedGame.InLab();

        game.Tap(game.OnPlant + new Vector2(0, 60));

        Assert.True(game.WaitForRest() < 2);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_a_heavy_plant_shakes_the_camera(float weight, bool shakes)
    {
        using var game = PlayedGame.InLab();
        game.PutToysAside();
        game.Plant.weight = weight;
        // Gives the camera time to settle, since its height is measured once below and any later
        // change above 0.002 counts as a shake.
        game.Wait(2);
        var camera = game.Plant.labCamera!.Node;
        float height = camera.Position.Y;
        bool shook = false;
        game.Stepped += () => shook |= MathF.Abs(camera.Position.Y - height) > 0.002f;

        game.Tap(game.At(0.05f, 0.15f));
        game.WaitForRest();

        Assert.Equal(shakes, shook);
    }

    [Fact]
    public void A_second_foot_in_the_same_frame_is_silent()
    {
        using var game = PlayedGame.InLab();

        Assert.Single(game.SoundsDuring(() => game.Plant.PlayFootStepSound(Vector3.Zero)));
        // Nothing steps the game between the two calls, so this one falls in the same frame as the
        // first.
        Assert.Empty(game.SoundsDuring(() => game.Plant.PlayFootStepSound(Vector3.Zero)));
    }

    [Fact]
    public void A_slide_on_the_floor_pans_the_camera_and_the_plant_runs_after_it()
    {
        using var game = PlayedGame.InLab();
        var start = game.Plant.Node.Position;
        var camera = game.Plant.labCamera!.Node;

        game.Swipe(game.At(0.1f, 0.08f), game.At(0.9f, 0.08f), seconds: 0.25f);
        // Even with the swipe finished the plant has not moved. It sets off only afterwards, which
        // the wait for Walking below relies on.
        Assert.Equal(start, game.Plant.Node.Position);

        game.WaitUntil(() => game.Plant.state == State.Walking, limit: 2);
        game.WaitForRest();
        Assert.True(game.Plant.Node.Position.X - start.X > 3);
        // Dragging the view to the right takes the camera toward greater x, and the plant has to
        // end within one unit of it.
        Assert.Equal(camera.Position.X, game.Plant.Node.Position.X, 1f);
    }

    [Fact]
    public void A_script_waits_walks_its_path_and_hands_the_plant_on()
    {
        using var game = PlayedGame.InLab();
        var plant = game.Plant;
        Vector3 start = plant.Node.Position, end = start + new Vector3(4, 0, 2);
        var path = Stage.Add("path").Add(BezierSpline.Through(start, end));
        var (script, next) = (new CutSceneLocomotion(), new LocomotionIdle());
        CharacterLocomotionController? atCompletion = null;
        // Stores the locomotion held at the moment of completion, which proves that the next one
        // is already in place when OnComplete is raised. A check made after the wait could not
        // tell the order.
        script.OnComplete += () => atCompletion = plant.locomotion;
        plant.SetLocomotion(script);
        script.SetCutscene(next, [new() { delay = 0.5f, walkingTime = 0.2f, spline = path, reachEndBeforeNext = true }]);

        // Just short of the half second of delay, so the plant must still be exactly at its start.
        game.Wait(0.45f);
        Assert.Equal(start, plant.Node.Position);

        game.WaitUntil(() => atCompletion is not null, limit: 3);
        Assert.Same(next, atCompletion);
        Near.Equal(end, plant.Node.Position, 0.35f);
    }
}
