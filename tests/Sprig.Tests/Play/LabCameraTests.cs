/*
 * Plays the lab and checks how its camera answers drags, flings, queued visits and shakes, how a
 * mask covers the scene, and how large the first plant appears. Most tests begin with
 * InSettledLab, so that the positions they note as a baseline are not still changing. They then
 * act by touch or through the camera's own methods, let game time pass and compare positions
 * within a tolerance. The mask and plant size tests build their own starting state.
 */
namespace Sprig.Tests;

public sealed class LabCameraTests
{
    [Fact]
    public void A_drag_keeps_the_room_under_the_finger_and_stretches_at_most_two_units_past_its_edge()
    {
        using var game = InSettledLab();
        var camera = Camera.Main!;
        // Projects the finger onto the plane at depth 0, so the grip is compared as a point in the
        // room and not on the screen.
        Vector3 UnderFinger() => camera.ScreenPositionToPositionOnPlane(game.FingerPosition(), new Plane(Vector3.UnitZ, 0));

        game.Press(game.At(0.5f, 0.6f));
        var gripped = UnderFinger();
        game.MoveTo(game.At(0.8f, 0.45f), seconds: 0.5f);
        game.Wait(0.2f);
        Near.Equal(gripped, UnderFinger(), 0.25f);

        // The target lies far outside the screen, so the drag pulls much further than the room
        // allows and the stretch reaches its limit.
        game.MoveTo(game.At(3, -2), seconds: 0.5f);
        game.Wait(0.3f);
        // The furthest the view can go with its side still inside the drawn room: half the room's
        // width less half the width seen at this depth.
        float edge = LabLayout.DRAWN_HALF_WIDTH - camera.HalfSizeAt(game.View.Z).X;
        Assert.InRange(game.View.X, edge + 1.5f, edge + 2.05f);
        Assert.Equal(LabView.PITCH - 2.5f, camera.Node.Euler.X, 0.05f);
    }

    [Fact]
    public void After_a_fling_the_camera_glides_waits_and_eases_back_onto_the_plant()
    {
        using var game = InSettledLab();
        var home = game.View;
        game.Swipe(game.At(0.5f, 0.62f), game.At(0.5f, 0.52f));
        float released = game.View.Y;

        float waited = game.WaitUntil(() => game.Lab.labCameraController.state == LabCameraController.State.Following);
        // The view must travel more than one unit beyond the point where the finger let go, which
        // only a glide can cause.
        Assert.True(game.View.Y > released + 1);
        Assert.InRange(waited, 1.95f, 3.05f);

        game.Wait(1.55f);
        Near.Equal(home, game.View, 0.05f);
    }

    [Fact]
    public void A_slide_on_the_floor_pans_and_the_plant_then_walks_after_the_camera()
    {
        using var game = InSettledLab();
        game.Press(game.At(0.15f, 0.08f));
        game.MoveTo(game.At(0.9f, 0.08f), seconds: 0.2f);
        game.Wait(0.15f);
        Assert.True(game.View.X > 5);
        // The pan is over but the plant has not set off yet, so the view leads and the plant
        // follows.
        Assert.Equal(0, game.Plant.Node.Position.X, 0.3f);

        // Without this second the wait for rest could end at once, as the plant is still standing
        // when it begins.
        game.Wait(1);
        game.WaitForRest();
        Assert.Equal(Camera.Main!.Node.Position.X, game.Plant.Node.Position.X, 1f);
    }

    [Fact]
    public void Each_visit_ends_once_and_a_pan_cancels_those_that_are_left()
    {
        using var game = InSettledLab();
        var camera = game.Lab.labCameraController;
        var endings = new List<bool>();
        void Visit(int door) =>
            camera.QueueTemporaryCameraFollow(game.Lab.workStations[door].Node, 0.2f, onComplete: v => endings.Add(v.didComplete));

        Visit(0);
        game.Wait(2.5f);
        Assert.Equal([true], endings);

        Visit(1);
        Visit(2);
        game.Wait(0.3f);
        game.PanLabTo(Vector2.Zero);
        // The first true is left from the finished visit. The pan adds one false for the visit
        // under way and one for the visit still queued.
        Assert.Equal([true, false, false], endings);
        Assert.Same(game.Plant.Node, camera.GetCurrentCameraFollow());
    }

