/*
 * Each test builds its scene through Start, which puts the camera in first, and then checks it
 * with AssertShows. That takes a new screenshot at every call, so a test can change a node, mesh
 * or camera between two calls and see the effect. Points lie on the plane z = 0 and are projected
 * through the first camera, so a surface nearer or farther away is read where the line of sight
 * through the point meets it. World x runs toward screen left. Tests of text, texture copies and
 * allocation read the picture or the renderer's counters themselves.
 */
using SkiaSharp;

namespace Sprig.Tests;

/// <summary>Draws small scenes with the real renderer and reads the colour at points of the world.</summary>
public sealed class DrawnPixelTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void A_painted_picture_shows_as_painted_and_a_mirror_flips_it_without_culling_it()
    {
        var picture = Texture.Paint(32, 32, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.Clear(SKColors.Blue);
            // Canvas y runs downward, so this is the top left quarter, which the world shows at
            // positive x and positive y.
            canvas.DrawRect(0, 0, 16, 16, paint);
        });
        using var game = Start(scene => Sets.Card(scene, Materials.Unlit(picture), size: 4));
        var card = game.Find<MeshRenderer>().Node;

        AssertShows((1, 1, Red), (-1, 1, Blue), (1, -1, Blue));
        // A negative scale reverses the winding of the triangles, so culling has to allow for it
        // or the card would vanish.
        card.LocalScale = new Vector3(-1, 1, 1);
        AssertShows((1, 1, Blue), (-1, 1, Red));
        // Turned away, the mirrored card shows its back, which is culled and leaves the black
        // ground.
        card.LocalEuler = new Vector3(0, 180, 0);
        AssertShows((1, 1, Color.Black));
    }

    [Fact]
    public void A_letter_shows_in_its_colour_and_lets_what_is_behind_show_through_its_hole()
    {
        using var game = Start(scene =>
        {
            Sets.Card(scene, Materials.Flat(Blue), -Vector3.UnitZ, size: 10);
            scene.AddChild("Letter").Add(new TextRenderer { Font = Fonts.Rounded, Size = 6, Color = Red, Text = "O", SharedMaterial = Materials.Text() });
        });
        var letter = game.Find<TextRenderer>().Bounds;

        // Across the middle of the O: blue, its red stroke, blue in its hole, its stroke again, and blue.
        var picture = Studio.Screenshot(0.25f);
        var middle = Camera.All[0].WorldToViewport(letter.Center);
        int row = (int)(middle.Y * picture.Height);
        // Pixels that are neither clearly red nor clearly blue, such as the blended edges of the
        // stroke, become question marks and are dropped, leaving just the order of the colours.
        string seen = string.Concat(Enumerable.Range(0, picture.Width)
            .Select(column => picture.GetPixel(column, row).Rgb)
            .Select(color => color.X > 0.8f && color.Z < 0.2f ? 'r' : color.Z > 0.8f && color.X < 0.2f ? 'b' : '?'))
            .Replace("?", "");
        Assert.Matches("^b+r+b+r+b+$", seen);
    }

    [Fact]
    public void A_skinned_mesh_is_drawn_where_its_bones_are_and_a_changed_mesh_is_drawn_changed()
    {
        using var game = Start(scene => Sets.SkinnedCard(scene, Materials.Unlit()));
        var skinned = game.Find<SkinnedRenderer>();

        // The second bone carries the card's upper edge, which now runs from x 1 to 3 at height 4,
        // while the lower edge stays at height -1. The card slants, so (0, 3.8) is left empty.
        skinned.Bones[1].Position = new Vector3(2, 4, 0);
        AssertShows((2, 3.8f, Color.White), (0, 3.8f, Color.Black), (0, -0.8f, Color.White));
        // The mesh has been drawn once already, so the new colours show only if its data is sent
        // to the renderer again.
        skinned.Mesh!.Colors = [Red, Red, Red, Red];
        AssertShows((2, 3.8f, Red));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_depth_push_brings_a_surface_in_front_and_does_not_leak_into_the_next_material(bool orthographic)
    {
        // The push of -0.2 is worth more than 2 units and less than 3: it lifts the green card
        // over the red one, but not the blue card at -3. The blue card at -2.1 has no push and
        // would show at the centre if it inherited green's.
        using var game = Start(scene =>
        {
            Sets.Card(scene, Materials.Flat(Red), size: 6);
            Sets.Card(scene, Materials.Flat(Green).With("_PushZ", -0.2f), new Vector3(2, 0, -2));
            Sets.Card(scene, Materials.Flat(Blue), new Vector3(0, 0, -2.1f));
            Sets.Card(scene, Materials.Flat(Blue).With("_PushZ", -0.2f), new Vector3(-2, 0, -3));
        });
        game.Find<Camera>().Orthographic = orthographic;

        AssertShows((1.8f, 0, Green), (0, 0, Red), (-1.8f, 0, Red));
    }

    [Fact]
    public void A_stencil_confines_drawing_to_its_mask()
    {
        using var game = Start(scene =>
        {
            var mask = Materials.Flat(Red).With("_StencilValue", 5);
            // The mask writes no colour, just the stencil. Its value comes from the material's 5
            // in place of the 1 given to Mark; with 1, nothing would pass Inside(5).
            mask.State = RenderState.Opaque with { ColorWrite = false, Stencil = Stencil.Mark(1) with { ValueFrom = "_StencilValue" } };
            Sets.Card(scene, mask, size: 2);
            Sets.Card(scene, Materials.Flat(Green).Blended(RenderState.OnTop with { Stencil = Stencil.Inside(5) }), Vector3.UnitX, 2);
        });

        // The mask covers x -1 to 1 and the green card 0 to 2, so green shows from 0 to 1.
        AssertShows((0.5f, 0, Green), (1.5f, 0, Color.Black), (-0.5f, 0, Color.Black));
    }

    [Fact]
    public void A_fade_covers_its_own_camera_and_later_cameras_and_the_overlay_draw_over_it()
    {
        using var game = Start(scene => Sets.Card(scene, Materials.Flat(Green), -Vector3.UnitZ).Node.Layer = Layer.Named("MaskedOut"));
        var back = game.Find<Camera>();
        var front = back.Node.AddChild("Front").Add(new Camera());
        // Copying comes before the changes below, so front has back's view but keeps its own clear
        // mode, mask and depth.
        front.CopyFrom(back);
        (front.Clear, front.Mask, back.Mask) = (ClearMode.Depth, Layer.Named("MaskedOut"), Layer.Default);
        (back.Depth, back.Enabled) = (-1, false);
        // Switching back on makes it the camera enabled last, so its depth of -1 has to be what
        // draws it before front.
        back.Enabled = true;
        back.PostRender += list => list.DrawScreenQuad(Materials.Flat(Red.WithAlpha(0.5f)).Blended());

        Overlay.Fill(new Rect(0, 0, 100, 100), Blue);
        // Half-transparent red over black gives 0.5. The green card belongs to front and is not
        // tinted, and the overlay's rectangle at the lower left covers the fade.
        AssertShows((0, 0, Green), (-3, 4.5f, new Color(0.5f, 0, 0)), (3, -4.5f, Blue));
        // An overlay fill lasts for one frame, so after a step the fade shows in that corner
        // again.
        game.Step();
        AssertShows((3, -4.5f, new Color(0.5f, 0, 0)));
    }

    [Fact]
    public void A_plant_takes_its_colours_from_the_material()
    {
        using var game = Start(scene =>
        {
            var card = Sets.Card(scene, Materials.Plant().With("_Color1", Red).With("_Color3", Blue).With("_Glow", 1));
            // The weights take 0.5 of _Color1 and 0.25 of _Color3; the 0.25 left over goes to the
            // mesh's own green, giving (0.5, 0.25, 0.25).
            card.Mesh!.Swatches = [.. Enumerable.Repeat(new Vector4(0.5f, 0, 0.25f, 0), 4)];
            card.Mesh.Colors = [Green, Green, Green, Green];
        });

        AssertShows((0, 0, new Color(0.5f, 0.25f, 0.25f)));
    }

    [Fact]
    public void A_photograph_stands_in_for_its_subject_as_it_was_on_a_clear_ground()
    {
        var subject = new Node("Subject");
        var solid = Sets.Card(subject, Materials.Flat(Red), new Vector3(2, 2, 0));
        Sets.Card(subject, Materials.Flat(Green.WithAlpha(0.5f)).Blended(), new Vector3(0, 0, 1));
        var photograph = Photograph.Of(subject, 64);
        // The material changes after the photograph is taken, so red at (2, 2) shows that the
        // picture does not follow its subject.
        solid.SharedMaterial!.Color = Color.White;

        using var game = Start(scene =>
        {
            Sets.Card(scene, Materials.Flat(Blue), -Vector3.UnitZ, size: 8);
            // The photograph's own quad replaces the card's mesh and puts the picture where the
            // subject stood, so the points below can use the subject's coordinates.
            Sets.Card(scene, Materials.Sprite(photograph)).Mesh = photograph.ToQuad();
        });

        // Half-transparent green over the blue card gives (0, 0.5, 0.5). Were the photograph's
        // ground not clear, (2, 0) would not be blue.
        AssertShows((2, 2, Red), (0, 0, new Color(0, 0.5f, 0.5f)), (2, 0, Blue), (0, 4.5f, Color.Black));
    }

    [Fact]
    public void Drawing_makes_no_garbage_and_frees_what_a_destroyed_renderer_owned()
    {
        using var game = Start(scene =>
        {
            Sets.SkinnedCard(scene, Materials.Plant());
            scene.AddChild("Label").Add(new TextRenderer { Font = Fonts.Rounded, Text = "Oak", SharedMaterial = Materials.Text() });
            scene.AddChild("Line").Add(new LineRenderer { SharedMaterial = Materials.Sprite() }).SetPoints([Vector3.Zero, Vector3.One]);
        });
        using var offscreen = Offscreen.Borrow(multisample: false);
        var renderer = offscreen.Renderer;
        // The first draw may allocate what later draws reuse, so it has to come before the count
        // starts.
        renderer.DrawOffscreen(64, 96);

        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.DrawOffscreen(64, 96);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, renderer.DrawCalls);

        int live = renderer.LiveObjects;
        game.FindNode("Line").DestroyNow();
        // The count is read after one more draw, so the line's objects may be released either when
        // it is destroyed or during that draw.
        renderer.DrawOffscreen(64, 96);
        Assert.True(renderer.LiveObjects < live);
    }

    [Fact]
    public void A_backdrop_that_never_shrinks_goes_without_smaller_copies_until_a_smaller_picture_shrinks_it()
    {
        // Stripes two pixels wide, on a card that shows them far smaller than painted: only smaller copies turn them grey.
        Texture Stripes(bool shrinks)
        {
            var stripes = Texture.FromFunction(512, 512, uv => (int)(uv.X * 256) % 2 == 0 ? Color.Black : Color.White);
            stripes.Shrinks = shrinks;
            return stripes;
        }

        using var game = Start(scene =>
        {
            Sets.Card(scene, Materials.Unlit(Stripes(shrinks: true)), new Vector3(-1, 0, 0), size: 0.5f);
            Sets.Card(scene, Materials.Unlit(Stripes(shrinks: false)), new Vector3(1, 0, 0), size: 0.5f);
        });

        (float Shrinking, float Backdrop) SpreadsAt(float scale)
        {
            var picture = Studio.Screenshot(scale);
            float SpreadAt(float x)
            {
                // The samples stay within 0.2 of the card's centre, inside its half width of 0.25,
                // so the ground never enters the spread. As x runs toward screen left, the smaller
                // viewport x has to be picked out as the start.
                var (one, other) = (Camera.All[0].WorldToViewport(new Vector3(x - 0.2f, 0, 0)), Camera.All[0].WorldToViewport(new Vector3(x + 0.2f, 0, 0)));
                int from = (int)(MathF.Min(one.X, other.X) * picture.Width), row = (int)(one.Y * picture.Height);
                var reds = Enumerable.Range(from, (int)(MathF.Abs(other.X - one.X) * picture.Width))
                    .Select(column => picture.GetPixel(column, row).R).ToList();
                return reds.Max() - reds.Min();
            }

            return (SpreadAt(-1), SpreadAt(1));
        }

        // The second pass at full scale shows that copies made for the smaller picture are not
        // used once the picture is large again.
        foreach (float scale in new[] { 1, 0.5f, 1 })
        {
            var (shrinking, backdrop) = SpreadsAt(scale);
            Assert.True(shrinking < 0.1f, $"Stripes that shrink vary by {shrinking} at {scale}");
            if (scale < 1)
                Assert.True(backdrop < 0.1f, $"A backdrop in a smaller picture varies by {backdrop}");
            else
                Assert.True(backdrop > 0.5f, $"A backdrop at the screen's size varies only by {backdrop}, as if from a smaller copy");
        }
    }

    private static PlayedGame Start(Action<Node> build) => PlayedGame.InOwnScene(scene =>
    {
        Sets.Camera(scene);
        build(scene);
    });

    private static void AssertShows(params (float X, float Y, Color Color)[] points)
    {
        var picture = Studio.Screenshot(0.25f);
        foreach (var (x, y, color) in points)
        {
            var place = Camera.All[0].WorldToViewport(new Vector3(x, y, 0));
            // A viewport position is a fraction of the picture, so the same world point works at
            // any screenshot scale.
            Near.Equal(color.Rgb, picture.GetPixel((int)(place.X * picture.Width), (int)(place.Y * picture.Height)).Rgb, 0.02f);
        }
    }
}
