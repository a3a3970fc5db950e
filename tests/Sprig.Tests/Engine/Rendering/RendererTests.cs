/*
 * Checks what renderers report without reading pixels: their own materials, bounds and baked
 * meshes. Bounds are read straight after a bone or text changes, with no step between, so they
 * must not wait for the next frame. The trail is the exception, since its length comes from played
 * frames.
 */
namespace Sprig.Tests;

public sealed class RendererTests
{
    [Fact]
    public void A_renderers_own_material_is_one_copy_that_keeps_the_name()
    {
        var shared = Materials.Plant("Leafy").With("_PushZ", 0.5f);
        var renderer = Sets.Card(new Node("Set"), shared);

        // The first read makes the copy and later reads return it, so the shared material keeps
        // its 0.5.
        var own = renderer.Material;
        own.Set("_PushZ", -0.2f);

        Assert.Same(own, renderer.Material);
        Assert.Equal("Leafy", own.Name);
        Assert.Equal(0.5f, shared.GetFloat("_PushZ"));
    }

    [Fact]
    public void Skinned_bounds_and_a_baked_pose_follow_the_bones_at_once()
    {
        var scene = new Node("Set");
        var skinned = Sets.SkinnedCard(scene, Materials.Lit());
        scene.Position = new Vector3(10, 0, 0);
        skinned.Bones[1].LocalPosition = new Vector3(0, 3, 0);
        skinned.Bones[1].LocalEuler = new Vector3(0, 90, 0);

        var baked = skinned.Bake();

        Near.Equal(new Vector3(9, -1, -1), skinned.Bounds.Min);
        Near.Equal(new Vector3(11, 3, 1), skinned.Bounds.Max);
        // The baked mesh is in local space, without the scene's shift of 10 that the bounds
        // include.
        Near.Equal(new Vector3(0, 3, -1), baked.Positions[1]);
        Near.Equal(Vector3.UnitX, baked.Normals[1]);
        Near.Equal(new Vector3(1, 1, 0), skinned.Mesh!.Positions[1]);
        Assert.Empty(baked.Skin);
    }

    [Fact]
    public void A_trail_reaches_back_for_its_time_and_dies_away()
    {
        using var game = PlayedGame.InOwnScene(scene => scene.AddChild("Fly").Add(new TrailRenderer { Seconds = 0.5f, Width = 0 }));
        var trail = game.Find<TrailRenderer>();

        for (int frame = 0; frame < 60; frame++)
        {
            trail.Node.Position += Vector3.UnitX;
            game.Step();
        }

        // Half a second is 30 frames at one unit each; with no width, the size in x is the path
        // alone.
        Assert.InRange(trail.Bounds.Size.X, 28, 31);
        game.Wait(0.6f);
        Assert.Equal(0, trail.Bounds.Size.X);
    }

    [Fact]
    public void Text_bounds_follow_the_text_and_run_toward_screen_right()
    {
        var text = new Node("Label").Add(new TextRenderer { Font = Fonts.Rounded, Size = 2, Pivot = Vector2.Zero, Text = "Oak" });
        float shortWidth = text.Bounds.Size.X;

        text.Text = "Watermelon snow";

        Assert.True(text.Bounds.Size.X > 3 * shortWidth);
        // Screen right is negative x, so text with its pivot at zero extends to minus its measured
        // width times the size of 2.
        Assert.Equal(-2 * Fonts.Rounded.Measure(text.Text).X, text.Bounds.Min.X, 0.2f);
    }
}
