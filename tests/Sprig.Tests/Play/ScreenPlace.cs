namespace Sprig.Tests;

/// <summary>Where things are drawn on the screen, as rectangles of points.</summary>
public static class ScreenPlace
{
    /// <summary>The rectangle that holds every corner of what a node and its children draw, as a camera shows it.</summary>
    public static Rect Of(Camera camera, Node node)
    {
        Bounds world = Studio.BoundsOf(node);
        var corners = from x in new[] { world.Min.X, world.Max.X }
                      from y in new[] { world.Min.Y, world.Max.Y }
                      from z in new[] { world.Min.Z, world.Max.Z }
                      select camera.WorldToScreen(new Vector3(x, y, z)).XY;
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
