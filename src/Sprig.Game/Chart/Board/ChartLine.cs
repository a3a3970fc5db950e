/*
 * Draws a line of sampled spline points that grows over time, with an arrow at its head. Setup
 * comes first, since it supplies the material and the duration. SetPositionsFromSpline then
 * samples the points, measures their shares of the length and restarts the clock, after which each
 * Tick turns elapsed time into progress for the arrow and the material. Users hold a line through
 * the retain count, and PrepareForRecycle hides it.
 */
namespace Sprig.Game;

/// <summary>A pooled arrow that grows from the chosen kind toward one that it can become. The chart's controller ticks it.</summary>
public sealed class ChartLine : UpdateManagedBehaviour, ISetuppable, IReusable
{
    public const float STEP_SIZE = 0.1f;

    private const float LAST_SAMPLE = 0.99f;
    /// <summary>
    /// Goes with STEP_SIZE: points 0 to 10 sample at 0, 0.1 and so on, and the last is held at 0.99
    /// instead of 1.
    /// </summary>
    private const int POINT_COUNT = 11;
    private const float TILES_PER_UNIT = 1.6f;

    /// <summary>The share of the line whose direction the arrow takes.</summary>
    private const float ARROW_BASE = 0.1f;

    private static readonly ShaderId TilingAndOffsetID = "_TilingAndOffset";
    private static readonly ShaderId RenderValID = "_RenderVal";

    public required LineRenderer lineRenderer;
    public required Node arrow;

    /// <summary>For each point, the share of the line's length that lies before it.</summary>
    private readonly float[] _distanceAtPosition = new float[POINT_COUNT];
    private Material? _evolutionLineMaterial;
    private int _retainCount;
    private float _startTime;
    private float _duration;
    private float _totalDistance;

    private static Curve AppearCurve => AnimationCurveManager.Instance!.chartLineAppearCurve;

    public void Setup()
    {
        _evolutionLineMaterial = lineRenderer.Material;
        _duration = AppearCurve.Duration;
    }

    /// <summary>Lays the line along a spline and starts it growing.</summary>
    public void SetPositionsFromSpline(BezierSpline spline)
    {
        List<Vector3> points = lineRenderer.Points;
        points.Clear();
        _totalDistance = 0;
        for (int i = 0; i < POINT_COUNT; i++)
        {
            points.Add(spline.Evaluate(MathF.Min(i * STEP_SIZE, LAST_SAMPLE)));
            _totalDistance += i == 0 ? 0 : Vector3.Distance(points[i - 1], points[i]);
            _distanceAtPosition[i] = _totalDistance;
        }

        // The shares need the full length, so they wait for a second pass. The last one becomes
        // total / total, exactly 1.
        for (int i = 0; i < POINT_COUNT; i++)
            _distanceAtPosition[i] /= _totalDistance;
        _startTime = Clock.Now;
        // Places the arrow and material now, so a reused line does not show its former progress
        // when it is switched on.
        UpdateProgress();
    }

    public void Tick()
    {
        if (Node.ActiveInTree)
            UpdateProgress();
    }

    public void UpdateProgress()
    {
        float progress = Maths.Clamp01(AppearCurve.Evaluate(MathF.Min(Clock.Now - _startTime, _duration)));
        Vector3 head = PositionAtProgress(progress);
        // At progress 0 there is no line behind the head yet, so the direction comes from the
        // stretch just ahead, reversed. Otherwise it looks back by ARROW_BASE: from 0.5 to 0.4, or
        // from 0.05 to the start.
        Vector3 backward = progress == 0
            ? head - PositionAtProgress(ARROW_BASE)
            : PositionAtProgress(MathF.Max(0, progress - ARROW_BASE)) - head;

        arrow.Rotation = ArrowRotation(backward);
        arrow.Position = head + Vector3.Back;
        UpdateMaterials(progress);
    }

    /// <summary>How the arrow is turned when the line behind it runs off in a direction.</summary>
    public static Quaternion ArrowRotation(Vector3 backward) => Rotations.Euler(0, 0, -45) * Rotations.Look(backward, Vector3.Forward);

    public Vector3 PositionAtProgress(float progress)
    {
        List<Vector3> points = lineRenderer.Points;
        int next = 0;
        while (next < POINT_COUNT && _distanceAtPosition[next] < progress)
            next++;
        // The first share is 0, so progress 0 ends here. Progress 1 does not, because the last
        // share is not below it.
        if (next is 0 or POINT_COUNT)
            return points[0];

        // With shares of 0.08 and 0.2 on either side, progress 0.14 lands halfway between the two
        // points.
        return Maths.Lerp(points[next - 1], points[next], Maths.InverseLerp(_distanceAtPosition[next - 1], _distanceAtPosition[next], progress));
    }

    public void UpdateMaterials(float progress)
    {
        _evolutionLineMaterial?.Set(RenderValID, progress);
        // Tiling follows the length, so the pattern keeps its size on every line: 5 units get 8
        // tiles. The offset runs through one tile per second and then starts over.
        _evolutionLineMaterial?.Set(TilingAndOffsetID, new Vector4(_totalDistance * TILES_PER_UNIT, 1, -(Clock.Now % 1), 0));
    }

    public void Retain() => _retainCount++;

    public void Unretain() => _retainCount--;

    public int GetRetainCount() => _retainCount;

    public void PrepareForRecycle() => Node.Active = false;
}
