using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>Draws a strip through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> _transformed = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in world space; otherwise they are in the node's.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Above 1, each stretch between two points is drawn as this many, along a curve that flows through them all.</summary>
    public int Smoothing { get; set; } = 1;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        if (InWorldSpace && Smoothing <= 1)
            return CollectionsMarshal.AsSpan(Points);

        _transformed.Clear();
        for (int i = 0; i <= (Points.Count - 1) * Smoothing; i++)
        {
            var point = Flowing(i / Smoothing, (float)(i % Smoothing) / Smoothing);
            _transformed.Add(InWorldSpace ? point : Node.ToWorld(point));
        }

        return CollectionsMarshal.AsSpan(_transformed);
    }

    private Vector3 Flowing(int index, float share)
    {
        if (share == 0)
            return Points[index];

        Vector3 b = Points[index], c = Points[index + 1];
        Vector3 a = index > 0 ? Points[index - 1] : 2 * b - c, d = index + 2 < Points.Count ? Points[index + 2] : 2 * c - b;
        return b + share / 2 * (c - a + share * (2 * a - 5 * b + 4 * c - d + share * (3 * (b - c) + d - a)));
    }
}
