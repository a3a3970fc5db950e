namespace Sprig.Engine;

/// <summary>A strip through some points that always turns its face to the camera. Its u runs along it and its v across.</summary>
public abstract class RibbonRenderer : Renderer
{
    private readonly DynamicMesh _mesh = new() { Name = "Ribbon" };

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 1;

    /// <summary>Scales the width along the strip, from 0 at its start to 1 at its end.</summary>
    public Curve? WidthCurve { get; set; }

    /// <summary>Scales the width along the strip in place of <see cref="WidthCurve"/>, for an owner that reshapes it every frame.</summary>
    public Func<float, float>? WidthProfile { get; set; }

    public Gradient? Colors { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var points = WorldPoints();
            float length = LengthOf(points), travelled = 0, widest = 0;
            for (int i = 0; i < points.Length; i++)
            {
                travelled += StepTo(points, i);
                widest = Math.Max(widest, WidthAt(length > 0 ? travelled / length : 0));
            }

            return points.IsEmpty ? new Bounds(Node.Position, Vector3.Zero) : Bounds.Around(points).Grown(widest);
        }
    }

    public override void Submit(DrawList list)
    {
        var points = WorldPoints();
        float length = LengthOf(points), travelled = 0;
        if (length <= 0)
            return;

        _mesh.Clear();
        var across = Vector3.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            travelled += StepTo(points, i);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var turned = Vector3.Cross(list.Camera.DirectionTo(points[i]), along).Normalized();
            across = turned == Vector3.Zero ? across : turned;
            AddRung(points[i], across, travelled / length);
        }

        list.Add(this, _mesh, Matrix4x4.Identity);
    }

    /// <summary>The points from the strip's start to its end.</summary>
    protected abstract ReadOnlySpan<Vector3> WorldPoints();

    protected override void OnDestroyed() => _mesh.Release();

    private static float StepTo(ReadOnlySpan<Vector3> points, int index) =>
        index == 0 ? 0 : Vector3.Distance(points[index - 1], points[index]);

    private static float LengthOf(ReadOnlySpan<Vector3> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += StepTo(points, i);
        return length;
    }

    private float WidthAt(float progress) => Width * (WidthProfile?.Invoke(progress) ?? WidthCurve?.Evaluate(progress) ?? 1);

    private void AddRung(Vector3 point, Vector3 across, float progress)
    {
        var reach = across * (WidthAt(progress) / 2);
        var color = Colors?.Evaluate(progress) ?? Color.White;
        int lower = _mesh.AddVertex(point - reach, new Vector2(progress, 0), color);
        int upper = _mesh.AddVertex(point + reach, new Vector2(progress, 1), color);
        if (lower == 0)
            return;

        _mesh.AddTriangle(lower - 2, upper - 2, upper);
        _mesh.AddTriangle(lower - 2, upper, lower);
    }
}
