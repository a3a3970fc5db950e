namespace Sprig.Game;

/// <summary>
/// One run of water from the hose, drawn as a line through the points that it has in the air. Without a hose it does
/// nothing.
/// </summary>
public sealed partial class WaterTankHoseWaterStream
{
    /// <summary>Runs from the stream's tip to the nozzle. Its width curve has three keys or more.</summary>
    public LineRenderer? lineRenderer;
    public float streamStrength;

    /// <summary>Oldest first.</summary>
    private readonly List<StreamPoint> _streamPoints = [];
    private WaterTankHose? _hose;
    private CurveKey[] _widthCurveFrames = [];
    private Vector3 _streamLocalToHoseEndPosition;
    private float _lastSpawnTime;
    private bool _streamed;
    private bool _hasStreamedAtLeastOnce;
    private float _overallWidth;

    /// <summary>Taken from the hose's pool.</summary>
    public bool used { get; private set; }

    public int GetStreamPointCount() => _streamPoints.Count;

    public bool ReachedStreamLimit() => _streamPoints.Count == _hose?.streamPoints;

    /// <summary>Another stream, with a line like this one's in the same place.</summary>
    public WaterTankHoseWaterStream Duplicate()
    {
        if (lineRenderer is not { Node.Parent: { } parent } line)
            return new WaterTankHoseWaterStream();

        Node node = parent.AddChild(line.Node.Name);
        node.CopyTR(line.Node);
        var copy = new LineRenderer { SharedMaterial = line.SharedMaterial, Width = line.Width, WidthCurve = line.WidthCurve };
        return new WaterTankHoseWaterStream { lineRenderer = node.Add(copy) };
    }

    public void Setup(WaterTankHose hose)
    {
        if (lineRenderer is not { WidthCurve: { } authoredWidth } line)
            throw new InvalidOperationException("A stream needs a line with a width curve");

        _hose = hose;
        _streamLocalToHoseEndPosition = hose.hoseEndTransform.ToLocal(line.Node.Position);
        _streamPoints.Capacity = hose.streamPoints;

        // The width pulses every frame, so the stream keeps keys of its own after the authored curve's, which stays as it is.
        _widthCurveFrames = authoredWidth.Keys.ToArray();
        line.WidthProfile = WidthAlong;
        line.Node.Active = false;
    }

    public void Activate()
    {
        used = true;
        lineRenderer?.Node.Active = true;
        _streamed = _hasStreamedAtLeastOnce = false;
        _overallWidth = _lastSpawnTime = 0;
    }

    /// <summary>Feeds the stream for this frame. Forced, it launches a last point at half speed whether or not one is due.</summary>
    public void Stream(bool forceWaterStream)
    {
        if (_hose == null || lineRenderer == null)
            return;

        _streamed = true;
        if (!forceWaterStream && Clock.Now - _lastSpawnTime <= _hose.waterPeriod)
            return;

        Vector3 velocity = _hose.Node.Forward * streamStrength + _hose.velocity * _hose.hoseVelocityInheritanceFactor;
        _streamPoints.Add(new StreamPoint(lineRenderer.Node.Position, forceWaterStream ? velocity / 2 : velocity));
        _lastSpawnTime = Clock.Now;
        _hasStreamedAtLeastOnce = true;
    }

    /// <summary>Takes over the oldest points of another stream, slowed most where they have just passed the plant.</summary>
    public void CopyStreamFromPoint(WaterTankHoseWaterStream stream, int point)
    {
        if (_hose == null || stream._hose == null)
            return;

        for (int i = 0; i < point; i++)
        {
            StreamPoint source = stream._streamPoints[i];
            _streamPoints.Add(source with { velocity = source.velocity * Maths.Lerp(0.5f, 0.1f, (float)i / point) });
        }

        streamStrength = stream.streamStrength;
        _ignorePlantCollision = _streamed = _hasStreamedAtLeastOnce = true;
        Tick(skipPosUpdate: true);
    }

    public void Tick(bool skipPosUpdate)
    {
        if (_hose == null || lineRenderer == null)
            return;

        ShapeWidth(_hose);
        Fall(_hose, skipPosUpdate);
        DrawLine(_hose, lineRenderer, reachesNozzle: _streamed ? !skipPosUpdate : _streamPoints.Count == 0);

        // A fed stream is kept even when all of its water has landed, since more is coming.
        if (!_streamed)
        {
            hasImpactedOnWater = false;
            if (_hasStreamedAtLeastOnce && _streamPoints.Count == 0)
                used = _ignorePlantCollision = lineRenderer.Node.Active = false;
        }

        _streamed = false;
    }

    private void ShapeWidth(WaterTankHose hose)
    {
        float ratio = streamStrength / hose.maxStreamStrength;
        Curve pulse = hose.waterStreamEndWidthAnimation;
        float start = hose.waterStreamStartEndWidth.X * pulse.Evaluate(Clock.Now % pulse.Duration);
        float end = hose.waterStreamStartEndWidth.Y;
        if (_streamed)
        {
            _overallWidth = hose.waterStreamWidthBasedOnStrength.Evaluate(ratio);
            end = Maths.Lerp(start, end, ratio);
        }

        _widthCurveFrames[0] = _widthCurveFrames[0] with { Value = start * _overallWidth };
        _widthCurveFrames[1] = _widthCurveFrames[1] with { Value = end * _overallWidth };
        _widthCurveFrames[2] = _widthCurveFrames[2] with { Value = 0 };
    }

    private float WidthAlong(float progress) => Curve.Evaluate(_widthCurveFrames, CurveWrap.Hold, progress);

    /// <summary>The line's spare positions gather in the nozzle, or on the newest point of a stream that has left it.</summary>
    private void DrawLine(WaterTankHose hose, LineRenderer line, bool reachesNozzle)
    {
        line.Points.Clear();
        foreach (StreamPoint point in _streamPoints)
            line.Points.Add(point.position);

        Node nozzle = hose.hoseEndTransform;
        int spare = hose.streamPoints - _streamPoints.Count;
        for (int i = 1; i <= spare; i++)
        {
            line.Points.Add(reachesNozzle
                ? nozzle.ToWorld(_streamLocalToHoseEndPosition) + nozzle.Up * Maths.Lerp(-0.1f, 0.1f, (float)i / spare)
                : _streamPoints[^1].position);
        }
    }

    private record struct StreamPoint(Vector3 position, Vector3 velocity);
}