    /// <summary>
    /// Sound and movement are separate: the weakest shake moves the view silently, and the
    /// strongest is heard although movement is switched off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, null)]
    [InlineData(3, 1, "labCameraShake_light")]
    [InlineData(7, 0, "labCameraShake_heavy")]
    public void A_shake_sounds_by_its_strength_and_moves_the_view_only_when_allowed(float amount, int allowed, string? sound)
    {
        using var game = InSettledLab();
        var rig = game.Find<LabCamera>();
        var steady = rig.Node.Position;
        Preferences.SetInt(LabCamera.SHAKE_PREFERENCE, allowed);

        var sounds = game.SoundsDuring(() => { rig.StartCameraShake(amount, Vector2.Zero); game.Step(3); });

        // SingleOrDefault gives null when no shake sound was played, matching the first row, and
        // throws if there were two.
        Assert.Equal(sound, sounds.SingleOrDefault(name => name.StartsWith("labCameraShake")));
        Assert.Equal(allowed == 1, Vector3.Distance(steady, rig.Node.Position) > 0.005f);
        game.Wait(1.1f);
        Near.Equal(steady, rig.Node.Position, 0.005f);
    }

    [Fact]
    public void A_mask_covers_the_scene_and_gives_every_node_its_own_layer_back()
    {
        using var game = PlayedGame.InLab();
        Node seed = Stage.Add("Seed"), husk = seed.AddChild("Husk"), glint = husk.AddChild("Glint");
        // Glint is left on the default layer on purpose, so that restoring can be told apart from
        // copying the parent's layer.
        seed.Layer = husk.Layer = Layer.Named("Plant");

        var mask = CameraMask.Create(Camera.Main!, fadeTime: 0.5f, Color.White, seed, null);
        mask.AddObjectToMask(husk);
        game.Wait(0.6f);
        Assert.Equal(Color.White, mask.Node.FindInChildren<Renderer>()!.Material.Color);
        // Only husk was handed to the mask, so finding its child on the mask layer shows that
        // whole branches are moved.
        Assert.Equal(Layer.Named(CameraMask.MASK_LAYER_NAME), glint.Layer);

        mask.FadeOut(0.2f);
        game.Wait(0.3f);
        Assert.False(mask.IsAlive());
        Assert.Equal([Layer.Named("Plant"), Layer.Named("Plant"), default], new[] { seed.Layer, husk.Layer, glint.Layer });
    }

    [Theory]
    [InlineData(Screen.DEFAULT_HEIGHT)]
    [InlineData(Screen.MAX_HEIGHT)]
    public void The_first_plant_stands_a_fifth_of_the_view_tall_on_every_screen(int screenHeight)
    {
        using var game = PlayedGame.WithPlant(PlantManager.DEFAULT_PLANT_TYPE, new PlayOptions { Scene = "Lab", ScreenHeight = screenHeight });
        game.Wait(1.5f);
        // Joins the bounds of all enabled renderers into one box around the visible plant.
        // Aggregate has no starting value here, so at least one must be enabled.
        var plant = game.Plant.Node.AllInChildren<Renderer>().Where(part => part.Enabled).Select(part => part.Bounds).Aggregate((all, part) => all.Including(part));

        // Projects a height at the plant's centre, so top and bottom are measured at the same
        // depth.
        float ScreenY(float y) => Camera.Main!.WorldToScreen(plant.Center.WithY(y)).Y;
        Assert.InRange((ScreenY(plant.Max.Y) - ScreenY(plant.Min.Y)) / Screen.Height, 0.2f, 0.3f);
    }

    /// <summary>
    /// The two seconds let the camera and plant come to rest before a test notes where they are.
    /// </summary>
    private static PlayedGame InSettledLab()
    {
        var game = PlayedGame.InLab();
        game.Wait(2);
        return game;
    }
}
