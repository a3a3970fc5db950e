namespace Sprig.Game;

/// <summary>Sends a few blobs of water along a spline, for a shader to bulge a pipe or a hose around them.</summary>
public sealed class FlowPivot : Component
{
    private static readonly Vector3 OutOfSight = new(0, 42, 0);

    /// <summary>The node whose renderer shows the blobs.</summary>
    public required Node targetTrans;
    public required BezierSpline spline;
    public int flowPoints = 2;
    public float speed = 1;

    /// <summary>Switched off, the blobs under way still finish their trip.</summary>
    public bool isFlowing;

    /// <summary>Trips a second, by the speed at which a blob set off.</summary>
    public required Curve speedCurve;
    public required Curve speedToSizeCurve;

    private FlowPoint[] _flowPoints = [];
    private float _nextWaterSpawn;
    private Material? _material;

    protected override void OnFirstFrame()
    {
        _material = targetTrans.Get<Renderer>().Material;
        _flowPoints = [.. Enumerable.Range(0, flowPoints).Select(i => new FlowPoint($"_DeformLocalPos{i}"))];
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < _flowPoints.Length; i++)
        {
            FlowPoint blob = _flowPoints[i];
            Vector3 point = OutOfSight;
            if (blob.time < 1)
                point = Advance(blob);
            else if (isFlowing && _flowPoints[(i + 1) % _flowPoints.Length].time > _nextWaterSpawn)
                Release(blob);

            _material?.Set(blob.propertyId, new Vector4(point, blob.size + MathF.Sin(2 * Clock.Now) * 0.2f));
        }
    }

    private Vector3 Advance(FlowPoint blob)
    {
        Vector3 point = targetTrans.ToLocal(spline.Evaluate(blob.time));
        blob.time = MathF.Min(1, blob.time + Clock.Delta * Rng.Range(0.8f, 1.2f) * speedCurve.Evaluate(blob.speed));
        return point;
    }

    private void Release(FlowPoint blob)
    {
        blob.time = 0;
        blob.size = speedToSizeCurve.Evaluate(speed) * Rng.Range(0.8f, 1.1f);
        blob.speed = speed;
        _nextWaterSpawn = Rng.Range(0.4f, 0.6f) * (1 - 0.3f * Maths.Clamp01(speed));
    }

    private sealed class FlowPoint(ShaderId propertyId)
    {
        public readonly ShaderId propertyId = propertyId;

        /// <summary>How much of the spline is behind it; 1 is parked.</summary>
        public float time = 1;
        public float size;
        public float speed;
    }
}
