namespace Sprig.Game;

public static class RectExtensions
{
    public static Rect RectFromBounds(Bounds bounds) => Rect.FromMinMax(bounds.Min.XY, bounds.Max.XY);

    public static Rect Expand(this Rect rect, Vector2 expand) => Rect.FromMinMax(rect.Min - expand, rect.Max + expand);

    public static Rect Expand(this Rect rect, float expand) => rect.Inset(-expand);

    public static Rect Encapsulate(this Rect rect, Vector2 point) => Rect.FromMinMax(Vector2.Min(rect.Min, point), Vector2.Max(rect.Max, point));

    public static Rect Encapsulate(this Rect rect, Rect otherRect) => rect.Encapsulate(otherRect.Min).Encapsulate(otherRect.Max);

    public static Rect Translate(this Rect rect, Vector2 translation) => rect with { X = rect.X + translation.X, Y = rect.Y + translation.Y };

    /// <summary>Edges do not count.</summary>
    public static bool HitTest(this Rect rect, Vector2 point, float margin = 0) => rect.Expand(margin).HitTest(new Rect(point.X, point.Y, 0, 0));

    /// <summary>Whether the two overlap; touching does not count.</summary>
    public static bool HitTest(this Rect rect, Rect bounds) =>
        Vector2.LessThanAll(rect.Min, bounds.Max) && Vector2.GreaterThanAll(rect.Max, bounds.Min);

    /// <summary>Edges count.</summary>
    public static bool Contains(this Rect rect, Rect bounds) =>
        Vector2.LessThanOrEqualAll(rect.Min, bounds.Min) && Vector2.GreaterThanOrEqualAll(rect.Max, bounds.Max);

    /// <summary>Whether a point is in the circle that fills the rectangle; false unless that is a square.</summary>
    public static bool HitTestCircular(this Rect rect, Vector2 position) =>
        MathF.Abs(rect.Width - rect.Height) < 0.0001f && Vector2.Distance(rect.Center, position) <= rect.Width / 2;

    /// <summary>Whether any corner of <paramref name="bounds"/> is in that circle.</summary>
    public static bool HitTestCircular(this Rect rect, Rect bounds) =>
        rect.HitTestCircular(bounds.Min) || rect.HitTestCircular(bounds.Min.WithY(bounds.Max.Y))
        || rect.HitTestCircular(bounds.Max) || rect.HitTestCircular(bounds.Max.WithY(bounds.Min.Y));

    /// <summary>How far the rectangle must move along an axis to get clear of <paramref name="bounds"/>.</summary>
    public static float Displacement(this Rect rect, Rect bounds, Vector2 direction) =>
        MathF.Max(0, Vector2.Dot(direction, direction.X + direction.Y >= 0 ? bounds.Max - rect.Min : bounds.Min - rect.Max));

    public static Rect Lerp(this Rect rect, Rect otherRect, float val) =>
        Rect.FromMinMax(Maths.Lerp(rect.Min, otherRect.Min, val), Maths.Lerp(rect.Max, otherRect.Max, val));
}
