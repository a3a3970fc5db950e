/*
 * Checks that a camera's conversions between world, viewport and screen agree with each other,
 * with its rays and with the matrices used for drawing, in perspective and orthographic projection
 * alike.
 */
namespace Sprig.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_x_is_screen_left_and_y_is_up(bool orthographic)
    {
        using var game = PlayedGame.InOwnScene();
        var camera = Sets.Camera(new Node("Set"));
        (camera.Orthographic, camera.FieldOfView, camera.OrthographicSize) = (orthographic, 90, 10);

        // At distance 10 a 90 degree view is 10 high on either side of the centre, the same as the
        // orthographic size, so both cases share one answer. With 480 pixels to 10 units, x 2 is
        // 96 pixels and y 5 is 240.
        Near.Equal(new Vector3(320 - 96, 480 + 240, 10), camera.WorldToScreen(new Vector3(2, 5, 0)), 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Conversions_rays_and_the_drawing_matrices_agree(bool orthographic)
    {
        using var game = PlayedGame.Start(new PlayOptions { OwnScene = _ => { }, ScreenHeight = Screen.MAX_HEIGHT });
        var camera = Sets.Camera(new Node("Set") { Euler = new Vector3(20, 30, 10), LocalScale = new Vector3(2) });
        camera.Orthographic = orthographic;
        var point = new Vector3(1, -2, 3);

        var screen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(new Vector2(screen.X, screen.Y));
        var clip = Vector4.Transform(point, camera.ViewMatrix * camera.ProjectionMatrix);

        Near.Equal(point, camera.ScreenToWorld(screen));
        Near.Equal(point, ray.At(Vector3.Distance(ray.Origin, point)));
        Assert.Equal(camera.Near, camera.WorldToViewport(ray.Origin).Z, 1e-4f);
        // Dividing by W gives -1 to 1, which is shifted to 0 to 1 and then scaled to pixels.
        Near.Equal(new Vector2(screen.X, screen.Y), (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Screen.Size, 0.01f);
    }
}
