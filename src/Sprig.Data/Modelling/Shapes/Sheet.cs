namespace Sprig.Data;

/// <summary>
/// A surface over the unit square, and hints for cutting it into triangles. Seen from outside, u runs to the right and v upward.
/// </summary>
internal sealed record Sheet(Func<float, float, Vector3> Point)
{
    private static readonly float[] UsualProbes = Geometry.Steps(16);

    /// <summary>Exact normals, for surfaces whose slope cannot be measured everywhere.</summary>
    public Func<float, float, Vector3>? Normal { get; init; }

    /// <summary>Lightens (above 0) or darkens (below 0) any paint: a leaf's midrib, the groove between two ribs.</summary>
    public Func<float, float, float>? Relief { get; init; }

    /// <summary>The values of v at which the surface's curvature is measured.</summary>
    public float[] Probes { get; init; } = UsualProbes;

    /// <summary>Whether u = 1 meets u = 0.</summary>
    public bool Wraps { get; init; } = true;

    public int MinColumns { get; init; } = 4;

    /// <summary>The number of columns is a multiple of this, so that ribs and midribs fall on vertices.</summary>
    public int ColumnMultiple { get; init; } = 1;

    public int MinRows { get; init; } = 3;

    /// <summary>Grid lines that are given rather than measured, for a level of detail.</summary>
    public Func<float, float[]>? Columns { get; init; }

    public Func<float, float[]>? Rows { get; init; }

    /// <summary>
    /// Whether the given lines are an authored grid that ignores size. Such a grid is kept as it is unless its model must be
    /// cut more coarsely to fit its budget, and then it gives up lines in step with the measured ones.
    /// </summary>
    public bool IsFixed { get; init; }

    /// <summary>Ready-made triangles, for a surface that is no grid.</summary>
    public (Vector2[] Corners, int[] Triangles)? Net { get; init; }
}
