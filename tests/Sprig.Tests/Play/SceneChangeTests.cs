using Sprig.Engine.Sdl;

namespace Sprig.Tests;

/// <summary>Going in and out of every room for a long while, drawn, as a child who never stops would.</summary>
public sealed class SceneChangeTests
{
    private const int CHANGES = 200;
    private const int WARM_UP_CHANGES = 24;

    /// <summary>Drawing every frame would be slow; this often is enough for every scene's meshes and textures to be made and let go.</summary>
    private const int FRAMES_PER_DRAWING = 15;

    /// <summary>The renderer keeps a copy until it has gone this many pictures undrawn.</summary>
    private const int IDLE_PICTURES = 30 * Clock.FRAMES_PER_SECOND;

    private static readonly string[] Rooms =
    [
        StationScenes.WATER_TANK, StationScenes.NUTRITION, SceneController.CHART_SCENE, StationScenes.GROW_LIGHT,
        StationScenes.CLONING, StationScenes.CROSS_BREEDING,
    ];

    [Fact]
    public void Two_hundred_scene_changes_leave_memory_and_gpu_objects_level()
    {
        using var game = PlayedGame.InLab();
        using var offscreen = Offscreen.Borrow(multisample: false);
        GlRenderer renderer = offscreen.Renderer;
        long frames = 0;
        game.Draw = () =>
        {
            if (frames++ % FRAMES_PER_DRAWING == 0)
                renderer.DrawOffscreen(64, 96);
        };

        (long Bytes, int Objects) start = default;
        for (int change = 0; change < CHANGES; change += 2)
        {
            if (change == WARM_UP_CHANGES)
                start = Measure(game, renderer);
            Visit(game, Rooms[change / 2 % Rooms.Length]);
        }

        (long bytes, int objects) = Measure(game, renderer);
        Assert.True(objects <= start.Objects, $"GPU objects went from {start.Objects} to {objects}");
        Assert.True(bytes - start.Bytes < 4 << 20, $"The heap went from {start.Bytes >> 10} KB to {bytes >> 10} KB");
    }

    // The floor is painted for the lab alone. Were it still held while the station's first picture uploads its own rooms,
    // the two scenes would crowd the memory together at every change.
    [Fact]
    public void A_new_scene_is_first_drawn_without_what_only_the_old_scene_showed()
    {
        using var game = PlayedGame.InLab();
        using var offscreen = Offscreen.Borrow(multisample: false);
        GlRenderer renderer = offscreen.Renderer;
        bool? heldInFirstPicture = null;
        game.Draw = () =>
        {
            renderer.DrawOffscreen(64, 96);
            if (heldInFirstPicture is null && Stage.SceneName != SceneController.LAB_SCENE)
                heldInFirstPicture = renderer.Holds(LabFloor.Picture);
        };
        game.Step();
        Assert.True(renderer.Holds(LabFloor.Picture));

        game.GoToStation(StationScenes.WATER_TANK);
        Assert.False(heldInFirstPicture);
    }

    // The driver keeps a compiled copy of a program for each way that it has drawn with it, which adds up over scenes.
    [Fact]
    public void Leaving_a_scene_frees_the_shaders_that_only_it_drew_with_and_coming_back_compiles_them_again()
    {
        using var game = PlayedGame.InLab();
        using var offscreen = Offscreen.Borrow(multisample: false);
        GlRenderer renderer = offscreen.Renderer;
        game.Draw = () => renderer.DrawOffscreen(64, 96);
        game.Step();
        HashSet<Shader> labOnly = ShadersInScene();

        game.GoToStation(StationScenes.WATER_TANK);
        labOnly.ExceptWith(ShadersInScene());
        Assert.NotEmpty(labOnly);
        Assert.DoesNotContain(labOnly, renderer.Holds);

        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.Step();
        Assert.All(labOnly, shader => Assert.True(renderer.Holds(shader), $"{shader} was not compiled again"));
    }

    private static HashSet<Shader> ShadersInScene() =>
    [
        .. Stage.All<Renderer>(includeInactive: true)
            .Select(renderer => renderer.SharedMaterial)
            .OfType<Material>()
            .SelectMany(material => Enumerable.Range(0, material.PassCount).Select(pass => material.GetPass(pass).Shader)),
    ];

    private static void Visit(PlayedGame game, string room)
    {
        if (room == SceneController.CHART_SCENE)
        {
            game.OpenChart();
            game.WaitForChart();
            game.LeaveChart();
            return;
        }

        game.GoToStation(room);
        game.WaitForStationCamera();
        game.TapBack();
        game.WaitForScene(SceneController.LAB_SCENE);
        game.WaitForPlant();
    }

    /// <summary>Draws once in the lab, and counts what is left once everything that can go has gone.</summary>
    private static (long Bytes, int Objects) Measure(PlayedGame game, GlRenderer renderer)
    {
        game.Wait(1);
        for (int i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // What has gone undrawn for long enough is let go.
        for (int i = 0; i <= IDLE_PICTURES; i++)
            renderer.DrawOffscreen(64, 96);
        return (GC.GetTotalMemory(forceFullCollection: true), renderer.LiveObjects);
    }
}
