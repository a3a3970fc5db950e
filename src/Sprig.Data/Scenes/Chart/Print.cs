namespace Sprig.Data;

/// <summary>Flat figures printed one over another, which stay sharp at any zoom. They make one unlit mesh.</summary>
internal sealed class Print
{
    private const float LAYER_STEP = 0.001f;

    private readonly List<Shape> _layers = [];

    public static Mesh Mesh(string name, Action<Print> draw) => Cached.Mesh(name, model =>
    {
        var print = new Print();
        draw(print);
        model.Occlusion = 0;

        // The top layers come first, so that what they hide is never painted.
        foreach (Shape layer in Enumerable.Reverse(print._layers))
            model.Add(layer);
    });

    public void Fill(Outline outline, Paint paint) => _layers.Add(Shape.Face(outline).Painted(paint.Even()).Move(0, 0, _layers.Count * LAYER_STEP));

    /// <summary>A figure that grows up from the origin, set at a point and turned anticlockwise.</summary>
    public void Stamp(Outline outline, Vector2 at, Paint paint, float degrees = 0, float scale = 1) =>
        Fill(outline.Scale(scale).Turn(degrees).Move(at.X, at.Y), paint);

    /// <summary>A band that flows through the points.</summary>
    public static Outline Band(float width, params Vector2[] points)
    {
        var path = Spline.Through(Array.ConvertAll(points, point => point.WithZ(0)));
        int steps = points.Length == 2 ? 1 : points.Length * 4;
        Vector2 Edge(int step, float side)
        {
            Vector2 direction = path.Direction((float)step / steps).XY;
            return path.At((float)step / steps).XY + new Vector2(direction.Y, -direction.X) * side * width / 2;
        }

        var along = Enumerable.Range(0, steps + 1).ToArray();
        return Outline.Polygon([.. along.Select(step => Edge(step, 1)), .. along.Reverse().Select(step => Edge(step, -1))]);
    }

    public static Outline RoundedBox(Vector2 size, float rounding) => Outline.Polygon(
    [
        .. from corner in new[] { (new Vector2(1, 1), 0), (new Vector2(-1, 1), 90), (new Vector2(-1, -1), 180), (new Vector2(1, -1), 270) }
           from step in Enumerable.Range(0, 7)
           select corner.Item1 * (size / 2 - new Vector2(rounding)) + Toward(corner.Item2 + 15 * step) * rounding,
    ]);

    /// <summary>The direction so many degrees anticlockwise from the right.</summary>
    public static Vector2 Toward(float degrees) => new(MathF.Cos(degrees * Maths.DEG_TO_RAD), MathF.Sin(degrees * Maths.DEG_TO_RAD));
}
