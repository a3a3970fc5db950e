namespace Sprig.Game;

/// <summary>Goes between a camera's picture and a plane in the world.</summary>
public static class CameraExtensions
{
    public static Vector3 ScreenPositionToPositionOnPlane(this Camera camera, Vector2 screenPosition, Plane plane) =>
        SimplyTouch.PointOnPlane(camera.ScreenToRay(screenPosition), plane);

    public static Vector3 ViewPortPositionToPositionOnPlane(this Camera camera, Vector2 screenPosition, Plane plane) =>
        SimplyTouch.PointOnPlane(camera.ViewportToRay(screenPosition), plane);

    /// <summary>Whether the point falls inside the picture, at whatever depth.</summary>
    public static bool IsPositionWithinFrustum(this Camera camera, Vector3 worldPosition) =>
        camera.WorldToViewport(worldPosition) is { X: > 0 and < 1, Y: > 0 and < 1 };
}
