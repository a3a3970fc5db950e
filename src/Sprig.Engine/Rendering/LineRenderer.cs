using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>Draws a strip through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> _transformed = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in world space; otherwise they are in the node's.</summary>
    public bool InWorldSpace { get; set; } = true;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        if (InWorldSpace)
            return CollectionsMarshal.AsSpan(Points);

        _transformed.Clear();
        foreach (var point in Points)
            _transformed.Add(Node.ToWorld(point));
        return CollectionsMarshal.AsSpan(_transformed);
    }
}
