using SkiaSharp;

namespace Sprig.Data;

/// <summary>Paints a texture in whatever units suit it, with y up. Figures are placed by their middles.</summary>
public sealed class Painter
{
    private readonly Vector2 _pixels;

    internal Painter(SKCanvas canvas, int width, int height)
    {
        Canvas = canvas;
        _pixels = new Vector2(width, height);
        Frame(0, 0, 1, 1);
    }

    /// <summary>For whatever the painter has no method for.</summary>
    public SKCanvas Canvas { get; }

    internal static SKTypeface Typeface { get; } =
        SKTypeface.FromStream(typeof(Painter).Assembly.GetManifestResourceStream("Quicksand-Bold.ttf"));

    /// <summary>Sets the coordinates of the picture's edges. For a backdrop in world units, left is the greater x.</summary>
    public void Frame(float left, float bottom, float right, float top)
    {
        var scale = _pixels / new Vector2(right - left, bottom - top);
        Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale.X, scale.Y, -left * scale.X, -top * scale.Y));
    }

    /// <summary>Covers the whole picture.</summary>
    public void Fill(Ink ink)
    {
        using var paint = ink.ToPaint(Canvas.TotalMatrix.Invert().MapRect(new SKRect(0, 0, _pixels.X, _pixels.Y)));
        Canvas.DrawPaint(paint);
    }

    public void Fill(Outline outline, Ink ink)
    {
        using var path = outline.ToPath();
        using var paint = ink.ToPaint(path.Bounds);
        Canvas.DrawPath(path, paint);
    }

    public void Box(float x, float y, float width, float height, Ink ink, float rounding = 0)
    {
        var box = SKRect.Create(x - width / 2, y - height / 2, width, height);
        using var paint = ink.ToPaint(box);
        Canvas.DrawRoundRect(box, rounding, rounding, paint);
    }

    public void Circle(float x, float y, float radius, Ink ink) => Oval(x, y, radius, radius, ink);

    /// <summary>An oval by its two radii, turned anticlockwise.</summary>
    public void Oval(float x, float y, float radiusX, float radiusY, Ink ink, float degrees = 0) => At(x, y, () =>
    {
        var box = new SKRect(-radiusX, -radiusY, radiusX, radiusY);
        using var paint = ink.ToPaint(box);
        Canvas.DrawOval(box, paint);
    }, degrees);

    /// <summary>A round-ended line that flows through the points.</summary>
    public void Line(Vector2[] points, float width, Ink ink)
    {
        var spline = Spline.Through(Array.ConvertAll(points, point => point.WithZ(0)));
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. spline.Marks.Select(spline.At).Select(point => new SKPoint(point.X, point.Y))], false);
        using var path = builder.Detach();
        Stroke(path, width, ink);
    }

    public void Stroke(Outline outline, float width, Ink ink)
    {
        using var path = outline.ToPath();
        Stroke(path, width, ink);
    }

    /// <summary>Paints with the origin moved, and optionally turned anticlockwise and scaled.</summary>
    public void At(float x, float y, Action paint, float degrees = 0, float scale = 1)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        paint();
    }

    /// <summary>Paints only inside an outline.</summary>
    public void Inside(Outline outline, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(Canvas);
        using var path = outline.ToPath();
        Canvas.ClipPath(path, antialias: true);
        paint();
    }

    private void Stroke(SKPath path, float width, Ink ink)
    {
        using var paint = ink.ToPaint(path.Bounds);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
    }
}
