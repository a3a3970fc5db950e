using System.Runtime.InteropServices;

namespace Sprig.Engine;

/// <summary>Draws a strip that starts at its node and runs back along where the node has lately been.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _ages = [];

    /// <summary>How long a piece of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>How far the node moves before it leaves another point.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>While this is off the trail stays behind and dies away.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        _points.Clear();
        _ages.Clear();
    }

    protected override ReadOnlySpan<Vector3> WorldPoints() => CollectionsMarshal.AsSpan(_points);

    protected override void OnSimulate()
    {
        AgePoints();
        if (Emitting)
            FollowNode();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    private void AgePoints()
    {
        foreach (ref float age in CollectionsMarshal.AsSpan(_ages))
            age += Clock.Delta;

        while (_ages.Count > 0 && _ages[^1] > Seconds)
        {
            _ages.RemoveAt(_ages.Count - 1);
            _points.RemoveAt(_points.Count - 1);
        }
    }

    // The first point rides on the node until it is far enough from the second to be left behind.
    private void FollowNode()
    {
        if (_points.Count < 2 || Vector3.Distance(_points[0], _points[1]) >= Spacing)
        {
            _points.Insert(0, default);
            _ages.Insert(0, 0);
        }

        _points[0] = Node.Position;
        _ages[0] = 0;
    }
}
