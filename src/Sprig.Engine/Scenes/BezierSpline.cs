namespace Sprig.Engine;

/// <summary>A chain of cubic Bezier curves in its node's space. It passes through control points 0, 3, 6 and so on.</summary>
public sealed class BezierSpline : Component
{
    /// <summary>The control points: three for each curve and one more. They may be changed at any time.</summary>
    public required Vector3[] Points { get; set; }

    /// <summary>A shift in the world that is added to every point of the line.</summary>
    public Vector3 Offset { get; set; }

    private int CurveCount => (Points.Length - 1) / 3;

    /// <summary>A smooth spline through two or more local points.</summary>
    public static BezierSpline Through(params ReadOnlySpan<Vector3> stops)
    {
        var points = new Vector3[stops.Length * 3 - 2];
        for (int i = 0; i < stops.Length; i++)
        {
            int before = Math.Max(i - 1, 0), after = Math.Min(i + 1, stops.Length - 1);
            Vector3 handle = (stops[after] - stops[before]) / (3 * (after - before));
            points[i * 3] = stops[i];
            if (before < i)
                points[i * 3 - 1] = stops[i] - handle;
            if (after > i)
                points[i * 3 + 1] = stops[i] + handle;
        }

        return new BezierSpline { Points = points };
    }

    /// <summary>The world point at 0..1; each curve takes an equal share of the range.</summary>
    public Vector3 Evaluate(float t) => Node.ToWorld(EvaluateLocal(t)) + Offset;

    public Vector3 EvaluateLocal(float t)
    {
        ReadOnlySpan<Vector3> p = CurveAt(ref t);
        float rest = 1 - t;
        return rest * rest * (rest * p[0] + 3 * t * p[1]) + t * t * (3 * rest * p[2] + t * p[3]);
    }

    /// <summary>The world direction of travel at 0..1.</summary>
    public Vector3 Direction(float t)
    {
        ReadOnlySpan<Vector3> p = CurveAt(ref t);
        float rest = 1 - t;
        return Node.VectorToWorld(rest * rest * (p[1] - p[0]) + 2 * rest * t * (p[2] - p[1]) + t * t * (p[3] - p[2])).Normalized();
    }

    private ReadOnlySpan<Vector3> CurveAt(ref float t)
    {
        t = Maths.Clamp01(t) * CurveCount;
        int curve = Math.Min((int)t, CurveCount - 1);
        t -= curve;
        return Points.AsSpan(curve * 3, 4);
    }
}
