using SkiaSharp;

namespace Sprig.Data;

/// <summary>A flat figure, drawn as the viewer sees it: x to the right and y up. <see cref="Shape.Puffy"/> makes it solid.</summary>
public sealed class Outline
{
    // Skia's path operations lose precision on figures that are only a unit across.
    private const float PATH_SCALE = 200;
    private const float FLATNESS = 0.004f;

    private Outline(Vector2[][] loops) => Loops = loops;

    /// <summary>Closed loops with the figure on their left: outer edges run anticlockwise, holes clockwise.</summary>
    public Vector2[][] Loops { get; }

    /// <summary>Everything that is in either figure.</summary>
    public static Outline operator +(Outline a, Outline b) => Combine(a, b, SKPathOp.Union);

    /// <summary>The first figure with the second cut out of it.</summary>
    public static Outline operator -(Outline a, Outline b) => Combine(a, b, SKPathOp.Difference);

    public static Outline Polygon(params Vector2[] corners) => Oriented([corners]);

    /// <summary>Any closed curve, given for 0 to 1.</summary>
    public static Outline Of(Func<float, Vector2> curve, int corners = 32) =>
        Polygon([.. Enumerable.Range(0, corners).Select(i => curve((float)i / corners))]);

    /// <summary>A closed curve that flows through the points.</summary>
    public static Outline Smooth(params Vector2[] points) => Of(t =>
    {
        int i = (int)(t * points.Length);
        float s = t * points.Length - i;
        Vector2 Near(int offset) => points[(i + offset + points.Length) % points.Length];
        Vector2 a = Near(-1), b = Near(0), c = Near(1), d = Near(2);
        return b + s / 2 * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));
    }, points.Length * 4);

    public static Outline Circle(float radius, int corners = 24) => Of(t => Clockface(t) * radius, corners);

    public static Outline Rectangle(float width, float height) =>
        Polygon(new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2));

    public static Outline Star(float radius, int points = 5, float inner = 0.5f) =>
        Of(t => Clockface(t) * radius * ((int)MathF.Round(t * 2 * points) % 2 == 0 ? 1 : inner), 2 * points);

    /// <summary>A circle with a wavy edge: a flower, or with many shallow lobes a cog.</summary>
    public static Outline Flower(float radius, int lobes = 5, float depth = 0.35f) =>
        Of(t => Clockface(t) * radius * (1 - depth + depth * MathF.Abs(MathF.Cos(t * lobes * MathF.PI))), lobes * 6);

    public static Outline Heart(float radius) => Of(t =>
    {
        float a = t * MathF.Tau;
        float y = 13 * MathF.Cos(a) - 5 * MathF.Cos(2 * a) - 2 * MathF.Cos(3 * a) - MathF.Cos(4 * a);
        return new Vector2(MathF.Pow(MathF.Sin(a), 3), (y + 2.5f) / 16) * radius;
    }, 28);

    /// <summary>A drop of water with its point up.</summary>
    public static Outline Drop(float radius) => Of(t => Clockface(t) * new Vector2(0.85f * MathF.Sin(t * MathF.PI), 1) * radius, 24);

    /// <summary>An arrow that points to the right.</summary>
    public static Outline Arrow(float length, float width)
    {
        float tip = length / 2, neck = tip - width * 0.6f, shaft = width * 0.18f;
        return Polygon(
            new(-tip, -shaft), new(neck, -shaft), new(neck, -width / 2), new(tip, 0), new(neck, width / 2), new(neck, shaft),
                new(-tip, shaft));
    }

    /// <summary>Lettering in the game's font, centred on x = 0 and standing on y = 0.</summary>
    public static Outline Text(string text, float size)
    {
        using var font = new SKFont(Painter.Typeface, PATH_SCALE);
        using var letters = font.GetTextPath(text, new SKPoint(-font.MeasureText(text) / 2, 0));
        using var merged = letters.Simplify();
        return FromPath(merged ?? letters).Mapped(point => new Vector2(point.X, -point.Y) * size);
    }

    public Outline Move(float x, float y) => Mapped(point => point + new Vector2(x, y));

    public Outline Scale(float x, float? y = null) => Mapped(point => point * new Vector2(x, y ?? x));

    /// <summary>Turns it anticlockwise.</summary>
    public Outline Turn(float degrees) => Mapped(point => Vector2.Transform(point, Matrix3x2.CreateRotation(degrees * Geometry.RADIANS)));

    internal SKPath ToPath(float scale = 1)
    {
        using var builder = new SKPathBuilder();
        foreach (var loop in Loops)
            builder.AddPoly(Array.ConvertAll(loop, point => new SKPoint(point.X * scale, point.Y * scale)), true);
        return builder.Detach();
    }

    private Outline Mapped(Func<Vector2, Vector2> map) => Oriented([.. Loops.Select(loop => loop.Select(map).ToArray())]);

    private static Vector2 Clockface(float turn) => new(MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau));

    private static Outline Combine(Outline a, Outline b, SKPathOp operation)
    {
        using SKPath first = a.ToPath(PATH_SCALE), second = b.ToPath(PATH_SCALE), result = first.Op(second, operation);
        return FromPath(result);
    }

    private static Outline FromPath(SKPath path)
    {
        var loops = new List<List<Vector2>>();
        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        Vector2 Point(int i) => new Vector2(points[i].X, points[i].Y) / PATH_SCALE;

        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb == SKPathVerb.Move)
                loops.Add([Point(0)]);
            else if (verb == SKPathVerb.Line)
                loops[^1].Add(Point(1));
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic)
                Flatten(loops[^1], Point(0), (Point(0) + 2 * Point(1)) / 3, (Point(2) + 2 * Point(1)) / 3, Point(2));
            else if (verb == SKPathVerb.Cubic)
                Flatten(loops[^1], Point(0), Point(1), Point(2), Point(3));
        }

        return Oriented([.. loops.Select(WithoutRepeats).Where(loop => loop.Length > 2)]);
    }

    private static void Flatten(List<Vector2> loop, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float bow = MathF.Max((a - 2 * b + c).Length(), (b - 2 * c + d).Length());
        foreach (float t in Geometry.Steps(1 + (int)MathF.Sqrt(bow / FLATNESS)).Skip(1))
            loop.Add((1 - t) * (1 - t) * ((1 - t) * a + 3 * t * b) + t * t * (3 * (1 - t) * c + t * d));
    }

    private static Vector2[] WithoutRepeats(List<Vector2> loop) =>
        [.. loop.Where((point, i) => Vector2.Distance(point, loop[(i + 1) % loop.Count]) > FLATNESS / 4)];

    private static Outline Oriented(Vector2[][] loops) => new([.. loops.Select(loop =>
    {
        bool isHole = loops.Count(other => other != loop && Triangulation.Contains(other, loop[0])) % 2 == 1;
        return Triangulation.Area(loop) < 0 == isHole ? loop : [.. Enumerable.Reverse(loop)];
    })]);
}
